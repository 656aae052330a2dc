using Brindlemark.Platform.Objects;

namespace Brindlemark.Game.Scenes;

/// <summary>One touch effect; lives 2.5 s of real time, also while the game is paused.</summary>
public sealed class ClickerScript : Component
{
    public const float LifeSeconds = 2.5f;

    public float timer = LifeSeconds;
    public ClickManager? mng;

    protected override void Update()
    {
        if (timer > 0f)
        {
            timer -= Time.unscaledDeltaTime;
            return;
        }

        mng?.disabledClicker.Add(this);
        gameObject.SetActive(false);
    }
}
