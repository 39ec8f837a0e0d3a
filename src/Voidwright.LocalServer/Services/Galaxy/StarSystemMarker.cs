using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>A mine, merchant, enemy or objective on one captain's map. Its generator says what it is.</summary>
public sealed class StarSystemMarker
{
    /// <summary>The client takes a completion date before 2002 to mean that nothing has been won yet.</summary>
    private static readonly DateTime NotCompleted = new(2000, 1, 1);

    public int StarSystemMarkerId { get; set; }

    [ServerOnly]
    public int GeneratorId { get; set; }

    /// <summary>Where the marker is, or where it is going.</summary>
    public int StarSystemId { get; set; }
    public int FromStarSystemId { get; set; }

    /// <summary>Where a ship must be to meet the marker.</summary>
    public int NextStarSystemId { get; set; }
    public int OriginStarSystemId { get; set; }
    public int OriginNextStarSystemId { get; set; }
    public DateTime TravelStartDate { get; set; }
    public DateTime StarSystemArrivalDate { get; set; }
    public DateTime CompletionDate { get; set; } = NotCompleted;
    public DateTime ExpiryDate { get; set; }
    public DateTime LastUpdateDate { get; set; }
    public string RewardString { get; set; } = "";
    public string CostString { get; set; } = "";
    public int PurchaseFlags { get; set; }
    public int CompletionValueRemaining { get; set; }
    public bool IsCollected { get; set; }

    public MarkerGeneratorRow Generator => Designs.Get<MarkerGeneratorRow>(GeneratorId);
    public int MarkerDesignId => Generator.MarkerDesignId;
    public MarkerType MarkerType => Generator.MarkerType;
    public MovementType MovementType => Generator.MovementType;
    public int MarkerFlags => Generator.MarkerFlags;
    public int MissionDesignId => Generator.MissionDesignId;
    public string Title => Generator.Title;
    public string Description => Generator.Description;
    public int SpriteId => Generator.SpriteId.Id;
    public string ShipIds => string.Join(',', Generator.ShipIds);
    public string Metadata => Generator.Metadata.ToString();
    public string RequirementString => Generator.MarkerRequirementString;
    public int TravelTimeMultiplier => Generator.TravelTimeMultiplier;
    public int CompletionOriginalValue => Generator.CompletionOriginalValue;
    public CompletionValueType CompletionValueType => Generator.CompletionValueType;

    public bool IsCompletedBy(DateTime now) => CompletionDate > NotCompleted && CompletionDate <= now;

    /// <summary>Counts a win over an enemy. After the last it stops where it was met, with its reward to collect.</summary>
    public void CountWin(DateTime now)
    {
        LastUpdateDate = now;
        if (--CompletionValueRemaining > 0)
            return;
        CompletionDate = now;
        Park(NextStarSystemId, now);
    }

    internal void Park(int starSystemId, DateTime now)
    {
        StarSystemId = FromStarSystemId = NextStarSystemId = OriginStarSystemId = OriginNextStarSystemId = starSystemId;
        TravelStartDate = StarSystemArrivalDate = LastUpdateDate = now;
    }
}
