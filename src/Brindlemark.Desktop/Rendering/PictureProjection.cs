using System.Numerics;
using Brindlemark.Platform.Rendering;

namespace Brindlemark.Desktop.Rendering;

/// <summary>
/// World units to picture pixels (y down) for one camera. The picture is the main camera's viewport,
/// so other cameras map through the screen exactly as their own screen-to-world conversions do.
/// </summary>
public readonly record struct PictureProjection(float scaleX, float offsetX, float scaleY, float offsetY)
{
    public static PictureProjection? For(Camera camera, Camera picture, float pictureWidth, float pictureHeight)
    {
        var (x, y, width, height) = picture.pixelRect;
        if (width <= 0f || height <= 0f)
        {
            return null;
        }

        var origin = camera.WorldToScreenPoint(Vector3.Zero);
        var unit = camera.WorldToScreenPoint(new Vector3(1f, 1f, 0f));
        return new PictureProjection(
            (unit.X - origin.X) / width * pictureWidth,
            (origin.X - x) / width * pictureWidth,
            -(unit.Y - origin.Y) / height * pictureHeight,
            pictureHeight - ((origin.Y - y) / height * pictureHeight));
    }

    /// <summary>Pixels per world unit, vertically (the scale texts and widths use).</summary>
    public float unit => MathF.Abs(scaleY);

    public Vector2 ToPicture(Vector3 world) => new((world.X * scaleX) + offsetX, (world.Y * scaleY) + offsetY);
}
