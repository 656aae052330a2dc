/*
 * Runs the same save and load checks against the in-memory store and the file store, through the
 * ISaveStore calls they share. A case builds its store with Create, saves values, passes it
 * through Reopen and then checks what the returned store gives. The last test uses the file store
 * alone and looks at the files it leaves behind. xUnit builds a new instance of the class for each
 * case, so each has its own StoreFolder.
 */
using Brindlemark.Platform.Storage;

namespace Brindlemark.Platform.Tests.Storage;

/// <summary>Behaviour both stores share; the file store is reopened so every value comes from disk.</summary>
public sealed class SaveStoreValueTests : IDisposable
{
    private readonly StoreFolder _folder = new();

    public static TheoryData<string> StoreKinds => ["memory", "file"];

    public void Dispose()
    {
        _folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(StoreKinds))]
    public void Each_type_comes_back_as_saved(string kind)
    {
        ISaveStore store = Create(kind);
        DateTime local = new(2024, 3, 5, 21, 45, 7, 123, DateTimeKind.Local);
        // The 9 extra ticks are 900 nanoseconds, so a store that cut times to milliseconds or
        // microseconds would fail here.
        DateTime utc = new DateTime(2001, 1, 2, 3, 4, 5, DateTimeKind.Utc).AddTicks(9);
        DateTime unspecified = new(1999, 12, 31, 23, 59, 59, DateTimeKind.Unspecified);
        string awkwardText = "1|0c\"quoted\" \\ back\nline 한국어 日本語 !";

        store.Save("text", awkwardText);
        store.Save("empty", "");
        store.Save("min", int.MinValue);
        store.Save("max", int.MaxValue);
        store.Save("yes", true);
        store.Save("no", false);
        store.Save("local", local);
        store.Save("utc", utc);
        store.Save("unspecified", unspecified);
        store = Reopen(kind, store);

        Assert.Equal(awkwardText, store.LoadString("text"));
        // LoadString gives "" for a missing key too, so only KeyExists shows that the empty text
        // was stored; the false flag below needs the same check.
        Assert.True(store.KeyExists("empty"));
        Assert.Equal("", store.LoadString("empty"));
        Assert.Equal(int.MinValue, store.LoadInt("min"));
        Assert.Equal(int.MaxValue, store.LoadInt("max"));
        Assert.True(store.LoadBool("yes"));
        Assert.True(store.KeyExists("no"));
        Assert.False(store.LoadBool("no"));
        AssertSameMoment(local, store.LoadDateTime("local"));
        AssertSameMoment(utc, store.LoadDateTime("utc"));
        AssertSameMoment(unspecified, store.LoadDateTime("unspecified"));
        Assert.Empty(store.recoveryNotices);
    }

    [Theory]
    [MemberData(nameof(StoreKinds))]
    public void Missing_keys_and_keys_of_another_type_give_the_default(string kind)
    {
        ISaveStore store = Create(kind);
        store.Save("number", 7);
        store.Save("flag", true);
        store.Save("replaced", "text first");
        // Saving under a used key replaces its type as well: the int load gives 3 and the string
        // load falls back to "", not to "text first".
        store.Save("replaced", 3);
        store = Reopen(kind, store);

        Assert.Equal("", store.LoadString("number"));
        Assert.False(store.LoadBool("number"));
        Assert.Equal(default, store.LoadDateTime("number"));
        Assert.Equal(0, store.LoadInt("flag"));
        Assert.Equal("", store.LoadString("replaced"));
        Assert.Equal(3, store.LoadInt("replaced"));
        Assert.False(store.KeyExists("missing"));
        Assert.Equal("", store.LoadString("missing"));
        Assert.Equal(0, store.LoadInt("missing"));
        Assert.False(store.LoadBool("missing"));
        Assert.Equal(default, store.LoadDateTime("missing"));
    }

    [Theory]
    [MemberData(nameof(StoreKinds))]
    public void A_typed_load_tells_a_value_of_another_type_from_a_default_value(string kind)
    {
        ISaveStore store = Create(kind);
        store.Save("zero", 0);
        store.Save("off", false);
        store.Save("empty", "");
        store.Save("textSeven", "7");
        store = Reopen(kind, store);

        Assert.True(store.TryLoad("zero", out int zero) && zero == 0);
        Assert.True(store.TryLoad("off", out bool off) && !off);
        Assert.True(store.TryLoad<string>("empty", out var empty) && empty == "");
        // Types are matched without conversion: the text "7" does not load as an int, nor the int
        // 0 as false.
        Assert.False(store.TryLoad("textSeven", out int _));
        Assert.False(store.TryLoad("zero", out bool _));
        Assert.False(store.TryLoad("missing", out int _));
    }

    [Theory]
    [MemberData(nameof(StoreKinds))]
    public void Deleted_keys_stay_deleted(string kind)
    {
        ISaveStore store = Create(kind);
        store.Save("lastAdTime", new DateTime(2024, 1, 1, 12, 0, 0, DateTimeKind.Local));
        store.Save("kept", 1);
        Assert.True(store.KeyExists("lastAdTime"));

        store.Delete("lastAdTime");
        // Deleting a key that was never saved must not throw or disturb the others.
        store.Delete("never there");
        store = Reopen(kind, store);

        Assert.False(store.KeyExists("lastAdTime"));
        Assert.Equal(default, store.LoadDateTime("lastAdTime"));
        Assert.Equal(1, store.LoadInt("kept"));
    }

    [Fact]
    public void Keys_never_become_file_names()
    {
        string[] keys = ["../escape", "/etc/passwd", "a/b\\c", "store.json", "", " ", "nul\0char"];
        FileSaveStore store = new(_folder.path);
        // Each key stores its own index, so keys treated as one would show: if "" and " " shared
        // an entry, "" would read 5 instead of 4.
        for (int i = 0; i < keys.Length; i++)
        {
            store.Save(keys[i], i);
        }

        FileSaveStore reopened = new(_folder.path);

        Assert.Equal(["store.backup.json", "store.json"], _folder.FileNames());
        for (int i = 0; i < keys.Length; i++)
        {
            Assert.Equal(i, reopened.LoadInt(keys[i]));
        }
    }

    private ISaveStore Create(string kind)
    {
        return kind == "file" ? new FileSaveStore(_folder.path) : new MemorySaveStore();
    }

    /// <summary>
    /// Callers must go on with the returned store. The earlier file store is not closed first, so
    /// its changes must already be on disk; the memory store is handed back as it is, since a new
    /// one would be empty.
    /// </summary>
    private ISaveStore Reopen(string kind, ISaveStore store)
    {
        return kind == "file" ? new FileSaveStore(_folder.path) : store;
    }

    /// <summary>
    /// DateTime equality ignores Kind, so a Utc value that came back as Local with the same ticks
    /// would pass a plain comparison.
    /// </summary>
    private static void AssertSameMoment(DateTime expected, DateTime actual)
    {
        Assert.Equal(expected.Ticks, actual.Ticks);
        Assert.Equal(expected.Kind, actual.Kind);
    }
}
