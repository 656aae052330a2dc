namespace Brindlemark.Game.Services;

/// <summary>
/// Settings of the build for the advertising service. Unit identifiers are a publisher number and a unit
/// number joined by a slash; the public test units serve the developer's test device.
/// </summary>
public static class AdSettings
{
    public const string testBannerUnitId = "0000000000000000/1000000001";
    public const string testRewardUnitId = "0000000000000000/1000000002";
    public const string realBannerUnitId = "4217805569130027/7314650082";
    public const string realRewardUnitId = "4217805569130027/7314650083";

    /// <summary>The developer's test device, 32 hexadecimal digits.</summary>
    public const string testDeviceId = "6b1f0c3e9a2d47e5b8c04f1d2e3a9b70";
}
