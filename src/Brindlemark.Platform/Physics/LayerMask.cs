namespace Brindlemark.Platform.Physics;

/// <summary>
/// The physics layers by name, and masks built from them. The engine knows its own two, Default and UI;
/// a game names the rest with <see cref="Define"/> before it builds anything on them.
/// </summary>
public static class LayerMask
{
    public const int Default = 0;
    public const int UI = 5;

    private const int layerCount = 32;

    private static readonly Dictionary<string, int> layers = new(StringComparer.Ordinal)
    {
        ["Default"] = Default,
        ["UI"] = UI,
    };

    /// <summary>Names layer <paramref name="layer"/> (0 to 31); naming it again replaces the name's layer.</summary>
    public static void Define(string layerName, int layer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, layerCount);
        layers[layerName] = layer;
    }

    /// <summary>The named layer, or −1 when no layer has that name.</summary>
    public static int NameToLayer(string layerName) => layers.TryGetValue(layerName, out var layer) ? layer : -1;

    /// <summary>Mask with the bit of every named layer that exists.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var layerName in layerNames)
        {
            var layer = NameToLayer(layerName);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }

        return mask;
    }
}
