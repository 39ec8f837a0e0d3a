namespace Voidwright.Game;

// The bar of a room that is refilling or researching.
public partial class RoomMainEntity
{
    /// <summary>The seconds between two looks at a room's production or progress.</summary>
    private const float CheckInterval = 0.5f;

    private Routine? progressBarRoutine;

    public void StopProgressBarRoutine(bool hideProgressBar)
    {
        progressBarRoutine?.Stop();
        progressBarRoutine = null;
        if (hideProgressBar)
            progressBar?.SetActive(false);
    }

    public void StartCapacityManufacture()
    {
        StopProgressBarRoutine(true);
        if (RunsChecks(GameSceneName.LoadingScene))
            progressBarRoutine = RunIfActive(Repeatedly(CheckInterval, UpdateManufactureProgressBar));
    }

    public void StartResearchCheck()
    {
        StopProgressBarRoutine(true);
        if (RunsChecks(GameSceneName.MainScene))
            progressBarRoutine = RunIfActive(ResearchCheck());
    }

    public void UpdateManufactureProgressBar()
    {
        if (Room is not { RoomDesign: { } design } room)
            return;
        var seconds = (SharedManager.CurrentTime() - room.ManufactureStartDate).TotalSeconds;
        var isFilling = room.CapacityUsed < design.Capacity && seconds >= 0;
        var filled = room.CapacityUsed + (isFilling ? (long)(design.ManufactureRate * (float)seconds) : 0);
        progressBar?.UpdateProgressBar(filled, design.Capacity);
        progressBar?.SetActive(isFilling && filled < design.Capacity);
    }

    /// <summary>Rooms do nothing in the background while a battle is loaded, except in one scene.</summary>
    private static bool RunsChecks(GameSceneName evenWithBattleIn) =>
        BattleManager.Instance.currentBattle is null || GameController.CurrentScene == evenWithBattleIn;

    /// <summary>Runs a check at once and then at intervals, for as long as the room works, but not while it is selected.</summary>
    private IEnumerator Repeatedly(float interval, Action check, Action? everyFrame = null) =>
        Repeatedly(
            interval,
            () =>
            {
                check();
                return true;
            },
            everyFrame
        );

    /// <param name="check">Tells whether it could look; one that could not is asked again in the next frame.</param>
    private IEnumerator Repeatedly(float interval, Func<bool> check, Action? everyFrame = null)
    {
        for (var waited = interval; IsWorking; waited += Time.Delta)
        {
            if (!isSelected && waited >= interval && check())
                waited = 0;
            if (!isSelected)
                everyFrame?.Invoke();
            yield return null;
        }
    }

    private IEnumerator ResearchCheck()
    {
        if (
            ResearchManager.Instance.GetCurrentResearch(false)
            is not { ResearchDesign.ResearchTime: var total } research
        )
            yield break;
        var checks = Repeatedly(CheckInterval, ShowProgress);
        while (
            research is { ResearchState: ResearchState.Researching, ResearchTimeRemaining: > 0 } && checks.MoveNext()
        )
            yield return null;

        // A research that was called off still has time left, and is not handed out; nor is one that the
        // laboratory's window has completed already.
        progressBar?.SetActive(false);
        if (
            !IsWorking
            || research is not { rushedResearch: false, ResearchTimeRemaining: <= 0 }
            || research.ResearchState == ResearchState.Completed
        )
            yield break;
        ResearchManager.Instance.CompleteResearch(research, true);
        HomeUI?.CheckResearches();

        void ShowProgress()
        {
            progressBar?.UpdateProgressBar((float)(total - research.ResearchTimeRemaining), total);
            progressBar?.SetActive(true);
        }
    }
}
