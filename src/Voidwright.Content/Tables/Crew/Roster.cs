/*
 * Holds the table of recruits, written as short entries and grouped by rarity. Rows passes each
 * group to Of, which gives every entry in it the group's rarity, has CrewDesigns.Make work out the
 * stats, and then adds the collection and the flags that say how the recruit can be obtained. The
 * static usings let the entries name roles, races, abilities and collections without their types.
 * To balance a recruit, change its role, rarity, race or ability here, or the formulas in
 * CrewDesigns, which affect everyone.
 */
using static Voidwright.Content.CollectionIds;
using static Voidwright.Content.CrewRole;
using static Voidwright.Content.GenderType;
using static Voidwright.Content.RaceType;
using static Voidwright.Content.SpecialAbilityType;

namespace Voidwright.Content;

/// <summary>Everyone who can be hired, by rarity.</summary>
internal sealed class Roster : ITableSource
{
    /// <summary>
    /// Marks a recruit who belongs to no group, as Tinsel and Admiral Nyx do. It must stay
    /// different from every id in CollectionIds, which start at 1.
    /// </summary>
    private const int NoCollection = 0;
    /// <summary>
    /// Used here only for robots, aliens and an animal. Their voice comes from their race, so the
    /// missing gender has no effect on it. A human recruit with this value would get the low voice.
    /// </summary>
    private const GenderType Neither = GenderType.Unknown;

    /// <summary>
    /// The ids run from 101 to 132 without a gap. A new recruit needs one that is free across all
    /// crew tables: captains take 11 to 28, and the androids 201 and 202. The part ids follow from
    /// it, so 101 gives 1010 to 1012, and a repeated id would repeat those too. CrewIds also names
    /// 109 (Cinder Kate) and 120 (Blink) for use by other rows, so those numbers have to change in
    /// both places. Moving an entry to another group changes its rarity, and with it its stats,
    /// slots and flags.
    /// </summary>
    public IEnumerable<Row> Rows() =>
        [
            .. Of(
                Rarity.Common,
                new(
                    101,
                    "pip",
                    "Pip",
                    Gunner,
                    Male,
                    White,
                    AddReload,
                    Lamplighters,
                    "A cadet in a cap two sizes too large. Has read the manual twice."
                ),
                new(
                    102,
                    "marge",
                    "Marge Sprocket",
                    Mechanic,
                    Female,
                    Black,
                    HealRoomHp,
                    NightShift,
                    "Red bandana, oily overalls. Fixes things by glaring first."
                ),
                new(
                    103,
                    "dob",
                    "Dob",
                    Fighter,
                    Male,
                    White,
                    DamageToCurrentEnemy,
                    Freebooters,
                    "Bald, broad and missing a tooth. It is in somebody's hull."
                ),
                new(
                    104,
                    "yun",
                    "Nurse Yun",
                    Scientist,
                    Female,
                    Asian,
                    HealSelfHp,
                    Sawbones,
                    "White cap, cold hands, no sympathy."
                ),
                new(
                    105,
                    "tinker",
                    "Tinker-9",
                    Engineer,
                    Neither,
                    Robot,
                    SelfDestruct,
                    NightShift,
                    "A dented one-eyed service robot. Do not ask about the other eight."
                ),
                new(
                    106,
                    "biscuit",
                    "Biscuit",
                    Pilot,
                    Male,
                    Animal,
                    HealSelfHp,
                    Menagerie,
                    "A beagle in flying goggles. Nobody has checked his licence."
                ),
                new(
                    107,
                    "sprout",
                    "Sprout",
                    Scientist,
                    Neither,
                    Alien,
                    HealSameRoomCharacters,
                    Gardeners,
                    "A young Oskari with two leaves on its head and endless questions."
                )
            ),
            .. Of(
                Rarity.Elite,
                new(
                    108,
                    "vega",
                    "Ensign Vega",
                    Pilot,
                    Female,
                    Black,
                    AddReload,
                    Lamplighters,
                    "White helmet, amber visor. Parks frigates for fun."
                ),
                new(
                    109,
                    "cinder",
                    "Cinder Kate",
                    Fighter,
                    Female,
                    White,
                    SetFire,
                    Freebooters,
                    "Hair like a bonfire and a match behind each ear."
                ),
                new(
                    110,
                    "otto",
                    "Otto Flange",
                    Engineer,
                    Male,
                    White,
                    ProtectRoom,
                    NightShift,
                    "A hard hat, a walrus moustache and forty years of night shifts."
                ),
                new(
                    111,
                    "mittens",
                    "Mr. Mittens",
                    Gunner,
                    Male,
                    Animal,
                    DamageToCurrentEnemy,
                    Menagerie,
                    "A grey cat with an eye patch. Chases the red dot professionally."
                ),
                new(
                    112,
                    "bolt",
                    "Private Bolt",
                    Fighter,
                    Male,
                    Asian,
                    DamageToRoom,
                    DoorKickers,
                    "Green helmet, big boots. Has never used a door handle."
                ),
                new(
                    113,
                    "fern",
                    "Fern",
                    Mechanic,
                    Female,
                    Alien,
                    RemoveDebuffsFromSameRoomCharacters,
                    Gardeners,
                    "An Oskari grafter with fronds for hair. Hulls heal when she hums."
                )
            ),
            .. Of(
                Rarity.Unique,
                new(
                    114,
                    "quince",
                    "Doctor Quince",
                    Scientist,
                    Male,
                    Black,
                    HealSameRoomCharacters,
                    Sawbones,
                    "Head mirror, grey beard, and a lollipop if you survive."
                ),
                new(
                    115,
                    "glitch",
                    "Glitch",
                    Scientist,
                    Female,
                    Asian,
                    DeductReload,
                    DoorKickers,
                    "Teal bob, huge headphones. Your reactor has agreed to her terms."
                ),
                new(
                    116,
                    "brine",
                    "Old Brine",
                    Gunner,
                    Male,
                    White,
                    DamageToSameRoomCharacters,
                    Freebooters,
                    "White beard, knitted cap, a powder keg for a pillow."
                ),
                new(
                    117,
                    "waddles",
                    "Commodore Waddles",
                    Pilot,
                    Male,
                    Animal,
                    Freeze,
                    Menagerie,
                    "A penguin in a peaked cap. Keeps the bridge at forty below."
                ),
                new(
                    118,
                    "patch",
                    "P4-TCH",
                    Mechanic,
                    Neither,
                    Robot,
                    HealRoomHp,
                    Sawbones,
                    "A white medical robot that cannot tell rooms from patients. Both recover."
                ),
                new(
                    119,
                    "morel",
                    "Morel",
                    Fighter,
                    Neither,
                    Alien,
                    PoisonRoom,
                    Gardeners,
                    "A spotted mushroom cap with opinions. Do not breathe them in."
                )
            ),
            .. Of(
                Rarity.Epic,
                new(
                    120,
                    "blink",
                    "Blink",
                    Fighter,
                    Female,
                    Black,
                    Teleport,
                    DoorKickers,
                    "A violet hood and a grin, usually somewhere else by now."
                ),
                new(
                    121,
                    "slag",
                    "Slag",
                    Engineer,
                    Neither,
                    Alien,
                    FireWalk,
                    NightShift,
                    "A lump of living magma. Lives in the reactor and pays no rent."
                ),
                new(
                    122,
                    "sato",
                    "Gunnery Chief Sato",
                    Gunner,
                    Male,
                    Asian,
                    AddReload,
                    Lamplighters,
                    "Topknot, targeting monocle. Counts to three only out of courtesy."
                ),
                new(
                    123,
                    "bruin",
                    "Bruin",
                    Fighter,
                    Female,
                    Animal,
                    Bloodlust,
                    Menagerie,
                    "A brown bear in a bandolier. Was woken early."
                ),
                new(
                    124,
                    "tinsel",
                    "Tinsel",
                    Mechanic,
                    Neither,
                    Robot,
                    XmasExplosion,
                    NoCollection,
                    "A toyshop robot in a bobble hat. Every parcel ticks."
                )
            ),
            .. Of(
                Rarity.Hero,
                new(
                    CrewIds.MarshalOkoro,
                    "okoro",
                    "Marshal Okoro",
                    Gunner,
                    Female,
                    Black,
                    ProtectRoom,
                    Lamplighters,
                    "Silver braids, gold epaulettes. Held the last beacon for nine days."
                ),
                new(
                    126,
                    "rook",
                    "Red Rook",
                    Fighter,
                    Male,
                    White,
                    DamageToSameRoomCharacters,
                    Freebooters,
                    "A crimson tricorn and an iron jaw. Leaves a receipt."
                ),
                new(
                    127,
                    "lumen",
                    "Sister Lumen",
                    Scientist,
                    Female,
                    White,
                    HealSameRoomCharacters,
                    Sawbones,
                    "A white cowl and a ring of light. Treats both sides, yours first."
                ),
                new(
                    128,
                    "ghost",
                    "Nobody",
                    Fighter,
                    Neither,
                    Robot,
                    Invulnerability,
                    DoorKickers,
                    "A black helmet with one teal line. Nobody was ever here."
                ),
                new(
                    129,
                    "willow",
                    "Elder Willow",
                    Engineer,
                    Female,
                    Alien,
                    Freeze,
                    Gardeners,
                    "Crystal antlers, trailing leaves. Remembers when the stars were closer."
                )
            ),
            .. Of(
                Rarity.Legendary,
                new(
                    130,
                    "wright",
                    "The First Wright",
                    Mechanic,
                    Male,
                    Asian,
                    HealRoomHp,
                    NightShift,
                    "A golden welding mask. Built the beacons, and is not finished."
                ),
                new(
                    131,
                    "nyx",
                    "Admiral Nyx",
                    Gunner,
                    Female,
                    Alien,
                    DeductReload,
                    NoCollection,
                    "Skin like the night sky, under a crown of small cold stars."
                ),
                new(
                    132,
                    "comet",
                    "Comet",
                    Fighter,
                    Neither,
                    Animal,
                    Bloodlust,
                    Menagerie,
                    "A white fox with a burning tail. Comes round once in a lifetime."
                )
            ),
        ];

    /// <summary>
    /// Make knows nothing of collections or hiring, so both are added to its result here. Common
    /// recruits get IsCrew and AvailableInDropship, legendary ones get IsCrew and
    /// CanCreateViaPrestige, and those between get all three. As an example of the whole path,
    /// Cinder Kate is an elite fighter with a grade of 1.2: her HP is 4.5 * 1.2 * 1.6 = 8.64, cut
    /// to 8, and ends at 17. Her attack is 0.96, rounded to 1, and ends at 3.5. SetFire gives her a
    /// strength of 72 and a fire resistance of 60.
    /// </summary>
    private static IEnumerable<CharacterRow> Of(Rarity rarity, params Recruit[] recruits) =>
        recruits.Select(one =>
            CrewDesigns.Make(
                one.Id,
                one.Slug,
                one.Name,
                rarity,
                one.Role,
                one.Gender,
                one.Race,
                one.Ability,
                one.Description
            ) with
            {
                CollectionDesignId = one.Collection,
                Flags =
                    CharacterFlags.IsCrew
                    | (rarity == Rarity.Common ? CharacterFlags.None : CharacterFlags.CanCreateViaPrestige)
                    | (rarity == Rarity.Legendary ? CharacterFlags.None : CharacterFlags.AvailableInDropship),
            }
        );

    /// <summary>
    /// One entry of the table, without its rarity, which comes from the group. The entries are
    /// written by position, so the compiler catches a role swapped with a race, but not an id
    /// swapped with a collection, as both are int, nor a slug swapped with a name or a description.
    /// The slug is used exactly as written in sprite keys: "pip" leads to crew.pip.portrait,
    /// crew.pip.head, crew.pip.body and crew.pip.legs, and each of the three parts has a second key
    /// ending in ".action". Changing a slug therefore means renaming that art, while changing a
    /// name does not.
    /// </summary>
    private sealed record Recruit(
        int Id,
        string Slug,
        string Name,
        CrewRole Role,
        GenderType Gender,
        RaceType Race,
        SpecialAbilityType Ability,
        int Collection,
        string Description
    );
}
