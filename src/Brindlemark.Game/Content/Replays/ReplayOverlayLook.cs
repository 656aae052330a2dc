/*
 * Keeps the strip's own colours apart from the shared Palette; ReplayOverlayContent paints the
 * backdrop, the controls, the bar and its fill from here.
 */
using Brindlemark.Platform.Rendering;

namespace Brindlemark.Game.Content.Replays;

/// <summary>The colours of the replay viewer's strip.</summary>
public static class ReplayOverlayLook
{
    public static readonly Color Strip = new(0.03f, 0.03f, 0.07f, 0.9f);
    public static readonly Color Button = new(0.24f, 0.21f, 0.38f);
    public static readonly Color Chosen = new(0.5f, 0.36f, 0.82f);
    public static readonly Color Fill = new(0.3f, 0.82f, 0.52f);
}
