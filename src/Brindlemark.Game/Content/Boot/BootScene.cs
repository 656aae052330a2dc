/*
 * Builds the splash screen shown at start: a camera, a canvas with crest, title, four heroes and a
 * progress bar, and then the scene-change overlay with the boot manager on a separate root object.
 * Nothing is returned; from here on the components added to these objects do the work.
 */
using System.Numerics;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

using static Brindlemark.Game.Content.UiParts;

namespace Brindlemark.Game.Content.Boot;

/// <summary>
/// The boot scene: the boot manager, which stays for the whole run, and a splash screen with the
/// game's crest, its name and a bar that fills while the boot waits.
/// </summary>
public static class BootScene
{
    public const string SceneName = SceneNames.Boot;

    private static readonly Color backgroundColor = Palette.Background;
    private static readonly Color haloColor = Palette.Amber.WithAlpha(0.22f);
    private static readonly Color titleColor = Palette.Title;
    private static readonly Color lineColor = Palette.Amber.WithAlpha(0.7f);
    private static readonly Color trackColor = new(0.17f, 0.15f, 0.26f);
    private static readonly Color fillColor = Palette.Amber;

    public static void Build(Engine engine)
    {
        SceneCamera.Build(engine, backgroundColor);

        var canvas = engine.CreateObject("bootCanvas");
        canvas.AddComponent<Canvas>();

        // The halo shares the crest's centre and is created before it, so that its larger glow,
        // 560 against 300, forms a ring behind the crest.
        Icon(canvas, "halo", SpriteIds.Glow, new Vector2(300f, 730f), 560f).color = haloColor;
        Icon(canvas, "crest", SpriteIds.Crest, new Vector2(300f, 730f), 300f);
        var title = Label(canvas, "title", "Brindlemark", new Vector2(300f, 500f), new Vector2(520f, 90f), 70f, titleColor);
        title.outline = true;
        Picture(Element(canvas, "titleLine", new Vector2(300f, 448f), new Vector2(240f, 3f)), null, lineColor, 0.5f).raycastTarget = false;

        for (var i = 0; i < 4; i++)
        {
            // Hero ids start at 1. The centres fall at x 165, 255, 345 and 435, which keeps the
            // row centred on 300.
            Icon(canvas, "hero", SpriteIds.Hero(i + 1), new Vector2(165f + (i * 90f), 340f), 80f);
        }

        var track = Element(canvas, "bootBarTrack", new Vector2(300f, 170f), new Vector2(340f, 16f));
        Picture(track, null, trackColor, 0.5f).raycastTarget = false;
        var fill = Picture(Element(canvas, "bootBarFill", new Vector2(300f, 170f), new Vector2(340f, 16f)), null, fillColor, 0.5f);
        fill.raycastTarget = false;
        // Starts empty over a track of the same size; BootProgressBar receives this image and
        // raises the amount.
        fill.fillAmount = 0f;
        canvas.AddComponent<BootProgressBar>().fill = fill;

        // Kept off the splash canvas because the overlay has its own canvas, sorted above the
        // other scenes.
        SceneChangeOverlay.Build(engine);
    }
}
