namespace Voidwright.Game;

/// <summary>The fleet window's trophy line, which during the tournament's finals takes turns with the fleet's score.</summary>
public sealed class AllianceMenuPanelStat : Component
{
    /// <summary>The animator state that flips the line at the end of each turn, over and over.</summary>
    public const string TrophyStatState = "AllianceDetailMenuPanelTrophyStat";

    private const float SwitchEvery = 3;

    public enum ScoreValueType
    {
        Points,
        Trophy,
    }

    public ScoreValueType currentVisibleScoreType = ScoreValueType.Trophy;

    private VWAlliance? fleet;

    public TextLabel Line => field ??= SceneObject.RequireComponent<TextLabel>();

    /// <summary>Gives the line's animator a still first state and the turns of the finals.</summary>
    public static void Author(Animator animator, AllianceMenuPanelStat stat)
    {
        animator.Add("Still");
        animator.Add(TrophyStatState, SwitchEvery).Looping().AtEnd(stat.SwitchTrophyPointValue);
    }

    public void StartAnimation(VWAlliance shown)
    {
        fleet = shown;
        if (!TournamentManager.Instance.IsLastTournamentPhase())
            return;
        SceneObject.RequireComponent<Animator>().Play(TrophyStatState);
        currentVisibleScoreType = ScoreValueType.Points;
        SwitchTrophyPointValue();
    }

    public void SwitchTrophyPointValue()
    {
        if (!IsActiveAndEnabled || fleet is null)
            return;
        if (currentVisibleScoreType == ScoreValueType.Trophy)
        {
            Line.Text = $"{"Score".Translate()}: {fleet.Score}";
            currentVisibleScoreType = ScoreValueType.Points;
        }
        else
        {
            Line.Text = $"{"Trophy".Translate()}: {fleet.Trophy}";
            currentVisibleScoreType = ScoreValueType.Trophy;
        }
    }
}
