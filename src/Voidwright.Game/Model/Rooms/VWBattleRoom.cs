namespace Voidwright.Game;

/// <summary>A room during a battle, with what it is loaded with and its entry in the report.</summary>
[XmlRoot("Room")]
public class VWBattleRoom : VWRoom
{
    [XmlIgnore]
    public VWBattleItem? AmmoItem { get; set; }

    /// <summary>The status as stored: no construction finishes during a battle.</summary>
    [XmlIgnore]
    public override RoomStatus RoomStatus
    {
        get => storedStatus;
        set => storedStatus = value;
    }

    /// <summary>The ammunition's missile, or else the room's own. Clear it after loading other ammunition.</summary>
    [XmlIgnore]
    public override MissileDesign? MissileDesign
    {
        get =>
            missileDesign ??= RoomManager.Instance.GetMissileDesignById(
                LaunchedId(AmmoItem?.ItemDesign?.MissileDesignId, RoomDesign?.MissileDesignId)
            );
        set => missileDesign = value;
    }

    /// <summary>The ammunition's craft, or else the room's own. Clear it after loading other ammunition.</summary>
    [XmlIgnore]
    public CraftDesign? CraftDesign
    {
        get =>
            field ??= RoomManager.Instance.GetCraftDesignById(
                LaunchedId(AmmoItem?.ItemDesign?.CraftDesignId, RoomDesign?.CraftDesignId)
            );
        set;
    }

    public Skin? MissileSkin
    {
        get
        {
            if (AmmoItem != null)
                return UserManager.Instance.GetSkinBySkinId(AmmoItem.SkinId);
            return CurrentSkin is { } skin && MissileDesign is { } missile
                ? UserManager.Instance.GetSkinBySkinSetIdAndSpriteId(skin.SkinSetId, missile.SpriteId, 0, 0)
                : null;
        }
    }

    public BattleReport.ShipReport.RoomReport? RoomReport =>
        field ??= BattleManager.Instance.currentBattleReport?.GetRoomReport(ShipId, RoomId);

    private static int LaunchedId(int? ofAmmo, int? ofRoom) => (ofAmmo is null or 0 ? ofRoom : ofAmmo) ?? 0;
}
