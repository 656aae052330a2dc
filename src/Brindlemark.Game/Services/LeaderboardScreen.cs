using Brindlemark.Game.I18n;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Replays;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Services;

/// <summary>
/// The leaderboard screen of the desktop: the replays kept of the endless board or of today's daily
/// board, the best or the latest, each with its score, wave and date and Watch. Without a replays
/// folder it lists this profile's best endless scores with their dates, as the store keeps them.
/// </summary>
public sealed class LeaderboardScreen : Component
{
    public static readonly Color chosenTabColor = new(0.42f, 0.3f, 0.7f);
    public static readonly Color tabColor = new(0.2f, 0.18f, 0.3f);

    public GameObject? panel;
    public List<GameObject> rows = [];
    public List<UiText> scoreViewers = [];
    public List<UiText> dateViewers = [];
    public List<UiText> wavesViewers = [];
    public List<UiButton> watchButtons = [];
    public List<UiText> watchLabels = [];
    public UiText? emptyViewer;
    public UiText? titleViewer;
    public UiText? stageViewer;
    public LocalLeaderboard? leaderboard;

    /// <summary>The tabs: the endless and daily boards, and the best and latest runs.</summary>
    public UiImage? endlessTab;
    public UiImage? dailyTab;
    public UiImage? bestTab;
    public UiImage? latestTab;
    public UiText? endlessTabLabel;
    public UiText? dailyTabLabel;
    public UiText? bestTabLabel;
    public UiText? latestTabLabel;

    public bool isDailyShown;
    public bool isLatestShown;

    private readonly List<Replay> listed = [];

    public void Show()
    {
        Refresh();
        panel?.SetActive(true);
    }

    public void OnLeaderboardCloseClick() => panel?.SetActive(false);

    public void OnEndlessTabClick() => ShowBoard(false, isLatestShown);

    public void OnDailyTabClick() => ShowBoard(true, isLatestShown);

    public void OnBestTabClick() => ShowBoard(isDailyShown, false);

    public void OnLatestTabClick() => ShowBoard(isDailyShown, true);

    /// <summary>Watch on row <paramref name="row"/>: the window plays the run, unless another version made it or there is no window.</summary>
    public void OnWatchClick(int row)
    {
        if (row >= listed.Count)
        {
            return;
        }

        var replay = listed[row];
        var translator = TranslateMaanger.instance;
        if (!ReplayPlayback.IsPlayable(replay))
        {
            RefusalToast.Answer(translator.TranslateWording(ReplayWording.OtherVersionRefused, replay.gameVersion, GameVersion.text), watchButtons[row]);
            return;
        }

        if (engine.Get<IReplayViewer>() is not { } viewer)
        {
            RefusalToast.Answer(translator.Translate(ReplayWording.NoViewer), watchButtons[row]);
            return;
        }

        panel?.SetActive(false);
        viewer.Watch(replay);
    }

    private void ShowBoard(bool daily, bool latest)
    {
        isDailyShown = daily;
        isLatestShown = latest;
        Refresh();
    }

    private void Refresh()
    {
        var translator = TranslateMaanger.instance;
        var shelf = engine.Get<ReplayShelf>();
        var board = isDailyShown ? DailyRun.TodaysBoard(engine) : ReplayBoards.Endless;
        listed.Clear();
        if (shelf is not null)
        {
            listed.AddRange((isLatestShown ? shelf.Latest(board) : shelf.Best(board)).Select(static s => s.replay).Take(rows.Count));
        }

        var entries = shelf is null ? leaderboard?.Entries(QMVGPS.leaderboard_infinite_mode_highscore) ?? [] : [];
        var count = shelf is null ? entries.Count : listed.Count;
        for (var i = 0; i < rows.Count; i++)
        {
            var shown = i < count;
            rows[i].SetActive(shown);
            if (!shown)
            {
                continue;
            }

            var hasReplay = shelf is not null;
            var score = hasReplay ? listed[i].claimedScore : entries[i].score;
            scoreViewers[i].text = ScoreText.Grouped(score);
            dateViewers[i].text = LocalLeaderboard.FormatDate(hasReplay ? listed[i].date : entries[i].date);
            if (i < wavesViewers.Count)
            {
                wavesViewers[i].text = hasReplay ? translator.TranslateWording(ReplayWording.Wave, listed[i].waves) : string.Empty;
            }

            if (i < watchButtons.Count)
            {
                watchButtons[i].gameObject.SetActive(hasReplay);
                watchButtons[i].interactable = true;
                watchLabels[i].text = hasReplay && !ReplayPlayback.IsPlayable(listed[i])
                    ? translator.TranslateWording(ReplayWording.OtherVersion, listed[i].gameVersion)
                    : translator.Translate(ReplayWording.Watch);
            }
        }

        // The screen's words follow the language chosen since it was built.
        titleViewer?.text = translator.Translate("랭킹", 7);
        stageViewer?.text = isDailyShown
            ? translator.TranslateWording(ReplayWording.DailyBoard, board[ReplayBoards.DailyPrefix.Length..])
            : translator.Translate(ScreenWording.LeaderboardStage);
        emptyViewer?.text = translator.Translate("자료없음", 91);
        emptyViewer?.gameObject.SetActive(count == 0);
        ShowTabs(translator, shelf is not null);
    }

    private void ShowTabs(TranslateMaanger translator, bool hasReplays)
    {
        (UiImage? tab, UiText? label, string text, bool chosen)[] tabs =
        [
            (endlessTab, endlessTabLabel, translator.Translate(ScreenWording.LeaderboardStage), !isDailyShown),
            (dailyTab, dailyTabLabel, translator.Translate(ReplayWording.Daily), isDailyShown),
            (bestTab, bestTabLabel, translator.Translate(ReplayWording.Best), !isLatestShown),
            (latestTab, latestTabLabel, translator.Translate(ReplayWording.Latest), isLatestShown),
        ];
        foreach (var (tab, label, text, chosen) in tabs)
        {
            tab?.gameObject.SetActive(hasReplays);
            tab?.color = chosen ? chosenTabColor : tabColor;
            label?.text = text;
        }
    }
}
