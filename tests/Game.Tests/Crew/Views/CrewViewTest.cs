namespace Voidwright.Game.Tests;

/// <summary>A small made-up crew design with gear, all of whose pictures are white blocks.</summary>
public abstract class CrewViewTest : GameTest
{
    protected const int ShipId = 7;

    private readonly List<SpriteDesign> sprites = [];

    protected CrewViewTest()
    {
        Design = new()
        {
            CharacterDesignId = 1,
            CharacterDesignName = "Pip",
            Hp = 10,
            FinalHp = 20,
            Attack = 12.5,
            FinalAttack = 12.5,
            MaxCharacterLevel = 40,
            WalkingSpeed = 1,
            SpecialAbilityType = SpecialAbilityType.HealSelfHp,
            SpecialAbilityArgument = 30,
            SpecialAbilityFinalArgument = 60,
            CharacterParts =
            [
                Part(CharacterPartType.Head, 12),
                Part(CharacterPartType.Body, 8),
                Part(CharacterPartType.Leg, 5),
            ],
        };
        string[] keys =
        [
            "laserGun",
            "powerDrill",
            "sword",
            "axe",
            "mouse",
            "CharacterEmojiEGG",
            .. CharacterEntity.crewTierSpriteKeys,
        ];
        foreach (var key in keys.Concat(Enumerable.Range(0, 11).Select(level => $"Character_fatigue_emoji_{level:00}")))
            AddSprite(key, 10, 6);
        AddSprite("donatedIcon", 20, 16);
        AddSprite("Skill_Icon_FirstAid", 15, 12);
        SpriteManager.Instance.ReadFromContainer(new() { sprites = sprites });
        TestDesigns.Add(Design);
        ShipManager.Instance.PlayerShip = new VWMainShip
        {
            ShipId = ShipId,
            ShipDesignId = 1,
            ShipDesign = new() { ShipDesignId = 1, ShipLevel = 10 },
        };
    }

    protected CharacterDesign Design { get; }

    protected static DateTime Now => SharedManager.CurrentTime();

    protected string KeyOf(SceneObject piece)
    {
        var shown = piece.GetComponent<SpriteRenderer>()?.Sprite ?? piece.GetComponent<Image>()?.Sprite;
        return sprites.Find(design => design.NativeSprite == shown)?.SpriteKey ?? "";
    }

    protected static string TextOf(SceneObject piece) =>
        piece.GetComponent<WorldText>()?.Text ?? piece.RequireComponent<TextLabel>().Text;

    protected static bool IsDrawn(CharacterPartObject part) =>
        part.GetComponent<SpriteRenderer>()?.Enabled ?? part.SceneObject.RequireComponent<Image>().Enabled;

    protected static VWItem Gear(ItemSubType type, string spriteKey) =>
        new()
        {
            ItemDesignId = 5,
            ItemDesign = new()
            {
                ItemDesignId = 5,
                ItemSubType = type,
                ImageSpriteId = SpriteManager.GetSpriteByKey(spriteKey)!.SpriteId,
            },
        };

    protected static VWMainCharacter Record(Action<VWMainCharacter>? change = null)
    {
        var record = new VWMainCharacter
        {
            CharacterId = 3,
            CharacterDesignId = 1,
            CharacterName = "Ada",
            Level = 1,
            ShipId = ShipId,
            OwnerShipId = ShipId,
        };
        change?.Invoke(record);
        return record;
    }

    protected static CharacterMainEntity InWorld(Action<VWMainCharacter>? change = null) =>
        CharacterManager.Instance.CreateMainCharacter(null, null, Record(change), null);

    protected static CharacterUIEntity InMenu(Action<VWMainCharacter>? change = null) =>
        CharacterManager.Instance.CreateNonStandardCrew(
            null,
            (Scenes.Find<Stage>() ?? Stage.Load()).GetUICanvas(),
            Record(change),
            null,
            showsStats: true
        );

    /// <summary>A design like the first, whose figure is the given width; its sprites join the table.</summary>
    protected CharacterDesign WiderDesign(int id, int width)
    {
        var design = new CharacterDesign
        {
            CharacterDesignId = id,
            CharacterDesignName = $"Wide{id}",
            Hp = 10,
            FinalHp = 20,
            MaxCharacterLevel = 40,
            WalkingSpeed = 1,
            CharacterParts =
            [
                Part(CharacterPartType.Head, 12, width),
                Part(CharacterPartType.Body, 8, width),
                Part(CharacterPartType.Leg, 5, width),
            ],
        };
        SpriteManager.Instance.ReadFromContainer(new() { sprites = sprites });
        TestDesigns.Add(design);
        return design;
    }

    private VWCharacterPart Part(CharacterPartType type, int height, int width = 16) =>
        new()
        {
            CharacterPartType = type,
            StandardSpriteId = AddSprite($"{type}{(width == 16 ? "" : width)}", width, height),
            ActionSpriteId = AddSprite($"{type}Action{(width == 16 ? "" : width)}", width, height),
        };

    private int AddSprite(string key, int width, int height)
    {
        var file = new VWFile
        {
            InMemory = true,
            ByteData = Texture.Paint(width, height, (_, _) => Color.White).EncodePng(),
        };
        var design = new SpriteDesign
        {
            SpriteId = sprites.Count + 1,
            SpriteKey = key,
            Width = width,
            Height = height,
            ImageVwFile = file,
        };
        sprites.Add(design);
        return design.SpriteId;
    }
}
