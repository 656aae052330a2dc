namespace Brindlemark.Platform.Maths;

/// <summary>
/// Integer sums and products that stop at the ends of the int range instead of wrapping round, for
/// every counter the game adds to: a purse near the top stays full, it never turns negative.
/// </summary>
public static class Saturating
{
    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    public static int Multiply(int a, int b) => (int)Math.Clamp((long)a * b, int.MinValue, int.MaxValue);
}
