using Brindlemark.Desktop.Art;
using Brindlemark.Game.I18n;
using Brindlemark.Platform;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;
using Raylib_cs;
using Color = Brindlemark.Platform.Rendering.Color;

namespace Brindlemark.Desktop.Rendering;

/// <summary>
/// Draws one frame of the game into the fixed-size picture: every camera from the lowest depth up,
/// each showing the layers of its culling mask, and the canvases right over the main camera.
/// Lists are kept between frames, so a frame allocates nothing.
/// </summary>
public sealed class PictureRenderer
{
    private const float Width = Picture.Width;
    private const float Height = Picture.Height;

    private readonly List<WorldRenderer> renderers = [];
    private readonly List<UiGraphic> graphics = [];
    private readonly List<Camera> cameras = [];
    private readonly SpriteAtlas sprites;
    private readonly TextPainter texts;
    private readonly WorldPainter world;
    private readonly UiPainter ui;

    public PictureRenderer(SpriteAtlas sprites, TextPainter texts)
    {
        this.sprites = sprites;
        this.texts = texts;
        world = new WorldPainter(sprites, texts);
        ui = new UiPainter(sprites, texts, Width, Height);
    }

    /// <summary>Vertices sent for the last frame drawn.</summary>
    public long vertices { get; private set; }

    public void Render(Engine engine, Picture picture)
    {
        // Cells the last frame asked for; that frame painted those sprites straight.
        sprites.PaintPending();
        Quads.ResetCount();
        texts.inJapanese = InJapanese();
        engine.Renderers.CollectDrawOrder(renderers);
        engine.UI.CollectDrawOrder(graphics);
        SortCameras(engine.Cameras);
        Draw(engine, picture);
        vertices = Quads.vertexCount;
    }

    /// <summary>
    /// Lays out the texts the next frame shows and rasterises their glyphs, without drawing: on another
    /// thread while nothing draws yet, as the window opens, so the first frame only uploads them.
    /// </summary>
    public void PrepareTexts(Engine engine)
    {
        texts.inJapanese = InJapanese();
        engine.Renderers.CollectDrawOrder(renderers);
        engine.UI.CollectDrawOrder(graphics);
        SortCameras(engine.Cameras);
        for (var c = 0; c < cameras.Count; c++)
        {
            VisitWorld(cameras[c], engine.mainCamera ?? cameras[c], true);
        }

        for (var i = 0; i < graphics.Count; i++)
        {
            ui.Prepare(graphics[i]);
        }
    }

    // Without the translator (a scene made on its own) nothing is in Japanese.
    private static bool InJapanese() => TranslateMaanger.instance is { langCode: 2 };

    private void Draw(Engine engine, Picture picture)
    {
        Raylib.BeginTextureMode(picture.surface);
        // Mirrored pictures turn their triangles over; nothing here is meant to be culled.
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Shapes.discs = sprites;
        var main = engine.mainCamera;
        Raylib.ClearBackground(Paint.ToRay((main?.backgroundColor ?? Color.black).WithAlpha(1f)));
        for (var c = 0; c < cameras.Count; c++)
        {
            var camera = cameras[c];
            VisitWorld(camera, main ?? camera, false);
            if (camera == main)
            {
                DrawCanvases();
            }
        }

        if (main is null)
        {
            DrawCanvases();
        }

        Shapes.discs = null;
        Raylib.EndTextureMode();
    }

    private void VisitWorld(Camera camera, Camera picture, bool prepareOnly)
    {
        if (PictureProjection.For(camera, picture, Width, Height) is not { } projection)
        {
            return;
        }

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

    private void DrawCanvases()
    {
        for (var i = 0; i < graphics.Count; i++)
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
