namespace Brindlemark.Game.I18n;

/// <summary>The texts of the leaderboard server's boards and of runs sent to it, in the three languages; {0} takes a name, a reason or a wave.</summary>
public static class OnlineWording
{
    public static readonly TranslateStruct World = new("WORLD", "세계", "ワールド");
    public static readonly TranslateStruct Offline = new(
        "Offline: the boards of this machine are shown",
        "오프라인: 이 컴퓨터의 기록을 보여 줍니다",
        "オフライン：この端末の記録を表示しています");

    public static readonly TranslateStruct Reading = new("Reading the world board…", "세계 랭킹을 불러오는 중…", "ワールドランキングを読み込み中…");
    public static readonly TranslateStruct NoServer = new(
        "No leaderboard server is set (--leaderboard URL)",
        "랭킹 서버가 설정되지 않았습니다 (--leaderboard URL)",
        "ランキングサーバーが設定されていません（--leaderboard URL）");

    public static readonly TranslateStruct Server = new("Leaderboard: {0}", "랭킹 서버: {0}", "ランキングサーバー：{0}");
    public static readonly TranslateStruct Refused = new("Refused: {0}", "거부됨: {0}", "拒否：{0}");
    public static readonly TranslateStruct Waiting = new("{0} · not sent yet", "{0} · 전송 대기", "{0}・送信待ち");

    public static readonly IReadOnlyList<TranslateStruct> All = [World, Offline, Reading, NoServer, Server, Refused, Waiting];
}
