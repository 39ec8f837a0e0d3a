namespace Voidwright.Game;

// The countdowns above the figure: training, a loan to or from the fleet, and a merge. One badge serves all three.
public partial class CharacterEntity
{
    public CharacterNotificationBase? notification;

    [Wired]
    protected Template<CharacterNotificationBase> characterNotificationTemplate = null!;

    private Routine? trainingStatRoutine;

    public CharacterNotificationBase CreateNotification() => characterNotificationTemplate.Create(container.Transform);

    public void DestroyNotification()
    {
        notification.OrNull()?.DestroyNotification();
        notification = null;
    }

    public void StartTraining()
    {
        ShowNotification().SetNotificationIcon(SpriteManager.GetSpriteByKey("donatedIcon"));
        StopWander();
        PlayTrainingAnimation();
        if (Character.TrainingData is [_, ..])
            StartTrainingStatGainChecker();
        ResetTrainTimer();
    }

    public void ResetTrainTimer() => ShowNotification().StartTimer(Character.TrainingEndDate, TrainingComplete);

    public void TrainingComplete()
    {
        notification.OrNull()?.SetNotificationStates(iconState: true, textState: false);
        SetLegsToIdle();
    }

    public void StopTraining()
    {
        DestroyNotification();
        StopRoutine(trainingStatRoutine);
        trainingStatRoutine = null;
        SetLegsToIdle();
        NotificationController.Instance.CancelNotification(NotificationType.Training, Id);
    }

    public void StartTrainingStatGainChecker()
    {
        StopRoutine(trainingStatRoutine);
        trainingStatRoutine = RunRoutine(TrainingStatGainChecker());
    }

    /// <summary>Shows each point of the training at the moment when it is gained. Those already gained are passed over.</summary>
    public IEnumerator TrainingStatGainChecker()
    {
        var (start, now) = (Character.TrainingStartDate, SharedManager.CurrentTime());
        var coming = (Character.TrainingData ?? []).Where(gain => start.AddSeconds(gain.Seconds) > now);
        foreach (var gain in coming.OrderBy(gain => gain.Seconds))
        {
            while (SharedManager.CurrentTime() < start.AddSeconds(gain.Seconds))
                yield return null;
            RunTrainingStatGainAnimation(gain);
        }
    }

    public void RunTrainingStatGainAnimation(Training training)
    {
        var gain = Templates.Of<StatGainAnimator>().Create(container.Transform);
        gain.SetStatGained(training);
        gain.StartAnimating();
    }

    /// <summary>Counts a loan's day down. Leaving the fleet ends it early.</summary>
    public void StartDonationTimer()
    {
        if (!SceneObject.IsActiveInHierarchy)
            return;
        AllianceManager.Instance.leaveAllianceDelegate -= ForceDonationExpire;
        AllianceManager.Instance.leaveAllianceDelegate += ForceDonationExpire;
        ShowNotification().StartTimer(Character.DeploymentDate.AddDays(1), DonationTimerExpired);
    }

    public void ForceDonationExpire()
    {
        notification.OrNull()?.StopNotificationTimer();
        DonationTimerExpired();
    }

    public void DonationTimerExpired()
    {
        // The badge may go on to serve a training, which leaving the fleet must not end.
        AllianceManager.Instance.leaveAllianceDelegate -= ForceDonationExpire;
        if (Character.IsBorrowedCrew)
        {
            RemoveDonatedCrew(destroy: true);
            return;
        }
        DestroyNotification();
        SetCharacterPartBorderColor(CharacterPartBorderColor.Black);
        ApplyGroupColor();
    }

    public void StartMergeTimer() => ShowNotification().StartTimer(Character.AvailableDate, MergeTimerExpired);

    /// <summary>The figure comes back in place of the capsule. The badge stays, its countdown run out.</summary>
    public virtual void MergeTimerExpired() => SetMergeState(false);

    /// <summary>Starts the countdown of a merge or a loan, if the record is in one.</summary>
    protected void StartAbsenceTimer()
    {
        if (!IsBound)
            return;
        if (!Character.IsAvailable)
            StartMergeTimer();
        else if (!Character.DeploymentExpired || Character.IsBorrowedCrew)
            StartDonationTimer();
    }

    private CharacterNotificationBase ShowNotification()
    {
        notification = notification.OrNull() ?? CreateNotification();
        notification.SetActive(true);
        notification.SetNotificationStates(iconState: false, textState: true);
        return notification;
    }
}
