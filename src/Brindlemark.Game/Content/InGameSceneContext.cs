using Brindlemark.Game.I18n;
using Brindlemark.Platform;
using Brindlemark.Platform.Objects;

namespace Brindlemark.Game.Content;

/// <summary>
/// What the battle scene's builders share while they assemble "00.InGame": the engine, the root of the
/// world objects and the canvases. Each subsystem's content builder adds its own objects under these.
/// </summary>
public sealed class InGameSceneContext(Engine engine, GameObject worldRoot, GameObject hudCanvas, GameObject overlayCanvas, InGameTranslate labels)
{
    public Engine engine { get; } = engine;

    /// <summary>Parent of everything placed in world coordinates (board, enemies, heroes, projectiles).</summary>
    public GameObject worldRoot { get; } = worldRoot;

    /// <summary>The battle's main canvas (counters, bars, buttons, shop, panels).</summary>
    public GameObject hudCanvas { get; } = hudCanvas;

    /// <summary>A canvas drawn above the HUD for boxes that cover everything (results, splashes, tutorials).</summary>
    public GameObject overlayCanvas { get; } = overlayCanvas;

    /// <summary>The scene's translator: builders leave its labels empty and put them at their positions.</summary>
    public InGameTranslate labels { get; } = labels;
}
