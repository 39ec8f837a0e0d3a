using static Voidwright.Game.Kit;

namespace Voidwright.Game;

// The shop of the test group with the top bar: its crew draws and its shipyard are pages of the shop itself.
public sealed partial class ShopMenuPanel
{
    private const int CrewPage = 1;

    private readonly List<Button> topBarTabs = [];
    private readonly List<SceneObject> topBarPages = [];

    // Only the shop with the top bar has these, so the shop without it leaves them empty.
    private SceneObject crewTab = null!;
    private SceneObject shipsTab = null!;
    private ShipShopTab shipsPage = null!;

    [Template("MenuTemplates/ShopTabbedMenuPanel")]
    private void BuildTabbedView()
    {
        MenuWindow(
            this,
            "Shop",
            FullWindow,
            Row(
                    TopTab("Rooms", Glyph.Room, () => ShowTopBarPage(0)).Set<Button>(tab => tab.Interactable = false),
                    TopTab("Cantina", Glyph.Crew, () => ShowTopBarPage(CrewPage)).As(out crewTab),
                    TopTab("Shipyard", Glyph.Ship, OpenShipsPage).As(out shipsTab)
                )
                .Gap(2),
            Box(
                    Front().Into(topBarPages),
                    Embed(out CrewDrawShopTab _).Hidden().Into(topBarPages),
                    Embed(out shipsPage).Hidden().Into(topBarPages)
                )
                .Grow()
        );
        CarryTutorLine();
    }

    private View TopTab(string caption, Glyph icon, Action clicked) =>
        TabButton(caption, clicked, icon).Pad(new Padding(3, 3, 0, 2)).Gap(2).Grow().Into(topBarTabs);

    /// <summary>The top bar offers what the shop's tiles offer.</summary>
    private void ShowTopBar(bool offersShips)
    {
        crewTab.OrNull()?.SetActive(!UserManager.stationLogin);
        shipsTab.OrNull()?.SetActive(offersShips);
    }

    private void ShowTopBarPage(int index)
    {
        ShopMenus.PlayClick();
        for (var page = 0; page < topBarPages.Count; page++)
        {
            topBarPages[page].SetActive(page == index);
            topBarTabs[page].Interactable = page != index;
        }
    }

    /// <summary>Lists the hulls once their pictures are on the device, as the shipyard's window does.</summary>
    private void OpenShipsPage()
    {
        ShowTopBarPage(topBarPages.Count - 1);
        AlertController.StartAssetDownload(
            HullFiles(),
            ShopMenus.ParallelDownloads,
            null,
            _ => shipsPage.OrNull()?.UpdateShipsSubMenu()
        );
    }
}
