using Brindlemark.Platform.Storage;

namespace Brindlemark.Game.Tests.Battle;

/// <summary>
/// A store whose disk is a copy taken at each write, until the power goes: after <see cref="CutAfter"/>
/// more writes nothing reaches the disk any more, as when the game is killed at that moment.
/// </summary>
internal sealed class PowerCutSaveStore : MemorySaveStore
{
    private SortedDictionary<string, object> _disk = new(StringComparer.Ordinal);

    private int _writesLeft = int.MaxValue;

    public int writes { get; private set; }

    /// <summary>What a restart would read.</summary>
    public IReadOnlyDictionary<string, object> disk => _disk;

    public void CutAfter(int writesLeft)
    {
        _writesLeft = writesLeft;
        writes = 0;
    }

    protected override void OnChanged()
    {
        writes++;
        if (_writesLeft == 0)
        {
            return;
        }
        _writesLeft--;
        _disk = new SortedDictionary<string, object>(StoredValues, StringComparer.Ordinal);
    }
}
