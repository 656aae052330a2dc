/*
 * Supplies finished texts for labels, hints and statistics as static TranslateStruct values, in
 * the order English, Korean, Japanese. None has a placeholder, so a caller only has to choose the
 * language, and any changing number must be shown beside the text. Several hints state game rules
 * as plain words, such as a third of the damage or a 50% heal; nothing links them to the rules
 * themselves, so both have to be changed together. All lists the texts and is rebuilt on each
 * read.
 */
namespace Brindlemark.Game.I18n;

/// <summary>
/// The texts of the desktop's own screens (pause, settings, hints, battle statistics), in the three
/// languages. They stand apart from the row table so that its numbering never moves.
/// </summary>
public static class DesktopWording
{
    public static readonly TranslateStruct Paused = new("PAUSED", "일시정지", "一時停止");
    /// <summary>
    /// Shares its Korean and Japanese with Paused; only English tells the action from the state, so
    /// the two stay separate entries.
    /// </summary>
    public static readonly TranslateStruct Pause = new("Pause", "일시정지", "一時停止");
    public static readonly TranslateStruct Resume = new("Resume", "계속하기", "再開");
    public static readonly TranslateStruct Settings = new("Settings", "설정", "設定");
    public static readonly TranslateStruct Close = new("Close", "닫기", "閉じる");
    public static readonly TranslateStruct EffectsVolume = new("Effects", "효과음", "効果音");
    public static readonly TranslateStruct MusicVolume = new("Music", "음악", "音楽");
    public static readonly TranslateStruct Fullscreen = new("Fullscreen", "전체화면", "フルスクリーン");
    public static readonly TranslateStruct Vsync = new("Vertical sync", "수직동기화", "垂直同期");
    /// <summary>
    /// On and Off name a state alone, while Fullscreen and Vsync name the setting, so one pair can
    /// serve both switches.
    /// </summary>
    public static readonly TranslateStruct On = new("ON", "켬", "オン");
    public static readonly TranslateStruct Off = new("OFF", "끔", "オフ");

    public static readonly TranslateStruct Key = new("Key", "키", "キー");
    public static readonly TranslateStruct TipHire = new("Drag down onto the hero rows to hire", "아래 영웅 칸으로 끌어서 고용", "下のヒーロー枠へドラッグして雇う");
    public static readonly TranslateStruct TipHero = new("Front row fights, back row rests. Drag to move", "앞줄은 싸우고 뒷줄은 쉽니다. 끌어서 이동", "前列は戦い、後列は休む。ドラッグで移動");
    /// <summary>
    /// Heading of a hint whose explanation is TipPositionMarkBody; the suffix Body marks the longer
    /// text of such a pair.
    /// </summary>
    public static readonly TranslateStruct TipPositionMark = new("Wrong position", "맞지 않는 자리", "不適切なポジション");
    /// <summary>
    /// The third is written out in words or as 1/3, and TipExhausted gives the same fraction for
    /// tired heroes; check both when the penalty changes.
    /// </summary>
    public static readonly TranslateStruct TipPositionMarkBody = new("A hero here deals a third of its damage", "이 자리의 영웅은 피해가 1/3로 줄어듭니다", "この枠のヒーローはダメージが1/3になる");
    /// <summary>
    /// Korean and Japanese print the × itself where English says "a cross", so a different mark on
    /// the slots would make all three wrong.
    /// </summary>
    public static readonly TranslateStruct TipPositionHint = new("Drag it: a cross marks the slots that do not suit it", "끌어 보세요: 맞지 않는 칸에 ×가 표시됩니다", "ドラッグすると、合わない枠に×が出る");
    public static readonly TranslateStruct TipDice = new("Dice combination", "주사위 조합", "サイコロの組み合わせ");
    /// <summary>
    /// Only the front row counts for the combination, and the gain is in gold from kills, not in
    /// damage.
    /// </summary>
    public static readonly TranslateStruct TipDiceBody = new("The front row's dice raise the gold from every kill", "앞줄 주사위 조합이 처치 골드를 늘립니다", "前列のサイコロが撃破ゴールドを増やす");
    /// <summary>
    /// This body and the three after it have no heading of their own beside them, unlike TipRefresh
    /// and TipHeal.
    /// </summary>
    public static readonly TranslateStruct TipPauseBody = new("Stops the battle", "전투를 멈춥니다", "バトルを止める");
    public static readonly TranslateStruct TipSpeedBody = new("Switches between normal and double speed", "보통 속도와 2배속을 전환", "通常速度と2倍速を切り替える");
    public static readonly TranslateStruct TipQuitBody = new("Slides out the give-up button", "게임포기 버튼을 엽니다", "ギブアップボタンを出す");
    public static readonly TranslateStruct TipShopBody = new("Opens and closes the hero shop", "영웅 상점을 열고 닫습니다", "ヒーローショップを開閉する");
    public static readonly TranslateStruct TipRefresh = new("Refresh", "새로고침", "リフレッシュ");
    /// <summary>
    /// The limit is per build phase, which is why AnswerWording.NoRefreshesLeft promises three more
    /// after the next wave.
    /// </summary>
    public static readonly TranslateStruct TipRefreshBody = new("New offers, three times a build phase", "새 영웅 제안, 준비 단계마다 3번", "新しい候補、準備フェーズごとに3回");
    public static readonly TranslateStruct TipHeal = new("Heal", "회복", "回復");
    public static readonly TranslateStruct TipHealBody = new("Watch a video to heal 50%", "영상을 보고 50% 회복", "動画を見て50%回復");
    public static readonly TranslateStruct TipExhausted = new("Exhausted: a third of its damage. Rest it in the back row", "탈진: 피해가 1/3로 줄어듭니다. 뒷줄에서 쉬게 하세요", "脱力：ダメージが1/3になる。後列で休ませよう");
    /// <summary>
    /// Each language carries its own line break, which splits the text into two short lines; keep
    /// it when rewording.
    /// </summary>
    public static readonly TranslateStruct FrontRowFull = new("2 already\nin front", "앞줄에\n이미 2명", "前列に\nすでに2人");
    /// <summary>
    /// Gives the reason behind FrontRowFull: two may stand in front, and a third blocks START until
    /// one is moved away.
    /// </summary>
    public static readonly TranslateStruct FrontRowFullBody = new("A third one cannot fight: START stays locked while three stand in front", "세 번째는 싸울 수 없습니다: 앞줄에 3명이면 시작할 수 없습니다", "3人目は戦えない：前列に3人いるとスタートできない");
    public static readonly TranslateStruct Armour = new("Armour", "방어", "防御");
    /// <summary>
    /// The seven Enemy names pair with the seven Trait texts below by suffix and in the same order,
    /// so a new kind needs an entry in both groups.
    /// </summary>
    public static readonly TranslateStruct EnemyNormal = new("Enemy", "적", "敵");
    public static readonly TranslateStruct EnemySmall = new("Small enemy", "소형 적", "小型の敵");
    public static readonly TranslateStruct EnemyFlying = new("Flying enemy", "비행 적", "飛行する敵");
    public static readonly TranslateStruct EnemyHealer = new("Healer", "치유하는 적", "回復する敵");
    public static readonly TranslateStruct EnemyCritProof = new("Critical-proof", "치명타 회피", "クリティカル回避");
    public static readonly TranslateStruct EnemyReviver = new("Reviver", "부활하는 적", "復活する敵");
    public static readonly TranslateStruct EnemyHider = new("Hider", "숨는 적", "隠れる敵");
    /// <summary>
    /// The bridges are what separate this kind from TraitFlying: a normal enemy changes lane at
    /// each bridge, a flying one keeps to its lane.
    /// </summary>
    public static readonly TranslateStruct TraitNormal = new("Walks down, crossing every bridge it meets", "내려오며 만나는 다리를 모두 건넙니다", "下りながら出会う橋をすべて渡る");
    public static readonly TranslateStruct TraitSmall = new("A small target, hard to hit", "작은 표적이라 맞히기 어렵습니다", "小さな的で当てにくい");
    public static readonly TranslateStruct TraitFlying = new("Flies straight down its lane, over the bridges", "다리를 무시하고 곧장 내려옵니다", "橋を無視してまっすぐ下りる");
    public static readonly TranslateStruct TraitHealer = new("Regains its hit points as it walks", "걸으며 체력을 회복합니다", "歩きながら体力を回復する");
    /// <summary>
    /// The 1 is the damage dealt, not a reduction: a critical hit that would deal 40 deals 1.
    /// </summary>
    public static readonly TranslateStruct TraitCritProof = new("A critical hit deals it only 1", "치명타는 1의 피해만 줍니다", "クリティカルは1ダメージだけ");
    /// <summary>
    /// The revival happens once and puts the enemy back at the top, so it has the whole lane to
    /// walk again.
    /// </summary>
    public static readonly TranslateStruct TraitReviver = new("Comes back once, at the top of its lane", "한 번, 라인 맨 위에서 부활합니다", "一度だけレーンの上で復活する");
    public static readonly TranslateStruct TraitHider = new("Cannot be hit until it comes below the middle", "중간 아래로 내려올 때까지 맞지 않습니다", "中央より下に来るまで当たらない");
    /// <summary>
    /// Purple is the exception among the four colours, having no hero colour that deals extra
    /// damage. Red, blue and yellow follow in the order HeroTextTranslation uses for colours 2 to
    /// 4.
    /// </summary>
    public static readonly TranslateStruct ColourPurple = new("Purple: no colour deals it extra damage", "보라: 추가 피해를 주는 색이 없습니다", "紫：追加ダメージを与える色はない");
    public static readonly TranslateStruct ColourRed = new("Red: red heroes deal it extra damage", "빨강: 빨간 영웅이 추가 피해를 줍니다", "赤：赤のヒーローが追加ダメージ");
    public static readonly TranslateStruct ColourBlue = new("Blue: blue heroes deal it extra damage", "파랑: 파란 영웅이 추가 피해를 줍니다", "青：青のヒーローが追加ダメージ");
    public static readonly TranslateStruct ColourYellow = new("Yellow: yellow heroes deal it extra damage", "노랑: 노란 영웅이 추가 피해를 줍니다", "黄：黄のヒーローが追加ダメージ");
    public static readonly TranslateStruct Damage = new("Damage", "피해", "ダメージ");
    public static readonly TranslateStruct Kills = new("Kills", "처치", "撃破");
    public static readonly TranslateStruct GoldEarned = new("Gold earned", "획득 골드", "獲得ゴールド");
    public static readonly TranslateStruct EnemiesLeaked = new("Enemies let through", "놓친 적", "通した敵");

    /// <summary>
    /// A property and not a field: the list is built anew on each read, after the static fields are
    /// set, so its place in the class does not matter. A new text must still be added by hand.
    /// </summary>
    public static IEnumerable<TranslateStruct> All =>
    [
        Paused, Pause, Resume, Settings, Close, EffectsVolume, MusicVolume, Fullscreen, Vsync, On, Off, Key, TipHire,
        TipHero, TipPositionMark, TipPositionMarkBody, TipPositionHint, TipDice, TipDiceBody, TipPauseBody, TipSpeedBody, TipQuitBody,
        TipShopBody, TipRefresh, TipRefreshBody, TipHeal, TipHealBody, TipExhausted, FrontRowFull, FrontRowFullBody, Armour, EnemyNormal, EnemySmall, EnemyFlying,
        EnemyHealer, EnemyCritProof, EnemyReviver, EnemyHider, TraitNormal, TraitSmall, TraitFlying, TraitHealer,
        TraitCritProof, TraitReviver, TraitHider, ColourPurple, ColourRed, ColourBlue, ColourYellow, Damage, Kills, GoldEarned, EnemiesLeaked,
    ];
}
