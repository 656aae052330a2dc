namespace Brindlemark.Game.I18n;

/// <summary>The seven tutorials' titles in the three languages, in the order of the tutorial list.</summary>
public static class TutorialWording
{
    public static readonly TranslateStruct[] Titles =
    [
        new("Welcome", "환영합니다", "ようこそ"),
        new("First battle", "첫 전투", "はじめてのバトル"),
        new("Positions", "포지션", "ポジション"),
        new("Level Succession", "레벨 승계", "レベル継承"),
        new("Enhancement", "강화", "強化"),
        new("Dice combinations", "주사위 조합", "サイコロの組み合わせ"),
        new("Positions", "포지션", "ポジション"),
    ];
}
