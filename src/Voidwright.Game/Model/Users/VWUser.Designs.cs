namespace Voidwright.Game;

public partial class VWUser
{
    public SpriteDesign? IconSprite => DesignLookup.Follow(ref field, IconSpriteId);

    public SpriteDesign? AllianceSprite => DesignLookup.Follow(ref field, AllianceSpriteId);

    /// <summary>The ship's design. The signed-in player's record may name none, and then their ship tells.</summary>
    public ShipDesign? ShipDesign
    {
        get
        {
            if (ShipDesignId == 0)
                return field ??= OwnShip?.ShipDesign;
            if (field?.ShipDesignId != ShipDesignId)
                field = ShipManager.Instance.GetShipDesignById(ShipDesignId);
            return field;
        }
    }

    /// <summary>The captain's design; none while signed in as a fleet's station.</summary>
    public CharacterDesign? CaptainCharacterDesign
    {
        get
        {
            if (UserManager.stationLogin)
                return null;
            if (CaptainCharacterDesignId == 0 && OwnShip?.PlayerVWCharacter is { } captain)
                CaptainCharacterDesignId = captain.CharacterDesignId;
            if (CaptainCharacterDesignId != 0 && field?.CharacterDesignId != CaptainCharacterDesignId)
                field = CharacterManager.Instance.GetCharacterDesignByID(CaptainCharacterDesignId);
            return field;
        }
    }

    [XmlIgnore]
    public List<ShipDesign> UnlockedShipDesigns
    {
        get =>
            field = DesignsFor(
                UnlockedShipDesignIdList,
                field,
                static id => ShipManager.Instance.GetShipDesignById(id)
            );
        set;
    }

    [XmlIgnore]
    public List<CharacterDesign> UnlockedCharacterDesigns
    {
        get =>
            field = DesignsFor(
                UnlockedCharacterDesignIds,
                field,
                static id => CharacterManager.Instance.GetCharacterDesignByID(id)
            );
        set;
    }

    /// <summary>The player's ship, when this is the signed-in player's record.</summary>
    private VWMainShip? OwnShip => UserManager.Instance.user.Id == Id ? ShipManager.Instance.PlayerShip : null;

    public bool HasUnlockedShipDesign(int shipDesignId) =>
        shipDesignId == 0 || UnlockedShipDesigns.Exists(design => design.ShipDesignId == shipDesignId);

    // Unlocking only ever adds ids, so a list of the right length is still current.
    private static List<T> DesignsFor<T>(List<int> ids, List<T>? held, Func<int, T?> find)
        where T : class => held?.Count == ids.Count ? held : [.. ids.Select(find).OfType<T>()];
}
