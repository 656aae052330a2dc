/*
 * Holds fixed message frames as static TranslateStruct values, each built from an English, a
 * Korean and a Japanese text in that order. Nothing here picks a language or fills a placeholder:
 * a caller hands a frame and its arguments to the translator, as HeroTextTranslation does with
 * LobbyWording.ClearStage through TranslateWording. A placeholder keeps its number in all three
 * texts, because one set of arguments has to serve whichever language is current. All gathers the
 * frames and must stay declared after them.
 */
namespace Brindlemark.Game.I18n;

/// <summary>
/// What a press that cannot be done answers, and the lines that tell a card's cost before it is taken,
/// in the three languages; {0} and {1} take a number, a stage such as "STAGE 1-3" or a condition.
/// </summary>
public static class AnswerWording
{
    /// <summary>
    /// {0} is the shortfall and not the price: with 30 stones held and a price of 50, the number to
    /// pass is 20.
    /// </summary>
    public static readonly TranslateStruct NeedRedStones = new(
        "Need {0} more red stones: clear stages or exchange golden orbs in the SHOP",
        "레드 스톤이 {0}개 더 필요합니다: 스테이지를 클리어하거나 상점에서 골든 오브를 교환하세요",
        "レッドストーンがあと{0}個必要：ステージをクリアするか、ショップでゴールデン·オーブを交換しよう");

    public static readonly TranslateStruct NeedBlueStones = new(
        "Need {0} more blue stones: clear stages or exchange golden orbs in the SHOP",
        "블루 스톤이 {0}개 더 필요합니다: 스테이지를 클리어하거나 상점에서 골든 오브를 교환하세요",
        "ブルーストーンがあと{0}個必要：ステージをクリアするか、ショップでゴールデン·オーブを交換しよう");

    public static readonly TranslateStruct NeedGoldenOrbs = new(
        "Need {0} more golden orbs: fulfil the hard missions of cleared stages",
        "골든 오브가 {0}개 더 필요합니다: 클리어한 스테이지의 하드미션을 달성하세요",
        "ゴールデン·オーブがあと{0}個必要：クリアしたステージのハード·ミッションを達成しよう");

    /// <summary>
    /// The text points to a video "below", so it only fits where that offer is shown under the
    /// message; elsewhere NeedGoldenOrbs applies.
    /// </summary>
    public static readonly TranslateStruct NeedGoldenOrbsOrVideo = new(
        "Need {0} more golden orbs: fulfil hard missions of cleared stages or watch the video below",
        "골든 오브가 {0}개 더 필요합니다: 클리어한 스테이지의 하드미션을 달성하거나 아래 영상을 보세요",
        "ゴールデン·オーブがあと{0}個必要：ハード·ミッションを達成するか、下の動画を見よう");

    /// <summary>
    /// {0} needs the full label, such as "STAGE 1-3", because this frame has no word for stage;
    /// LobbyWording.ClearStage has one and takes just "2-1".
    /// </summary>
    public static readonly TranslateStruct StageLocked = new(
        "Locked: clear {0} to open it",
        "잠김: {0} 클리어 후 열립니다",
        "ロック中：{0}をクリアすると開きます");

    public static readonly TranslateStruct StageLockedByTwo = new(
        "Locked: clear {0} and {1} to open it",
        "잠김: {0}, {1} 클리어 후 열립니다",
        "ロック中：{0}と{1}をクリアすると開きます");

    /// <summary>
    /// {0} takes a whole condition, which must already be in the current language because the frame
    /// only puts "Locked" before it.
    /// </summary>
    public static readonly TranslateStruct Locked = new(
        "Locked: {0}",
        "잠김: {0}",
        "ロック中：{0}");

    public static readonly TranslateStruct CloudSaveRunning = new(
        "One moment: the cloud save is still running",
        "잠시만요: 클라우드에 저장하는 중입니다",
        "少々お待ちください：クラウドに保存中です");

    /// <summary>
    /// {0} takes a waiting time complete with its unit, since the frame adds none.
    /// </summary>
    public static readonly TranslateStruct RewardCoolingDown = new(
        "Free golden orbs again in {0}",
        "{0} 후에 무료 골든 오브를 다시 받을 수 있습니다",
        "{0}後にまた無料のゴールデン·オーブがもらえます");

    public static readonly TranslateStruct NeedGold = new(
        "Need {0} more gold: kills and wave ends pay gold",
        "골드가 {0} 더 필요합니다: 적 처치와 웨이브 종료로 골드를 얻습니다",
        "ゴールドがあと{0}必要：敵の撃破とウェーブ終了でゴールドが入ります");

    public static readonly TranslateStruct BackRowFull = new(
        "The back row is full: drop the card on a free front slot",
        "후열이 꽉 찼습니다: 비어 있는 전열 칸에 놓으세요",
        "後列がいっぱい：空いている前列の枠に置こう");

    /// <summary>
    /// The three is written into each language, as it is in DesktopWording.TipRefreshBody, so a
    /// changed allowance means editing both.
    /// </summary>
    public static readonly TranslateStruct NoRefreshesLeft = new(
        "No refreshes left: three more after the next wave",
        "새로고침을 모두 썼습니다: 다음 웨이브가 끝나면 3번 더",
        "リフレッシュは残っていません：次のウェーブ後にまた3回");

    /// <summary>The added line of a card that makes a hero kind dearer: its hire price now and after.</summary>
    public static readonly TranslateStruct HirePriceRises = new(
        "Hire price {0} → {1}",
        "고용 가격 {0} → {1}",
        "雇用価格 {0} → {1}");

    /// <summary>The banner's line while the endless stage is still locked, when it may not be advertised.</summary>
    public static readonly TranslateStruct BannerLineLocked = new(
        "Roll the dice, hire heroes, hold the lanes!",
        "주사위를 굴리고 영웅을 고용해 길을 지키세요!",
        "サイコロを振り、ヒーローを雇って道を守れ！");

    public static readonly TranslateStruct WaveUnderWay = new(
        "A wave is under way: the shop and START come back when it ends",
        "웨이브 진행 중: 끝나면 상점과 시작이 돌아옵니다",
        "ウェーブ進行中：終わるとショップとスタートが戻ります");

    public static readonly TranslateStruct ThreeOfAKind = new(
        "Move one of the three back first: three of a kind cannot fight together",
        "같은 캐릭터 셋 중 하나를 먼저 후열로 옮기세요",
        "同じキャラクター三人のうち一人を先に後列へ");

    /// <summary>
    /// Static fields are set in textual order, so a frame declared below this list would still be
    /// unset when the list copies it. A new frame must also be added here by hand.
    /// </summary>
    public static readonly IReadOnlyList<TranslateStruct> All =
    [
        NeedRedStones, NeedBlueStones, NeedGoldenOrbs, NeedGoldenOrbsOrVideo, StageLocked, StageLockedByTwo, Locked,
        CloudSaveRunning, RewardCoolingDown, NeedGold, BackRowFull, NoRefreshesLeft, HirePriceRises, BannerLineLocked,
        WaveUnderWay, ThreeOfAKind,
    ];
}
