using System.Globalization;
using Brindlemark.Desktop.Rendering;
using Brindlemark.Platform;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

namespace Brindlemark.Desktop.Tests.Readability;

/// <summary>
/// The texts a frame would draw smaller than the readable floor, laid out exactly as the window lays
/// them out (best fit included) in the face of the language shown, and measured in design units.
/// </summary>
internal sealed class SmallTexts(FontFaces faces, float floor)
{
    /// <summary>The window's faces, to lay out a text as it draws.</summary>
    public FontFaces faces { get; } = faces;

    private readonly List<UiGraphic> graphics = [];
    private readonly List<WorldRenderer> renderers = [];
    private readonly HashSet<string> seen = [];

    /// <summary>One line a culprit: where it was seen, its object's path, its text and its drawn size.</summary>
    public List<string> found { get; } = [];

    public void Collect(Engine engine, bool inJapanese, string seenIn)
    {
        engine.UI.CollectDrawOrder(graphics);
        foreach (var graphic in graphics)
        {
            if (graphic is UiText text && Shows(text.text, text.effectiveAlpha) && OnScreen(text.rectTransform.drawnRect))
            {
                var drawn = text.rectTransform.drawnRect;
                var raw = text.rectTransform.canvasRect;
                var scale = raw.height == 0f ? 1f : drawn.height / raw.height;
                var layout = new TextLayout();
                layout.Ensure(faces, inJapanese, text.text, text.runs, text.fontSize * scale, drawn.width, drawn.height, text.bestFit, text.alignment);
                Note(seenIn, text.gameObject, text.text, layout.lineHeight);
            }
        }

        engine.Renderers.CollectDrawOrder(renderers);
        var main = engine.mainCamera;
        foreach (var camera in engine.Cameras)
        {
            if (!camera.isActiveAndEnabled || PictureProjection.For(camera, main ?? camera, Canvas.DesignWidth, Canvas.DesignHeight) is not { } projection)
            {
                continue;
            }

            foreach (var renderer in renderers)
            {
                if (renderer is WorldText text && (camera.cullingMask & (1 << text.gameObject.layer)) != 0 && Shows(text.text, text.color.a))
                {
                    var at = projection.ToPicture(text.transform.position);
                    if (at.X >= 0f && at.X <= Canvas.DesignWidth && at.Y >= 0f && at.Y <= Canvas.DesignHeight)
                    {
                        Note(seenIn, text.gameObject, text.text, text.fontSize * MathF.Abs(text.transform.lossyScale.Y) * projection.unit);
                    }
                }
            }
        }
    }

    private static bool Shows(string text, float alpha) => alpha > 0.002f && !string.IsNullOrWhiteSpace(text);

    private static bool OnScreen(CanvasRect rect) =>
        rect.width > 0f && rect.height > 0f && rect.x < Canvas.DesignWidth && rect.x + rect.width > 0f && rect.y < Canvas.DesignHeight && rect.y + rect.height > 0f;

    private void Note(string seenIn, GameObject holder, string text, float size)
    {
        if (size >= floor)
        {
            return;
        }

        // Each culprit once, named where it was first seen.
        var culprit = $"{PathOf(holder)} \"{text.ReplaceLineEndings(" ")}\" {size.ToString("0.0", CultureInfo.InvariantCulture)}";
        if (seen.Add(culprit))
        {
            found.Add($"{seenIn}: {culprit}");
        }
    }

    private static string PathOf(GameObject holder)
    {
        var names = new List<string>();
        for (var node = holder.transform; node is not null; node = node.parent)
        {
            names.Add(node.gameObject.name);
        }

        names.Reverse();
        return string.Join('/', names);
    }
}
