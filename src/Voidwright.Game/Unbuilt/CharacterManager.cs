namespace Voidwright.Game;

public partial class CharacterManager : DesignManager<CharacterManager>
{
    public CharacterDesign? GetCharacterDesignByID(int characterDesignId) => Unbuilt.Reached<CharacterDesign?>();

    public bool CanPurchaseCharacter(int characterDesignId, int maximum) => Unbuilt.Reached<bool>();

    public static string AbilitySpriteKeyFromEnum(SpecialAbilityType ability) => Unbuilt.Reached<string>();

    public static readonly string[] specialAbilityNames = [];

    public void FetchCharacterImageAsset(int characterDesignId, Action? action) => Unbuilt.Reached();

    public const int MAX_CHARACTER_LEVEL = 40;
    public const int LEVELS_PER_SHIP = 4;

    public static int GetXPRequired(int level, Rarity rarity) =>
        Protocol.Experience.Required(level, rarity == Rarity.Legendary);

    public VWMainCharacter? GetCharacterByID(int characterId) => Unbuilt.Reached<VWMainCharacter?>();

    public delegate void CrewButtonClickDelegate(SceneObject crew, PointerEventKind type, PointerEvent data);

    public CharacterUIEntity? CreateNonStandardCrew(
        ShipEntity? ship,
        SceneObject parent,
        VWCharacter record,
        CrewButtonClickDelegate? handler,
        bool showsStats
    ) => Unbuilt.Reached<CharacterUIEntity?>();
}
