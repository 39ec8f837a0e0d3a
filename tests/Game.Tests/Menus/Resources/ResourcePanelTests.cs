/*
 * Places a resource bar on the home stage and follows its counters, its sub-menu and the screen
 * behind it. A typical test calls Stand to set up the ship and captain, makes the bar with Bar,
 * opens a sub-menu with ShowResourceSubMenu, steps so that the change takes effect, and reads
 * labels found by name or text. The counters are pushed by the static UpdateAllResourcePanels
 * rather than polled. The sub-menu's panel, title and picture are reused from one resource to the
 * next, so several tests hold on to one object and watch what the next selection does to it.
 */
using Voidwright.Content;
using ItemIds = Voidwright.Content.ItemIds;

namespace Voidwright.Game.Tests;

/// <summary>The resource bar of a veteran's home ship and the sub-menus that its counters open.</summary>
public sealed class ResourcePanelTests : HomeShipTest
{
    /// <summary>A bar as its scene makes it, which then refreshes every bar as the home and the map do on opening.</summary>
    private ResourcePanel Bar()
    {
        var bar = Templates.Of<ResourcePanel>().Create<ResourcePanel>(Stage.GetUICanvas().Transform);
        Step();
        ResourcePanel.UpdateAllResourcePanels();
        return bar;
    }

    /// <summary>
    /// Looks the counter up by its path under ResourceBar and returns the text of the first label
    /// beneath it; a wrong name fails the test rather than giving an empty text.
    /// </summary>
    private static string Shown(Component bar, string part) =>
        bar.Transform.Find($"ResourceBar/{part}")!.SceneObject.GetComponentInChildren<TextLabel>()!.Text;

    /// <summary>
    /// First throws when nothing matches, so finding a label is itself a check.
    /// </summary>
    private static TextLabel SubMenuLabel(Component bar, Func<string, bool> match) =>
        SubMenu(bar).SceneObject.GetComponentsInChildren<TextLabel>().First(label => match(label.Text));

    private static Transform SubMenu(Component bar) => Find(bar.Transform, "ResourceSubMenu")!;

    /// <summary>
    /// Direct children are tried before the search descends, so a nearer match wins over one deeper
    /// in the same parent. The query is lazy and stops at the first branch that yields a result;
    /// null means the name is nowhere below.
    /// </summary>
    private static Transform? Find(Transform parent, string name) =>
        parent.Children.FirstOrDefault(child => child.SceneObject.Name == name)
        ?? parent.Children.Select(child => Find(child, name)).FirstOrDefault(found => found is not null);

    [Fact]
    public void ABarShowsOnlyWhatItWasLastToldByTheRefreshOfEveryBar()
    {
        Stand();
        // The bar is made here without Bar(), whose refresh would fill the counter before the
        // empty state could be seen.
        var bar = Templates.Of<ResourcePanel>().Create<ResourcePanel>(Stage.GetUICanvas().Transform);
        Step(2.5f);
        Assert.Equal("", Shown(bar, "GlintCounter"));

        ResourcePanel.UpdateAllResourcePanels();
        var told = UserManager.Glint.ToFormattedString();
        Assert.Equal(told, Shown(bar, "GlintCounter"));
        UserManager.Glint += 1_000_000;
        Step(2.5f);
        Assert.Equal(told, Shown(bar, "GlintCounter"));
        ResourcePanel.UpdateAllResourcePanels();
        Assert.Equal(UserManager.Glint.ToFormattedString(), Shown(bar, "GlintCounter"));
    }

    [Fact]
    public void AStoreAboveItsCapacityShowsTheCapacityOutlinedAndCannotBeFilled()
    {
        // 500 above capacity: the counter stops at the capacity, while the sub-menu still tells
        // the true total before the slash.
        Stand(ship => ship.Minerals.Quantity = ship.MineralCapacity + 500);
        var bar = Bar();
        var (total, capacity) = (PlayerShip.TotalMinerals, PlayerShip.MineralCapacity);
        Assert.Equal(capacity.ToFormattedString(), Shown(bar, "MineralsCounter"));
        Assert.Equal(1, bar.mineralIcon.SceneObject.RequireComponent<UltimateOutline>().fade);
        Assert.Equal(0, bar.gasIcon.SceneObject.RequireComponent<UltimateOutline>().fade);

        bar.ShowResourceSubMenu(ResourceKind.Minerals);
        Step();
        Assert.Equal($"{total}/{capacity.ToFormattedString()}", SubMenuLabel(bar, text => text.Contains('/')).Text);
        var full = SubMenuLabel(bar, text => text == "FULL");
        Assert.False(full.SceneObject.GetComponentInParent<Button>()!.IsInteractable);

        // Gas is below capacity: the same button fills it.
        bar.ShowResourceSubMenu(ResourceKind.Gas);
        Step();
        Assert.True(
            SubMenuLabel(bar, text => text == "FILL").SceneObject.GetComponentInParent<Button>()!.IsInteractable
        );
    }

    /// <summary>
    /// 48 hours are 172,800 seconds and the end is exclusive: at 172,799 the captain's own sale
    /// shows, and a second later the general sale set below takes its place.
    /// </summary>
    [Theory]
    [InlineData(172_799, true)]
    [InlineData(172_800, false)]
    public void ANewCaptainWhoNeverPaidIsOfferedTheFirstPurchaseSaleForFortyEightHours(int ageSeconds, bool offered)
    {
        Stand();
        User.CreationDate = SharedManager.CurrentTime().AddSeconds(-ageSeconds);
        User.UserType = UserType.Verified;
        SettingsManager.Instance.liveOps = new()
        {
            SaleType = SaleType.Bonus,
            SaleArgument = 15,
            SaleEndDate = SharedManager.CurrentTime().AddDays(1),
        };
        var bar = Bar();
        bar.ShowResourceSubMenu(ResourceKind.Glint);
        Step();
        var sale = SubMenuLabel(bar, text => text.Contains("Sale:"));
        Assert.Equal(offered, sale.Text.StartsWith(" 48 Hour Sale: ", StringComparison.Ordinal));
        Assert.Equal(!offered, sale.Text.StartsWith("On Sale: ", StringComparison.Ordinal));
    }

    [Fact]
    public void TheBuildSubMenuRisesWithItsSitesAndTheNextSubMenuSitsAtTheTop()
    {
        Stand(ship =>
        {
            // Upgrading a room to the design it already has is enough to open a building site, so
            // three rooms give the 3 in the counter.
            foreach (var room in ship.Rooms.Take(3))
                ship.BeginUpgrade(room, room.Design);
        });
        var bar = Bar();
        Assert.Equal($"3/{ResearchManager.Instance.GetMaxConstructionLimit()}", Shown(bar, "BuildCounter"));
        var panel = SubMenu(bar);

        bar.ShowResourceSubMenu(ResourceKind.Build);
        Step();
        Assert.Equal(-40, panel.AnchoredPosition.Y, 0.01f);
        bar.ShowResourceSubMenu(ResourceKind.Supplies);
        Step();
        Assert.Equal(0, panel.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void TheBuildSubMenuKeepsThePictureItHadUntilItsOwnHasLoaded()
    {
        Stand();
        var catalog = new PendingCatalog();
        // Set before the bar exists, so that picture loads made through the catalogue wait in its
        // queue until the test answers them.
        OnDemandAssetManager.instance.Catalog = catalog;
        var bar = Bar();
        bar.ShowResourceSubMenu(ResourceKind.Minerals);
        Step();
        var title = SubMenuLabel(bar, text => text == "Minerals");
        var icon = title.Transform.Parent!.Children[0].SceneObject.RequireComponent<Image>();
        var mineral = icon.Sprite;
        Assert.NotNull(mineral);

        // A load that fails leaves the picture too.
        bar.ShowResourceSubMenu(ResourceKind.Build);
        Step();
        // The title changes at once while the picture waits for its load.
        Assert.Equal(("建筑物", mineral), (title.Text, icon.Sprite));
        catalog.Loads.Dequeue().SetResult(null);
        Step();
        Assert.Same(mineral, icon.Sprite);

        bar.UpdateResourceSubMenu();
        Step();
        var built = SpriteManager.GetSpriteByKey("iconCash")!.NativeSprite;
        catalog.Loads.Dequeue().SetResult(built);
        Step();
        Assert.Same(built, icon.Sprite);
    }

    /// <summary>
    /// A catalogue whose loads stay open until a test completes them; its other calls finish at
    /// once with nothing to update or download.
    /// </summary>
    private sealed class PendingCatalog : IContentCatalog
    {
        public Queue<TaskCompletionSource<object?>> Loads { get; } = [];

        public Task Initialize() => Task.CompletedTask;

        public Task<IReadOnlyList<string>> CheckForUpdates() => Task.FromResult<IReadOnlyList<string>>([]);

        public Task<IReadOnlyList<string>> Update(IReadOnlyList<string> catalogs) => CheckForUpdates();

        public Task<long> GetDownloadSize(IReadOnlyList<string> keys) => Task.FromResult(0L);

        public Task Download(IReadOnlyList<string> keys, Action<double> progress) => Task.CompletedTask;

        public async Task<T?> Load<T>(string key)
            where T : class
        {
            // Continuations run asynchronously, so SetResult does not run the waiting code itself;
            // hence the Step after it. A null result, or one of another type, reaches the caller
            // as null.
            var load = new TaskCompletionSource<object?>(TaskCreationOptions.RunContinuationsAsynchronously);
            Loads.Enqueue(load);
            return await load.Task as T;
        }
    }

    [Fact]
    public void ClosingASubMenuLeavesTheScreenWhichCatchesTapsUntilItsFadeHasRun()
    {
        Stand();
        var bar = Bar();
        var screen = Find(bar.Transform, "InvisibleScreen")!.SceneObject;
        bar.ShowResourceSubMenu(ResourceKind.Minerals);
        Step();
        Assert.True(screen.IsActiveSelf);

        // As when every menu of the scene is closed at once.
        bar.FadeInvisibleScreen();
        bar.CloseResourceSubMenu();
        Step(0.25f);
        Assert.Equal(ResourceKind.None, bar.resourcesSubMenuSelection);
        Assert.False(SubMenu(bar).SceneObject.IsActiveSelf);
        Assert.True(screen.IsActiveSelf && screen.RequireComponent<Image>().IsRaycastTarget);
        // At 0.25 after the close the panel is hidden but the screen still blocks taps; by 0.65 it
        // is gone as well.
        Step(0.4f);
        Assert.False(screen.IsActiveSelf);
    }

    [Fact]
    public void AFleetGiftIsAnItemOfTheRewardTextAndACaptainOutsideAFleetKeepsTheTitleAsItWas()
    {
        Stand();
        // Thirty days of age keep the 48 hour sale out of the way, so the fleet gift decides the
        // title.
        User.CreationDate = SharedManager.CurrentTime().AddDays(-30);
        SettingsManager.Instance.liveOps = new()
        {
            SaleType = SaleType.FleetGift,
            SaleArgument = ItemIds.Gas,
            SaleQuantity = 4,
            SaleRewardString = $"item:{ItemIds.Rocket}x[USD*3]",
            SaleEndDate = SharedManager.CurrentTime().AddDays(1),
        };
        var rocket = ItemManager.Instance.GetItemDesignByID(ItemIds.Rocket)!.ItemDesignName;
        var bar = Bar();

        User.AllianceId = 9;
        bar.ShowResourceSubMenu(ResourceKind.Glint);
        Step();
        var title = SubMenuLabel(bar, text => text.StartsWith("On Sale:", StringComparison.Ordinal));
        Assert.Equal(
            $"On Sale: <color=yellow>Free {rocket}</color> to your Fleet on purchase of any valid pack!",
            title.Text
        );

        // Outside a fleet the gift writes no title. Minerals first set the shared label to
        // CAPACITY in yellow, and that is what Glint then leaves standing.
        User.AllianceId = 0;
        bar.ShowResourceSubMenu(ResourceKind.Minerals);
        Step();
        bar.ShowResourceSubMenu(ResourceKind.Glint);
        Step();
        Assert.Equal(("CAPACITY", Color.Yellow), (title.Text, title.Color));
    }
}
