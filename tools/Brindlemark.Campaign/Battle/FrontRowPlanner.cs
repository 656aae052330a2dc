using Brindlemark.Game.Economy;

namespace Brindlemark.Campaign.Battle;

/// <summary>
/// Chooses who stands in the five front slots: the most damage a second, counting the slots each kind
/// suits, tired and exhausted heroes, the party bonuses the abilities promise and the gold multiplier the
/// dice combination's tooltip showed, with no more than two of one kind.
/// </summary>
internal sealed class FrontRowPlanner(IReadOnlyDictionary<int, KindProfile> profiles, HeroKnowledge knowledge)
{
    public const int FrontSlots = 5;
    private const int maxOfOneKind = 2;
    private const int candidatesSearched = 8;
    private const float outOfPositionFactor = 1f / 3f;
    private const float exhaustedFactor = 1f / 3f;

    private const float brokenArmourFactor = 0.3f;

    /// <summary>How much a better gold multiplier is worth against damage: more gold now is more heroes later.</summary>
    public float ComboWeight { get; set; } = 0.3f;

    /// <summary>The enemies of the coming wave, one per open lane; the damage of a hero is its mean over them.</summary>
    public IReadOnlyList<EnemyView> Enemies { get; set; } = [];

    /// <summary>The best line-up of <paramref name="heroes"/>: for each front slot the index of its hero, or −1.</summary>
    public (int[] Slots, float Score) Plan(IReadOnlyList<HeroView> heroes) => Search(heroes, null, candidatesSearched);

    /// <summary>
    /// The best line-up that meets <paramref name="mission"/> in the last wave, with every hero a
    /// candidate (a combination may need a weak one); no slots and a score of 0 when none does.
    /// </summary>
    public (int[] Slots, float Score) PlanFor(IReadOnlyList<HeroView> heroes, HardMission mission) =>
        Search(heroes, mission, int.MaxValue);

    private (int[] Slots, float Score) Search(IReadOnlyList<HeroView> heroes, HardMission? mission, int candidateCount)
    {
        // No line-up holds more than two of a kind, so only the two best of each kind are candidates,
        // unless a mission's combination may need the die of a third.
        var order = Enumerable.Range(0, heroes.Count)
            .Where(i => profiles.ContainsKey(heroes[i].Kind))
            .GroupBy(i => heroes[i].Kind)
            .SelectMany(kind => kind.OrderByDescending(i => Value(heroes[i], true)).Take(mission is null ? maxOfOneKind : int.MaxValue))
            .OrderByDescending(i => Value(heroes[i], true))
            .Take(candidateCount)
            .ToArray();
        var best = new int[FrontSlots];
        Array.Fill(best, -1);
        var bestScore = -1f;
        var current = new int[FrontSlots];
        Array.Fill(current, -1);
        var used = new bool[order.Length];
        Fill(0);
        return (best, Math.Max(0f, bestScore));

        void Fill(int slot)
        {
            if (slot == FrontSlots)
            {
                if (mission is not null && !Meets(heroes, current, mission))
                {
                    return;
                }

                var score = Score(heroes, current);
                if (score > bestScore)
                {
                    bestScore = score;
                    Array.Copy(current, best, FrontSlots);
                }

                return;
            }

            current[slot] = -1;
            Fill(slot + 1);
            for (var c = 0; c < order.Length; c++)
            {
                if (used[c] || CountKind(heroes, current, heroes[order[c]].Kind) >= maxOfOneKind)
                {
                    continue;
                }

                used[c] = true;
                current[slot] = order[c];
                Fill(slot + 1);
                current[slot] = -1;
                used[c] = false;
            }
        }
    }

    private bool Meets(IReadOnlyList<HeroView> heroes, int[] slots, HardMission mission)
    {
        var names = new List<string>(FrontSlots);
        Span<int> faces = stackalloc int[7];
        foreach (var index in slots)
        {
            if (index >= 0)
            {
                names.Add(profiles[heroes[index].Kind].Name);
                faces[Math.Clamp(heroes[index].Die, 0, 6)]++;
            }
        }

        return mission.IsMetBy(names, faces);
    }

    /// <summary>The score of a line-up: damage a second, raised by the dice combination's gold multiplier.</summary>
    public float Score(IReadOnlyList<HeroView> heroes, int[] slots)
    {
        var extraCritical = 0f;
        var extraSpeed = 0f;
        var healers = 0;
        var armourFactor = 1f;
        Span<int> faces = stackalloc int[7];
        foreach (var index in slots)
        {
            if (index < 0)
            {
                continue;
            }

            var hero = heroes[index];
            faces[Math.Clamp(hero.Die, 0, 6)]++;
            switch (profiles[hero.Kind].Trait)
            {
                case KindTrait.PartyCritical:
                    extraCritical += profiles[hero.Kind].TraitPercent;
                    break;
                case KindTrait.PartySpeed:
                    extraSpeed += profiles[hero.Kind].TraitPercent;
                    break;
                case KindTrait.StaminaHeal:
                    healers++;
                    break;
                case KindTrait.ArmourBreaking:
                    armourFactor = brokenArmourFactor;
                    break;
                default:
                    break;
            }
        }

        var total = 0f;
        for (var slot = 0; slot < FrontSlots; slot++)
        {
            if (slots[slot] >= 0)
            {
                var hero = heroes[slots[slot]];
                total += Value(hero, profiles[hero.Kind].SuitsSlot(slot), extraCritical, extraSpeed, armourFactor);
            }
        }

        var multiplier = knowledge.GoldMultiplier(ShoppingManager.JudgeDiceRule(faces));
        return total * (1f + (ComboWeight * (multiplier - 1f))) * (1f + (0.04f * healers));
    }

    /// <summary>What one hero adds in a slot: its damage, divided for a slot it does not suit, for exhaustion, and lowered while it is tired.</summary>
    public float Value(HeroView hero, bool suits, float extraCritical = 0f, float extraSpeed = 0f, float armourFactor = 1f)
    {
        var value = KindDps(hero.Kind, hero.Steps, extraCritical, extraSpeed, armourFactor);
        if (!suits)
        {
            value *= outOfPositionFactor;
        }

        if (hero.Exhausted)
        {
            value *= exhaustedFactor;
        }

        return value * (0.5f + (0.5f * hero.Stamina));
    }

    /// <summary>A kind's damage a second at <paramref name="steps"/> above the base, averaged over the coming enemies.</summary>
    public float KindDps(int kind, int steps, float extraCritical = 0f, float extraSpeed = 0f, float armourFactor = 1f)
    {
        var profile = profiles[kind];
        if (Enemies.Count == 0)
        {
            return profile.Dps(steps, extraCritical, extraSpeed, null, armourFactor);
        }

        var sum = 0f;
        foreach (var enemy in Enemies)
        {
            sum += profile.Dps(steps, extraCritical, extraSpeed, enemy, armourFactor);
        }

        return sum / Enemies.Count;
    }

    private static int CountKind(IReadOnlyList<HeroView> heroes, int[] slots, int kind)
    {
        var count = 0;
        foreach (var index in slots)
        {
            if (index >= 0 && heroes[index].Kind == kind)
            {
                count++;
            }
        }

        return count;
    }
}
