using Brindlemark.Game.Content;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Replays;
using Brindlemark.Game.Scenes;
using Brindlemark.Game.Services.Online;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Services;

/// <summary>
/// The leaderboard screen of the desktop: the replays kept of the endless board or of today's daily
/// board, the best or the latest, each with its score, wave and date and Watch (or why the leaderboard
/// server refused it); and, with a server set, the world board of the same day or of the endless stage
/// as the server ranks it, its best entries and those around the player's. Without a replays folder it
/// lists this profile's best endless scores with their dates, as the store keeps them.
/// </summary>
public sealed class LeaderboardScreen : Component
{
    public static readonly Color chosenTabColor = new(0.42f, 0.3f, 0.7f);
    public static readonly Color tabColor = new(0.2f, 0.18f, 0.3f);

    public GameObject? panel;
    public List<GameObject> rows = [];
    public List<UiText> rankViewers = [];
    public List<UiText> scoreViewers = [];
    public List<UiText> noteViewers = [];
    public List<UiText> dateViewers = [];
    public List<UiText> wavesViewers = [];
    public List<UiButton> watchButtons = [];
    public List<UiText> watchLabels = [];
    public UiText? emptyViewer;
    public UiText? titleViewer;
    public UiText? stageViewer;

    /// <summary>One line on the leaderboard server: where it is, that it is being read, or that it cannot be.</summary>
    public UiText? onlineViewer;
    public LocalLeaderboard? leaderboard;

    /// <summary>The tabs: the endless and daily boards, and the best and latest runs.</summary>
    public UiImage? endlessTab;
    public UiImage? dailyTab;
    public UiImage? bestTab;
    public UiImage? latestTab;
    public UiImage? worldTab;
    public UiText? endlessTabLabel;
    public UiText? dailyTabLabel;
    public UiText? bestTabLabel;
    public UiText? latestTabLabel;
    public UiText? worldTabLabel;

    public bool isDailyShown;
    public bool isLatestShown;
    public bool isWorldShown;

    /// <summary>The world board last read, while it is the one shown; null before it arrives or when it could not be read.</summary>
    public BoardView? worldBoard;

    private readonly List<ShelvedReplay> listed = [];
    private bool isWorldUnreadable;

    public void Show()
    {
        Refresh();
        panel?.SetActive(true);
    }

    public void OnLeaderboardCloseClick() => panel?.SetActive(false);

    public void OnEndlessTabClick() => ShowBoard(false, isLatestShown, isWorldShown);

    public void OnDailyTabClick() => ShowBoard(true, isLatestShown, isWorldShown);

    public void OnBestTabClick() => ShowBoard(isDailyShown, false, false);

    public void OnLatestTabClick() => ShowBoard(isDailyShown, true, false);

    /// <summary>The world board; without a server the line says how to set one, and the local board stays.</summary>
    public void OnWorldTabClick() => ShowBoard(isDailyShown, isLatestShown, engine.Get<RunSubmitter>() is not null);

    /// <summary>Watch on row <paramref name="row"/>: the window plays the run, unless another version made it or there is no window.</summary>
    public void OnWatchClick(int row)
    {
        if (isWorldShown || row >= listed.Count)
        {
            return;
        }

        var replay = listed[row].replay;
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

    private void ShowBoard(bool daily, bool latest, bool world)
    {
        isDailyShown = daily;
        isLatestShown = latest;
        isWorldShown = world;
        Refresh();
    }

    private void Refresh()
    {
        var board = isDailyShown ? DailyRun.TodaysBoard(engine) : ReplayBoards.Endless;
        worldBoard = null;
        isWorldUnreadable = false;
        if (isWorldShown && engine.Get<RunSubmitter>() is { } submitter)
        {
            submitter.ReadBoard(board, read =>
            {
                // A board read for a tab left meanwhile is not shown.
                if (isWorldShown && board == (isDailyShown ? DailyRun.TodaysBoard(engine) : ReplayBoards.Endless))
                {
                    worldBoard = read;
                    isWorldUnreadable = read is null;
                    ShowRows(board);
                }
            });
        }

        ShowRows(board);
    }

    private void ShowRows(string board)
    {
        var translator = TranslateMaanger.instance;
        var shelf = engine.Get<ReplayShelf>();
        var submitter = engine.Get<RunSubmitter>();
        ShowOnlineLine(translator, submitter);
        var worldShown = isWorldShown && worldBoard is not null;
        var world = worldShown ? WorldLines(worldBoard!) : [];
        listed.Clear();
        if (shelf is not null && !worldShown)
        {
            listed.AddRange((isLatestShown ? shelf.Latest(board) : shelf.Best(board)).Take(rows.Count));
        }

        var entries = shelf is null && !worldShown ? leaderboard?.Entries(QMVGPS.leaderboard_infinite_mode_highscore) ?? [] : [];
        var count = worldShown ? world.Count : shelf is null ? entries.Count : listed.Count;
        for (var i = 0; i < rows.Count; i++)
        {
            var shown = i < count;
            rows[i].SetActive(shown);
            if (!shown)
            {
                continue;
            }

            if (worldShown)
            {
                ShowWorldRow(i, world[i], translator);
                continue;
            }

            var hasReplay = shelf is not null;
            var refusal = hasReplay ? submitter?.outbox.RefusalOf(listed[i].path) : null;
            ShowRank(i, "#" + (i + 1), i == 0);
            scoreViewers[i].text = ScoreText.Grouped(hasReplay ? listed[i].replay.claimedScore : entries[i].score);
            dateViewers[i].text = LocalLeaderboard.FormatDate(hasReplay ? listed[i].replay.date : entries[i].date);
            if (i < wavesViewers.Count)
            {
                var waves = hasReplay ? translator.TranslateWording(ReplayWording.Wave, listed[i].replay.waves) : string.Empty;
                wavesViewers[i].text = hasReplay && submitter is not null && submitter.outbox.IsPending(listed[i].path)
                    ? translator.TranslateWording(OnlineWording.Waiting, waves)
                    : waves;
            }

            ShowNote(i, refusal is null ? null : translator.TranslateWording(OnlineWording.Refused, refusal));
            if (i < watchButtons.Count)
            {
                watchButtons[i].gameObject.SetActive(hasReplay);
                watchButtons[i].interactable = true;
                watchLabels[i].text = hasReplay && !ReplayPlayback.IsPlayable(listed[i].replay)
                    ? translator.TranslateWording(ReplayWording.OtherVersion, listed[i].replay.gameVersion)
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

    /// <summary>The best entries, and when the player's is not among them, the last rows give way to those around it.</summary>
    private List<OnlineEntry> WorldLines(BoardView view)
    {
        var playerId = engine.Get<RunSubmitter>()?.profile?.id;
        var lines = view.top.Take(rows.Count).ToList();
        if (playerId is null || lines.Exists(line => line.profile == playerId) || view.around.Count == 0)
        {
            return lines;
        }

        var around = view.around.Where(line => !lines.Exists(shown => shown.rank == line.rank)).Take(rows.Count).ToList();
        return [.. lines.Take(rows.Count - around.Count), .. around];
    }

    private void ShowWorldRow(int row, OnlineEntry line, TranslateMaanger translator)
    {
        var isPlayer = line.profile == engine.Get<RunSubmitter>()?.profile?.id;
        ShowRank(row, "#" + line.rank, line.rank == 1 || isPlayer);
        scoreViewers[row].text = ScoreText.Grouped(line.score);
        if (row < wavesViewers.Count)
        {
            wavesViewers[row].text = line.name;
        }

        dateViewers[row].text = translator.TranslateWording(ReplayWording.Wave, line.waves);
        ShowNote(row, null);
        if (row < watchButtons.Count)
        {
            watchButtons[row].gameObject.SetActive(false);
        }
    }

    private void ShowRank(int row, string rank, bool isGold)
    {
        if (row < rankViewers.Count)
        {
            rankViewers[row].text = rank;
            rankViewers[row].color = isGold ? Palette.Gold : Color.white;
            scoreViewers[row].color = rankViewers[row].color;
        }
    }

    /// <summary>A note across the row in place of its score, wave and date: why the server refused the run.</summary>
    private void ShowNote(int row, string? note)
    {
        var hasNote = note is not null;
        if (row < noteViewers.Count)
        {
            noteViewers[row].gameObject.SetActive(hasNote);
            noteViewers[row].text = note ?? string.Empty;
        }

        scoreViewers[row].gameObject.SetActive(!hasNote);
        dateViewers[row].gameObject.SetActive(!hasNote);
        if (row < wavesViewers.Count)
        {
            wavesViewers[row].gameObject.SetActive(!hasNote);
        }
    }

    private void ShowOnlineLine(TranslateMaanger translator, RunSubmitter? submitter)
    {
        if (onlineViewer is null)
        {
            return;
        }

        onlineViewer.text = submitter is null
            ? isWorldShown ? translator.Translate(OnlineWording.NoServer) : string.Empty
            : isWorldUnreadable ? translator.Translate(OnlineWording.Offline)
            : isWorldShown && worldBoard is null ? translator.Translate(OnlineWording.Reading)
            : translator.TranslateWording(OnlineWording.Server, submitter.address.Authority);
    }

    private void ShowTabs(TranslateMaanger translator, bool hasReplays)
    {
        (UiImage? tab, UiText? label, string text, bool chosen)[] tabs =
        [
            (endlessTab, endlessTabLabel, translator.Translate(ScreenWording.LeaderboardStage), !isDailyShown),
            (dailyTab, dailyTabLabel, translator.Translate(ReplayWording.Daily), isDailyShown),
            (bestTab, bestTabLabel, translator.Translate(ReplayWording.Best), !isLatestShown && !isWorldShown),
            (latestTab, latestTabLabel, translator.Translate(ReplayWording.Latest), isLatestShown && !isWorldShown),
            (worldTab, worldTabLabel, translator.Translate(OnlineWording.World), isWorldShown),
        ];
        foreach (var (tab, label, text, chosen) in tabs)
        {
            tab?.gameObject.SetActive(hasReplays);
            tab?.color = chosen ? chosenTabColor : tabColor;
            label?.text = text;
        }
    }
}
