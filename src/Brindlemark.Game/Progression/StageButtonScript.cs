using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Progression;

/// <summary>One stage button of the lobby's stage list.</summary>
public sealed class StageButtonScript : Component
{
    public UiText stageTitleViewer = null!;
    public GameObject lockObj = null!;
    public UiButton thisButton = null!;

    /// <summary>The frame drawn round the selected stage's button.</summary>
    public GameObject selectedMark = null!;

    /// <summary>Marks a stage opened since the player's last visit to the lobby.</summary>
    public GameObject newMark = null!;

    public int stageNo;

    public void OnStageSelectButtonClick() => Manager.Required<LobbyStageDataManager>().StageSelectFromStageButton(stageNo);

    public void ShowSelected(bool selected) => selectedMark.SetActive(selected);
}
