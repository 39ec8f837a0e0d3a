namespace Voidwright.Game;

// What steers a room: the player's commands, and until the first of those its own list of orders.
public partial class RoomBattleEntity
{
    private const float HighlightSeconds = 0.5f;

    /// <summary>The power that the player last set, to which the room climbs back after damage.</summary>
    public int targetEnergy;

    // How many entries of each list of orders are still to be passed over in this frame.
    protected int skipPowerCommands;
    protected int skipTargetCommands;
    protected int skipItemCommands;

    /// <summary>A command that falls due while the room is stunned is lost.</summary>
    public void RunCommands()
    {
        if (IsPaused)
            return;
        for (var i = 0; i < Commands.Count; i++)
        {
            if (Commands[i].Frame == BattleController.CurrentFrame)
                RunCommand(Commands[i]);
        }
    }

    public virtual void RunCommand(VWCommand command)
    {
        if (command.CommandType != BattleCommandType.SetPower)
            return;
        IsManualPower = Ship.IsManualPower = true;
        var (before, wanted) = (AssignedPower, Math.Max(0, command.Parameter));
        if (wanted > before)
            RaisePower(Math.Min(wanted, AvailableSystemPower) - before);
        else if (wanted >= MaxPowerGenerated)
            LowerPowerTo(wanted);
        targetEnergy = AssignedPower;

        if (targetEnergy != before)
            this.Sound(FormattableString.Invariant($"energy{targetEnergy}"));
        SetHighlighted = true;
        RunAfter(HighlightSeconds, () => SetHighlighted = false);
    }

    public virtual void AICheck()
    {
        if (Ship.IsManualPower || IsManualPower)
            RecoverManualEnergy();
        else
            EnergyActionChoose();
    }

    /// <summary>Climbs back towards the player's setting, one unit a frame.</summary>
    public void RecoverManualEnergy()
    {
        if (AssignedPower < targetEnergy && AssignedPower < AvailableSystemPower)
            RaisePower(1);
    }

    /// <summary>Carries out the first power order whose condition holds.</summary>
    /// <remarks>
    /// Where no order could change the room's power the list is not walked: in most frames every room already holds what
    /// its orders ask for, or asks for more than the ship has free. It is walked all the same while one of its conditions
    /// could be the first over all of a ship's rooms, since that test settles what those rooms are for the battle.
    /// </remarks>
    public void EnergyActionChoose()
    {
        if (!NoPowerOrderChangesAnything() || Driver.AnyTestSettlesAllRooms(Record.setPowerActionList, this))
            WalkPowerOrders();
    }

    /// <summary>The orders in turn, until the first that is due.</summary>
    internal void WalkPowerOrders()
    {
        foreach (var order in Record.setPowerActionList)
        {
            if (!IsDue(order, ActionTypeKeys.SkipSetPower, ref skipPowerCommands))
                continue;
            EnergyEvent(order.Action);
            return;
        }
    }

    public void EnergyEvent(ActionTypeDesign action)
    {
        if (action.ActionTypeKey == ActionTypeKeys.KeepCurrentPower)
            return;
        var goal = PowerGoal(action);
        if (goal > AssignedPower)
            RaisePower(goal - AssignedPower);
        else if (goal < AssignedPower && action.ActionTypeParameterRelativity == ActionTypeParameterRelativity.Relative)
        {
            // A step down lets the room stop its work before the ship's pool has the power back.
            var freed = AssignedPower - goal;
            AssignPower(goal);
            Ship.ReleasePower(freed);
        }
        else if (goal < AssignedPower)
            LowerPowerTo(goal);
        UpdateHPBars();
    }

    /// <summary>The power that an order would have the room hold, before the ship's pool has its say.</summary>
    internal int PowerGoal(ActionTypeDesign action)
    {
        if (
            action.ActionTypeKey == ActionTypeKeys.KeepCurrentPower
            || action.ActionTypeCategory != ActionTypeCategory.SetPower
        )
            return AssignedPower;
        var amount = action.ActionTypeParameterValue;
        return (action.ActionTypeParameterRelativity, amount) switch
        {
            (ActionTypeParameterRelativity.Relative, > 0) => Math.Max(
                AssignedPower,
                Math.Min(AssignedPower + amount, AvailableSystemPower)
            ),
            (ActionTypeParameterRelativity.Relative, < 0) => Math.Min(
                AssignedPower,
                Math.Max(0, AssignedPower + amount)
            ),
            (ActionTypeParameterRelativity.Absolute, _) => Math.Min(Math.Max(0, amount), AvailableSystemPower),
            _ => AssignedPower,
        };
    }

    /// <summary>
    /// Whether every power order of the room would leave it as it is: each keeps the power that the room holds, or asks
    /// for more while the ship has none free, which is granted nothing. A skip only passes over other orders.
    /// </summary>
    internal bool NoPowerOrderChangesAnything()
    {
        var orders = Record.setPowerActionList;
        if (powerReach is not { } reach || reach.Orders != orders.Count)
            powerReach = reach = PowerOrderReach.Of(orders);
        var (held, most, poolIsEmpty) = (AssignedPower, AvailableSystemPower, Ship.TotalPowerAvailable == 0);
        // Taking away leaves a room without power as it is; adding, one that holds all it may.
        if ((reach.Lowers && held > 0) || (reach.Raises && most > held && !poolIsEmpty))
            return false;
        if (!reach.Sets)
            return true;
        // A setting is held to what the room may hold, which keeps the least and the most of them in their order.
        var (least, highest) = (
            Math.Min(Math.Max(0, reach.LeastSet), most),
            Math.Min(Math.Max(0, reach.MostSet), most)
        );
        return poolIsEmpty ? least >= held : least == held && highest == held;
    }

    /// <summary>What the room's power orders can ask for, gathered once: a battle's rooms keep their orders to the end.</summary>
    private PowerOrderReach? powerReach;

    /// <summary>The kinds of change that a list of power orders holds, as <see cref="PowerGoal"/> works each out.</summary>
    /// <param name="Orders">The length of the list that it was gathered from.</param>
    /// <param name="Sets">Whether an order sets the power to a number, the least of them and the most.</param>
    private readonly record struct PowerOrderReach(
        int Orders,
        bool Raises,
        bool Lowers,
        bool Sets,
        int LeastSet,
        int MostSet
    )
    {
        public static PowerOrderReach Of(List<AIActionEntry> orders)
        {
            var reach = new PowerOrderReach(orders.Count, false, false, false, int.MaxValue, int.MinValue);
            foreach (var (_, action) in orders)
            {
                if (
                    action.ActionTypeKey is ActionTypeKeys.SkipSetPower or ActionTypeKeys.KeepCurrentPower
                    || action.ActionTypeCategory != ActionTypeCategory.SetPower
                )
                    continue;
                var amount = action.ActionTypeParameterValue;
                reach = action.ActionTypeParameterRelativity switch
                {
                    ActionTypeParameterRelativity.Relative when amount > 0 => reach with { Raises = true },
                    ActionTypeParameterRelativity.Relative when amount < 0 => reach with { Lowers = true },
                    ActionTypeParameterRelativity.Absolute => reach with
                    {
                        Sets = true,
                        LeastSet = Math.Min(reach.LeastSet, amount),
                        MostSet = Math.Max(reach.MostSet, amount),
                    },
                    _ => reach,
                };
            }
            return reach;
        }
    }

    /// <summary>The first lesson is to power the rooms by hand, so in it they all start by switching themselves off.</summary>
    /// <remarks>
    /// The attacker's go into the battle's log with the attacker's other commands, so a battle run again from a log that
    /// tells the tutorial finds them there, and only the defender's rooms give theirs again.
    /// </remarks>
    public void CheckTutorial()
    {
        if (
            BattleController.CurrentFrame == 1
            && Driver.Tutorial <= TutorialStep.PowerUp
            && !(Driver.CircumstancesFromLog && Ship == Driver.attackingShipEntity)
        )
            Driver.AddCommand(this, this, BattleCommandType.SetPower);
    }

    /// <summary>Whether an order is to be carried out: it is not passed over, its condition holds, and it is no skip itself.</summary>
    protected bool IsDue(AIActionEntry order, string skipKey, ref int skips)
    {
        if (skips > 0)
        {
            skips--;
            return false;
        }
        if (!Driver.HoldsForAny(order.Condition, this))
            return false;
        if (order.Action.ActionTypeKey != skipKey)
            return true;
        skips += order.Action.ActionTypeParameterValue;
        return false;
    }
}
