using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Battle;

/// <summary>
/// The battle's keys on a desktop: space starts the wave, x switches the speed, escape slides the quit
/// drawer. A key presses its button, so it works exactly when the button could be pressed.
/// </summary>
public sealed class BattleKeyboard : Component
{
    public const string waveStartKey = "space";
    public const string speedKey = "x";
    public const string quitKey = "escape";

    public UiButton? waveStartButton;
    public UiButton? speedButton;
    public UiButton? quitButton;

    protected override void Update()
    {
        var input = engine.Input;
        if (input.GetKeyDown(waveStartKey))
        {
            waveStartButton?.Click();
        }

        if (input.GetKeyDown(speedKey))
        {
            speedButton?.Click();
        }

        if (input.GetKeyDown(quitKey))
        {
            quitButton?.Click();
        }
    }
}
