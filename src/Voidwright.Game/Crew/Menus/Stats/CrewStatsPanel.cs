using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A crew member's stats, which flip between what training has added and what the next level will.</summary>
public abstract class CrewStatsPanel : Component
{
    private const string Animating = "Animating";
    private const string AnimateOnce = "AnimateOnce";
    private const float FlipSeconds = 0.3f;
    private const float SecondsBetweenFlips = 4;

    public bool displayUpgradeStats;
    public bool canToggleStats;
    public bool animateOnStart;

    private readonly CrewStatSheet sheet = new();

    [Wired]
    private Animator animator = null!;

    private VWCharacter? character;

    /// <summary>Whether there is a next level to show.</summary>
    public bool CanToggleStats => character is { IsBorrowedCrew: false } && CrewMenus.HasLevelsLeft(character);

    public void AssignCharacter(VWCharacter crew)
    {
        character = crew;
        animator.SetBool(Animating, animateOnStart && CanToggleStats);
    }

    public void UpdateStats()
    {
        if (character is not { } crew)
            return;

        var showsNextLevel = CanToggleStats && displayUpgradeStats;
        sheet.Show(
            crew,
            (stat, row) =>
            {
                row.upgradeText.Color = showsNextLevel ? CrewStatSheet.GainColor : CrewStatSheet.TrainingColor;
                if (!showsNextLevel)
                {
                    ShowTraining(row, stat.TrainedAmount(crew) >= 1 ? stat.TrainedText(crew) : null);
                    return;
                }

                var next = stat.NextLevel(crew);
                row.upgradeBar.FillAmount = next?.Fill ?? 0;
                ShowGain(row, next is { Gain: var gain } ? CrewStat.Number(gain) : null);
            }
        );
    }

    public void StatsDisplayToggleClicked()
    {
        if (!CanToggleStats)
            return;
        CrewMenus.PlayClick();
        animator.SetBool(Animating, false);
        animator.SetBool(AnimateOnce, true);
    }

    /// <summary>Called by a flip while the rows are edge-on.</summary>
    public void ToggleStatsDisplay()
    {
        if (!canToggleStats)
            return;
        displayUpgradeStats = !displayUpgradeStats;
        UpdateStats();
    }

    public void ManualToggleComplete() => animator.SetBool(AnimateOnce, false);

    /// <param name="gain">Null where the next level adds nothing.</param>
    protected abstract void ShowGain(AttributeMenuItem row, string? gain);

    /// <param name="bonus">Null for a stat that has not been trained.</param>
    protected abstract void ShowTraining(AttributeMenuItem row, string? bonus);

    protected void BuildSheet(int columns)
    {
        Root(this)
            .Column(sheet.Build(columns).As(out Transform rows))
            .Backdrop(Color.Clear)
            .Add(new Button { Clicked = StatsDisplayToggleClicked })
            .Add(out animator);

        void Turn(float share) => rows.LocalScale = new(1, MathF.Abs(1 - 2 * share), 1);
        animator.Add("Still").When(Animating, false).When(AnimateOnce, false).Drive(_ => Turn(0));
        animator
            .Add("Flip", FlipSeconds)
            .When(AnimateOnce)
            .Drive(Turn)
            .At(FlipSeconds / 2, ToggleStatsDisplay)
            .AtEnd(ManualToggleComplete);
        animator
            .Add("Flipping", SecondsBetweenFlips)
            .When(Animating)
            .Looping()
            .At(SecondsBetweenFlips - FlipSeconds / 2, ToggleStatsDisplay)
            .Between(SecondsBetweenFlips - FlipSeconds, SecondsBetweenFlips)
            .Drive(Turn);
    }
}
