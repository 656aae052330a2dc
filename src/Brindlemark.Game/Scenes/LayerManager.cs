using System.Numerics;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Physics;
using Brindlemark.Platform.Rendering;

namespace Brindlemark.Game.Scenes;

/// <summary>Publishes the physics masks and the pointer in world units for the battle's queries.</summary>
public sealed class LayerManager : Component
{
    public static int enemyMask;
    public static int heroMask;
    public static Vector2 mousePos;

    public Camera? cam;

    protected override void Awake()
    {
        enemyMask = LayerMask.GetMask("Enemy");
        heroMask = LayerMask.GetMask("Hero");
        cam = engine.mainCamera;
    }

    protected override void Update()
    {
        // The scene builder may add the camera after this component.
        cam ??= engine.mainCamera;
        if (cam is null)
        {
            return;
        }

        var world = cam.ScreenToWorldPoint(engine.Input.mousePosition);
        mousePos = new Vector2(world.X, world.Y);
    }
}
