namespace Brindlemark.Game.Economy;

/// <summary>One wave-end upgrade as the upgrade box shows it. A struct, so the list hands out copies.</summary>
public struct UpgradeStruct
{
    /// <summary>The title; the manager replaces it by the translated one when it is created.</summary>
    public string name = string.Empty;

    /// <summary>Sprite id of the icon, such as "icon/heart".</summary>
    public string icon = string.Empty;

    /// <summary>The draw avoids this upgrade once: drawing it draws again and keeps the second result.</summary>
    public bool isInferior;

    public UpgradeStruct()
    {
    }
}
