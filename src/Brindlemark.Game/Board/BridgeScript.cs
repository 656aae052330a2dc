using System.Numerics;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;

namespace Brindlemark.Game.Board;

/// <summary>One horizontal bridge of the ladder, spanning the gap of its holder at one floor.</summary>
public sealed class BridgeScript : Component
{
    /// <summary>Half the distance between two neighbouring lanes.</summary>
    public const float HalfSpan = 1f;

    public int slot = -1;
    public int floor = -1;

    /// <summary>The rung itself; laid in world points once the bridge has its place.</summary>
    public LineRenderer line = null!;

    public void LayAcrossGap()
    {
        var centre = transform.position;
        line.SetPositions(new Vector3(centre.X - HalfSpan, centre.Y, 0f), new Vector3(centre.X + HalfSpan, centre.Y, 0f));
    }

    /// <summary>Takes the bridge off the board and keeps it for reuse; bound to a control, never called by the battle.</summary>
    public void DisableThis()
    {
        var board = LineManager.instance!;
        board.bridgeList[slot].Remove(floor);
        board.disabledBridge.Add(this);
        slot = -1;
        floor = -1;
        gameObject.SetActive(false);
    }
}
