namespace Voidwright.Game;

/// <summary>A crew member on the home ship, who strolls about with its pet and hatches from the merge capsule.</summary>
public class CharacterMainEntity : CharacterEntity
{
    private const float PetScale = 0.6f;

    [Wired]
    private Template<CrewMergeCapsule> mergePrestigeTemplate = null!;

    private CrewMergeCapsule? currentPrestigeSceneObject;

    /// <summary>Where each of the shared pieces belongs in the bar.</summary>
    private Vector3[] barPlaces = [];

    public VWMainCharacter? VWMainCharacter => Character as VWMainCharacter;

    private ControlGroup Group => SceneObject.RequireComponent<ControlGroup>();

    protected override bool SkipsTint => false;

    public override void ResetLevelUpAnimation()
    {
        if (VWMainCharacter is not null)
            base.ResetLevelUpAnimation();
    }

    public override void BeginWander(float delay)
    {
        base.BeginWander(delay);
        if (petEntity.Exists() && SceneObject.IsActiveInHierarchy)
            RunRoutine(PetToggleAnimationState());
    }

    public override void StopWander()
    {
        base.StopWander();
        StopRoutine(nameof(PetToggleAnimationState));
        petEntity.OrNull()?.ToggleAnimationState(PetEntity.AnimationState.Instant);
    }

    public override void WearView(ItemDesign? itemDesign, ItemSubType subType)
    {
        base.WearView(itemDesign, subType);
        if (subType != ItemSubType.EquipmentPet || itemDesign is null)
            return;

        if (!petEntity.Exists())
        {
            petEntity = Templates.Of<PetMainEntity>().Create(Transform.Parent);
            pet = petEntity.SceneObject;
            (pet.Transform.LocalScale, pet.Transform.Position) = (new(PetScale, PetScale, 1), Transform.Position);
        }
        petEntity.Follow(itemDesign, GivePetCharPos);
    }

    public Vector2 GivePetCharPos() => Transform.Position.XY - new Vector2(0, HalfCell);

    public override void RemoveDonatedCrew(bool destroy, RoomEntity? teleportTarget = null)
    {
        base.RemoveDonatedCrew(destroy, teleportTarget);
        // One who only changes rooms is still aboard.
        if (
            (destroy || !teleportTarget.Exists())
            && ShipManager.Instance.PlayerShip?.VWMainCharacters is { } aboard
            && aboard.FirstOrDefault(crew => crew.CharacterId == Id) is { } record
        )
            aboard.Remove(record);
        MainSceneUIManager.Instance.OrNull()?.UpdateAllResourcePanels();
    }

    public override void CharacterDie()
    {
        StopWander();
        base.CharacterDie();
    }

    public void RushMerge()
    {
        Character.AvailableDate = SharedManager.CurrentTime();
        MergeTimerExpired();
    }

    /// <summary>Calls the camera over, and opens the capsule before it.</summary>
    public override void MergeTimerExpired()
    {
        DestroyNotification();
        base.MergeTimerExpired();
        MainSceneController
            .Instance.OrNull()
            ?.SetFocusTarget(SceneObject, animate: true, animTime: 0.8f, delay: 0, refocusOnShip: true, final: false);
        CleanUpPrestigeAnimation();
        (Group.alpha, shouldWander) = (0, false);

        var capsule = currentPrestigeSceneObject = mergePrestigeTemplate.Create(mergeImage.Transform.Parent);
        capsule.showCrewDelegate += ShowPrestigeCrew;
        capsule.animationEndedDelegate += CleanUpPrestigeAnimation;
        capsule.RunAfter(1, capsule.Open);
    }

    public void ShowPrestigeCrew() => Tweens.Value(Legs, 0, 1, 0.2f, alpha => Group.alpha = alpha);

    public void CleanUpPrestigeAnimation()
    {
        if (currentPrestigeSceneObject.OrNull() is not { } capsule)
            return;
        (capsule.showCrewDelegate, capsule.animationEndedDelegate, currentPrestigeSceneObject) = (null, null, null);
        capsule.DestroyObject();
        (Group.alpha, shouldWander) = (1, true);
        BeginWander(1);
    }

    public override void EnableObjects(bool active)
    {
        foreach (var piece in SharedBarPieces)
            piece.OrNull()?.SetActive(active);
    }

    public override void MoveToWorldContainer(BatchingContainer batchingController)
    {
        // The bar of one who is merging has to fade with the capsule, and that of the dead to stay hidden.
        if (hasMovedToWorld || !Character.IsAvailable || !IsAlive)
            return;

        hasMovedToWorld = true;
        barPlaces = Array.ConvertAll(SharedBarPieces, piece => piece.Transform.LocalPosition);
        bar.Transform.SetParent(batchingController.Bar.Transform);
        crewLevelFrame.Transform.SetParent(batchingController.CrewLevelFrameContainer.Transform);
        staminaBar.Transform.SetParent(batchingController.StaminaBar.Transform);
        barBackground.Transform.SetParent(batchingController.BarBackground.Transform);
        EnableObjects(SceneObject.IsActiveInHierarchy);
        PlaceSharedPieces();
    }

    public override void UpdateWorldObjectsPosition()
    {
        if (hasMovedToWorld && !isSelected && Transform.Position != lastWorldPosition)
            PlaceSharedPieces();
    }

    public override void RevertParent()
    {
        if (!hasMovedToWorld)
            return;

        hasMovedToWorld = false;
        foreach (var (piece, place) in SharedBarPieces.Zip(barPlaces))
        {
            piece.Transform.SetParent(barContainer.Transform);
            piece.Transform.LocalPosition = place;
        }
        EnableObjects(true);
    }

    /// <summary>Here the icon shows first, and sparkles whenever it comes back.</summary>
    protected override void ShowLevelUpCycle(float seconds)
    {
        CrossFadeLevel(CycleSwell(seconds));
        if (seconds > 0.75f && levelUpFlash.OrNull()?.GetComponent<ParticleEmitter>() is { ParticleCount: 0 } flash)
            flash.Emit(flash.MaxParticles);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (!IsBound)
            return;

        // A capsule that was cut short never calls back, and would leave the figure unseen.
        CleanUpPrestigeAnimation();
        StartAbsenceTimer();
        ResetLevelUpAnimation();
        // Being switched off has ended the routine, whether it was under way or still waiting to begin.
        if (wander || wanderRoutine is not null)
        {
            wander = false;
            BeginWander(1);
        }
        // Being switched off has ended the parts' alternation too: the pose of the status starts afresh.
        UpdateCharacterStatusAnim();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        RemovePetEntities();
        shipEntity?.characterEntities.Remove(this);
        CurrentRoom?.friendlyCharactersInRoom.Remove(this);
    }

    [Template("CharacterTemplateMain")]
    private void BuildView()
    {
        BuildWorldView();
        mergePrestigeTemplate = Templates.Of<CrewMergeCapsule>();
    }

    private IEnumerator PetToggleAnimationState()
    {
        yield return Yielders.Get(0.1f);
        petEntity.OrNull()?.ToggleAnimationState(PetEntity.AnimationState.Follow);
    }

    // Placed outright, for the containers move with the ship: following the crew member's own step would count that twice.
    private void PlaceSharedPieces()
    {
        lastWorldPosition = Transform.Position;
        for (var i = 0; i < barPlaces.Length; i++)
            SharedBarPieces[i].Transform.Position = barContainer.Transform.TransformPoint(barPlaces[i]);
    }
}
