namespace Voidwright.Game;

/// <summary>The column of counters for the player's money, stores, crew and building sites. It shows what it was last told to.</summary>
public sealed partial class ResourcePanel : Component
{
    private const float FadeSeconds = 0.5f;

    [Wired]
    public Image frame = null!;

    [Wired]
    public Image glintIcon = null!;

    [Wired]
    public Image supplyIcon = null!;

    [Wired]
    public Image crewIcon = null!;

    [Wired]
    public Image mineralIcon = null!;

    [Wired]
    public Image gasIcon = null!;

    [Wired]
    public Image itemStorageIcon = null!;

    [Wired]
    public Image buildIcon = null!;

    /// <summary>Catches the taps beside an open sub-menu.</summary>
    [Wired]
    private Image uiInvisibleScreen = null!;

    [Wired]
    private readonly Dictionary<ResourceKind, Counter> counters = [];

    static ResourcePanel() => Runtime.Resetting += () => UpdateResDel = null;

    private static event Action? UpdateResDel;

    /// <summary>At the fleet's station, Glint is the fleet's and has a colour of its own.</summary>
    public static SpriteDesign? GlintSprite =>
        SpriteManager.GetSpriteByKey(UserManager.stationLogin ? "iconCash2" : "iconCash");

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
        var group = frame.SceneObject.RequireComponent<CanvasGroup>();
        group.Interactable = group.BlocksRaycasts = show;
        if (SceneObject.IsActiveInHierarchy)
            SharedManager.DoFadePanel(frame.SceneObject, show ? 1 : 0, FadeSeconds);
    }

    public void ShowBuildPanel(bool isShow) => counters[ResourceKind.Build].Panel.SetActive(isShow);

    public void DeactivateInvisibleScreen() => uiInvisibleScreen.SetActive(false);

    public void FadeInvisibleScreen()
    {
        if (SceneObject.IsActiveInHierarchy)
            SharedManager.DoFadeImage(uiInvisibleScreen.SceneObject, 0, FadeSeconds, zeroHide: true);
    }

    protected override void OnCreated() => UpdateResDel += UpdateUI;

    protected override void OnStarted()
    {
        glintIcon.SetImageSprite(GlintSprite);
        supplyIcon.SetImageSprite(SpriteManager.GetSpriteByKey("Supply_Icon"));
        UpdateUI();
    }

    protected override void OnDestroyed() => UpdateResDel -= UpdateUI;

    private void UpdateUI()
    {
        if (ShipManager.Instance.PlayerShip is not { } ship)
            return;

        // The storage rooms show how full they are.
        foreach (var room in HomeRooms)
            room.SetRoomAnimationFrame();

        var atStation = UserManager.stationLogin;
        counters[ResourceKind.Glint].Text.Text = UserManager.Glint.ToFormattedString();
        counters[ResourceKind.Supplies].Text.Text = UserManager.Supplies.ToFormattedString();
        counters[ResourceKind.Supplies].Panel.SetActive(atStation);
        counters[ResourceKind.Crew].ShowCount(ship.TotalOwnedCrewOnShip, ship.CrewCapacity);
        counters[ResourceKind.Build]
            .ShowCount(ship.TotalRoomsUnderConstruction, ResearchManager.Instance.GetMaxConstructionLimit());
        counters[ResourceKind.Minerals]
            .ShowStore(Math.Min(ship.TotalMinerals, ship.MineralCapacity), atStation ? 0 : ship.MineralCapacity);
        counters[ResourceKind.Gas]
            .ShowStore(Math.Min(ship.TotalGas, ship.GasCapacity), atStation ? 0 : ship.GasCapacity);
        counters[ResourceKind.Items].ShowStore(ship.TotalItemSpaceUsed, ship.ItemCapacity);
    }

    /// <summary>One line of the bar. Its icon is outlined when it is full.</summary>
    private sealed record Counter(SceneObject Panel, Image Icon, TextLabel Text, Image? Bar)
    {
        public void ShowCount(int count, int limit)
        {
            Text.Text = $"{count}/{limit}";
            MarkFull(count >= limit);
        }

        /// <summary>A store without capacity is not shown.</summary>
        public void ShowStore(int amount, int capacity)
        {
            Panel.SetActive(capacity > 0);
            if (capacity <= 0)
                return;
            Text.Text = amount.ToFormattedString();
            Bar?.FillAmount = (float)amount / capacity;
            MarkFull(amount >= capacity);
        }

        private void MarkFull(bool isFull) =>
            Icon.SceneObject.RequireComponent<UltimateOutline>().EnableOutline(isFull);
    }
}
