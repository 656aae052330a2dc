using System.Numerics;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;

namespace Brindlemark.Game.Scenes;

/// <summary>One floating text: rises a world unit, holds, fades in the last tenth, then goes back to the pool.</summary>
public sealed class TextAlarmPrefabScript : Component
{
    public WorldText text = null!;
    public float damper;
    public float vel;
    public Vector3 originalPos;

    public void InitializeTextAlarm(string newText)
    {
        text.text = newText;
        Restart();
    }

    public void InitializeTextAlarm(ReadOnlySpan<char> newText)
    {
        text.SetText(newText);
        Restart();
    }

    protected override void Awake() => text = GetComponent<WorldText>() ?? gameObject.AddComponent<WorldText>();

    protected override void Update()
    {
        if (damper >= 1f)
        {
            return;
        }

        damper = Smoothing.SmoothDamp(damper, 1f, ref vel, 0.35f, Time.deltaTime);
        transform.position = originalPos + (Vector3.UnitY * damper);
        text.color = new Color(1f, 1f, 1f, (1f - damper) * 10f);
        if (damper > 0.999f)
        {
            TextAlarmManager.instance?.disabledTextAlarm.Add(this);
            gameObject.SetActive(false);
        }
    }

    private void Restart()
    {
        originalPos = transform.position;
        damper = 0f;
        vel = 0f;
    }
}
