namespace Voidwright.Game;

/// <summary>The fleet window's trophy line, which during the tournament's finals takes turns with the fleet's score.</summary>
public sealed class AllianceMenuPanelStat : Component
{
    private const float SwitchEvery = 3;

    public enum ScoreValueType
    {
        Points,
        Trophy,
    }

    public ScoreValueType currentVisibleScoreType = ScoreValueType.Trophy;

    private VWAlliance? fleet;

    public TextLabel Line => field ??= SceneObject.RequireComponent<TextLabel>();

    public void StartAnimation(VWAlliance shown)
    {
        fleet = shown;
        if (!TournamentManager.Instance.IsLastTournamentPhase())
            return;
        StopRoutine(nameof(Alternate));
        currentVisibleScoreType = ScoreValueType.Points;
        SwitchTrophyPointValue();
        RunRoutine(Alternate());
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

    private IEnumerator Alternate()
    {
        while (true)
        {
            yield return Waits.Seconds(SwitchEvery);
            SwitchTrophyPointValue();
        }
    }
}
