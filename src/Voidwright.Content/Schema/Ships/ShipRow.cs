namespace Voidwright.Content;

/// <summary>A hull.</summary>
[Table("ShipDesigns", "ShipDesign")]
public sealed record ShipRow : Row
{
    public required string ShipDesignName { get; init; }
    public string ShipDescription { get; init; } = "";
    public ShipType ShipType { get; init; } = ShipType.Player;
    public int RaceId { get; init; }
    public int ShipLevel { get; init; }
    public int Rows { get; init; }
    public int Columns { get; init; }

    /// <summary>One digit a cell, row by row: 0 outside the hull, else the kind of cell.</summary>
    public string Mask { get; init; } = "";

    /// <summary>A column that every deck crosses, where generated layouts put their lifts.</summary>
    [Unsent]
    public int SpineColumn { get; init; }

    public double Hp { get; init; }

    /// <summary>Seconds for each hull point.</summary>
    public int RepairTime { get; init; }

    /// <summary>In seconds.</summary>
    public int UpgradeTime { get; init; }

    [RewardText]
    public string UpgradeCost { get; init; } = "";

    [RewardText]
    public string UnlockCost { get; init; } = "";

    [Refers(typeof(ShipRow))]
    public int RequiredShipDesignId { get; init; }

    [Refers(typeof(ShipRow))]
    public int UnlockFromShipDesignId { get; init; }

    [Refers(typeof(ResearchRow))]
    public int RequiredResearchDesignId { get; init; }

    [RequirementText]
    public string RequirementString { get; init; } = "";

    public VisibilityFlags VisibilityFlags { get; init; } = VisibilityFlags.AlwaysShow;
    public bool AllowInteracial { get; init; }

    /// <summary>How far the rooms move when a ship takes this hull in place of the one before it.</summary>
    public int UpgradeOffsetRows { get; init; }

    public int UpgradeOffsetColumns { get; init; }
    public int MineralCapacity { get; init; }
    public int GasCapacity { get; init; }
    public int EquipmentCapacity { get; init; }
    public SpriteRef ExteriorSpriteId { get; init; }
    public SpriteRef InteriorSpriteId { get; init; }
    public SpriteRef LogoSpriteId { get; init; }
    public SpriteRef MiniShipSpriteId { get; init; }
    public SpriteRef RoomFrameSpriteId { get; init; }
    public SpriteRef LiftSpriteId { get; init; }
    public SpriteRef DoorFrameLeftSpriteId { get; init; }
    public SpriteRef DoorFrameRightSpriteId { get; init; }
    public SpriteRef ThrustParticleSpriteId { get; init; }
    public AnimationRef ThrustLineAnimationId { get; init; }
    public double ThrustScale { get; init; } = 1;
    public int EngineX { get; init; }
    public int EngineY { get; init; }
    public int FlagX { get; init; }
    public int FlagY { get; init; }

    /// <summary>Whether a cell is inside the hull; row 0 is the top.</summary>
    public bool HasCell(int column, int row) =>
        column >= 0 && column < Columns && row >= 0 && row < Rows && Mask[row * Columns + column] != '0';
}
