/*
 * Fills the stat rows of the details pane for the item that the chosen research unlocks.
 * ShowComparison hides all the rows, finds the unlocked, previous and best designs, and hands them
 * to one method for each kind of design the item carries. Those methods read a stat at the three
 * levels and pass it to Plain, Whole, Seconds or Signed, which decide whether the row is worth
 * showing and format its texts. Fill and FillTexts then turn the row on, so a row that no method
 * reaches stays hidden. A missing previous level counts as 0 in most rows, which makes the whole
 * new value the gain.
 */
namespace Voidwright.Game;

// What a research does to the item it unlocks: each stat of the item against its previous level, on a bar that the
// chain's best level fills.
public sealed partial class ResearchMenuPanel
{
    // Missile and craft lengths count battle frames; a radius is in hundredths.
    private const double FramesPerSecond = 40;
    /// <summary>
    /// A double, like FramesPerSecond, so that dividing whole numbers keeps the fraction: 250 / 100
    /// gives 2.5, not 2.
    /// </summary>
    private const double RadiusUnit = 100;
    /// <summary>
    /// The reload modifier at which nothing changes; 110 is shown as +10% and 90 as -10%.
    /// </summary>
    private const int UnchangedReload = 100;

    private static readonly Color Better = new(0, 1, 0);
    private static readonly Color Worse = new(1, 0, 0);

    private static string SecondsSymbol => "secondsSymbol".Translate();

    /// <summary>
    /// The rows that ShowComparison hides before each selection. A row that is filled below must be
    /// listed here too, or it would keep showing the values of a research chosen earlier.
    /// </summary>
    private IEnumerable<AttributeMenuItem> ComparisonRows =>
        [
            researchMenuInfoSystemDamage,
            researchMenuInfoHullDamage,
            researchMenuInfoHullDamagePercentage,
            researchMenuInfoCrewDamage,
            researchMenuInfoAPDamage,
            researchMenuInfoShieldDamage,
            researchMenuInfoEMP,
            researchMenuInfoSpeed,
            researchMenuInfoIncendiary,
            researchMenuInfoMineral,
            researchMenuInfoGas,
            researchMenuInfoBuildTime,
            researchMenuInfoHP,
            researchMenuInfoAttack,
            researchMenuInfoRepair,
            researchMenuInfoAbility,
            researchMenuInfoStamina,
            researchMenuInfoAttackSpeed,
            researchMenuInfoReloadSpeed,
            researchMenuInfoDeployedCraft,
            researchMenuInfoDeploymentDelay,
            researchMenuInfoAttackVolley,
            researchMenuInfoAttackDelay,
            researchMenuInfoPilot,
            researchMenuInfoShield,
            researchMenuInfoEngine,
            researchMenuInfoWeapon,
            researchMenuInfoStun,
            researchMenuInfoBreachChance,
            researchMenuInfoExplosionRadius,
        ];

    /// <summary>Compares the unlocked item with its previous level; a research that unlocks no item shows no rows.</summary>
    private void ShowComparison(ResearchDesign selection)
    {
        foreach (var row in ComparisonRows)
            row.SceneObject.SetActive(false);

        var items = ItemManager.Instance;
        if (items.GetItemDesignByResearchDesignId(selection.ResearchDesignId) is not { } unlocked)
            return;
        // The best level comes from the top design of the research chain and may be missing; most
        // rows then have a maximum of 0 and stay hidden.
        var best = items.GetItemDesignByResearchDesignId(selection.TopDesign.ResearchDesignId);
        var previous = unlocked.ParentDesign;

        // The designs are tested independently, since an item can have more than one of them.
        // Without a previous level there is no reload row, as there is nothing to measure the
        // change from.
        if (previous is not null)
            ShowReload(previous, unlocked);
        if (unlocked.MissileDesign is { } missile)
            ShowMissile(previous?.MissileDesign, missile, best?.MissileDesign, unlocked.RootItemDesignId);
        if (unlocked.CraftDesign is { } craft)
            ShowCraft(previous?.CraftDesign, craft, best?.CraftDesign);
        if (unlocked.CharacterDesign is { } crew)
            ShowCrew(previous?.CharacterDesign, crew, best?.CharacterDesign);
        if (best is not null)
            ShowCosts(previous, unlocked, best);
    }

    private void ShowReload(ItemDesign previous, ItemDesign unlocked)
    {
        var highest = ItemManager.Instance.GetHighestItemReloadModifierByRootItemDesignId(unlocked.RootItemDesignId);
        // Works on the distance from 100 instead of the raw modifiers. With 110, 120 and a highest
        // of 130 this gives 10, 20 and 30, so the bars stand at a third and two thirds and the
        // text reads +10%/+30%.
        var (cur, @new, max) = (
            previous.ReloadModifier - UnchangedReload,
            unlocked.ReloadModifier - UnchangedReload,
            highest - UnchangedReload
        );
        var row = researchMenuInfoReloadSpeed;
        Signed(row, cur, @new, max);
        // Signed has just written both texts in its plain default format, so these two lines must
        // come after it to replace them.
        row.barText.Text = $"{Percent(cur)}/{Percent(max)}";
        row.upgradeText.Text = Format("{0:0.##}", @new - cur);

        static string Percent(int value) => Format(value < 0 ? "{0}%" : "+{0}%", value);
    }

    private void ShowMissile(MissileDesign? cur, MissileDesign @new, MissileDesign? max, int rootItemDesignId)
    {
        var items = ItemManager.Instance;
        const string Damage = "{0:0.0#}/{1:0.0#}";
        // The maximum for system and crew damage is looked up across the root item instead of
        // being read from the best level's missile. These two stats go through Signed, so a level
        // that lowers one of them is drawn as a loss.
        var systemMax = items.GetHighestMissileSystemDamageByRootItemDesignId(rootItemDesignId);
        if (systemMax > 0)
            Signed(
                researchMenuInfoSystemDamage,
                cur?.SystemDamage ?? 0,
                @new.SystemDamage,
                systemMax,
                Damage,
                "{0:0.##}"
            );
        var crewMax = items.GetHighestMissileCharacterDamageByRootItemDesignId(rootItemDesignId);
        if (crewMax > 0)
            Signed(
                researchMenuInfoCrewDamage,
                cur?.CharacterDamage ?? 0,
                @new.CharacterDamage,
                crewMax,
                Damage,
                "{0:0.##}"
            );
        ShowWarhead(cur, @new, max, "Volley", "Volley Delay");
        Whole(researchMenuInfoSpeed, cur, @new, max, d => d.Speed, "{0:0.0}/{1:0.0}", "{0:0.0}");
        Plain(researchMenuInfoBreachChance, cur, @new, max, d => d.BreachChance, "{0:0.0}/{1:0.0}", "{0:0.0}");
    }

    /// <summary>
    /// The rows that a craft's own missile shows as a plain missile does; only the titles of the volley rows differ.
    /// </summary>
    private void ShowWarhead(
        MissileDesign? cur,
        MissileDesign @new,
        MissileDesign? max,
        string volleyTitle,
        string delayTitle
    )
    {
        const string Damage = "{0:0.0#}/{1:0.0#}";
        Plain(researchMenuInfoHullDamage, cur, @new, max, d => d.HullDamage, Damage, "{0:0.0}");
        Whole(researchMenuInfoHullDamagePercentage, cur, @new, max, d => d.HullPercentageDamage, Damage, "{0:0.0}");
        Plain(researchMenuInfoAPDamage, cur, @new, max, d => d.DirectSystemDamage, Damage, "{0:0.0}");
        Plain(researchMenuInfoShieldDamage, cur, @new, max, d => d.ShieldDamage, Damage, "{0:0.0}");
        Seconds(researchMenuInfoEMP, cur, @new, max, d => d.EMPLength);
        Seconds(researchMenuInfoIncendiary, cur, @new, max, d => d.FireLength);
        Seconds(researchMenuInfoStun, cur, @new, max, d => d.StunLength);
        Whole(researchMenuInfoAttackVolley, cur, @new, max, d => d.Volley, "{0}/{1}", "{0}");
        // Missiles and craft share the volley rows, so the titles are set on each pass; otherwise
        // a craft's wording would remain when a missile is chosen next.
        researchMenuInfoAttackVolley.titleText.Text = volleyTitle.Translate();
        Seconds(researchMenuInfoAttackDelay, cur, @new, max, d => d.VolleyDelay);
        researchMenuInfoAttackDelay.titleText.Text = delayTitle.Translate();
        // Decided on the raw hundredths, so a best radius of 1, shown as 0.01 before rounding, is
        // enough. A missing best level counts as 0 and fails the test, which is why max cannot be
        // null in the call.
        if ((max?.ExplosionRadius ?? 0) >= 1)
            Radius(cur, @new, max!);
    }

    /// <summary>
    /// The caller has already decided that the row is shown, so force skips the test in Plain.
    /// </summary>
    private void Radius(MissileDesign? cur, MissileDesign @new, MissileDesign max) =>
        Plain(
            researchMenuInfoExplosionRadius,
            (cur?.ExplosionRadius ?? 0) / RadiusUnit,
            @new.ExplosionRadius / RadiusUnit,
            max.ExplosionRadius / RadiusUnit,
            "{0:0.#}/{1:0.#}",
            "{0:0.#}",
            force: true
        );

    private void ShowCraft(CraftDesign? cur, CraftDesign @new, CraftDesign? max)
    {
        Whole(researchMenuInfoHP, cur?.Hp ?? 0, @new.Hp, max?.Hp ?? 0, "{0}/{1}", "{0}");
        // The speed row holds the craft's own flight speed. ShowWarhead leaves that row alone, so
        // the missile's speed does not overwrite it.
        Plain(
            researchMenuInfoSpeed,
            cur?.FlightSpeed ?? 0,
            @new.FlightSpeed,
            max?.FlightSpeed ?? 0,
            "{0:0.0}/{1:0.0}",
            "{0:0.#}"
        );
        ShowReloadTime(cur?.Reload ?? 0, @new.Reload, max?.Reload ?? 0);
        Whole(researchMenuInfoDeployedCraft, cur?.Volley ?? 0, @new.Volley, max?.Volley ?? 0, "{0}/{1}", "{0}");
        Seconds(researchMenuInfoDeploymentDelay, cur?.VolleyDelay ?? 0, @new.VolleyDelay, max?.VolleyDelay ?? 0);

        // Without the craft's missile at this level and the best one, its missile rows have nothing to compare.
        if (@new.MissileDesign is not { } missile || max?.MissileDesign is not { } best)
            return;
        // A previous craft that is missing, or that has no missile, gives null here and counts as
        // 0 in the rows below.
        var was = cur?.MissileDesign;
        const string Damage = "{0:0.0#}/{1:0.0#}";
        Plain(researchMenuInfoSystemDamage, was, missile, best, d => d.SystemDamage, Damage, "{0:0.0}");
        Plain(researchMenuInfoCrewDamage, was, missile, best, d => d.CharacterDamage, Damage, "{0:0.0}");
        ShowWarhead(was, missile, best, "Attack Volley", "Attack Delay");
        Plain(researchMenuInfoBreachChance, was, missile, best, d => d.BreachChance, "{0:0.0#}/{1:0.0#}", "{0:0.0}");
    }

    /// <summary>A faster reload is a shorter time, so the bars show the best time over each one.</summary>
    private void ShowReloadTime(int cur, int @new, int max)
    {
        var row = researchMenuInfoAttackSpeed;
        if (max < 1)
            return;
        FillTexts(
            row,
            cur / FramesPerSecond,
            @new / FramesPerSecond,
            max / FramesPerSecond,
            "{0:0.0#}{2}/{1:0.0#}{2}",
            "{0:0.#}{1}"
        );
        // The share is turned round, best over current, so a shorter time gives a longer bar. For
        // 200, 160 and a best of 120 frames the bars stand at 0.6 and 0.75, and the texts show 5.0
        // over 3.0 seconds and a change of -1. A time of 0, as when there is no previous level,
        // would divide by zero and leaves the bar empty.
        row.currentBar.FillAmount = cur == 0 ? 0 : (float)((double)max / cur);
        row.upgradeBar.FillAmount = @new == 0 ? 0 : (float)((double)max / @new);
        // An improvement is a negative difference here, so the icon is shown on any change; the
        // test in Fill, which wants a rise, would hide it.
        row.upgradeIcon.SceneObject.SetActive(@new != cur);
    }

    private void ShowCrew(CharacterDesign? cur, CharacterDesign @new, CharacterDesign? max)
    {
        Crew(researchMenuInfoHP, cur?.Hp ?? 0, @new.Hp, max?.Hp ?? 0, whole: true);
        Crew(researchMenuInfoAttack, cur?.Attack ?? 0, @new.Attack, max?.Attack ?? 0);
        Crew(researchMenuInfoRepair, cur?.Repair ?? 0, @new.Repair, max?.Repair ?? 0);
        Crew(
            researchMenuInfoAbility,
            cur?.SpecialAbilityArgument ?? 0,
            @new.SpecialAbilityArgument,
            max?.SpecialAbilityArgument ?? 0,
            whole: true
        );
        Crew(researchMenuInfoPilot, cur?.Pilot ?? 0, @new.Pilot, max?.Pilot ?? 0);
        Crew(researchMenuInfoEngine, cur?.Engine ?? 0, @new.Engine, max?.Engine ?? 0);
        Crew(researchMenuInfoShield, cur?.Science ?? 0, @new.Science, max?.Science ?? 0);
        Crew(researchMenuInfoWeapon, cur?.Weapon ?? 0, @new.Weapon, max?.Weapon ?? 0);

        // With whole set, the best level needs at least 1 of the stat; otherwise anything above 0
        // will do. A best value of 0.5 therefore shows an attack row but not an ability row.
        void Crew(AttributeMenuItem row, double was, double now, double top, bool whole = false)
        {
            if (whole ? top < 1 : top <= 0)
                return;
            Fill(row, was, now, top, $"{Format("{0}", was)}/{Format("{0}", top)}", Format("{0}", now - was));
        }
    }

    private void ShowCosts(ItemDesign? cur, ItemDesign @new, ItemDesign max)
    {
        Whole(researchMenuInfoMineral, cur?.MineralCost ?? 0, @new.MineralCost, max.MineralCost, "{0}/{1}", "{0}");
        Whole(researchMenuInfoGas, cur?.GasCost ?? 0, @new.GasCost, max.GasCost, "{0}/{1}", "{0}");
        // Build time is printed with the seconds symbol as it stands, without the division by
        // FramesPerSecond that the battle lengths need.
        Whole(
            researchMenuInfoBuildTime,
            cur?.BuildTime ?? 0,
            @new.BuildTime,
            max.BuildTime,
            "{0:0.0#}{2}/{1:0.0#}{2}",
            "{0:0.#}{1}"
        );
    }

    /// <summary>A stat of a missile at the three levels, the previous and the best being absent as none of it.</summary>
    private void Plain(
        AttributeMenuItem row,
        MissileDesign? cur,
        MissileDesign @new,
        MissileDesign? max,
        Func<MissileDesign, double> stat,
        string barFormat,
        string upgradeFormat
    ) => Plain(row, Of(cur, stat), stat(@new), Of(max, stat), barFormat, upgradeFormat);

    private void Whole(
        AttributeMenuItem row,
        MissileDesign? cur,
        MissileDesign @new,
        MissileDesign? max,
        Func<MissileDesign, int> stat,
        string barFormat,
        string upgradeFormat
    ) => Whole(row, Of(cur, stat), stat(@new), Of(max, stat), barFormat, upgradeFormat);

    private void Seconds(
        AttributeMenuItem row,
        MissileDesign? cur,
        MissileDesign @new,
        MissileDesign? max,
        Func<MissileDesign, int> stat
    ) => Seconds(row, Of(cur, stat), stat(@new), Of(max, stat));

    /// <summary>
    /// For a missing design this gives the default of the stat's type, which is 0 for the int and
    /// double stats used here.
    /// </summary>
    private static T Of<T>(MissileDesign? design, Func<MissileDesign, T> stat)
        where T : struct => design is null ? default : stat(design);

    /// <summary>A stat with a fractional value, shown when the best level has any of it.</summary>
    private void Plain(
        AttributeMenuItem row,
        double cur,
        double @new,
        double max,
        string barFormat,
        string upgradeFormat,
        bool force = false
    )
    {
        // The seconds symbol is passed to every format, as {2} for the bar and {1} for the change.
        // Formats without that placeholder ignore it, since string.Format allows surplus
        // arguments.
        if (max > 0 || force)
            Fill(
                row,
                cur,
                @new,
                max,
                Format(barFormat, cur, max, SecondsSymbol),
                Format(upgradeFormat, @new - cur, SecondsSymbol)
            );
    }

    /// <summary>A whole-numbered stat, shown when the best level has at least one of it.</summary>
    private void Whole(AttributeMenuItem row, int cur, int @new, int max, string barFormat, string upgradeFormat)
    {
        if (max >= 1)
            Fill(
                row,
                cur,
                @new,
                max,
                Format(barFormat, cur, max, SecondsSymbol),
                Format(upgradeFormat, @new - cur, SecondsSymbol)
            );
    }

    /// <summary>A length in battle frames, decided on the frames and shown in seconds.</summary>
    private void Seconds(AttributeMenuItem row, int cur, int @new, int max)
    {
        // Tested before the division: 1 frame is 0.025 seconds, which still counts as having the
        // stat, while a best level of 0 frames leaves the row hidden.
        if (max < 1)
            return;
        // For example 20, 30 and 60 frames become 0.5, 0.75 and 1.5 seconds; the bars stand at a
        // third and a half, and the change reads 0.25.
        var (was, now, top) = (cur / FramesPerSecond, @new / FramesPerSecond, max / FramesPerSecond);
        Fill(
            row,
            was,
            now,
            top,
            Format("{0:0.0#}{2}/{1:0.0#}{2}", was, top, SecondsSymbol),
            Format("{0:0.0#}{1}", now - was, SecondsSymbol)
        );
    }

    /// <summary>A stat that can also fall, drawn red and with the bars swapped when it does.</summary>
    private void Signed(
        AttributeMenuItem row,
        double cur,
        double @new,
        double max,
        string barFormat = "{0}/{1}",
        string upgradeFormat = "{0}"
    )
    {
        // There is no test of the maximum here, so callers decide first whether the row is shown
        // at all. No change counts as a rise, in green, but without the icon.
        var difference = @new - cur;
        FillTexts(row, cur, @new, max, barFormat, upgradeFormat);
        row.upgradeIcon.SceneObject.SetActive(difference != 0);
        var rises = difference >= 0;
        // Sprites and colour are set in both directions because the rows are reused, and one that
        // was red for the last research may have to turn green for this one.
        row.upgradeBar.SetImageSprite(rises ? greenBarSprite : redBarSprite, imageType: ImageMode.Sliced, isBar: true);
        row.upgradeIcon.SetImageSprite(rises ? upgradeSprite : downgradeSprite);
        row.upgradeText.Color = rises ? Better : Worse;
        // The lower value goes to the current bar and the higher to the upgrade bar. A fall from
        // 30 to 20 with a best of 40 gives 0.5 and, in red, 0.75; unswapped, the upgrade bar would
        // be the shorter one.
        var (low, high) = rises ? (cur, @new) : (@new, cur);
        row.currentBar.FillAmount = Share(low, max);
        row.upgradeBar.FillAmount = Share(high, max);
    }

    /// <summary>
    /// Turns the row on and writes its texts, but leaves the bars and the icon to the caller, since
    /// Signed and ShowReloadTime each set them by their own rule.
    /// </summary>
    private static void FillTexts(
        AttributeMenuItem row,
        double cur,
        double @new,
        double max,
        string bar,
        string upgrade
    )
    {
        row.SceneObject.SetActive(true);
        row.upgradePanel.SetActive(true);
        row.barText.Text = Format(bar, cur, max, SecondsSymbol);
        row.upgradeText.Text = Format(upgrade, @new - cur, SecondsSymbol);
    }

    private static void Fill(AttributeMenuItem row, double cur, double @new, double max, string bar, string upgrade)
    {
        row.SceneObject.SetActive(true);
        row.upgradePanel.SetActive(true);
        row.barText.Text = bar;
        row.upgradeText.Text = upgrade;
        row.currentBar.FillAmount = Share(cur, max);
        row.upgradeBar.FillAmount = Share(@new, max);
        // Only a rise shows the icon; a stat that stays the same or falls keeps its texts and bars
        // without it.
        row.upgradeIcon.SceneObject.SetActive(@new - cur > 0);
    }

    /// <summary>
    /// A maximum of 0 gives an empty bar, because dividing doubles by zero would yield infinity or
    /// NaN instead of throwing.
    /// </summary>
    private static float Share(double value, double max) => max == 0 ? 0 : (float)(value / max);

    /// <summary>
    /// The invariant culture keeps a point as the decimal separator whatever the device's language
    /// is.
    /// </summary>
    private static string Format(string format, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);
}
