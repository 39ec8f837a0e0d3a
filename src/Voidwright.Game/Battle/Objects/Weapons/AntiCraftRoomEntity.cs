namespace Voidwright.Game;

/// <summary>A gun that fires at the enemy's crafts, as long as they are neither too near nor too far.</summary>
public sealed class AntiCraftRoomEntity : WeaponRoomEntity
{
    public CraftEntity? targetCraft;

    /// <summary>The crafts that were in range at the last selection, for a missile that scatters its shots.</summary>
    private readonly List<CraftEntity> targetCraftArray = [];

    public override bool BlockedByCloak => Ship.Cloaking;

    public override bool CanShoot =>
        (targetCraft is { } craft ? craft.InUse && craft.firingRoom?.OwnerId != OwnerId : volley < maxVolley)
        && Missile is not null;

    public override void RunActions()
    {
        if (Ship.Cloaking)
            targetCraft = null;
        base.RunActions();
    }

    public override void AICheck()
    {
        base.AICheck();
        if (!Ship.Cloaking && !IsManualTargeting)
            SelectTargetCraft(ignoreTargetCraft: false);
    }

    /// <summary>Keeps a target that is still in range, and otherwise takes the nearest craft.</summary>
    /// <param name="ignoreTargetCraft">Gathers the crafts in range even if the target stays.</param>
    public void SelectTargetCraft(bool ignoreTargetCraft)
    {
        if (targetCraft is not null && !IsInRange(DistanceTo(targetCraft)))
            targetCraft = null;
        if (targetCraft is null || ignoreTargetCraft)
        {
            var nearest = SurveyCrafts();
            targetCraft ??= nearest;
        }
        if (AssignedPower > 0)
            CheckRotate();
    }

    /// <summary>Turns the turret to its target.</summary>
    public void CheckRotate()
    {
        if (targetCraft is null || !exterior.Exists())
            return;
        var angle = ShotGeometry.Heading(exterior.Transform.Position.XY, targetCraft.Transform.Position.XY);
        exterior.Transform.LocalRotation = Ship.isFlipped ? angle - 180 : angle;
    }

    public override void Attack()
    {
        for (var shots = ShotsDue; shots > 0; shots--, volley--)
        {
            if (targetCraft is null || volley == maxVolley)
                SelectTargetCraft(ignoreTargetCraft: false);
            if (targetCraft is { InUse: true } aimed && Missile is { } missile)
            {
                shotsInVolley++;

                // A volley that hits each craft once keeps its other shots until another comes into range.
                if (ChooseCraft(aimed, missile.ExplosionType) is not { } choice)
                    return;
                targetedEntities.Add(choice);
                FireAt(choice, missile);
            }
            targetCraftArray.Clear();
        }
    }

    private static bool Scatters(ExplosionType? type) =>
        type is ExplosionType.Random or ExplosionType.RandomUnique or ExplosionType.RandomOnce;

    /// <summary>The room's place in the world, written anew for each distance, which it asks for many times a frame.</summary>
    private readonly Vector2Double place = new();

    /// <summary>Refilled by each survey of the crafts, and read at once.</summary>
    private readonly List<CraftEntity> candidateCrafts = [];

    private float DistanceTo(CraftEntity craft) => ShotGeometry.SingleDistance(PlaceInWorld(place), craft.Position);

    private bool IsInRange(float distance) => distance >= Design.MinRange && distance <= Design.Range;

    /// <returns>The nearest in range, except that none displaces one that keeps closer to the hull.</returns>
    private CraftEntity? SurveyCrafts()
    {
        targetCraftArray.Clear();
        CraftEntity? best = null;
        float bestDistance = Design.Range;
        foreach (var craft in Driver.GetCandidateTargetCraftOfAntiCraftRoom(this, candidateCrafts))
        {
            var distance = DistanceTo(craft);
            if (!craft.IsAlive || !IsInRange(distance))
                continue;
            if (distance < bestDistance && (best is null || best.Design.AttackDistance >= craft.Design.AttackDistance))
                (best, bestDistance) = (craft, distance);
            if (Scatters(Missile?.ExplosionType))
                targetCraftArray.Add(craft);
        }
        return best;
    }

    private CraftEntity? ChooseCraft(CraftEntity aimed, ExplosionType type)
    {
        if (shotsInVolley == 1 && maxVolley > 1)
        {
            targetedEntities.Clear();
            return aimed;
        }
        if (!Scatters(type))
            return aimed;
        if (targetCraftArray.Count == 0)
            SelectTargetCraft(ignoreTargetCraft: true);
        return type == ExplosionType.Random
            ? VolleyDraw.AnyOr(aimed, targetCraftArray, shotsInVolley, shotsInVolley)
            : VolleyDraw.Unique(
                aimed,
                targetCraftArray,
                targetedEntities,
                type == ExplosionType.RandomOnce,
                shotsInVolley,
                0
            );
    }

    /// <summary>A queued multiplier is used up, but does nothing against a craft.</summary>
    private void FireAt(CraftEntity craft, MissileDesign missile)
    {
        if (Fire(craft, missile) is not { } shot)
            return;
        shot.bonusDamage = 1;
        if (missile is { MissileType: MissileType.Laser, FlightType: FlightType.Immediate })
            shot.ChangeColor(Color.Red);
    }
}
