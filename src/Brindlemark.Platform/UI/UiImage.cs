namespace Brindlemark.Platform.UI;

/// <summary>A picture (by sprite id, or a plain rectangle when none) tinted by its colour.</summary>
public sealed class UiImage : UiGraphic
{
    private float fillAmountInner = 1f;

    public string? spriteId { get; set; }

    public float fillAmount
    {
        get => fillAmountInner;
        set => fillAmountInner = Math.Clamp(value, 0f, 1f);
    }

    public ImageFillMethod fillMethod { get; set; } = ImageFillMethod.Horizontal;

    /// <summary>0 fills from the left or bottom, 1 from the right or top.</summary>
    public int fillOrigin { get; set; }

    /// <summary>Corner rounding as a fraction of the shorter side; our flat style uses soft corners.</summary>
    public float roundness { get; set; }
}
