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

    public static readonly TranslateStruct Key = new("Key", "키", "キー");
    public static readonly TranslateStruct TipHire = new("Drag down onto the hero rows to hire", "아래 영웅 칸으로 끌어서 고용", "下のヒーロー枠へドラッグして雇う");
    public static readonly TranslateStruct TipHero = new("Front row fights, back row rests. Drag to move", "앞줄은 싸우고 뒷줄은 쉽니다. 끌어서 이동", "前列は戦い、後列は休む。ドラッグで移動");
    public static readonly TranslateStruct TipPositionMark = new("Wrong position", "맞지 않는 자리", "不適切なポジション");
    public static readonly TranslateStruct TipPositionMarkBody = new("A hero here deals a third of its damage", "이 자리의 영웅은 피해가 1/3로 줄어듭니다", "この枠のヒーローはダメージが1/3になる");
    public static readonly TranslateStruct TipDice = new("Dice combination", "주사위 조합", "サイコロの組み合わせ");
    public static readonly TranslateStruct TipDiceBody = new("The front row's dice raise the gold from every kill", "앞줄 주사위 조합이 처치 골드를 늘립니다", "前列のサイコロが撃破ゴールドを増やす");
    public static readonly TranslateStruct TipPauseBody = new("Stops the battle", "전투를 멈춥니다", "バトルを止める");
    public static readonly TranslateStruct TipSpeedBody = new("Switches between normal and double speed", "보통 속도와 2배속을 전환", "通常速度と2倍速を切り替える");
    public static readonly TranslateStruct TipQuitBody = new("Slides out the give-up button", "게임포기 버튼을 엽니다", "ギブアップボタンを出す");
    public static readonly TranslateStruct TipShopBody = new("Opens and closes the hero shop", "영웅 상점을 열고 닫습니다", "ヒーローショップを開閉する");
    public static readonly TranslateStruct TipRefresh = new("Refresh", "새로고침", "リフレッシュ");
    public static readonly TranslateStruct TipRefreshBody = new("New offers, three times a build phase", "새 영웅 제안, 준비 단계마다 3번", "新しい候補、準備フェーズごとに3回");
    public static readonly TranslateStruct TipHeal = new("Heal", "회복", "回復");
    public static readonly TranslateStruct TipHealBody = new("Watch a video to heal 50%", "영상을 보고 50% 회복", "動画を見て50%回復");
    public static readonly TranslateStruct TipExhausted = new("Exhausted: a third of its damage. Rest it in the back row", "탈진: 피해가 1/3로 줄어듭니다. 뒷줄에서 쉬게 하세요", "脱力：ダメージが1/3になる。後列で休ませよう");
    public static readonly TranslateStruct FrontRowFull = new("2 already in front", "앞줄에 이미 2명", "前列にすでに2人");
    public static readonly TranslateStruct FrontRowFullBody = new("A third one cannot fight: START stays locked while three stand in front", "세 번째는 싸울 수 없습니다: 앞줄에 3명이면 시작할 수 없습니다", "3人目は戦えない：前列に3人いるとスタートできない");
    public static readonly TranslateStruct Armour = new("Armour", "방어", "防御");
    public static readonly TranslateStruct EnemyNormal = new("Enemy", "적", "敵");
    public static readonly TranslateStruct EnemySmall = new("Small enemy", "소형 적", "小型の敵");
    public static readonly TranslateStruct EnemyFlying = new("Flying enemy", "비행 적", "飛行する敵");
    public static readonly TranslateStruct EnemyHealer = new("Healer", "치유하는 적", "回復する敵");
    public static readonly TranslateStruct EnemyCritProof = new("Critical-proof", "치명타 회피", "クリティカル回避");
    public static readonly TranslateStruct EnemyReviver = new("Reviver", "부활하는 적", "復活する敵");
    public static readonly TranslateStruct EnemyHider = new("Hider", "숨는 적", "隠れる敵");
    public static readonly TranslateStruct Damage = new("Damage", "피해", "ダメージ");
    public static readonly TranslateStruct Kills = new("Kills", "처치", "撃破");
    public static readonly TranslateStruct GoldEarned = new("Gold earned", "획득 골드", "獲得ゴールド");
    public static readonly TranslateStruct EnemiesLeaked = new("Enemies let through", "놓친 적", "通した敵");

    public static IEnumerable<TranslateStruct> All =>
    [
        Paused, Resume, Settings, Close, EffectsVolume, MusicVolume, Fullscreen, Vsync, On, Off, Key, TipHire,
        TipHero, TipPositionMark, TipPositionMarkBody, TipDice, TipDiceBody, TipPauseBody, TipSpeedBody, TipQuitBody,
        TipShopBody, TipRefresh, TipRefreshBody, TipHeal, TipHealBody, TipExhausted, FrontRowFull, FrontRowFullBody, Armour, EnemyNormal, EnemySmall, EnemyFlying,
        EnemyHealer, EnemyCritProof, EnemyReviver, EnemyHider, Damage, Kills, GoldEarned, EnemiesLeaked,
    ];
}
