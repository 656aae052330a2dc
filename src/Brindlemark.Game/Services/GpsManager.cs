using System.Diagnostics;
using Brindlemark.Game.Progression;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Services;

namespace Brindlemark.Game.Services;

/// <summary>
/// The cloud copy of the progress, sign-in and the leaderboard, over the game-services platform. Lives
/// for the whole run; its answers arrive on the game thread. Also owns the game's busy flag, raised
/// while a cloud operation or a rewarded video runs.
/// </summary>
public sealed class GpsManager : Component
{
    public const string SnapshotName = "QmvSaveDataMeta";

    public static GpsManager? instance => Manager.Find<GpsManager>();

    public LobbyDebugManager? ins;

    public GameObject? nowSavingViewer;

    public string saveStrings = string.Empty;

    public string?[] savaDatas = new string?[3];

    /// <summary>Where a finished cloud save is reported (the lobby's result dialog).</summary>
    public Action<bool>? cloudSaveResultListener;

    /// <summary>Behind <see cref="isSaveProcessing"/>; writing it directly leaves the busy indicator as it was.</summary>
    public bool isSaveProcessingInner;

    public bool isSaveProcessing
    {
        get => isSaveProcessingInner;
        set
        {
            isSaveProcessingInner = value;
            nowSavingViewer?.SetActive(value);
        }
    }

    private IGameServices services => engine.Get<IGameServices>() ?? new UnavailableGameServices(engine.Dispatcher);

    public void OnFirstStartButtonClick()
    {
        isSaveProcessing = true;
        services.Authenticate(OnFirstResponse);
    }

    public void OnFirstResponse(bool authenticated)
    {
        ins = LobbyDebugManager.instance;
        if (ins is not null)
        {
            ins.loginSuccessObject?.SetActive(authenticated);
            ins.loginFailedObject?.SetActive(!authenticated);
            ins.loginFirstObject?.SetActive(false);
            ins.isStartButtonClicked = false;
        }

        isSaveProcessing = false;
    }

    /// <summary>A sign-in asked for by the save or leaderboard button; the button must be pressed again after it.</summary>
    public void OnLobbyLoginResponse(bool authenticated)
    {
        if (!authenticated)
        {
            ReportCloudSaveResult(false);
        }
    }

    public void TryLoadMetaData()
    {
        if (!services.isAuthenticated)
        {
            OnFirstStartButtonClick();
            return;
        }

        isSaveProcessing = true;
        services.OpenSnapshot(SnapshotName, LoadedGameOpened);
    }

    public void LoadedGameOpened(SavedGameStatus status, SnapshotMetadata? meta)
    {
        ins = LobbyDebugManager.instance;
        if (status != SavedGameStatus.Success || meta is null)
        {
            isSaveProcessing = false;
            return;
        }

        services.ReadSnapshot(meta, LoadMetaData);
    }

    public void LoadMetaData(SavedGameStatus status, byte[] data)
    {
        ins = LobbyDebugManager.instance;
        if (status == SavedGameStatus.Success)
        {
            var text = CloudText.Decode(data);
            if (text.Length == 0)
            {
                ins?.CloudLoadTextUpdate(false, text);
            }
            else if (CloudText.TrySplit(text, out var date, out var records))
            {
                saveStrings = text;
                Debug.WriteLine("Cloud copy read: " + text);
                ins?.CloudLoadTextUpdate(true, date);
                savaDatas[0] = records[0];
                savaDatas[1] = records[1];
                savaDatas[2] = records[2];
            }
            else
            {
                // A damaged copy is never offered: the dialog says so and the device keeps its records.
                DataLoadCancle();
                ins?.CloudLoadTextRejected();
            }
        }
        else
        {
            // A copy that cannot be read (a pipe or a device in its place, too long to be one) says so too.
            DataLoadCancle();
            ins?.CloudLoadTextRejected();
        }

        isSaveProcessing = false;
    }

    /// <summary>Writes the loaded records in one store batch; without a loaded set the store is left alone.</summary>
    public void DataLoadConfirm()
    {
        ins ??= LobbyDebugManager.instance;
        if (!HasLoadedSet())
        {
            return;
        }

        var store = engine.Store;
        using (var batch = store.BeginBatch())
        {
            store.Save(SaveKeys.stageSaveData, savaDatas[0]!);
            store.Save(SaveKeys.heroSaveData, savaDatas[1]!);
            store.Save(SaveKeys.goldSaveData, savaDatas[2]!);
            batch.Commit();
        }

        ins?.LoadingResultResponse(true);
    }

    public void DataLoadCancle()
    {
        savaDatas[0] = string.Empty;
        savaDatas[1] = string.Empty;
        savaDatas[2] = string.Empty;
    }

    public void TrySaveMetaData()
    {
        if (services.isAuthenticated)
        {
            isSaveProcessing = true;
            services.OpenSnapshot(SnapshotName, SaveGameOpened);
            return;
        }

        services.Authenticate(OnLobbyLoginResponse);
    }

    public void SaveGameOpened(SavedGameStatus status, SnapshotMetadata? meta)
    {
        if (status != SavedGameStatus.Success || meta is null)
        {
            ReportCloudSaveResult(false);
            isSaveProcessing = false;
            return;
        }

        var store = engine.Store;
        var now = engine.Clock.Now;
        var text = CloudText.Build(now, store.LoadString(SaveKeys.stageSaveData), store.LoadString(SaveKeys.heroSaveData), store.LoadString(SaveKeys.goldSaveData));
        services.CommitUpdate(meta, CloudText.Description(now), CloudText.Encode(text), SaveUpdate);
    }

    public void SaveUpdate(SavedGameStatus status, SnapshotMetadata? meta)
    {
        ReportCloudSaveResult(status == SavedGameStatus.Success);
        isSaveProcessing = false;
    }

    public void OnLeaderBoardClick()
    {
        if (services.isAuthenticated)
        {
            services.ShowLeaderboardUI();
            return;
        }

        services.Authenticate(OnLobbyLoginResponse);
    }

    public void ReportScore(long score) => services.ReportScore(score, QMVGPS.leaderboard_infinite_mode_highscore, static _ => { });

    protected override void Awake()
    {
        engine.Managers.ClaimBeyondScene(this);
        engine.DontDestroyOnLoad(gameObject);
        isSaveProcessing = false;
    }

    private bool HasLoadedSet() =>
        !string.IsNullOrEmpty(savaDatas[0]) && !string.IsNullOrEmpty(savaDatas[1]) && !string.IsNullOrEmpty(savaDatas[2]);

    private void ReportCloudSaveResult(bool success) => cloudSaveResultListener?.Invoke(success);
}
