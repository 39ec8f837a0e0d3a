namespace Voidwright.Game;

public partial class VWShip
{
    private protected static IEnumerable<VWCharacter> InRosterOrder(IEnumerable<VWCharacter> crew) =>
        crew.OrderBy(member => member.CharacterName, StringComparer.InvariantCulture)
            .ThenBy(member => member.CharacterId);

    /// <summary>The design that an item supersedes aboard. Unless any type counts, only ammunition does that.</summary>
    private protected static int? SupersededDesignId(VWItem item, bool anyType) =>
        anyType || item.ItemDesign?.ItemType is ItemType.Android or ItemType.Craft or ItemType.Missile
            ? item.ItemDesign?.ParentItemDesignId
            : null;
}
