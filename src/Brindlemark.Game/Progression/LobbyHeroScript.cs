/*
 * Shows one hero's picture, name, lock and levels from the catalogue, and opens that hero in
 * LobbyHeroManager's detail view when pressed. The manager initialises each card once after
 * creating it, then calls UpdateLv whenever the detail view is redrawn.
 */
using Brindlemark.Game.Heroes;
using Brindlemark.Game.I18n;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Progression;

/// <summary>One hero card of the lobby's hero page.</summary>
public sealed class LobbyHeroScript : Component
{
    public UiButton thisButton = null!;
    public UiImage sprite = null!;
    public UiText nameViewer = null!;
    public UiText unlockViewer = null!;
    public GameObject lockObj = null!;
    public UiText lvLimitViewer = null!;
    public UiText skillLvViewer = null!;

    /// <summary>The frame drawn round the card of the hero in the detail view.</summary>
    public GameObject selectedMark = null!;

    public int heroNo;

    public void InitializeLobbyHero(int no)
    {
        // Must be set before UpdateLv below, which looks the hero up by this number.
        heroNo = no;
        var stat = HeroDictionaryManager.instance.heroDictFinal[no].stat;
        sprite.spriteId = stat.sprite;
        nameViewer.text = stat.name;
        unlockViewer.text = stat.unlockCondition;
        lockObj.SetActive(!stat.isUnlock);
        thisButton.interactable = stat.isUnlock;
        UpdateLv();
    }

    /// <summary>
    /// Refreshes only the two level texts; the lock and the button keep the state they were given
    /// at initialisation.
    /// </summary>
    public void UpdateLv()
    {
        var stat = HeroDictionaryManager.instance.heroDictFinal[heroNo].stat;
        var translator = TranslateMaanger.instance;
        lvLimitViewer.text = translator.TranslateWording(LobbyWording.CardLvLimit, RecordText.FormatInt(stat.enhanceLimit));
        skillLvViewer.text = translator.TranslateWording(LobbyWording.CardAttackBoost, RecordText.FormatInt(stat.skillLv));
    }

    public void OnClickThis() => Manager.Required<LobbyHeroManager>().LobbyHeroDetailView(heroNo);
}
