using System.Globalization;
using Brindlemark.Platform;
using Brindlemark.Platform.Diagnostics;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Game.Replays;

/// <summary>
/// The replays folder ("replays" in the data folder): one file a run, named by its board and start
/// time. Per board it keeps the ten best runs and the ten latest, and lets the others go. Each file is
/// written whole under a temporary name of its own, flushed to the disk and then moved into place, so a
/// crash leaves a complete replay or none.
/// </summary>
public sealed class ReplayShelf(string folder)
{
    public const string FolderName = "replays";
    public const int keptBest = 10;
    public const int keptLatest = 10;

    private const string extension = ".json";
    private const string namePattern = "yyyyMMdd'T'HHmmss'Z'";

    private readonly StoreFiles files = new();

    public string folder { get; } = folder;

    /// <summary>Told of each replay once it lies complete in its file.</summary>
    public event Action<ShelvedReplay>? kept;

    /// <summary>Keeps the runs of <paramref name="engine"/> in the replays folder of <paramref name="dataFolder"/> from now on.</summary>
    public static ReplayShelf AttachTo(Engine engine, string dataFolder)
    {
        ReplayShelf shelf = new(Path.Combine(dataFolder, FolderName));
        engine.Provide(shelf);
        ReplayRecorder.Attach(engine, replay => shelf.Keep(replay));
        return shelf;
    }

    /// <summary>Writes the replay and lets go of the runs of its board that are neither among the best nor the latest; false when it could not be written.</summary>
    public bool Keep(Replay replay)
    {
        ShelvedReplay shelved;
        try
        {
            Directory.CreateDirectory(folder);
            var path = FreeName(replay);
            var temporary = path + ".tmp";
            files.WriteNew(temporary, ReplayFile.Write(replay));
            files.Move(temporary, path);
            _ = files.SyncFolder(folder);
            shelved = new ShelvedReplay(path, replay);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            GameLog.Error($"The replay of the run of {replay.board} that reached {replay.claimedScore} could not be kept in \"{folder}\"", failure);
            return false;
        }

        kept?.Invoke(shelved);
        LetGoOfOthers(replay.board);
        return true;
    }

    /// <summary>The board's runs, best first (the earlier of two equal scores first).</summary>
    public List<ShelvedReplay> Best(string board)
    {
        var kept = Read(board);
        kept.Sort(static (a, b) => b.replay.claimedScore != a.replay.claimedScore
            ? b.replay.claimedScore.CompareTo(a.replay.claimedScore)
            : a.replay.date.CompareTo(b.replay.date));
        return kept;
    }

    /// <summary>The board's runs, latest first.</summary>
    public List<ShelvedReplay> Latest(string board)
    {
        var kept = Read(board);
        kept.Sort(static (a, b) => b.replay.date.CompareTo(a.replay.date));
        return kept;
    }

    private void LetGoOfOthers(string board)
    {
        var best = Best(board);
        HashSet<string> staying = [.. best.Take(keptBest).Select(static s => s.path)];
        staying.UnionWith(Latest(board).Take(keptLatest).Select(static s => s.path));
        foreach (var shelved in best)
        {
            if (staying.Contains(shelved.path))
            {
                continue;
            }

            try
            {
                File.Delete(shelved.path);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                GameLog.Warn($"An old replay, \"{shelved.path}\", could not be removed: {failure.Message}");
            }
        }
    }

    /// <summary>Every readable replay of the board; one that does not read is left where it is and named in the log.</summary>
    private List<ShelvedReplay> Read(string board)
    {
        List<ShelvedReplay> found = [];
        if (!Directory.Exists(folder))
        {
            return found;
        }

        foreach (var path in Directory.EnumerateFiles(folder, board + ".*" + extension))
        {
            try
            {
                var replay = ReplayFile.Load(path);
                if (replay.board == board)
                {
                    found.Add(new ShelvedReplay(path, replay));
                }
            }
            catch (ReplayFormatException bad)
            {
                GameLog.Warn($"The replay \"{path}\" does not read: {bad.reason}.");
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                GameLog.Warn($"The replay \"{path}\" could not be read: {failure.Message}");
            }
        }

        return found;
    }

    // Two runs begun in one second get names of their own.
    private string FreeName(Replay replay)
    {
        var stem = Path.Combine(folder, replay.board + "." + replay.date.ToString(namePattern, CultureInfo.InvariantCulture));
        var path = stem + extension;
        for (var number = 2; File.Exists(path); number++)
        {
            path = stem + "-" + number.ToString(CultureInfo.InvariantCulture) + extension;
        }

        return path;
    }
}
