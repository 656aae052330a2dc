using System.Globalization;
using System.Numerics;
using Brindlemark.Game.Battle;
using Brindlemark.Game.Content;
using Brindlemark.Game.Economy;
using Brindlemark.Platform.Objects;

namespace Brindlemark.Campaign.Battle;

/// <summary>
/// Plays one battle through the screen: between waves it takes an upgrade, opens the shop, looks at new
/// kinds on the status panel, refreshes the offers while none is a kind the lobby boosted, hires what
/// raises the front row most for its price, consumes spare heroes for level succession, rests the
/// tired and lines the front row up; then it starts the wave at double speed and watches until the
/// wave or the battle ends. When the stage's hard mission is open, it plays to it as well: the kind
/// not to buy, the refreshes and gold to spare, and the last wave's front row.
/// </summary>
internal sealed class BattlePlayer
{
    private const int waveFrameLimit = 60 * 60 * 6;
    private const int settleFrames = 75;
    private const int reserveTarget = 2;
    private const float reserveWeight = 0.35f;

    /// <summary>Below this much spendable gold new offers are not worth looking at.</summary>
    private const int leastGoldToRefresh = 30;

    /// <summary>How much a card that brings the mission's last-wave line-up nearer is worth, against plain strength.</summary>
    private const float missionWeight = 0.5f;

    /// <summary>The mission's line-up is fielded in the last wave only if it keeps this share of the strongest line-up.</summary>
    private const float missionLineUpShare = 0.35f;

    private readonly BattleScreen screen;
    private readonly TextWriter? trace;
    private readonly Dictionary<int, KindProfile> profiles = [];
    private readonly FrontRowPlanner planner;
    private readonly HashSet<int> fielded = [];
    private readonly IReadOnlySet<int> boosted;
    private readonly HeroKnowledge knowledge;

    /// <summary>Per kind, the steps its cards showed on the status panel in this battle, with the attack and speed there.</summary>
    private readonly Dictionary<int, Dictionary<int, (float Attack, float Speed)>> sightings = [];
    private readonly Dictionary<string, int> frontSlotWaves = [];
    private int firstWaveLevel;
    private int? goldAtLastWave;
    private int stuckStarts;
    private HardMission? mission;
    private bool missionRead;
    private int refreshesUsed;

    /// <param name="trace">Where each build phase and choice is written, if anywhere.</param>
    /// <param name="boosted">The kinds the lobby spent its attack boosts on.</param>
    /// <param name="knowledge">What earlier battles taught; this one adds to it.</param>
    public BattlePlayer(BattleScreen screen, TextWriter? trace, IReadOnlySet<int> boosted, HeroKnowledge knowledge)
    {
        this.screen = screen;
        this.trace = trace;
        this.boosted = boosted;
        this.knowledge = knowledge;
        planner = new FrontRowPlanner(profiles, knowledge);
    }

    public BattleOutcome Play(int frameLimit)
    {
        var startFrame = screen.Host.frame;
        screen.Frames(2);
        screen.PressKey(BattleKeyboard.speedKey);
        while (!screen.IsOver && screen.Host.frame - startFrame < frameLimit)
        {
            if (!screen.IsBuildPhase)
            {
                screen.Frames(1);
                continue;
            }

            BuildPhase();
            StartWave();
        }

        return Finish(startFrame);
    }

    private void BuildPhase()
    {
        screen.ReadTutorial();
        if (!missionRead)
        {
            missionRead = true;
            mission = screen.HardMissionText is { } text ? HardMission.Read(text) : null;
            trace?.WriteLine("  hard mission: " + (mission?.ToString() ?? "none"));
        }
        if (screen.IsUpgradeBoxShown)
        {
            TakeUpgrade();
        }

        planner.Enemies = screen.ReadComingEnemies();
        if (screen.Wave == 1 && planner.Enemies.Count > 0)
        {
            firstWaveLevel = Math.Max(firstWaveLevel, planner.Enemies.Max(e => e.Level));
        }

        OpenShop();
        LearnOfferedKinds();
        Hire();
        SpendSpareHeroes();
        LineUp();
        LearnGoldMultiplier();
    }

    /// <summary>Reads the gold multiplier of the front row's combination off its tooltip.</summary>
    private void LearnGoldMultiplier()
    {
        if (BattleTooltips.DiceRule() is not { } tip)
        {
            return;
        }

        var times = tip.title.IndexOf('×', StringComparison.Ordinal);
        if (times < 0)
        {
            return;
        }

        Span<int> faces = stackalloc int[7];
        foreach (var hero in Heroes().Where(h => h.InFront))
        {
            faces[Math.Clamp(hero.Die, 0, 6)]++;
        }

        knowledge.LearnGoldMultiplier(ShoppingManager.JudgeDiceRule(faces), BattleScreen.ParseNumber(tip.title[(times + 1)..]));
    }

    private void StartWave()
    {
        screen.ReadTutorial();
        foreach (var hero in screen.Roster.frontSlotHeroes)
        {
            if (hero is not null)
            {
                var kind = HeroView.KindOfPicture(hero.portrait.spriteId);
                fielded.Add(kind);
                var name = profiles.TryGetValue(kind, out var profile) ? profile.Name : "kind " + kind;
                frontSlotWaves[name] = frontSlotWaves.GetValueOrDefault(name) + 1;
            }
        }

        if (IsLastBuildPhase)
        {
            goldAtLastWave = screen.Gold;
        }

        if (trace is not null)
        {
            var heroes = Heroes();
            trace.WriteLine(
                $"wave {screen.Wave}, hp {screen.HitPoints.Now}/{screen.HitPoints.Max}, gold {screen.Gold}, {screen.Roster.dpsViewer?.text}, {screen.Shop.diceRuleViewer?.text}; "
                + $"front {string.Join(" ", heroes.Where(h => h.InFront).Select(Describe))}; bench {string.Join(" ", heroes.Where(h => !h.InFront).Select(Describe))}");
        }

        screen.PressKey(BattleKeyboard.waveStartKey);
        if (screen.IsBuildPhase)
        {
            // The button refused: three of a kind stand in front, so one of them goes back to the bench.
            trace?.WriteLine("  the wave-start button refused");
            BreakThreeOfAKind();
            stuckStarts++;
            if (stuckStarts > 3)
            {
                throw new InvalidOperationException("The wave-start button stays refused.");
            }

            return;
        }

        stuckStarts = 0;
        for (var frame = 0; frame < waveFrameLimit && !screen.IsBuildPhase && !screen.IsOver; frame++)
        {
            screen.Frames(1);
        }
    }

    private BattleOutcome Finish(int startFrame)
    {
        var (hp, maxHp) = screen.HitPoints;
        var won = screen.IsCleared;
        var waves = won ? screen.Dungeon.maxWave : screen.Wave;
        var endless = screen.LastWave == int.MaxValue;
        if (won)
        {
            // The rewards are written as the clear screen opens; leave it with a tap once it asks for one.
            for (var frame = 0; frame < 60 * 15 && screen.Results.clickToSkip1 is not { activeInHierarchy: true }; frame++)
            {
                screen.Frames(1);
            }

            screen.Frames(100);
            screen.Tap(new Vector2(300f, 600f));
        }
        else
        {
            screen.Frames(60 * 8);
        }

        long? score = endless ? screen.EndlessScore : null;
        return new BattleOutcome(won, waves, Math.Max(0, hp), maxHp, fielded.Order().ToArray(), firstWaveLevel, goldAtLastWave, score, frontSlotWaves, screen.Host.frame - startFrame);
    }

    private void TakeUpgrade()
    {
        var heroes = Heroes();
        var frontTotal = planner.Score(heroes, CurrentSlots(heroes));
        var (hp, maxHp) = screen.HitPoints;
        var buttons = new[] { screen.Upgrades.button1, screen.Upgrades.button2, screen.Upgrades.button3 };
        UpgradeButtonScript? best = null;
        var bestValue = float.MinValue;
        foreach (var button in buttons)
        {
            var picture = button.heroMask.gameObject.activeInHierarchy ? button.heroMask.spriteId : null;
            var choice = UpgradeChoice.Read(button.upgradeNameViewer.text, picture);
            var value = choice.Kind switch
            {
                UpgradeKind.PartyAttack or UpgradeKind.PartySpeed => 0.1f * frontTotal,
                UpgradeKind.Training => TrainingValue(heroes, choice.TrainedKind),
                UpgradeKind.RestoreExhaustion => heroes.Where(h => h.Exhausted).Sum(h => planner.Value(h, true) * 2f),
                UpgradeKind.MaxHp => frontTotal * 0.6f * (1f - ((float)hp / Math.Max(1, maxHp))),
                UpgradeKind.GoldRate => frontTotal * 0.04f,
                UpgradeKind.Gold => frontTotal * 0.05f,
                _ => 0f,
            };
            if (value > bestValue)
            {
                bestValue = value;
                best = button;
            }
        }

        trace?.WriteLine($"  upgrade {Title(best!)} of {string.Join(" | ", buttons.Select(Title))}");

        screen.Tap(best!.gameObject);
        screen.Frames(2);
    }

    /// <summary>Three levels of succession for a kind: every hero of it grows by three steps, and so do later hires.</summary>
    private float TrainingValue(List<HeroView> heroes, int kind)
    {
        if (!profiles.ContainsKey(kind))
        {
            return 0f;
        }

        var value = 0f;
        foreach (var hero in heroes.Where(h => h.Kind == kind))
        {
            var weight = hero.InFront ? 1f : 0.4f;
            value += weight * (planner.KindDps(kind, hero.Steps + 3) - planner.KindDps(kind, hero.Steps));
        }

        // Later hires of the kind start three steps higher too.
        return value + (0.3f * (planner.KindDps(kind, 3) - planner.KindDps(kind, 0)));
    }

    private void OpenShop()
    {
        if (!screen.Shop.isShoppingOpened)
        {
            screen.Tap(screen.ShopTabButton("openButton"));
            screen.Frames(settleFrames);
        }
    }

    /// <summary>
    /// Presses every card of a kind, or of a kind's enhancement, not looked at yet in this battle, reads
    /// the status panel, and lets the card go back.
    /// </summary>
    private void LearnOfferedKinds()
    {
        foreach (var card in screen.Shop.shoppingOptionShownList)
        {
            if (card is null || !card.gameObject.activeInHierarchy)
            {
                continue;
            }

            var kind = HeroView.KindOfPicture(card.sprite.spriteId);
            var enhance = (int)BattleScreen.ParseNumber(card.enhaceViewer.text);
            if (kind == 0 || (sightings.TryGetValue(kind, out var seen) && seen.ContainsKey(enhance)))
            {
                continue;
            }

            var centre = card.rectTransform.drawnRect.centre;
            screen.Host.PointerDown(centre);
            screen.Frames(1);
            var profile = ReadPanel(kind, enhance);
            Sight(profile);
            profiles.TryAdd(kind, profile);
            for (var frame = 0; frame < BattleScreen.DragFrames; frame++)
            {
                screen.Host.PointerMove(centre + new Vector2(0f, 1f));
                screen.Frames(1);
            }

            // Let go over the shop, well above the hiring line: the card goes back to its slot.
            screen.Host.PointerUp(centre);
            screen.Frames(2);
        }
    }

    /// <summary>A kind seen at a new step teaches how values grow with steps.</summary>
    private void Sight(KindProfile profile)
    {
        if (!sightings.TryGetValue(profile.Kind, out var seen))
        {
            sightings[profile.Kind] = seen = [];
        }

        foreach (var (steps, (attack, speed)) in seen)
        {
            knowledge.LearnGrowth(steps, attack, speed, profile.StepsSeen, profile.Attack, profile.Speed);
        }

        seen[profile.StepsSeen] = (profile.Attack, profile.Speed);
    }

    /// <summary>The status panel of a level-1 card with <paramref name="enhance"/>: its values stand at step <paramref name="enhance"/>.</summary>
    private KindProfile ReadPanel(int kind, int enhance)
    {
        var panel = screen.Panel;
        var attackText = panel.attackViewer.text;
        var times = attackText.IndexOf('x', StringComparison.Ordinal);
        var attack = BattleScreen.ParseNumber(attackText);
        var shots = times >= 0 ? BattleScreen.ParseInt(attackText[(times + 1)..]) : 1;
        var speed = BattleScreen.ParseNumber(panel.speedViewer.text);
        var critical = BattleScreen.ParseNumber(panel.criticalViewer.text);
        var icons = panel.positionIconList;
        var left = icons[0].activeInHierarchy;
        var centre = icons[1].activeInHierarchy;
        var right = icons[2].activeInHierarchy;
        var supporter = icons[3].activeInHierarchy;
        var ability = panel.passiveViewer.text;
        var percent = ability.IndexOf('+', StringComparison.Ordinal) is var plus and >= 0 ? BattleScreen.ParseNumber(ability[plus..]) : 0f;
        return new KindProfile(
            kind,
            panel.nameViewer.text,
            attack,
            Math.Max(1, shots),
            speed,
            critical,
            Array.IndexOf(panel.colorMarkList, panel.typeViewer.spriteId) + 1,
            [left, supporter, centre, supporter, right],
            TraitOf(ability),
            percent,
            enhance,
            knowledge);
    }

    private static KindTrait TraitOf(string ability) => ability switch
    {
        _ when ability.Contains("party +10% speed", StringComparison.OrdinalIgnoreCase) => KindTrait.PartySpeed,
        _ when ability.Contains("party +10% critical", StringComparison.OrdinalIgnoreCase) => KindTrait.PartyCritical,
        _ when ability.Contains("stamina", StringComparison.OrdinalIgnoreCase) => KindTrait.StaminaHeal,
        _ when ability.Contains("Short ranged", StringComparison.OrdinalIgnoreCase) => KindTrait.ShortRanged,
        _ when ability.Contains("Ignores enemy's armour", StringComparison.OrdinalIgnoreCase) => KindTrait.ArmourIgnoring,
        _ when ability.Contains("Breaks enemy's armour", StringComparison.OrdinalIgnoreCase) => KindTrait.ArmourBreaking,
        _ when ability.Contains("Slow", StringComparison.OrdinalIgnoreCase) => KindTrait.Slowing,
        _ when ability.Contains("Paralyzes", StringComparison.OrdinalIgnoreCase) => KindTrait.Paralyzing,
        _ when ability.Contains("flying", StringComparison.OrdinalIgnoreCase) => KindTrait.AntiAir,
        _ => KindTrait.None,
    };

    /// <summary>Hires, one card at a time, whatever raises the planned front row most for its price.</summary>
    private void Hire()
    {
        var refreshes = SeekBoostedKind();
        for (var round = 0; round < 12; round++)
        {
            var heroes = Heroes();
            var current = planner.Plan(heroes).Score + ReserveValue(heroes);
            HeroOptionPrefabScript? best = null;
            var bestRatio = 0f;
            var gold = screen.Gold;
            var benchFree = screen.Roster.backSlotHeroes.Count(h => h is null);
            var cheapest = int.MaxValue;
            foreach (var card in screen.Shop.shoppingOptionShownList)
            {
                if (card is null || !card.gameObject.activeInHierarchy)
                {
                    continue;
                }

                var price = BattleScreen.ParseInt(card.costViewer.text);
                cheapest = Math.Min(cheapest, price);
                var candidate = CardHero(card);
                if (price > gold - GoldToKeep() || candidate is null || IsForbidden(candidate.Kind))
                {
                    continue;
                }

                var withCard = new List<HeroView>(heroes) { candidate };
                var gain = planner.Plan(withCard).Score + ReserveValue(withCard) - current + MissionGain(heroes, withCard, candidate.Kind, current);
                var ratio = gain / Math.Max(1, price);
                if (gain > 0f && ratio > bestRatio)
                {
                    bestRatio = ratio;
                    best = card;
                }
            }

            if (best is not null && benchFree == 0 && !MakeRoomOnBench())
            {
                return;
            }

            if (best is not null)
            {
                HireCard(best);
                continue;
            }

            if (refreshes < ShoppingManager.refreshesPerBuildPhase && MayRefresh && gold >= cheapest && gold - GoldToKeep() >= leastGoldToRefresh)
            {
                RefreshOffers();
                refreshes++;
                continue;
            }

            return;
        }
    }

    /// <summary>
    /// Refreshes the offers, which costs nothing, while none of them is an affordable hero of a kind the
    /// lobby boosted: a few gold buys far more of those. Returns the refreshes used.
    /// </summary>
    private int SeekBoostedKind()
    {
        var refreshes = 0;
        while (boosted.Count > 0 && screen.Shop.refreshableCount > 0 && MayRefresh && screen.Gold - GoldToKeep() >= leastGoldToRefresh && !OffersBoostedKind())
        {
            trace?.WriteLine("  refresh for a boosted kind");
            RefreshOffers();
            refreshes++;
        }

        return refreshes;
    }

    private void RefreshOffers()
    {
        screen.Tap(screen.ShopTabButton("refreshButton"));
        screen.Frames(3);
        refreshesUsed++;
        LearnOfferedKinds();
    }

    private bool OffersBoostedKind() => screen.Shop.shoppingOptionShownList
        .OfType<HeroOptionPrefabScript>()
        .Where(card => card.gameObject.activeInHierarchy)
        .Any(card => HeroView.KindOfPicture(card.sprite.spriteId) is var kind && boosted.Contains(kind)
            && profiles.ContainsKey(kind) && !IsForbidden(kind)
            && BattleScreen.ParseInt(card.costViewer.text) <= screen.Gold - GoldToKeep());

    private bool MayRefresh => mission is not { Kind: MissionKind.RefreshLimit } || refreshesUsed < mission.Number;

    private bool IsLastBuildPhase => screen.Wave >= screen.LastWave;

    /// <summary>Gold not to spend: what the mission wants left over when the last wave ends.</summary>
    private int GoldToKeep() => mission is { Kind: MissionKind.GoldLeft } && IsLastBuildPhase ? mission.Number : 0;

    private bool IsForbidden(int kind) => mission is { Kind: MissionKind.NeverBought } && profiles[kind].Name == mission.First;

    /// <summary>
    /// What a card adds towards the mission: a hero of a kind the mission wants two of while fewer are
    /// owned, and, near the end, the strength of the best line-up that meets the mission.
    /// </summary>
    private float MissionGain(List<HeroView> heroes, List<HeroView> withCard, int kind, float current)
    {
        if (mission is null || !mission.IsAboutLineUp)
        {
            return 0f;
        }

        var gain = 0f;
        var name = profiles[kind].Name;
        if (mission.Kind == MissionKind.TwoOfEach && (name == mission.First || name == mission.Second) && heroes.Count(h => h.Kind == kind) < 2)
        {
            gain += missionWeight * current;
        }

        if (screen.Wave >= screen.LastWave - 1)
        {
            gain += missionWeight * (planner.PlanFor(withCard, mission).Score - planner.PlanFor(heroes, mission).Score);
        }

        return gain;
    }

    /// <summary>Heroes the mission's line-up needs, kept from level succession.</summary>
    private HashSet<Game.Heroes.HeroScript> MissionHeroes(List<HeroView> heroes)
    {
        if (mission is not { Kind: MissionKind.TwoOfEach })
        {
            return [];
        }

        return heroes.Where(h => profiles[h.Kind].Name == mission.First || profiles[h.Kind].Name == mission.Second)
            .GroupBy(h => h.Kind)
            .SelectMany(g => g.OrderByDescending(h => planner.Value(h, true)).Take(2))
            .Select(h => h.Hero)
            .ToHashSet();
    }

    private HeroView? CardHero(HeroOptionPrefabScript card)
    {
        var kind = HeroView.KindOfPicture(card.sprite.spriteId);
        if (!profiles.ContainsKey(kind))
        {
            return null;
        }

        return new HeroView(null!, kind, 1, (int)BattleScreen.ParseNumber(card.enhaceViewer.text), Array.IndexOf(card.diceList, card.diceViewer.spriteId) + 1, 1f, false, false, -1);
    }

    /// <summary>Fresh heroes left out of the front row are worth something while the bench holds few: they take over from the tired.</summary>
    private float ReserveValue(List<HeroView> heroes)
    {
        var (slots, _) = planner.Plan(heroes);
        var chosen = slots.Where(s => s >= 0).Select(s => heroes[s]).ToHashSet();
        var reserves = heroes.Where(h => !chosen.Contains(h) && !h.Exhausted && h.Stamina > 0.5f)
            .Select(h => planner.Value(h, true))
            .OrderDescending()
            .Take(reserveTarget);
        return reserveWeight * reserves.Sum();
    }

    private void HireCard(HeroOptionPrefabScript card)
    {
        var from = card.rectTransform.drawnRect.centre;
        screen.Drag(from, BattleScreen.Touch(new Vector3(InGameLayout.BackSlot(2), 0f)));
        screen.Frames(2);
        screen.ReadTutorial();
    }

    /// <summary>Consumes the least useful bench hero for level succession; false when nothing there may go.</summary>
    private bool MakeRoomOnBench()
    {
        var heroes = Heroes();
        var (slots, _) = planner.Plan(heroes);
        var chosen = slots.Where(s => s >= 0).Select(s => heroes[s].Hero).ToHashSet();
        chosen.UnionWith(MissionHeroes(heroes));
        var spare = heroes.Where(h => !h.InFront && !chosen.Contains(h.Hero))
            .OrderBy(h => planner.Value(h, true))
            .FirstOrDefault();
        if (spare is null)
        {
            return false;
        }

        Succeed(spare);
        return true;
    }

    /// <summary>
    /// Level succession when it pays: a bench hero beyond the best reserves, weaker than anyone the front
    /// row fields and of a kind the front row fields, is consumed so that later hires of that kind come
    /// stronger.
    /// </summary>
    private void SpendSpareHeroes()
    {
        for (var round = 0; round < 6; round++)
        {
            var heroes = Heroes();
            var (slots, _) = planner.Plan(heroes);
            var chosen = slots.Where(s => s >= 0).Select(s => heroes[s]).ToList();
            if (chosen.Count == 0)
            {
                return;
            }

            var weakest = chosen.Min(h => planner.Value(h, true));
            var frontKinds = chosen.Select(h => h.Kind).ToHashSet();
            var needed = MissionHeroes(heroes);
            var spare = heroes.Where(h => !chosen.Contains(h) && !needed.Contains(h.Hero))
                .OrderByDescending(h => planner.Value(h, true))
                .Skip(reserveTarget)
                .Where(h => frontKinds.Contains(h.Kind) && planner.Value(h, true) < weakest)
                .ToList();
            if (spare.Count == 0)
            {
                return;
            }

            Succeed(spare.MinBy(h => planner.Value(h, true))!);
        }
    }

    private void Succeed(HeroView hero)
    {
        trace?.WriteLine("  level succession of " + Describe(hero));

        var panel = screen.Panel;
        screen.Tap(BattleScreen.Touch(hero.Hero.transform.position));
        screen.Frames(settleFrames);
        if (BattleScreen.FindChild(panel.statusPanelButtons, "lvSuccessionButton") is { activeInHierarchy: true } open)
        {
            screen.Tap(open);
            screen.Frames(2);
            if (BattleScreen.FindChild(panel.LvSuccessionAlarmBox, "confirmButton") is { activeInHierarchy: true } confirm)
            {
                screen.Tap(confirm);
                screen.Frames(2);
            }
        }

        ClosePanel();
    }

    private void ClosePanel()
    {
        var panel = screen.Panel;
        if (panel.LvSuccessionAlarmBox.activeInHierarchy && BattleScreen.FindChild(panel.LvSuccessionAlarmBox, "cancelButton") is { } cancel)
        {
            screen.Tap(cancel);
            screen.Frames(2);
        }

        if (panel.isShowingPanel)
        {
            // A press on the board above the panel sends the camera back up.
            screen.Tap(new Vector2(300f, 1000f));
        }

        for (var frame = 0; frame < 240 && Math.Abs(panel.cam.transform.position.Y - panel.originalCamPos.Y) > 0.01f; frame++)
        {
            screen.Frames(1);
        }
    }

    /// <summary>Moves heroes so that the front row matches the plan; a drop on a hero swaps the two.</summary>
    private void LineUp()
    {
        var heroes = Heroes();
        var (slots, strongest) = planner.Plan(heroes);
        if (mission is { IsAboutLineUp: true } && IsLastBuildPhase)
        {
            var (missionSlots, missionScore) = planner.PlanFor(heroes, mission);
            if (missionScore > 0f && missionScore >= missionLineUpShare * strongest)
            {
                trace?.WriteLine($"  the mission's line-up, {missionScore:F0} against {strongest:F0}");
                slots = missionSlots;
            }
        }
        var roster = screen.Roster;
        for (var slot = 0; slot < FrontRowPlanner.FrontSlots; slot++)
        {
            var target = slots[slot] >= 0 ? heroes[slots[slot]].Hero : null;
            var occupant = roster.frontSlotHeroes[slot];
            if (target is not null && occupant != target)
            {
                DragOnto(target, roster.frontSlot[slot]);
            }
            else if (target is null && occupant is not null)
            {
                var free = roster.backSlotHeroes.IndexOf(null);
                if (free >= 0)
                {
                    DragOnto(occupant, roster.backSlot[free]);
                }
            }
        }

        BreakThreeOfAKind();
    }

    /// <summary>Swaps every third hero of one kind in the front row with a bench hero of a kind that has room there, or moves it to a free bench slot.</summary>
    private void BreakThreeOfAKind()
    {
        var roster = screen.Roster;
        var heroes = Heroes();
        var inFront = heroes.Where(h => h.InFront).GroupBy(h => h.Kind).ToDictionary(g => g.Key, g => g.Count());
        var extras = heroes.Where(h => h.InFront).GroupBy(h => h.Kind).Where(g => g.Count() > 2).SelectMany(g => g.Skip(2)).ToList();
        foreach (var extra in extras)
        {
            var free = roster.backSlotHeroes.IndexOf(null);
            var other = heroes.Where(h => !h.InFront && inFront.GetValueOrDefault(h.Kind) < 2)
                .OrderByDescending(h => planner.Value(h, true))
                .FirstOrDefault();
            var slot = free >= 0 ? roster.backSlot[free] : other is not null ? roster.backSlot[other.Slot] : null;
            if (slot is null)
            {
                continue;
            }

            DragOnto(extra.Hero, slot);
            inFront[extra.Kind]--;
            if (free < 0 && other is not null)
            {
                inFront[other.Kind] = inFront.GetValueOrDefault(other.Kind) + 1;
                heroes = Heroes();
            }
        }
    }

    /// <summary>A dragged hero is held a unit above the finger and lands where a point half a unit above it is.</summary>
    private void DragOnto(Game.Heroes.HeroScript hero, Transform slot)
    {
        screen.Drag(BattleScreen.Touch(hero.transform.position), BattleScreen.Touch(slot.position - new Vector3(0f, 0.5f, 0f)));
        screen.Frames(1);
    }

    private int[] CurrentSlots(List<HeroView> heroes)
    {
        var slots = new int[FrontRowPlanner.FrontSlots];
        Array.Fill(slots, -1);
        for (var i = 0; i < heroes.Count; i++)
        {
            if (heroes[i].InFront && profiles.ContainsKey(heroes[i].Kind))
            {
                slots[heroes[i].Slot] = i;
            }
        }

        return slots;
    }

    /// <summary>A hero for the trace: slot, kind, level, enhancement, die, stamina, and X when exhausted.</summary>
    private static string Describe(HeroView hero) =>
        $"{(hero.InFront ? hero.Slot.ToString(CultureInfo.InvariantCulture) + ":" : string.Empty)}k{hero.Kind} Lv{hero.Level}+{hero.Enhance} d{hero.Die} s{hero.Stamina:F1}{(hero.Exhausted ? " X" : string.Empty)}";

    private static string Title(UpgradeButtonScript button) => button.upgradeNameViewer.text.Replace('\n', ' ');

    private List<HeroView> Heroes()
    {
        var roster = screen.Roster;
        var heroes = new List<HeroView>();
        for (var i = 0; i < roster.frontSlotHeroes.Count; i++)
        {
            if (roster.frontSlotHeroes[i] is { } hero)
            {
                heroes.Add(HeroView.Of(hero, true, i));
            }
        }

        for (var i = 0; i < roster.backSlotHeroes.Count; i++)
        {
            if (roster.backSlotHeroes[i] is { } hero)
            {
                heroes.Add(HeroView.Of(hero, false, i));
            }
        }

        return heroes.Where(h => profiles.ContainsKey(h.Kind)).ToList();
    }
}
