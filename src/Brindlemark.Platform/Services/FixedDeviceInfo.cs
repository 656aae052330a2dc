/*
 * Hands back the identifier its constructor received, unchanged and unchecked.
 */
namespace Brindlemark.Platform.Services;

public sealed class FixedDeviceInfo(string identifier) : IDeviceInfo
{
    public string deviceUniqueIdentifier { get; } = identifier;
}
