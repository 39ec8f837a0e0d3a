/*
 * Turns stat rows into RoomStatLine values that hold a title, a text, bar fills and, for an
 * upgrade, the change. OfRoom and OfWeapon pick the rows and pass them through Describe, which
 * measures one design against a reference, by default the top design from TopOf. CompareRooms and
 * CompareWeapons filter the rows with ShownIn and pass them to Compare, which sets the current
 * design against the target. Nothing is kept between calls; the first and last designs of a line
 * are looked up in RoomManager each time.
 */
namespace Voidwright.Game;

/// <summary>Lists a room design's stats against the best of its line, or against the design that it would become.</summary>
public static partial class RoomStats
{
    public static bool HasWeapon(RoomDesign design) =>
        design.CraftDesign is not null || design.MissileDesign is not null;

    public static List<RoomStatLine> OfRoom(RoomDesign design, RoomStatForm form) =>
        Describe(form == RoomStatForm.Menu ? [roomStatType, .. RoomRows] : RoomRows, design, form);

    /// <summary>
    /// Gives an empty list for a design with neither a craft nor a missile, since WeaponRows then
    /// has no rows.
    /// </summary>
    public static List<RoomStatLine> OfWeapon(RoomDesign design, RoomStatForm form) =>
        Describe(WeaponRows(design, form), design, form);

    public static List<RoomStatLine> CompareRooms(RoomDesign current, RoomDesign target) =>
        [.. ShownIn(RoomRows, current, target).Select(stat => Compare(stat, current, target))];

    /// <summary>
    /// The rows are those of the current weapon. A target without such a weapon shows them unchanged, but for the
    /// craft's attack speed and the volley delay, which it does not have at all.
    /// </summary>
    public static List<RoomStatLine> CompareWeapons(RoomDesign current, RoomDesign target)
    {
        var rows = WeaponRows(current, RoomStatForm.Upgrade);
        // Alike means craft to craft or missile to missile. When a craft room becomes a missile
        // room, its rows must not be measured against the missile's numbers.
        var isAlike = current.CraftDesign is null ? target.MissileDesign is not null : target.CraftDesign is not null;
        if (!isAlike)
        {
            // Comparing current with itself makes before equal after, so no line carries a change
            // or a delta. The lost rows then have their text written again for a value of 0, while
            // their bar stays.
            return
            [
                .. ShownIn([.. rows.Where(stat => stat != weaponStatSpeed)], current, current)
                    .Select(stat =>
                        Compare(stat, current, current) is var line && IsLostWithTheWeapon(stat)
                            ? line with
                            {
                                Text = stat.Write(0, current, RoomStatForm.Upgrade),
                            }
                            : line
                    ),
            ];
        }
        // The type row gets current on both sides, so it does not read as changed even when the
        // target's weapon is of another kind.
        return
        [
            .. ShownIn(rows, current, target)
                .Select(stat => Compare(stat, current, stat == weaponStatType ? current : target)),
        ];
    }

    private static bool IsLostWithTheWeapon(RoomStat stat) =>
        stat == weaponStatAttackSpeed || stat == weaponStatAttackDelay;

    private static RoomStat[] WeaponRows(RoomDesign design, RoomStatForm form)
    {
        RoomStat[] blast = [weaponStatBreachChance, weaponStatExplosionRadius];
        RoomStat[] craft = [weaponStatType, weaponStatHP, weaponStatAttackSpeed];
        RoomStat[] launch = form == RoomStatForm.Upgrade ? [] : [weaponStatDeployedCraft, weaponStatDeploymentDelay];
        // The craft patterns come first, so a design with both a craft and a missile gets craft
        // rows. The Menu arm has to stand above the general craft arm, which would match the same
        // designs.
        return design switch
        {
            { CraftDesign: not null } when form == RoomStatForm.Menu =>
            [
                .. craft,
                .. launch,
                .. StrikeRows,
                .. blast,
                weaponStatMoveSpeed,
                weaponStatAttackDistance,
            ],
            { CraftDesign: not null } =>
            [
                .. craft,
                weaponStatMoveSpeed,
                .. launch,
                weaponStatTarget,
                .. StrikeRows,
                .. blast,
            ],
            { MissileDesign: not null } => [weaponStatType, weaponStatTarget, .. StrikeRows, weaponStatSpeed, .. blast],
            _ => [],
        };
    }

    private static List<RoomStatLine> Describe(RoomStat[] rows, RoomDesign design, RoomStatForm form) =>
        [.. rows.Where(stat => stat.IsShownFor(design, form)).Select(stat => Describe(stat, design, form))];

    private static RoomStatLine Describe(RoomStat stat, RoomDesign design, RoomStatForm form)
    {
        // A kind is a word and not an amount, so its line is finished before any reference is
        // looked up and has no bar.
        if (stat.KindOf is { } kindOf)
            return new(stat.Title(design, form), kindOf(design));

        var (value, top) = (stat.ValueOf(design), TopOf(design, form));
        // A stat may bring its own reference; when it has none, or that gives null, the top
        // design's value is the full mark.
        var reference = stat.ReferenceOf?.Invoke(design, top, form) ?? stat.ValueOf(top);
        var fill =
            stat == roomStatMinRange && form == RoomStatForm.Menu
                ? RoomStat.Share(value, reference)
                : stat.Fill(value, reference);
        return new(stat.Title(design, form), stat.Write(value, design, form), fill);
    }

    /// <summary>
    /// One side is enough to keep a row, so a stat that the upgrade adds or removes is still
    /// listed.
    /// </summary>
    private static IEnumerable<RoomStat> ShownIn(RoomStat[] rows, RoomDesign current, RoomDesign target) =>
        rows.Where(stat =>
            stat.IsShownFor(current, RoomStatForm.Upgrade) || stat.IsShownFor(target, RoomStatForm.Upgrade)
        );

    private static RoomStatLine Compare(RoomStat stat, RoomDesign current, RoomDesign target)
    {
        var title = stat.Title(stat == weaponStatSystemDamage ? target : current, RoomStatForm.Upgrade);
        var (before, after) = (stat.ValueOf(current), stat.ValueOf(target));
        // A missile's target is news only when the target has a missile to aim: never green, and never blank.
        if (stat == weaponStatTarget)
            return after == 0 || before == after
                ? new(title, stat.KindOf!(current))
                : new(title, stat.KindOf!(target)) { Change = StatChange.OtherKind };
        // The upgrade list names a craft room's weapon in the word itself; only a missile's kind is translated there.
        if (stat == weaponStatType && current.CraftDesign is not null)
            return new(title, "Craft");
        // Kinds are compared as numbers, with 0 for none: 0 to 3 is NewKind and 2 to 3 is
        // OtherKind. Going from 3 to 0 is OtherKind too, since only the starting side is tested
        // for 0.
        if (stat.KindOf is { } kindOf)
            return before == after
                ? new(title, kindOf(current))
                : new(title, kindOf(target)) { Change = before == 0 ? StatChange.NewKind : StatChange.OtherKind };

        // A craft's attack speed is drawn as a plain amount on its own, but a shorter one still wins a comparison.
        stat = stat.IsCadence ? stat with { LessIsBetter = true } : stat;
        // A cadence of 0 or less counts as having none, so 0 to 5 is better although 5 is the
        // larger number, and 5 to 4 is better because less is.
        var isBetter = (stat.LessIsBetter ? after < before : after > before) || (stat.IsCadence && before <= 0);
        // Equal values are not better either, so the second test is needed to keep them from being
        // measured as a loss.
        var reference = ComparisonReference(stat, current, target, isWorse: !isBetter && before != after);
        var line = new RoomStatLine(title, stat.Write(after, target, RoomStatForm.Upgrade));
        if (before == after)
            return line with
            {
                Bar = stat == roomStatUnitPrice ? RoomStat.Share(before, after) : stat.Fill(before, reference),
            };

        // The sign follows the numbers and not the verdict: 10 to 8 gets a minus even where less
        // is better. A cadence that is better without falling came from 0 or less, so its gap has
        // no sign.
        var sign =
            after < before ? "-"
            : stat.IsCadence && isBetter ? ""
            : "+";
        // Bar takes the weaker value and UpgradeBar the stronger, whichever way the upgrade goes.
        // Where more is better, both 10 to 15 and 15 to 10 put 10 in Bar and 15 in UpgradeBar.
        return line with
        {
            Change = isBetter ? StatChange.Better : StatChange.Worse,
            Delta =
                after < before && stat.WriteLoss is { } loss
                    ? loss(before, after)
                    : sign + stat.WriteGap(Math.Min(before, after), Math.Max(before, after), target),
            Bar = isBetter ? stat.Fill(before, reference) : stat.Fill(after, IsAttackSpeed(stat) ? before : reference),
            UpgradeBar = stat.Fill(isBetter ? after : before, reference),
        };
    }

    private static double ComparisonReference(RoomStat stat, RoomDesign current, RoomDesign target, bool isWorse)
    {
        var isRoomStat = RoomRows.Contains(stat);
        // A room stat or attack speed that gets worse by growing is measured against the root
        // design of the target's line. Without a root, the top design below serves instead.
        if (isWorse && stat.LessIsBetter && (isRoomStat || IsAttackSpeed(stat)) && RootOf(target) is { } root)
            return stat.ValueOf(root);

        var followsCurrent = isWorse || (!isRoomStat && current.CraftDesign is not null);
        return stat.ValueOf(TopOf(followsCurrent ? current : target, RoomStatForm.Upgrade));
    }

    /// <summary>
    /// Matches by label, because Compare passes on a copy with LessIsBetter switched on, which need
    /// not equal the stored stat.
    /// </summary>
    private static bool IsAttackSpeed(RoomStat stat) => stat.Label == weaponStatAttackSpeed.Label;

    /// <summary>
    /// The popup finds the top by root id and falls back to the design itself, which is then its
    /// own reference.
    /// </summary>
    private static RoomDesign TopOf(RoomDesign design, RoomStatForm form) =>
        form == RoomStatForm.Popup
            ? RoomManager.Instance.GetMaxLevelRoomDesign(design.RootRoomDesignId) ?? design
            : RoomManager.Instance.GetMaxLevelRoomDesignRecursively(design);

    private static RoomDesign? RootOf(RoomDesign design) =>
        RoomManager.Instance.GetRoomDesignById(design.RootRoomDesignId);
}
