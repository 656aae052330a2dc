/*
 * Plays recorded runs through a ReplaySession and compares frame counts, the final result and the
 * folder's bytes with what the recording claimed. The first test drives speed and skips, the
 * second sends live input to the overlay strip. Both get their replay from
 * ReplayRunTests.RecordedRun and step the session by hand, so each expected frame number is exact
 * arithmetic.
 */
using Brindlemark.Game.Content.Replays;
using Brindlemark.Game.Replays;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Game.Tests.Replays;

/// <summary>The viewer plays a kept run to what it reached, skips about in it, and never touches the player's store or replays.</summary>
public sealed class WatchTests
{
    [Fact]
    public void Watching_reaches_the_claimed_score_at_any_speed_and_after_skips_and_writes_nothing()
    {
        var folder = Directory.CreateTempSubdirectory("brindlemark-watch").FullName;
        try
        {
            var (replay, score, wave) = ReplayRunTests.RecordedRun(seed: 23);
            var store = new FileSaveStore(folder);
            store.Save("kept", "as it was");
            var shelf = new ReplayShelf(Path.Combine(folder, ReplayShelf.FolderName));
            shelf.Keep(replay);
            // Taken after the store and the shelf have written, so the comparison at the end sees
            // just what watching changed.
            var before = Snapshot(folder);

            using var session = ReplaySession.Start(replay, ReplayOverlayContent.Build);
            session.speed = 8;
            session.Advance(60);
            var early = session.playback.frame;
            // Speed 8 over 60 steps gives 480 frames; the skip below then lands on 2480.
            Assert.Equal(8 * 60, early);
            SkipTo(session, early + 2000);
            Assert.Equal(early + 2000, session.playback.frame);

            // Backwards starts again from the battle's first frame and runs to the place.
            SkipTo(session, 100);
            Assert.Equal(100, session.playback.frame);
            // This frame cannot be reached, so the loop in SkipTo ends because the session drops
            // its target once the run is over.
            SkipTo(session, int.MaxValue);

            Assert.Equal(new ReplayResult(score, wave, ReplayEnd.Defeat), session.playback.result);
            // The backward skip replayed the opening, so a wave start noted twice would push this
            // count above the wave reached.
            Assert.Equal(wave, session.waveStarts.Count);
            Assert.Equal(before, Snapshot(folder));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_live_press_on_the_strip_pauses_and_chooses_the_speed_and_the_replay_never_feels_it()
    {
        var (replay, _, _) = ReplayRunTests.RecordedRun(seed: 5);
        using var session = ReplaySession.Start(replay, ReplayOverlayContent.Build);
        var overlay = session.playback.engine.persistentRootTransform.gameObject.GetComponentInChildren<ReplayOverlay>()!;

        session.LivePress(overlay.pauseButton!.rectTransform.drawnRect.centre);
        session.Advance(30);
        Assert.Equal(0, session.playback.frame);
        session.LivePress(overlay.speedButtons[2].rectTransform.drawnRect.centre);
        session.LiveKey("space");
        // The speed press and the space key together have ended the pause: 30 steps at speed 4
        // give 120 frames.
        session.Advance(30);

        Assert.Equal(4, session.speed);
        Assert.Equal(120, session.playback.frame);
        foreach (var control in overlay.speedButtons.Append(overlay.pauseButton).Append(overlay.bar!))
        {
            // The hit test asks the replay's own UI. Walking up from the hit proves that no strip
            // control lies in the way of a recorded press; a miss passes at once.
            var hit = session.playback.engine.UI.TopmostAt(control.rectTransform.drawnRect.centre);
            for (var node = hit?.transform; node is not null; node = node.parent)
            {
                Assert.NotEqual(overlay.transform, node);
            }
        }
    }

    /// <summary>
    /// Asking for a skip sets skipTarget, and the following steps work it off, so this advances
    /// until the target is cleared.
    /// </summary>
    private static void SkipTo(ReplaySession session, int frame)
    {
        session.SkipTo(frame);
        while (session.skipTarget is not null)
        {
            session.Advance(1);
        }
    }

    /// <summary>Every file under the folder with its bytes.</summary>
    private static Dictionary<string, string> Snapshot(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Where(static path => !path.EndsWith(".lock", StringComparison.Ordinal))
            .ToDictionary(static path => path, static path => Convert.ToBase64String(File.ReadAllBytes(path)));
}
