using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>Switches the inventory bar's equipment between a strip and a tall grid.</summary>
public sealed class FullInventoryController : Component
{
    private const float Growth = 100;

    static FullInventoryController() => Runtime.Resetting += () => instance = null;

    /// <summary>The controller of the current scene. A newer one takes the place of the one before.</summary>
    public static FullInventoryController? instance { get; private set; }

    [Wired]
    public Transform inventoryFrame = null!;

    [Wired]
    public Transform inventoryButtonContainer = null!;

    [Wired]
    private ScrollView strip = null!;

    [Wired]
    private InventoryGridScrollController inventoryGridScrollController = null!;

    [Wired]
    private SceneObject openInventoryButton = null!;

    [Wired]
    private Image arrowSprite = null!;

    /// <summary>The parts of the HUD that make way for the grid.</summary>
    public readonly List<SceneObject> MinimiseObjects = [];

    /// <summary>The other tabs' strips, which stay at the top of the grown frame at their own height.</summary>
    public readonly List<Transform> StripsAtTop = [];

    public bool IsOn { get; private set; }

    protected override void OnCreated()
    {
        if (instance.Exists() && instance != this)
            instance.SceneObject.Destroy();
        instance = this;
    }

    protected override void OnDestroyed()
    {
        // A controller that was replaced leaves its successor alone: only the registered one takes its object along
        // and clears the place.
        if (instance != this)
            return;
        SceneObject.Destroy();
        instance = null;
    }

    /// <summary>Whichever of the two is shown.</summary>
    public ScrollView inventoryScrollRect => IsOn ? inventoryGridScrollController.scrollRect : strip;

    public void OpenFullInventoryClick()
    {
        ToggleInventory();
        SoundManager.Instance.PlaySound("Click.ogg");
    }

    public void Close()
    {
        if (IsOn)
            ToggleInventory();
    }

    public void Refresh()
    {
        if (IsOn)
            inventoryGridScrollController.RefreshView();
    }

    public void UpdateFullScreenInventory(List<VWItem> items) =>
        inventoryGridScrollController.UpdateData(items, reloadData: IsOn);

    public void ShowButtonOpenFullScreenInventory(bool enable) => openInventoryButton.SetActive(enable);

    internal View BuildButton() =>
        Row(Icon(Glyph.Down).As(out arrowSprite), Label("Grid", TextStyle.Strong with { Size = 8 }))
            .Named("GridButton")
            .Key(Tone.Steel, OpenFullInventoryClick)
            .Pad(new Padding(3, 6, 0, 2))
            .Gap(1)
            .Height(Theme.ButtonHeight)
            .Set<Image>(_ => PointArrow())
            .Hidden()
            .As(out openInventoryButton);

    internal View BuildGrid(ScrollView equipmentStrip)
    {
        strip = equipmentStrip;
        var grid = inventoryGridScrollController = new()
        {
            defaultCellTemplate = Templates.Of<InventoryGridCellController>(),
        };
        return ScrollGrid(EquipmentInventoryItem.CellSize)
            .Named("EquipmentGrid")
            .Fill(1)
            .As(out grid.scrollRect)
            .ContentAs(out grid.gridLayoutGroup)
            .Add(grid)
            .Hidden();
    }

    private void ToggleInventory()
    {
        IsOn = !IsOn;
        var growth = IsOn ? Growth : -Growth;
        inventoryFrame.Height += growth;
        inventoryButtonContainer.AnchoredPosition += new Vector2(0, growth);
        strip.SetActive(!IsOn);
        MinimiseObjects.ForEach(part => part.SetActive(!IsOn));
        StripsAtTop.ForEach(other => other.OffsetMin += new Vector2(0, growth));
        inventoryGridScrollController.SetActive(IsOn);
        PointArrow();
        Refresh();
    }

    private void PointArrow() => arrowSprite.Transform.LocalScale = new(1, IsOn ? 1 : -1, 1);
}
