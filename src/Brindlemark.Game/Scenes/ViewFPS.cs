/*
 * Smooths the unscaled frame time in Update and shows its reciprocal, taking the text from a table
 * built once for 0 to 999.
 */
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Scenes;

/// <summary>Shows a smoothed frames-per-second figure.</summary>
public sealed class ViewFPS : Component
{
    private static readonly string[] Figures = BuildFigures();

    public UiText? fpsText;
    public float deltaTime;

    protected override void Update()
    {
        // Moves a tenth of the way to the newest frame time, so one slow frame barely shows; from
        // 0.020, a 0.030 frame gives 0.021, shown as 48.
        deltaTime += (Time.unscaledDeltaTime - deltaTime) * 0.1f;
        if (fpsText is null || deltaTime <= 0f)
        {
            return;
        }

        var fps = (int)MathF.Ceiling(1f / deltaTime);

        // Cached figures keep this per-frame text free of allocations.
        fpsText.text = fps >= 0 && fps < Figures.Length ? Figures[fps] : fps.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static string[] BuildFigures()
    {
        var figures = new string[1000];
        for (var i = 0; i < figures.Length; i++)
        {
            figures[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return figures;
    }
}
