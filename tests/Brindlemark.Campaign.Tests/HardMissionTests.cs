/*
 * Checks that the mission sentences of the stage catalogue can be read into a HardMission, and
 * that IsMetBy judges a front row by one. Judging takes the kinds in the row and a count of its
 * dice by face. A sentence that cannot be read gives null.
 */
using Brindlemark.Campaign.Battle;
using Brindlemark.Campaign.Campaign;
using Brindlemark.Game.Economy;

namespace Brindlemark.Campaign.Tests;

public sealed class HardMissionTests
{
    [Fact]
    public void Every_stage_mission_the_lobby_shows_is_understood()
    {
        // The range stops before the endless stage, whose text gives null and is checked apart
        // below. Unread sentences are kept with their stage so that a failure prints them.
        var unread = Enumerable.Range(0, StageCatalogue.EndlessStage)
            .Where(stage => HardMission.Read(StageCatalogue.Stages[stage].hardMissionDetail) is null)
            .Select(stage => $"{stage}: {StageCatalogue.Stages[stage].hardMissionDetail}");

        Assert.Empty(unread);
        Assert.Null(HardMission.Read(StageCatalogue.Stages[StageCatalogue.EndlessStage].hardMissionDetail));
    }

    [Theory]
    [InlineData(0, "PartySize", 1, "", "", ShoppingManager.DiceRule.none)]
    [InlineData(1, "NeverBought", 0, "Solider", "", ShoppingManager.DiceRule.none)]
    [InlineData(3, "GoldLeft", 100, "", "", ShoppingManager.DiceRule.none)]
    [InlineData(6, "Dice", 0, "", "", ShoppingManager.DiceRule.straight)]
    [InlineData(7, "TwoOfEach", 0, "Solider", "Shaman", ShoppingManager.DiceRule.none)]
    [InlineData(11, "Dice", 0, "", "", ShoppingManager.DiceRule.fullHouse)]
    [InlineData(15, "RefreshLimit", 4, "", "", ShoppingManager.DiceRule.none)]
    [InlineData(17, "Dice", 0, "", "", ShoppingManager.DiceRule.none)]
    [InlineData(42, "WinAgain", 0, "", "", ShoppingManager.DiceRule.none)]
    public void A_mission_is_read_from_its_words(int stage, string kind, int number, string first, string second, ShoppingManager.DiceRule rule)
    {
        Assert.Equal(new HardMission(Enum.Parse<MissionKind>(kind), number, first, second, rule), HardMission.Read(StageCatalogue.Stages[stage].hardMissionDetail));
    }

    /// <summary>
    /// The second row adds a fifth hero to a front that meets both missions: a third Shaman breaks
    /// two of each, and a third 2 breaks the two pairs.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Solider", "Shaman", "Solider", "Shaman" }, new[] { 1, 1, 2, 2 }, true, true)]
    [InlineData(new[] { "Solider", "Shaman", "Solider", "Shaman", "Shaman" }, new[] { 1, 1, 2, 2, 2 }, false, false)]
    [InlineData(new[] { "Solider", "Shaman", "Shaman" }, new[] { 1, 2, 3 }, false, false)]
    public void A_front_row_meets_a_mission_exactly(string[] kinds, int[] dice, bool meetsTwoOfEach, bool meetsTwoPairs)
    {
        // Indexed by the face itself, so dice 1, 1, 2, 2 give faces[1] = 2 and faces[2] = 2, and
        // place 0 goes unused.
        Span<int> faces = stackalloc int[7];
        foreach (var die in dice)
        {
            faces[die]++;
        }

        var twoOfEach = new HardMission(MissionKind.TwoOfEach, First: "Solider", Second: "Shaman");
        var twoPairs = new HardMission(MissionKind.Dice, Rule: ShoppingManager.DiceRule.twoPair);
        var partyOfFour = new HardMission(MissionKind.PartySize, 4);

        Assert.Equal(meetsTwoOfEach, twoOfEach.IsMetBy(kinds, faces));
        Assert.Equal(meetsTwoPairs, twoPairs.IsMetBy(kinds, faces));
        // Party size is exact too: the rows of five and of three both fail a party of four.
        Assert.Equal(kinds.Length == 4, partyOfFour.IsMetBy(kinds, faces));
    }
}
