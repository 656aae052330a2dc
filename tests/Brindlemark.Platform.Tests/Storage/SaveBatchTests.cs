/*
 * Checks that values saved in a batch can be read at once from the store that holds it, reach the
 * file together at the outer commit, and are undone when the batch is disposed without a Commit.
 * What is on disk is seen by opening another FileSaveStore on the same StoreFolder, or by listing
 * its files. The backup file serves as a write counter: it appears with the second write and holds
 * the store as it was before the latest one.
 */
using System.Text.Json;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Platform.Tests.Storage;

public sealed class SaveBatchTests : IDisposable
{
    private readonly StoreFolder _folder = new();

    public static TheoryData<string> StoreKinds => ["memory", "file"];

    public void Dispose()
    {
        _folder.Dispose();
    }

    [Fact]
    public void A_committed_batch_is_one_write_and_its_values_are_read_back_before_it()
    {
        FileSaveStore store = new(_folder.path);
        // Puts gold alone in the file. With a write per save, the batch's last write would leave a
        // backup holding gold and stageNo, and the check on the backup's keys would fail.
        store.Save("gold", "1|0|0|1|0|0");

        using (SaveBatch batch = store.BeginBatch())
        {
            store.Save("gold", "2|0|0|1|0|0");
            store.Save("stageNo", 4);
            store.Save("firstStageTuto", true);
            store.Delete("missing");
            Assert.Equal("2|0|0|1|0|0", store.LoadString("gold"));
            // A second store still reads the old value, which shows that nothing is written before
            // the commit.
            Assert.Equal("1|0|0|1|0|0", new FileSaveStore(_folder.path).LoadString("gold"));
            batch.Commit();
        }

        FileSaveStore reopened = new(_folder.path);
        Assert.Equal("2|0|0|1|0|0", reopened.LoadString("gold"));
        Assert.Equal(4, reopened.LoadInt("stageNo"));
        Assert.True(reopened.LoadBool("firstStageTuto"));
        // One write: the backup is the store as it was before the batch.
        Assert.Equal(["gold"], KeysIn(_folder.File("store.backup.json")));
    }

    [Theory]
    [MemberData(nameof(StoreKinds))]
    public void A_batch_given_up_puts_every_value_back_and_writes_nothing(string kind)
    {
        ISaveStore store = kind == "file" ? new FileSaveStore(_folder.path) : new MemorySaveStore();
        store.Save("gold", "1|0|0|1|0|0");
        store.Save("lastAdTime", new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc));

        // No Commit is called, so leaving the block undoes one changed, one new and one deleted
        // key.
        using (store.BeginBatch())
        {
            store.Save("gold", "2|0|0|1|0|0");
            store.Save("stageNo", 4);
            store.Delete("lastAdTime");
        }

        ISaveStore[] views = kind == "file" ? [store, new FileSaveStore(_folder.path)] : [store];
        foreach (ISaveStore view in views)
        {
            Assert.Equal("1|0|0|1|0|0", view.LoadString("gold"));
            Assert.False(view.KeyExists("stageNo"));
            Assert.True(view.KeyExists("lastAdTime"));
        }
    }

    [Fact]
    public void Nested_batches_write_once_at_the_outer_commit_and_an_inner_one_given_up_undoes_only_its_own()
    {
        FileSaveStore store = new(_folder.path);
        using (SaveBatch outer = store.BeginBatch())
        {
            store.Save("gold", "2|0|0|1|0|0");
            using (SaveBatch inner = store.BeginBatch())
            {
                store.Save("stageNo", 4);
                // Committing the inner batch only passes its value to the outer one; store.json
                // must still be absent after it.
                inner.Commit();
            }
            using (store.BeginBatch())
            {
                store.Save("heroNo", 9);
            }
            Assert.False(File.Exists(_folder.storeFile));
            outer.Commit();
        }

        FileSaveStore reopened = new(_folder.path);
        Assert.Equal("2|0|0|1|0|0", reopened.LoadString("gold"));
        Assert.Equal(4, reopened.LoadInt("stageNo"));
        Assert.False(reopened.KeyExists("heroNo"));
        // A second write would have left store.backup.json here as well.
        Assert.Equal(["store.json"], _folder.FileNames());
    }

    [Fact]
    public void A_batch_whose_write_fails_leaves_the_file_without_any_of_it_and_the_next_write_lands_all_of_it()
    {
        FileSaveStore store = new(_folder.path);
        store.Save("gold", "1|0|0|1|0|0");
        // A directory under the temporary file's name makes the write fail, since no file can be
        // created there.
        Directory.CreateDirectory(_folder.File("store.json.tmp"));

        using (SaveBatch batch = store.BeginBatch())
        {
            store.Save("gold", "2|0|0|1|0|0");
            store.Save("stageNo", 4);
            batch.Commit();
        }

        FileSaveStore afterFailure = new(_folder.path);
        Assert.Equal("1|0|0|1|0|0", afterFailure.LoadString("gold"));
        Assert.False(afterFailure.KeyExists("stageNo"));

        Directory.Delete(_folder.File("store.json.tmp"));
        // The failed batch is still in the store's memory, so saving an unrelated key writes gold
        // and stageNo along with it.
        store.Save("lang", 1);
        FileSaveStore reopened = new(_folder.path);
        Assert.Equal("2|0|0|1|0|0", reopened.LoadString("gold"));
        Assert.Equal(4, reopened.LoadInt("stageNo"));
    }

    /// <summary>
    /// Gives the key names in the order they stand in the file; it throws if there is no "values"
    /// object.
    /// </summary>
    private static string[] KeysIn(string path)
    {
        using JsonDocument document = JsonDocument.Parse(File.ReadAllBytes(path));
        return [.. document.RootElement.GetProperty("values").EnumerateObject().Select(entry => entry.Name)];
    }
}
