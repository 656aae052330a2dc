/*
 * Runs the two orb exchanges as pairs of sliding panels. A press only sets a flag and two target
 * positions; Update then glides the panels there frame by frame, recolours the prices and runs the
 * completion notice. Confirming asks CurrencyExchange for the wallet after paying and hands it to
 * LobbyHeroManager, which shows and saves it. The red and blue exchanges keep separate state, so
 * both can be open at once, while they share one notice.
 */
using System.Numerics;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Progression;

/// <summary>
/// The shop page's two exchanges of golden orbs for stones. Each is a sliding control: its button
/// slides left to reveal a confirmer; confirming pays and shows a rising notice.
/// </summary>
public sealed class LobbyShopiingManager : Component
{
    /// <summary>How far the button and the confirmer slide apart when an exchange opens.</summary>
    public const float openOffset = 200f;

    /// <summary>
    /// Share of the remaining distance covered per second, before the cap in Glide: a frame of 0.1
    /// s covers half of what is left.
    /// </summary>
    public const float glideRate = 5f;

    /// <summary>Canvas units per second the completion notice rises.</summary>
    public const float alarmRiseSpeed = 100f;

    public static LobbyShopiingManager? instance => Manager.Find<LobbyShopiingManager>();

    public RectTransform purchaseCompAlarm = null!;
    public CanvasGroup purchaseCompAlarmGroup = null!;
    /// <summary>
    /// Seconds the notice has left; above zero means it is still rising.
    /// </summary>
    public float purchaseAlarmTime;

    /// <summary>The golden orbs each exchange asks, shown red while the wallet holds fewer.</summary>
    public UiText? redExchangePriceViewer;
    public UiText? blueExchangePriceViewer;

    public RectTransform redExchangeButton = null!;
    public RectTransform redExchangeConfirmer = null!;
    /// <summary>
    /// Where Update is taking each panel. Writing anchoredPosition alone would not last, as the
    /// panel would glide back to its target.
    /// </summary>
    public Vector2 redButtonGoto;
    public Vector2 redConfirmerGoto;
    public bool redExchangeBuying;

    public RectTransform blueExchangeButton = null!;
    public RectTransform blueExchangeConfirmer = null!;
    public Vector2 blueButtonGoto;
    public Vector2 blueConfirmerGoto;
    public bool blueExchangeBuying;

    public void OnRedExchangeButtonClick()
    {
        if (redExchangeBuying)
        {
            return;
        }

        // The flag turns away a second press while open, and the cancel handler does nothing
        // unless it is set.
        redExchangeBuying = true;
        SetPressable(redExchangeButton, false);
        // Only X changes; the panel keeps its current height.
        redButtonGoto = redExchangeButton.anchoredPosition with { X = -openOffset };
        redConfirmerGoto = redExchangeConfirmer.anchoredPosition with { X = openOffset };
    }

    public void OnRedExchangeCancleButtonClick()
    {
        if (!redExchangeBuying)
        {
            return;
        }

        redExchangeBuying = false;
        // The button was made unpressable on opening, so closing has to restore it.
        SetPressable(redExchangeButton, true);
        redButtonGoto = redExchangeButton.anchoredPosition with { X = 0f };
        redConfirmerGoto = redExchangeConfirmer.anchoredPosition with { X = 0f };
    }

    public void OnRedExchangeConfirmButtonClick() => Exchange(CurrencyExchange.Red, redExchangeConfirmer);

    public void OnBlueExchangeButtonClick()
    {
        if (blueExchangeBuying)
        {
            return;
        }

        blueExchangeBuying = true;
        SetPressable(blueExchangeButton, false);
        blueButtonGoto = blueExchangeButton.anchoredPosition with { X = -openOffset };
        blueConfirmerGoto = blueExchangeConfirmer.anchoredPosition with { X = openOffset };
    }

    public void OnBlueExchangeCancleButtonClick()
    {
        if (!blueExchangeBuying)
        {
            return;
        }

        blueExchangeBuying = false;
        SetPressable(blueExchangeButton, true);
        blueButtonGoto = blueExchangeButton.anchoredPosition with { X = 0f };
        blueConfirmerGoto = blueExchangeConfirmer.anchoredPosition with { X = 0f };
    }

    public void OnBlueExchangeConfirmButtonClick() => Exchange(CurrencyExchange.Blue, blueExchangeConfirmer);

    /// <summary>
    /// Shows the completion notice at a canvas point, restarting it if it was still rising. It is moved
    /// sideways as far as it takes to stay whole on the screen (the confirmer sits at the right edge).
    /// </summary>
    public void ShowPurchaseCompAlarm(Vector2 pos)
    {
        purchaseCompAlarm.gameObject.SetActive(true);
        purchaseAlarmTime = 1f;
        purchaseCompAlarmGroup.alpha = 1f;
        // The position is the notice's centre, so it stays half a width from either edge: a notice
        // 300 wide is held at least 150 in. It must not be wider than the canvas, or Math.Clamp
        // throws.
        var halfWidth = purchaseCompAlarm.sizeDelta.X * 0.5f;
        purchaseCompAlarm.anchoredPosition = pos with { X = Math.Clamp(pos.X, halfWidth, Canvas.DesignWidth - halfWidth) };
    }

    protected override void Awake()
    {
        engine.Managers.Claim(this);
    }

    protected override void Start()
    {
        // The targets start where the panels stand; left at zero, they would make Update drag the
        // panels away before any press.
        redButtonGoto = redExchangeButton.anchoredPosition;
        redConfirmerGoto = redExchangeConfirmer.anchoredPosition;
        blueButtonGoto = blueExchangeButton.anchoredPosition;
        blueConfirmerGoto = blueExchangeConfirmer.anchoredPosition;
        purchaseCompAlarm.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        var dt = Time.unscaledDeltaTime;
        Glide(redExchangeButton, redButtonGoto, dt);
        Glide(redExchangeConfirmer, redConfirmerGoto, dt);
        Glide(blueExchangeButton, blueButtonGoto, dt);
        Glide(blueExchangeConfirmer, blueConfirmerGoto, dt);

        // Checked every frame, so the colours follow the orbs however the wallet was changed.
        if (LobbyHeroManager.instance is { } heroes)
        {
            ShowPriceColour(redExchangePriceViewer, CurrencyExchange.Red, heroes.goldOrbInner);
            ShowPriceColour(blueExchangePriceViewer, CurrencyExchange.Blue, heroes.goldOrbInner);
        }

        if (purchaseAlarmTime > 0f)
        {
            purchaseCompAlarm.anchoredPosition += new Vector2(0f, alarmRiseSpeed * dt);
            // Opacity and remaining time both start at 1 and fall by the same amount, so the
            // notice is fully faded when it is switched off, about 100 units higher.
            purchaseCompAlarmGroup.alpha -= dt;
            purchaseAlarmTime -= dt;
            if (purchaseAlarmTime <= 0f)
            {
                purchaseCompAlarm.gameObject.SetActive(false);
            }
        }
    }

    private static void ShowPriceColour(UiText? price, CurrencyExchange exchange, int goldOrbs)
    {
        if (price is not null)
        {
            price.color = LobbyHeroManager.PriceColour(goldOrbs >= exchange.orbPrice);
        }
    }

    private static void SetPressable(RectTransform panel, bool pressable)
    {
        // A panel without a button component is left alone.
        var button = panel.GetComponent<UiButton>();
        if (button is not null)
        {
            button.interactable = pressable;
        }
    }

    private static void Glide(RectTransform panel, Vector2 target, float dt)
    {
        var position = panel.anchoredPosition;
        if (position != target)
        {
            // Each step covers a share of the remaining distance, so the panel slows as it
            // arrives. The cap at 1 stops a long frame from overshooting: 0.3 s would give 1.5,
            // and lands exactly on the target instead.
            panel.anchoredPosition = position + ((target - position) * MathF.Min(1f, glideRate * dt));
        }
    }

    /// <summary>
    /// Both confirm buttons end here. Paying does not close the exchange: it stays open for another
    /// purchase until it is cancelled.
    /// </summary>
    private void Exchange(CurrencyExchange exchange, RectTransform confirmer)
    {
        var wallet = LobbyHeroManager.instance;
        if (wallet is null)
        {
            return;
        }

        if (!exchange.TryExchange(wallet.wallet, out var after))
        {
            // The free reward's button lies below the exchanges while a video can be watched for orbs.
            var video = ScreenButtonManager.instance is { } screens && screens.adRewardButton.gameObject.activeInHierarchy;
            var need = video ? AnswerWording.NeedGoldenOrbsOrVideo : AnswerWording.NeedGoldenOrbs;
            // Names the orbs still missing, the price less those held, over the confirmer that was
            // pressed.
            RefusalToast.Answer(TranslateMaanger.instance.TranslateWording(need, RecordText.FormatInt(exchange.orbPrice - wallet.goldOrbInner)), confirmer);
            return;
        }

        // The stones gained and the orbs paid are saved as one record before the notice appears.
        wallet.PayFromWallet(after);
        ShowPurchaseCompAlarm(confirmer.drawnRect.centre);
    }
}
