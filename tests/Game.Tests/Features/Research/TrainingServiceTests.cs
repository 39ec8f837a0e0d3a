/*
 * Sends one crew member through gym courses with the client's TrainingManager and compares the
 * results with the local server. The constructor hires the trainee into the gym, Start begins the
 * seven-minute course, and Ask sends the calls that need only a crew id and a handler. Tests move
 * the clock with RestartBoth to look at a course part way, at its end, or when it is cancelled,
 * rushed or boosted.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

public sealed class TrainingServiceTests : VeteranTest
{
    /// <summary>Seven minutes for 8,000 gas; it adds 3 to 23 stamina and 8 fatigue.</summary>
    private const int LastLaps = 32;
    /// <summary>
    /// A course the gym does not offer to this trainee, used to provoke a refusal.
    /// </summary>
    private const int Ballistics = 50;

    private readonly int trainee;

    /// <summary>
    /// xUnit builds the class anew for each test, so every test gets its own trainee, already in
    /// the gym and with the coaching research completed.
    /// </summary>
    public TrainingServiceTests() =>
        trainee = Hire(
            change: (ship, crew) =>
            {
                crew.RoomId = ship.Rooms.First(room => room.Design.RootRoomDesignId == RoomIds.Gym).RoomId;
                ship.CompleteResearch(Catalog.Starter.Get<ResearchRow>(ResearchIds.Coaching + 1));
            }
        );

    private static TrainingManager Training => TrainingManager.Instance;

    [Fact]
    public void Gains_show_while_a_course_runs_and_are_added_once_when_it_is_finished()
    {
        var gas = Stock(ItemIds.Gas);
        Refused(
            "offers that course",
            done => Training.AddTraining(Ballistics, trainee, SharedManager.CurrentTime(), (_, error) => done(error))
        );
        Assert.Equal(420, Start().TrainingTimeRemaining, tolerance: 2);
        Assert.Equal(gas - 8_000, Stock(ItemIds.Gas));
        Refused("still training", done => Training.FinishTraining(trainee, Handler((error, _) => done(error))));

        RestartBoth(after: TimeSpan.FromSeconds(400));
        // Asking twice must give the same gain while the crew member aboard still has 0 used: an
        // update shows progress without adding it.
        var soFar = Ask(Training.GetTrainingUpdate).StaminaImprovement;
        Assert.Equal((soFar, 0), (Ask(Training.GetTrainingUpdate).StaminaImprovement, Aboard(trainee).TrainingUsed));

        // Together with the 400 seconds before, this makes 430, just past the course's 420.
        RestartBoth(after: TimeSpan.FromSeconds(30));
        var finished = Ask(Training.FinishTraining);
        Assert.InRange(soFar, 1, finished.StaminaImprovement);
        Assert.InRange(finished.StaminaImprovement, 3, 23);
        Assert.Equal(
            (0, 8, finished.StaminaImprovement, finished.StaminaImprovement),
            (
                finished.TrainingDesignId,
                finished.Fatigue,
                finished.TrainingUsed,
                OnServer.Ship.Character(trainee).TrainingUsed
            )
        );
    }

    [Fact]
    public void Cancelling_keeps_what_was_gained_so_far_and_refunds_half()
    {
        var gas = Stock(ItemIds.Gas);
        Start();
        // Half of the 420 seconds, hence 4 of the 8 fatigue and 4,000 of the 8,000 gas back.
        RestartBoth(after: TimeSpan.FromSeconds(210));
        var soFar = Ask(Training.GetTrainingUpdate).TrainingUsed;

        var cancelled = Ask(Training.CancelTraining);

        Assert.Equal((soFar, 4, false), (cancelled.TrainingUsed, cancelled.Fatigue, cancelled.IsTraining));
        Assert.Equal((gas - 4_000, gas - 4_000), (PlayerShip.TotalGas, Stock(ItemIds.Gas)));
    }

    [Fact]
    public void A_rush_costs_what_the_client_took_and_gains_stop_at_the_capacity()
    {
        // Leaves room for a single point. The course gives at least 3 stamina, so a gain of
        // exactly 1 shows the cut at the capacity.
        Arrange(ship => ship.Character(trainee).HpImprovement = ship.Character(trainee).TrainingRoom - 1);
        // The time left is kept from the start, because the rush ends the course and the price
        // depends on what was left before it.
        var (glint, left) = (OnServer.Credits, Start().TrainingTimeRemaining);

        var rushed = Ask((id, handler) => Training.RushTraining(id, SharedManager.CurrentTime(), handler));

        Assert.Equal((1, rushed.TotalTrainingCapacity), (rushed.StaminaImprovement, rushed.TrainingUsed));
        Assert.Equal(glint - SharedManager.GetSpeedUpCostWithConstructionTime(left, true), OnServer.Credits);
        Refused(
            "fully trained",
            done => Training.AddTraining(LastLaps, trainee, SharedManager.CurrentTime(), (_, error) => done(error))
        );
    }

    [Fact]
    public void The_gauge_ends_a_course_before_the_clients_now_and_keeps_the_rest()
    {
        EditOnServer(captain => (captain.World.Settings.BoostGaugeMobile, captain.LastBoostDate) = (900, default));
        Start();

        var boosted = Ask(Training.RushTrainingBoostGauge);

        Assert.True(boosted.TrainingEndDate < SharedManager.CurrentTime() && boosted.TrainingUsed > 0);
        // The gauge held 900 seconds and the course needed 420, which leaves 480; the range allows
        // two seconds more.
        Assert.InRange(User.BoostAmount, 480, 482);
    }

    /// <summary>
    /// Turns the handler's order, crew first and error last, into the error-first order that the
    /// waiting helpers expect.
    /// </summary>
    private static TrainingResultsCompletionHandler Handler(Action<VWServerMessage?, VWCharacter?> done) =>
        new(Training.SceneObject, (crew, _, _, error) => done(error, crew));

    private VWCharacter Start() =>
        Result<VWCharacter>(done =>
            Training.AddTraining(LastLaps, trainee, SharedManager.CurrentTime(), (crew, error) => done(error, crew))
        );

    /// <summary>
    /// Fits requests that take only an id and a handler; calls with further arguments, such as the
    /// rush, are wrapped in a lambda first.
    /// </summary>
    private VWCharacter Ask(Action<int, TrainingResultsCompletionHandler> request) =>
        Result<VWCharacter>(done => request(trainee, Handler(done)));
}
