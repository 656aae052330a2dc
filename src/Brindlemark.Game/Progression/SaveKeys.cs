namespace Brindlemark.Game.Progression;

/// <summary>Every key the game uses in the save store.</summary>
public static class SaveKeys
{
    /// <summary>Text: the stage record.</summary>
    public const string stageSaveData = "stageSaveData";

    /// <summary>Text: the hero record.</summary>
    public const string heroSaveData = "heroSaveData";

    /// <summary>Text: the currency record.</summary>
    public const string goldSaveData = "goldSaveData";

    /// <summary>Integer: index of the stage chosen last; missing reads as 0.</summary>
    public const string stageNo = "stageNo";

    /// <summary>Integer: 0 English, 1 Korean, 2 Japanese.</summary>
    public const string lang = "lang";

    /// <summary>Date-time: when the lobby's free advert reward was last taken; missing means available.</summary>
    public const string lastAdTime = "lastAdTime";

    /// <summary>Boolean: the first lobby tutorial has been shown.</summary>
    public const string firstLobbyTuto = "firstLobbyTuto";

    /// <summary>Boolean: the second lobby tutorial has been shown.</summary>
    public const string secondLobbyTuto = "secondLobbyTuto";

    /// <summary>Boolean: stage 0 has been cleared.</summary>
    public const string firstStageTuto = "firstStageTuto";

    /// <summary>Boolean: stage 1 has been cleared.</summary>
    public const string secondStageTuto = "secondStageTuto";

    /// <summary>Text: per stage index, "1" where the lobby last showed the stage open; stages opened since get a NEW mark.</summary>
    public const string seenStages = "seenStages";

    /// <summary>Boolean: the battle's position tutorial has been shown.</summary>
    public const string positionTuto = "positionTuto";
}
