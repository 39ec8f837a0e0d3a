namespace Voidwright.Game;

// Walking along decks, riding lifts and reaching teleports. A step is one unit, or in a lift the lift's speed.
public sealed partial class CharacterBattleEntity
{
    private const double OnCellTolerance = 0.0001;
    private const double CornerTolerance = 0.001;

    /// <summary>A room to go to as soon as it can, as after a stun.</summary>
    public RoomBattleEntity? preferredTargetRoom;

    /// <summary>It has just been brought home, and does not walk in its next turn.</summary>
    public bool justTeleported;

    /// <summary>Whether a further step is to be had in this frame, which is never the case in a lift.</summary>
    public bool ShouldBonusWalk =>
        !isWaitingLift
        && Status is CharacterStatus.Move or CharacterStatus.Lift
        && Route is [var next, ..]
        && next.localPos.X != Position.x;

    private List<Grid> Route => Path ??= [];

    private double StepLength => Math.Round(Record.speed, 4);

    private bool IsOnShipOfTarget => IsOnAnotherShip == isTargetingAnotherShip;

    public void GoToRoom(RoomBattleEntity room)
    {
        controlMode = default;
        if (room == TargetRoom)
            return;
        var entry = Deck.GetGridForRoomEntry(room, this);
        Deck.CheckRetrieveToOriginalShip(this, room, entry);
        GoToPoint(entry, goToRoom: true, room);
    }

    /// <summary>Walks to another cell of its target room.</summary>
    public void GoToGrid(Grid cell)
    {
        if (cell == targetGrid)
            return;
        Path = Deck.FindingPathFromStart(currentGrid, cell);
        GoToPoint(cell, goToRoom: false, null);
    }

    public void GoToPoint(Grid? cell, bool goToRoom, RoomBattleEntity? room)
    {
        if (cell is not null && !PlanWalk(cell, goToRoom, room))
            return;
        if (CheckIfNeedToDropFirstGrid())
            Route.RemoveAt(0);
        if (Route is [var next, ..])
            CallLiftForNewWalk(next, goToRoom);
        StepNone();
    }

    /// <summary>The way to the cell, or to a teleport when the cell is on the other ship.</summary>
    public List<Grid> FindPathToGrid(Grid cell)
    {
        var path =
            (
                IsOnShipOfTarget
                    ? Deck.FindingPathFromStart(currentGrid, cell)
                    : Deck.FindPathToTeleportRoomForCharacter(this)
            ) ?? [];
        if (path.Count > 0 && CheckIfNeedToDropFirstGrid())
            path.RemoveAt(0);
        return path;
    }

    /// <summary>Whether it is already past the first cell of its path.</summary>
    public bool CheckIfNeedToDropFirstGrid() =>
        Route is [var first, var second, ..] && DistanceTo(second) <= (second.localPos - first.localPos).Length;

    /// <summary>Notes that the path bends at its first cell, onto which the next step must then go exactly.</summary>
    public void CheckIsTurning()
    {
        if (Route is not [{ localPos: var first }, { localPos: var second }, ..])
            isTurning = false;
        else if (first.X == second.X)
            isTurning |= Math.Abs(Position.x - second.X) > CornerTolerance;
        else if (first.Y == second.Y)
            isTurning |= Math.Abs(Position.y - second.Y) > CornerTolerance;
        else
            isTurning = false;
    }

    /// <summary>Takes in a new path without moving.</summary>
    public void StepNone()
    {
        if (Route.Count == 0)
            return;
        isTurning = false;
        UpdateCell();
        if (Route is not [var next, ..] || StepLength <= DistanceTo(next))
            return;
        ReachCell(waitsForOwnLift: false);
    }

    /// <summary>One step towards the first cell of its path.</summary>
    public void Walk()
    {
        if (Route is not [var next, ..])
            return;
        var (dx, dy) = (next.localPos.X - Position.x, next.localPos.Y - Position.y);
        var (across, up) = (Math.Sign(dx), Math.Abs(dy) > OnCellTolerance ? Math.Sign(dy) : 0);
        ShowHeading(across, up);

        Record.speed = Math.Abs(dx) < StepLength ? Deck.GetYSpeedOfCharacterEntity(this) : 1;
        var step = StepLength;
        if (isTurning)
        {
            (Position, isTurning) = (next.LocalPosition, false);
            PassCell();
        }
        else
        {
            Position = new(Position.x + (step * across).RoundToDigits(2), Position.y + (step * up).RoundToDigits(2));
        }

        UpdateCell();
        if (Route is [var ahead, ..] && step > (int)MathF.Round(DistanceTo(ahead) * 100) / 100.0)
            ReachCell(waitsForOwnLift: true);
        IsWorming = CurrentRoom?.RoomDesign?.RoomType == RoomType.Corridor;
    }

    /// <summary>Puts it exactly on the cell at which its walk has ended.</summary>
    /// <returns>Whether that moved it.</returns>
    public bool AdjustLastPosition()
    {
        if (currentGrid is null || previousGrid != currentGrid || DistanceTo(currentGrid) <= (float)OnCellTolerance)
            return false;
        Position = currentGrid.LocalPosition;
        return true;
    }

    public void LiftArrived() => (isWaitingLift, isBoardingLift) = (false, true);

    /// <summary>Whether a room of its own ship can be reached from the teleport that would bring it home.</summary>
    public bool CheckForPathing(RoomBattleEntity room) => WalkFromTeleportTo(room) > 0;

    /// <summary>Has a boarder whose target is at home brought back.</summary>
    /// <returns>False when that is needed and cannot be done.</returns>
    public bool CheckReturnTeleport() =>
        !IsOnAnotherShip
        || isTargetingAnotherShip
        || (
            TargetRoom is { } room && Deck.CheckRetrieveToOriginalShip(this, room, Deck.GetGridForRoomEntry(room, this))
        );

    /// <summary>This frame's steps: those of walking, and those of running for a point of stamina.</summary>
    private void Advance()
    {
        if (justTeleported)
            return;
        if (!isWaitingLift)
        {
            if (Route.Count > 0)
            {
                Walk();
                TakeBonusSteps(Record.WalkSpeed - 1);
            }
            else if (!AdjustLastPosition())
            {
                BeginWork();
            }
        }

        if (Stamina <= 0 || !ShouldBonusWalk || Record.RunSpeed <= Record.WalkSpeed)
            return;
        Stamina--;
        ShowStamina();
        TakeBonusSteps(Record.RunSpeed - Record.WalkSpeed);
        CheckCollectionAbility(CollectionTriggerType.Walk);
    }

    private void TakeBonusSteps(int count)
    {
        while (count-- > 0 && ShouldBonusWalk)
            Walk();
    }

    private void ResumePreferredWalk()
    {
        if (preferredTargetRoom is { } room)
        {
            GoToRoom(room);
        }
        else if (preferredTargetGrid is { } cell)
        {
            if (TargetRoom is not null && cell.Room == TargetRoom)
                GoToGrid(cell);
            preferredTargetGrid = null;
        }
    }

    /// <returns>False when there is no way, and it keeps to its old one.</returns>
    private bool PlanWalk(Grid cell, bool goToRoom, RoomBattleEntity? room)
    {
        var path = FindPathToGrid(cell);
        if (path.Count == 0 && TargetRoom is not null)
        {
            ShowDialogWithMessage(NO_PATH);
            preferredTargetRoom = room;
            return false;
        }

        if (!isTargetingAnotherShip)
            Deck.CharacterReleaseTeleportRoom(this);
        Path = path;
        if (path.Count == 0 && currentGrid is not null && !Position.Equals(currentGrid.LocalPosition))
            path.Add(currentGrid);
        if (path.Count == 0)
        {
            preferredTargetRoom = room;
            return true;
        }

        targetGrid = cell;
        if (goToRoom && room is not null)
        {
            Deck.CharacterChangeTargetRoom(room, this);
            preferredTargetRoom = IsPaused ? room : null;
            if (!IsPaused)
                TargetRoom = room;
        }
        return true;
    }

    private void CallLiftForNewWalk(Grid next, bool goToRoom)
    {
        const int noLift = 0,
            emptyLift = -1;
        var rider = Deck.CharacterGettingIntoLiftAtNextGrid(this, next);
        if (rider == Id)
            return;

        PetDoes(PetEntity.AnimationState.Follow);
        if (rider == emptyLift)
        {
            isWaitingLift = true;
        }
        else if (rider != noLift)
        {
            // Somebody else has the lift, so it steps back onto its own cell and calls again from there.
            if (currentGrid is not null)
                Route.Insert(0, currentGrid);
            Deck.CharacterReleaseLift(this);
        }
        else if (currentGrid is null || Deck.GridBelongsToLift(currentGrid) == noLift)
        {
            isWaitingLift = false;
            Deck.CharacterReleaseLift(this);
        }
        else if (!goToRoom)
        {
            isWaitingLift = false;
        }
    }

    private void ShowHeading(int across, int up)
    {
        if (across != 0 && (flipped != across < 0 || Status != CharacterStatus.Move))
            SwitchFacing(facingLeft: across < 0);
        if (across != 0 && Status != CharacterStatus.Move)
        {
            (Status, actionCounter) = (CharacterStatus.Move, 0);
            PetDoes(PetEntity.AnimationState.Follow);
        }
        if (up != 0)
        {
            Status = CharacterStatus.Lift;
            PetDoes(PetEntity.AnimationState.Follow);
        }
    }

    private void UpdateCell()
    {
        var cell = Deck.ConvertPositionToGrid(Position);
        if (cell == currentGrid)
            return;
        currentGrid = cell;
        Deck.SetCharacterCurrentRoom(this, null);
    }

    /// <param name="waitsForOwnLift">A rider waits at every deck for its lift to say that it is there.</param>
    private void ReachCell(bool waitsForOwnLift)
    {
        CheckIsTurning();
        if (!isTurning)
            PassCell();

        if (Route is [var next, ..])
        {
            var rider = Deck.CharacterGettingIntoLiftAtNextGrid(this, next);
            if (rider == 0 || (rider == Id && !waitsForOwnLift))
                return;
            (isWaitingLift, Status) = (true, CharacterStatus.Stand);
        }
        else if (IsOnShipOfTarget)
        {
            return;
        }
        else
        {
            Status = CharacterStatus.Stand;
            Deck.TeleportCharacter(this);
        }
        PetDoes(PetEntity.AnimationState.Follow);
    }

    private void PassCell()
    {
        previousGrid = Route[0];
        Route.RemoveAt(0);
    }

    /// <summary>In single precision, as the other peers of a battle measure it.</summary>
    private float DistanceTo(Grid cell) => (cell.localPos - Position.ConvertToVector2()).Length;
}
