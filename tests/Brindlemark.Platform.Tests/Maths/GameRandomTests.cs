/*
 * Checks that GameRandom repeats its draws for a given seed and keeps them within the asked range.
 * The sequence tests compare lists from Draws; the range tests sample 2000 values from a fixed
 * seed, so a run gives the same result each time.
 */
using Brindlemark.Platform.Maths;

namespace Brindlemark.Platform.Tests.Maths;

public sealed class GameRandomTests
{
    [Fact]
    public void The_same_seed_gives_the_same_draws_and_another_seed_other_draws()
    {
        var first = Draws(new GameRandom(42));
        var again = Draws(new GameRandom(42));
        var other = Draws(new GameRandom(43));

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void Reseeding_starts_the_sequence_over()
    {
        var random = new GameRandom(7);
        var first = Draws(random);

        // The 40 draws already taken must leave no trace.
        random.Reseed(7);

        Assert.Equal(first, Draws(random));
    }

    [Fact]
    public void Integer_draws_stay_in_the_half_open_range_and_reach_both_ends()
    {
        var random = new GameRandom(1);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            seen.Add(random.Range(0, 5));
        }

        Assert.Equal([0, 1, 2, 3, 4], seen.Order());
        // An empty range gives its lower bound and does not throw.
        Assert.Equal(3, random.Range(3, 3));
    }

    [Fact]
    public void Float_draws_stay_in_the_closed_range()
    {
        var random = new GameRandom(9);
        for (var i = 0; i < 2000; i++)
        {
            Assert.InRange(random.Range(-1.5f, 2.5f), -1.5f, 2.5f);
            Assert.InRange(random.value, 0f, 1f);
        }
    }

    /// <summary>
    /// Alternates integer and float draws, so both kinds must repeat in step.
    /// </summary>
    private static List<float> Draws(GameRandom random)
    {
        var draws = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            draws.Add(random.Range(0, 1000));
            draws.Add(random.value);
        }

        return draws;
    }
}
