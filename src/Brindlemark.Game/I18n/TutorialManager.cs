using System.Collections;
using System.Numerics;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Timing;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.I18n;

/// <summary>
/// The tutorial overlay: short picture books laid over the lobby or the battle, one page at a time. The
/// text box slides in after a delay of real time, so it arrives also while the battle is paused. Lives
/// for the whole run; the store keys of the callers remember which tutorials were seen.
/// </summary>
public sealed class TutorialManager : Component
{
    public const float longDelaySeconds = 2.2f;
    public const float shortDelaySeconds = 0.5f;
    public const float slideDistance = 2000f;

    public static TutorialManager? instance => Manager.Find<TutorialManager>();

    public GameObject? tutorialMotherPanel;
    public GameObject? tutorialBoxObj;
    public UiText? tutoName;
    public UiText? tutoTag;
    public bool whichCallWithGraphic;
    public int whichTutorial;
    public int whichPage;
    public Vector2 originalBoxPos;
    public RectTransform? tutorialBox;
    public List<PageList> tutoList = [];
    public GameObject? preButton;
    public GameObject? nextButton;
    public GameObject? lastButton;
    public UiText? pageViewer;
    public List<UiText?> translateList = [];

    /// <summary>The page texts: the caller's note and the table row of each of the 22 elements.</summary>
    private static readonly (string note, int row)[] pageRows =
    [
        ("0-1", 111), ("0-2", 112), ("0-3", 113),
        ("1-1", 114), ("1-2", 115), ("1-3", 116), ("1-4", 117), ("1-5", 118),
        ("2-1", 130), ("2-2", 125), ("2-2", 126),
        ("3-1", 141), ("3-2", 142), ("3-3", 143), ("3-4", 144), ("3-5", 145),
        ("4-1", 119), ("4-2", 120),
        ("5-1", 123), ("5-2", 124),
        ("6-1", 125), ("6-2", 126),
    ];

    private const int tagRow = 99;

    private Routine? slideIn;

    public static int pageTextCount => pageRows.Length;

    public void TurnOnTutorialPanel(int no, bool callWithGraphic) => Open(no, callWithGraphic, true);

    public void TurnOnTutorialPanelNodelay(int no, bool callWithGraphic) => Open(no, callWithGraphic, false);

    public void SeePrevPage() => SeeSpecificPage(Math.Max(whichPage - 1, 0));

    public void SeeNextPage() => SeeSpecificPage(Math.Min(whichPage + 1, tutoList[whichTutorial].list.Count - 1));

    public void SeeSpecificPage(int page)
    {
        whichPage = page;
        for (var i = 0; i < tutoList.Count; i++)
        {
            var pages = tutoList[i].list;
            for (var j = 0; j < pages.Count; j++)
            {
                pages[j].SetActive(false);
            }
        }

        var shown = tutoList[whichTutorial].list;
        shown[page].SetActive(true);
        var count = shown.Count;
        if (page == 0)
        {
            preButton?.SetActive(false);
            nextButton?.SetActive(true);
            lastButton?.SetActive(false);
        }
        else
        {
            preButton?.SetActive(true);
            var isLast = page + 1 == count;
            nextButton?.SetActive(!isLast);
            lastButton?.SetActive(isLast);
        }

        pageViewer?.text = (page + 1) + " / " + count;
    }

    public void ExitTutorialPanel() => tutorialMotherPanel?.SetActive(false);

    public void TranslateThis()
    {
        var translator = TranslateMaanger.instance;
        tutoTag?.text = translator.Translate("튜토", tagRow);
        for (var i = 0; i < tutoList.Count && i < TutorialWording.Titles.Length; i++)
        {
            tutoList[i].tutoName = translator.Translate(TutorialWording.Titles[i]);
        }

        for (var i = 0; i < pageRows.Length && i < translateList.Count; i++)
        {
            translateList[i]?.text = translator.Translate(pageRows[i].note, pageRows[i].row);
        }
    }

    protected override void Awake()
    {
        engine.Managers.ClaimBeyondScene(this);
        engine.DontDestroyOnLoad(gameObject);
    }

    protected override void Update()
    {
        if (tutorialBox is null)
        {
            return;
        }

        // A tenth of the way each frame: the box glides up and slows as it arrives.
        var position = tutorialBox.anchoredPosition;
        if (Vector2.Distance(position, originalBoxPos) > 0.1f)
        {
            tutorialBox.anchoredPosition = position + ((originalBoxPos - position) / 10f);
        }
    }

    private void Open(int no, bool callWithGraphic, bool withDelay)
    {
        tutorialMotherPanel?.SetActive(true);
        tutorialBoxObj?.SetActive(false);
        whichCallWithGraphic = callWithGraphic;
        whichTutorial = no;
        tutoName?.text = tutoList[no].tutoName;
        SeeSpecificPage(0);

        // A tutorial that replaces an open one must not have the earlier box slide in over it.
        if (slideIn is not null)
        {
            StopCoroutine(slideIn);
        }

        slideIn = StartCoroutine(SlideIn(withDelay));
    }

    private IEnumerator SlideIn(bool withDelay)
    {
        if (withDelay)
        {
            yield return new WaitForSecondsRealtime(longDelaySeconds);
        }

        yield return new WaitForSecondsRealtime(shortDelaySeconds);
        tutorialBoxObj?.SetActive(true);
        tutorialBox?.anchoredPosition = originalBoxPos + new Vector2(0f, -slideDistance);
    }
}
