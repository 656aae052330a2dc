using System.Diagnostics.CodeAnalysis;
using Brindlemark.Platform.Diagnostics;

namespace Brindlemark.Platform.Storage;

/// <summary>
/// The typed store held in memory only; tests use it directly, and the file store keeps its values here
/// and writes them through on every change outside a batch and once for each committed batch that
/// changed a value.
/// </summary>
public class MemorySaveStore : ISaveStore
{
    private readonly List<string> _recoveryNotices = [];

    // The values as each open batch found them, the innermost last.
    private readonly Stack<Dictionary<string, object>> _batchSnapshots = new();

    private bool _changedInBatch;

    public IReadOnlyList<string> recoveryNotices => _recoveryNotices;

    /// <summary>Values by key; each is a string, int, bool or DateTime.</summary>
    protected Dictionary<string, object> StoredValues { get; } = new(StringComparer.Ordinal);

    public void Save(string key, string value)
    {
        Set(key, value);
    }

    public void Save(string key, int value)
    {
        Set(key, value);
    }

    public void Save(string key, bool value)
    {
        Set(key, value);
    }

    public void Save(string key, DateTime value)
    {
        Set(key, value);
    }

    public string LoadString(string key)
    {
        return StoredValues.TryGetValue(key, out object? value) && value is string text ? text : "";
    }

    public int LoadInt(string key)
    {
        return StoredValues.TryGetValue(key, out object? value) && value is int number ? number : 0;
    }

    public bool LoadBool(string key)
    {
        return StoredValues.TryGetValue(key, out object? value) && value is bool flag && flag;
    }

    public DateTime LoadDateTime(string key)
    {
        return StoredValues.TryGetValue(key, out object? value) && value is DateTime moment ? moment : default;
    }

    public bool TryLoad<T>(string key, [MaybeNullWhen(false)] out T value)
        where T : notnull
    {
        if (StoredValues.TryGetValue(key, out object? stored) && stored is T typed)
        {
            value = typed;
            return true;
        }
        value = default;
        return false;
    }

    public bool KeyExists(string key)
    {
        return StoredValues.ContainsKey(key);
    }

    public void Delete(string key)
    {
        if (StoredValues.Remove(key))
        {
            Changed();
        }
    }

    public void Copy(string key, string copyKey)
    {
        if (StoredValues.TryGetValue(key, out object? value))
        {
            Set(copyKey, value);
        }
    }

    public SaveBatch BeginBatch()
    {
        _batchSnapshots.Push(new Dictionary<string, object>(StoredValues, StringComparer.Ordinal));
        return new SaveBatch(EndBatch);
    }

    public void AddRecoveryNotice(string message)
    {
        _recoveryNotices.Add(message);
        GameLog.Notice(message);
    }

    /// <summary>Called after every change of a value outside a batch, and once for each committed batch that changed any.</summary>
    protected virtual void OnChanged()
    {
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        // Saving what is stored already changes nothing, so the file is not written again for it:
        // every start saves a few records as they were read.
        if (StoredValues.TryGetValue(key, out object? stored) && SameValue(stored, value))
        {
            return;
        }
        StoredValues[key] = value;
        Changed();
    }

    // A moment is the same only with the same kind too: the file keeps whether it was local or UTC.
    private static bool SameValue(object stored, object value)
    {
        return stored is DateTime storedMoment && value is DateTime moment
            ? storedMoment.Ticks == moment.Ticks && storedMoment.Kind == moment.Kind
            : stored.Equals(value);
    }

    private void Changed()
    {
        if (_batchSnapshots.Count > 0)
        {
            _changedInBatch = true;
            return;
        }
        OnChanged();
    }

    private void EndBatch(bool committed)
    {
        Dictionary<string, object> snapshot = _batchSnapshots.Pop();
        if (!committed)
        {
            StoredValues.Clear();
            foreach (KeyValuePair<string, object> entry in snapshot)
            {
                StoredValues.Add(entry.Key, entry.Value);
            }
            // Given up as a whole, nothing of it is left to write; an enclosing batch keeps its own changes.
            _changedInBatch &= _batchSnapshots.Count > 0;
            return;
        }
        if (_batchSnapshots.Count == 0 && _changedInBatch)
        {
            _changedInBatch = false;
            OnChanged();
        }
    }
}
