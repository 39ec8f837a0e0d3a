/*
 * Lists the backgrounds by layering small changes over a common scene. Scene builds a plain row
 * with its sky, planet and drifting debris; Hazard takes such a row and adds a danger to it; a
 * trailing "with" then adjusts what is particular to one background. Later layers win, so their
 * order matters. Boot camp borrows the first sky through Sky and refers to its row by id.
 */
namespace Voidwright.Content;

/// <summary>The skies behind the ship and its battles.</summary>
internal sealed class Backgrounds : ITableSource
{
    // The client knows these two by id.
    public const int DefaultBattle = 4;
    public const int Intro = 7;

    /// <summary>
    /// The glacier shows why the "with" comes after Hazard: Hazard sets an interval hazard with a
    /// chance of 15, and the glacier replaces these with an initial one and 40. The intro is marked
    /// special without having a hazard.
    /// </summary>
    public IEnumerable<Row> Rows() =>
        [
            Scene(1, "harbour", "rock", OrbitAnchorAlignment.BottomLeft),
            Scene(2, "orchard", "crystal", OrbitAnchorAlignment.TopRight),
            Scene(3, "scrapyard", "scrap", OrbitAnchorAlignment.BottomRight) with
            {
                BackgroundEffectType = BackgroundEffectType.Asteroid,
            },
            Scene(DefaultBattle, "deep", "rock", OrbitAnchorAlignment.TopLeft),
            Hazard(Scene(5, "storm", "crystal", OrbitAnchorAlignment.TopRight), HazardType.EMP, "emp", 80) with
            {
                BackgroundEffectType = BackgroundEffectType.Lightning,
            },
            Hazard(Scene(6, "furnace", "rock", OrbitAnchorAlignment.BottomLeft), HazardType.Fire, "fire", 100) with
            {
                BackgroundEffectType = BackgroundEffectType.Solar,
            },
            Scene(Intro, "dawn", "rock", OrbitAnchorAlignment.BottomRight) with
            {
                BackgroundType = BackgroundType.Special,
            },
            Hazard(
                Scene(8, "glacier", "crystal", OrbitAnchorAlignment.BottomRight),
                HazardType.Freeze,
                "frost",
                120
            ) with
            {
                HazardCategory = HazardCategory.Initial,
                HazardChance = 40,
            },
        ];

    /// <summary>A sky's picture, which repeats in both directions.</summary>
    public static SpriteRef Sky(string slug) => new($"space.{slug}", 640, 360);

    private static BackgroundRow Scene(int id, string slug, string debris, OrbitAnchorAlignment planetCorner)
    {
        // Gives two pictures for a distance, told apart by their last number: "rock" and "far"
        // give debris.rock.far.1 and debris.rock.far.2. Sizes grow from 12 to 32 as the debris
        // comes closer.
        SpriteRef[] Drifting(string distance, int size) =>
            [new($"debris.{debris}.{distance}.1", size, size), new($"debris.{debris}.{distance}.2", size, size)];

        return new()
        {
            Id = id,
            BackgroundSpriteId = Sky(slug),
            OrbitAnimationId = new($"space.{slug}.planet", 480, 270),
            OrbitAnchorAlignment = planetCorner,
            FarObjectSpriteId = Drifting("far", 12),
            MediumObjectSpriteId = Drifting("medium", 20),
            CloseObjectSpriteId = Drifting("close", 32),
        };
    }

    /// <summary>
    /// Returns a changed copy, so the scene's sky, planet and debris carry over untouched.
    /// </summary>
    private static BackgroundRow Hazard(BackgroundRow scene, HazardType type, string slug, int frames) =>
        scene with
        {
            BackgroundType = BackgroundType.Special,
            HazardCategory = HazardCategory.Interval,
            HazardType = type,
            HazardArgument = frames,
            HazardChance = 15,
            HazardIconSpriteId = new($"hazard.{slug}.icon", 16, 16),
            HazardEffectSpriteId = new($"hazard.{slug}", 320, 180),
        };
}
