using Newtonsoft.Json;
using Voidwright.Protocol;

namespace Voidwright.Game;

/// <summary>What the current and the old battle report share: the result, and the figures that tasks ask for.</summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract partial class BattleStatistics
{
    private const int FramesPerSecond = 40;

    /// <summary>Counts by item design id, in decimal.</summary>
    [JsonProperty("c", Order = 3)]
    public Dictionary<string, long> winItems = [];

    [JsonProperty("d", Order = 4)]
    public Dictionary<string, long> loseItems = [];

    [JsonProperty("e", Order = 5)]
    public OutcomeType battleOutcome;

    [JsonProperty("f", Order = 6)]
    public int lastFrame;

    /// <summary>The side that a figure is about. No side means the defender.</summary>
    public enum ReportContext
    {
        None,
        AttackingShip,
        DefendingShip,
    }

    /// <summary>Evaluates an expression over the report's figures. One that does not parse throws.</summary>
    public double Eval(string expression) =>
        ExpressionParser.EvaluateNumber(SharedExpressionHelper.PreProcessBattleReportExpression(expression, this));

    /// <summary>Evaluates an expression and rounds up.</summary>
    public int EvalInt(string expression) => RoundUp(Eval(expression));

    /// <summary>Computes the main figures of both sides and drops them, so that a fault shows before the report is sent.</summary>
    public void RunTestValues()
    {
        foreach (var side in (ReportContext[])[ReportContext.AttackingShip, ReportContext.DefendingShip])
        {
            ActiveCrewCollection("0", side);
            foreach (var (_, figure) in SharedExpressionHelper.Keywords)
                figure(this, side);
        }
    }

    /// <summary>A side's report in the current shape; none when the report was made without a battle.</summary>
    protected abstract BattleReport.ShipReport? StatisticsFor(ReportContext context);

    private BattleReport.ShipReport Ship(ReportContext context) => StatisticsFor(context) ?? new();

    private static int RoundUp(double value) => (int)Math.Ceiling(value);

    private static int Points(double hundredths) => RoundUp(hundredths / 100);
}
