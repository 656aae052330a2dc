using Brindlemark.Desktop.Art;
using Brindlemark.Game.I18n;
using Brindlemark.Platform;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;
using Raylib_cs;
using Color = Brindlemark.Platform.Rendering.Color;

namespace Brindlemark.Desktop.Rendering;

/// <summary>
/// Draws one frame of the game into the picture, at the picture's own pixel size: every camera from
/// the lowest depth up, each showing the layers of its culling mask, and the canvases right over the
/// main camera. A frame that would draw what the picture already shows (see <see cref="FrameFingerprint"/>)
/// is not drawn, and what an opaque screen covers whole is left out. Lists are kept between frames,
/// so a frame allocates nothing.
/// </summary>
public sealed class PictureRenderer
{
    private readonly List<WorldRenderer> renderers = [];
    private readonly List<UiGraphic> graphics = [];
    private readonly List<Camera> cameras = [];
    private readonly SpriteAtlas sprites;
    private readonly TextPainter texts;
    private readonly WorldPainter world;
    private readonly UiPainter ui;
    private ulong shownFingerprint;
    private bool anyShown;

    public PictureRenderer(SpriteAtlas sprites, TextPainter texts)
    {
        this.sprites = sprites;
        this.texts = texts;
        world = new WorldPainter(sprites, texts);
        ui = new UiPainter(sprites, texts);
    }

    /// <summary>Vertices sent for the last frame drawn.</summary>
    public long vertices { get; private set; }

    /// <summary>
    /// Draws the frame unless the picture shows it already; true when it drew. <paramref name="redraw"/>
    /// draws it whatever the picture shows (a picture made anew holds nothing).
    /// </summary>
    public bool Render(Engine engine, Picture picture, bool redraw = false)
    {
        // Cells the last frame asked for; that frame painted those sprites straight, this one draws them from their cells.
        var atlasChanged = sprites.PaintPending();
        texts.inJapanese = InJapanese();
        engine.Renderers.CollectDrawOrder(renderers);
        engine.UI.CollectDrawOrder(graphics);
        SortCameras(engine.Cameras);
        var main = engine.mainCamera;
        var fingerprint = FrameFingerprint.Of(cameras, main, renderers, graphics, picture.width, picture.height, texts.inJapanese);
        if (anyShown && !redraw && !atlasChanged && fingerprint == shownFingerprint)
        {
            return false;
        }

        Quads.ResetCount();
        Draw(picture, main);
        vertices = Quads.vertexCount;
        shownFingerprint = fingerprint;
        anyShown = true;
        return true;
    }

    /// <summary>
    /// Lays out the texts the next frame shows and rasterises their glyphs, without drawing: on another
    /// thread while nothing draws yet, as the window opens, so the first frame only uploads them.
    /// <paramref name="pictureHeight"/> is the height in pixels that frame will be drawn at.
    /// </summary>
    public void PrepareTexts(Engine engine, int pictureHeight)
    {
        texts.inJapanese = InJapanese();
        engine.Renderers.CollectDrawOrder(renderers);
        engine.UI.CollectDrawOrder(graphics);
        SortCameras(engine.Cameras);
        var width = pictureHeight * Canvas.DesignWidth / Canvas.DesignHeight;
        for (var c = 0; c < cameras.Count; c++)
        {
            if (PictureProjection.For(cameras[c], engine.mainCamera ?? cameras[c], width, pictureHeight) is { } projection)
            {
                VisitWorld(cameras[c], projection, true);
            }
        }

        ui.Fit(width, pictureHeight);
        for (var i = 0; i < graphics.Count; i++)
        {
            ui.Prepare(graphics[i]);
        }
    }

    // Without the translator (a scene made on its own) nothing is in Japanese.
    private static bool InJapanese() => TranslateMaanger.instance is { langCode: 2 };

    private void Draw(Picture picture, Camera? main)
    {
        Raylib.BeginTextureMode(picture.surface);
        // Mirrored pictures turn their triangles over; nothing here is meant to be culled.
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Shapes.discs = sprites;
        float width = picture.width;
        float height = picture.height;
        ui.Fit(width, height);
        Raylib.ClearBackground(Paint.ToRay((main?.backgroundColor ?? Color.black).WithAlpha(1f)));

        // Everything drawn before a screen that covers the whole picture opaquely is hidden by it.
        var firstShown = UiPainter.LastOpaqueCover(graphics);
        for (var c = 0; c < cameras.Count; c++)
        {
            var camera = cameras[c];
            var belowCover = firstShown >= 0 && (main is null || cameras.IndexOf(main) >= c);
            if (!belowCover && PictureProjection.For(camera, main ?? camera, width, height) is { } projection)
            {
                VisitWorld(camera, projection, false);
            }

            if (camera == main)
            {
                DrawCanvases(firstShown);
            }
        }

        if (main is null)
        {
            DrawCanvases(firstShown);
        }

        Shapes.discs = null;
        Raylib.EndTextureMode();
    }

    private void VisitWorld(Camera camera, in PictureProjection projection, bool prepareOnly)
    {
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if ((camera.cullingMask & (1 << renderer.gameObject.layer)) != 0)
            {
                if (prepareOnly)
                {
                    world.Prepare(renderer, projection);
                }
                else
                {
                    world.Draw(renderer, projection);
                }
            }
        }
    }

    private void DrawCanvases(int from)
    {
        for (var i = Math.Max(0, from); i < graphics.Count; i++)
        {
            ui.Draw(graphics[i]);
        }
    }

    private void SortCameras(List<Camera> all)
    {
        cameras.Clear();
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].isActiveAndEnabled)
            {
                cameras.Add(all[i]);
            }
        }

        // Insertion sort keeps cameras of equal depth in the order they were made, without allocating.
        for (var i = 1; i < cameras.Count; i++)
        {
            var item = cameras[i];
            var j = i - 1;
            while (j >= 0 && cameras[j].depth > item.depth)
            {
                cameras[j + 1] = cameras[j];
                j--;
            }

            cameras[j + 1] = item;
        }
    }
}
