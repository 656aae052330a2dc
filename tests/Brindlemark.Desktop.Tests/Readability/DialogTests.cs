/*
 * Opens the game's dialogs one after another and checks how they lie on the screen. Covers looks
 * for buttons that stick out from behind a dialog's card, and ConfirmsOnTheRight compares the
 * places of the two choices. Both fail at once if the dialog is not open, but only note layout
 * faults in a shared list, which the test reports together at the end. Three tours share one save
 * store and cloud folder, so what the first one saves is there for the later ones.
 */
using Brindlemark.Game.Content;
using Brindlemark.Game.Content.Lobby;
using Brindlemark.Game.Content.Menu;
using Brindlemark.Game.Progression;
using Brindlemark.Platform.Storage;
using Brindlemark.Platform.UI;

namespace Brindlemark.Desktop.Tests.Readability;

/// <summary>
/// Every dialog covers whole each button it lies over (none pokes out around its card), and every
/// dialog that asks puts its confirming action on the right and its way back on the left.
/// </summary>
public sealed class DialogTests : IDisposable
{
    private readonly string cloudFolder = Directory.CreateTempSubdirectory("brindlemark-dialogs-").FullName;
    /// <summary>
    /// Collected and not asserted one by one, so that a single run shows every misplaced button.
    /// </summary>
    private readonly List<string> faults = [];

    public void Dispose() => Directory.Delete(cloudFolder, true);

    [Fact]
    public void Every_dialog_covers_the_buttons_beneath_it_and_confirms_on_the_right()
    {
        var store = new MemorySaveStore();
        var tour = new ScreenTour(store, cloudFolder, GameBootstrap.MenuAlias, null, 0);
        tour.Reach(MenuScene.SceneName);
        tour.Tap("signIn");
        tour.Tap("start");
        tour.Reach(LobbyScene.SceneName);
        tour.CloseTutorial();
        // The mark is only a part of the tab, so the tap goes to its parent, which is found by
        // name.
        tour.Tap(ScreenButtonManager.instance!.pageTabMarks[3].transform.parent!.gameObject.name, 1.2f);

        tour.Tap("cloudSaveButton");
        Covers(tour, "cloud save", "cloudSaveCard");
        ConfirmsOnTheRight(tour, "cloud save", "cloudSaveConfirm", "cloudSaveCancel");
        // This save also puts a copy in the cloud folder, and the load dialog of the last tour
        // depends on it.
        tour.Tap("cloudSaveConfirm", 1f);
        Covers(tour, "cloud save done", "cloudResultCard");
        // Each dialog is closed before the next is opened, because an open one would lie over the
        // button to be tapped.
        tour.Tap("cloudResultConfirm");
        tour.Tap("settingsButton");
        Covers(tour, "settings", "settingsFace");
        tour.Tap("settingsClose");

        tour.Tap(ScreenButtonManager.instance!.pageTabMarks[2].transform.parent!.gameObject.name, 1.2f);
        tour.Tap("redExchangeButton");
        ConfirmsOnTheRight(tour, "exchange", "redConfirm", "redCancel");

        var battle = new ScreenTour(store, cloudFolder, null, 0, 0);
        battle.Reach(InGameScene.SceneName);
        battle.CloseTutorial();

        // In battle the escape key opens the question whether to give up.
        battle.Key("escape");
        ConfirmsOnTheRight(battle, "give up", "giveUpButton", "quitOuterButton");

        // A new tour is needed to get back to the start screen, and it must come after the cloud
        // save above.
        var loading = new ScreenTour(store, cloudFolder, GameBootstrap.MenuAlias, null, 0);
        loading.Reach(MenuScene.SceneName);
        loading.Tap("signIn");
        loading.Tap("cloudLoad", 1f);
        Covers(loading, "cloud load", "cloudLoadCard");
        ConfirmsOnTheRight(loading, "cloud load", "loadConfirmer", "loadCancel");

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private void Covers(ScreenTour tour, string dialog, string cardName)
    {
        var card = tour.Find(cardName).GetComponent<RectTransform>()!;
        Assert.True(card.gameObject.activeInHierarchy, $"The {dialog} dialog is not open.");
        var drawn = new List<UiGraphic>();
        // Graphics come in the order they are drawn, so whatever stands before the card lies
        // beneath it.
        tour.engine.UI.CollectDrawOrder(drawn);
        var face = card.drawnRect;
        foreach (var graphic in drawn)
        {
            // From the card onwards things are drawn over it, including its own buttons, and
            // cannot poke out from behind.
            if (graphic.rectTransform == card)
            {
                break;
            }

            var under = graphic.rectTransform.drawnRect;
            // Mere touching is no overlap. For a card from 100 to 500 across, a button from 20 to
            // 100 is clear of it, while one from 80 to 160 overlaps and is not inside, so it is a
            // fault.
            var overlaps = under.x < face.x + face.width && under.x + under.width > face.x && under.y < face.y + face.height && under.y + under.height > face.y;
            var inside = under.x >= face.x && under.x + under.width <= face.x + face.width && under.y >= face.y && under.y + under.height <= face.y + face.height;
            // Only graphics that carry a button themselves count, and fully transparent ones are
            // passed over since nobody sees them.
            if (graphic.GetComponent<UiButton>() is not null && graphic.effectiveAlpha > 0f && overlaps && !inside)
            {
                faults.Add($"{dialog}: {graphic.gameObject.name} pokes out around {cardName}: {under} {face}.");
            }
        }
    }

    private void ConfirmsOnTheRight(ScreenTour tour, string dialog, string confirm, string cancel)
    {
        var yes = tour.Find(confirm).GetComponent<RectTransform>()!;
        var no = tour.Find(cancel).GetComponent<RectTransform>()!;
        Assert.True(yes.gameObject.activeInHierarchy && no.gameObject.activeInHierarchy, $"The {dialog} dialog does not offer both of its choices.");
        // Centres are compared, so buttons of different widths are judged fairly, and two stacked
        // one above the other count as a fault.
        if (yes.drawnRect.centre.X <= no.drawnRect.centre.X)
        {
            faults.Add($"{dialog}: {confirm} is not to the right of {cancel}.");
        }
    }
}
