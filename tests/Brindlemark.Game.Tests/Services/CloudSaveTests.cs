/*
 * Tests the way of the three saved records to a cloud copy and back: signing in, saving, loading,
 * and the dialog that asks before a loaded copy replaces the device's own. Most tests use the fake
 * services of ServicesWorld, which can be told to fail at a given step; others use
 * DesktopGameServices on a real temporary folder. Answers arrive over the next frames, so each
 * request is followed by a few. Loading keeps the copy pending, and the store changes when
 * DataLoadConfirm runs. Several tests therefore call it directly to prove that nothing is left to
 * confirm.
 */
using System.Text;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Services;
using Brindlemark.Platform.Services;
using Brindlemark.Platform.Storage;
using Brindlemark.Platform.Tests.Storage;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Tests.Services;

public sealed class CloudSaveTests
{
    /// <summary>
    /// The three constants are well-formed records, because a loaded copy is offered only if its
    /// records parse.
    /// </summary>
    private const string stage = LobbyDebugManager.firstChapterUnlocked;
    private const string hero = LobbyDebugManager.allHeroesUnlocked;
    /// <summary>
    /// Six fields, the last of them the high score, which may go beyond the int range.
    /// </summary>
    private const string gold = "120|30|4|2|0|870";

    [Fact]
    public void Saving_the_records_A_B_C_on_5_March_2021_stores_exactly_the_ASCII_of_the_cloud_text()
    {
        var world = new ServicesWorld();
        // Saving copies the stored texts without parsing them, so single letters will do. The same
        // text is refused on loading, as a later test shows.
        world.store.Save(SaveKeys.stageSaveData, "A");
        world.store.Save(SaveKeys.heroSaveData, "B");
        world.store.Save(SaveKeys.goldSaveData, "C");
        var results = new List<bool>();
        world.gps.cloudSaveResultListener = results.Add;
        // Set directly, so that the save goes straight ahead without signing in first.
        world.services.isAuthenticated = true;

        world.gps.TrySaveMetaData();
        Assert.True(world.gps.isSaveProcessing);
        world.Frames(3);

        // The copy is the date and the stage, hero and gold records, in that order, joined by
        // exclamation marks.
        Assert.Equal(Encoding.ASCII.GetBytes("Mar-05-2021!A!B!C"), world.services.stored);
        Assert.Equal("Saved at 03/05/2021 14:30", world.services.description);
        Assert.Equal([true], results);
        Assert.False(world.gps.isSaveProcessing);
    }

    [Fact]
    public void Loading_shows_the_date_and_confirming_stores_the_records_ignoring_a_fifth_part()
    {
        var world = SignedIn();
        // The trailing X is a fifth part, which must neither spoil the copy nor end up in a
        // record.
        world.services.stored = Encoding.ASCII.GetBytes($"Mar-05-2021!{stage}!{hero}!{gold}!X");

        world.Tap("cloudLoad");
        world.Frames(3);

        Assert.True(world.Find("cloudLoadAlarmPanel").activeSelf);
        Assert.Equal("Loading from the cloud folder...\nSave date : Mar-05-2021", world.menu.loadSuccessInfo!.text);
        Assert.True(world.menu.loadConfirmer!.activeSelf);
        // Cancel makes room for the confirm button by standing to its left; with nothing to
        // confirm it moves to the middle of the card.
        Assert.True(world.menu.loadCancel!.anchoredPosition.X < world.menu.loadConfirmer.GetComponent<RectTransform>()!.anchoredPosition.X);
        Assert.False(world.menu.loadFailedInfo!.gameObject.activeSelf);
        Assert.False(world.gps.isSaveProcessing);

        // This tap is what writes the records; the cancelling test below shows that loading alone
        // leaves the store as it was.
        world.Tap("loadConfirmer");

        Assert.Equal(stage, world.store.LoadString(SaveKeys.stageSaveData));
        Assert.Equal(hero, world.store.LoadString(SaveKeys.heroSaveData));
        Assert.Equal(gold, world.store.LoadString(SaveKeys.goldSaveData));
        Assert.False(world.Find("cloudLoadAlarmPanel").activeSelf);
        Assert.Equal("Data load complete", world.menu.loadingResultViewer!.text);
    }

    /// <summary>
    /// The high scores are an ordinary one, the largest int, one past the int range and the largest
    /// long. One more than that is refused in the malformed cases below.
    /// </summary>
    [Theory]
    [InlineData("120|30|4|2|0|870")]
    [InlineData("120|30|4|2|0|2147483647")]
    [InlineData("120|30|4|2|0|12345678901")]
    [InlineData("120|30|4|2|0|9223372036854775807")]
    public void A_cloud_copy_with_a_high_score_of_32_or_64_bits_is_offered_and_loads_unchanged(string currencies)
    {
        var world = SignedIn();
        world.services.stored = Encoding.ASCII.GetBytes($"Mar-05-2021!{stage}!{hero}!{currencies}");

        world.Tap("cloudLoad");
        world.Frames(3);
        world.Tap("loadConfirmer");

        Assert.Equal(currencies, world.store.LoadString(SaveKeys.goldSaveData));
        Assert.Equal("Data load complete", world.menu.loadingResultViewer!.text);
    }

    [Fact]
    public void A_high_score_past_the_int_range_goes_to_the_cloud_folder_and_comes_back_through_the_store_file()
    {
        var folder = Directory.CreateTempSubdirectory("brindlemark-cloud").FullName;
        try
        {
            var currencies = "120|30|4|2|0|12345678901";
            var world = new ServicesWorld(new FileSaveStore(Path.Combine(folder, "data")));
            // Work runs on the calling thread, so a fixed number of frames is enough and no test
            // has to wait for a background thread.
            world.engine.Dispatcher.runsWorkInline = true;
            // Takes the place of the fake services, so that saving and loading go through real
            // files.
            world.engine.Provide<IGameServices>(new DesktopGameServices(new CloudFolder(Path.Combine(folder, "cloud")), world.engine.Dispatcher, new LocalLeaderboard(world.store)));
            world.store.Save(SaveKeys.goldSaveData, currencies);
            world.Tap("signIn");
            world.Frames(1);
            world.gps.TrySaveMetaData();
            world.Frames(3);
            // The device's own record is overwritten, so the high score found afterwards can only
            // have come from the cloud copy.
            world.store.Save(SaveKeys.goldSaveData, CurrencyRecord.defaultText);

            world.Tap("cloudLoad");
            world.Frames(3);
            world.Tap("loadConfirmer");

            Assert.EndsWith("!" + currencies, File.ReadAllText(Path.Combine(folder, "cloud", GpsManager.SnapshotName)));
            // A newly made store reads the file again, which proves that the value reached the
            // disk.
            Assert.Equal(currencies, new FileSaveStore(Path.Combine(folder, "data")).LoadString(SaveKeys.goldSaveData));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// In order: records that are no records, a missing third record, too few currency fields, a
    /// negative amount, a zero in the fourth currency field, a high score one past the largest
    /// long, a negative high score, and a text that cannot be split.
    /// </summary>
    [Theory]
    [InlineData("Mar-05-2021!A!B!C")]
    [InlineData("Mar-05-2021!" + stage + "!" + hero)]
    [InlineData("Mar-05-2021!" + stage + "!" + hero + "!1|2|3")]
    [InlineData("Mar-05-2021!" + stage + "!" + hero + "!-5000|30|4|2|0|870")]
    [InlineData("Mar-05-2021!" + stage + "!" + hero + "!120|30|4|0|0|870")]
    [InlineData("Mar-05-2021!" + stage + "!" + hero + "!120|30|4|2|0|9223372036854775808")]
    [InlineData("Mar-05-2021!" + stage + "!" + hero + "!120|30|4|2|0|-870")]
    [InlineData("no separators at all")]
    public void A_cloud_text_with_missing_or_malformed_records_is_not_offered_and_the_device_keeps_its_own(string text)
    {
        var world = SignedIn();
        var before = Records(world.store);
        world.services.stored = Encoding.ASCII.GetBytes(text);

        world.Tap("cloudLoad");
        world.Frames(3);
        // The button is hidden, so the call is made directly: the manager itself has to refuse,
        // not just the dialog.
        world.gps.DataLoadConfirm();

        Assert.False(world.menu.loadConfirmer!.activeSelf);
        Assert.Equal("Data loading failed", world.menu.loadFailedInfo!.text);
        Assert.True(world.menu.loadFailedInfo.gameObject.activeSelf);
        Assert.Equal(before, Records(world.store));
    }

    [Fact]
    public void An_empty_snapshot_shows_no_data_found()
    {
        var world = SignedIn();

        world.Tap("cloudLoad");
        world.Frames(3);

        Assert.False(world.menu.loadConfirmer!.activeSelf);
        Assert.False(world.menu.loadSuccessInfo!.gameObject.activeSelf);
        // A copy with no bytes gets a message of its own, distinct from the one for a copy that
        // cannot be read.
        Assert.Equal("No data found", world.menu.loadFailedInfo!.text);
        var cardWidth = world.Find("cloudLoadCard").GetComponent<RectTransform>()!.sizeDelta.X;
        Assert.Equal(cardWidth / 2f, world.menu.loadCancel!.anchoredPosition.X);
        Assert.True(world.menu.loadFailedInfo.gameObject.activeSelf);
    }

    [Fact]
    public void Cancelling_a_successful_load_and_then_confirming_writes_nothing()
    {
        var world = SignedIn();
        var before = Records(world.store);
        world.services.stored = Encoding.ASCII.GetBytes($"Mar-05-2021!{stage}!{hero}!{gold}");
        world.Tap("cloudLoad");
        world.Frames(3);

        world.Tap("loadCancel");
        // Cancelling must drop the pending copy as well as close the dialog, or this call would
        // still write it.
        world.gps.DataLoadConfirm();

        Assert.Equal(before, Records(world.store));
        Assert.False(world.Find("cloudLoadAlarmPanel").activeSelf);
        Assert.Equal(string.Empty, world.menu.loadingResultViewer!.text);
    }

    /// <summary>
    /// Asking to load while signed out starts one sign-in and stops there whatever the answer. The
    /// valid copy is never opened, so the player has to ask again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cloud_load_while_signed_out_signs_in_shows_the_answer_and_does_not_load(bool refuse)
    {
        var world = new ServicesWorld();
        world.services.refuseSignIn = refuse;
        world.services.stored = Encoding.ASCII.GetBytes($"Mar-05-2021!{stage}!{hero}!{gold}");

        world.gps.TryLoadMetaData();
        world.Frames(3);

        Assert.Equal(1, world.services.signIns);
        Assert.Equal(0, world.services.opens);
        Assert.Equal(!refuse, world.menu.loginSuccessObject!.activeSelf);
        Assert.Equal(refuse, world.menu.loginFailedObject!.activeSelf);
        Assert.False(world.menu.loadConfirmer!.activeSelf);
    }

    /// <summary>
    /// Both failures lower the busy flag and leave nothing to confirm. They differ in the dialog: a
    /// failed read shows the failure text, a failed open does not.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_failed_open_takes_the_busy_badge_away_and_a_failed_read_says_the_load_failed(bool failOpen, bool failRead)
    {
        var world = SignedIn();
        world.services.failOpen = failOpen;
        world.services.failRead = failRead;
        world.services.stored = Encoding.ASCII.GetBytes($"Mar-05-2021!{stage}!{hero}!{gold}");

        world.Tap("cloudLoad");
        // The flag is up from the tap itself, before any answer has come, so its fall below is a
        // real change.
        Assert.True(world.gps.isSaveProcessing);
        world.Frames(3);

        Assert.False(world.gps.isSaveProcessing);
        Assert.False(world.Find("nowSavingViewer").activeSelf);
        Assert.True(world.Find("cloudLoadAlarmPanel").activeSelf);
        Assert.False(world.menu.loadConfirmer!.activeSelf);
        Assert.Equal(failRead, world.menu.loadFailedInfo!.gameObject.activeSelf);
        if (failRead)
        {
            Assert.Equal("Data loading failed", world.menu.loadFailedInfo.text);
        }
    }

    [Theory]
    [InlineData("named pipe")]
    [InlineData("link to /dev/zero")]
    [InlineData("100 MB file")]
    public void A_cloud_copy_that_is_a_pipe_a_device_or_huge_is_refused_at_once_and_the_dialog_says_the_load_failed(string kind)
    {
        // On other systems the test returns at once and passes without checking anything, since it
        // needs a Linux device path.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var world = new ServicesWorld();
        var folder = Path.Combine(Path.GetTempPath(), "brindlemark-cloud-" + Guid.NewGuid().ToString("N"));
        var copy = Path.Combine(folder, GpsManager.SnapshotName);
        Directory.CreateDirectory(folder);
        switch (kind)
        {
            case "named pipe":
                // Opening a pipe that nobody writes to can block without end, so the copy has to
                // be refused before an ordinary read.
                SpecialFiles.MakeNamedPipe(copy);
                break;
            case "link to /dev/zero":
                // This device supplies bytes for ever and has no end of file, so reading to the
                // end would never finish.
                File.CreateSymbolicLink(copy, "/dev/zero");
                break;
            default:
                using (var huge = new FileStream(copy, FileMode.CreateNew))
                {
                    // Sets a length of 104,857,600 bytes without writing any content, which keeps
                    // the test quick.
                    huge.SetLength(100L << 20);
                }
                break;
        }
        world.engine.Dispatcher.runsWorkInline = true;
        world.engine.Provide<IGameServices>(new DesktopGameServices(new CloudFolder(folder), world.engine.Dispatcher, new LocalLeaderboard(world.store)));
        var before = Records(world.store);

        try
        {
            // File work runs inline here, so a read that blocked would hold up the frames
            // themselves; the steps are therefore run through SpecialFiles.Within.
            SpecialFiles.Within(() =>
            {
                world.Tap("signIn");
                world.Frames(1);
                world.Tap("cloudLoad");
                world.Frames(3);
            });
        }
        finally
        {
            Directory.Delete(folder, true);
        }

        Assert.False(world.gps.isSaveProcessing);
        Assert.False(world.menu.loadConfirmer!.activeSelf);
        Assert.Equal("Data loading failed", world.menu.loadFailedInfo!.text);
        Assert.True(world.menu.loadFailedInfo.gameObject.activeSelf);
        // Nothing of the refused copy may stay pending, and the confirm call that follows must
        // find nothing to write.
        Assert.Equal(string.Empty, world.gps.saveStrings);
        world.gps.DataLoadConfirm();
        Assert.Equal(before, Records(world.store));
    }

    [Theory]
    [InlineData("open")]
    [InlineData("commit")]
    [InlineData("signIn")]
    public void A_save_that_fails_to_open_to_commit_or_to_sign_in_reports_failure_and_writes_no_copy(string failing)
    {
        var world = new ServicesWorld();
        // Signed in for the open and commit cases, so that each case fails at its own step; in the
        // third, the save has to sign in first and is refused.
        world.services.isAuthenticated = failing != "signIn";
        world.services.refuseSignIn = failing == "signIn";
        world.services.failOpen = failing == "open";
        world.services.failCommit = failing == "commit";
        var results = new List<bool>();
        world.gps.cloudSaveResultListener = results.Add;

        world.gps.TrySaveMetaData();
        world.Frames(3);

        // Comparing the whole list demands exactly one report, so a failure announced twice would
        // not pass.
        Assert.Equal([false], results);
        Assert.Empty(world.services.stored);
        Assert.False(world.gps.isSaveProcessing);
    }

    [Fact]
    public void A_cloud_folder_removed_after_the_sign_in_makes_the_save_fail_and_is_not_made_again()
    {
        var world = new ServicesWorld();
        var folder = Path.Combine(Path.GetTempPath(), "brindlemark-cloud-" + Guid.NewGuid().ToString("N"));
        world.engine.Dispatcher.runsWorkInline = true;
        world.engine.Provide<IGameServices>(new DesktopGameServices(new CloudFolder(folder), world.engine.Dispatcher, new LocalLeaderboard(world.store)));
        var results = new List<bool>();
        world.gps.cloudSaveResultListener = results.Add;
        world.Tap("signIn");
        world.Frames(1);
        // The test never makes the folder itself. It exists by now, since the deletion below would
        // throw if it did not.
        Assert.True(world.menu.loginSuccessObject!.activeSelf);

        Directory.Delete(folder, true);
        world.gps.TrySaveMetaData();
        world.Frames(3);

        Assert.Equal([false], results);
        Assert.False(world.gps.isSaveProcessing);
        // A folder made again in silence would hold a copy where the player no longer expects one,
        // so the save has to fail instead.
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void A_refused_sign_in_from_the_leaderboard_button_reports_a_failed_save_and_shows_no_board()
    {
        var world = new ServicesWorld();
        world.services.refuseSignIn = true;
        var results = new List<bool>();
        world.gps.cloudSaveResultListener = results.Add;

        world.gps.OnLeaderBoardClick();
        world.Frames(2);

        // The leaderboard button shares the sign-in path with saving, so a refusal reaches the
        // save listener although no save was requested.
        Assert.Equal([false], results);
        Assert.Equal(0, world.services.leaderboardsShown);
    }

    [Fact]
    public void Characters_outside_ASCII_travel_as_question_marks_both_ways()
    {
        // The long dash becomes a single question mark, so the text keeps its length. Going back,
        // byte 200 lies above the ASCII limit of 127 and is replaced likewise.
        Assert.Equal(Encoding.ASCII.GetBytes("Mar?05"), CloudText.Encode("Mar—05"));
        Assert.Equal("A?B", CloudText.Decode([(byte)'A', 200, (byte)'B']));
    }

    /// <summary>
    /// Signs in through the menu button and lets one frame deliver the answer. The check inside
    /// makes a failed sign-in show up here rather than in a later assertion.
    /// </summary>
    private static ServicesWorld SignedIn()
    {
        var world = new ServicesWorld();
        world.Tap("signIn");
        world.Frames(1);
        Assert.True(world.menu.loginSuccessObject!.activeSelf);
        return world;
    }

    /// <summary>
    /// Takes the three texts as they are stored, so comparing two results shows any change to a
    /// record, even one that would parse to the same values.
    /// </summary>
    private static string[] Records(ISaveStore store) =>
        [store.LoadString(SaveKeys.stageSaveData), store.LoadString(SaveKeys.heroSaveData), store.LoadString(SaveKeys.goldSaveData)];
}
