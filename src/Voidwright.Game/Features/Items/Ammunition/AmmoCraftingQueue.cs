/*
 * Draws one place of a room's build queue and, while active, also drives that queue forward. Each
 * frame OnFrame looks at the time left on the current unit; once it runs out, the room's queue is
 * advanced, the place is redrawn, finishAction is called and the bar is refreshed. UpdateUI does
 * not look at active, and with an empty or missing queue it leaves the previous icon and count
 * standing.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// One place of a factory's manufacture queue. The first place follows the unit that is being built and fills its bar
/// as it nears completion; the later ones show the other items waiting.
/// </summary>
public sealed class AmmoCraftingQueue : Component
{
    public int index;
    public VWRoom? VWRoom;
    public bool active;
    public Action? finishAction;

    [Wired]
    public Image icon = null!;

    [Wired]
    public Image bar = null!;

    [Wired]
    public TextLabel countText = null!;

    private VWMainRoom? Room => VWRoom as VWMainRoom;

    /// <summary>Shows the entry that this place stands for.</summary>
    public void UpdateUI()
    {
        if (Room?.ManufactureItemQueue is not [var first, ..] queue)
            return;
        var entry = first;
        if (index > 0)
        {
            // Entries of the same item as the first are left out. With a queue of A, B, A, C,
            // place 1 shows B and place 2 shows C, while place 3 finds nothing left and falls back
            // to A.
            var others = queue.Skip(1).Where(line => line.resourceId != first.resourceId).ToList();
            entry = index - 1 < others.Count ? others[index - 1] : first;
        }
        var item = entry.VwItem;
        icon.SetImageSprite(
            item?.Skin?.Sprite ?? ItemManager.Instance.GetItemDesignByID(entry.resourceId)?.ImageSprite
        );
        countText.Text = entry.quantity.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateBar()
    {
        var design = Room?.ManufactureVwItem?.ItemDesign;
        // Requiring a BuildTime above zero keeps the division below valid. With BuildTime 20 and 5
        // remaining, the bar gets 15 / 20 = 0.75.
        if (!active || design is not { BuildTime: > 0 })
        {
            bar.FillAmount = 0;
            return;
        }
        bar.FillAmount = (float)((design.BuildTime - Room!.ManufactureTimeRemaining) / design.BuildTime);
    }

    protected override void OnFrame()
    {
        if (!active || Room is not { } room || string.IsNullOrEmpty(room.ManufactureString))
            return;
        if (room.ManufactureTimeRemaining <= 0)
        {
            // The queue has to advance first, so that the redraw and finishAction work from its
            // new state.
            room.UpdateManufactureQueue();
            UpdateUI();
            finishAction?.Invoke();
        }
        UpdateBar();
    }

    [Template]
    private void BuildView()
    {
        Root(this)
            .Column(
                Box(
                        Slot(30).ContentAs(out icon),
                        Label("", TextStyle.Small)
                            .Outlined()
                            .Align(TextAlignment.BottomRight)
                            .Fill(new Padding(2, 2, 3, 1))
                            .As(out countText)
                    )
                    .Size(30, 30),
                Bar(Tone.Amber, 4).Width(30).ContentAs(out bar)
            )
            .Gap(2)
            .Size(34, 40);
    }
}
