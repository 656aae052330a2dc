using System.Numerics;
using Brindlemark.Platform.Objects;

namespace Brindlemark.Game.Scenes;

/// <summary>Shows short texts on the board (damage, experience, shop notices), reusing finished ones first-in first-out.</summary>
public sealed class TextAlarmManager : Component
{
    public static TextAlarmManager? instance;

    public Template<TextAlarmPrefabScript> textAlarm = null!;
    public GameObject textAlarmParent = null!;
    public List<TextAlarmPrefabScript> disabledTextAlarm = [];

    public void MakeTextAlarm(string text, Vector2 pos)
    {
        TextAlarmPrefabScript alarm;
        if (disabledTextAlarm.Count > 0)
        {
            alarm = disabledTextAlarm[0];
            alarm.gameObject.SetActive(true);
            disabledTextAlarm.RemoveAt(0);
        }
        else
        {
            alarm = textAlarm.Instantiate(textAlarmParent);
        }

        alarm.transform.position = new Vector3(pos.X, pos.Y, textAlarmParent.transform.position.Z);
        alarm.InitializeTextAlarm(text);
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
