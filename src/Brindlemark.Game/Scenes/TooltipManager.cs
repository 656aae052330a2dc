using System.Numerics;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Scenes;

/// <summary>
/// Hover tooltips for a mouse: when the pointer rests, unpressed, on an element with a
/// <see cref="TooltipSource"/>, on one of the texts listed in <see cref="passiveSources"/>, or on
/// something in the world the scene can describe, a small card says what it is. Never on touch,
/// never while a press or a drag goes on.
/// </summary>
public sealed class TooltipManager : Component
{
    /// <summary>Real seconds the pointer must rest before the card shows.</summary>
    public const float restDelay = 0.35f;

    /// <summary>Canvas units a line of the body adds to the card's height.</summary>
    public const float bodyLineHeight = 20f;

    /// <summary>Widths, in font sizes, taken for a character of Hangul, kana or kanji and for any other.</summary>
    private const float wideEm = 1f;
    private const float narrowEm = 0.58f;

    /// <summary>The card keeps this far (canvas units) from the pointer and from the screen's edges.</summary>
    private const float pointerGap = 18f;

    public static TooltipManager? instance => Manager.Find<TooltipManager>();

    public RectTransform card = null!;

    /// <summary>The card's size with one line of body.</summary>
    public Vector2 oneLineSize;
    public UiText titleViewer = null!;
    public UiText bodyViewer = null!;
    public UiText keyViewer = null!;

    /// <summary>Texts that let the pointer through, and so are found by their place on the screen.</summary>
    public List<TooltipSource> passiveSources = [];

    /// <summary>Describes what lies at a world point (heroes, enemies, marks); null for nothing.</summary>
    public Func<Vector2, TooltipContent?>? describeWorld;

    private Vector2 restingAt = new(-1f, -1f);
    private float restTimer;
    private bool waitsForMove;

    /// <summary>What the card says now; null while it is hidden.</summary>
    public TooltipContent? shown { get; private set; }

    protected override void Awake()
    {
        engine.Managers.Claim(this);
    }

    protected override void Start() => Hide();

    protected override void Update()
    {
        var input = engine.Input;
        var screen = input.mousePosition;
        var pointer = engine.UI.ScreenToCanvas(screen);
        if (input.isTouch || input.GetMouseButton(0))
        {
            // What was just pressed or dropped needs no explaining until the mouse moves on.
            restingAt = pointer;
            waitsForMove = true;
            Hide();
            return;
        }

        if (Vector2.Distance(pointer, restingAt) > 2f)
        {
            restingAt = pointer;
            restTimer = 0f;
            waitsForMove = false;
            Hide();
            return;
        }

        if (waitsForMove)
        {
            return;
        }

        restTimer += Time.unscaledDeltaTime;
        if (restTimer < restDelay)
        {
            return;
        }

        if (Find(pointer) is { } content)
        {
            Show(content, pointer);
        }
        else
        {
            Hide();
        }
    }

    private TooltipContent? Find(Vector2 pointer)
    {
        var topmost = engine.UI.TopmostUnderPointer();
        if (topmost is not null)
        {
            // Something drawn on the screen catches the pointer: its own tooltip, or none at all.
            for (var node = topmost.transform; node is not null; node = node.parent)
            {
                if (node.gameObject.GetComponent<TooltipSource>() is { isActiveAndEnabled: true, describe: { } describe })
                {
                    return describe();
                }
            }

            return null;
        }

        for (var i = passiveSources.Count - 1; i >= 0; i--)
        {
            var source = passiveSources[i];
            var rect = source.gameObject.GetComponent<RectTransform>();
            if (source is { isActiveAndEnabled: true, describe: { } describe } && rect is not null && rect.drawnRect.Contains(pointer))
            {
                return describe();
            }
        }

        return describeWorld?.Invoke(LayerManager.mousePos);
    }

    private void Show(in TooltipContent content, Vector2 pointer)
    {
        if (shown != content)
        {
            shown = content;
            titleViewer.text = content.title;
            bodyViewer.text = content.body;
            keyViewer.text = content.key ?? string.Empty;
            keyViewer.transform.parent!.gameObject.SetActive(content.key is not null);
            card.sizeDelta = oneLineSize + new Vector2(0f, bodyLineHeight * (BodyLines(content.body) - 1));
        }

        card.gameObject.SetActive(true);
        var size = card.sizeDelta;
        var x = pointer.X + pointerGap + size.X > Canvas.DesignWidth - pointerGap ? pointer.X - pointerGap - size.X : pointer.X + pointerGap;
        var y = pointer.Y + pointerGap + size.Y > Canvas.DesignHeight - pointerGap ? pointer.Y - pointerGap - size.Y : pointer.Y + pointerGap;
        card.anchoredPosition = new Vector2(Math.Max(pointerGap, x), Math.Max(pointerGap, y));
    }

    /// <summary>
    /// Lines the body takes, wrapped ones included. The fonts are the window's, so each line's width is
    /// judged from its characters, generously: a card a line too tall is better than a text out of it.
    /// </summary>
    private int BodyLines(string body)
    {
        var room = bodyViewer.rectTransform.sizeDelta.X / bodyViewer.fontSize;
        var lines = 0;
        foreach (var line in body.AsSpan().EnumerateLines())
        {
            var ems = 0f;
            foreach (var c in line)
            {
                ems += c >= '\u1100' ? wideEm : narrowEm;
            }

            lines += Math.Max(1, (int)MathF.Ceiling(ems / room));
        }

        return Math.Max(1, lines);
    }

    private void Hide()
    {
        shown = null;
        card.gameObject.SetActive(false);
    }
}
