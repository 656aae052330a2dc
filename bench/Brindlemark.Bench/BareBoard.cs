/*
 * Turns a running engine's board into flat lists of circles, rectangles, lines and texts in
 * picture pixels, then replays those lists with plain raylib calls. Collect does all the reading
 * of cameras, renderers and UI graphics; Draw touches only the lists, so one Collect can serve
 * many Draws and the picture stays as it was collected. The render texture lives on the graphics
 * device, so the window must be open before construction and stay open until Dispose.
 */
using System.Numerics;
using Brindlemark.Desktop.Hosting;
using Brindlemark.Desktop.Rendering;
using Brindlemark.Platform;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;
using Raylib_cs;
using RayColor = Raylib_cs.Color;

namespace Brindlemark.Bench;

/// <summary>
/// What a bare Raylib-cs program would draw for the same board: a circle for every world picture, a
/// rectangle for every screen panel and a line for every line, each where the game shows it, and every
/// text in raylib's own font, into a picture of the game's size shown in the window the same way.
/// </summary>
internal sealed class BareBoard(int width, int height) : IDisposable
{
    private readonly List<WorldRenderer> renderers = [];
    private readonly List<UiGraphic> graphics = [];
    private readonly List<(Vector2 centre, float radius, RayColor color)> circles = [];
    private readonly List<(Rectangle box, RayColor color)> rectangles = [];
    private readonly List<(Vector2 from, Vector2 to, float width, RayColor color)> lines = [];
    private readonly List<(string text, Vector2 at, int size, RayColor color)> texts = [];
    private readonly RenderTexture2D surface = Raylib.LoadRenderTexture(width, height);

    /// <summary>
    /// Sprites and playing particle effects as of the last Collect; one seen by two cameras counts
    /// twice.
    /// </summary>
    public int circleCount => circles.Count;

    public int rectangleCount => rectangles.Count;

    public int textCount => texts.Count;

    /// <summary>Takes the board as it stands now.</summary>
    public void Collect(Engine engine)
    {
        circles.Clear();
        rectangles.Clear();
        lines.Clear();
        texts.Clear();
        var main = engine.mainCamera!;
        engine.Renderers.CollectDrawOrder(renderers);
        foreach (var camera in engine.Cameras)
        {
            // A null projection means the camera has no place in the picture, so it is skipped
            // like a disabled one.
            if (!camera.isActiveAndEnabled || PictureProjection.For(camera, main, width, height) is not { } projection)
            {
                continue;
            }

            foreach (var renderer in renderers)
            {
                // The mask holds one bit per layer: a renderer on layer 5 is taken only if bit 32
                // is set.
                if ((camera.cullingMask & (1 << renderer.gameObject.layer)) != 0)
                {
                    CollectWorld(renderer, projection);
                }
            }
        }

        engine.UI.CollectDrawOrder(graphics);
        var scale = height / Canvas.DesignHeight;
        foreach (var graphic in graphics)
        {
            var alpha = graphic.effectiveAlpha;
            // 0.002 is about half a step of an 8-bit alpha channel (0.002 * 255 = 0.51), so what
            // is dropped here would hardly show.
            if (alpha <= 0.002f)
            {
                continue;
            }

            var rect = graphic.rectTransform.drawnRect;
            // UI rectangles measure y upwards from the bottom, raylib downwards from the top, so
            // the top edge is flipped. With height 960 and scale 0.5, a rect at y 100 and 50 high
            // gets its top at 960 - 75 = 885.
            var box = new Rectangle(rect.x * scale, height - ((rect.y + rect.height) * scale), rect.width * scale, rect.height * scale);
            var color = Paint.ToRay(graphic.color.WithAlpha(alpha));
            if (graphic is UiText text)
            {
                AddText(text.text, new Vector2(box.X, box.Y), text.fontSize * scale, color);
            }
            else
            {
                rectangles.Add((box, color));
            }
        }
    }

    public void Draw(Rectangle window, int windowWidth, int windowHeight)
    {
        Raylib.BeginTextureMode(surface);
        Raylib.BeginBlendMode(BlendMode.Alpha);
        Raylib.ClearBackground(RayColor.Black);
        // Order is kept only within a list: lines cover circles, panels cover both, and texts,
        // world texts included, come last.
        foreach (var (centre, radius, color) in circles)
        {
            Raylib.DrawCircleV(centre, radius, color);
        }

        foreach (var (from, to, width, color) in lines)
        {
            Raylib.DrawLineEx(from, to, width, color);
        }

        foreach (var (box, color) in rectangles)
        {
            Raylib.DrawRectangleRec(box, color);
        }

        foreach (var (text, at, size, color) in texts)
        {
            Raylib.DrawText(text, (int)at.X, (int)at.Y, size, color);
        }

        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        // Presenting samples the texture, so it has to follow EndTextureMode.
        WindowHost.Present(surface.Texture, window, windowWidth, windowHeight);
    }

    public void Dispose() => Raylib.UnloadRenderTexture(surface);

    private void CollectWorld(WorldRenderer renderer, PictureProjection projection)
    {
        switch (renderer)
        {
            case SpriteRenderer sprite:
                var scale = sprite.transform.lossyScale;
                // Half the longer side in pixels; Abs keeps mirrored sprites positive. Size 2 by
                // 1, scale -1.5 by 1 and unit 40 give 3 * 40 * 0.5 = 60.
                var radius = MathF.Max(MathF.Abs(sprite.size.X * scale.X), MathF.Abs(sprite.size.Y * scale.Y)) * projection.unit * 0.5f;
                circles.Add((projection.ToPicture(sprite.transform.position), radius, Paint.ToRay(sprite.color)));
                break;
            case WorldText text:
                AddText(text.text, projection.ToPicture(text.transform.position), text.fontSize * MathF.Abs(text.transform.lossyScale.Y) * projection.unit, Paint.ToRay(text.color));
                break;
            case LineRenderer line:
                lines.Add((projection.ToPicture(line.start), projection.ToPicture(line.end), Math.Max(1f, line.width * projection.unit), Paint.ToRay(line.color)));
                break;
            // The whole trail becomes one straight line between its end points, which takes at
            // least two points.
            case TrailRenderer trail when trail.pointCount >= 2:
                lines.Add((projection.ToPicture(trail.GetPoint(0)), projection.ToPicture(trail.GetPoint(trail.pointCount - 1)), Math.Max(1f, trail.width * projection.unit), Paint.ToRay(trail.color)));
                break;
            case ParticleEffect effect when effect.isPlaying:
                circles.Add((projection.ToPicture(effect.transform.position), effect.radius * projection.unit, Paint.ToRay(effect.color)));
                break;
        }
    }

    private void AddText(string text, Vector2 at, float size, RayColor color)
    {
        // Empty or fully transparent texts are left out, so textCount covers only texts that are
        // drawn.
        if (!string.IsNullOrEmpty(text) && color.A > 0)
        {
            // The cast cuts off the fraction, 17.9 becoming 17, and sizes below 1 are raised to 1.
            texts.Add((text, at, Math.Max(1, (int)size), color));
        }
    }
}
