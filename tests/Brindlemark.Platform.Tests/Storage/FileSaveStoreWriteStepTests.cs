/*
 * Drives FileSaveStore through a FaultyStoreFiles, which records the file steps a store takes and
 * fails at a step when given its name. Each test case gets a new instance of the class from xUnit,
 * hence its own StoreFolder, which Dispose removes. The result of a cut-off write is judged by
 * opening a second FileSaveStore on the same folder, so the values come from disk and not from the
 * memory of the store that failed.
 */
using Brindlemark.Platform.Storage;

namespace Brindlemark.Platform.Tests.Storage;

/// <summary>A batch cut off at each step of its file write: the next start reads all of it or none.</summary>
public sealed class FileSaveStoreWriteStepTests : IDisposable
{
    private readonly StoreFolder _folder = new();

    public void Dispose()
    {
        _folder.Dispose();
    }

    [Fact]
    public void A_write_flushes_the_folder_after_the_move()
    {
        FaultyStoreFiles files = new();
        FileSaveStore store = new(_folder.path, files);

        store.Save("gold", "1|0|0|1|0|0");
        store.Save("gold", "2|0|0|1|0|0");

        // The folder starts empty, so the first save moves the temporary file into place; the
        // second finds a store.json and replaces it.
        Assert.Equal(
            ["write store.json.tmp", "move store.json", "sync folder", "write store.json.tmp", "replace store.json", "sync folder"],
            files.steps);
    }

    [Fact]
    public void Saving_the_values_already_stored_writes_nothing()
    {
        DateTime moment = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        FileSaveStore first = new(_folder.path);
        first.Save("gold", "1|0|0|1|0|0");
        first.Save("since", moment);
        FaultyStoreFiles files = new();
        FileSaveStore store = new(_folder.path, files);

        store.Save("gold", "1|0|0|1|0|0");
        using (SaveBatch batch = store.BeginBatch())
        {
            store.Save("gold", "1|0|0|1|0|0");
            store.Save("since", moment);
            batch.Commit();
        }
        // The read made on opening is the one step, because both the plain save and the committed
        // batch carry values equal to the stored ones.
        Assert.Equal(["read store.json"], files.steps);

        // The same ticks of another kind are another moment.
        store.Save("since", DateTime.SpecifyKind(moment, DateTimeKind.Local));
        Assert.Equal(DateTimeKind.Local, new FileSaveStore(_folder.path).LoadDateTime("since").Kind);
    }

    /// <summary>
    /// The folder sync follows the replace, so by then the batch is already in store.json and
    /// counts as landed.
    /// </summary>
    [Theory]
    [InlineData("write store.json.tmp", false)]
    [InlineData("replace store.json", false)]
    [InlineData("sync folder", true)]
    public void A_batch_cut_off_at_a_step_is_read_back_whole_or_not_at_all(string failingStep, bool landed)
    {
        // Saved through working files first, so that the batch finds a store.json and its write
        // reaches the replace step instead of a move.
        new FileSaveStore(_folder.path).Save("gold", "1|0|0|1|0|0");
        FileSaveStore store = new(_folder.path, new FaultyStoreFiles(failingStep));

        using (SaveBatch batch = store.BeginBatch())
        {
            store.Save("gold", "2|0|0|1|0|0");
            store.Save("stageNo", 4);
            store.Save("firstStageTuto", true);
            batch.Commit();
        }

        FileSaveStore restarted = new(_folder.path);
        Assert.Equal(landed ? "2|0|0|1|0|0" : "1|0|0|1|0|0", restarted.LoadString("gold"));
        Assert.Equal(landed ? 4 : 0, restarted.LoadInt("stageNo"));
        Assert.Equal(landed, restarted.LoadBool("firstStageTuto"));
        Assert.Empty(restarted.recoveryNotices);
    }

    [Fact]
    public void The_first_write_cut_off_before_its_move_leaves_no_store_and_no_notice()
    {
        // In an empty folder the first write ends in a move, so this is the step to fail. Save
        // must also swallow the failure, or the test would stop there.
        FileSaveStore store = new(_folder.path, new FaultyStoreFiles("move store.json"));

        store.Save("gold", "2|0|0|1|0|0");

        FileSaveStore restarted = new(_folder.path);
        Assert.False(restarted.KeyExists("gold"));
        Assert.Empty(restarted.recoveryNotices);
    }

    [Fact]
    public void The_folder_of_a_store_can_be_flushed()
    {
        if (OperatingSystem.IsLinux())
        {
            Assert.True(new StoreFiles().SyncFolder(_folder.path));
            Assert.False(new StoreFiles().SyncFolder(_folder.File("not there")));
        }
    }
}
