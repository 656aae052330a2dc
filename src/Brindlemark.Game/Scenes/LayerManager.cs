using System.Numerics;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Physics;
using Brindlemark.Platform.Rendering;

namespace Brindlemark.Game.Scenes;

/// <summary>Publishes the physics masks and the pointer in world units for the battle's queries.</summary>
public sealed class LayerManager : Component
{
    // The same masks for every engine: the layers are named once for the process.
    public static int enemyMask;
    public static int heroMask;

    public Camera? cam;

    /// <summary>The pointer in world units as the battle of the engine in use last read it.</summary>
    public static Vector2 mousePos => Manager.Find<LayerManager>()?.pointerInWorld ?? Vector2.Zero;

    public Vector2 pointerInWorld { get; private set; }

    protected override void Awake()
    {
        engine.Managers.Claim(this);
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
        pointerInWorld = new Vector2(world.X, world.Y);
    }
}
