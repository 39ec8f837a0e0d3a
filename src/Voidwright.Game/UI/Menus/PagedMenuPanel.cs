/*
 * Tracks which information item a paged window is on and the furthest one seen, and paints the
 * page dots to match. Setting CurrentItemIndex does not repaint them; CheckAndUpdateButtonStates
 * must be called afterwards. The item table is static, so it outlives a panel until a runtime
 * reset clears it.
 */
namespace Voidwright.Game;

/// <summary>A menu window that shows information items a page at a time, with a dot for each page.</summary>
public abstract class PagedMenuPanel : MenuPanel
{
    /// <summary>The items by their index, shared by all paged panels.</summary>
    public static readonly Dictionary<int, VWInfoItem> infoItemsDictionary = [];

    protected readonly List<SceneObject> circleButtons = [];

    [Wired]
    protected SceneObject circleButtonsPanel = null!;

    [Wired]
    protected Template<PageButton> pageButtonTemplate = null!;

    protected SpriteDesign? activeCircleSprite;
    protected SpriteDesign? inactiveCircleSprite;
    protected int lastSeenItemIndex = -1;

    static PagedMenuPanel() => Runtime.Resetting += infoItemsDictionary.Clear;

    public virtual int CurrentItemIndex
    {
        get;
        set
        {
            field = value;
            // With a highest index of 4 and 2 last seen, setting 4 raises the mark to 4, while 1
            // or 7 leaves it; the index itself is stored either way.
            if (value > lastSeenItemIndex && value <= GetHighestIndex())
                lastSeenItemIndex = value;
        }
    }

    public static int GetLowestIndex() => infoItemsDictionary.Keys.DefaultIfEmpty(-1).Min();

    /// <summary>
    /// The extra -1 keeps Max from throwing on an empty table.
    /// </summary>
    public static int GetHighestIndex() => infoItemsDictionary.Keys.Append(-1).Max();

    public abstract void SetTitleText();

    public virtual void CheckAndUpdateButtonStates()
    {
        foreach (var dot in circleButtons)
        {
            var isCurrent = dot.RequireComponent<PageButton>().pageIndex == CurrentItemIndex;
            var image = dot.RequireComponent<Image>();
            image.SetImageSprite(isCurrent ? activeCircleSprite : inactiveCircleSprite, nativeSize: true);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        activeCircleSprite = SpriteManager.GetSpriteByKey("CircleFull_8x8");
        inactiveCircleSprite = SpriteManager.GetSpriteByKey("CircleEmpty_8x8");
    }
}
