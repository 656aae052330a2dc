using Brindlemark.Game.Content;
using Brindlemark.Game.I18n;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Economy;

/// <summary>
/// The wave-end upgrade box: three buttons, each showing a different upgrade drawn at random, and the
/// white flash that marks the one taken.
/// </summary>
public sealed class UpgradeManager : Component
{
    /// <summary>Alpha the flash loses per real second: a full flash is gone in about 0.29 s at any game speed.</summary>
    public const float splashFadeRate = 3.5f;

    /// <summary>The row naming every training upgrade; the general ones have rows of their own.</summary>
    private const int trainingTitleRow = 137;

    private static readonly (string note, int row)[] generalTitles =
    [
        ("체력", 131),
        ("골", 132),
        ("골률", 133),
        ("탈진", 134),
        ("공", 135),
        ("속.", 136),
    ];

    public static UpgradeManager? instance => Manager.Find<UpgradeManager>();

    public UpgradeButtonScript button1 = null!;
    public UpgradeButtonScript button2 = null!;
    public UpgradeButtonScript button3 = null!;

    /// <summary>The upgrades, indexed by upgrade number.</summary>
    public List<UpgradeStruct> upgradeList = UpgradeList.Create();

    public CanvasGroup splashAll = null!;

    /// <summary>Fills the three buttons with three different upgrades; called when a wave ends.</summary>
    public void InitialzeUpgrade()
    {
        button1.InitializeUpgrade();
        do
        {
            button2.InitializeUpgrade();
        }
        while (button2.upgradeNo == button1.upgradeNo);

        do
        {
            button3.InitializeUpgrade();
        }
        while (button3.upgradeNo == button1.upgradeNo || button3.upgradeNo == button2.upgradeNo);
    }

    protected override void Awake()
    {
        engine.Managers.Claim(this);
        for (int i = 0; i < upgradeList.Count; i++)
        {
            (string note, int row) = i < generalTitles.Length ? generalTitles[i] : ("속.", trainingTitleRow);
            upgradeList[i] = upgradeList[i] with { name = TranslateMaanger.instance.Translate(note, row) };
        }
    }

    protected override void Update()
    {
        if (splashAll.alpha > 0f)
        {
            splashAll.alpha -= splashFadeRate * Time.unscaledDeltaTime;
        }
    }
}
