namespace Brindlemark.Platform.Maths;

/// <summary>
/// Integer sums and products that stop at the ends of their range instead of wrapping round, for
/// every counter the game adds to: a purse near the top stays full, it never turns negative.
/// </summary>
public static class Saturating
{
    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    public static long Add(long a, long b)
    {
        long sum = unchecked(a + b);

        // Only two numbers of one sign can overflow, and then the wrapped sum has the other sign.
        bool overflowed = ((a ^ sum) & (b ^ sum)) < 0;
        return overflowed ? (a < 0 ? long.MinValue : long.MaxValue) : sum;
    }

    public static int Multiply(int a, int b) => (int)Math.Clamp((long)a * b, int.MinValue, int.MaxValue);
}
