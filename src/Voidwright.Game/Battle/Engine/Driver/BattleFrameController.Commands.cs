namespace Voidwright.Game;

// What the player does by hand: the only input of a battle, and so all that a replay needs to be told.
public partial class BattleFrameController
{
    private const float UploadIntervalSeconds = 10;

    /// <summary>A burst of commands is uploaded once it has been over for this long.</summary>
    private static readonly TimeSpan UploadLull = TimeSpan.FromSeconds(5);

    public readonly List<VWCommand> allBattleCommands = [];

    private Routine? commandUpdateRoutine;
    private DateTime lastCommandDate;

    /// <summary>The attacker's commands so far, as they are uploaded and stored.</summary>
    public string ManualCommandsString =>
        ManualCommandLog.Write(attackingShipEntity.manualCommands, declinedRevives, circumstances);

    /// <summary>A command for the next frame: none takes effect in the frame in which it is given.</summary>
    /// <param name="parameter">The power to set, or the design of the item to load or use.</param>
    public VWCommand CreateCommand(
        GameEntity? actor,
        GameEntity? target,
        BattleCommandType commandType,
        int parameter,
        bool manual
    ) =>
        new()
        {
            CommandType = commandType,
            actor = actor,
            target = target,
            Frame = currentFrame + 1,
            Parameter = commandType == BattleCommandType.SetPower ? parameter : 0,
            ItemDesignId = commandType is BattleCommandType.UseItem or BattleCommandType.SetItem ? parameter : 0,
            manual = manual,
        };

    /// <inheritdoc cref="CreateCommand"/>
    public void AddCommand(
        GameEntity? actor,
        GameEntity? target,
        BattleCommandType commandType,
        int parameter = 0,
        bool manual = true,
        bool updateServer = true
    )
    {
        var command = CreateCommand(actor, target, commandType, parameter, manual);
        (actor as BattleEntityInterface)?.Commands.Add(command);
        Keep(command, updateServer);
    }

    /// <summary>
    /// Writes a manual command down as given in the frame that is being run, where it has taken effect already by a road
    /// of its own: its actor is not handed it again, but a replay runs it in this frame.
    /// </summary>
    public void RecordCommand(GameEntity actor, GameEntity? target, BattleCommandType commandType)
    {
        var command = CreateCommand(actor, target, commandType, 0, manual: true);
        command.Frame = currentFrame;
        Keep(command, updateServer: true);
    }

    private void Keep(VWCommand command, bool updateServer)
    {
        allBattleCommands.Add(command);
        if (command is { manual: true, actor.shipEntity: ShipBattleEntity ship })
            LogManualCommand(ship, command);
        if (!updateServer)
            return;
        lastCommandDate = Time.UtcNow;
        commandUpdateRoutine ??= RunRoutine(ManualCommandUpdateRoutine());
    }

    /// <summary>Hands the recorded commands of this frame to their actors.</summary>
    public void AddBattleCommandsForCurrentFrame()
    {
        if (string.IsNullOrEmpty(CurrentBattle?.Commands))
            return;
        foreach (var command in allBattleCommands)
        {
            // One that was given just now, in a battle that is being finished, has reached its actor already.
            if (
                command.Frame == currentFrame
                && command.actor is BattleEntityInterface actor
                && !actor.Commands.Contains(command)
            )
                actor.Commands.Add(command);
        }
    }

    /// <summary>Reads the record's log. Its actors are looked up, so the objects must have been registered.</summary>
    public void SetReplayCommands()
    {
        foreach (var command in ManualCommandLog.Read(CurrentBattle?.Commands))
        {
            allBattleCommands.Add(command);
            // A battle that is being finished writes its log anew, and a command without an actor would be left out.
            if (command.CommandType == BattleCommandType.Escape && !IsReplay)
                command.actor = attackingShipEntity;

            // The log names no room or crew member for the ship's use of an item, which only the attacker's revive makes.
            if (command is { CommandType: BattleCommandType.UseItem, actor: null })
            {
                command.actor = attackingShipEntity;
                loggedRevives.Add(command);
            }

            // The log names no actor for a ship's own commands, and only the attacker gives those.
            var byAttacker =
                command.CommandType == BattleCommandType.Escape
                || command.actor is null
                || command.actor.OwnerId == CurrentBattle?.AttackingUserId;
            (byAttacker ? attackingShipEntity : defendingShipEntity).manualCommands.Add(command);
        }
    }

    public void ArrangeReplayCommand()
    {
        ReadCircumstances();
        SetReplayCommands();
        declinedRevives.AddRange(ManualCommandLog.ReadDeclinedRevives(CurrentBattle?.Commands));
        loggedDeclines.AddRange(declinedRevives);
        if (GetCommandsByCommandType(BattleCommandType.Escape, null) is [.., var escape])
            escapeFrame = escape.Frame;
    }

    /// <summary>Every escape, or the commands of another type that are aimed at this room or crew member.</summary>
    public List<VWCommand> GetCommandsByCommandType(BattleCommandType type, GameEntity? target) =>
        allBattleCommands.FindAll(command =>
            command.CommandType == type
            && (type, target, command.target) switch
            {
                (BattleCommandType.Escape, _, _) => true,
                (
                    BattleCommandType.SetPower
                        or BattleCommandType.SetItem
                        or BattleCommandType.SetTarget,
                    RoomEntity asked,
                    RoomEntity aimedAt
                ) => asked.Id == aimedAt.Id,
                (
                    BattleCommandType.SetTarget
                        or BattleCommandType.UseSpecialPower,
                    CharacterEntity asked,
                    CharacterEntity aimedAt
                ) => asked.Id == aimedAt.Id,
                _ => false,
            }
        );

    /// <summary>Uploads the log every so many seconds, so that the server has it even if the battle is never finalised.</summary>
    public IEnumerator ServerHandler(float interval)
    {
        yield return Yielders.Get(interval);
        while (battleRunning)
        {
            UploadCommands();
            yield return Yielders.Get(interval);
        }
    }

    public IEnumerator ManualCommandUpdateRoutine()
    {
        while (Time.UtcNow - lastCommandDate < UploadLull)
            yield return Yielders.Get(1);
        commandUpdateRoutine = null;
        UploadCommands();
    }

    public void StopManualCommandUpdate()
    {
        StopRoutine(commandUpdateRoutine);
        commandUpdateRoutine = null;
    }

    private static void LogManualCommand(ShipBattleEntity ship, VWCommand command)
    {
        ship.manualCommands.Add(command);
        command.Index = ship.manualCommands.Count;
        ReportOf(ship)?.manualCommandCount = command.Index;
        if (TutorialManager.Instance.currentStep > TutorialStep.CloseAIMenu)
            TutorialManager.Instance.ShowTip(TutorialTip.ManualCommand);
    }

    private static BattleReport.ShipReport? ReportOf(ShipEntity ship) => (ship.VWShip as VWBattleShip)?.ShipReport;

    private void UploadCommands()
    {
        if (
            CurrentBattle is { isReplay: false } battle
            && attackingShipEntity.Exists()
            && attackingShipEntity.manualCommands.Count > 0
        )
            BattleManager.Instance.SendCommandsToServer(battle.BattleId, ManualCommandsString);
    }
}
