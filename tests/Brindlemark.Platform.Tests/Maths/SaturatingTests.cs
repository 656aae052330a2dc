/*
 * Checks that Saturating clamps sums and products to the int range instead of wrapping round.
 */
using Brindlemark.Platform.Maths;

namespace Brindlemark.Platform.Tests.Maths;

public sealed class SaturatingTests
{
    /// <summary>
    /// Negating int.MinValue would give 2147483648, one above int.MaxValue, so that product stops
    /// at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 5, 6)]
    [InlineData(int.MaxValue - 1, 1, int.MaxValue, int.MaxValue - 1)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue, -1, int.MinValue, int.MaxValue)]
    [InlineData(int.MaxValue, -2, int.MaxValue - 2, int.MinValue)]
    public void Sums_and_products_stop_at_the_ends_of_the_range(int a, int b, int sum, int product)
    {
        Assert.Equal(sum, Saturating.Add(a, b));
        Assert.Equal(product, Saturating.Multiply(a, b));
    }
}
