using System.Numerics;
using Brindlemark.Platform.Objects;

namespace Brindlemark.Game.Scenes;

/// <summary>Puts objects lower on the board in front of those above them.</summary>
public sealed class ZPosSetter : Component
{
    protected override void Update()
    {
        var position = transform.position;
        transform.position = new Vector3(position.X, position.Y, (position.Y / 100f) - 0.1f);
    }
}
