using Brindlemark.Game.Progression;
using Brindlemark.Platform.Objects;

namespace Brindlemark.Game.I18n;

/// <summary>The lobby's two automatic tutorials: the first visit, and the first visit after stage 1-1 was cleared.</summary>
public sealed class LobbyTutoCaller : Component
{
    protected override void Start()
    {
        var store = engine.Store;
        var tutorials = TutorialManager.instance;
        if (!store.KeyExists(SaveKeys.firstLobbyTuto))
        {
            store.Save(SaveKeys.firstLobbyTuto, true);
            tutorials?.TurnOnTutorialPanel(0, false);
        }

        if (store.KeyExists(SaveKeys.firstStageTuto) && store.LoadBool(SaveKeys.firstStageTuto) && !store.KeyExists(SaveKeys.secondLobbyTuto))
        {
            store.Save(SaveKeys.secondLobbyTuto, true);
            tutorials?.TurnOnTutorialPanel(4, false);
        }
    }
}
