using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Brindlemark.Platform.Diagnostics;

namespace Brindlemark.Platform.Storage;

/// <summary>
/// The store kept in one JSON file in a folder of the caller's choosing. Every change outside a batch,
/// and every committed batch, rewrites the whole file atomically (temp file, flushed to disk, then moved
/// over the store while the previous good file becomes the backup, and the folder flushed after the
/// move), so the store file is always a complete document and a completed save survives a power loss.
/// A store file that cannot be read is set aside, never deleted, and the values come back from the
/// backup when it is good.
/// </summary>
public sealed class FileSaveStore : MemorySaveStore
{
    public const string StoreFileName = "store.json";

    /// <summary>
    /// The store holds a few kilobytes; a file past this is not one of ours, and reading it whole would
    /// make every start and save slow.
    /// </summary>
    public const int MaxFileBytes = 1 << 20;

    private readonly string _folder;

    /// <summary>"store.json" in the data folder, a file or a link.</summary>
    private readonly string _linkPath;

    /// <summary>The store file itself: where "store.json" leads when it is a link; its backup and temp file go beside it.</summary>
    private string _storePath;

    private string _storeFolder;

    private string _backupPath;

    private string _tempPath;

    private readonly StoreFiles _files;

    private bool _writesDisabled;

    private bool _lastWriteFailed;

    public FileSaveStore(string folder)
        : this(folder, new StoreFiles())
    {
    }

    /// <summary>A store whose file steps go through <paramref name="files"/>, e.g. to make one of them fail.</summary>
    public FileSaveStore(string folder, StoreFiles files)
    {
        _files = files;
        _folder = Path.GetFullPath(folder);
        _linkPath = Path.Combine(_folder, StoreFileName);
        UseStoreFile(FinalTarget(_linkPath));
        Open();
    }

    /// <summary>
    /// A store file that is a link (say into a folder the player syncs) is written through to where it
    /// leads, so the link stays; a missing file or a broken chain of links is used as it stands.
    /// </summary>
    private static string FinalTarget(string path)
    {
        try
        {
            return File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return path;
        }
    }

    [MemberNotNull(nameof(_storePath), nameof(_storeFolder), nameof(_backupPath), nameof(_tempPath))]
    private void UseStoreFile(string path)
    {
        _storePath = path;
        _storeFolder = Path.GetDirectoryName(path)!;
        _backupPath = Path.Combine(
            _storeFolder, Path.GetFileNameWithoutExtension(path) + ".backup" + Path.GetExtension(path));
        _tempPath = path + ".tmp";
    }

    protected override void OnChanged()
    {
        Write();
    }

    private enum FileState
    {
        Missing,
        Read,
        Damaged,
        Unavailable,
    }

    private void Open()
    {
        string storePath = _storePath;
        string backupPath = _backupPath;
        FileState store = ReadFile(storePath);
        if (store is FileState.Read or FileState.Unavailable)
        {
            return;
        }
        FileState backup = ReadFile(backupPath);
        if (backup == FileState.Unavailable || (store == FileState.Missing && backup == FileState.Missing))
        {
            return;
        }

        string? storeKeptAs = store == FileState.Damaged ? KeepAside(storePath) : null;
        if (backup == FileState.Read)
        {
            string problem = store == FileState.Damaged ? "could not be read" : "was missing";
            AddRecoveryNotice(
                $"The saved game {problem}, so it was restored from its last good copy; the latest changes may be lost."
                + KeptAsSentence(storeKeptAs, null));
            Write();
            return;
        }

        string? backupKeptAs = backup == FileState.Damaged ? KeepAside(backupPath) : null;
        AddRecoveryNotice(
            "The saved game could not be read and no good copy was found, so the game starts with fresh progress."
            + KeptAsSentence(storeKeptAs, backupKeptAs));
    }

    private static string KeptAsSentence(string? storeKeptAs, string? backupKeptAs)
    {
        if (storeKeptAs != null && backupKeptAs != null)
        {
            return $" The unreadable files were kept as \"{storeKeptAs}\" and \"{backupKeptAs}\".";
        }
        string? keptAs = storeKeptAs ?? backupKeptAs;
        return keptAs == null ? "" : $" The unreadable file was kept as \"{keptAs}\".";
    }

    /// <summary>
    /// Reads a file into the values when it is a good store. A file the system will not hand over (its
    /// permissions, a disk error) is not damaged: it is left where it is and nothing is written this run,
    /// since a write would replace it. A named pipe or a device in the file's place is damage, refused
    /// unread.
    /// </summary>
    private FileState ReadFile(string path)
    {
        if (!File.Exists(path))
        {
            return FileState.Missing;
        }
        byte[] bytes;
        try
        {
            bytes = _files.ReadAtMost(path, MaxFileBytes);
        }
        catch (NotARegularFileException refused)
        {
            GameLog.Warn(refused.Message);
            return FileState.Damaged;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _writesDisabled = true;
            string fix = exception is UnauthorizedAccessException
                ? "because of its file permissions. Progress cannot be read or saved until they are fixed"
                : "(" + exception.Message + "). Progress cannot be read or saved until it can be read again";
            AddRecoveryNotice($"The saved game \"{path}\" could not be opened {fix}; the file was left as it is.");
            return FileState.Unavailable;
        }
        if (bytes.Length > MaxFileBytes
            || !SaveFileFormat.TryRead(bytes, out Dictionary<string, object> values, out List<string> unreadableKeys))
        {
            return FileState.Damaged;
        }
        foreach (string key in unreadableKeys)
        {
            GameLog.Warn($"The saved value \"{key}\" in \"{path}\" did not read as its type; it is kept as the text it was written as.");
        }
        StoredValues.Clear();
        foreach (KeyValuePair<string, object> entry in values)
        {
            StoredValues.Add(entry.Key, entry.Value);
        }
        return FileState.Read;
    }

    /// <summary>
    /// Moves an unreadable file to the first free "store-damaged-N.json" beside it and returns that name. When it
    /// cannot be moved, writing is switched off for this run, since the next write would overwrite it.
    /// Nothing outside the data folder is renamed for a damaged store reached through a link: the link
    /// itself is kept aside (still leading to the damaged file) and the store becomes a plain file.
    /// </summary>
    private string? KeepAside(string path)
    {
        string moved = path == _storePath ? _linkPath : path;
        string folder = Path.GetDirectoryName(moved)!;
        try
        {
            for (int number = 1; ; number++)
            {
                string name = "store-damaged-" + number.ToString(CultureInfo.InvariantCulture) + ".json";
                string target = Path.Combine(folder, name);
                if (!File.Exists(target) && !Directory.Exists(target))
                {
                    File.Move(moved, target);
                    if (moved != path)
                    {
                        UseStoreFile(_linkPath);
                    }
                    return name;
                }
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _writesDisabled = true;
            AddRecoveryNotice(
                $"The saved game in \"{_folder}\" could not be read or moved aside. It was left as it is, and "
                + "progress will not be saved until the game is restarted.");
            return null;
        }
    }

    private void Write()
    {
        if (_writesDisabled)
        {
            return;
        }
        byte[] document = SaveFileFormat.Write(StoredValues);
        if (document.Length > MaxFileBytes)
        {
            // The next start would refuse such a file, so the last one that fits is kept.
            WriteFailed($"Progress could not be saved in \"{_folder}\": the saved game has grown past its size limit.");
            return;
        }
        try
        {
            Directory.CreateDirectory(_storeFolder);
            _files.WriteNew(_tempPath, document);
            if (File.Exists(_storePath))
            {
                _files.Replace(_tempPath, _storePath, _backupPath);
            }
            else
            {
                _files.Move(_tempPath, _storePath);
            }
            _ = _files.SyncFolder(_storeFolder);
            _lastWriteFailed = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            GameLog.Error($"Saving \"{_storePath}\" failed", exception);
            WriteFailed($"Progress could not be saved in \"{_folder}\"; the game will keep trying.");
        }
    }

    // One notice per run of failures; every later change tries the whole file again.
    private void WriteFailed(string notice)
    {
        if (!_lastWriteFailed)
        {
            AddRecoveryNotice(notice);
        }
        _lastWriteFailed = true;
    }
}
