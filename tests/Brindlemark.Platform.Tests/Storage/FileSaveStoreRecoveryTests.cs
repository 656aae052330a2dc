/*
 * Checks how the file store survives damage, interrupted writes and odd files in its folder. Most
 * tests save through one FileSaveStore, change the files on disk, then construct another on the
 * same folder, since reading and recovery happen in the constructor. Two saves of gold are the
 * usual setup: the second moves the first into store.backup.json, so the value that comes back
 * tells which file was used. Files that cannot be used are kept as store-damaged-N.json, and
 * recoveryNotices holds what the player is told. FaultyStoreFiles stands in where a read has to be
 * refused.
 */
using System.Text;
using System.Text.Json;

using Brindlemark.Platform.Diagnostics;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Platform.Tests.Storage;

/// <summary>
/// Some tests attach to the shared GameLog, so they must not run alongside other classes that do
/// the same; xUnit runs the classes of one collection in turn.
/// </summary>
[Collection(GameLogCapture.Name)]
public sealed class FileSaveStoreRecoveryTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so each case starts with its own folder
    /// and the numbering of damaged files starts at 1.
    /// </summary>
    private readonly StoreFolder _folder = new();

    /// <summary>
    /// Each row has to condemn the whole file, not just one entry: nothing at all, text cut short,
    /// a root that is not an object, a version the store does not accept, and a key given twice,
    /// where choosing either value would be a guess.
    /// </summary>
    public static TheoryData<string> UnreadableContents => new()
    {
        "",
        "{",
        "garbage \u0001\u0002",
        "{\"version\": 1, \"values\": {\"gold\": {\"type\": \"text\", \"val",
        "[1, 2, 3]",
        "{\"version\": 99, \"values\": {}}",
        "{\"version\": 1, \"values\": {\"gold\": {\"type\": \"int\", \"value\": 1}, \"gold\": {\"type\": \"int\", \"value\": 2}}}",
    };

    /// <summary>Entries whose value does not read as a stored type, as a hand edit or another program leaves them.</summary>
    public static TheoryData<string> UnreadableEntries => new()
    {
        "{\"type\": \"int\", \"value\": \"12\"}",
        "{\"type\": \"int\", \"value\": 1e9}",
        "{\"type\": \"int\", \"value\": 1.5}",
        "{\"type\": \"int\", \"value\": 99999999999}",
        "{\"type\": \"int\", \"value\": \"NaN\"}",
        "{\"type\": \"bool\", \"value\": 1}",
        "{\"type\": \"dateTime\", \"value\": \"yesterday\"}",
        "{\"type\": \"colour\", \"value\": 1}",
        "{\"type\": \"int\"}",
        "12",
    };

    /// <summary>Well-formed documents but for the text: bytes that are not UTF-8, or an escape of half a character.</summary>
    public static TheoryData<byte[]> UnreadableText => new()
    {
        Document("{\"version\": 1, \"values\": {\"go", [0xFF], "ld\": {\"type\": \"text\", \"value\": \"x\"}}}"),
        Document("{\"version\": 1, \"values\": {\"gold\": {\"type\": \"text\", \"value\": \"x", [0xC3], "\"}}}"),
        Document("{\"version\": 1, \"values\": {\"gold\": {\"type\": \"int\", \"value\": \"x", [0xC3], "\"}}}"),
        Document("{\"version\": 1, \"values\": {\"gold\": {\"type\": \"te", [0xED, 0xA0, 0x80], "xt\", \"value\": \"x\"}}}"),
        Document("{\"version\": 1, \"values\": {\"gold\": {\"type\": \"text\", \"value\": \"\\ud800\"}}}", [], ""),
    };

    /// <summary>
    /// Called by xUnit after each test case, also when an assertion failed.
    /// </summary>
    public void Dispose()
    {
        _folder.Dispose();
    }

    [Fact]
    public void A_leftover_temp_file_from_an_interrupted_write_does_no_harm()
    {
        FileSaveStore store = new(_folder.path);
        store.Save("gold", "12|3|0|1|0|0");
        System.IO.File.WriteAllText(_folder.File("store.json.tmp"), "{\"version\": 1, \"values\": {\"gold\": {\"ty");

        // Loading has to ignore the temporary file: store.json is complete, and the half-written
        // one may hold anything.
        FileSaveStore reopened = new(_folder.path);
        Assert.Equal("12|3|0|1|0|0", reopened.LoadString("gold"));
        reopened.Save("stageNo", 4);
        FileSaveStore again = new(_folder.path);

        Assert.Equal("12|3|0|1|0|0", again.LoadString("gold"));
        Assert.Equal(4, again.LoadInt("stageNo"));
        Assert.Empty(again.recoveryNotices);
        // The save made after reopening used the same temporary name, so the leftover is gone as a
        // result of normal writing.
        Assert.DoesNotContain("store.json.tmp", _folder.FileNames());
    }

    [Fact]
    public void A_temp_file_planted_as_a_link_is_never_followed()
    {
        string victim = _folder.File("victim.txt");
        System.IO.File.WriteAllText(victim, "keep me");
        System.IO.File.CreateSymbolicLink(_folder.File("store.json.tmp"), victim);
        // The backup name is planted as well, because a save that copied into it through the link
        // would overwrite the victim just as a write to the temporary file would.
        System.IO.File.CreateSymbolicLink(_folder.File("store.backup.json"), victim);

        FileSaveStore store = new(_folder.path);
        store.Save("gold", "1|0|0|1|0|0");
        // The first save has no earlier store to keep; the second does, so this is the one that
        // fills the backup name.
        store.Save("gold", "2|0|0|1|0|0");

        Assert.Equal("keep me", System.IO.File.ReadAllText(victim));
        Assert.Equal("2|0|0|1|0|0", new FileSaveStore(_folder.path).LoadString("gold"));
        // The backup must now be a file of its own, not the planted link.
        Assert.Null(new FileInfo(_folder.File("store.backup.json")).LinkTarget);
    }

    [Fact]
    public void A_store_file_that_is_a_link_is_written_through_to_where_it_leads_and_stays_a_link()
    {
        string synced = _folder.File("synced");
        Directory.CreateDirectory(synced);
        string target = Path.Combine(synced, "brindlemark.json");
        FileSaveStore first = new(synced);
        first.Save("gold", "1|0|0|1|0|0");
        // A real store is made first and then renamed, so the link's target is valid content under
        // a name the store would not choose by itself.
        System.IO.File.Move(Path.Combine(synced, "store.json"), target);
        string data = _folder.File("data");
        Directory.CreateDirectory(data);
        // The link is relative, so it has to be resolved from the folder that holds it, not from
        // the working directory of the process.
        System.IO.File.CreateSymbolicLink(Path.Combine(data, "store.json"), "../synced/brindlemark.json");

        FileSaveStore store = new(data);
        Assert.Equal("1|0|0|1|0|0", store.LoadString("gold"));
        store.Save("gold", "2|0|0|1|0|0");
        // Two saves are needed to show that the link also outlives the step that replaces an
        // existing store and makes a backup.
        store.Save("gold", "3|0|0|1|0|0");

        Assert.Equal(target, new FileInfo(Path.Combine(data, "store.json")).ResolveLinkTarget(returnFinalTarget: true)?.FullName);
        Assert.Equal("3|0|0|1|0|0", GoldIn(target));
        // The backup takes its name and place from the link's target: brindlemark.json gives
        // brindlemark.backup.json in the synced folder.
        Assert.Equal("2|0|0|1|0|0", GoldIn(Path.Combine(synced, "brindlemark.backup.json")));
        // Nothing but the link may appear in the data folder; a temporary or backup file here
        // would mean that the write took place on the wrong side of the link.
        Assert.Equal(["store.json"], Directory.GetFileSystemEntries(data).Select(Path.GetFileName));
        Assert.Equal("3|0|0|1|0|0", new FileSaveStore(data).LoadString("gold"));
    }

    [Fact]
    public void A_damaged_store_behind_a_link_is_kept_aside_as_the_link_and_nothing_outside_the_folder_is_moved()
    {
        string elsewhere = _folder.File("elsewhere.json");
        System.IO.File.WriteAllText(elsewhere, "not a store");
        System.IO.File.CreateSymbolicLink(_folder.storeFile, elsewhere);

        FileSaveStore store = new(_folder.path);
        store.Save("gold", "1|0|0|1|0|0");

        Assert.Contains("store-damaged-1.json", Assert.Single(store.recoveryNotices));
        Assert.Equal("not a store", System.IO.File.ReadAllText(elsewhere));
        // Setting aside renames the link itself, so it still points at the untouched file, and the
        // new store.json is a plain file.
        Assert.Equal(elsewhere, new FileInfo(_folder.File("store-damaged-1.json")).LinkTarget);
        Assert.Null(new FileInfo(_folder.storeFile).LinkTarget);
        Assert.Equal("1|0|0|1|0|0", new FileSaveStore(_folder.path).LoadString("gold"));
    }

    [Fact]
    public void A_store_file_past_the_size_limit_is_kept_aside_unread_and_the_backup_restored()
    {
        FileSaveStore store = new(_folder.path);
        store.Save("gold", "5|0|0|1|0|0");
        store.Save("gold", "9|0|0|1|0|0");
        // The padding alone is as long as the limit, so the JSON around it takes the file past it.
        // The document is otherwise well formed, which leaves its size as the only reason to
        // refuse it.
        string padding = new('x', FileSaveStore.MaxFileBytes);
        System.IO.File.WriteAllText(
            _folder.storeFile,
            "{\"version\": 1, \"values\": {\"gold\": {\"type\": \"text\", \"value\": \"" + padding + "\"}}}");

        FileSaveStore recovered = new(_folder.path);

        Assert.Equal("5|0|0|1|0|0", recovered.LoadString("gold"));
        Assert.Contains("store-damaged-1.json", Assert.Single(recovered.recoveryNotices));
        // The file is kept whole, not cut down to the part that fits within the limit.
        Assert.True(new FileInfo(_folder.File("store-damaged-1.json")).Length > FileSaveStore.MaxFileBytes);
    }

    [Fact]
    public void An_endless_store_file_is_refused_after_reading_only_up_to_the_limit()
    {
        // Tests for the device itself rather than for a system; where it is missing, the test
        // passes without checking anything.
        if (!System.IO.File.Exists("/dev/zero"))
        {
            return;
        }
        System.IO.File.CreateSymbolicLink(_folder.storeFile, "/dev/zero");

        FileSaveStore store = new(_folder.path);
        store.Save("gold", "1|0|0|1|0|0");

        // No backup was ever written here, so the only way on is an empty store.
        Assert.Contains("fresh progress", Assert.Single(store.recoveryNotices));
        // The link was renamed and the device was not copied, which would never have finished.
        Assert.Equal("/dev/zero", new FileInfo(_folder.File("store-damaged-1.json")).LinkTarget);
        Assert.Equal("1|0|0|1|0|0", new FileSaveStore(_folder.path).LoadString("gold"));
    }

    /// <summary>
    /// Each row gives the place of the pipe, the gold expected afterwards and a part of the notice.
    /// Only the first row still has a good backup, holding 5; the other two lose it and load an
    /// empty string for the missing key.
    /// </summary>
    [Theory]
    [InlineData("store.json", "5|0|0|1|0|0", "restored from its last good copy")]
    [InlineData("store.json as a link", "", "fresh progress")]
    [InlineData("store.backup.json", "", "fresh progress")]
    public void A_named_pipe_in_place_of_a_store_file_is_kept_aside_unread_and_saving_goes_on(string where, string goldAfter, string noticed)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        FileSaveStore first = new(_folder.path);
        first.Save("gold", "5|0|0|1|0|0");
        first.Save("gold", "9|0|0|1|0|0");
        // Clears the name the pipe or link will take; the two saves above left both files in
        // place.
        System.IO.File.Delete(_folder.File(where == "store.backup.json" ? "store.backup.json" : "store.json"));
        switch (where)
        {
            case "store.json":
                SpecialFiles.MakeNamedPipe(_folder.storeFile);
                break;
            case "store.json as a link":
                System.IO.File.Delete(_folder.File("store.backup.json"));
                SpecialFiles.MakeNamedPipe(_folder.File("pipe"));
                System.IO.File.CreateSymbolicLink(_folder.storeFile, _folder.File("pipe"));
                break;
            default:
                // The backup is only needed when the store cannot be used, so the store is damaged
                // too in order to bring the pipe into play.
                System.IO.File.WriteAllText(_folder.storeFile, "damaged");
                SpecialFiles.MakeNamedPipe(_folder.File("store.backup.json"));
                break;
        }

        // Opening a pipe that has no writer can block for good, so the constructor runs inside
        // Within, here and for the last check.
        FileSaveStore recovered = SpecialFiles.Within(() => new FileSaveStore(_folder.path));

        Assert.Equal(goldAfter, recovered.LoadString("gold"));
        string notice = Assert.Single(recovered.recoveryNotices);
        Assert.Contains(noticed, notice);
        Assert.Contains("store-damaged-1.json", notice);
        // Recovery must leave the folder writable, and the next start has to read this value from
        // a normal file.
        recovered.Save("gold", "1|0|0|1|0|0");
        Assert.Equal("1|0|0|1|0|0", SpecialFiles.Within(() => new FileSaveStore(_folder.path)).LoadString("gold"));
    }

    [Fact]
    public void Values_that_would_grow_the_file_past_the_limit_are_not_written_so_the_next_start_still_reads_it()
    {
        FileSaveStore store = new(_folder.path);
        store.Save("gold", "1|0|0|1|0|0");

        // The value alone fills the limit, so with the JSON around it the file would be too large.
        // Writing it would make the next start set aside the player's whole store as damaged.
        store.Save("huge", new string('x', FileSaveStore.MaxFileBytes));
        store.Save("huge", new string('y', FileSaveStore.MaxFileBytes));

        // Two writes were refused but one notice is given, so a game that saves often does not
        // repeat itself to the player.
        Assert.Contains("size limit", Assert.Single(store.recoveryNotices));
        FileSaveStore reopened = new(_folder.path);
        Assert.Equal("1|0|0|1|0|0", reopened.LoadString("gold"));
        Assert.Empty(reopened.recoveryNotices);
    }

    [Fact]
    public void Every_write_leaves_a_complete_store_and_the_previous_one_as_backup()
    {
        FileSaveStore store = new(_folder.path);
        store.Save("gold", "1|0|0|1|0|0");
        // The second save moves the first store to the backup, so the files hold 2 and 1. Many
        // tests here rely on this step of one save.
        store.Save("gold", "2|0|0|1|0|0");

        Assert.Equal("2|0|0|1|0|0", GoldIn(_folder.storeFile));
        Assert.Equal("1|0|0|1|0|0", GoldIn(_folder.File("store.backup.json")));
    }

    [Theory]
    [MemberData(nameof(UnreadableContents))]
    public void An_unreadable_store_is_restored_from_the_backup_and_kept_aside(string unreadable)
    {
        AssertRestoredFromBackupAndKeptAside(Encoding.UTF8.GetBytes(unreadable));
    }

    [Theory]
    [MemberData(nameof(UnreadableText))]
    public void A_store_with_unreadable_text_takes_the_same_way(byte[] unreadable)
    {
        AssertRestoredFromBackupAndKeptAside(unreadable);
    }

    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    public void A_bare_word_that_is_not_json_costs_only_its_entry(string word)
    {
        // The word is put in without quotes, which JSON does not allow, so a strict parser would
        // reject the whole document. The note holds the same words and an escaped quote inside a
        // string, to show that text is left as it is.
        System.IO.File.WriteAllText(
            _folder.storeFile,
            "{\"version\": 1, \"values\": {\"gold\": {\"type\": \"text\", \"value\": \"9|0|0|1|0|0\"}, \"musicVolume\": {\"type\": \"int\", \"value\": "
            + word + "}, \"note\": {\"type\": \"text\", \"value\": \"NaN \\\" Infinity\"}}}");

        FileSaveStore store = new(_folder.path);

        Assert.Equal("9|0|0|1|0|0", store.LoadString("gold"));
        Assert.Equal("NaN \" Infinity", store.LoadString("note"));
        // An entry that does not hold a number loads as 0, so the damage stays with this key.
        Assert.Equal(0, store.LoadInt("musicVolume"));
        Assert.Empty(store.recoveryNotices);
        Assert.False(System.IO.File.Exists(_folder.File("store-damaged-1.json")));
    }

    [Theory]
    [MemberData(nameof(UnreadableEntries))]
    public void A_value_that_does_not_read_as_its_type_costs_only_itself_and_is_written_back_readable(string entry)
    {
        System.IO.File.WriteAllText(
            _folder.storeFile,
            "{\"version\": 1, \"values\": {\"gold\": {\"type\": \"text\", \"value\": \"9|0|0|1|0|0\"}, \"odd\": "
            + entry + ", \"stageNo\": {\"type\": \"int\", \"value\": 4}}}");
        // The log is attached only while the constructor runs, as that is where the odd entry is
        // met, and it is detached even if construction throws.
        List<string> logged = [];
        FileSaveStore store;
        try
        {
            GameLog.Attach(logged.Add);
            store = new FileSaveStore(_folder.path);
        }
        finally
        {
            GameLog.Attach(null);
        }

        Assert.Equal("9|0|0|1|0|0", store.LoadString("gold"));
        Assert.Equal(4, store.LoadInt("stageNo"));
        Assert.True(store.KeyExists("odd"));
        // The entry's raw JSON is kept as a text value. For example {"type": "int", "value": 1.5}
        // loads as exactly that string, while LoadInt gives 0, so nothing is lost and nothing is
        // rounded.
        Assert.Equal(entry, store.LoadString("odd"));
        Assert.Equal(0, store.LoadInt("odd"));
        Assert.Empty(store.recoveryNotices);
        Assert.Contains("\"odd\"", Assert.Single(logged));
        // One odd entry is no reason to set the file aside, and loading alone writes nothing.
        Assert.Equal(["store.json"], _folder.FileNames());

        // Saving any key writes out the whole store, so this change to stageNo also rewrites the
        // odd entry, now as a text value.
        store.Save("stageNo", 5);

        // What an earlier build reads in full: every entry a typed value.
        using JsonDocument written = JsonDocument.Parse(System.IO.File.ReadAllBytes(_folder.storeFile));
        JsonElement odd = written.RootElement.GetProperty("values").GetProperty("odd");
        Assert.Equal(("text", entry), (odd.GetProperty("type").GetString(), odd.GetProperty("value").GetString()));
        FileSaveStore reopened = new(_folder.path);
        Assert.Equal((entry, 5, "9|0|0|1|0|0"), (reopened.LoadString("odd"), reopened.LoadInt("stageNo"), reopened.LoadString("gold")));
    }

    [Fact]
    public void An_unreadable_store_without_backup_starts_empty_and_says_so()
    {
        System.IO.File.WriteAllText(_folder.storeFile, "{\"version\": 1, \"val");
        List<string> logged = [];
        FileSaveStore store;
        try
        {
            GameLog.Attach(logged.Add);
            store = new FileSaveStore(_folder.path);
        }
        finally
        {
            GameLog.Attach(null);
        }

        Assert.False(store.KeyExists("gold"));
        string notice = Assert.Single(store.recoveryNotices);
        // The player's notice is the only line logged, with the same wording after its prefix.
        Assert.Equal(["notice: " + notice], logged);
        Assert.Contains("fresh progress", notice);
        Assert.Contains("store-damaged-1.json", notice);
        Assert.Equal("{\"version\": 1, \"val", System.IO.File.ReadAllText(_folder.File("store-damaged-1.json")));
    }

    [Fact]
    public void When_store_and_backup_are_both_unreadable_both_are_kept_and_earlier_damaged_files_survive()
    {
        // Number 1 is taken from the start, so the store has to move on to 2 and the backup to 3.
        // Reusing a number would destroy the file kept earlier.
        System.IO.File.WriteAllText(_folder.File("store-damaged-1.json"), "from an earlier run");
        System.IO.File.WriteAllText(_folder.storeFile, "bad store");
        System.IO.File.WriteAllText(_folder.File("store.backup.json"), "bad backup");

        FileSaveStore store = new(_folder.path);
        store.Save("gold", "0|0|0|1|0|0");

        Assert.Contains("fresh progress", Assert.Single(store.recoveryNotices));
        Assert.Equal("from an earlier run", System.IO.File.ReadAllText(_folder.File("store-damaged-1.json")));
        Assert.Equal("bad store", System.IO.File.ReadAllText(_folder.File("store-damaged-2.json")));
        Assert.Equal("bad backup", System.IO.File.ReadAllText(_folder.File("store-damaged-3.json")));
        Assert.Equal("0|0|0|1|0|0", new FileSaveStore(_folder.path).LoadString("gold"));
    }

    [Theory]
    [InlineData("read store.json", "9|0|0|1|0|0")]
    [InlineData("read store.backup.json", "5|0|0|1|0|0")]
    public void A_file_that_may_not_be_read_is_left_alone_nothing_is_saved_and_the_player_is_told(string refusedStep, string goldOnceReadable)
    {
        FileSaveStore first = new(_folder.path);
        first.Save("gold", "5|0|0|1|0|0");
        first.Save("gold", "9|0|0|1|0|0");
        // A healthy store would be read without needing the backup, so it is damaged here to make
        // the refused read happen.
        if (refusedStep.Contains("backup"))
        {
            System.IO.File.WriteAllText(_folder.storeFile, "damaged");
        }
        string[] filesBefore = _folder.FileNames();
        byte[] storeBefore = System.IO.File.ReadAllBytes(_folder.storeFile);

        // The fault throws UnauthorizedAccessException. Refused permission says nothing about the
        // content, so unlike damage it must not lead to setting files aside or to starting a new
        // store over them.
        FileSaveStore refused = new(_folder.path, new FaultyStoreFiles(refusedStep));
        refused.Save("gold", "0|0|0|1|0|0");

        string notice = Assert.Single(refused.recoveryNotices);
        Assert.Contains("permissions", notice);
        Assert.Contains("cannot be read or saved", notice);
        // Even the damaged store stays under its own name in the backup case, because recovery
        // cannot be finished without reading the backup.
        Assert.Equal(filesBefore, _folder.FileNames());
        Assert.Equal(storeBefore, System.IO.File.ReadAllBytes(_folder.storeFile));
        // Once reading is allowed again, the same folder gives 9 from the store, or 5 from the
        // backup when the store was damaged.
        Assert.Equal(goldOnceReadable, new FileSaveStore(_folder.path).LoadString("gold"));
    }

    [Fact]
    public void A_missing_store_comes_back_from_the_backup()
    {
        FileSaveStore store = new(_folder.path);
        store.Save("gold", "5|0|0|1|0|0");
        store.Save("gold", "9|0|0|1|0|0");
        // A store that is missing while a backup exists is treated as a loss and not as a first
        // start, so the backup's 5 is used and the player is told.
        System.IO.File.Delete(_folder.storeFile);

        FileSaveStore recovered = new(_folder.path);

        Assert.Equal("5|0|0|1|0|0", recovered.LoadString("gold"));
        Assert.Contains("was missing", Assert.Single(recovered.recoveryNotices));
    }

    [Fact]
    public void A_failed_write_keeps_the_last_complete_store_tells_the_player_once_and_retries()
    {
        FileSaveStore store = new(_folder.path);
        store.Save("gold", "1|0|0|1|0|0");
        // A folder where the temp file should go makes every write fail.
        Directory.CreateDirectory(_folder.File("store.json.tmp"));

        // Both saves fail on the blocked temporary name, but only one notice is expected.
        store.Save("gold", "2|0|0|1|0|0");
        store.Save("stageNo", 3);

        // The running game goes on with the new value in memory, while the file still holds the
        // last complete store with 1.
        Assert.Equal("2|0|0|1|0|0", store.LoadString("gold"));
        Assert.Contains("could not be saved", Assert.Single(store.recoveryNotices));
        Assert.Equal("1|0|0|1|0|0", new FileSaveStore(_folder.path).LoadString("gold"));

        Directory.Delete(_folder.File("store.json.tmp"));
        // Saving one more key retries everything that is pending: gold and stageNo, whose own
        // writes failed, reach the disk together with firstLobbyTuto.
        store.Save("firstLobbyTuto", true);
        FileSaveStore reopened = new(_folder.path);
        Assert.Equal("2|0|0|1|0|0", reopened.LoadString("gold"));
        Assert.Equal(3, reopened.LoadInt("stageNo"));
        Assert.True(reopened.LoadBool("firstLobbyTuto"));
    }

    [Fact]
    public void A_missing_folder_is_created_on_the_first_write()
    {
        // Three levels are missing, and the first save has to create them all. A folder that does
        // not exist is a normal first start, so no notice is given.
        string nested = _folder.File("not/yet/there");

        FileSaveStore store = new(nested);
        store.Save("lang", 2);

        Assert.Equal(2, new FileSaveStore(nested).LoadInt("lang"));
        Assert.Empty(store.recoveryNotices);
    }

    /// <summary>
    /// Joins raw bytes between two ASCII parts, since a C# string encoded as UTF-8 could not
    /// produce the broken sequences. The bad part may be empty, as in the row whose fault is an
    /// escape written in plain ASCII.
    /// </summary>
    private static byte[] Document(string before, byte[] bad, string after)
    {
        return [.. Encoding.ASCII.GetBytes(before), .. bad, .. Encoding.ASCII.GetBytes(after)];
    }

    /// <summary>
    /// Shared by the tests for broken JSON and for broken text, so both kinds of damage are held to
    /// the same recovery: value from the backup, one notice, and the damaged bytes kept unchanged.
    /// </summary>
    private void AssertRestoredFromBackupAndKeptAside(byte[] unreadable)
    {
        FileSaveStore store = new(_folder.path);
        store.Save("gold", "5|0|0|1|0|0");
        store.Save("gold", "9|0|0|1|0|0");
        // Overwrites the store that holds 9, leaving the backup with 5 as the only good copy.
        System.IO.File.WriteAllBytes(_folder.storeFile, unreadable);

        FileSaveStore recovered = new(_folder.path);

        Assert.Equal("5|0|0|1|0|0", recovered.LoadString("gold"));
        string notice = Assert.Single(recovered.recoveryNotices);
        Assert.Contains("restored from its last good copy", notice);
        Assert.Contains("store-damaged-1.json", notice);
        Assert.Equal(unreadable, System.IO.File.ReadAllBytes(_folder.File("store-damaged-1.json")));

        // A second start without any save in between must find 5 and stay silent, which shows that
        // the restored copy is back on disk and the damage is not reported again.
        FileSaveStore nextStart = new(_folder.path);
        Assert.Equal("5|0|0|1|0|0", nextStart.LoadString("gold"));
        Assert.Empty(nextStart.recoveryNotices);
    }

    /// <summary>
    /// Reads the file with the JSON parser and not through FileSaveStore, whose recovery could hide
    /// a bad file by loading the backup. A missing property throws and so fails the test.
    /// </summary>
    private static string? GoldIn(string path)
    {
        using JsonDocument document = JsonDocument.Parse(System.IO.File.ReadAllBytes(path));
        return document.RootElement.GetProperty("values").GetProperty("gold").GetProperty("value").GetString();
    }
}
