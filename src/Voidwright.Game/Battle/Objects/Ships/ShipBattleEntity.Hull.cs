namespace Voidwright.Game;

// The hull and the shield, both in hundredths, and the ways out of a battle: defeat and escape.
public sealed partial class ShipBattleEntity
{
    /// <summary>The single just above a third, so that reactors at exactly a third count as critical.</summary>
    public const float CriticalReactorPercent = 0.33333337f;

    private const double LowHullShare = 0.125;
    private const float AlarmSeconds = 5;
    private const int ShieldFlareFrames = 10;

    /// <summary>The half axes of the shield's ellipse, as a share of the ship's width and height.</summary>
    private const double ShieldReach = 0.6;

    /// <summary>Shield beyond what the shield rooms hold. It goes first.</summary>
    public double overchargedShields;

    private (VWRoom[] Rooms, bool Fixed, int Value)? maxShield;
    private int shieldRecoverCounter;
    private bool isWhiteShield;

    /// <summary>It goes below 0 when a hit is more than enough.</summary>
    public double Hp
    {
        get => Record.ConvertedHp;
        set => Record.ConvertedHp = value;
    }

    public double MaxHp => Record.MaxHp;

    public double StartingHp { get; private set; }

    /// <summary>
    /// The shield rooms' capacity, which the AI's conditions ask for many times a frame. A battle's rooms keep their
    /// status and design, so it is worked out again only when the ship's rooms are replaced. Other records' rooms can
    /// finish their construction at any moment, so for them it is worked out each time.
    /// </summary>
    public double MaxShield
    {
        get
        {
            var rooms = Record.Rooms;
            if (maxShield is not { } known || known.Rooms != rooms)
                maxShield = known = (
                    rooms,
                    Array.TrueForAll(rooms, static room => room is VWBattleRoom),
                    Record.MaxShield
                );
            return known.Fixed ? known.Value : Record.MaxShield;
        }
    }

    public override double ActiveShield => Shield + overchargedShields;

    private bool CanBeRevived =>
        Record.GetAllItemsBySubType(ItemSubType.Revive).Count > 0
        && !Driver.IsReplay
        && BattleManager.Instance.missionEvent is not null
        && this == Driver.attackingShipEntity;

    /// <summary>The width of the field on which the two ships stand.</summary>
    private int FieldWidth => (Record.columns + enemyShipEntity.Record.columns) * (int)Grid.GRID_WIDTH * 5 / 2;

    public void TakeDamage(int damage)
    {
        Report?.hullDamage += Math.Min(Hp, damage);
        Hp -= damage;
        RefreshStatusPanel();
        Report?.currentShipHp = Math.Max(0, Hp);
        // A battle played apart is ended by its player once a hull falls this low; its alarm and its ending would reach
        // the screens of the scene that is loaded.
        if (Hp > MaxHp * LowHullShare || BattleController.Instance is { IsApart: true })
            return;

        CameraEffects?.StartLowHealthIndicator();
        if (Hp > 0)
        {
            if (!Configuration.BattleAlarmDisabled && IsPlayerShip)
                AlertController.ShowTemporaryAlarm(AlarmSeconds);
            return;
        }

        CameraEffects?.StopLowHealthIndicator();
        if (Driver.SparedByLoggedRevive(this))
            return;
        if (CanBeRevived)
            Driver.AskToUseRevive();
        else
            Driver.ShipDestroyed(this);
    }

    public void ShieldDamage(double amount)
    {
        Report?.shieldDamage += Math.Min(ActiveShield, amount);
        if (overchargedShields > 0)
            (overchargedShields, amount) = (
                Math.Max(0, overchargedShields - amount),
                Math.Max(0, amount - overchargedShields)
            );
        Shield = Math.Max(0, Shield - amount);
        ShieldHit();
        CheckShieldStatus();
    }

    /// <param name="overcharge">The most that may spill over a full shield. The spill replaces any earlier one.</param>
    public void RegenerateShields(int shieldRegen, int overcharge)
    {
        var available = Record.AvailableShield;
        overchargedShields = Math.Min(Math.Max(Shield + shieldRegen - available, 0), overcharge);
        Shield = Math.Min(available, Shield + shieldRegen);
        RefreshStatusPanel();
        CheckShieldStatus();
    }

    /// <summary>Keeps the shield within what its rooms hold, and shows the bubble while there is any.</summary>
    public void CheckShieldStatus()
    {
        Shield = Math.Max(0, Math.Min(Shield, Record.AvailableShield));
        shipShield.SetActive(Shield > 0);
    }

    public void ShieldGeneratorDestroyed()
    {
        var available = Record.AvailableShield;
        if (Shield > available)
        {
            Shield = available;
            if (available <= 0)
                overchargedShields = 0;
            RefreshStatusPanel();
            this.Sound("PowerDown.ogg");
        }
        CheckShieldStatus();
    }

    public void ProduceShield(bool produce)
    {
        foreach (var room in RoomsOf(RoomType.Shield).OfType<ShieldRoomEntity>())
            room.isProducing = produce;
    }

    public void ShieldHit()
    {
        shipShield.ShowPicture(Record.ShieldActiveSprite);
        (shieldRecoverCounter, isWhiteShield) = (ShieldFlareFrames, true);
        if (!BattleController.IsSkippingFrames)
            RunRoutine(ShieldPulse(shipShield.Transform.GetChild(0).SceneObject));
    }

    public void RecoverShield()
    {
        shipShield.ShowPicture(Record.ShieldSprite);
        isWhiteShield = false;
    }

    public bool IsPointInShield(double x, double y)
    {
        var (across, up) = (x - Position.x, y - Position.y);
        var (halfWidth, halfHeight) = (ShieldReach * Width, ShieldReach * Height);
        return across * across / (halfWidth * halfWidth) + up * up / (halfHeight * halfHeight) < 1;
    }

    /// <summary>Where a shot ends: a third of the way to its aim if its line meets a raised shield, or else at the aim.</summary>
    public Vector2Double GetShieldHitPosition(Vector2Double aim, Vector2Double start)
    {
        if (ActiveShield <= 0)
            return new(aim);
        var slope = (start.y - aim.y) / (start.x - aim.x);
        var direction = aim.x > start.x ? 1 : -1;
        for (int step = 0, steps = FieldWidth; step < steps; step++)
        {
            if (IsPointInShield(start.x + direction * step, start.y + slope * direction * step))
                return Vector2Double.MoveTowards(start, aim, Vector2Double.Distance(start, aim) / 3);
        }
        return new(aim);
    }

    public void Defeated()
    {
        Tweens.Stop(SceneObject);
        foreach (var child in Transform.Children)
            Tweens.Stop(child.SceneObject);
        (Record.Hp, Hp, Record.UpdateDate) = (0, 0, SharedManager.CurrentTime(checkBattleTime: true));
        ShipMoveOut();
        AnimateShipDefeatExplosionsNew();
    }

    /// <summary>Whether the reactors are down to a third of their hit points. A ship without any is not critical.</summary>
    public bool CheckReactorsCritical()
    {
        var (hp, maxHp) = (0, 0);
        foreach (var reactor in RoomsWithHpOf(CategoryType.None, RoomType.Reactor))
        {
            var (own, most) = ((int)reactor.Hp, (int)reactor.MaxHp);
            (hp, maxHp) = (checked(hp + own), checked(maxHp + most));
        }
        return (float)hp / maxHp <= CriticalReactorPercent;
    }

    /// <summary>The chance of getting away, in percent: this ship's share of both ships' piloting.</summary>
    public int GetEscapeProbability(ShipBattleEntity enemy)
    {
        var (own, foe) = (SumEscapePoints(), enemy.SumEscapePoints());
        return CheckReactorsCritical() || TotalPowerGenerated < Record.MaxPower / 3 || own + foe == 0
            ? 0
            : (int)MathF.Floor(own * 100 / (own + foe));
    }

    // Added up in single precision, in the order of the bridges; the HUD asks for it in every frame.
    private float SumEscapePoints()
    {
        var sum = 0f;
        foreach (var bridge in RoomsOf(RoomType.Bridge))
        {
            if (!bridge.IsDisabled && IsBuilt(bridge))
                sum += bridge.EscapePoint;
        }
        return sum;
    }
}
