/*
 * Checks that Saturating.Add and Saturating.Multiply stop at the nearest end of the int or long
 * range instead of wrapping round.
 */
using Brindlemark.Platform.Maths;

namespace Brindlemark.Platform.Tests.Maths;

public sealed class SaturatingTests
{
    /// <summary>
    /// int.MinValue times -1 is 2,147,483,648, one past the top, so it stops at int.MaxValue;
    /// wrapping would give int.MinValue.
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

    /// <summary>
    /// The first row passes the int range unclamped, and the last adds opposite signs, which cannot
    /// overflow.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 1L, 2_147_483_648L)]
    [InlineData(long.MaxValue - 1, 1L, long.MaxValue)]
    [InlineData(long.MaxValue - 1, 2L, long.MaxValue)]
    [InlineData(long.MaxValue, long.MaxValue, long.MaxValue)]
    [InlineData(long.MaxValue, -3L, long.MaxValue - 3)]
    [InlineData(long.MinValue + 1, -2L, long.MinValue)]
    [InlineData(long.MinValue, long.MaxValue, -1L)]
    public void Long_sums_stop_at_the_ends_of_the_long_range(long a, long b, long sum)
    {
        Assert.Equal(sum, Saturating.Add(a, b));
        // The swapped order catches an overflow check that looks at one operand only.
        Assert.Equal(sum, Saturating.Add(b, a));
    }
}
