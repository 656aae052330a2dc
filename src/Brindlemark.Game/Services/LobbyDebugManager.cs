/*
 * Handles the start screen's buttons and shows the answers GpsManager sends back. Sign-in and
 * cloud loading are handed to GpsManager, which later switches the login objects or calls
 * CloudLoadTextUpdate, CloudLoadTextRejected or LoadingResultResponse; the loaded records stay in
 * GpsManager, and this class receives just their date. Start restores the stored language, and
 * LangView passes it to the shared translator before relabelling the screen. Both start buttons
 * end in StartGame, which asks for the lobby and then runs TranslateAll. The developer commands
 * write straight to the store.
 */
using System.Numerics;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform.Maths;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Services;

/// <summary>
/// The start screen "03.Menu": sign-in or a guest start, the cloud-load dialog, the language switch and
/// quitting. Leaving for the lobby writes the chosen language into the texts that outlive this scene.
/// Also carries three developer commands that rewrite the progress records.
/// </summary>
public sealed class LobbyDebugManager : Component
{
    public const int labelCount = 11;

    public static LobbyDebugManager? instance => Manager.Find<LobbyDebugManager>();

    /// <summary>
    /// Shared by sign-in and both start buttons, so a guest start is ignored while a sign-in is
    /// pending. GpsManager.OnFirstResponse clears it whether sign-in succeeded or failed, which
    /// makes the buttons usable again.
    /// </summary>
    public bool isStartButtonClicked;
    public GameObject? loginFirstObject;
    public GameObject? loginSuccessObject;
    public GameObject? loginFailedObject;
    public GameObject? cloudLoadAlarmPanel;
    public GameObject? loadConfirmer;
    public RectTransform? loadCancel;

    /// <summary>Where the cancel button sits: beside the confirmer, or centred when it stands alone.</summary>
    public Vector2 loadCancelBesideConfirmer;
    public Vector2 loadCancelAlone;
    public UiText? loadSuccessInfo;
    public UiText? loadFailedInfo;
    public UiText? loadingResultViewer;
    public UiText? langViewer;
    public int currentLang;
    /// <summary>
    /// Matched to labelRows by index, so the order here must follow that table; a null entry is
    /// skipped.
    /// </summary>
    public List<UiText?> translateList = [];

    /// <summary>The switch's label per language: the current one in italics, the others grey.</summary>
    public static readonly string[] langLabels =
    [
        "<i>Eng</i>/<color=#888888>한국어</color>/<color=#888888>日本語</color>",
        "<color=#888888>Eng</color>/<i>한국어</i>/<color=#888888>日本語</color>",
        "<color=#888888>Eng</color>/<color=#888888>한국어</color>/<i>日本語</i>",
    ];

    /// <summary>The fixed labels: the caller's note and the table row of each.</summary>
    private static readonly (string note, int row)[] labelRows =
    [
        ("취소확인", 85), ("로드확인", 90), ("자료없음", 91), ("로그인실패", 92), ("로그인", 106), ("시작", 107),
        ("불러오기", 108), ("재시도", 109), ("게스트", 110), ("종료", 22), ("게스트2", 110),
    ];

    /// <summary>Stages 0 to 15 and the endless stage unlocked, nothing cleared.</summary>
    public const string firstChapterUnlocked =
        "1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|1|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|1";

    /// <summary>Heroes 1 to 12 unlocked, each with level limit 10 and attack boost 1.</summary>
    public const string allHeroesUnlocked =
        "0|10|1c1|10|1c1|10|1c1|10|1c1|10|1c1|10|1c1|10|1c1|10|1c1|10|1c1|10|1c1|10|1c1|10|1c1|10|1";

    /// <summary>
    /// Translation table rows for the texts set at run time, each passed to Translate together with
    /// its Korean note.
    /// </summary>
    private const int noDataRow = 91;
    private const int loadCompleteRow = 93;
    private const int loadingRow = 94;
    private const int saveDateRow = 95;
    private const int loadFailedRow = 96;
    private const int thanksRow = 27;

    public void OnFirstStartButtonClick()
    {
        if (isStartButtonClicked)
        {
            return;
        }

        isStartButtonClicked = true;
        // Returns before the answer is known; the result arrives through
        // GpsManager.OnFirstResponse.
        Manager.Required<GpsManager>().OnFirstStartButtonClick();
    }

    public void OnClickToStartClick() => StartGame();

    public void OnGuestStartButtonClick() => StartGame();

    public void OnCloudLoadButtonClick()
    {
        cloudLoadAlarmPanel?.SetActive(true);
        // Without a signed-in player this starts a sign-in instead of a read, and loading has to
        // be asked for again afterwards.
        Manager.Required<GpsManager>().TryLoadMetaData();
    }

    /// <summary>
    /// Nothing happens unless all three loaded records are non-empty. Otherwise GpsManager stores
    /// them in one batch and calls LoadingResultResponse, which closes the dialog.
    /// </summary>
    public void OnCloudLoadConfirmClick() => Manager.Required<GpsManager>().DataLoadConfirm();

    public void OnCloudLoadCancleClick()
    {
        cloudLoadAlarmPanel?.SetActive(false);
        // Blanks the loaded records, so a later confirm finds no complete set and leaves the store
        // alone.
        Manager.Required<GpsManager>().DataLoadCancle();
    }

    /// <summary>
    /// On success, data is the save date split from the cloud text. On failure the cloud copy was
    /// read but empty, and data is not shown.
    /// </summary>
    public void CloudLoadTextUpdate(bool succes, string data)
    {
        OfferConfirm(succes);
        loadSuccessInfo?.gameObject.SetActive(succes);
        loadFailedInfo?.gameObject.SetActive(!succes);
        if (succes)
        {
            loadSuccessInfo?.text = Translate("로딩중", loadingRow) + "\n" + Translate("저장일자", saveDateRow) + data;
        }
        else
        {
            loadFailedInfo?.text = Translate("자료없음", noDataRow);
        }
    }

    /// <summary>A cloud copy that is damaged is not offered: the dialog says the load failed and offers only cancel.</summary>
    public void CloudLoadTextRejected()
    {
        OfferConfirm(false);
        loadSuccessInfo?.gameObject.SetActive(false);
        loadFailedInfo?.gameObject.SetActive(true);
        loadFailedInfo?.text = Translate("로딩실패", loadFailedRow);
    }

    private void OfferConfirm(bool offered)
    {
        loadConfirmer?.SetActive(offered);
        loadCancel?.anchoredPosition = offered ? loadCancelBesideConfirmer : loadCancelAlone;
    }

    /// <summary>
    /// The success path comes from GpsManager.DataLoadConfirm, after its batch has been committed.
    /// </summary>
    public void LoadingResultResponse(bool success)
    {
        cloudLoadAlarmPanel?.SetActive(false);
        loadingResultViewer?.text = success ? Translate("로딩성공", loadCompleteRow) : Translate("로딩실패", loadFailedRow);
    }

    public void ChangeLang()
    {
        // Cycles 0, 1, 2 and back to 0: from 2, (2 + 1) % 3 gives 0. A code outside that range
        // stays unchanged and is saved again as it is.
        if (currentLang is >= 0 and <= 2)
        {
            currentLang = (currentLang + 1) % 3;
        }

        LangView();
        engine.Store.Save(SaveKeys.lang, currentLang);
    }

    public void LangView()
    {
        // Guards the index into langLabels, which has three entries; for another code the switch
        // keeps its previous text.
        if (currentLang is >= 0 and <= 2)
        {
            langViewer?.text = langLabels[currentLang];
        }

        // Must be set before TranslateThis, whose lookups go through this same translator.
        TranslateMaanger.instance.langCode = currentLang;
        TranslateThis();
    }

    public void TranslateThis()
    {
        // Stops at the shorter list, so with 8 wired texts the first 8 of the 11 rows are applied.
        for (var i = 0; i < labelRows.Length && i < translateList.Count; i++)
        {
            translateList[i]?.text = Translate(labelRows[i].note, labelRows[i].row);
        }
    }

    /// <summary>The texts that outlive the start screen: hero names and abilities, the thank-you title, the tutorial pages.</summary>
    public void TranslateAll()
    {
        var translator = TranslateMaanger.instance;
        var heroes = HeroDictionaryManager.instance;
        if (heroes is not null)
        {
            HeroTextTranslation.TranslateHeroTexts(heroes, translator);
        }

        AdManager.instance?.thanksTag?.text = translator.Translate("광고시청완료", thanksRow);
        TutorialManager.instance?.TranslateThis();
    }

    public void OnGameQuitClick() => engine.Application.Quit();

    public void OnResetAllButtonClick() => SaveRecordsAtOnce(StageRecord.defaultText, HeroRecord.defaultText, CurrencyRecord.defaultText);

    /// <summary>
    /// The null leaves the currency record as it is.
    /// </summary>
    public void OnUnlockStage1ButtonClick() => SaveRecordsAtOnce(firstChapterUnlocked, allHeroesUnlocked, null);

    public void OnAddMoneyButtonClick()
    {
        var store = engine.Store;
        var fields = store.LoadString(SaveKeys.goldSaveData).Split(RecordText.fieldSeparator);
        // A record with too few fields, or whose first two are not integers, is left unwritten.
        if (fields.Length < CurrencyRecord.fieldCount
            || !RecordText.TryParseInt(fields[0], out var red)
            || !RecordText.TryParseInt(fields[1], out var blue))
        {
            return;
        }

        fields[0] = RecordText.FormatInt(Saturating.Add(red, 10000));
        fields[1] = RecordText.FormatInt(Saturating.Add(blue, 1500));
        // Writes back the first fieldCount fields. With red 500 and blue 20 they become 10500 and
        // 1520, the other fields keep their text, and fields beyond fieldCount are dropped.
        store.Save(SaveKeys.goldSaveData, string.Join(RecordText.fieldSeparator, fields, 0, CurrencyRecord.fieldCount));
    }

    protected override void Awake()
    {
        engine.Managers.Claim(this);
        loginFirstObject?.SetActive(true);
        loginSuccessObject?.SetActive(false);
        loginFailedObject?.SetActive(false);
    }

    protected override void Start()
    {
        // The objects are wired after the component is added, so the first state is set again here.
        loginFirstObject?.SetActive(true);
        loginSuccessObject?.SetActive(false);
        loginFailedObject?.SetActive(false);
        var store = engine.Store;
        // On a first run there is no key, so 0, the Eng entry of langLabels, is stored and used.
        if (store.KeyExists(SaveKeys.lang))
        {
            currentLang = store.LoadInt(SaveKeys.lang);
        }
        else
        {
            store.Save(SaveKeys.lang, 0);
            currentLang = 0;
        }

        LangView();
    }

    private static string Translate(string note, int row) => TranslateMaanger.instance.TranslateShown(note, row);

    private void StartGame()
    {
        if (isStartButtonClicked)
        {
            return;
        }

        // Not cleared on this path, so a second press while the scene changes does nothing.
        isStartButtonClicked = true;
        ChangeToLobby();
        TranslateAll();
    }

    /// <summary>
    /// Puts the records in one batch, so stage and hero progress are committed together; a null
    /// gold skips the currency record.
    /// </summary>
    private void SaveRecordsAtOnce(string stage, string hero, string? gold)
    {
        var store = engine.Store;
        using var batch = store.BeginBatch();
        store.Save(SaveKeys.stageSaveData, stage);
        store.Save(SaveKeys.heroSaveData, hero);
        if (gold is not null)
        {
            store.Save(SaveKeys.goldSaveData, gold);
        }

        batch.Commit();
    }

    private static void ChangeToLobby() => InitializeManager.instance.ChangeScene(InitializeManager.SceneCode.Lobby);
}
