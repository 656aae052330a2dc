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

    /// <summary>The text's colour at full strength; it fades from this.</summary>
    public Color baseColor = Color.white;

    private float baseFontSize;

    /// <summary>
    /// Where a style's text starts from the point it is made for. A hero's texts start low: the build
    /// bar lies right above the hero row, and a text rising into it would pass under its panels.
    /// </summary>
    public static Vector2 OffsetOf(TextAlarmStyle style) => style switch
    {
        TextAlarmStyle.experience => new Vector2(0f, 0.3f),
        TextAlarmStyle.levelUp => new Vector2(0f, -0.5f),
        _ => Vector2.Zero,
    };

    public void SetStyle(TextAlarmStyle style)
    {
        (baseColor, var scale) = style switch
        {
            TextAlarmStyle.damage => (Color.white, 1f),
            TextAlarmStyle.critical => (new Color(1f, 0.45f, 0.2f), 1.45f),
            TextAlarmStyle.experience => (new Color(0.55f, 0.85f, 1f), 0.76f),
            TextAlarmStyle.levelUp => (new Color(1f, 0.86f, 0.3f), 1.25f),
            _ => (new Color(1f, 0.93f, 0.75f), 1f),
        };
        text.fontSize = baseFontSize * scale;
        text.color = baseColor;
    }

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

    protected override void Awake()
    {
        text = GetComponent<WorldText>() ?? gameObject.AddComponent<WorldText>();
        baseFontSize = text.fontSize;
    }

    protected override void Update()
    {
        if (damper >= 1f)
        {
            return;
        }

        damper = Smoothing.SmoothDamp(damper, 1f, ref vel, 0.35f, Time.deltaTime);
        transform.position = originalPos + (Vector3.UnitY * damper);
        text.color = baseColor.WithAlpha(Math.Min(1f, (1f - damper) * 10f));
        if (damper > 0.999f)
        {
            TextAlarmManager.instance?.disabledTextAlarm.Add(this);
            gameObject.SetActive(false);
        }
    }

    private void Restart()
    {
        baseColor = Color.white;
        text.fontSize = baseFontSize;
        originalPos = transform.position;
        damper = 0f;
        vel = 0f;
    }
}
