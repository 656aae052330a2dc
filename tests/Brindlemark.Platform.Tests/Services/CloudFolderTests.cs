/*
 * Checks a cloud save kept in a local folder, where one named copy is a data file with a
 * description file beside it. Most tests follow the order a game would: prepare the folder, open a
 * name to get a snapshot, then read or commit through that snapshot. Between those steps they
 * plant on disk what a crash, a link, a pipe or a deleted folder would leave. The rules held are
 * that a failed commit keeps the earlier copy, and that trouble comes back as a status, not an
 * exception.
 */
using System.Text;
using Brindlemark.Platform.Services;
using Brindlemark.Platform.Tests.Storage;

namespace Brindlemark.Platform.Tests.Services;

public sealed class CloudFolderTests
{
    [Fact]
    public void A_commit_holds_exactly_the_bytes_with_the_description_beside_them_and_leaves_no_temporary_file()
    {
        using var folder = new StoreFolder();
        // The "cloud" subfolder does not exist yet, so TryPrepare has to create it, and the
        // listing further down sees only what this class wrote.
        var cloud = new CloudFolder(Path.Combine(folder.path, "cloud"));
        Assert.True(cloud.TryPrepare());

        var (opened, snapshot) = cloud.Open("QmvSaveDataMeta");
        Assert.Equal(SavedGameStatus.Success, opened);
        // A name that was never committed opens with Success and reads as zero bytes, so a new
        // player is not mistaken for a failed read.
        Assert.Equal((SavedGameStatus.Success, 0), (cloud.Read(snapshot!).status, cloud.Read(snapshot!).data.Length));

        var (committed, after) = cloud.Commit(snapshot!, "Saved at 03/05/2021 14:30:00", Encoding.ASCII.GetBytes("Mar-05-2021!A!B!C"));

        Assert.Equal(SavedGameStatus.Success, committed);
        Assert.Equal("Saved at 03/05/2021 14:30:00", after!.description);
        Assert.Equal("Mar-05-2021!A!B!C", File.ReadAllText(cloud.DataPath("QmvSaveDataMeta")));
        // Directory.GetFiles promises no order, so the names are sorted before comparing. Exactly
        // two names proves that neither a temporary file nor the probe written by TryPrepare stays
        // behind.
        Assert.Equal(["QmvSaveDataMeta", "QmvSaveDataMeta.description"], Directory.GetFiles(cloud.folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal("Saved at 03/05/2021 14:30:00", cloud.Open("QmvSaveDataMeta").snapshot!.description);
    }

    [Fact]
    public void A_half_written_commit_leaves_the_previous_copy_whole()
    {
        using var folder = new StoreFolder();
        var cloud = new CloudFolder(folder.path);
        // The snapshot is taken before the first commit and reused for each later read and commit.
        // It therefore works as a handle to the name, not as a frozen version of the bytes.
        var snapshot = cloud.Open("QmvSaveDataMeta").snapshot!;
        cloud.Commit(snapshot, "first", Encoding.ASCII.GetBytes("first copy"));

        // What a crash mid-commit leaves: the new bytes only in the temporary file.
        File.WriteAllText(cloud.DataPath("QmvSaveDataMeta") + ".tmp", "second co");

        Assert.Equal("first copy", Encoding.ASCII.GetString(cloud.Read(snapshot).data));
        // The leftover temporary file still exists at this point, so the commit has to clear or
        // replace it instead of failing because the name is taken.
        cloud.Commit(snapshot, "second", Encoding.ASCII.GetBytes("second copy"));
        Assert.Equal("second copy", Encoding.ASCII.GetString(cloud.Read(snapshot).data));
    }

    [Fact]
    public void A_description_is_given_out_only_beside_the_copy_it_was_written_with()
    {
        using var folder = new StoreFolder();
        var cloud = new CloudFolder(folder.path);
        var snapshot = cloud.Open("QmvSaveDataMeta").snapshot!;
        cloud.Commit(snapshot, "Saved at 03/05/2021 14:30:00", Encoding.ASCII.GetBytes("Mar-05-2021!A!B!C"));

        // What a kill between the two moves of the next commit leaves: the new copy beside the old description.
        File.WriteAllText(cloud.DataPath("QmvSaveDataMeta"), "Mar-06-2021!D!E!F");

        // Both copies are 17 characters long, so comparing lengths could not tell them apart. The
        // description has to be tied to the content it was written with, and an empty one is given
        // when that does not match.
        Assert.Equal("", cloud.Open("QmvSaveDataMeta").snapshot!.description);
        Assert.Equal("Mar-06-2021!D!E!F", Encoding.ASCII.GetString(cloud.Read(snapshot).data));
        // These are the very bytes already in place, yet the commit must still write a description
        // that belongs to them.
        cloud.Commit(snapshot, "Saved at 03/06/2021 09:00:00", Encoding.ASCII.GetBytes("Mar-06-2021!D!E!F"));
        Assert.Equal("Saved at 03/06/2021 09:00:00", cloud.Open("QmvSaveDataMeta").snapshot!.description);
        // The description file holds the text, a line break and then more, so only its beginning
        // is compared here.
        Assert.StartsWith("Saved at 03/06/2021 09:00:00\n", File.ReadAllText(cloud.DescriptionPath("QmvSaveDataMeta")), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("QmvSaveDataMeta.tmp")]
    [InlineData("QmvSaveDataMeta.description.tmp")]
    [InlineData(".write-probe")]
    public void A_link_planted_at_a_temporary_name_is_removed_and_never_written_through(string planted)
    {
        using var folder = new StoreFolder();
        var cloud = new CloudFolder(Path.Combine(folder.path, "cloud"));
        // The folder is made by hand because the link has to be in place before TryPrepare runs;
        // otherwise the .write-probe case would be planted too late to matter.
        Directory.CreateDirectory(cloud.folder);
        var victim = folder.File("victim.txt");
        File.WriteAllText(victim, "keep me");
        File.CreateSymbolicLink(Path.Combine(cloud.folder, planted), victim);

        Assert.True(cloud.TryPrepare());
        var snapshot = cloud.Open("QmvSaveDataMeta").snapshot!;
        Assert.Equal(SavedGameStatus.Success, cloud.Commit(snapshot, "Saved at 03/05/2021 14:30:00", Encoding.ASCII.GetBytes("Mar-05-2021!A!B!C")).status);

        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Equal("Mar-05-2021!A!B!C", Encoding.ASCII.GetString(cloud.Read(snapshot).data));
        // Reading the right text is not enough, since a link moved into place would read the same.
        // A null LinkTarget shows that the path is itself a real file.
        Assert.Null(new FileInfo(cloud.DataPath("QmvSaveDataMeta")).LinkTarget);
        Assert.Null(new FileInfo(cloud.DescriptionPath("QmvSaveDataMeta")).LinkTarget);
        Assert.Equal(["QmvSaveDataMeta", "QmvSaveDataMeta.description"], Directory.GetFileSystemEntries(cloud.folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_folder_at_a_temporary_name_fails_the_commit_and_keeps_the_copy_before_it()
    {
        using var folder = new StoreFolder();
        var cloud = new CloudFolder(folder.path);
        var snapshot = cloud.Open("QmvSaveDataMeta").snapshot!;
        cloud.Commit(snapshot, "first", Encoding.ASCII.GetBytes("first copy"));
        // A folder cannot be deleted or overwritten as a file, so this blocks the temporary name
        // on any platform without touching permissions.
        Directory.CreateDirectory(cloud.DataPath("QmvSaveDataMeta") + ".tmp");

        Assert.Equal(SavedGameStatus.InternalError, cloud.Commit(snapshot, "second", Encoding.ASCII.GetBytes("second copy")).status);
        Assert.Equal("first copy", Encoding.ASCII.GetString(cloud.Read(snapshot).data));
    }

    /// <summary>
    /// Each row gives the file to replace and what to put there. The kind is matched as text in the
    /// test's switch, where "100 MB file" is the default branch, so a new kind needs its own case
    /// or it silently becomes a huge file.
    /// </summary>
    public static TheoryData<string, string> NotCopies => new()
    {
        { "QmvSaveDataMeta", "named pipe" },
        { "QmvSaveDataMeta", "link to a named pipe" },
        { "QmvSaveDataMeta", "link to /dev/zero" },
        { "QmvSaveDataMeta", "100 MB file" },
        { "QmvSaveDataMeta.description", "named pipe" },
        { "QmvSaveDataMeta.description", "link to /dev/zero" },
        { "QmvSaveDataMeta.description", "100 MB file" },
    };

    [Theory]
    [MemberData(nameof(NotCopies))]
    public void A_pipe_a_device_or_a_huge_file_in_place_of_the_copy_or_its_description_is_refused_unread_and_a_save_replaces_it(string name, string kind)
    {
        // On other systems the test returns early and passes without checking anything, because
        // named pipes and /dev/zero are needed.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        using var folder = new StoreFolder();
        var cloud = new CloudFolder(Path.Combine(folder.path, "cloud"));
        Assert.True(cloud.TryPrepare());
        var snapshot = cloud.Open("QmvSaveDataMeta").snapshot!;
        cloud.Commit(snapshot, "first", Encoding.ASCII.GetBytes("first copy"));
        var path = Path.Combine(cloud.folder, name);
        // The commit above made both files; only the named one is removed, so its partner stays
        // genuine and the outcome depends on the planted one alone.
        File.Delete(path);
        switch (kind)
        {
            case "named pipe":
                SpecialFiles.MakeNamedPipe(path);
                break;
            case "link to a named pipe":
                SpecialFiles.MakeNamedPipe(folder.File("pipe"));
                File.CreateSymbolicLink(path, folder.File("pipe"));
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                using (var huge = new FileStream(path, FileMode.CreateNew))
                {
                    // Setting the length gives a file of 104,857,600 bytes without writing them
                    // one by one, which keeps the case quick.
                    huge.SetLength(100L << 20);
                }
                break;
        }

        // Opening a pipe for reading normally waits for a writer, and /dev/zero never ends, so a
        // careless read would hang here. That is why both calls are handed to Within instead of
        // being made directly.
        var (opened, reopened) = SpecialFiles.Within(() => cloud.Open("QmvSaveDataMeta"));
        var (read, data) = SpecialFiles.Within(() => cloud.Read(snapshot));

        var isDescription = name.EndsWith(CloudFolder.DescriptionSuffix, StringComparison.Ordinal);
        Assert.Equal(SavedGameStatus.Success, opened);
        Assert.Equal("", reopened!.description);
        // With the description replaced, the data file is still good and reads with Success. With
        // the data replaced, the read fails, while Open still succeeds but gives no description,
        // as there is no readable copy to match it to.
        Assert.Equal(isDescription ? SavedGameStatus.Success : SavedGameStatus.InternalError, read);
        Assert.True(data.Length <= CloudFolder.MaxFileBytes);
        Assert.Equal(SavedGameStatus.Success, cloud.Commit(snapshot, "second", Encoding.ASCII.GetBytes("second copy")).status);
        Assert.Equal("second copy", Encoding.ASCII.GetString(cloud.Read(snapshot).data));
        Assert.Equal("second", cloud.Open("QmvSaveDataMeta").snapshot!.description);
    }

    [Fact]
    public void A_copy_past_the_size_limit_is_not_written_and_the_copy_before_it_stays()
    {
        using var folder = new StoreFolder();
        var cloud = new CloudFolder(folder.path);
        var snapshot = cloud.Open("QmvSaveDataMeta").snapshot!;
        cloud.Commit(snapshot, "first", Encoding.ASCII.GetBytes("first copy"));

        // One byte past the limit is the smallest refusal. It is reported as BadInputError, which
        // sets a caller's mistake apart from the InternalError of a failing disk.
        Assert.Equal(SavedGameStatus.BadInputError, cloud.Commit(snapshot, "second", new byte[CloudFolder.MaxFileBytes + 1]).status);
        Assert.Equal("first copy", Encoding.ASCII.GetString(cloud.Read(snapshot).data));
    }

    [Fact]
    public void A_folder_gone_since_sign_in_fails_every_step_without_being_made_again()
    {
        using var folder = new StoreFolder();
        var path = Path.Combine(folder.path, "cloud");
        var cloud = new CloudFolder(path);
        Assert.True(cloud.TryPrepare());
        var snapshot = cloud.Open("QmvSaveDataMeta").snapshot!;
        // Deleting the folder after a successful TryPrepare leaves a valid snapshot with nothing
        // under it. Open, Read and Commit must each notice this for themselves, and Commit must
        // not recreate the folder.
        Directory.Delete(path, true);

        Assert.Equal(SavedGameStatus.InternalError, cloud.Open("QmvSaveDataMeta").status);
        Assert.Equal(SavedGameStatus.InternalError, cloud.Read(snapshot).status);
        Assert.Equal(SavedGameStatus.InternalError, cloud.Commit(snapshot, "d", [1]).status);
        Assert.False(Directory.Exists(path));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_refuses_the_sign_in()
    {
        using var folder = new StoreFolder();
        // A plain file used as the parent makes creating the folder fail whatever rights the test
        // runs with.
        var blocker = Path.Combine(folder.path, "taken");
        File.WriteAllText(blocker, "a file where the folder should be");

        Assert.False(new CloudFolder(Path.Combine(blocker, "cloud")).TryPrepare());
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("a/b")]
    [InlineData("")]
    public void Names_that_are_not_plain_file_names_are_refused(string name)
    {
        using var folder = new StoreFolder();
        var cloud = new CloudFolder(folder.path);

        Assert.Equal(SavedGameStatus.BadInputError, cloud.Open(name).status);
        // The snapshot is built by hand to get past Open, so Commit has to check the name itself
        // before it writes anything.
        Assert.Equal(SavedGameStatus.BadInputError, cloud.Commit(new SnapshotMetadata(name, ""), "d", [1]).status);
        Assert.Empty(Directory.GetFileSystemEntries(folder.path));
    }
}
