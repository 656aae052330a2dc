/*
 * Lets callers read a device identifier without knowing its source.
 */
namespace Brindlemark.Platform.Services;

public interface IDeviceInfo
{
    string deviceUniqueIdentifier { get; }
}
