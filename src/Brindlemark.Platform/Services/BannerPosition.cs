/*
 * Gives two banner placements; Top is 0, hence the default value.
 */
namespace Brindlemark.Platform.Services;

public enum BannerPosition
{
    Top,
    Bottom,
}
