using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The two pages of stat rows, the room's and its weapon's, and the button that turns between them.</summary>
public sealed class RoomStatSheet : Component
{
    [Wired]
    private SceneObject defaultStatsPanel = null!;

    [Wired]
    private SceneObject weaponStatsPanel = null!;

    [Wired]
    private Transform roomRows = null!;

    [Wired]
    private Transform weaponRows = null!;

    [Wired]
    private TextLabel heading = null!;

    [Wired]
    private Image roomWeaponInfoButton = null!;

    public bool showWeaponStats { get; private set; }

    /// <summary>The button's own picture says which page it turns to, so it wears the weapon page's from the start.</summary>
    protected override void OnCreated() => ShowButtonFace();

    public void Show(RoomDesign design, RoomStatForm form) =>
        Fill(
            RoomStats.OfRoom(design, form),
            RoomStats.OfWeapon(design, form),
            RoomStats.HasWeapon(design),
            RoomStats.HasWeapon(design)
        );

    /// <summary>
    /// The weapon rows are the current room's, so a weapon room keeps its weapon page when it becomes a design
    /// without a weapon; only a missile room that would lose its missile has nothing to compare there. A target
    /// without a weapon still opens on the room page.
    /// </summary>
    public void Compare(RoomDesign current, RoomDesign target) =>
        Fill(
            RoomStats.CompareRooms(current, target),
            RoomStats.CompareWeapons(current, target),
            ComparesWeapons(current, target),
            RoomStats.HasWeapon(target)
        );

    public static bool ComparesWeapons(RoomDesign current, RoomDesign target) =>
        current.CraftDesign is not null || (current.MissileDesign is not null && target.MissileDesign is not null);

    public void ToggleWeaponInfoClicked() => ShowPage(!showWeaponStats);

    private static void FillRows(Transform list, List<RoomStatLine> lines)
    {
        ShopViews.Clear(list);
        foreach (var line in lines)
            Templates.Of<AttributeMenuItem>().Create(list).Show(line);
    }

    private void Fill(List<RoomStatLine> room, List<RoomStatLine> weapon, bool showsWeapons, bool keepsPage)
    {
        FillRows(roomRows, room);
        FillRows(weaponRows, weapon);
        roomWeaponInfoButton.SetActive(showsWeapons);
        ShowPage(showsWeapons && keepsPage && showWeaponStats);
    }

    private void ShowPage(bool weapon)
    {
        showWeaponStats = weapon;
        defaultStatsPanel.SetActive(!weapon);
        weaponStatsPanel.SetActive(weapon);
        heading.Text = (weapon ? "Weapon Stats" : "Room Stats").Translate();
        ShowButtonFace();
    }

    private void ShowButtonFace() =>
        roomWeaponInfoButton.SetImageSprite(
            SpriteManager.GetSpriteByKey(showWeaponStats ? "room_info_button" : "weapon_info_button"),
            nativeSize: true,
            ImageMode.Simple
        );

    [Template]
    private void BuildView() =>
        Root(this)
            .Column(
                Row(
                        Heading("Room Stats").Grow().As(out heading),
                        Figure().Named("WeaponInfoButton").OnClick(ToggleWeaponInfoClicked).As(out roomWeaponInfoButton)
                    )
                    .Height(18),
                ScrollList().As(out defaultStatsPanel).ContentAs(out roomRows),
                ScrollList().Hidden().As(out weaponStatsPanel).ContentAs(out weaponRows)
            )
            .Gap(2);
}
