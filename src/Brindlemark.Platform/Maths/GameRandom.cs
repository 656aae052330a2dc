namespace Brindlemark.Platform.Maths;

/// <summary>
/// The one random source of a run. Our own generator (xoshiro128**) so that a seed replays the same
/// battle on every machine and runtime version.
/// </summary>
public sealed class GameRandom
{
    private uint s0;
    private uint s1;
    private uint s2;
    private uint s3;

    public GameRandom(int seed)
    {
        Reseed(seed);
    }

    public int seed { get; private set; }

    /// <summary>A seed for a run that was given none: from 0 to int.MaxValue − 1, unpredictable.</summary>
    // Not the cryptographic generator: reaching it loads OpenSSL, milliseconds before the window opens.
#pragma warning disable RS0030
    public static int FreshSeed() => Random.Shared.Next(int.MaxValue);
#pragma warning restore RS0030

    public void Reseed(int newSeed)
    {
        seed = newSeed;
        var mix = (ulong)(uint)newSeed;
        s0 = (uint)SplitMix(ref mix);
        s1 = (uint)SplitMix(ref mix);
        s2 = (uint)SplitMix(ref mix);
        s3 = (uint)SplitMix(ref mix);
    }

    /// <summary>An integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); the minimum when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        var span = (ulong)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)((NextUInt() * span) >> 32));
    }

    /// <summary>A float in [<paramref name="minInclusive"/>, <paramref name="maxInclusive"/>].</summary>
    public float Range(float minInclusive, float maxInclusive) => minInclusive + ((maxInclusive - minInclusive) * value);

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float value => (NextUInt() >> 8) / 16777215f;

    private uint NextUInt()
    {
        var result = RotateLeft(s1 * 5, 7) * 9;
        var t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = RotateLeft(s3, 11);
        return result;
    }

    private static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));

    private static ulong SplitMix(ref ulong state)
    {
        state += 0x9E3779B97F4A7C15UL;
        var z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
