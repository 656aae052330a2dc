namespace Brindlemark.Game.I18n;

/// <summary>
/// The texts of the desktop's own screens (pause, settings, hints, battle statistics), in the three
/// languages. They stand apart from the row table so that its numbering never moves.
/// </summary>
public static class DesktopWording
{
    public static readonly TranslateStruct Paused = new("PAUSED", "일시정지", "一時停止");
    public static readonly TranslateStruct Resume = new("Resume", "계속하기", "再開");
    public static readonly TranslateStruct Settings = new("Settings", "설정", "設定");
    public static readonly TranslateStruct Close = new("Close", "닫기", "閉じる");
    public static readonly TranslateStruct EffectsVolume = new("Effects", "효과음", "効果音");
    public static readonly TranslateStruct MusicVolume = new("Music", "음악", "音楽");
    public static readonly TranslateStruct Fullscreen = new("Fullscreen", "전체화면", "フルスクリーン");
    public static readonly TranslateStruct Vsync = new("Vertical sync", "수직동기화", "垂直同期");
    public static readonly TranslateStruct On = new("ON", "켬", "オン");
    public static readonly TranslateStruct Off = new("OFF", "끔", "オフ");

    public static IEnumerable<TranslateStruct> All =>
    [
        Paused, Resume, Settings, Close, EffectsVolume, MusicVolume, Fullscreen, Vsync, On, Off,
    ];
}
