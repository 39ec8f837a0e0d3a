namespace Voidwright.Game.Tests;

public sealed class CrewTimerTests : CrewViewTest
{
    [Fact]
    public void ATraineeShowsTheGainsStillToComeAndThenThatItHasFinished()
    {
        TestDesigns.Add(new TrainingDesign { TrainingDesignId = 2, Duration = 20 });
        var crew = InWorld(record =>
        {
            (record.TrainingDesignId, record.TrainingEndDate) = (2, Now.AddSeconds(10));
            record.TrainingData = [new(TrainingStat.Hp, 17), new(TrainingStat.Pilot, 6), new(TrainingStat.Xp, 12)];
        });
        crew.StartTraining();

        List<int> shownBySecond = [];
        for (var second = 0; second < 9; second++)
        {
            Step(second == 0 ? 0.5f : 1);
            shownBySecond.Add(Scenes.FindAll<StatGainAnimator>().Count);
        }
        Assert.Equal([0, 0, 1, 1, 0, 0, 0, 1, 1], shownBySecond);
        Assert.True(crew.Legs.active);

        Step(2);
        var badge = crew.notification!;
        Assert.Equal(
            (true, false, false),
            (badge.notificationIcon.IsActiveSelf, badge.notificationText.IsActiveSelf, crew.Legs.active)
        );
        // The icon keeps its picture's own size, however large.
        Assert.Equal(
            (new Vector2(20, 16), Vector3.One),
            (badge.notificationIcon.Transform.Size, badge.notificationIcon.Transform.LocalScale)
        );
    }

    [Fact]
    public void ABadgeCallsBackOnceAndOnlyForItsLastTimer()
    {
        var badge = InWorld().CreateNotification();
        List<string> ended = [];
        badge.StartTimer(Now.AddSeconds(-5), () => ended.Add("past"));
        badge.StartTimer(Now.AddSeconds(1), () => ended.Add("replaced"));
        badge.StartTimer(Now.AddSeconds(2), () => ended.Add("last"));
        Step(3);
        badge.StartTimer(Now.AddSeconds(1), () => ended.Add("stopped"));
        badge.StopNotificationTimer();
        Step(2);

        badge.StartTimer(Now.AddSeconds(1), () => ended.Add("while hidden"));
        badge.SetActive(false);
        Step(2);
        badge.SetActive(true);
        Assert.Equal(["past", "last", "while hidden"], ended);
    }

    /// <summary>A training that ends while the ship is out of sight shows its end when the ship is seen again.</summary>
    [Fact]
    public void ATrainingThatEndedOutOfSightShowsItsEndOnReturn()
    {
        TestDesigns.Add(new TrainingDesign { TrainingDesignId = 2, Duration = 20 });
        var crew = InWorld(record => (record.TrainingDesignId, record.TrainingEndDate) = (2, Now.AddSeconds(2)));
        crew.StartTraining();
        Step(0.5f);
        crew.SetActive(false);
        Step(3);
        crew.SetActive(true);
        Step();

        var badge = crew.notification!;
        Assert.Equal(
            (true, false, false),
            (badge.notificationIcon.IsActiveSelf, badge.notificationText.IsActiveSelf, crew.Legs.active)
        );
    }

    /// <summary>On a canvas the badge leaves it to its crew view to start it again once shown.</summary>
    [Fact]
    public void ACanvasBadgeShownAgainWaitsToBeStarted()
    {
        var badge = InMenu().CreateNotification();
        List<string> ended = [];
        badge.StartTimer(Now.AddSeconds(1), () => ended.Add("while hidden"));
        badge.SetActive(false);
        Step(2);
        badge.SetActive(true);
        Step();
        Assert.Empty(ended);

        badge.StartTimer(Now.AddSeconds(1), () => ended.Add("started again"));
        Step(2);
        Assert.Equal(["started again"], ended);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMergedCrewMemberHatchesAndIsSeenAgain(bool isInterrupted)
    {
        var crew = InWorld(record => record.AvailableDate = Now.AddSeconds(2));
        crew.StartMergeTimer();
        Assert.Equal((true, false), (crew.mergeImage.IsActiveSelf, IsDrawn(crew.Head)));

        Step(2.5f);
        var head = crew.Head.SceneObject.RequireComponent<SpriteRenderer>();
        Assert.Equal((0, false), (head.Color.A, crew.shouldWander));
        if (isInterrupted)
        {
            crew.SetActive(false);
            crew.SetActive(true);
        }

        Step(4);
        Assert.Equal((1, true, true), (head.Color.A, head.Enabled, crew.wander));
        Assert.Null(Scenes.Find<CrewMergeCapsule>());
        Assert.Null(crew.notification);
    }

    [Fact]
    public void InAMenuTheFigureComesBackAndTheBadgeStays()
    {
        var crew = InMenu(record => record.AvailableDate = Now.AddSeconds(1));
        crew.StartMergeTimer();
        Step(1.5f);

        Assert.Equal((false, true), (crew.mergeImage.IsActiveSelf, IsDrawn(crew.Head)));
        Assert.True(crew.notification.Exists());
    }

    [Fact]
    public void LeavingTheFleetEndsEveryLoanAtOnce()
    {
        var lent = InWorld(record => record.DeploymentDate = Now);
        var borrowed = InWorld(record =>
            (record.CharacterId, record.OwnerShipId, record.DeploymentDate) = (4, 99, Now)
        );
        ShipManager.Instance.PlayerShip!.AddCharacterToShip(borrowed.VWMainCharacter!);
        lent.StartDonationTimer();
        borrowed.StartDonationTimer();

        AllianceManager.Instance.leaveAllianceDelegate!();
        Step();

        Assert.Equal((true, null, false), (lent.Exists(), lent.notification, borrowed.Exists()));
        Assert.Empty(ShipManager.Instance.PlayerShip.Characters);
        Assert.Null(AllianceManager.Instance.leaveAllianceDelegate);
    }

    [Theory]
    [InlineData(37, 25, "02", "02")]
    [InlineData(250, 0, "10", "10")]
    [InlineData(37, 40, "00", null)]
    public void FatigueWearsOffAndOnlyTheShipShowsARestedFace(int fatigue, int hoursAgo, string onShip, string? inMenu)
    {
        string? Face(CharacterEntity crew)
        {
            crew.ShowBubbleAnimation();
            return crew.emojiBubble is { } bubble ? KeyOf(bubble.icon)[^2..] : null;
        }
        void Tire(VWCharacter record) => (record.Fatigue, record.TrainingEndDate) = (fatigue, Now.AddHours(-hoursAgo));

        Assert.Equal((inMenu, onShip), (Face(InMenu(Tire)), Face(InWorld(Tire))));
    }
}
