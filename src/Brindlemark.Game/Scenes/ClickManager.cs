/*
 * Takes an effect from a pool on a press and puts it at the pointer's world position; the effect
 * times itself out and rejoins the pool.
 */
using System.Numerics;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;

namespace Brindlemark.Game.Scenes;

/// <summary>Leaves a touch effect wherever the player touches, in every scene.</summary>
public sealed class ClickManager : Component
{
    public GameObject clickerParent = null!;
    public Template<ClickerScript> clicker = null!;
    public List<ClickerScript> disabledClicker = [];
    public Camera? cam;

    protected override void Start()
    {
        engine.DontDestroyOnLoad(gameObject);
        // Stays null when this object carries no Camera, and presses then leave nothing.
        cam = GetComponent<Camera>();
    }

    protected override void Update()
    {
        if (!engine.Input.GetMouseButtonDown(0) || cam is null)
        {
            return;
        }

        ObjectPool.TakeOrMake(disabledClicker, clicker, clickerParent, out var effect);
        var world = cam.ScreenToWorldPoint(engine.Input.mousePosition);
        effect.transform.position = new Vector3(world.X, world.Y, 0f);
        effect.mng = this;
        // A reused effect returns with its timer run out, so without this it would retire at its
        // next update.
        effect.timer = ClickerScript.LifeSeconds;
    }
}
