using Brindlemark.Game.Economy;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Battle;

/// <summary>
/// The battle's keys on a desktop: space starts the wave, x switches the speed, escape slides the quit
/// drawer, s opens and closes the shop, r refreshes it, 1 to 5 hire offer 1 to 5 onto the bench and p
/// pauses. A key presses its button, so it works exactly when the button could be pressed: not while a
/// tutorial or any other screen lies over it. While the battle is paused only the pause key and escape
/// (back: out of the settings, then out of the pause) answer.
/// </summary>
public sealed class BattleKeyboard : Component
{
    public const string waveStartKey = "space";
    public const string speedKey = "x";
    public const string quitKey = "escape";
    public const string shopKey = "s";
    public const string refreshKey = "r";
    public const string pauseKey = "p";

    /// <summary>Key n + 1 hires the offer in slot n.</summary>
    public static readonly string[] hireKeys = ["1", "2", "3", "4", "5"];

    public UiButton? waveStartButton;
    public UiButton? speedButton;
    public UiButton? quitButton;
    public UiButton? shopButton;
    public UiButton? refreshButton;
    public UiButton? pauseButton;

    protected override void Update()
    {
        var input = engine.Input;
        if (input.GetKeyDown(pauseKey))
        {
            Manager.Required<PauseManager>().TogglePause();
            return;
        }

        var pause = Manager.Required<PauseManager>();
        if (pause.isPaused)
        {
            if (input.GetKeyDown(quitKey))
            {
                pause.Back();
            }

            return;
        }

        // The open tutorial covers the whole battle; its own buttons take the pointer only.
        if (TutorialManager.instance?.tutorialMotherPanel?.activeInHierarchy == true)
        {
            return;
        }

        PressOn(waveStartKey, waveStartButton);
        PressOn(speedKey, speedButton);
        PressOn(quitKey, quitButton);
        PressOn(shopKey, shopButton);
        PressOn(refreshKey, refreshButton);

        var shop = ShoppingManager.instance;
        for (var slot = 0; slot < hireKeys.Length && shop is not null; slot++)
        {
            if (input.GetKeyDown(hireKeys[slot]) && slot < shop.shoppingOptionShownList.Count)
            {
                shop.shoppingOptionShownList[slot]?.HireByKey();
            }
        }
    }

    private void PressOn(string key, UiButton? button)
    {
        if (!engine.Input.GetKeyDown(key) || button is null)
        {
            return;
        }

        if (IsReachable(button) && button.isPressable)
        {
            button.Click();
            return;
        }

        // A key whose button cannot act now answers as a tap there would: the button's own refusal, or
        // that of what lies over it.
        RefusalAt(button)?.answer();
    }

    private RefusedPress? RefusalAt(UiButton button)
    {
        if (button.GetComponent<RefusedPress>() is { } own && own.button == button && button.isActiveAndEnabled)
        {
            return own;
        }

        var rect = button.GetComponent<RectTransform>();
        for (var node = rect is null ? null : engine.UI.TopmostAt(rect.drawnRect.centre)?.transform; node is not null; node = node.parent)
        {
            if (node.gameObject.GetComponent<RefusedPress>() is { } over && over.button is null)
            {
                return over;
            }
        }

        return null;
    }

    /// <summary>Whether a press on the middle of <paramref name="button"/> would reach it rather than a screen laid over it.</summary>
    private bool IsReachable(UiButton button)
    {
        var rect = button.GetComponent<RectTransform>();
        if (rect is null)
        {
            return false;
        }

        for (var node = engine.UI.TopmostAt(rect.drawnRect.centre)?.transform; node is not null; node = node.parent)
        {
            if (node.gameObject == button.gameObject)
            {
                return true;
            }
        }

        return false;
    }
}
