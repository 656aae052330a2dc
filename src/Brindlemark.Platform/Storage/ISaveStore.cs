using System.Diagnostics.CodeAnalysis;

namespace Brindlemark.Platform.Storage;

/// <summary>
/// Typed key-value store on the device. A load of a missing key, or of a key holding another type,
/// gives the type's default. Every save outside a batch is on disk before the call returns.
/// </summary>
public interface ISaveStore
{
    void Save(string key, string value);

    void Save(string key, int value);

    void Save(string key, bool value);

    void Save(string key, DateTime value);

    string LoadString(string key);

    int LoadInt(string key);

    bool LoadBool(string key);

    DateTime LoadDateTime(string key);

    /// <summary>The value of <paramref name="key"/> when it holds a <typeparamref name="T"/> (one of the four stored types); false when it is missing or of another type.</summary>
    bool TryLoad<T>(string key, [MaybeNullWhen(false)] out T value)
        where T : notnull;

    bool KeyExists(string key);

    void Delete(string key);

    /// <summary>Saves the value of <paramref name="key"/>, whatever its type, under <paramref name="copyKey"/> too; nothing when the key is missing.</summary>
    void Copy(string key, string copyKey);

    /// <summary>One write for one event: <c>using SaveBatch batch = store.BeginBatch(); store.Save(…); …; batch.Commit();</c></summary>
    SaveBatch BeginBatch();

    /// <summary>Messages for the player about data that had to be recovered; empty when all is well.</summary>
    IReadOnlyList<string> recoveryNotices { get; }

    /// <summary>Records a recovery message (also used by the game when a record has the wrong shape).</summary>
    void AddRecoveryNotice(string message);
}
