/*
 * Describes each crew member as a Figure and registers the sprites drawn from it: head, body and
 * legs, each at rest and in action, plus a portrait. Draw takes rarities from the starter catalog
 * to choose each portrait's glow, then adds the traders, the captains and the worn gear. AddHead
 * and AddBody split a figure into parts, and AddPart registers both poses of each. The names in
 * Cast are part of the sprite keys, so they must agree with the catalog.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>The crew's figures and portraits, the captains', and the gear that shows on a figure.</summary>
internal sealed class CrewArt : IArtSource
{
    /// <summary>
    /// Static fields initialise in the order they are written, so these ramps must stay above Cast
    /// and the captain tables, which would otherwise read them before they are set. Fair takes its
    /// colours one step further along Skin than Tan does, ending in White.
    /// </summary>
    private static readonly Ramp Fair = new([Skin[1], Skin[2], Skin[3], White]);
    /// <summary>
    /// The middle of the three skin ramps: Skin[0] to Skin[3].
    /// </summary>
    private static readonly Ramp Tan = new([Skin[0], Skin[1], Skin[2], Skin[3]]);
    /// <summary>
    /// One step back from Tan: Void[1] comes first and Skin[3] drops out.
    /// </summary>
    private static readonly Ramp Dark = new([Void[1], Skin[0], Skin[1], Skin[2]]);
    /// <summary>
    /// Serves as the complexion of "sprout" and "fern".
    /// </summary>
    private static readonly Ramp Leaf = new([Green[1], Green[2], Green[3], White]);
    /// <summary>
    /// Used for dark cloth and coats, and as hair in two of the captain looks.
    /// </summary>
    private static readonly Ramp Night = new([Black, Void[2], Void[3], Steel[0]]);
    /// <summary>
    /// Steel[4] is repeated to fill the fourth place, as the other ramps here have four colours.
    /// </summary>
    private static readonly Ramp Snow = new([Steel[1], Steel[3], Steel[4], Steel[4]]);
    /// <summary>
    /// Mostly cloth, but it is also the complexion of "nyx".
    /// </summary>
    private static readonly Ramp Navy = new([Void[2], Steel[0], Steel[1], Steel[2]]);

    /// <summary>
    /// A name added here needs a catalog character whose profile sprite is "crew.{name}.portrait",
    /// or Draw throws when it looks up the rarity. The entry "pip" must stay, because the hats and
    /// leg gear are drawn from copies of it. A "with" changes only the copy stored under that name.
    /// </summary>
    internal static readonly Dictionary<string, Figure> Cast = new()
    {
        ["pip"] = Person(Hairdos.BigCap, Fair, Outfits.Tunic, Navy, Amber),
        ["marge"] = Person(Hairdos.Bandana, Fair, Outfits.Overalls, Navy, Snow),
        ["dob"] = Person(Hairdos.Bald, Tan, Outfits.Bandolier, Red, Dark),
        ["yun"] = Person(Hairdos.NurseCap, Fair, Outfits.Tunic, Snow, Green),
        ["sprout"] = Person(Hairdos.Sprout, Leaf, Outfits.Overalls, Skin, Green),
        ["vega"] = Person(Hairdos.PilotHelm, Tan, Outfits.Armour, Amber, Snow),
        ["cinder"] = Person(Hairdos.Bonfire, Fair, Outfits.Coat, Night, Red),
        ["otto"] = Person(Hairdos.HardHat, Fair, Outfits.Overalls, Amber, Navy),
        ["bolt"] = Person(Hairdos.ArmyHelm, Dark, Outfits.Armour, Green, Amber),
        ["fern"] = Person(Hairdos.Fronds, Leaf, Outfits.Robe, Teal, Violet),
        ["quince"] = Person(Hairdos.HeadMirror, Tan, Outfits.Coat, Snow, Teal),
        ["glitch"] = Person(Hairdos.Headphones, Fair, Outfits.Tunic, Night, Teal),
        ["brine"] = Person(Hairdos.KnitCap, Tan, Outfits.Bandolier, Teal, Skin),
        ["morel"] = Person(Hairdos.Mushroom, Fair, Outfits.Robe, Fair, Green) with { Trousers = Tan },
        ["blink"] = Person(Hairdos.Hood, Tan, Outfits.Robe, Violet, Night),
        ["sato"] = Person(Hairdos.Topknot, Fair, Outfits.Armour, Red, Amber),
        ["okoro"] = Person(Hairdos.Braids, Dark, Outfits.Coat, Navy, Amber) with { Trousers = Snow },
        ["rook"] = Person(Hairdos.IronJaw, Tan, Outfits.Coat, Red, Steel),
        ["lumen"] = Person(Hairdos.Cowl, Dark, Outfits.Robe, Snow, Amber) with { Trousers = Snow },
        ["willow"] = Person(Hairdos.Antlers, Tan, Outfits.Robe, Green, Violet) with { Trousers = Skin },
        ["wright"] = Person(Hairdos.WeldMask, Tan, Outfits.Overalls, Skin, Teal) with { Boots = Amber },
        ["nyx"] = Person(Hairdos.StarCrown, Navy, Outfits.Coat, new([Black, Violet[0], Violet[1], Violet[2]]), Snow),
        ["tinker"] = Creature(Creatures.Tinker, Outfits.Armour, Steel, Teal),
        ["biscuit"] = Creature(Creatures.Beagle, Outfits.Fur, Tan, new([Red[1], Red[2], White, White])),
        ["mittens"] = Creature(Creatures.Cat, Outfits.Fur, Steel, Snow),
        ["waddles"] = Creature(Creatures.Penguin, Outfits.Fur, Night, Snow) with { Boots = Amber },
        ["patch"] = Creature(Creatures.Medic, Outfits.Armour, Snow, Green),
        ["slag"] = Creature(Creatures.Magma, Outfits.Bandolier, Night, Red),
        ["bruin"] = Creature(Creatures.Bear, Outfits.Bandolier, Dark, Green),
        ["tinsel"] = Creature(Creatures.Toy, Outfits.Armour, Red, Amber) with { Trousers = Teal },
        ["ghost"] = Creature(Creatures.Shadow, Outfits.Armour, Night, Teal),
        ["comet"] = Creature(Creatures.Fox, Outfits.Fur, Snow, Amber),
        ["mender"] = Creature(Creatures.Mender, Outfits.Armour, Amber, Steel) with { Trousers = Steel },
        ["sentry"] = Creature(Creatures.Sentry, Outfits.Armour, Steel, Red),
    };

    /// <summary>
    /// The head list is empty because Draw fills it in for each gender and look. The uniform itself
    /// supplies the body and legs, drawn once for a faction and shared by its six heads.
    /// </summary>
    private static readonly (string Faction, string Hat, Figure Uniform)[] Captains =
    [
        ("pirate", Hairdos.Tricorn, new([], Tan, Outfits.Coat, Red, Amber)),
        ("federation", Hairdos.PeakedCap, new([], Tan, Outfits.Tunic, Snow, Amber)),
        ("oskari", Hairdos.Circlet, new([], Tan, Outfits.Robe, Green, Violet)),
    ];

    /// <summary>
    /// The position in this list becomes the number in the sprite key, so reordering it changes
    /// which face a key shows: (Fair, Amber) is look 2, as in "crew.captain.pirate.female.2".
    /// </summary>
    public static readonly (Ramp Complexion, Ramp Hair)[] CaptainLooks = [(Tan, Night), (Fair, Amber), (Dark, Night)];

    /// <summary>The gear that is worn, by its name; each piece replaces or covers one part of a figure.</summary>
    private static Dictionary<string, Func<bool, PixelCanvas>> Gear =>
        new()
        {
            ["goggles"] = Hat(Hairdos.Goggles),
            ["visor"] = Hat(Hairdos.Visor),
            ["crown"] = Hat(Hairdos.Crown),
            ["vest"] = new Figure([], Dark, Outfits.Overalls, Amber, Snow).DrawBody,
            ["coat"] = new Figure([], Dark, Outfits.Coat, Violet, Amber).DrawBody,
            ["cuirass"] = new Figure([], Navy, Outfits.Armour, Steel, Teal).DrawBody,
            ["boots"] = (Cast["pip"] with { Boots = Red }).DrawLegs,
            ["springs"] = (Cast["pip"] with { Trousers = Snow, Boots = Green }).DrawLegs,
            ["jets"] = (Cast["pip"] with { Trousers = Teal, Boots = Amber }).DrawLegs,
        };

    /// <summary>A whole figure with its outline, 18 by 27, for posters and banners.</summary>
    public static PixelCanvas Standing(string name) => Standing(Cast[name]);

    /// <summary>
    /// The parts are stamped from the legs up, so the body covers any overlap with the legs, and
    /// the head covers the body. Padding comes before the outline to give it room at the edges,
    /// which is how 25 rows become 27.
    /// </summary>
    public static PixelCanvas Standing(Figure figure) =>
        new PixelCanvas(Figure.Width, 25)
            .Stamp(figure.DrawLegs(action: false), 0, 20)
            .Stamp(figure.DrawBody(action: false), 0, 12)
            .Stamp(figure.DrawHead(action: false))
            .Padded()
            .Outline(Black);

    /// <summary>
    /// Registers everything in one pass; a missing name or rarity throws and leaves the remaining
    /// sprites undrawn.
    /// </summary>
    public void Draw(Sheet sheet)
    {
        // Several character rows may share one portrait, and ToDictionary throws on a repeated
        // key, so only the first row for each portrait is kept and its rarity decides the glow.
        var rarities = Catalog
            .Starter.All<CharacterRow>()
            .DistinctBy(row => row.ProfileSpriteId.Key)
            .ToDictionary(row => row.ProfileSpriteId.Key, row => row.Rarity);
        foreach (var (name, figure) in Cast)
        {
            AddHead(sheet, $"crew.{name}", figure, RarityRamp(rarities[$"crew.{name}.portrait"]));
            AddBody(sheet, $"crew.{name}", figure);
        }

        // A trader stands behind its stall at twice the size of its portrait, a picture of its own.
        foreach (var keeper in Keepers())
        {
            // Cuts the fixed ends off the key: "crew.vega.keeper" loses five characters in front
            // and seven behind, leaving "vega". The result must be a name in Cast.
            var name = keeper["crew.".Length..^".keeper".Length];
            sheet.Sprite(keeper, Cast[name].DrawPortrait(RarityRamp(rarities[$"crew.{name}.portrait"])).Scaled(2));
        }

        foreach (var (faction, hat, uniform) in Captains)
        {
            // The body and legs depend only on the faction, so they are added outside the loops
            // over gender and look.
            AddBody(sheet, $"crew.captain.{faction}", uniform);
            foreach (var (gender, hairdo) in new[] { ("male", Hairdos.Short), ("female", Hairdos.Long) })
            {
                // Index counts from zero while the keys count from one, hence the added 1.
                // Captains get a teal glow instead of one chosen by rarity.
                foreach (var (index, (complexion, hair)) in CaptainLooks.Index())
                    AddHead(
                        sheet,
                        $"crew.captain.{faction}.{gender}.{index + 1}",
                        uniform with
                        {
                            Head = [Hairdos.Face, hairdo, hat],
                            Complexion = complexion,
                            Hair = hair,
                        },
                        Teal
                    );
            }
        }

        foreach (var (name, piece) in Gear)
            AddPart(sheet, $"gear.{name}", piece);
    }

    /// <summary>
    /// Collects the trader sprites that the marker generators ask for. Rows without metadata,
    /// without that entry, or with a value that is not a SpriteRef are dropped by OfType, and
    /// Distinct keeps a trader used by several generators from being drawn twice.
    /// </summary>
    private static IEnumerable<string> Keepers() =>
        Catalog
            .Starter.All<MarkerGeneratorRow>()
            .Select(row => row.Metadata?.GetValueOrDefault("NPCSpriteId"))
            .OfType<SpriteRef>()
            .Select(picture => picture.Key)
            .Distinct();

    /// <summary>
    /// Hero and Special share red, and a rarity without a case falls to steel.
    /// </summary>
    private static Ramp RarityRamp(Rarity rarity) =>
        rarity switch
        {
            Rarity.Elite => Green,
            Rarity.Unique => Teal,
            Rarity.Epic => Violet,
            Rarity.Hero or Rarity.Special => Red,
            Rarity.Legendary => Amber,
            _ => Steel,
        };

    /// <summary>
    /// Trousers and boots are left as Figure sets them, unless the Cast entry overrides them.
    /// </summary>
    private static Figure Person(string hairdo, Ramp complexion, string outfit, Ramp cloth, Ramp trim) =>
        new([Hairdos.Face, hairdo], complexion, outfit, cloth, trim);

    /// <summary>
    /// The one coat ramp colours the skin, cloth, trousers and boots, so the creature looks furred
    /// or plated all over; a "with" in Cast can still change a part, as for the amber boots of
    /// "waddles".
    /// </summary>
    private static Figure Creature(string head, string outfit, Ramp coat, Ramp trim) =>
        new([head], coat, outfit, coat, trim) { Trousers = coat, Boots = coat };

    /// <summary>
    /// Replacing the whole head list leaves out the face and hair, so the piece is drawn alone. Its
    /// colours are those of "pip".
    /// </summary>
    private static Func<bool, PixelCanvas> Hat(string grid) => (Cast["pip"] with { Head = [grid] }).DrawHead;

    /// <summary>
    /// The portrait has a single pose, so only the head goes through AddPart.
    /// </summary>
    private static void AddHead(Sheet sheet, string name, Figure figure, Ramp glow)
    {
        AddPart(sheet, $"{name}.head", figure.DrawHead);
        sheet.Sprite($"{name}.portrait", figure.DrawPortrait(glow));
    }

    private static void AddBody(Sheet sheet, string name, Figure figure)
    {
        AddPart(sheet, $"{name}.body", figure.DrawBody);
        AddPart(sheet, $"{name}.legs", figure.DrawLegs);
    }

    /// <summary>
    /// Calls the drawing twice, with false for the plain key and true for the ".action" key:
    /// "gear.boots" and "gear.boots.action", for example. Both poses come from the same figure, so
    /// their colours match.
    /// </summary>
    private static void AddPart(Sheet sheet, string key, Func<bool, PixelCanvas> draw)
    {
        sheet.Sprite(key, draw(false));
        sheet.Sprite($"{key}.action", draw(true));
    }
}
