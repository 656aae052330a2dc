/*
 * Checks a bounded file read that accepts regular files, also through a link, and refuses pipes,
 * devices and folders with an exception. Each test sets up its paths in a temporary store folder,
 * which xUnit makes afresh for each test case and disposes afterwards.
 */
using Brindlemark.Platform.Storage;

namespace Brindlemark.Platform.Tests.Storage;

public sealed class BoundedFileTests : IDisposable
{
    private readonly StoreFolder _folder = new();

    public static TheoryData<string> NotFiles => ["named pipe", "link to a named pipe", "link to /dev/zero", "link to a folder"];

    public void Dispose()
    {
        _folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void Anything_but_a_file_is_refused_at_once_without_being_read(string kind)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        string path = _folder.File("store.json");
        switch (kind)
        {
            case "named pipe":
                SpecialFiles.MakeNamedPipe(path);
                break;
            case "link to a named pipe":
                SpecialFiles.MakeNamedPipe(_folder.File("pipe"));
                System.IO.File.CreateSymbolicLink(path, _folder.File("pipe"));
                break;
            case "link to /dev/zero":
                System.IO.File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                Directory.CreateDirectory(_folder.File("folder"));
                System.IO.File.CreateSymbolicLink(path, _folder.File("folder"));
                break;
        }

        // A read that opened the pipe or followed /dev/zero might never return, so the expected
        // exception is awaited through Within.
        NotARegularFileException refused = SpecialFiles.Within(
            () => Assert.Throws<NotARegularFileException>(() => BoundedFile.ReadRegularFileAtMost(path, 1024)));

        // The exception names the path that was asked for, not the target behind the link.
        Assert.Equal(path, refused.path);
    }

    [Fact]
    public void A_file_is_read_through_a_link_and_only_up_to_one_byte_past_the_limit()
    {
        System.IO.File.WriteAllBytes(_folder.File("target"), new byte[100]);
        System.IO.File.CreateSymbolicLink(_folder.File("link"), _folder.File("target"));

        Assert.Equal(100, BoundedFile.ReadRegularFileAtMost(_folder.File("link"), 1000).Length);
        // The file has 100 bytes and the limit is 10, yet 11 come back. That one extra byte lets a
        // caller tell a file past the limit from one that exactly fills it.
        Assert.Equal(11, BoundedFile.ReadRegularFileAtMost(_folder.File("link"), 10).Length);
        Assert.Throws<FileNotFoundException>(() => BoundedFile.ReadRegularFileAtMost(_folder.File("missing"), 10));
    }
}
