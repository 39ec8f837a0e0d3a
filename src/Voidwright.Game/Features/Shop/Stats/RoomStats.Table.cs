/*
 * Declares every stat row as a RoomStat that reads a number from a design and says how to title,
 * write and compare it. Small factories (Kind, Duration, InHundredths, RoomDelay, LineDamage) hold
 * the rules that several stats share, and a with-expression then overrides single ones. OfCraft
 * and OfShot turn a missing craft or shot into 0, and a stat at 0 is left out unless it sets
 * Applies. Static fields are initialised from top to bottom, so a stat must be declared above the
 * array that lists it, or the array would hold null.
 */
using static Voidwright.Game.RoomStat;
using static Voidwright.Game.RoomStatForm;

namespace Voidwright.Game;

// The stats themselves. Times count battle frames, and several amounts count hundredths.
public static partial class RoomStats
{
    /// <summary>
    /// Frame counts are divided by this, so 60 frames read as 1.5 seconds.
    /// </summary>
    private const double FramesPerSecond = 40;
    private const float SecondsPerHour = 3600;

    /// <summary>
    /// The constant 1 passes the test for a value above 0, so each design lists its type.
    /// </summary>
    private static readonly RoomStat roomStatType = Kind("Type", _ => 1, room => room.RoomTypeName);
    private static readonly RoomStat roomStatMinLevel = new("Min Lvl", room => room.MinShipLevel);

    private static readonly RoomStat roomStatDefence = new("Defense", room => room.DefaultDefenceBonus)
    {
        TitleOf = (room, form) => room.RoomType == RoomType.Wall && form != Build ? "Armor".Translate() : null,
    };

    /// <summary>
    /// Only the first refill cost is read. Applies looks at the number of costs instead of the
    /// amount, so a price of 0 is still listed.
    /// </summary>
    private static readonly RoomStat roomStatUnitPrice = new(
        "Unit Price",
        room => room.RefillCost.FirstOrDefault()?.quantity ?? 0
    )
    {
        Applies = (room, _) => room.RefillCost.Length > 0,
    };

    /// <summary>
    /// Both ends are converted before they are subtracted, so the gap is in the units shown: a lift
    /// going from 250 to 400 reads 2.5, then 4, with a gap of 1.5.
    /// </summary>
    private static readonly RoomStat roomStatCapacity = new("Capacity", room => room.Capacity)
    {
        TitleOf = (room, _) => room.GetCapacityTitleText(),
        Write = (value, room, _) => WriteCapacity(CapacityIn(room, value), room),
        WriteGap = (low, high, room) => WriteCapacity(CapacityIn(room, high) - CapacityIn(room, low), room),
    };

    private static readonly RoomStat roomStatRange = new("Range", room => room.Range)
    {
        TitleOf = (room, _) => room.GetRangeTitleText(),
        Write = (value, room, form) => Number(value, "0") + (IsCollector(room) && form is Popup or Menu ? "%" : ""),
    };

    /// <summary>
    /// The popup measures against the smaller minimum of the line's root and its top; elsewhere
    /// null leaves the top's own value. As less is better, the bar is the reference over the value:
    /// 2 against a range of 4 fills half.
    /// </summary>
    private static readonly RoomStat roomStatMinRange = new("Min Range", room => room.MinRange)
    {
        TitleOf = (room, _) => room.GetMinRangeTitleText(),
        ReferenceOf = (room, top, form) =>
            form == Popup ? Math.Min((RootOf(room) ?? top).MinRange, top.MinRange) : null,
        LessIsBetter = true,
    };

    /// <summary>
    /// Shields hold this in hundredths, so 1250 reads 12.5; other rooms hold whole units. The
    /// division sits in the value itself, so bars and gaps are scaled too.
    /// </summary>
    private static readonly RoomStat roomStatManCapacity = new(
        "Man. Capacity",
        room => room.ManufactureCapacity / (room.RoomType == RoomType.Shield ? 100.0 : 1)
    )
    {
        TitleOf = (room, _) => room.GetManCapacityTitleText(),
        Write = (value, _, _) => Number(value, "0.#"),
        WriteGap = (low, high, _) => Number(high - low, "0.#"),
    };

    /// <summary>
    /// The stored rate is per second and is shown per hour, except for recycling, which is written
    /// as stored. Write rounds the hourly figure up, while the gap keeps a tenth: 0.01 to 0.02 a
    /// second gives 36.
    /// </summary>
    private static readonly RoomStat roomStatManRate = new("Man. Rate", room => room.ManufactureRate)
    {
        TitleOf = (room, _) => room.GetManRateTitleText(),
        Write = (value, room, _) => WriteRate((float)value, room),
        WriteGap = (low, high, room) =>
            Number((high - low) * (room.RoomType == RoomType.Recycling ? 1 : SecondsPerHour), "0.#"),
    };

    /// <summary>
    /// Applies replaces the test on the enum's number, so a printer is listed even when its type is
    /// None.
    /// </summary>
    private static readonly RoomStat roomStatManType = Kind(
        "Man. Type",
        room => (int)room.ManufactureType,
        room => room.GetManufactureTypeText()
    ) with
    {
        Applies = (room, _) => room.ManufactureType != ItemType.None || room.RoomType == RoomType.Printer,
    };

    private static readonly RoomStat roomStatPowerOutput = InHundredths("Power Output", room => room.MaxPowerGenerated);
    private static readonly RoomStat roomStatMaxPower = InHundredths("Max Power", room => room.MaxSystemPower);
    /// <summary>
    /// RoomDelay already makes less better and sets when the row applies and what fills its bar;
    /// the with-expression keeps all that.
    /// </summary>
    private static readonly RoomStat roomStatReloadRate = RoomDelay("Reload Time", room => room.ReloadTime) with
    {
        IsCadence = true,
        TitleOf = (room, _) => room.GetReloadTimeTitleText(),
    };
    private static readonly RoomStat roomStatCooldownTime = RoomDelay("Cooldown Time", room => room.CooldownTime);
    /// <summary>
    /// The menu rounds to tenths and the other screens to hundredths, so 50 frames read 1.25
    /// outside the menu.
    /// </summary>
    private static readonly RoomStat roomStatActivationDelay = RoomDelay(
        "Charge Time",
        room => room.ActivationDelay,
        form => form != Menu
    );
    private static readonly RoomStat roomStatEnhancementType = Kind(
        "Support Stat",
        room => (int)room.EnhancementType,
        room => room.EnhancementType.ToShortString()
    );

    private static readonly RoomStat weaponStatType = Kind("Type", _ => 1, WeaponKindOf);
    /// <summary>
    /// PlainLoss subtracts the current value from the target's, so 300 to 250 writes -50 with the
    /// sign already in it.
    /// </summary>
    private static readonly RoomStat weaponStatHP = new("HP", OfCraft(craft => craft.Hp)) { WriteLoss = PlainLoss };

    private static readonly RoomStat weaponStatAttackSpeed = Duration(
        "Attack Speed",
        OfCraft(craft => craft.Reload),
        form => form == Upgrade
    ) with
    {
        IsCadence = true,
    };

    private static readonly RoomStat weaponStatMoveSpeed = new("Move Speed", OfCraft(craft => craft.FlightSpeed))
    {
        WriteLoss = PlainLoss,
    };
    private static readonly RoomStat weaponStatDeployedCraft = new("Deployed Crafts", OfCraft(craft => craft.Volley));

    /// <summary>
    /// This is the wait between the craft of one volley; the wait between a craft's shots is
    /// weaponStatAttackDelay. A delay of 0 drops the row.
    /// </summary>
    private static readonly RoomStat weaponStatDeploymentDelay = Duration(
        "Deployment Delay",
        OfCraft(craft => craft.VolleyDelay),
        form => form == Menu
    ) with
    {
        LessIsBetter = true,
    };

    private static readonly RoomStat weaponStatAttackDistance = new(
        "Attack Distance",
        OfCraft(craft => craft.AttackDistance)
    );

    private static readonly RoomStat weaponStatSpeed = new("Speed", OfShot(shot => shot.Speed))
    {
        TitleOf = (_, form) => form is Build or Upgrade ? "M. Speed".Translate() : null,
    };

    /// <summary>
    /// The added 1 also keeps a room without a shot apart: OfShot gives it 0, so the row is left
    /// out.
    /// </summary>
    private static readonly RoomStat weaponStatTarget = Kind(
        "Target",
        // Counted from 1, since every explosion type is a real one.
        OfShot(shot => (int)shot.ExplosionType + 1),
        room => ShotOf(room)?.ExplosionTypeName.Translate() ?? ""
    );

    /// <summary>
    /// In the menu, a room without craft lists this row even when its own damage is 0, provided its
    /// line's highest is above 0. The bar is measured against that highest, so 30 of 120 fills a
    /// quarter.
    /// </summary>
    private static readonly RoomStat weaponStatSystemDamage = LineDamage(
        "System Dmg",
        shot => shot.SystemDamage,
        root => RoomManager.Instance.GetHighestMissileSystemDamageByRootRoomDesignId(root)
    ) with
    {
        TitleOf = (room, form) =>
            room.RoomType == RoomType.AntiCraft && (form == Upgrade || IsGunInMenu(room, form))
                ? "Craft Dmg".Translate()
                : null,
    };

    private static readonly RoomStat weaponStatCrewDamage = LineDamage(
        "Crew Dmg",
        shot => shot.CharacterDamage,
        root => RoomManager.Instance.GetHighestMissileCharacterDamageByRootRoomDesignId(root)
    );

    private static readonly RoomStat weaponStatHullDamage = new("Hull Dmg", OfShot(shot => shot.HullDamage))
    {
        WriteLoss = PlainLoss,
    };

    private static readonly RoomStat weaponStatShieldDamage = new("Shield Dmg", OfShot(shot => shot.ShieldDamage))
    {
        WriteLoss = PlainLoss,
    };

    private static readonly RoomStat weaponStatAPDamage = new("AP Dmg", OfShot(shot => shot.DirectSystemDamage))
    {
        WriteLoss = PlainLoss,
    };
    private static readonly RoomStat weaponStatHullPercentageDamage = new(
        "Hull % Dmg",
        OfShot(shot => shot.HullPercentageDamage)
    );

    /// <summary>
    /// Counts shots. Craft rooms get a longer title because weaponStatDeployedCraft lists a volley
    /// of their craft as well.
    /// </summary>
    private static readonly RoomStat weaponStatAttackVolley = new("Volley", OfShot(shot => shot.Volley))
    {
        WriteLoss = PlainLoss,
        TitleOf = (room, _) => room.CraftDesign is null ? null : "Attack Volley".Translate(),
    };

    private static readonly RoomStat weaponStatAttackDelay = Duration(
        "V. Delay",
        OfShot(shot => shot.VolleyDelay),
        form => form is Build or Menu
    ) with
    {
        TitleOf = (room, form) =>
            room.CraftDesign is null ? null : (form == Build ? "Dep. Delay" : "Attack Delay").Translate(),
        LessIsBetter = true,
    };

    private static readonly RoomStat weaponStatEMPLength = Duration("EMP", OfShot(shot => shot.EMPLength));
    private static readonly RoomStat weaponStatFireLength = Duration("Incendiary", OfShot(shot => shot.FireLength));
    private static readonly RoomStat weaponStatStunLength = Duration("Stun", OfShot(shot => shot.StunLength));
    private static readonly RoomStat weaponStatBreachChance = new("Breach", OfShot(shot => shot.BreachChance))
    {
        WriteLoss = PlainLoss,
    };

    /// <summary>
    /// Held in hundredths, so a radius of 150 reads 1.5.
    /// </summary>
    private static readonly RoomStat weaponStatExplosionRadius = new(
        "AOE",
        OfShot(shot => shot.ExplosionRadius / 100.0)
    )
    {
        Write = (value, _, _) => Number(value, "0.#"),
        WriteGap = (low, high, _) => Number(high - low, "0.#"),
    };

    /// <summary>
    /// The rows of the room page. A stat declared above isn't listed there through this array until
    /// it is added here.
    /// </summary>
    private static readonly RoomStat[] RoomRows =
    [
        roomStatMinLevel,
        roomStatDefence,
        roomStatUnitPrice,
        roomStatCapacity,
        roomStatRange,
        roomStatMinRange,
        roomStatManCapacity,
        roomStatManRate,
        roomStatManType,
        roomStatPowerOutput,
        roomStatMaxPower,
        roomStatReloadRate,
        roomStatCooldownTime,
        roomStatActivationDelay,
        roomStatEnhancementType,
    ];

    /// <summary>
    /// Stats of the shot itself, which serve both guns and craft, since ShotOf finds the shot of
    /// either.
    /// </summary>
    private static readonly RoomStat[] StrikeRows =
    [
        weaponStatSystemDamage,
        weaponStatHullDamage,
        weaponStatCrewDamage,
        weaponStatShieldDamage,
        weaponStatAPDamage,
        weaponStatHullPercentageDamage,
        weaponStatAttackVolley,
        weaponStatAttackDelay,
        weaponStatEMPLength,
        weaponStatFireLength,
        weaponStatStunLength,
    ];

    /// <summary>
    /// The number only decides whether the row applies, while the name is what the player reads.
    /// </summary>
    private static RoomStat Kind(string label, Func<RoomDesign, double> number, Func<RoomDesign, string> name) =>
        new(label, number) { KindOf = name };

    /// <param name="isPrecise">Whether a screen shows hundredths of a second rather than tenths.</param>
    private static RoomStat Duration(
        string label,
        Func<RoomDesign, double> frames,
        Predicate<RoomStatForm>? isPrecise = null
    ) =>
        new(label, room => Math.Max(0, frames(room)) / FramesPerSecond)
        {
            // The value is in seconds by now, and a negative frame count has been raised to 0,
            // which leaves the row out by default. The gap below has tenths on each screen and no
            // unit.
            Write = (seconds, _, form) =>
                Number(seconds, isPrecise?.Invoke(form) == true ? "0.##" : "0.#") + "secondsSymbol".Translate(),
            WriteGap = (low, high, _) => Number(high - low, "0.#"),
        };

    /// <summary>A wait of the room's own, which the popup and the menu also list when only the top of its line has it.</summary>
    /// <summary>
    /// A power stat, which designs hold in hundredths and screens show in whole units. The gap between two designs is
    /// taken in hundredths before it is cut to whole units, so 12.5 to 20 shows +7 and a loss of less than one unit
    /// reads 0. Every screen lists the stat wherever a design has any of it, even less than one unit.
    /// </summary>
    private static RoomStat InHundredths(string label, Func<RoomDesign, int> hundredths) =>
        new(label, room => hundredths(room))
        {
            Write = (value, _, _) => Number((long)value / 100, "G15"),
            WriteGap = (low, high, _) => Number(((long)high - (long)low) / 100, "G15"),
            WriteLoss = (current, target) => Number(((long)target - (long)current) / 100, "G15"),
        };

    /// <summary>
    /// The bar's reference is the root's wait when that is above 0 and shorter than the top's,
    /// except on the build screen. With a root of 40 frames and a top of 80, the top fills 1 s / 2
    /// s, or half. Measured against the top's own 2 s, both would look full. The reference is
    /// divided into seconds because the stat's values are.
    /// </summary>
    private static RoomStat RoomDelay(
        string label,
        Func<RoomDesign, double> frames,
        Predicate<RoomStatForm>? isPrecise = null
    ) =>
        Duration(label, frames, isPrecise ?? (_ => true)) with
        {
            LessIsBetter = true,
            Applies = (room, form) => frames(room) > 0 || (form is Popup or Menu && frames(TopOf(room, form)) > 0),
            ReferenceOf = (room, top, form) =>
                form != Build && RootOf(room) is { } root && frames(root) > 0 && frames(root) < frames(top)
                    ? frames(root) / FramesPerSecond
                    : null,
        };

    /// <summary>A damage that the room menu measures against the highest of the whole line of guns.</summary>
    private static RoomStat LineDamage(
        string label,
        Func<MissileDesign, double> damage,
        Func<int, double> highestOfLine
    ) =>
        new(label, OfShot(damage))
        {
            Applies = (room, form) =>
                (IsGunInMenu(room, form) ? highestOfLine(room.RootRoomDesignId) : OfShot(damage)(room)) > 0,
            ReferenceOf = (room, _, form) => IsGunInMenu(room, form) ? highestOfLine(room.RootRoomDesignId) : null,
            WriteLoss = PlainLoss,
        };

    private static Func<RoomDesign, double> OfCraft(Func<CraftDesign, double> value) =>
        room => room.CraftDesign is { } craft ? value(craft) : 0;

    /// <summary>
    /// Reads through ShotOf, so the same stat serves a gun's missile and the missile that a craft
    /// fires.
    /// </summary>
    private static Func<RoomDesign, double> OfShot(Func<MissileDesign, double> value) =>
        room => ShotOf(room) is { } shot ? value(shot) : 0;

    /// <summary>
    /// A craft room never falls back on its own missile: if its craft has none, the result is null
    /// and the shot's stats count as 0.
    /// </summary>
    private static MissileDesign? ShotOf(RoomDesign room) =>
        room.CraftDesign is { } craft ? craft.MissileDesign : room.MissileDesign;

    /// <summary>
    /// True for any room without craft, even one without a missile, so callers must still allow for
    /// a missing shot.
    /// </summary>
    private static bool IsGunInMenu(RoomDesign room, RoomStatForm form) => form == Menu && room.CraftDesign is null;

    private static bool IsCollector(RoomDesign room) => room.RoomType is RoomType.Mineral or RoomType.Gas;

    /// <summary>
    /// Craft is tested first, so a craft that fires a laser is still named a craft. Anything else
    /// that isn't a laser, a missing missile included, is named a missile.
    /// </summary>
    private static string WeaponKindOf(RoomDesign room) =>
        (
            room.CraftDesign is not null ? "Craft"
            : room.MissileDesign?.MissileType == MissileType.Laser ? "Beam"
            : "Missile"
        ).Translate();

    /// <summary>
    /// Turns a stored capacity into the amount shown: a dodge figure for engines, hundredths into
    /// whole units for lifts and medical rooms, so 250 becomes 2.5. Bars don't pass through here
    /// and compare the stored values.
    /// </summary>
    private static double CapacityIn(RoomDesign room, double capacity) =>
        room.RoomType switch
        {
            RoomType.Engine => BattleManager.DodgeFormulaDefault(capacity),
            RoomType.Lift or RoomType.Medical => capacity / 100,
            _ => capacity,
        };

    /// <summary>
    /// Expects an amount that CapacityIn has already converted. Engines and collectors get whole
    /// percents, so a gap under half a percent reads 0%.
    /// </summary>
    private static string WriteCapacity(double amount, RoomDesign room) =>
        room.RoomType == RoomType.Engine || IsCollector(room) ? Number(amount, "0") + "%" : Number(amount, "0.##");

    // In single precision, as the rate is stored: widened, 0.0125 a second would round up to 46 an hour.
    private static string WriteRate(float rate, RoomDesign room) =>
        room.RoomType == RoomType.Recycling
            ? rate.ToString(CultureInfo.InvariantCulture)
            : string.Format(
                CultureInfo.InvariantCulture,
                room.RoomType == RoomType.Printer ? "{0}%/{1}" : "{0}/{1}",
                MathF.Ceiling(rate * SecondsPerHour),
                "hr".Translate()
            );
}
