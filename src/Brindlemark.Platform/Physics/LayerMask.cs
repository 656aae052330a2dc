namespace Brindlemark.Platform.Physics;

/// <summary>The physics layers of the game, by name, and masks built from them.</summary>
public static class LayerMask
{
    public const int Default = 0;
    public const int UI = 5;
    public const int TouchEffect = 6;
    public const int Enemy = 8;
    public const int Hero = 9;

    public static int NameToLayer(string layerName) => layerName switch
    {
        "Default" => Default,
        "UI" => UI,
        "TouchEffect" => TouchEffect,
        "Enemy" => Enemy,
        "Hero" => Hero,
        _ => -1,
    };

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
