using static Voidwright.Game.BattleReport.ShipReport;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One ship's half of the battle report.</summary>
public sealed class ShipReportUI : Component
{
    private readonly SubReportUI roomSection = new();
    private readonly SubReportUI crewSection = new();
    private readonly SubReportUI moduleSection = new();
    private readonly SubReportUI craftSection = new();
    private readonly SubReportUI missileSection = new();
    private readonly SubReportUI itemSection = new();

    [Wired]
    private TextLabel shipReportTitleText = null!;

    [Wired]
    private TextLabel shipReportInfoText = null!;

    public void InitializeShipReport(BattleReport.ShipReport ship)
    {
        shipReportTitleText.Text = $"{RichText.MakeSafe(ship.shipName ?? "")} Report";
        shipReportInfoText.Text = SubReportUI.Lines(
            ("Total Hull Damage received", ship.hullDamage),
            ("Total Shield Damage received", ship.shieldDamage),
            ("Total Missiles Dodged", ship.missileDodges),
            ("Cloaks Activated", ship.cloakCount),
            ("Manual Commands Issued", ship.manualCommandCount)
        );
        InitializeRoomReports([.. ship.roomReports.Values]);
        InitializeCharacterReports([.. ship.characterReports.Values]);
        InitializeModuleReports([.. ship.moduleReports.Values]);
        InitializeCraftReports([.. ship.craftReports.Values]);
        InitializeMissileReports([.. ship.missileReports.Values]);
        InitializeItemReports([.. ship.itemReports.Values.Where(item => item.quantityUsed >= 1)]);
    }

    private void InitializeRoomReports(List<RoomReport> rooms)
    {
        rooms.ForEach(room => roomSection.AddEntry<RoomReportUI>().InitializeRoomReport(room));
        roomSection.ShowFigures(
            ("Total Damage received", rooms.Sum(room => room.damageHp)),
            ("Total HP Repaired", rooms.Sum(room => room.repairedHp)),
            ("Total Rooms Destroyed", rooms.Count(room => room.isDestroyed)),
            ("Total EMP Duration(Frames)", rooms.Sum(room => room.empDuration)),
            ("Total Missiles Fired", rooms.Sum(room => room.missilesUsed)),
            ("Total Crafts Launched", rooms.Sum(room => room.craftsUsed)),
            ("Total Androids Deployed", rooms.Sum(room => room.androidsUsed)),
            ("Total Charges Fired", rooms.Sum(room => room.chargesUsed)),
            ("Total Activations", rooms.Sum(room => room.activations))
        );
    }

    private void InitializeCharacterReports(List<CharacterReport> crew)
    {
        crew.ForEach(member => crewSection.AddEntry<CharacterReportUI>().InitializeCharacterReport(member));
        crewSection.ShowFigures(
            ("Total Damage received", crew.Sum(member => member.damageHp)),
            ("Total HP Healed", crew.Sum(member => member.healedHp)),
            ("Total Dead", crew.Count(member => member.isDead)),
            ("Total Active Collection Crews", crew.Count(member => member.isInActiveCollection)),
            ("Total Android Crews", crew.Count(member => member.isAndroid)),
            ("Total Abilities Triggered", crew.Count(member => member.abilityTriggered)),
            ("Total Teleports", crew.Sum(member => member.teleports))
        );
    }

    private void InitializeModuleReports(List<ModuleReport> modules) =>
        moduleSection.ShowFigures(
            ("Total Damage received", modules.Sum(module => module.damageHp)),
            ("Total Destroyed", modules.Count(module => module.isDestroyed))
        );

    private void InitializeCraftReports(List<CraftReport> crafts)
    {
        crafts.ForEach(craft => craftSection.AddEntry<CraftReportUI>().InitializeCraftReport(craft));
        craftSection.ShowFigures(
            ("Total Damage received", crafts.Sum(craft => craft.damageHp)),
            ("Total Destroyed", crafts.Count(craft => craft.isDestroyed)),
            ("Total Attacks", crafts.Sum(craft => craft.attacks))
        );
    }

    private void InitializeMissileReports(List<MissileReport> shots) =>
        missileSection.ShowFigures(
            ("Total Target Hits", shots.Count(shot => shot.hitTarget)),
            ("Total Shield Hits", shots.Count(shot => shot.hitShield)),
            ("Total Misses", shots.Count(shot => shot.missed)),
            ("Total Shot By Rooms", shots.Count(shot => shot is { originalCraftId: 0, originalRoomId: not 0 })),
            ("Total Shot By Crafts", shots.Count(shot => shot.originalCraftId != 0))
        );

    private void InitializeItemReports(List<ItemReport> items)
    {
        items.ForEach(item => itemSection.AddEntry<ItemReportUI>().InitializeItemReport(item));
        itemSection.ShowFigures(
            ("Total Android Types", items.Count(item => item.ItemDesign?.ItemType == ItemType.Android)),
            ("Total Craft Types", items.Count(item => item.ItemDesign?.ItemType == ItemType.Craft)),
            ("Total Missile Types", items.Count(item => item.ItemDesign?.ItemType == ItemType.Missile)),
            (
                "Total Module Types",
                items.Count(item =>
                    item.ItemDesign
                        is {
                            ItemType: not (ItemType.Android or ItemType.Craft or ItemType.Missile),
                            ItemSubType: ItemSubType.Module
                        }
                )
            )
        );
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Column(
                Row(Icon(Glyph.Ship), Label("", TextStyle.Heading).Grow().As(out shipReportTitleText)),
                Paragraph().As(out shipReportInfoText),
                SubReportUI.Build(roomSection, "Rooms", Glyph.Room),
                SubReportUI.Build(crewSection, "Crew", Glyph.Crew),
                SubReportUI.Build(moduleSection, "Modules", Glyph.Chip),
                SubReportUI.Build(craftSection, "Crafts", Glyph.Fleet),
                SubReportUI.Build(missileSection, "Missiles", Glyph.Missile),
                SubReportUI.Build(itemSection, "Items", Glyph.Crate)
            )
            .Card()
            .Pad(6)
            .Gap(2);
}
