using Brindlemark.Game.Progression;
using Brindlemark.Game.Services;

namespace Brindlemark.Game.Tests.Lobby;

/// <summary>A game-services platform whose cloud save answers at once, as asked; and tutorials that remember what was opened.</summary>
internal sealed class FakeLobbyServices(bool saveSucceeds) : IGameServices, ITutorials
{
    public bool isSaveProcessing { get; set; }

    public int saves { get; private set; }

    public int leaderboardsShown { get; private set; }

    public List<int> tutorialsOpened { get; } = [];

    public void TrySaveMetaData()
    {
        saves++;
        ScreenButtonManager.instance!.OnCloudSaveResult(saveSucceeds);
    }

    public void OnLeaderBoardClick() => leaderboardsShown++;

    public void TurnOnTutorialPanelNodelay(int no, bool callWithGraphic) => tutorialsOpened.Add(no);
}
