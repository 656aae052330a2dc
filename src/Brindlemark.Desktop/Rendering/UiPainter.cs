/*
 * Paints one canvas graphic at a time into the picture. Draw combines the graphic's colour with
 * its button's tint, turns its rectangle from canvas units with y up into pixels with y down, and
 * hands both to DrawImage or DrawText. Images end up as atlas sprites or as shapes, cut to their
 * fill amount; texts go through Layout to the text painter. Prepare uses the same Layout, so a
 * later Draw finds the layout ready if text, style and box are unchanged.
 */
using System.Numerics;
using Brindlemark.Desktop.Art;
using Brindlemark.Platform.UI;
using Raylib_cs;
using Color = Brindlemark.Platform.Rendering.Color;

namespace Brindlemark.Desktop.Rendering;

/// <summary>
/// Draws canvas elements: the 600 × 1200 design frame laid over the whole picture. Images are sprites
/// or plain (rounded) panels with a fill; texts are laid out once and redrawn from the layout.
/// </summary>
public sealed class UiPainter(SpriteAtlas sprites, TextPainter texts, float pictureWidth, float pictureHeight)
{
    private static readonly Color UnfilledShade = new(0.08f, 0.06f, 0.12f, 0.6f);

    /// <summary>
    /// The axes scale separately, so the design frame stretches to the picture: 600 units across
    /// 900 pixels give 1.5. Text takes scaleY for both directions, which keeps its glyphs in
    /// proportion.
    /// </summary>
    private readonly float scaleX = pictureWidth / Canvas.DesignWidth;
    private readonly float scaleY = pictureHeight / Canvas.DesignHeight;

    public void Draw(UiGraphic graphic)
    {
        var tint = ButtonTint(graphic);
        var alpha = graphic.effectiveAlpha * tint.a;
        // At this limit the alpha is about half an 8-bit step (0.002 × 255 = 0.51), too faint to
        // be worth drawing.
        if (alpha <= 0.002f)
        {
            return;
        }

        var color = new Color(graphic.color.r * tint.r, graphic.color.g * tint.g, graphic.color.b * tint.b, alpha);
        var rect = graphic.rectTransform.drawnRect;
        // The rectangle's upper edge, y + height, becomes the picture's top. At scale 1 in a
        // picture 1200 high, y 100 and height 50 give a top of 1050.
        var picture = new Rectangle(rect.x * scaleX, pictureHeight - ((rect.y + rect.height) * scaleY), rect.width * scaleX, rect.height * scaleY);
        switch (graphic)
        {
            case UiImage image:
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
        // The button tint is not looked at here, so a text hidden only by its tint is still
        // prepared.
        if (graphic is UiText text && graphic.effectiveAlpha > 0f)
        {
            texts.Prepare(Layout(text, text.rectTransform.drawnRect), text.runs, scaleY, text.outline);
        }
    }

    private static Color ButtonTint(UiGraphic graphic)
    {
        var button = graphic.gameObject.GetComponent<UiButton>();
        if (button is null)
        {
            return Color.white;
        }

        // Tested before the pressed state, so a button that cannot be pressed shows its disabled
        // tint even while held.
        if (!button.isPressable)
        {
            return button.disabledTint;
        }

        return button.isPressed ? button.pressedTint : Color.white;
    }

    private void DrawImage(UiImage image, Rectangle picture, Color color)
    {
        var fill = image.fillAmount;
        if (fill <= 0f || picture.Width <= 0f || picture.Height <= 0f)
        {
            return;
        }

        var filled = FilledPart(image, picture);
        // A straight fill draws the whole image and clips it, so sprites and rounded corners keep
        // their shape instead of being squeezed. Radial fills are left out because raylib's
        // scissor does not nest: the inner EndScissorMode below would end this clip too. A fill
        // above 1 counts as full.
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
                // The full diagonal is twice the distance from centre to corner, so the pie
                // reaches past the panel on every side: 500 for a panel of 300 × 400, whose
                // corners lie 250 away.
                var reach = new Vector2(picture.Width, picture.Height).Length();
                Shapes.Sector(centre.X, centre.Y, reach, reach, -90f, -90f + (360f * fill), Paint.ToRay(color));
                Raylib.EndScissorMode();
            }
            else
            {
                // Roundness is a share of the shorter side, at most half of it: 0.25 on a panel of
                // 200 × 80 gives a radius of 20.
                var radius = Math.Min(picture.Width, picture.Height) * Math.Clamp(image.roundness, 0f, 0.5f);
                DrawPanel(picture, radius, image.transform.localRotationZ, color);
            }
        }
        else
        {
            // The canvas rotation counts anticlockwise and the atlas takes clockwise degrees,
            // hence the minus.
            sprites.Draw(image.spriteId, centre, new Vector2(picture.Width, picture.Height), -image.transform.localRotationZ, false, color);
            if (radial)
            {
                // A sprite cannot be cut into a pie here, so the part still to fill is shaded instead.
                var reach = Math.Min(picture.Width, picture.Height) * 0.5f;
                // At a fill of 0.25 the shade runs from 0 to 270 degrees and leaves the quarter
                // from -90 to 0 clear. Its alpha is multiplied by the image's, so both fade
                // together.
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

        // The matrix turns the box about the origin first and then moves it to the panel's centre,
        // which is why the box is drawn from minus half its size. The pop keeps the turn from
        // reaching later drawing.
        Rlgl.PushMatrix();
        Rlgl.Translatef(picture.X + (picture.Width * 0.5f), picture.Y + (picture.Height * 0.5f), 0f);
        Rlgl.Rotatef(-anticlockwiseDegrees, 0f, 0f, 1f);
        Shapes.RoundedBox(-picture.Width * 0.5f, -picture.Height * 0.5f, picture.Width, picture.Height, radius, Paint.ToRay(color));
        Rlgl.PopMatrix();
    }

    /// <summary>
    /// For a panel 200 wide at x 0 with a fill of 0.25, origin 1 keeps 50 pixels from x 150 on, and
    /// other origins the first 50. Radial fills get the whole rectangle back.
    /// </summary>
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

    private void DrawText(UiText text, CanvasRect drawn, Rectangle picture, Color color) =>
        texts.Draw(Layout(text, drawn), text.runs, new Vector2(picture.X, picture.Y), scaleY, color, color.a, text.outline);

    /// <summary>
    /// The font follows the drawn height: a box of 100 drawn at 110 turns size 20 into 22. A box
    /// without height keeps its font size, avoiding a division by zero. While an element's drawn
    /// size is changing, its text is laid out anew for each new size.
    /// </summary>
    private TextLayout Layout(UiText text, CanvasRect drawn)
    {
        var raw = text.rectTransform.canvasRect;
        var scale = raw.height == 0f ? 1f : drawn.height / raw.height;
        return texts.LayoutFor(text, text.text, text.runs, text.fontSize * scale, drawn.width, drawn.height, text.bestFit, text.alignment);
    }
}
