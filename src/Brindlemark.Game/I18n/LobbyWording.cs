namespace Brindlemark.Game.I18n;

/// <summary>
/// The lobby's own short texts that the translation table has no row for, in the three languages;
/// {0} takes a number or a stage such as "2-1". The English texts are the ones the lobby always showed.
/// </summary>
public static class LobbyWording
{
    public static readonly TranslateStruct ClearStage = new(
        "Clear Stage {0}",
        "스테이지 {0} 클리어",
        "ステージ{0}クリア");

    public static readonly TranslateStruct CardLvLimit = new(
        "Lv Limit {0}",
        "승계 한계 {0}",
        "継承限界 {0}");

    public static readonly TranslateStruct CardAttackBoost = new(
        "Attack Boost {0}",
        "공격 강화 {0}",
        "攻撃強化 {0}");

    public static readonly TranslateStruct ExpBonus = new(
        " / Exp bonus + {0}%",
        " / 경험치 보너스 + {0}%",
        " / 経験値ボーナス + {0}%");

    public static readonly TranslateStruct HighScore = new(
        "HIGH SCORE : {0}",
        "최고 점수 : {0}",
        "ハイスコア : {0}");

    public static readonly TranslateStruct Max = new(
        "(Max)",
        "(최대)",
        "(最大)");

    public static readonly TranslateStruct MaxLevel = new(
        "MAX",
        "최대",
        "最大");

    public static readonly TranslateStruct BannerLine = new(
        "Endless stage: beat your best!",
        "무한 스테이지: 최고 기록에 도전하세요!",
        "エンドレスステージ：自己ベストに挑め！");

    public static readonly IReadOnlyList<TranslateStruct> All = [ClearStage, CardLvLimit, CardAttackBoost, ExpBonus, HighScore, Max, MaxLevel, BannerLine];
}
