/*
 * Creates a directory under the system temp path, with a GUID in its name so that tests do not
 * share files, and deletes it with all its contents on Dispose.
 */
namespace Brindlemark.Platform.Tests.Storage;

/// <summary>A fresh folder for one test's store files, removed afterwards.</summary>
public sealed class StoreFolder : IDisposable
{
    public StoreFolder()
    {
        path = Path.Combine(Path.GetTempPath(), "brindlemark-store-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
    }

    public string path { get; }

    public string storeFile => File(Brindlemark.Platform.Storage.FileSaveStore.StoreFileName);

    public string File(string name)
    {
        return Path.Combine(path, name);
    }

    /// <summary>
    /// Lists subdirectories as well as files, sorted ordinally so that tests can compare against a
    /// fixed list.
    /// </summary>
    public string[] FileNames()
    {
        string[] names = Directory.GetFileSystemEntries(path).Select(Path.GetFileName).OfType<string>().ToArray();
        Array.Sort(names, StringComparer.Ordinal);
        return names;
    }

    public void Dispose()
    {
        Directory.Delete(path, recursive: true);
    }
}
