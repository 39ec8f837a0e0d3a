/*
 * Turns a few choices about a crew member into a full design row, so that the tables hold no stats
 * of their own. Make scales ordinary values by a grade for the rarity and a talent for the role,
 * then derives the final values, the ability's strength, the equipment slots, the sounds and the
 * sprites. Roster, Captains and Androids all call it and change the returned row with "with" where
 * they differ. Nothing is kept between calls.
 */
using static Voidwright.Content.SpecialAbilityType;

namespace Voidwright.Content;

/// <summary>Works out a crew design's stats, parts and sounds from its rarity, role and name.</summary>
internal static class CrewDesigns
{
    public const int FigureWidth = 16;
    public const int HeadHeight = 12;
    public const int BodyHeight = 8;
    /// <summary>
    /// The three heights add up to a figure 25 high. Part gives them to the sprites, so art for a
    /// part has to match them, in its action pose too.
    /// </summary>
    public const int LegsHeight = 5;

    /// <summary>
    /// Each of these masks contains the one before it, so a rarer design never loses a slot that a
    /// more common one has.
    /// </summary>
    private const int BasicSlots = (int)(ItemSubType.EquipmentHead | ItemSubType.EquipmentWeapon);
    private const int ClothedSlots = BasicSlots | (int)(ItemSubType.EquipmentBody | ItemSubType.EquipmentLeg);
    private const int AllSlots = ClothedSlots | (int)(ItemSubType.EquipmentAccessory | ItemSubType.EquipmentPet);

    /// <summary>
    /// Leaves Flags and CollectionDesignId at the row's defaults. Roster and Captains set them
    /// afterwards. The slug becomes part of the sprite keys, so two designs with one slug would
    /// share their pictures.
    /// </summary>
    public static CharacterRow Make(
        int id,
        string slug,
        string name,
        Rarity rarity,
        CrewRole role,
        GenderType gender,
        RaceType race,
        SpecialAbilityType ability,
        string description
    )
    {
        var grade = Grade(rarity);
        // Only one factor applies: the talent if the role matches, 1.4 for an all-rounder in every
        // stat, or 1. A common fighter's attack is 0.4 * 1 * 2 = 0.8, and a common all-rounder's
        // is 0.4 * 1.4 = 0.56, rounded to 0.6.
        double Stat(double ordinary, CrewRole bestAt, double talent) =>
            Math.Round(
                ordinary
                    * grade
                    * (
                        role == bestAt ? talent
                        : role == CrewRole.AllRounder ? 1.4
                        : 1
                    ),
                1
            );
        double Skill(CrewRole bestAt) => Stat(2, bestAt, 4);

        // HP is rounded to one decimal and then cut to a whole number, so a common design that is
        // no fighter gets 4 from 4.5, and a common fighter gets 7 from 7.2.
        var (hp, attack, repair) = (
            (int)Stat(4.5, CrewRole.Fighter, 1.6),
            Stat(0.4, CrewRole.Fighter, 2),
            Stat(0.2, CrewRole.Mechanic, 2.2)
        );
        var power = AbilityPower(ability) * grade;
        var voice = Voice(gender, race);
        // Final HP grows from the whole number, so 4 gives 8.8 and then 8. Both ability arguments
        // round up from the unrounded power: 1.2 gives 2 at first and 3 at last, not 5. Training
        // capacity moves in tens, because 4 * grade is cut before it is multiplied: common and
        // elite both get 40, and unique gets 50.
        return new()
        {
            Id = id,
            RootCharacterDesignId = id,
            CharacterDesignName = name,
            CharacterDesignDescription = description,
            Rarity = rarity,
            Role = role,
            GenderType = gender,
            RaceType = race,
            Hp = hp,
            FinalHp = (int)(hp * 2.2),
            Attack = attack,
            FinalAttack = Grown(attack),
            Repair = repair,
            FinalRepair = Grown(repair),
            Pilot = Skill(CrewRole.Pilot),
            FinalPilot = Grown(Skill(CrewRole.Pilot)),
            Weapon = Skill(CrewRole.Gunner),
            FinalWeapon = Grown(Skill(CrewRole.Gunner)),
            Science = Skill(CrewRole.Scientist),
            FinalScience = Grown(Skill(CrewRole.Scientist)),
            Engine = Skill(CrewRole.Engineer),
            FinalEngine = Grown(Skill(CrewRole.Engineer)),
            FireResistance = race == RaceType.Robot || ability is FireWalk or SetFire ? 60 : 0,
            RunSpeed = race == RaceType.Animal ? 3 : 2,
            SpecialAbilityType = ability,
            SpecialAbilityArgument = (int)Math.Ceiling(power),
            SpecialAbilityFinalArgument = (int)Math.Ceiling(power * 2.5),
            TrainingCapacity = 10 * (int)(4 * grade),
            BoostValuesString = [5, 5, 10, 10, 20],
            EquipmentMask = rarity switch
            {
                Rarity.Common => BasicSlots,
                Rarity.Elite or Rarity.Unique => ClothedSlots,
                _ => AllSlots,
            },
            ProfileSpriteId = new($"crew.{slug}.portrait", 48, 48),
            TapSoundFileId = $"voice{voice}Hello.ogg",
            ActionSoundFileId = $"voice{voice}Aye.ogg",
            CharacterParts = Figure(id, slug, slug),
        };
    }

    /// <summary>A head of its own over the body and legs of an outfit that others may share.</summary>
    public static CharacterPartRow[] Figure(int id, string face, string outfit) =>
        [
            Part(id * 10, CharacterPartType.Head, $"crew.{face}.head"),
            Part(id * 10 + 1, CharacterPartType.Body, $"crew.{outfit}.body"),
            Part(id * 10 + 2, CharacterPartType.Leg, $"crew.{outfit}.legs"),
        ];

    /// <summary>
    /// A type other than head or body gets the height of legs.
    /// </summary>
    public static CharacterPartRow Part(int id, CharacterPartType type, string key)
    {
        var height = type switch
        {
            CharacterPartType.Head => HeadHeight,
            CharacterPartType.Body => BodyHeight,
            _ => LegsHeight,
        };
        return new()
        {
            Id = id,
            CharacterPartName = key,
            CharacterPartType = type,
            StandardSpriteId = new(key, FigureWidth, height),
            ActionSpriteId = new($"{key}.action", FigureWidth, height),
        };
    }

    /// <summary>
    /// Takes the stat as already rounded, so the final value is 3.5 times the one that the row
    /// shows: 0.8 becomes 2.8.
    /// </summary>
    private static double Grown(double stat) => Math.Round(stat * 3.5, 1);

    /// <summary>
    /// The last arm covers Legendary and would also catch a rarity added later, which would then
    /// get the highest grade.
    /// </summary>
    private static double Grade(Rarity rarity) =>
        rarity switch
        {
            Rarity.Common => 1,
            Rarity.Elite or Rarity.Special => 1.2,
            Rarity.Unique => 1.4,
            Rarity.Epic => 1.65,
            Rarity.Hero => 1.9,
            _ => 2.3,
        };

    /// <summary>A power's strength for a common design at level 1, in the unit that the battle reads it in.</summary>
    private static double AbilityPower(SpecialAbilityType ability) =>
        ability switch
        {
            None => 0,
            Teleport => 1,
            HealSameRoomCharacters or DamageToSameRoomCharacters or HealRoomHp or DamageToRoom => 1.2,
            HealSelfHp or DamageToCurrentEnemy or SelfDestruct or XmasExplosion => 2,
            AddReload => 15,
            _ => 60,
        };

    /// <summary>
    /// Race comes before gender: an animal, alien or robot has one voice whatever its gender. Among
    /// the rest, a gender that is not female gets "Low". The result goes into file names such as
    /// voiceRobotHello.ogg, so renaming one of those races changes the file that is asked for.
    /// </summary>
    private static string Voice(GenderType gender, RaceType race) =>
        race is RaceType.Animal or RaceType.Alien or RaceType.Robot ? race.ToString()
        : gender == GenderType.Female ? "High"
        : "Low";
}
