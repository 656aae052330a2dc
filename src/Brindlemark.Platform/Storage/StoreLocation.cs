namespace Brindlemark.Platform.Storage;

/// <summary>Where the store file lives on this machine.</summary>
public static class StoreLocation
{
    public const string FolderName = "Brindlemark";

    /// <summary>
    /// The folder given on the command line (<c>--data-dir DIR</c>) when there is one, else
    /// "Brindlemark" in the user's data folder (which follows XDG_DATA_HOME on Linux). A blank name is
    /// refused rather than taken to mean the user's real folder.
    /// </summary>
    public static string Resolve(string? dataDir)
    {
        if (dataDir is not null)
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(dataDir);
            return Path.GetFullPath(dataDir);
        }
        // DoNotVerify: a fresh account may not have the data folder yet; the store creates it.
        string userData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (userData.Length == 0)
        {
            userData = AppContext.BaseDirectory;
        }
        return Path.Combine(userData, FolderName);
    }
}
