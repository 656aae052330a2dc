namespace Brindlemark.Platform.Storage;

/// <summary>
/// An open batch of a store: saves made through the store while it is open are read back at once but
/// written together by <see cref="Commit"/>; disposed without a commit, every value goes back to what it
/// was when the batch began. Batches nest: only the outermost commit writes.
/// </summary>
public sealed class SaveBatch : IDisposable
{
    private readonly Action<bool> _end;

    private bool _ended;

    /// <param name="end">Called once, with true for a commit and false for a batch given up.</param>
    public SaveBatch(Action<bool> end)
    {
        _end = end;
    }

    public void Commit()
    {
        End(committed: true);
    }

    public void Dispose()
    {
        End(committed: false);
    }

    private void End(bool committed)
    {
        if (_ended)
        {
            return;
        }
        _ended = true;
        _end(committed);
    }
}
