/*
 * Turns one ship's report into a title, ship-wide figures and six sections that can be folded.
 * BuildView creates the labels and containers and stores them in the fields, so it must run before
 * InitializeShipReport fills them. Each section has a totals text, a container for entries, a
 * button text and a flag, and its toggle method passes these four to ToggleSection. Rooms, crew,
 * crafts and items get an entry each besides their totals, while modules and missiles are only
 * totalled. The figures are computed once, and folding only changes what is visible.
 */
using static Voidwright.Game.BattleReport.ShipReport;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One ship's half of the battle report.</summary>
public sealed class ShipReportUI : Component
{
    /// <summary>
    /// Holds the totals of the section. It is filled while still hidden, so opening the section
    /// needs no further work.
    /// </summary>
    [Wired]
    private TextLabel roomReportsInfoText = null!;

    /// <summary>
    /// Parent of the entries, one for each room.
    /// </summary>
    [Wired]
    private Transform roomReportsContainer = null!;

    [Wired]
    private TextLabel roomReportsToggleButtonText = null!;

    /// <summary>
    /// Starts false to match Section, which builds its texts hidden and its button as "Show". If
    /// the two disagreed, the first click would change nothing visible.
    /// </summary>
    private bool roomReportDisplayed;

    [Wired]
    private TextLabel characterReportsInfoText = null!;

    [Wired]
    private Transform characterReportsContainer = null!;

    [Wired]
    private TextLabel characterReportsToggleButtonText = null!;

    private bool characterReportDisplayed;

    [Wired]
    private TextLabel moduleReportsInfoText = null!;

    [Wired]
    private Transform moduleReportsContainer = null!;

    [Wired]
    private TextLabel moduleReportsToggleButtonText = null!;

    private bool moduleReportDisplayed;

    [Wired]
    private TextLabel craftReportsInfoText = null!;

    [Wired]
    private Transform craftReportsContainer = null!;

    [Wired]
    private TextLabel craftReportsToggleButtonText = null!;

    private bool craftReportDisplayed;

    [Wired]
    private TextLabel missileReportsInfoText = null!;

    [Wired]
    private Transform missileReportsContainer = null!;

    [Wired]
    private TextLabel missileReportsToggleButtonText = null!;

    private bool missileReportDisplayed;

    [Wired]
    private TextLabel itemReportsInfoText = null!;

    [Wired]
    private Transform itemReportsContainer = null!;

    [Wired]
    private TextLabel itemReportsToggleButtonText = null!;

    private bool itemReportDisplayed;

    [Wired]
    private TextLabel shipReportTitleText = null!;

    /// <summary>
    /// Stands outside the sections, so these figures stay visible when everything is folded.
    /// </summary>
    [Wired]
    private TextLabel shipReportInfoText = null!;

    public void InitializeShipReport(BattleReport.ShipReport ship)
    {
        // The name goes through MakeSafe because the label can read markup, and a null name is
        // replaced before that call.
        shipReportTitleText.Text = $"{RichText.MakeSafe(ship.shipName ?? "")} Report";
        shipReportInfoText.Text = SubReportUI.Lines(
            ("Total Hull Damage received: {0}", ship.hullDamage),
            ("Total Shield Damage received: {0}", ship.shieldDamage),
            ("Total Missiles Dodged: {0}", ship.missileDodges),
            ("Cloaks Activated: {0}", ship.cloakCount),
            ("Manual Commands Issued: {0}", ship.manualCommandCount)
        );
        // The values are copied into lists because the methods below go through them several
        // times, once for the entries and once for each total.
        InitializeRoomReports([.. ship.roomReports.Values]);
        InitializeCharacterReports([.. ship.characterReports.Values]);
        InitializeModuleReports([.. ship.moduleReports.Values]);
        InitializeCraftReports([.. ship.craftReports.Values]);
        InitializeMissileReports([.. ship.missileReports.Values]);
        // Kinds of item that were deployed but not used up are left out of both the entries and
        // the type counts. With used quantities of 0, 1 and 4, two kinds remain.
        InitializeItemReports([.. ship.itemReports.Values.Where(item => item.quantityUsed >= 1)]);
    }

    private void InitializeRoomReports(List<RoomReport> rooms)
    {
        rooms.ForEach(room => SubReportUI.Add<RoomReportUI>(roomReportsContainer).InitializeRoomReport(room));
        // Amounts are summed and flags are counted: damage of 30, 0 and 12 gives 42, and two
        // destroyed rooms give 2. EMP time is added per room, so two rooms disabled during the
        // same 100 frames show 200. A ship without rooms shows zeros.
        roomReportsInfoText.Text = SubReportUI.Lines(
            ("Total Damage received: {0}", rooms.Sum(room => room.damageHp)),
            ("Total HP Repaired: {0}", rooms.Sum(room => room.repairedHp)),
            ("Total Rooms Destroyed: {0}", rooms.Count(room => room.isDestroyed)),
            ("Total EMP Duration(Frames): {0}", rooms.Sum(room => room.empDuration)),
            ("Total Missiles Fired: {0}", rooms.Sum(room => room.missilesUsed)),
            ("Total Crafts Launched: {0}", rooms.Sum(room => room.craftsUsed)),
            ("Total Androids Deployed: {0}", rooms.Sum(room => room.androidsUsed)),
            ("Total Charges Fired: {0}", rooms.Sum(room => room.chargesUsed)),
            ("Total Activations: {0}", rooms.Sum(room => room.activations))
        );
    }

    private void InitializeCharacterReports(List<CharacterReport> crew)
    {
        crew.ForEach(member =>
            SubReportUI.Add<CharacterReportUI>(characterReportsContainer).InitializeCharacterReport(member)
        );
        // Abilities are counted by member and not by use, because the report holds only a flag for
        // each. Teleports are a number per member and are summed, so members with 2 and 3
        // teleports show 5.
        characterReportsInfoText.Text = SubReportUI.Lines(
            ("Total Damage received: {0}", crew.Sum(member => member.damageHp)),
            ("Total HP Healed: {0}", crew.Sum(member => member.healedHp)),
            ("Total Dead: {0}", crew.Count(member => member.isDead)),
            ("Total Active Collection Crews: {0}", crew.Count(member => member.isInActiveCollection)),
            ("Total Android Crews: {0}", crew.Count(member => member.isAndroid)),
            ("Total Abilities Triggered: {0}", crew.Count(member => member.abilityTriggered)),
            ("Total Teleports: {0}", crew.Sum(member => member.teleports))
        );
    }

    /// <summary>
    /// Modules get totals only; no entries are added to their container.
    /// </summary>
    private void InitializeModuleReports(List<ModuleReport> modules) =>
        moduleReportsInfoText.Text = SubReportUI.Lines(
            ("Total Damage received: {0}", modules.Sum(module => module.damageHp)),
            ("Total Destroyed: {0}", modules.Count(module => module.isDestroyed))
        );

    private void InitializeCraftReports(List<CraftReport> crafts)
    {
        // Entries are added and never removed here, so a second call would list each craft twice.
        // BattleReportUI prevents that by accepting only its first report.
        crafts.ForEach(craft => SubReportUI.Add<CraftReportUI>(craftReportsContainer).InitializeCraftReport(craft));
        craftReportsInfoText.Text = SubReportUI.Lines(
            ("Total Damage received: {0}", crafts.Sum(craft => craft.damageHp)),
            ("Total Destroyed: {0}", crafts.Count(craft => craft.isDestroyed)),
            ("Total Attacks: {0}", crafts.Sum(craft => craft.attacks))
        );
    }

    /// <summary>
    /// The three results are counted from separate flags, so a shot with two of them set appears in
    /// both lines. The source is exclusive: a shot with a craft id counts for crafts even if it has
    /// a room id too. Craft 7 with room 4 counts as a craft's shot, craft 0 with room 4 as a
    /// room's, and 0 with 0 as neither.
    /// </summary>
    private void InitializeMissileReports(List<MissileReport> shots) =>
        missileReportsInfoText.Text = SubReportUI.Lines(
            ("Total Target Hits: {0}", shots.Count(shot => shot.hitTarget)),
            ("Total Shield Hits: {0}", shots.Count(shot => shot.hitShield)),
            ("Total Misses: {0}", shots.Count(shot => shot.missed)),
            ("Total Shot By Rooms: {0}", shots.Count(shot => shot is { originalCraftId: 0, originalRoomId: not 0 })),
            ("Total Shot By Crafts: {0}", shots.Count(shot => shot.originalCraftId != 0))
        );

    private void InitializeItemReports(List<ItemReport> items)
    {
        items.ForEach(item => SubReportUI.Add<ItemReportUI>(itemReportsContainer).InitializeItemReport(item));
        // These lines count kinds and not pieces, so one kind of missile used 5 times adds 1. An
        // item without a design is listed above but adds to none of the four counts.
        itemReportsInfoText.Text = SubReportUI.Lines(
            ("Total Android Types: {0}", items.Count(item => item.ItemDesign?.ItemType == ItemType.Android)),
            ("Total Craft Types: {0}", items.Count(item => item.ItemDesign?.ItemType == ItemType.Craft)),
            ("Total Missile Types: {0}", items.Count(item => item.ItemDesign?.ItemType == ItemType.Missile)),
            (
                "Total Module Types: {0}",
                items.Count(item =>
                    item.ItemDesign
                        is {
                            // The three types counted above are excluded, so an android whose
                            // subtype is Module is counted once, as an android.
                            ItemType: not (ItemType.Android or ItemType.Craft or ItemType.Missile),
                            ItemSubType: ItemSubType.Module
                        }
                )
            )
        );
    }

    /// <summary>
    /// The flag goes by reference, so ToggleSection can flip this section's own field. The other
    /// toggles work the same way, and each section opens independently of the rest.
    /// </summary>
    public void ToggleRoomReportsDisplay() =>
        ToggleSection(ref roomReportDisplayed, roomReportsInfoText, roomReportsContainer, roomReportsToggleButtonText);

    public void ToggleCharacterReportsDisplay() =>
        ToggleSection(
            ref characterReportDisplayed,
            characterReportsInfoText,
            characterReportsContainer,
            characterReportsToggleButtonText
        );

    /// <summary>
    /// Opening this section reveals only the totals, since its container has no entries.
    /// </summary>
    public void ToggleModuleReportsDisplay() =>
        ToggleSection(
            ref moduleReportDisplayed,
            moduleReportsInfoText,
            moduleReportsContainer,
            moduleReportsToggleButtonText
        );

    public void ToggleCraftReportsDisplay() =>
        ToggleSection(
            ref craftReportDisplayed,
            craftReportsInfoText,
            craftReportsContainer,
            craftReportsToggleButtonText
        );

    public void ToggleMissileReportsDisplay() =>
        ToggleSection(
            ref missileReportDisplayed,
            missileReportsInfoText,
            missileReportsContainer,
            missileReportsToggleButtonText
        );

    public void ToggleItemReportsDisplay() =>
        ToggleSection(ref itemReportDisplayed, itemReportsInfoText, itemReportsContainer, itemReportsToggleButtonText);

    /// <summary>Shows a hidden section, totals and entries, or hides a shown one.</summary>
    private static void ToggleSection(ref bool displayed, TextLabel info, Transform container, TextLabel buttonText)
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // All three changes read the old state, so the flag may be flipped only after them. From
        // false, both parts become active, the button reads "Hide" and the flag ends as true.
        info.SceneObject.SetActive(!displayed);
        container.SceneObject.SetActive(!displayed);
        buttonText.Text = displayed ? "Show" : "Hide";
        displayed = !displayed;
    }

    /// <summary>
    /// Builds one folded section and hands its changeable parts back through the out parameters, so
    /// that the caller can keep them in its fields. The header row stays visible, and only the
    /// totals and the container start hidden.
    /// </summary>
    private static View Section(
        string title,
        Glyph icon,
        Action toggle,
        out TextLabel info,
        out Transform container,
        out TextLabel buttonText
    ) =>
        Column(
                Row(
                    Icon(icon),
                    Label(title, TextStyle.Strong).Grow(),
                    TextButton("Show", toggle).Size(44, 18).PartAs("Text", out buttonText)
                ),
                Paragraph("", TextStyle.Small).Hidden().As(out info),
                Column().Gap(2).Hidden().As(out container)
            )
            .Skin("Well")
            .Pad(4, 2)
            .Gap(2);

    /// <summary>
    /// Each Section call must get the toggle method and the three fields of the same section.
    /// Nothing else ties a button to what it opens, so a mixed-up set would compile and fold the
    /// wrong part. A new section also needs its own flag and a call in InitializeShipReport to fill
    /// it.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Column(
                Row(Icon(Glyph.Ship), Label("", TextStyle.Heading).Grow().As(out shipReportTitleText)),
                Paragraph().As(out shipReportInfoText),
                Section(
                    "Rooms",
                    Glyph.Room,
                    ToggleRoomReportsDisplay,
                    out roomReportsInfoText,
                    out roomReportsContainer,
                    out roomReportsToggleButtonText
                ),
                Section(
                    "Crew",
                    Glyph.Crew,
                    ToggleCharacterReportsDisplay,
                    out characterReportsInfoText,
                    out characterReportsContainer,
                    out characterReportsToggleButtonText
                ),
                Section(
                    "Modules",
                    Glyph.Chip,
                    ToggleModuleReportsDisplay,
                    out moduleReportsInfoText,
                    out moduleReportsContainer,
                    out moduleReportsToggleButtonText
                ),
                Section(
                    "Crafts",
                    Glyph.Fleet,
                    ToggleCraftReportsDisplay,
                    out craftReportsInfoText,
                    out craftReportsContainer,
                    out craftReportsToggleButtonText
                ),
                Section(
                    "Missiles",
                    Glyph.Missile,
                    ToggleMissileReportsDisplay,
                    out missileReportsInfoText,
                    out missileReportsContainer,
                    out missileReportsToggleButtonText
                ),
                Section(
                    "Items",
                    Glyph.Crate,
                    ToggleItemReportsDisplay,
                    out itemReportsInfoText,
                    out itemReportsContainer,
                    out itemReportsToggleButtonText
                )
            )
            .Card()
            .Pad(6)
            .Gap(2);
}
