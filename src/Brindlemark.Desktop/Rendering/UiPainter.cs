using System.Numerics;
using Brindlemark.Desktop.Art;
using Brindlemark.Platform.UI;
using Raylib_cs;
using Color = Brindlemark.Platform.Rendering.Color;

namespace Brindlemark.Desktop.Rendering;

/// <summary>
/// Draws canvas elements: the 600 × 1200 design frame laid over the whole picture. Images are sprites
/// or plain (rounded) panels with a fill; texts are laid out once and redrawn from the layout. What lies
/// wholly off the picture (the pages of a tab bar beside the one shown) is not drawn.
/// </summary>
public sealed class UiPainter(SpriteAtlas sprites, TextPainter texts)
{
    private const float Visible = 0.002f;

    // Art may reach a little past its box, and a turned panel past its upright box.
    private const float ImageReach = 0.75f;

    private static readonly Color UnfilledShade = new(0.08f, 0.06f, 0.12f, 0.6f);

    private float pictureWidth = 1f;
    private float pictureHeight = 1f;
    private float scaleX = 1f;
    private float scaleY = 1f;

    /// <summary>Lays the design frame over a picture of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Fit(float width, float height)
    {
        pictureWidth = width;
        pictureHeight = height;
        scaleX = width / Canvas.DesignWidth;
        scaleY = height / Canvas.DesignHeight;
    }

    /// <summary>The colour a button lays over its graphic: dimmed while it cannot be pressed, darker while held.</summary>
    public static Color ButtonTint(UiGraphic graphic)
    {
        var button = graphic.gameObject.GetComponent<UiButton>();
        if (button is null)
        {
            return Color.white;
        }

        if (!button.isPressable)
        {
            return button.disabledTint;
        }

        return button.isPressed ? button.pressedTint : Color.white;
    }

    /// <summary>
    /// The last of <paramref name="graphics"/> (in drawing order) that covers the whole design frame
    /// opaquely: a plain, square, upright, whole panel of full alpha; -1 when none does.
    /// </summary>
    public static int LastOpaqueCover(List<UiGraphic> graphics)
    {
        for (var i = graphics.Count - 1; i >= 0; i--)
        {
            if (graphics[i] is UiImage image && string.IsNullOrEmpty(image.spriteId) && image.roundness <= 0f && image.fillAmount >= 1f
                && image.transform.localRotationZ == 0f && image.effectiveAlpha * ButtonTint(image).a >= 1f && Covers(image.rectTransform.drawnRect))
            {
                return i;
            }
        }

        return -1;
    }

    public void Draw(UiGraphic graphic)
    {
        var tint = ButtonTint(graphic);
        var alpha = graphic.effectiveAlpha * tint.a;
        if (alpha <= Visible)
        {
            return;
        }

        var color = new Color(graphic.color.r * tint.r, graphic.color.g * tint.g, graphic.color.b * tint.b, alpha);
        var rect = graphic.rectTransform.drawnRect;
        var picture = new Rectangle(rect.x * scaleX, pictureHeight - ((rect.y + rect.height) * scaleY), rect.width * scaleX, rect.height * scaleY);
        switch (graphic)
        {
            case UiImage image when OnPicture(Grown(picture, ImageReach)):
                DrawImage(image, picture, color);
                break;
            case UiText text:
                DrawText(text, rect, picture, color);
                break;
        }
    }

    /// <summary>Lays out a text and rasterises its glyphs ahead of its first frame (see <see cref="TextPainter.Prepare"/>).</summary>
    public void Prepare(UiGraphic graphic)
    {
        if (graphic is UiText text && graphic.effectiveAlpha > 0f)
        {
            texts.Prepare(Layout(text, text.rectTransform.drawnRect), text.runs, scaleY, text.outline);
        }
    }

    private static bool Covers(CanvasRect rect) =>
        rect.x <= 0f && rect.y <= 0f && rect.x + rect.width >= Canvas.DesignWidth && rect.y + rect.height >= Canvas.DesignHeight;

    private static Rectangle Grown(Rectangle box, float share) =>
        new(box.X - (box.Width * share), box.Y - (box.Height * share), box.Width * (1f + (2f * share)), box.Height * (1f + (2f * share)));

    private bool OnPicture(Rectangle box) =>
        box.X < pictureWidth && box.Y < pictureHeight && box.X + box.Width > 0f && box.Y + box.Height > 0f;

    private void DrawImage(UiImage image, Rectangle picture, Color color)
    {
        var fill = image.fillAmount;
        if (fill <= 0f || picture.Width <= 0f || picture.Height <= 0f)
        {
            return;
        }

        var filled = FilledPart(image, picture);
        var clipped = fill < 1f && image.fillMethod != ImageFillMethod.Radial360;
        if (clipped)
        {
            Raylib.BeginScissorMode((int)MathF.Floor(filled.X), (int)MathF.Floor(filled.Y), (int)MathF.Ceiling(filled.Width), (int)MathF.Ceiling(filled.Height));
        }

        var radial = fill < 1f && image.fillMethod == ImageFillMethod.Radial360;
        var centre = new Vector2(picture.X + (picture.Width * 0.5f), picture.Y + (picture.Height * 0.5f));
        if (string.IsNullOrEmpty(image.spriteId))
        {
            if (radial && image.roundness >= 0.5f)
            {
                // A round panel fills as a pie of its own outline.
                Shapes.Sector(centre.X, centre.Y, picture.Width * 0.5f, picture.Height * 0.5f, -90f, -90f + (360f * fill), Paint.ToRay(color));
            }
            else if (radial)
            {
                // A pie of the panel's colour, clipped to the panel.
                Raylib.BeginScissorMode((int)picture.X, (int)picture.Y, (int)MathF.Ceiling(picture.Width), (int)MathF.Ceiling(picture.Height));
                var reach = new Vector2(picture.Width, picture.Height).Length();
                Shapes.Sector(centre.X, centre.Y, reach, reach, -90f, -90f + (360f * fill), Paint.ToRay(color));
                Raylib.EndScissorMode();
            }
            else
            {
                var radius = Math.Min(picture.Width, picture.Height) * Math.Clamp(image.roundness, 0f, 0.5f);
                DrawPanel(picture, radius, image.transform.localRotationZ, color);
            }
        }
        else
        {
            sprites.Draw(image.spriteId, centre, new Vector2(picture.Width, picture.Height), -image.transform.localRotationZ, false, color);
            if (radial)
            {
                // A sprite cannot be cut into a pie here, so the part still to fill is shaded instead.
                var reach = Math.Min(picture.Width, picture.Height) * 0.5f;
                Shapes.Sector(centre.X, centre.Y, reach, reach, -90f + (360f * fill), 270f, Paint.ToRay(UnfilledShade.WithAlpha(UnfilledShade.a * color.a)));
            }
        }

        if (clipped)
        {
            Raylib.EndScissorMode();
        }
    }

    private static void DrawPanel(Rectangle picture, float radius, float anticlockwiseDegrees, Color color)
    {
        if (anticlockwiseDegrees == 0f)
        {
            Shapes.RoundedBox(picture.X, picture.Y, picture.Width, picture.Height, radius, Paint.ToRay(color));
            return;
        }

        Rlgl.PushMatrix();
        Rlgl.Translatef(picture.X + (picture.Width * 0.5f), picture.Y + (picture.Height * 0.5f), 0f);
        Rlgl.Rotatef(-anticlockwiseDegrees, 0f, 0f, 1f);
        Shapes.RoundedBox(-picture.Width * 0.5f, -picture.Height * 0.5f, picture.Width, picture.Height, radius, Paint.ToRay(color));
        Rlgl.PopMatrix();
    }

    private static Rectangle FilledPart(UiImage image, Rectangle picture)
    {
        var fill = image.fillAmount;
        return image.fillMethod switch
        {
            ImageFillMethod.Horizontal when image.fillOrigin == 1 => picture with { X = picture.X + (picture.Width * (1f - fill)), Width = picture.Width * fill },
            ImageFillMethod.Horizontal => picture with { Width = picture.Width * fill },
            // The picture has y down: filling from the bottom keeps the lower part.
            ImageFillMethod.Vertical when image.fillOrigin == 1 => picture with { Height = picture.Height * fill },
            ImageFillMethod.Vertical => picture with { Y = picture.Y + (picture.Height * (1f - fill)), Height = picture.Height * fill },
            _ => picture,
        };
    }

    private void DrawText(UiText text, CanvasRect drawn, Rectangle picture, Color color)
    {
        var layout = Layout(text, drawn);
        // Glyphs may stand past their box, and their rims and slants a line's height further.
        var (left, top, right, bottom) = layout.Bounds();
        var reach = layout.lineHeight;
        var inked = new Rectangle(picture.X + ((left - reach) * scaleY), picture.Y + ((top - reach) * scaleY), (right - left + (2f * reach)) * scaleY, (bottom - top + (2f * reach)) * scaleY);
        if (OnPicture(inked))
        {
            texts.Draw(layout, text.runs, new Vector2(picture.X, picture.Y), scaleY, color, color.a, text.outline);
        }
    }

    private TextLayout Layout(UiText text, CanvasRect drawn)
    {
        var raw = text.rectTransform.canvasRect;
        var scale = raw.height == 0f ? 1f : drawn.height / raw.height;
        return texts.LayoutFor(text, text.text, text.runs, text.fontSize * scale, drawn.width, drawn.height, text.bestFit, text.alignment);
    }
}
