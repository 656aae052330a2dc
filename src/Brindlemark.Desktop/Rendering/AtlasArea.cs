namespace Brindlemark.Desktop.Rendering;

/// <summary>A rectangle of an atlas texture in texture coordinates; top and bottom as the picture shows them.</summary>
public readonly record struct AtlasArea(uint texture, float left, float top, float right, float bottom)
{
    public float middleU => (left + right) * 0.5f;

    public float middleV => (top + bottom) * 0.5f;
}
