using System.Text.Json;

namespace Voidwright.LocalServer;

public sealed partial class Character
{
    /// <summary>What the running course will yield, rolled at its start so that asking twice tells the same.</summary>
    [ServerOnly]
    public List<TrainingPoint> PlannedGains { get; set; } = [];

    [ServerOnly]
    public int TrainingUsed =>
        HpImprovement
        + AttackImprovement
        + ScienceImprovement
        + RepairImprovement
        + StaminaImprovement
        + WeaponImprovement
        + PilotImprovement
        + EngineImprovement
        + AbilityImprovement;

    /// <summary>How many more points training can add.</summary>
    [ServerOnly]
    public int TrainingRoom =>
        Math.Max(0, Design.TrainingCapacity + Design.BoostValuesString.Take(BoostLevel).Sum() - TrainingUsed);

    /// <summary>Fatigue wears off by one for each whole hour since the last course ended.</summary>
    public int FatigueAt(DateTime now) => Math.Max(0, Fatigue - (int)Math.Max(0, (now - TrainingEndDate).TotalHours));

    /// <summary>Adds the points that there is capacity for, and lists them for the client.</summary>
    public void Improve(IEnumerable<TrainingPoint> points)
    {
        var gained = points.Take(TrainingRoom).ToList();
        int Of(TrainingStat stat) => gained.Count(point => point.TrainingStat == stat);

        HpImprovement += Of(TrainingStat.Hp);
        AttackImprovement += Of(TrainingStat.Attack);
        ScienceImprovement += Of(TrainingStat.Science);
        RepairImprovement += Of(TrainingStat.Repair);
        StaminaImprovement += Of(TrainingStat.Stamina);
        WeaponImprovement += Of(TrainingStat.Weapon);
        PilotImprovement += Of(TrainingStat.Pilot);
        EngineImprovement += Of(TrainingStat.Engine);
        AbilityImprovement += Of(TrainingStat.Ability);
        ListGains(gained);
    }

    /// <summary>Writes points as the training data, without adding them to the improvements.</summary>
    public void ListGains(IEnumerable<TrainingPoint> points) => TrainingData = JsonSerializer.Serialize(points);

    public void ForgetTraining()
    {
        HpImprovement = AttackImprovement = ScienceImprovement = RepairImprovement = StaminaImprovement = 0;
        WeaponImprovement = PilotImprovement = EngineImprovement = AbilityImprovement = 0;
        TrainingData = null;
    }
}
