namespace Brindlemark.Game.I18n;

/// <summary>
/// Texts of the stage panel, the result screens and the cloud screens that the translation table has
/// no row for, in the three languages; {0} and {1} take numbers or names. The table's rows that name a
/// phone's cloud service are shown on this game's screens in the desktop's own words (<see cref="InPlaceOfRow"/>),
/// and the rows themselves stay as they are.
/// </summary>
public static class ScreenWording
{
    public static readonly TranslateStruct Waves = new("Waves {0}", "웨이브 {0}", "ウェーブ {0}");
    public static readonly TranslateStruct EndlessWaves = new("Endless waves", "무한 웨이브", "無限ウェーブ");
    public static readonly TranslateStruct EnemyLevels = new("Enemy Lv {0} → {1}", "적 Lv {0} → {1}", "敵 Lv {0} → {1}");
    public static readonly TranslateStruct EnemyLevelRising = new("Enemy Lv {0}, rising every wave", "적 Lv {0}, 웨이브마다 상승", "敵 Lv {0}、ウェーブごとに上昇");
    public static readonly TranslateStruct FirstClearPays = new("First clear", "첫 클리어", "初クリア");
    public static readonly TranslateStruct ClearPays = new("Clear", "클리어", "クリア");
    public static readonly TranslateStruct MaxHpLevelUp = new("Max Hp Lv +1", "최대 Hp Lv +1", "最大 Hp Lv +1");
    public static readonly TranslateStruct NewStage = new("NEW", "신규", "新規");
    public static readonly TranslateStruct UpgradesWait = new("Upgrades wait for: {0}", "강화 대기: {0}", "強化待ち：{0}");
    public static readonly TranslateStruct LevelLimitWaits = new("Lv Limit STAGE {0}", "승계 한계 스테이지 {0}", "継承限界 ステージ{0}");
    public static readonly TranslateStruct AttackBoostWaits = new("Attack Boost STAGE {0}", "공격 강화 스테이지 {0}", "攻撃強化 ステージ{0}");

    public static readonly TranslateStruct StageClear = new("STAGE CLEAR", "스테이지 클리어", "ステージクリア");
    public static readonly TranslateStruct StageFailed = new("STAGE FAILED", "스테이지 실패", "ステージ失敗");
    public static readonly TranslateStruct HardMissionFailed = new("Hard Mission Failed", "하드 미션 실패", "ハードミッション失敗");

    /// <summary>The endless stage's title as the result screens write it; its catalogue title stays "UNLIMITED".</summary>
    public static readonly TranslateStruct EndlessStage = new("UNLIMITED", "무한 모드", "エンドレス");
    public static readonly TranslateStruct LeaderboardStage = new("ENDLESS", "무한 모드", "エンドレス");
    public static readonly TranslateStruct Score = new("Score : {0}", "점수 : {0}", "スコア : {0}");
    public static readonly TranslateStruct HighScore = new("High Score : {0}", "최고 점수 : {0}", "ハイスコア : {0}");
    public static readonly TranslateStruct NewHighScore = new("New High Score!", "최고 기록 경신!", "ハイスコア更新！");

    /// <summary>The new-character notice ({0}, a table row) with the hero's name ({1}).</summary>
    public static readonly TranslateStruct NewHeroNamed = new("{0}: {1}", "{0}: {1}", "{0}：{1}");

    public static readonly TranslateStruct CloudSave = new("Save to\nthe cloud folder", "클라우드 폴더에\n저장", "クラウドフォルダに\n保存");
    public static readonly TranslateStruct CloudSaveWarning = new(
        "Saving to the cloud folder...\n(The copy saved there before\nwill be replaced.)",
        "클라우드 폴더에 저장합니다.\n(이전에 저장한 자료는 덮어 씌워집니다.)",
        "クラウドフォルダに保存します。\n(以前のデータは上書きされます。)");
    public static readonly TranslateStruct SignInFailed = new("The cloud folder cannot be used", "클라우드 폴더를 쓸 수 없습니다", "クラウドフォルダを使えません");
    public static readonly TranslateStruct CloudLoading = new("Loading from the cloud folder...", "클라우드 폴더에서 불러오는 중...", "クラウドフォルダからロード中...");
    public static readonly TranslateStruct SignIn = new("Sign in with\nthis computer's profile", "이 컴퓨터의 프로필로\n로그인", "このPCのプロフィールで\nログイン");
    public static readonly TranslateStruct CloudLoad = new("Load from\nthe cloud folder", "클라우드 폴더에서\n불러오기", "クラウドフォルダから\nロード");

    /// <summary>Rows of the table that the desktop's screens show in these words instead.</summary>
    public static readonly IReadOnlyDictionary<int, TranslateStruct> InPlaceOfRow = new Dictionary<int, TranslateStruct>
    {
        [21] = CloudSave,
        [89] = CloudSaveWarning,
        [92] = SignInFailed,
        [94] = CloudLoading,
        [106] = SignIn,
        [108] = CloudLoad,
    };

    public static readonly IReadOnlyList<TranslateStruct> All =
    [
        Waves, EndlessWaves, EnemyLevels, EnemyLevelRising, FirstClearPays, ClearPays, MaxHpLevelUp, NewStage, UpgradesWait, LevelLimitWaits, AttackBoostWaits,
        StageClear, StageFailed, HardMissionFailed, EndlessStage, LeaderboardStage, Score, HighScore, NewHighScore, NewHeroNamed,
        CloudSave, CloudSaveWarning, SignInFailed, CloudLoading, SignIn, CloudLoad,
    ];
}
