/*
 * Holds the state of one crew member, while the figures common to the design are looked up through
 * CharacterDesignId. The training methods weigh the improvements against the design's capacity and
 * BoostLevel, and work out present fatigue from Fatigue and TrainingEndDate.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>One crew member.</summary>
public sealed partial class Character
{
    public const int FavouriteFlag = 1 << 0;

    public int CharacterId { get; set; }
    public int CharacterDesignId { get; set; }
    public string CharacterName { get; set; } = "";
    public int Level { get; set; } = 1;
    public int Xp { get; set; }
    public int BoostLevel { get; set; }
    public int SkillPoints { get; set; }
    public int Stamina { get; set; }

    /// <summary>The room that the crew member stands in, or 0 in the inventory.</summary>
    public int RoomId { get; set; }

    /// <summary>The items worn, in wearing order.</summary>
    public List<int> ItemIds { get; set; } = [];

    public int Flags { get; set; }

    [ServerOnly]
    public bool IsFavourite => (Flags & FavouriteFlag) != 0;

    public bool IsNew { get; set; }
    public DateTime AvailableDate { get; set; }

    // Lending: a borrowed crew member is on another ship than their owner's.
    public int ShipId { get; set; }
    public int OwnerShipId { get; set; }
    public string? OwnerUsername { get; set; }
    public DateTime DeploymentDate { get; set; }

    // Training
    public int TrainingDesignId { get; set; }
    public DateTime TrainingEndDate { get; set; }
    /// <summary>
    /// A JSON list of training points, written by ListGains; null once training is forgotten.
    /// </summary>
    public string? TrainingData { get; set; }
    /// <summary>
    /// The value before recovery; FatigueAt gives the present one. A 10 stored here reads as 7 when
    /// 3.5 hours have passed since TrainingEndDate.
    /// </summary>
    public int Fatigue { get; set; }
    /// <summary>
    /// The nine improvements share one capacity, so another stat would also have to enter
    /// TrainingUsed, Improve and ForgetTraining.
    /// </summary>
    public int HpImprovement { get; set; }
    public int PilotImprovement { get; set; }
    public int RepairImprovement { get; set; }
    public int WeaponImprovement { get; set; }
    public int ScienceImprovement { get; set; }
    public int EngineImprovement { get; set; }
    public int AttackImprovement { get; set; }
    public int AbilityImprovement { get; set; }
    public int StaminaImprovement { get; set; }

    public CommandList<CharacterAction> CharacterActions { get; } = [];

    public CharacterRow Design => Designs.Get<CharacterRow>(CharacterDesignId);
}
