/*
 * Keeps the resource counters in step with the player's ship and account. Each panel adds its
 * UpdateUI to a static event when created and takes it off when destroyed, and
 * UpdateAllResourcePanels raises that event, so callers refresh the panels without holding a
 * reference to one. UpdateUI reads the ship, user and research managers afresh each time and keeps
 * no amounts of its own. The remaining methods only move, fade or hide parts of the view, and do
 * not refresh the numbers.
 */
namespace Voidwright.Game;

/// <summary>The column of counters for the player's money, stores, crew and building sites. It shows what it was last told to.</summary>
public sealed partial class ResourcePanel : Component
{
    /// <summary>
    /// Shared by the fade of the column and that of the click catcher.
    /// </summary>
    private const float FadeSeconds = 0.5f;

    /// <summary>
    /// The column itself: its object carries the CanvasGroup that SetFrameUIState switches, and its
    /// transform is what ShowBar slides.
    /// </summary>
    [Wired]
    public Image frame = null!;

    [Wired]
    private SceneObject glintPanel = null!;

    [Wired]
    public Image glintIcon = null!;

    [Wired]
    private TextLabel glintText = null!;

    /// <summary>
    /// Built hidden; UpdateUI shows it when the player is logged in to a station.
    /// </summary>
    [Wired]
    private SceneObject supplyPanel = null!;

    [Wired]
    public Image supplyIcon = null!;

    [Wired]
    private TextLabel supplyText = null!;

    [Wired]
    private SceneObject crewPanel = null!;

    [Wired]
    public Image crewIcon = null!;

    [Wired]
    private TextLabel crewText = null!;

    [Wired]
    private SceneObject mineralPanel = null!;

    [Wired]
    public Image mineralIcon = null!;

    [Wired]
    private SceneObject mineralBarFrame = null!;

    [Wired]
    private Image mineralBar = null!;

    [Wired]
    private TextLabel mineralText = null!;

    [Wired]
    private SceneObject gasPanel = null!;

    [Wired]
    public Image gasIcon = null!;

    [Wired]
    private SceneObject gasBarFrame = null!;

    [Wired]
    private Image gasBar = null!;

    [Wired]
    private TextLabel gasText = null!;

    [Wired]
    private SceneObject itemStoragePanel = null!;

    [Wired]
    public Image itemStorageIcon = null!;

    [Wired]
    private SceneObject itemStorageBarFrame = null!;

    [Wired]
    private Image itemStorageBar = null!;

    [Wired]
    private TextLabel itemStorageText = null!;

    [Wired]
    private SceneObject buildPanel = null!;

    [Wired]
    public Image buildIcon = null!;

    [Wired]
    private TextLabel buildText = null!;

    /// <summary>Catches the taps beside an open sub-menu.</summary>
    [Wired]
    private Image uiInvisibleScreen = null!;

    /// <summary>
    /// A static event outlives the panels that subscribe to it. Clearing it on a reset drops
    /// handlers of panels from before, which the next refresh would otherwise still call.
    /// </summary>
    static ResourcePanel() => Runtime.Resetting += () => UpdateResDel = null;

    /// <summary>
    /// Holds a reference to each subscribed panel, so every subscription in OnCreated needs its
    /// removal in OnDestroyed.
    /// </summary>
    private static event Action? UpdateResDel;

    /// <summary>At the fleet's station, Glint is the fleet's and has a colour of its own.</summary>
    public static SpriteDesign? GlintSprite =>
        SpriteManager.GetSpriteByKey(UserManager.stationLogin ? "iconCash2" : "iconCash");

    /// <summary>
    /// Empty when there is no main scene or no player ship in it, so callers can loop without a
    /// check. The filter runs while the caller loops, and leaves out entities that no longer exist
    /// or have no room.
    /// </summary>
    private static IEnumerable<RoomEntity> HomeRooms =>
        MainSceneController
            .Instance.OrNull()
            ?.playerShipEntity?.roomEntities.Where(room => room.Exists() && room.Room is not null)
        ?? [];

    /// <summary>Refreshes every bar that there is.</summary>
    public static void UpdateAllResourcePanels() => UpdateResDel?.Invoke();

    public void SetFrameSprite(Sprite? sprite) => frame.SetImageSprite(sprite, imageType: ImageMode.Sliced);

    public void SetFrameUIState(bool show)
    {
        // Input is switched at once, not when the fade ends, so a column that is fading out
        // already lets clicks through.
        var group = frame.SceneObject.RequireComponent<CanvasGroup>();
        group.Interactable = group.BlocksRaycasts = show;
        // On an inactive panel only the input flags change and the alpha stays as it was, since no
        // fade is started.
        if (SceneObject.IsActiveInHierarchy)
            SharedManager.DoFadePanel(frame.SceneObject, show ? 1 : 0, FadeSeconds);
    }

    /// <summary>
    /// Slides the bar in or out of sight, as a view that needs its room asks. A slide that is turned back goes on from
    /// where it had come to.
    /// </summary>
    public void ShowBar(bool shown)
    {
        const float SlideSeconds = 0.2f;
        var bar = frame.Transform;
        // A slide still under way is stopped first, so that two tweens never pull the bar to
        // different places. The new one starts from the current position, and none is started when
        // the bar already stands at its goal.
        Tweens.Stop(bar.SceneObject, TweenKind.Position);
        if (bar.AnchoredPosition != BarPlace(shown))
            Tweens.AnchoredPosition(bar, BarPlace(shown), SlideSeconds, Ease.Out);
    }

    public void ShowBuildPanel(bool isShow) => buildPanel.SetActive(isShow);

    /// <summary>
    /// Hides the click catcher at once, where FadeInvisibleScreen takes half a second.
    /// </summary>
    public void DeactivateInvisibleScreen() => uiInvisibleScreen.SetActive(false);

    public void FadeInvisibleScreen()
    {
        // Nothing is done while the panel is inactive, so the click catcher then keeps its state.
        if (SceneObject.IsActiveInHierarchy)
            SharedManager.DoFadeImage(uiInvisibleScreen.SceneObject, 0, FadeSeconds, zeroHide: true);
    }

    /// <summary>
    /// Subscribing does not refresh: the counters stay empty until UpdateAllResourcePanels is next
    /// called.
    /// </summary>
    protected override void OnCreated() => UpdateResDel += UpdateUI;

    protected override void OnStarted()
    {
        // These two icons take their sprites from the sprite manager in place of the glyphs they
        // were built with. The station check inside GlintSprite is made here once, at the start,
        // and not on each refresh.
        glintIcon.SetImageSprite(GlintSprite, nativeSize: true);
        supplyIcon.SetImageSprite(SpriteManager.GetSpriteByKey("Supply_Icon"), nativeSize: true);
    }

    protected override void OnDestroyed() => UpdateResDel -= UpdateUI;

    private void UpdateUI()
    {
        // Without a player ship nothing is touched, so the counters go on showing the last values.
        if (ShipManager.Instance.PlayerShip is not { } ship)
            return;
        var constructionLimit = ResearchManager.Instance.GetMaxConstructionLimit();
        // Capped for display only. With 1200 minerals and room for 1000, the text reads 1000 and
        // the bar is full, while MarkFull below compares the uncapped total.
        var shownMinerals = Math.Min(ship.TotalMinerals, ship.MineralCapacity);
        var shownGas = Math.Min(ship.TotalGas, ship.GasCapacity);

        // The storage rooms show how full they are.
        foreach (var room in HomeRooms)
            room.SetRoomAnimationFrame();

        crewText.Text = $"{ship.TotalOwnedCrewOnShip}/{ship.CrewCapacity}";
        glintText.Text = UserManager.Glint.ToFormattedString();
        buildText.Text = $"{ship.TotalRoomsUnderConstruction}/{constructionLimit}";
        // A station login shows supplies in place of minerals and gas. Items, crew and building
        // sites are shown the same way in both cases.
        if (UserManager.stationLogin)
        {
            supplyPanel.SetActive(true);
            supplyText.Text = UserManager.Supplies.ToFormattedString();
            mineralPanel.SetActive(false);
            gasPanel.SetActive(false);
        }
        else
        {
            ShowStore(mineralPanel, mineralText, mineralBar, shownMinerals, ship.MineralCapacity);
            ShowStore(gasPanel, gasText, gasBar, shownGas, ship.GasCapacity);
        }
        ShowStore(itemStoragePanel, itemStorageText, itemStorageBar, ship.TotalItemSpaceUsed, ship.ItemCapacity);

        // Reaching the limit counts as full, so crew at 20/20 is outlined and at 19/20 is not. The
        // icons are marked even when their panel is hidden, which does no more than set the
        // outline.
        MarkFull(mineralIcon, ship.TotalMinerals >= ship.MineralCapacity);
        MarkFull(gasIcon, ship.TotalGas >= ship.GasCapacity);
        MarkFull(itemStorageIcon, ship.TotalItemSpaceUsed >= ship.ItemCapacity);
        MarkFull(crewIcon, ship.TotalOwnedCrewOnShip >= ship.CrewCapacity);
        MarkFull(buildIcon, ship.TotalRoomsUnderConstruction >= constructionLimit);
    }

    /// <summary>A store without capacity is not shown.</summary>
    private static void ShowStore(SceneObject panel, TextLabel text, Image bar, int amount, int capacity)
    {
        // The capacity check also keeps the division below from dividing by zero. When the panel
        // is hidden, its text and bar keep their old values.
        panel.SetActive(capacity >= 1);
        if (capacity < 1)
            return;
        text.Text = amount.ToFormattedString();
        // The cast comes before the division, because whole numbers would give 0 for every store
        // that is not full: 250 of 1000 must give 0.25.
        bar.FillAmount = (float)amount / capacity;
    }

    /// <summary>A full store, crew or building list has its icon outlined.</summary>
    private static void MarkFull(Image icon, bool isFull) =>
        icon.SceneObject.RequireComponent<UltimateOutline>().EnableOutline(isFull);

    /// <summary>The counter that a sub-menu stands beside, and the bar whose colour it takes.</summary>
    private (Image Icon, Image? Bar)? CounterOf(ResourceKind kind) =>
        kind switch
        {
            ResourceKind.Glint => (glintIcon, null),
            ResourceKind.Supplies => (supplyIcon, null),
            ResourceKind.Crew => (crewIcon, null),
            ResourceKind.Minerals => (mineralIcon, mineralBar),
            ResourceKind.Gas => (gasIcon, gasBar),
            ResourceKind.Items => (itemStorageIcon, itemStorageBar),
            ResourceKind.Build => (buildIcon, null),
            _ => null,
        };
}
