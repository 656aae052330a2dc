using System.Numerics;
using Brindlemark.Platform.Objects;

namespace Brindlemark.Platform.Rendering;

/// <summary>An orthographic camera looking down the z axis from its object's position.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the visible height, in world units.</summary>
    public float orthographicSize { get; set; } = 12f;

    public Viewport rect { get; set; } = Viewport.full;

    public Color backgroundColor { get; set; } = Color.black;

    /// <summary>The camera that screen-to-world conversions of the game use.</summary>
    public bool isMain { get; set; }

    /// <summary>Layers this camera draws (a bit per layer); canvases draw over the main camera only.</summary>
    public int cullingMask { get; set; } = ~0;

    /// <summary>Cameras draw from the lowest depth up, each over the previous picture.</summary>
    public int depth { get; set; }

    /// <summary>Width over height of the picture this camera draws, in pixels.</summary>
    public float aspect
    {
        get
        {
            var screen = engine.Screen;
            var h = rect.height * screen.height;
            return h <= 0f ? 1f : rect.width * screen.width / h;
        }
    }

    /// <summary>Viewport in screen pixels (origin bottom-left): x, y, width, height.</summary>
    public (float x, float y, float width, float height) pixelRect
    {
        get
        {
            var screen = engine.Screen;
            return (rect.x * screen.width, rect.y * screen.height, rect.width * screen.width, rect.height * screen.height);
        }
    }

    public Vector3 ScreenToWorldPoint(Vector3 screenPixels)
    {
        var (x, y, w, h) = pixelRect;
        var u = w <= 0f ? 0.5f : (screenPixels.X - x) / w;
        var v = h <= 0f ? 0.5f : (screenPixels.Y - y) / h;
        var centre = transform.position;
        var halfHeight = orthographicSize;
        var halfWidth = orthographicSize * aspect;
        return new Vector3(centre.X + ((u - 0.5f) * 2f * halfWidth), centre.Y + ((v - 0.5f) * 2f * halfHeight), screenPixels.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var (x, y, w, h) = pixelRect;
        var centre = transform.position;
        var halfHeight = orthographicSize;
        var halfWidth = orthographicSize * aspect;
        var u = ((world.X - centre.X) / (2f * halfWidth)) + 0.5f;
        var v = ((world.Y - centre.Y) / (2f * halfHeight)) + 0.5f;
        return new Vector3(x + (u * w), y + (v * h), world.Z);
    }

    protected internal override void Awake() => engine.Cameras.Add(this);

    protected internal override void OnDestroy() => engine.Cameras.Remove(this);
}
