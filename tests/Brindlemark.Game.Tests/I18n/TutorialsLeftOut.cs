using Brindlemark.Game.I18n;

namespace Brindlemark.Game.Tests.I18n;

/// <summary>For tests about other screens: the tutorial overlay would take their presses, so it goes.</summary>
internal static class TutorialsLeftOut
{
    public static void Apply()
    {
        if (TutorialManager.instance is { } tutorials)
        {
            tutorials.gameObject.Destroy();
            tutorials.engine.Managers.Forget(tutorials);
        }
    }
}
