namespace Brindlemark.Platform.Rendering;

/// <summary>Part of the screen a camera draws into, in fractions of the screen, origin bottom-left.</summary>
public readonly record struct Viewport(float x, float y, float width, float height)
{
    public static Viewport full => new(0f, 0f, 1f, 1f);
}
