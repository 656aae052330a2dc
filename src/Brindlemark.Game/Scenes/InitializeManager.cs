using System.Collections;
using System.Numerics;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Services;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Scenes;
using Brindlemark.Platform.Timing;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Scenes;

/// <summary>
/// The boot manager. Its object outlives every scene, so it seeds the records once, leaves the boot
/// scene after a short wait, and carries every later scene change behind its two-panel overlay:
/// close, load, turn the closed overlay half around, open.
/// </summary>
public sealed class InitializeManager : Component
{
    /// <summary>Where a scene change can go.</summary>
    public enum SceneCode
    {
        Lobby = 0,
        InGame = 1,
        Menu = 2,
    }

    /// <summary>Where the boot scene leads: the start screen.</summary>
    public const SceneCode AfterBoot = SceneCode.Menu;

    /// <summary>Game seconds the boot scene stays before it leaves.</summary>
    public const float BootDelay = 3.5f;

    /// <summary>Smooth time of every phase of the overlay's animation, in seconds.</summary>
    public const float SmoothTime = 0.2f;

    /// <summary>How far, in overlay units, each panel stands off its rest position when open.</summary>
    public const float PanelTravel = 15f;

    public static InitializeManager instance => Manager.Find<InitializeManager>()!;

    /// <summary>The default record written at this start, per key; empty when the key existed and was sound.</summary>
    public string stageSaveData = "";

    public string heroSaveData = "";

    public string goldSaveData = "";

    /// <summary>The load of the change under way; null before the change starts it.</summary>
    public SceneLoad? loadingOperation;

    /// <summary>The loading sign, shown while the overlay is closed.</summary>
    public GameObject? loadingTag;

    /// <summary>The overlay's root: hidden between changes, turned as a whole.</summary>
    public GameObject? lockerParent;

    /// <summary>The two halves: 0 slides along the overlay's up, 1 along its down.</summary>
    public List<RectTransform> locker = [];

    /// <summary>Canvas units of one overlay unit (the panels' travel and the turn's frame are in overlay units).</summary>
    public float lockerUnit = 50f;

    /// <summary>Rest (closed) positions of panels 0 and 1 in the overlay's frame, read when a change starts.</summary>
    public Vector2 pos1;

    public Vector2 pos2;

    /// <summary>Progress of the current animation phase.</summary>
    public float damper;

    /// <summary>The smoothing rate carried between frames.</summary>
    public float vel;

    // Rest places of the panels' own parts (trim, seal), in their panel's frame: read with pos1 and pos2.
    private readonly List<Vector2> partRests = [];

    /// <summary>True from a change's request until its overlay has opened and hidden again.</summary>
    public bool isChanging { get; private set; }

    /// <summary>The scene loaded for <paramref name="code"/>.</summary>
    public static string SceneNameOf(SceneCode code) => code switch
    {
        SceneCode.InGame => SceneNames.InGame,
        SceneCode.Menu => SceneNames.Menu,
        _ => SceneNames.Lobby,
    };

    /// <summary>
    /// Changes scene over the following frames at normal speed. Only one change runs at a time: a
    /// request while one is under way (a second tap on the same button) is ignored.
    /// </summary>
    public void ChangeScene(SceneCode whereToGo)
    {
        Time.timeScale = 1f;
        if (isChanging)
        {
            return;
        }

        isChanging = true;
        StartCoroutine(Change(whereToGo));
    }

    protected override void Awake()
    {
        engine.Managers.ClaimBeyondScene(this);
        engine.DontDestroyOnLoad(gameObject);
        var seeded = SaveRecords.SeedAndRepair(engine.Store);
        stageSaveData = seeded.stageSaveData;
        heroSaveData = seeded.heroSaveData;
        goldSaveData = seeded.goldSaveData;
    }

    /// <summary>
    /// Every start of the game forgets the last chosen stage. A run that opens another scene directly
    /// keeps the manager for its scene changes but has no boot wait.
    /// </summary>
    protected override void Start()
    {
        engine.Store.Save(SaveKeys.stageNo, 0);
        if (engine.Scenes.activeSceneName == SceneNames.Boot)
        {
            StartCoroutine(LeaveBoot());
        }
    }

    private IEnumerator LeaveBoot()
    {
        yield return new WaitForSeconds(BootDelay);
        ChangeScene(AfterBoot);
    }

    private IEnumerator Change(SceneCode whereToGo)
    {
        // Clicks and keys would reach a scene that is about to go, or one not yet uncovered.
        engine.Input.isBlocked = true;
        loadingOperation = null;
        lockerParent?.SetActive(true);
        Turn(0f);
        pos1 = locker[0].anchoredPosition;
        pos2 = locker[1].anchoredPosition;
        ReadPartRests();
        locker[0].gameObject.SetActive(true);
        locker[1].gameObject.SetActive(true);
        damper = 1f;
        vel = 0f;

        while (damper > 0.001f)
        {
            damper = Smoothing.SmoothDamp(damper, 0f, ref vel, SmoothTime, Time.deltaTime);
            PlacePanels(damper);
            yield return null;
        }

        loadingTag?.SetActive(true);
        damper = 0f;
        vel = 0f;
        PlacePanels(0f);

        loadingOperation = engine.Scenes.LoadSceneAsync(SceneNameOf(whereToGo));
        AdManager.instance?.ToggleAd(whereToGo == SceneCode.Lobby);
        while (loadingOperation.progress < 0.9f)
        {
            yield return null;
        }

        while (!loadingOperation.isDone)
        {
            yield return null;
        }

        // The overlay lies on a screen canvas, which always covers the new scene's camera: nothing to move.
        while (damper < 0.999f)
        {
            damper = Smoothing.SmoothDamp(damper, 1f, ref vel, SmoothTime, Time.deltaTime);
            Turn(damper * 180f);
            PlacePanels(0f);
            yield return null;
        }

        // The ease stops a hair short of the half turn; the overlay opens straight.
        Turn(180f);
        damper = 0f;
        vel = 0f;
        loadingTag?.SetActive(false);

        while (damper < 0.999f)
        {
            damper = Smoothing.SmoothDamp(damper, 1f, ref vel, SmoothTime, Time.deltaTime);
            PlacePanels(damper);
            yield return null;
        }

        // At rest the overlay stands unturned, so the next change reads the rest positions as they are.
        Turn(0f);
        PlacePanels(0f);
        lockerParent?.SetActive(false);
        engine.Input.isBlocked = false;
        isChanging = false;
    }

    private void Turn(float degrees)
    {
        lockerParent?.transform.localRotationZ = degrees;
        loadingTag?.transform.localRotationZ = degrees;
    }

    private void ReadPartRests()
    {
        partRests.Clear();
        for (var p = 0; p < 2; p++)
        {
            var panel = locker[p].transform;
            for (var i = 0; i < panel.childCount; i++)
            {
                partRests.Add(panel.GetChild(i).gameObject.GetComponent<RectTransform>()?.anchoredPosition ?? Vector2.Zero);
            }
        }
    }

    /// <summary>
    /// Puts the panels <paramref name="opening"/> × <see cref="PanelTravel"/> off their rest positions,
    /// along the overlay's up (panel 0) and down (panel 1). Screen elements turn only their own
    /// pictures, so the overlay's turn is carried to the panels and their parts here.
    /// </summary>
    private void PlacePanels(float opening)
    {
        var degrees = lockerParent?.transform.localRotationZ ?? 0f;
        var offset = new Vector2(0f, opening * PanelTravel * lockerUnit);
        var part = 0;
        Place(locker[0], pos1 + offset, degrees, ref part);
        Place(locker[1], pos2 - offset, degrees, ref part);
    }

    private void Place(RectTransform panel, Vector2 inOverlay, float degrees, ref int part)
    {
        panel.anchoredPosition = Turned(inOverlay, degrees);
        panel.transform.localRotationZ = degrees;
        var node = panel.transform;
        for (var i = 0; i < node.childCount && part < partRests.Count; i++, part++)
        {
            var piece = node.GetChild(i).gameObject.GetComponent<RectTransform>();
            if (piece is null)
            {
                continue;
            }

            piece.anchoredPosition = Turned(partRests[part], degrees);
            piece.transform.localRotationZ = degrees;
        }
    }

    private static Vector2 Turned(Vector2 point, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        return new Vector2((point.X * cos) - (point.Y * sin), (point.X * sin) + (point.Y * cos));
    }
}
