namespace Brindlemark.Game.I18n;

/// <summary>
/// The frames of the hard-mission texts, one per kind of mission. {0} and {1} take the mission's
/// number or names; names come with their apostrophes, so a frame can also be filled with nothing.
/// </summary>
public static class HardMissionWording
{
    public static readonly TranslateStruct PartySize = new(
        "Clear last wave with {0}-member party.",
        "{0}명으로 구성된 파티로 마지막 웨이브 클리어",
        "{0}人のパーティーで最後のウェーブクリア");

    public static readonly TranslateStruct HeroNeverBought = new(
        "Clear stage without buying {0}",
        "{0}캐릭터를 구입하지 않고 스테이지 클리어",
        "{0}を購入せずステージクリア");

    public static readonly TranslateStruct DiceCombination = new(
        "Clear last wave with {0} dice",
        "{0} 주사위로 마지막 웨이브 클리어",
        "サイコロが{0}で最後のウェーブクリア");

    public static readonly TranslateStruct NoDiceCombination = new(
        "Clear last wave without any dice combination.",
        "주사위 조합 없이 마지막 웨이브 클리어",
        "サイコロの組み合わせず最後のウェーブクリア");

    public static readonly TranslateStruct GoldLeft = new(
        "Clear last wave with {0} or more golds remained.",
        "{0}골드 이상 남기고 스테이지 클리어",
        "{0}ゴールド以上残したままステージクリア");

    public static readonly TranslateStruct TwoOfEachHero = new(
        "Clear last wave with party consisting of 2 {0} and 2 {1}.",
        "{0} 2명과 {1} 2명으로 구성된 파티로 마지막 웨이브 클리어",
        "{0}2人と{1}2人のパーティーで最後のウェーブクリア");

    public static readonly TranslateStruct RefreshLimit = new(
        "Clear stage with {0} or less 'Refresh'.",
        "새로고침을 {0}회 이하 사용하고 스테이지 클리어",
        "リフレッシュを{0}回以下のみ使用してステージクリア");

    public static readonly TranslateStruct WinAgain = new(
        "Clear this stage once more.",
        "이 스테이지를 클리어",
        "このステージをクリア");

    /// <summary>Every frame above; declared last because static fields are set in textual order.</summary>
    public static readonly IReadOnlyList<TranslateStruct> All =
    [
        PartySize,
        HeroNeverBought,
        DiceCombination,
        NoDiceCombination,
        GoldLeft,
        TwoOfEachHero,
        RefreshLimit,
        WinAgain,
    ];

    /// <summary>Row of combination 1 (one pair); combinations 1 to 7 take rows 32 to 38 in order.</summary>
    public const int FirstDiceRow = 32;

    /// <summary>Caller's notes for the dice rows, by combination number minus one.</summary>
    public static readonly IReadOnlyList<string> DiceRowNotes = ["원페", "투페", "트리플", "풀하", "스트", "포카", "파카"];
}
