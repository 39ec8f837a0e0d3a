/*
 * Checks that the stats a crew member keeps between reads never go stale. Each test reads the
 * stats so that answers are kept, changes something they rest on, and compares a second read with
 * Afresh, which builds a new stats object over the same member. Read turns a stats object into a
 * row of numbers, so two objects can be compared whole. The three tests cover changes to the
 * member's own record and items, designs that can only be found later, and the passing of time.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>The stats that a battle keeps for each crew member, against the same stats worked out afresh.</summary>
public sealed class CrewStatsTests : BattleTest
{
    /// <summary>
    /// Hp has to stay first, because the first test takes the first number of a row as the hit
    /// points.
    /// </summary>
    private static readonly EnhancementType[] Stats =
    [
        EnhancementType.Hp,
        EnhancementType.Attack,
        EnhancementType.Pilot,
        EnhancementType.Repair,
        EnhancementType.Weapon,
        EnhancementType.Science,
        EnhancementType.Engine,
        EnhancementType.Ability,
        EnhancementType.Stamina,
        EnhancementType.FireResistance,
    ];

    /// <summary>
    /// In the middle of a battle, each of what a stat is worked out from is changed in turn, on the battle's own record
    /// of the member, whose stats have all been read (and so kept) just before. Each change moves some stat, and after
    /// each, every stat that the member reads is the one worked out afresh.
    /// </summary>
    [Fact]
    public void A_crew_members_kept_stats_follow_every_change_of_what_they_are_worked_out_from()
    {
        var post = Attacker.Room(RoomType.Bedroom, 2, 0);
        var record = Attacker.Crew(post, Curved(hp: 8, attack: 2));
        var other = CurvedDesign(hp: 11, attack: 3);
        TestDesigns.Add(other);
        // The changes below pick these by index: 0 adds to hit points, 1 to attack, 2 to weapon
        // and 3 to science.
        var items = new[]
        {
            EnhancementType.Hp,
            EnhancementType.Attack,
            EnhancementType.Weapon,
            EnhancementType.Science,
        }
            .Select(stat => new ItemDesign { EnhancementType = stat, EnhancementValue = 2 })
            .Select(design => Attacker.Item(design))
            .ToArray();
        Start();
        RunTo(20);
        // The changes must go to the battle's own character, reached through its view, since that
        // is the one whose stats are kept.
        var member = View(record).Character;
        // This item is held in a variable because it is altered further after it has gone into the
        // worn list, which shows that a change inside an item reaches the kept stats as well as a
        // change of the list.
        var worn = new VWBattleItem
        {
            ItemDesignId = items[2].ItemDesignId,
            BonusEnhancementType = EnhancementType.Pilot,
            BonusEnhancementValue = 2,
        };
        (string What, Action Change)[] changes =
        [
            ("level", () => member.Level = 30),
            ("design's id", () => member.CharacterDesignId = other.CharacterDesignId),
            ("design", () => member.CharacterDesign = CurvedDesign(hp: 15, attack: 1, id: other.CharacterDesignId)),
            ("hit points' training", () => member.HpImprovement = 30),
            ("attack's training", () => member.AttackImprovement = 30),
            ("pilot's training", () => member.PilotImprovement = 30),
            ("repair's training", () => member.RepairImprovement = 30),
            ("weapon's training", () => member.WeaponImprovement = 30),
            ("science's training", () => member.ScienceImprovement = 30),
            ("engine's training", () => member.EngineImprovement = 30),
            ("ability's training", () => member.AbilityImprovement = 30),
            ("stamina's training", () => member.StaminaImprovement = 30),
            ("items worn", () => member.EquippedItems = [Worn(items[0])]),
            ("an item put on", () => member.EquippedItems.Add(Worn(items[1]))),
            ("an item put on in another's place", () => member.EquippedItems[1] = worn),
            ("an item taken off", () => member.EquippedItems.RemoveAt(0)),
            ("an item's bonus", () => worn.BonusEnhancementValue = 5),
            ("an item's bonus's stat", () => worn.BonusEnhancementType = EnhancementType.Repair),
            ("an item's design's id", () => worn.ItemDesignId = items[3].ItemDesignId),
            (
                "an item's design",
                () =>
                    worn.ItemDesign = new()
                    {
                        ItemDesignId = worn.ItemDesignId,
                        EnhancementType = EnhancementType.Engine,
                        EnhancementValue = 4,
                    }
            ),
            .. Stats.Select(stat => ($"a gain of {stat} in the battle", (Action)(() => member.GainTempStats(stat, 2)))),
            ("a battle effect set", () => member.currentStats.tempHP = 0),
        ];

        // The changes pile up, so their order matters. The design set third bears the id set
        // second. The item list goes from one item to two, has its second replaced by the worn one
        // held above, then loses its first, which leaves that one alone for the item changes that
        // follow. The last change clears a gain in hit points made by an earlier one.
        foreach (var (what, change) in changes)
        {
            // Reading here does two jobs: it fills the kept answers, without which a stale one
            // could not show, and it records the row that the change has to move.
            var before = Read(member.currentStats);
            change();
            var fresh = Read(Afresh(member));

            // A change that moved nothing would let the next check pass even if the kept stats
            // ignored it, so each one must first prove that it counts.
            Assert.True(!before.SequenceEqual(fresh), $"The change of {what} moved no stat.");
            Assert.True(
                Read(member.currentStats).SequenceEqual(fresh),
                $"After the change of {what}, the stats are {string.Join(", ", Read(member.currentStats))}"
                    + $" where they would be {string.Join(", ", fresh)}."
            );
            // The battle's view must follow too: its hit points are a hundred times the stat, so a
            // stat of 8 means 800.
            Assert.Equal(fresh[0] * 100, View(record).MaxHp);
        }
    }

    /// <summary>
    /// A design that could not be found when the stats were read, of a worn item or of the member itself, counts once it
    /// is found: finding it changes no record, so nothing else tells the kept stats that it came.
    /// </summary>
    [Fact]
    public void Kept_stats_take_up_a_design_that_is_found_after_they_were_read()
    {
        var post = Attacker.Room(RoomType.Bedroom, 2, 0);
        var record = Attacker.Crew(post, Curved(hp: 8, attack: 2));
        Start();
        RunTo(20);
        var member = View(record).Character;
        // Neither this design nor the next is added to the test designs yet, so the member can
        // point at its id and find nothing.
        var gear = new ItemDesign
        {
            ItemDesignId = Attacker.NextId(),
            EnhancementType = EnhancementType.Attack,
            EnhancementValue = 3,
        };
        var self = CurvedDesign(hp: 15, attack: 4);
        (Action Lose, Action Find)[] designs =
        [
            (
                () => member.EquippedItems.Add(new VWBattleItem { ItemDesignId = gear.ItemDesignId }),
                () => TestDesigns.Add(gear)
            ),
            (() => member.CharacterDesignId = self.CharacterDesignId, () => TestDesigns.Add(self)),
        ];

        foreach (var (lose, find) in designs)
        {
            lose();
            var missing = Read(member.currentStats);
            // A second read while the design is still missing must give the same row, so the lack
            // alone does not unsettle the stats.
            Assert.Equal(missing, Read(member.currentStats));
            // Only the store of designs changes here; the member and its items are left untouched.
            find();

            var fresh = Read(Afresh(member));
            Assert.NotEqual(missing, fresh);
            Assert.Equal(fresh, Read(member.currentStats));
        }
    }

    /// <summary>A record that is not a battle's follows the clock to the moment when the member becomes available.</summary>
    [Fact]
    public void Kept_stats_follow_a_member_becoming_available()
    {
        var design = CurvedDesign(hp: 8, attack: 2);
        var member = new VWMainCharacter
        {
            CharacterDesignId = design.CharacterDesignId,
            CharacterDesign = design,
            Level = 10,
            AvailableDate = Clock.GetUtcNow().UtcDateTime.AddSeconds(30),
        };
        // No battle owns this record, so keeping is switched on by hand; otherwise the later read
        // would be worked out anew and prove nothing.
        member.currentStats.KeepAnswers();
        // This read has to come before the clock moves, so that an answer from the time of waiting
        // is there to be outlived. The member is due in 30 seconds and the clock then goes on by
        // 60.
        var waiting = member.MaxHp;
        Clock.Advance(TimeSpan.FromMinutes(1));

        Assert.Equal((100, Afresh(member).HP * 100), (waiting, member.MaxHp));
    }

    /// <summary>
    /// The last four numbers repeat stats already in the list, but read through their own
    /// properties, so both ways of asking are compared.
    /// </summary>
    internal static double[] Read(VWCharacter.CharacterStats stats) =>
        [.. Stats.Select(stats.GetStatsFromEnhancementType), stats.HP, stats.ATK, stats.STA, stats.ABL];

    /// <summary>Stats that keep nothing, with the same battle effects, which the stats hold themselves.</summary>
    internal static VWCharacter.CharacterStats Afresh(VWCharacter member)
    {
        // These effects live in the stats object and not in the member, so a new object would
        // start without them. A further effect added to the stats has to be copied here too, or
        // the fresh row would lack it.
        var kept = member.currentStats;
        return new(member)
        {
            tempHP = kept.tempHP,
            tempATK = kept.tempATK,
            tempRPR = kept.tempRPR,
            tempPLT = kept.tempPLT,
            tempWPN = kept.tempWPN,
            tempSCI = kept.tempSCI,
            tempENG = kept.tempENG,
            tempABL = kept.tempABL,
            tempSTA = kept.tempSTA,
            tempRST = kept.tempRST,
        };
    }

    /// <summary>
    /// Only the id is set, so the item's design has to be looked up.
    /// </summary>
    private static VWBattleItem Worn(VWItem stack) => new() { ItemDesignId = stack.ItemDesignId };

    /// <summary>
    /// Final values are twice the first ones here and three times in CurvedDesign, and the lesser
    /// stats differ as well, so that swapping one design for the other moves the row. With 8 hit
    /// points this one runs from 8 to 16.
    /// </summary>
    private static Action<CharacterDesign> Curved(int hp, double attack) =>
        design =>
        {
            (design.MaxCharacterLevel, design.ProgressionType) = (40, ProgressionType.EaseOut);
            (design.Hp, design.FinalHp, design.Attack, design.FinalAttack) = (hp, hp * 2, attack, attack * 2);
            (design.Pilot, design.FinalPilot, design.Repair, design.FinalRepair) = (1, 4, 1, 4);
            (design.Weapon, design.FinalWeapon, design.Science, design.FinalScience) = (1, 4, 1, 4);
            (design.Engine, design.FinalEngine, design.FireResistance) = (1, 4, 10);
            (design.SpecialAbilityArgument, design.SpecialAbilityFinalArgument) = (10, 40);
        };

    /// <summary>
    /// The design is returned without being added to the test designs; a caller that wants it found
    /// by id adds it. Passing an id gives a second design under an id already in use, so that the
    /// object can change while the id stays.
    /// </summary>
    private CharacterDesign CurvedDesign(int hp, double attack, int? id = null)
    {
        var design = new CharacterDesign
        {
            CharacterDesignId = id ?? Attacker.NextId(),
            MaxCharacterLevel = 40,
            Hp = hp,
            FinalHp = hp * 3,
            Attack = attack,
            FinalAttack = attack * 3,
            Pilot = 2,
            FinalPilot = 5,
            Repair = 2,
            FinalRepair = 5,
            Weapon = 2,
            FinalWeapon = 5,
            Science = 2,
            FinalScience = 5,
            Engine = 2,
            FinalEngine = 5,
            FireResistance = 20,
            SpecialAbilityArgument = 12,
            SpecialAbilityFinalArgument = 50,
            ProgressionType = ProgressionType.EaseOut,
            WalkingSpeed = 1,
            RunSpeed = 1,
            Flags = 1,
        };
        // The parts are borrowed from a design in the content, which therefore has to contain it.
        design.CharacterParts = CharacterManager.Instance.GetCharacterDesignByID(CrewIds.MarshalOkoro)!.CharacterParts;
        return design;
    }
}
