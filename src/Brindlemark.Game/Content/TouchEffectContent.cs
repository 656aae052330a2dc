using System.Numerics;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Physics;
using Brindlemark.Platform.Rendering;

namespace Brindlemark.Game.Content;

/// <summary>
/// The touch-effect layer that serves every scene: its own camera, drawn above everything else and
/// seeing only the touch-effect layer, and the pool of ripples.
/// </summary>
public static class TouchEffectContent
{
    private static readonly Color rippleColor = new(1f, 0.95f, 0.8f, 0.8f);

    public static ClickManager Build(Engine engine)
    {
        var layer = engine.CreateObject("touchLayer");

        // Kept from the start: the first scene is loaded before the manager's own Start runs.
        engine.DontDestroyOnLoad(layer);
        var camera = layer.AddComponent<Camera>();
        camera.orthographicSize = InGameLayout.CameraHalfHeight;
        camera.cullingMask = LayerMask.GetMask("TouchEffect");
        camera.depth = 10;
        layer.AddComponent<Resolutioner>();

        var manager = layer.AddComponent<ClickManager>();
        manager.clickerParent = layer;
        manager.clicker = new Template<ClickerScript>(BuildRipple);
        return manager;
    }

    /// <summary>Cameras of the scenes leave the touch effects to the layer's own camera.</summary>
    public static int WithoutTouchEffects(int cullingMask) => cullingMask & ~LayerMask.GetMask("TouchEffect");

    private static ClickerScript BuildRipple(GameObject parent)
    {
        var ripple = parent.CreateChild("touch");
        ripple.layer = GameFrame.TouchEffectLayer;
        var picture = ripple.AddComponent<SpriteRenderer>();
        picture.spriteId = SpriteIds.Glow;
        picture.size = new Vector2(1.2f, 1.2f);
        picture.color = rippleColor;
        picture.sortingOrder = 100;
        var clicker = ripple.AddComponent<ClickerScript>();
        var look = ripple.AddComponent<TouchRipple>();
        look.clicker = clicker;
        look.picture = picture;
        return clicker;
    }
}
