namespace Brindlemark.Platform.UI;

public enum ImageFillMethod
{
    /// <summary>Filled from the left (or right, with origin 1).</summary>
    Horizontal,

    /// <summary>Filled from the bottom (or top, with origin 1).</summary>
    Vertical,

    /// <summary>Filled clockwise from the top.</summary>
    Radial360,
}
