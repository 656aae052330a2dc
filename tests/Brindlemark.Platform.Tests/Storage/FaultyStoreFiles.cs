using Brindlemark.Platform.Storage;

namespace Brindlemark.Platform.Tests.Storage;

/// <summary>
/// The store's file steps, logged, with one of them failing: a read refused for its permissions, or a
/// write as a kill would leave it, with a temp file cut off half-way or a move that never happened.
/// </summary>
internal sealed class FaultyStoreFiles(string? failingStep = null) : StoreFiles
{
    public List<string> steps { get; } = [];

    public override byte[] ReadAtMost(string path, int limit)
    {
        if (Step("read " + Path.GetFileName(path)))
        {
            throw new UnauthorizedAccessException("permission denied");
        }
        return base.ReadAtMost(path, limit);
    }

    public override void WriteNew(string path, byte[] contents)
    {
        if (Step("write " + Path.GetFileName(path)))
        {
            base.WriteNew(path, contents[..(contents.Length / 2)]);
            throw new IOException("killed while writing");
        }
        base.WriteNew(path, contents);
    }

    public override void Replace(string source, string target, string backup)
    {
        FailAt("replace " + Path.GetFileName(target));
        base.Replace(source, target, backup);
    }

    public override void Move(string source, string target)
    {
        FailAt("move " + Path.GetFileName(target));
        base.Move(source, target);
    }

    public override bool SyncFolder(string folder)
    {
        FailAt("sync folder");
        return base.SyncFolder(folder);
    }

    private bool Step(string step)
    {
        steps.Add(step);
        return step == failingStep;
    }

    private void FailAt(string step)
    {
        if (Step(step))
        {
            throw new IOException("killed at " + step);
        }
    }
}
