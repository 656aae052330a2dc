using Brindlemark.Game.I18n;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Services;

/// <summary>The leaderboard screen of the desktop: this profile's best endless scores, highest first, with their dates.</summary>
public sealed class LeaderboardScreen : Component
{
    public GameObject? panel;
    public List<GameObject> rows = [];
    public List<UiText> scoreViewers = [];
    public List<UiText> dateViewers = [];
    public UiText? emptyViewer;
    public UiText? titleViewer;
    public UiText? stageViewer;
    public LocalLeaderboard? leaderboard;

    public void Show()
    {
        var entries = leaderboard?.Entries(QMVGPS.leaderboard_infinite_mode_highscore) ?? [];
        for (var i = 0; i < rows.Count; i++)
        {
            var listed = i < entries.Count;
            rows[i].SetActive(listed);
            if (listed)
            {
                scoreViewers[i].text = entries[i].score.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
                dateViewers[i].text = LocalLeaderboard.FormatDate(entries[i].date);
            }
        }

        // The screen's words follow the language chosen since it was built.
        titleViewer?.text = TranslateMaanger.instance.Translate("랭킹", 7);
        stageViewer?.text = TranslateMaanger.instance.Translate(ScreenWording.LeaderboardStage);
        emptyViewer?.text = TranslateMaanger.instance.Translate("자료없음", 91);
        emptyViewer?.gameObject.SetActive(entries.Count == 0);
        panel?.SetActive(true);
    }

    public void OnLeaderboardCloseClick() => panel?.SetActive(false);
}
