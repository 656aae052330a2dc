/*
 * Holds the replay and daily-run texts as static TranslateStruct values in the order English,
 * Korean, Japanese. Some are plain labels and others are frames whose placeholders the caller has
 * filled. All collects them and relies on standing last.
 */
namespace Brindlemark.Game.I18n;

/// <summary>The texts of the replays, the daily run and the replay viewer, in the three languages; {0} and {1} take a number, a date or a version.</summary>
public static class ReplayWording
{
    public static readonly TranslateStruct Daily = new("DAILY", "일일 도전", "デイリー");
    public static readonly TranslateStruct DailyBoard = new("DAILY {0}", "일일 도전 {0}", "デイリー {0}");
    public static readonly TranslateStruct Best = new("BEST", "최고 기록", "ベスト");
    public static readonly TranslateStruct Latest = new("LATEST", "최근 기록", "最近");
    public static readonly TranslateStruct Wave = new("Wave {0}", "웨이브 {0}", "ウェーブ {0}");
    public static readonly TranslateStruct Watch = new("Watch", "보기", "再生");
    /// <summary>
    /// The frame adds the "v", so {0} takes the bare version; passing "v2" would show "vv2".
    /// </summary>
    public static readonly TranslateStruct OtherVersion = new("v{0}", "v{0}", "v{0}");
    /// <summary>
    /// {0} is the version that made the replay and {1} the one refusing it; swapped arguments would
    /// reverse the meaning in all three languages.
    /// </summary>
    public static readonly TranslateStruct OtherVersionRefused = new(
        "This replay was made by version {0}; version {1} cannot play it",
        "버전 {0}에서 만든 리플레이라 버전 {1}에서는 재생할 수 없습니다",
        "バージョン{0}のリプレイはバージョン{1}では再生できません");

    public static readonly TranslateStruct NoViewer = new(
        "Replays are watched in the game's window",
        "리플레이는 게임 창에서 볼 수 있습니다",
        "リプレイはゲームのウィンドウで再生できます");

    public static readonly TranslateStruct Replay = new("REPLAY", "리플레이", "リプレイ");
    /// <summary>
    /// Korean writes the particle as (으)로 because its form depends on the last sound of whatever
    /// fills {0}.
    /// </summary>
    public static readonly TranslateStruct Skipping = new("Skipping to {0}…", "{0}(으)로 건너뛰는 중…", "{0}へスキップ中…");
    public static readonly TranslateStruct RunOver = new("The run is over: {0}", "도전 종료: {0}", "挑戦終了：{0}");

    /// <summary>
    /// Must follow the fields it lists, since static fields are set in textual order.
    /// </summary>
    public static readonly IReadOnlyList<TranslateStruct> All =
        [Daily, DailyBoard, Best, Latest, Wave, Watch, OtherVersion, OtherVersionRefused, NoViewer, Replay, Skipping, RunOver];
}
