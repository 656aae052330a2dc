using System.Numerics;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Scenes;

/// <summary>Shows short texts on the board (damage, experience, shop notices), reusing finished ones first-in first-out.</summary>
public sealed class TextAlarmManager : Component
{
    public static TextAlarmManager? instance => Manager.Find<TextAlarmManager>();

    public Template<TextAlarmPrefabScript> textAlarm = null!;
    public GameObject textAlarmParent = null!;
    public List<TextAlarmPrefabScript> disabledTextAlarm = [];

    /// <summary>
    /// Damage numbers of one crowded lane would land on top of each other; successive ones start a
    /// little apart, in a fixed turn (not drawn from the battle's random source, so replays stay alike).
    /// </summary>
    private static readonly Vector2[] damageStagger = [new(0f, 0f), new(0.35f, 0.2f), new(-0.35f, 0.1f), new(0.15f, 0.35f)];

    private int madeCount;
    private int damageCount;

    public void MakeTextAlarm(string text, Vector2 pos) => TakeAlarm(pos).InitializeTextAlarm(text);

    /// <summary>The same for a text written into a buffer, such as a damage number: no string is made for it.</summary>
    public void MakeTextAlarm(ReadOnlySpan<char> text, Vector2 pos) => TakeAlarm(pos).InitializeTextAlarm(text);

    /// <summary>An interpolated text, formatted without making a string: alarms come many a frame in a busy wave.</summary>
    public void MakeTextAlarm(ref TextInterpolation text, Vector2 pos)
    {
        if (text.TryGetText(out ReadOnlySpan<char> written))
        {
            MakeTextAlarm(written, pos);
        }
    }

    /// <summary>The same in one of the looks of <see cref="TextAlarmStyle"/>.</summary>
    public void MakeTextAlarm(ref TextInterpolation text, Vector2 pos, TextAlarmStyle style)
    {
        if (text.TryGetText(out ReadOnlySpan<char> written))
        {
            MakeTextAlarm(written, pos, style);
        }
    }

    /// <summary>A floating text in one of the looks of <see cref="TextAlarmStyle"/>.</summary>
    public void MakeTextAlarm(ReadOnlySpan<char> text, Vector2 pos, TextAlarmStyle style)
    {
        if (style is TextAlarmStyle.damage or TextAlarmStyle.critical)
        {
            pos += damageStagger[damageCount++ % damageStagger.Length];
        }

        var alarm = TakeAlarm(pos + TextAlarmPrefabScript.OffsetOf(style));
        alarm.InitializeTextAlarm(text);
        alarm.SetStyle(style);
    }

    protected override void Awake()
    {
        engine.Managers.Claim(this);
    }

    private TextAlarmPrefabScript TakeAlarm(Vector2 pos)
    {
        if (ObjectPool.TakeOrMake(disabledTextAlarm, textAlarm, textAlarmParent, out var alarm))
        {
            // Room for every alarm made to be finished at once, so that finishing never grows the list.
            madeCount++;
            disabledTextAlarm.EnsureCapacity(madeCount);
        }

        alarm.transform.position = new Vector3(pos.X, pos.Y, textAlarmParent.transform.position.Z);
        return alarm;
    }
}
