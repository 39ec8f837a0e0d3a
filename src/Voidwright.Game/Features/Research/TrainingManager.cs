/*
 * Keeps the list of training courses and carries the crew's training requests to the server. The
 * table methods go through the DesignManager base, which the constructor gives ReadFromContainer
 * as the reader that fills the list. Most requests are built with Post and finished by
 * SendForTrainee, which catches the crew record in the reply and passes it, with any error, to the
 * results handler; AddTraining does the same for a plain callback. Nothing here changes the held
 * crew record, which is left to the receiver.
 */
namespace Voidwright.Game;

/// <summary>
/// Owns the training designs and sends the training requests. Each reports a new crew record, from which the caller
/// copies what it needs into the held one.
/// </summary>
public sealed class TrainingManager : DesignManager<TrainingManager>
{
    /// <summary>
    /// ReadFromContainer replaces this list as a whole, while ParseTrainingDesign hands the current
    /// one to the row reader.
    /// </summary>
    internal List<TrainingDesign> trainingDesignList = [];

    public TrainingManager() => Own(DesignTables.TrainingDesigns, ReadFromContainer);

    public void LoadTrainingDesigns(VWRDownloadCompletionHandler? del) => LoadTable(DesignTables.TrainingDesigns, del);

    public void DownloadTrainingDesigns(VWRDownloadCompletionHandler? del) =>
        DownloadTable(DesignTables.TrainingDesigns, del);

    public void ParseTrainingDesigns(string xml) => ParseTable(DesignTables.TrainingDesigns, xml);

    public void ParseTrainingDesign(string xml) => DesignRows.Read(xml, trainingDesignList);

    /// <summary>
    /// Shortest course first, with the id settling ties: duration 60 with id 9 comes before
    /// duration 120 with id 2, but after duration 60 with id 3.
    /// </summary>
    public void ReadFromContainer(TrainingDesignContainer container) =>
        trainingDesignList = [
            .. container.trainingDesigns.OrderBy(design => (design.Duration, design.TrainingDesignId)),
        ];

    /// <summary>
    /// A new list each time, so callers can sort or filter it without disturbing the held order.
    /// The designs in it are the same objects.
    /// </summary>
    public List<TrainingDesign> GetTrainingDesignList() => [.. trainingDesignList];

    /// <summary>
    /// Null when no design has this id.
    /// </summary>
    public TrainingDesign? GetTrainingDesignById(int trainingDesignId) =>
        trainingDesignList.Find(design => design.TrainingDesignId == trainingDesignId);

    /// <summary>
    /// A research id of 0 means that none is required, so the course is open.
    /// GetTopAvailableTrainingDesign calls HasCompletedResearchOf directly and does without this
    /// exemption.
    /// </summary>
    public bool TrainingDesignIsResearched(TrainingDesign trainingDesign) =>
        trainingDesign.RequiredResearchDesignId == 0 || HasCompletedResearchOf(trainingDesign);

    /// <summary>The last grade of a course that research has opened. A grade that needs no research ends the walk.</summary>
    public TrainingDesign GetTopAvailableTrainingDesign(TrainingDesign trainingDesign) =>
        DesignChain
            .From(
                trainingDesign,
                grade =>
                    trainingDesignList.Find(next =>
                        next.RequiredTrainingDesignId == grade.TrainingDesignId && HasCompletedResearchOf(next)
                    )
            )
            .Last();

    public void AddTraining(
        int trainingDesignId,
        int characterId,
        DateTime trainingStartDate,
        Action<VWCharacter?, VWServerMessage?>? endAction
    )
    {
        // Filled by OnCharacter and read when Send reports back. It stays null if the reply brings
        // no character, so endAction must expect null.
        VWMainCharacter? trainee = null;
        Post("TrainingManager:AddTraining", "/TrainingService/AddTraining")
            .With("trainingDesignId", trainingDesignId)
            .With("characterId", characterId)
            .With("trainingStartDate", trainingStartDate)
            .WithToken()
            .OnCharacter(crew => trainee = crew)
            .Send(reply => endAction?.Invoke(trainee, reply.Error));
    }

    /// <summary>Reports the trainee with the gains so far, which the server lists but has not yet added.</summary>
    public void GetTrainingUpdate(int characterId, TrainingResultsCompletionHandler? del) =>
        SendForTrainee(
            Post("TrainingManager:GetTrainingUpdate", "/TrainingService/GetTrainingUpdate")
                .With("characterId", characterId)
                .WithToken(),
            del,
            trainee => trainee.UpdateStatsWithTrainingData()
        );

    /// <summary>
    /// Items that come with the reply go straight onto the player's ship; the handler only receives
    /// the crew record.
    /// </summary>
    public void FinishTraining(int characterId, TrainingResultsCompletionHandler? del) =>
        SendForTrainee(
            Post("TrainingManager:FinishTraining", "/TrainingService/FinishTraining")
                .With("characterId", characterId)
                .WithToken()
                .On<VWMainItem>("Item", PutOnShip),
            del
        );

    /// <summary>
    /// A cancelled course can bring items too, so they are stored in the same way as for a finished
    /// one.
    /// </summary>
    public void CancelTraining(int characterId, TrainingResultsCompletionHandler? del) =>
        SendForTrainee(
            Post("TrainingManager:CancelTraining", "/TrainingService/CancelTraining")
                .With("characterId", characterId)
                .WithToken()
                .On<VWMainItem>("Item", PutOnShip),
            del
        );

    /// <summary>Ends a training for Glint, which the caller has already taken.</summary>
    public void RushTraining(int characterId, DateTime finishDate, TrainingResultsCompletionHandler? del) =>
        SendForTrainee(
            Post("TrainingManager:RushTraining", "/TrainingService/SpeedUpTrainingUsingCredits")
                .With("characterId", characterId)
                .With("finishDate", finishDate)
                .WithToken(),
            del
        );

    /// <summary>
    /// Besides the trainee, the reply can carry the user, whose boost gauge UserManager takes over.
    /// </summary>
    public void RushTrainingBoostGauge(int characterId, TrainingResultsCompletionHandler? del) =>
        SendForTrainee(
            Post("TrainingManager:SpeedUpTrainingUsingBoostGauge", "/TrainingService/SpeedUpTrainingUsingBoostGauge")
                .With("characterId", characterId)
                .WithDate()
                .WithToken()
                .On<VWUser>("User", UserManager.Instance.TakeBoostGauge),
            del
        );

    /// <summary>
    /// Research with no record gives null, which does not equal Completed and so counts as not
    /// done.
    /// </summary>
    private static bool HasCompletedResearchOf(TrainingDesign design) =>
        ResearchManager.Instance.GetResearch(design.RequiredResearchDesignId)?.ResearchState == ResearchState.Completed;

    /// <summary>
    /// Does nothing when there is no player ship.
    /// </summary>
    private static void PutOnShip(VWMainItem item) => ShipManager.Instance.PlayerShip?.AddItemToShip(item);

    /// <summary>
    /// The common end of the trainee requests. It always passes xpOverride as false and no
    /// endAction, so the results window treats the reply as an ordinary course result.
    /// </summary>
    private static void SendForTrainee(
        ServerCall call,
        TrainingResultsCompletionHandler? del,
        Action<VWMainCharacter>? prepare = null
    )
    {
        VWMainCharacter? trainee = null;
        call.OnCharacter(crew =>
            {
                // Runs before the record is kept for the handler, so GetTrainingUpdate can add the
                // listed gains first and the window then compares complete numbers.
                prepare?.Invoke(crew);
                trainee = crew;
            })
            .Send(reply => del?.Invoke(trainee, xpOverride: false, endAction: null, reply.Error));
    }
}
