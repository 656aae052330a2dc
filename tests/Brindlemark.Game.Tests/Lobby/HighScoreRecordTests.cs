/*
 * Checks that the last slot of the currency record, the endless high score, survives the trip from
 * a store file through the lobby and back to disk. Each test writes the three records into a
 * temporary folder, opens a lobby on it, taps the endless stage, then opens a second store on the
 * same folder, so its assertions read what reached the disk and not what the lobby holds in
 * memory. One test covers scores that must come through unchanged, the other scores that make the
 * whole record start again.
 */
using System.Globalization;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Services;
using Brindlemark.Platform;
using Brindlemark.Platform.Services;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Game.Tests.Lobby;

/// <summary>The endless high score of the currency record, from the store file to the lobby and back.</summary>
public sealed class HighScoreRecordTests
{
    /// <summary>
    /// Stage 43 is the endless stage; it must be unlocked here, or its button could not be tapped
    /// to show the score.
    /// </summary>
    private static readonly string endlessOpen = LobbyWorld.Stages((43, StageClearStatus.unlocked));

    /// <summary>
    /// The scores step past int.MaxValue up to long.MaxValue, so holding the score in an int
    /// anywhere on the way would fail the third and fourth cases.
    /// </summary>
    [Theory]
    [InlineData("870", "HIGH SCORE : 870")]
    [InlineData("2147483647", "HIGH SCORE : 2,147,483,647")]
    [InlineData("12345678901", "HIGH SCORE : 12,345,678,901")]
    [InlineData("9223372036854775807", "HIGH SCORE : 9,223,372,036,854,775,807")]
    public void A_high_score_reads_as_written_is_shown_grouped_reported_and_written_back_unchanged(string score, string shown)
    {
        var folder = Directory.CreateTempSubdirectory("brindlemark-score").FullName;
        try
        {
            // The slots are red stones, blue stones, golden orbs, hit-point level, reserved flag
            // and high score. Eight red stones are exactly the price of going from level 1 to 2.
            SaveRecords(folder, "8|30|4|1|0|" + score);

            var world = LobbyWorld.Create(new FileSaveStore(folder), beforeOpening: engine => UseLocalProfile(engine, folder));
            world.Tap(world.stages.stageButtonList[0].thisButton);
            // The purchase makes the lobby write the record back: 8 - 8 leaves 0 red stones and
            // level 1 becomes 2, while the score must stay as it was.
            world.heroes.OnHpUpgradeButtonClick();

            Assert.Equal(shown, world.stages.infiniteScoreViewer.text);
            Assert.Equal(long.Parse(score, CultureInfo.InvariantCulture), world.heroes.infiniteScore);
            var reopened = new FileSaveStore(folder);
            Assert.Equal("0|30|4|2|0|" + score, reopened.LoadString(SaveKeys.goldSaveData));
            Assert.Equal(world.heroes.infiniteScore, new LocalLeaderboard(reopened).BestScore(QMVGPS.leaderboard_infinite_mode_highscore));
            Assert.Empty(reopened.recoveryNotices);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Two negatives, one value just past long.MaxValue, a plus sign, a group separator, an
    /// exponent and an empty last slot: each is refused.
    /// </summary>
    [Theory]
    [InlineData("-1")]
    [InlineData("-9223372036854775808")]
    [InlineData("9223372036854775808")]
    [InlineData("+5")]
    [InlineData("12,345")]
    [InlineData("1e10")]
    [InlineData("")]
    public void A_high_score_that_does_not_read_or_is_negative_is_kept_aside_and_the_record_starts_afresh(string score)
    {
        var folder = Directory.CreateTempSubdirectory("brindlemark-score").FullName;
        try
        {
            var damaged = "8|30|4|1|0|" + score;
            SaveRecords(folder, damaged);

            var world = LobbyWorld.Create(new FileSaveStore(folder));
            world.Tap(world.stages.stageButtonList[0].thisButton);

            Assert.Equal("HIGH SCORE : 0", world.stages.infiniteScoreViewer.text);
            // Zero instead of the stored 8 shows that the record is dropped as a whole, not just
            // its score.
            Assert.Equal("0", world.heroes.redStoneViewer.text);
            var reopened = new FileSaveStore(folder);
            Assert.Equal(CurrencyRecord.defaultText, reopened.LoadString(SaveKeys.goldSaveData));
            Assert.Equal(damaged, reopened.LoadString(SaveKeys.goldSaveData + ".damaged"));
            Assert.Contains(world.store.recoveryNotices, notice => notice.Contains("\"goldSaveData.damaged\"", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Seeds the folder through a store of its own. The stage and hero records are sound, so only
    /// the currency text varies between cases.
    /// </summary>
    private static void SaveRecords(string folder, string currencies)
    {
        var store = new FileSaveStore(folder);
        using var batch = store.BeginBatch();
        store.Save(SaveKeys.stageSaveData, endlessOpen);
        store.Save(SaveKeys.heroSaveData, HeroRecord.defaultText);
        store.Save(SaveKeys.goldSaveData, currencies);
        batch.Commit();
    }

    // The desktop's own profile and leaderboard, so the lobby's report lands in the store.
    private static void UseLocalProfile(Engine engine, string folder)
    {
        // Set before the lobby opens, so that the reported score can be read from the store
        // without running further frames.
        engine.Dispatcher.runsWorkInline = true;
        var board = (LocalLeaderboard)engine.Get<ILeaderboard>()!;
        engine.Provide<IGameServices>(new DesktopGameServices(new CloudFolder(Path.Combine(folder, "cloud")), engine.Dispatcher, board));
    }
}
