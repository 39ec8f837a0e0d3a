namespace Voidwright.Game;

// Standing and strolling in a room outside battle, and leaving it by teleport.
public partial class CharacterEntity
{
    public const float wanderPeriodMin = 10;
    public const float wanderPeriodMax = 15;

    /// <summary>Its column of the room's floor; -1 for none.</summary>
    public int currentGridPosition = -1;

    /// <summary>Whether the wander routine is under way.</summary>
    public bool wander;

    /// <summary>Clearing it holds the wander routine up without ending it.</summary>
    public bool shouldWander = true;

    protected Routine? wanderRoutine;

    /// <summary>The walk under way, which the wander routine steps.</summary>
    private (float Target, float Speed)? walk;

    /// <summary>In units a second; a design's speed of 1 is 20.</summary>
    private float WanderSpeed => (float)Math.Round((Character.CharacterDesign?.WalkingSpeed ?? 0) * 100_000) / 5000;

    /// <summary>Chooses a place on the room's floor: its own in the crew's order, or else a free one at random.</summary>
    public void SetToAvailableGridPosition(bool doNotRandomize)
    {
        if (CurrentRoom.OrNull() is not { } room)
            return;

        if (doNotRandomize || Configuration.CrewWanderDisabled)
            currentGridPosition = room.GetOrderedGridPositionOfCrew(Id);
        else if (room.GetAvailableGridPositionNums() is [_, ..] free)
            currentGridPosition = free[Rng.Range(0, free.Count - 1)];
        else
            currentGridPosition = Rng.Range(0, (room.RoomDesign?.Columns ?? 1) - 1);
        currentGrid = room.GetGridByPositionNum(currentGridPosition);
    }

    /// <summary>Keeps its place on the floor, unless that is no longer there or no longer its alone.</summary>
    public void CheckAndSetToOriginGrid(bool doNotRandomize)
    {
        if (CurrentRoom.OrNull() is not { } room)
            return;

        VWRDebug.Log("Checking Position...");
        if (Configuration.CrewWanderDisabled)
            room.ReorderCrewPositions();
        else if (room.CheckGridPositionOccupied(this))
            SetToAvailableGridPosition(doNotRandomize);
        else
            currentGrid = room.GetGridByPositionNum(currentGridPosition);
    }

    /// <summary>Turns towards <see cref="currentGrid"/> and, while it wanders, walks there.</summary>
    /// <param name="time">The seconds that the walk will take.</param>
    public void AnimateCrewMoveToGridPosition(float speed, out bool facingLeft, out float time)
    {
        var start = Transform.LocalPosition.X;
        var target = currentGrid?.localPos.X ?? start;
        SwitchFacing(facingLeft = start > target);
        time = speed > 0 ? MathF.Abs(start - target) / speed : 0;
        // A walk to where it stands never starts, and so never ends: the legs go on as they were.
        walk = time == 0 ? null : (target, speed);
    }

    public virtual void BeginWander(float delay)
    {
        if (wander || !SceneObject.IsActiveInHierarchy || !Character.IsAvailable)
            return;
        StopRoutine(wanderRoutine);
        wanderRoutine = RunRoutine(BeginWanderRoutine(delay));
    }

    public virtual void StopWander()
    {
        wander = false;
        StopRoutine(wanderRoutine);
        wanderRoutine = null;
        StopWalking();
        Tweens.Stop(SceneObject);
    }

    public virtual IEnumerator BeginWanderRoutine(float delay)
    {
        yield return Yielders.Get(delay);
        if (wander)
            yield break;

        wander = true;
        SwitchFacing(flipped);
        var (facesLeft, rest) = (flipped, RestPeriod());
        if (currentGrid is null && CurrentRoom.Exists())
            Stroll(out facesLeft, moveLegs: false);

        while (wander && !isSelected)
        {
            if (shouldWander)
            {
                if (rest <= 0 && CurrentRoom.Exists())
                    rest = Stroll(out facesLeft, moveLegs: true) + RestPeriod();
                else if (facesLeft != flipped)
                    SwitchFacing(facesLeft);
                rest -= Time.Delta;
            }
            StepWalk();
            yield return null;
        }
        StopWalking();
        (wander, wanderRoutine) = (false, null);
    }

    /// <summary>Takes its place in the row of trainees, and runs on the spot.</summary>
    public void PlayTrainingAnimation()
    {
        if (CurrentRoom.OrNull() is { friendlyCharactersInRoom: var crew } room)
        {
            var place = crew.Contains(this) ? crew.IndexOf(this) : crew.Count;
            VWRDebug.Log($"{SceneObject.Name}: {place}");
            Position = new(room.Position.x + Grid.GRID_WIDTH * place, room.Position.y + Transform.Height - room.Height);
        }
        Legs.active = true;
    }

    /// <summary>Takes a borrowed crew member off the ship, or else to another room.</summary>
    public virtual void RemoveDonatedCrew(bool destroy, RoomEntity? teleportTarget = null)
    {
        if (destroy)
            shipEntity?.characterEntities.Remove(this);
        if (CurrentRoom.OrNull() is { } room)
        {
            // First, for a teleport without frames arrives at once, perhaps in this very room.
            room.friendlyCharactersInRoom.Remove(this);
            RunTeleportAnimation(destroy, teleportTarget);
        }
        else if (destroy)
        {
            SceneObject.Destroy();
        }
        GameController.CurrentUIManager?.UpdateUI();
    }

    public void RunTeleportAnimation(bool destroy, RoomEntity? teleportTarget = null)
    {
        SceneObject.SetActive(false);
        PlayEffect(
            "TeleportAnimationSent",
            Transform.Position,
            Transform.Parent,
            ended: destroy ? SceneObject.Destroy : Arrive
        );

        void Arrive()
        {
            if (!this.Exists() || !teleportTarget.Exists() || !shipEntity.Exists())
                return;
            SceneObject.SetActive(true);
            var arrived = CharacterManager.Instance.MoveCrewToRoom(this, teleportTarget, shipEntity);
            arrived.PlayEffect("TeleportAnimationArrived", arrived.Transform.Position, arrived.Transform.Parent);
            arrived.InitializeAnimation();
        }
    }

    private static float RestPeriod() => Rng.Range(wanderPeriodMin, wanderPeriodMax);

    /// <summary>Walks to a freshly chosen place; the first walk to a place leaves the legs as they are.</summary>
    /// <returns>The seconds that the walk will take.</returns>
    private float Stroll(out bool facesLeft, bool moveLegs)
    {
        if (moveLegs)
            Legs.active = !Configuration.CrewWanderDisabled;
        SetToAvailableGridPosition(doNotRandomize: false);
        AnimateCrewMoveToGridPosition(WanderSpeed, out facesLeft, out var seconds);
        return seconds;
    }

    /// <summary>Halts a walk where it stands. The wandering goes on.</summary>
    public void StopWalking()
    {
        if (walk is not null)
            SetLegsToIdle();
        walk = null;
    }

    private void StepWalk()
    {
        if (walk is not var (target, speed))
            return;
        var x = Maths.MoveTowards(Transform.LocalPosition.X, target, speed * Time.Delta);
        Transform.LocalPosition = Transform.LocalPosition with { X = x };
        if (x == target)
            StopWalking();
    }
}
