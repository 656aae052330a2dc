using Brindlemark.Game.Economy;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Battle;

/// <summary>
/// The battle's keys on a desktop: space starts the wave, x switches the speed, escape slides the quit
/// drawer, s opens and closes the shop, r refreshes it, 1 to 5 hire offer 1 to 5 onto the bench and p
/// pauses. A key presses its button, so it works exactly when the button could be pressed; while the
/// battle is paused only the pause key and escape (back:
/// out of the settings, then out of the pause) answer.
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
            PauseManager.instance?.TogglePause();
            return;
        }

        if (PauseManager.instance?.isPaused == true)
        {
            if (input.GetKeyDown(quitKey))
            {
                PauseManager.instance.Back();
            }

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
        if (engine.Input.GetKeyDown(key))
        {
            button?.Click();
        }
    }
}
