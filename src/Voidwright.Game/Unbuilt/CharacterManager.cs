namespace Voidwright.Game;

public partial class CharacterManager : DesignManager<CharacterManager>
{
    public CharacterDesign? GetCharacterDesignByID(int characterDesignId) => Unbuilt.Reached<CharacterDesign?>();

    public bool CanPurchaseCharacter(int characterDesignId, int maximum) => Unbuilt.Reached<bool>();

    public static string AbilitySpriteKeyFromEnum(SpecialAbilityType ability) => Unbuilt.Reached<string>();

    public static readonly string[] specialAbilityNames = [];

    public void FetchCharacterImageAsset(int characterDesignId, Action? action) => Unbuilt.Reached();
}
