/*
 * Works out what a crew member may do at this moment from its stored dates, ids and counters, its
 * design and the player's ship, and writes training results into the record. The permission checks
 * form a chain: CanBeBlended asks CanBeDestroyed, which asks CanBeEnhanced, which asks about
 * ownership, availability and training. None of these answers is stored here, so they can change
 * between two reads as the clock moves. Training results arrive in two ways:
 * UpdateStatsWithTrainingData adds points to the improvements, while MapTrainingData overwrites
 * them.
 */
namespace Voidwright.Game;

public partial class VWCharacter
{
    private const int FavouriteFlag = 1 << 0;

    private static readonly TimeSpan DeploymentDuration = TimeSpan.FromDays(1);

    /// <summary>
    /// True from the exact moment of AvailableDate. VWBattleCharacter overrides this to hold on to
    /// its first answer.
    /// </summary>
    public virtual bool IsAvailable => BattleTime >= AvailableDate;

    public DateTime TrainingStartDate
    {
        get
        {
            // A crew member that never trained has the zero date, before which there is nothing.
            var duration = TimeSpan.FromSeconds(TrainingDesign?.Duration ?? 0);
            // Without the lower bound of 0, the subtraction could give negative ticks, which the
            // DateTime constructor rejects with an exception.
            return new(Math.Max(0, TrainingEndDate.Ticks - duration.Ticks));
        }
    }

    /// <summary>
    /// The clock is read once, so both comparisons judge the same moment. Without a training design
    /// the duration is 0, start equals end, and the answer is false.
    /// </summary>
    public virtual bool IsTraining => BattleTime is var now && TrainingEndDate > now && TrainingStartDate < now;

    public double TrainingTimeRemaining => (TrainingEndDate - SharedManager.CurrentTime()).TotalSeconds;

    public bool DeploymentExpired => BattleTime - DeploymentDate >= DeploymentDuration;

    /// <summary>
    /// Six hours after deployment this gives 64800 seconds; past the full day it turns negative.
    /// </summary>
    public double DeploymentTimeRemaining =>
        (DeploymentDate - SharedManager.CurrentTime() + DeploymentDuration).TotalSeconds;

    public bool IsOwnedByPlayer => OwnerShipId == ShipManager.Instance.PlayerShip?.ShipId;

    /// <summary>
    /// Both parts must hold, so the player's own crew member aboard another ship does not count as
    /// borrowed.
    /// </summary>
    public bool IsBorrowedCrew => ShipId != OwnerShipId && !IsOwnedByPlayer;

    public bool IsOwnCrewDonatedToFleet => !IsBorrowedCrew && !DeploymentExpired;

    public bool IsOwnCrewNotDonated => !IsBorrowedCrew && DeploymentExpired;

    public bool IsCaptain => CharacterDesign is { IsCaptain: true };

    /// <summary>A favourite cannot be dismissed or blended.</summary>
    public virtual bool IsFavourite => (Flags & FavouriteFlag) != 0;

    public bool CanBeEnhanced => !IsCaptain && IsOwnCrewNotDonated && IsAvailable && !IsTraining;

    public virtual bool CanBeDestroyed => CanBeEnhanced && !IsFavourite;

    public bool CanBeBlended => RoomId == 0 && CanBeDestroyed;

    /// <summary>
    /// Without a player ship the limit is 0, so even an empty list counts as full.
    /// </summary>
    public bool AICommandLimitReached =>
        CharacterActions.Count >= (ShipManager.Instance.PlayerShip?.MaximumAICommands ?? 0);

    /// <summary>The experience at which the current level began.</summary>
    public int MinXP => CharacterManager.GetXPRequired(Level, DesignRarity);

    /// <summary>The experience needed for the next level.</summary>
    public int MaxXP =>
        CharacterManager.GetXPRequired(Math.Min(Level + 1, CharacterManager.MAX_CHARACTER_LEVEL), DesignRarity);

    /// <summary>
    /// With boost values 5, 10, 15 and BoostLevel 2 this gives 15. A level beyond the end of the
    /// values simply sums them all.
    /// </summary>
    public int BonusTrainingCapacity => CharacterDesign?.BoostValues.Take(BoostLevel).Sum() ?? 0;

    public int TotalTrainingCapacity => (CharacterDesign?.TrainingCapacity ?? 0) + BonusTrainingCapacity;

    public int TrainingUsed => Improvements.Sum();

    private static DateTime BattleTime => SharedManager.CurrentTime(true);

    private Rarity DesignRarity => CharacterDesign?.Rarity ?? Rarity.Common;

    /// <summary>
    /// Feeds both the used capacity and the ResetTraining check, so an improvement left out here
    /// would escape both.
    /// </summary>
    private int[] Improvements =>
        [
            HpImprovement,
            PilotImprovement,
            RepairImprovement,
            WeaponImprovement,
            ScienceImprovement,
            EngineImprovement,
            AttackImprovement,
            AbilityImprovement,
            StaminaImprovement,
        ];

    /// <summary>Whether using a consumable on this crew member would do anything.</summary>
    public bool CanConsumeItem(VWItem item)
    {
        if (item.ItemDesign is not { } design || (design.Flags & (int)ItemDesignFlagType.Consumable) == 0)
            return false;
        // The order of the cases matters: ReducePrestige works only before the crew member is
        // available, so it must precede the case that refuses everyone unavailable. For
        // ReduceFatigue, each whole hour since training ended offsets one point: Fatigue 5 after
        // 3.5 hours compares 5 with 3 and allows the item, but after 5 hours it does not.
        return design.ItemSubType switch
        {
            ItemSubType.ReducePrestige => !IsAvailable,
            _ when !IsAvailable => false,
            ItemSubType.InstantXP => Level < CharacterManager.MAX_CHARACTER_LEVEL,
            ItemSubType.InstantTraining => TrainingUsed < TotalTrainingCapacity,
            ItemSubType.ReduceFatigue => Fatigue > (int)(SharedManager.CurrentTime() - TrainingEndDate).TotalHours,
            ItemSubType.ResetTraining => Improvements.Any(improvement => improvement != 0),
            _ => true,
        };
    }

    /// <summary>Adds a point to an improvement for each entry of the last training.</summary>
    public void UpdateStatsWithTrainingData()
    {
        // Three Hp entries count as 3, and missing training data as 0.
        int Gained(TrainingStat stat) => TrainingData?.Count(point => point.TrainingStat == stat) ?? 0;

        // These additions leave TrainingData in place, so a second call would add the same points
        // again.
        HpImprovement += Gained(TrainingStat.Hp);
        AttackImprovement += Gained(TrainingStat.Attack);
        ScienceImprovement += Gained(TrainingStat.Science);
        RepairImprovement += Gained(TrainingStat.Repair);
        StaminaImprovement += Gained(TrainingStat.Stamina);
        WeaponImprovement += Gained(TrainingStat.Weapon);
        PilotImprovement += Gained(TrainingStat.Pilot);
        EngineImprovement += Gained(TrainingStat.Engine);
        AbilityImprovement += Gained(TrainingStat.Ability);
    }

    /// <summary>Takes the outcome of a training from the record that the server returned.</summary>
    public void MapTrainingData(VWCharacter? updatingCharacter)
    {
        if (updatingCharacter == null)
            return;
        HpImprovement = updatingCharacter.HpImprovement;
        PilotImprovement = updatingCharacter.PilotImprovement;
        RepairImprovement = updatingCharacter.RepairImprovement;
        WeaponImprovement = updatingCharacter.WeaponImprovement;
        ScienceImprovement = updatingCharacter.ScienceImprovement;
        EngineImprovement = updatingCharacter.EngineImprovement;
        AttackImprovement = updatingCharacter.AttackImprovement;
        AbilityImprovement = updatingCharacter.AbilityImprovement;
        StaminaImprovement = updatingCharacter.StaminaImprovement;
        Xp = updatingCharacter.Xp;
        Fatigue = updatingCharacter.Fatigue;
        TrainingEndDate = updatingCharacter.TrainingEndDate;
        TrainingDesignId = updatingCharacter.TrainingDesignId;
        TrainingData = updatingCharacter.TrainingData;
    }

    /// <summary>Whether the design, the experience and the ship's level all allow the next level.</summary>
    protected bool CanLevelUpOn(VWShip? ship) =>
        CharacterDesign?.MaxCharacterLevel > Level
        && Xp >= MaxXP
        && ship?.ShipDesign?.ShipLevel * CharacterManager.LEVELS_PER_SHIP > Level;
}
