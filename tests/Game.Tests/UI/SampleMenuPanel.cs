/*
 * Builds a tabbed window with a sample of the kit's widgets, and a small dialog that opens from
 * its footer. BuildView composes the object tree and, through out arguments, fills the list and
 * disabledButton fields. ShowMenu uses both fields, so the view has to be built before the panel
 * is shown. Once the list has the panel as its source, it asks the panel for the number, height
 * and content of its rows.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game.Tests;

/// <summary>A window with one of every widget.</summary>
internal sealed class SampleMenuPanel : TabbedMenuPanel, IRecyclingListSource
{
    /// <summary>
    /// Large enough to make cell reuse matter: 2000 rows of 32 are 64,000 high, far more than a
    /// window shows at once.
    /// </summary>
    private const int Rows = 2000;

    /// <summary>
    /// The title starts empty because GetCellView writes it for each row; the hint and the amount
    /// are the same on every row.
    /// </summary>
    private readonly Template<RecyclingCell> rowTemplate = new(
        "Row",
        root =>
            Root(root)
                .Row(
                    Slot(26, Tone.Violet, Glyph.Mineral.Sprite()),
                    Column(Label("", TextStyle.Strong), Label("Mined in the outer belt", TextStyle.Hint)).Gap(0).Grow(),
                    Amount(Glyph.Gas).Set<TextLabel>(label => label.Text = "1,250")
                )
                .Pad(4, 2)
                .OnClick(BoundLater)
                .Add(new RecyclingCell())
    );

    /// <summary>
    /// Assigned while BuildView composes the footer, so it is null until the view exists.
    /// </summary>
    private Button disabledButton = null!;

    public RecyclingList list = null!;

    /// <summary>
    /// Counts finished opening animations rather than calls to ShowMenu.
    /// </summary>
    public int Openings { get; private set; }

    public int GetNumberOfCells(RecyclingList scroller) => Rows;

    public float GetCellViewSize(RecyclingList scroller, int dataIndex) => 32;

    /// <summary>
    /// The cell may have shown another row before, so its text is written on each call. The index
    /// starts at zero and the caption at one: index 0 reads "Crystal lot 1" and index 1999 reads
    /// "Crystal lot 2000".
    /// </summary>
    public RecyclingCell GetCellView(RecyclingList scroller, int dataIndex, int cellIndex)
    {
        var cell = scroller.TakeCell(rowTemplate);
        cell.GetComponentInChildren<TextLabel>()!.Text = $"Crystal lot {dataIndex + 1}";
        return cell;
    }

    public override void OpenAnimationFinished() => Openings++;

    public override void ShowMenu()
    {
        base.ShowMenu();
        ShowTab(0);
        disabledButton.Interactable = false;
        // Comes after ShowTab(0), which selects the tab that holds the list. From here on the list
        // can ask this panel for its cells.
        list.Source = this;
    }

    private static void Fill(Image bar) => bar.FillAmount = 0.6f;

    /// <summary>
    /// Each glyph gets a slot, so a new enum member shows up in the grid by itself. Its tone is the
    /// glyph's value modulo 6, so value 8 takes tone 2. In the price button, PartAs has to precede
    /// Set, whose callback writes to the label that PartAs hands out.
    /// </summary>
    [Template("MenuTemplates/SampleMenuPanel")]
    private void BuildView() =>
        MenuWindow(
            this,
            "Quartermaster",
            FullWindow,
            Tabs(
                this,
                ("Stores", Glyph.Crate, Panes(RecycledList().As(out list), Details().Width(180))),
                (
                    "Controls",
                    Glyph.Settings,
                    Panes(
                        Controls().Grow(),
                        ScrollGrid(new(32, 32))
                            .With(
                                Enum.GetValues<Glyph>()
                                    .Select(glyph => Slot(32, (Tone)((int)glyph % 6), glyph.Sprite()))
                            )
                    )
                ),
                ("Orders", Glyph.Mail, ScrollList("No orders yet."))
            ),
            Footer(
                TextButton("Sell", BoundLater).As(out disabledButton),
                TextButton("More", OpenDialog, icon: Glyph.Info),
                PriceButton("Buy", BoundLater, Glyph.Glint)
                    .PartAs("Price", out TextLabel price)
                    .Set<Button>(_ => price.Text = "120")
            )
        );

    /// <summary>
    /// The damage label and the shield bar are handed out by PartAs and ContentAs earlier in the
    /// same chain as the Set that fills them; swapping the calls would use the variables before
    /// they are assigned.
    /// </summary>
    private static View Details() =>
        Column(
                Row(
                        Slot(40, Tone.Amber, Glyph.Missile.Sprite()).With(Badge("3")),
                        Column(
                                Label("Ember Lance", TextStyle.Title),
                                Label("Rare ordnance", TextStyle.Small).Tint(Tone.Amber)
                            )
                            .Gap(0)
                            .Grow()
                    )
                    .Gap(8),
                Paragraph(
                    "A slow, bright missile that sets the room it strikes on fire. Keep it away from the galley."
                ),
                Heading("Stats"),
                StatRow("Hull damage", Glyph.Heart)
                    .PartAs("Value", out TextLabel damage)
                    .Set<TextLabel>(_ => damage.Text = "4.5"),
                Row(
                    Icon(Glyph.Shield),
                    Bar(Tone.Teal).Grow().ContentAs(out Image shield).Set<Image>(_ => Fill(shield))
                ),
                Spacer(),
                Row(Spinner(), Label("Restocking...", TextStyle.Hint))
            )
            .Card()
            .Pad(8);

    /// <summary>
    /// One checkbox is switched on and the other left alone, to show both states. The icon buttons
    /// come from the Tone enum, one for each value.
    /// </summary>
    private static View Controls() =>
        Column(
            Checkbox("Show damage numbers").Set<Toggle>(toggle => toggle.IsOn = true),
            Checkbox("Skip the intro"),
            SliderBar().Set<Slider>(slider => slider.Value = 0.7f),
            InputBox("Name your ship"),
            Choice(["By name", "By rarity", "By level"]),
            Row(Enum.GetValues<Tone>().Select(tone => IconButton(Glyph.Plus, BoundLater, tone))),
            Row(
                HudButton(Glyph.Shop, "Shop", BoundLater).With(Badge("!")),
                HudButton(Glyph.Crew, "Crew", BoundLater),
                HudButton(Glyph.Galaxy, "Galaxy", BoundLater, Tone.Amber)
            ),
            Row(
                TextButton("Fire", BoundLater, Tone.Red),
                TextButton("Collect", BoundLater, Tone.Green),
                MainButton("Go", BoundLater)
            )
        );

    /// <summary>
    /// The name is the last part of BuildDialog's template path. A missing UI manager or panel
    /// fails here at once, as neither result is checked for null.
    /// </summary>
    private static void OpenDialog() =>
        GameController
            .CurrentUIManager!.OpenMenuPanel("SampleDialog")!
            .RequireComponent<MenuPanel>()
            .ToggleBackButton(true);

    /// <summary>
    /// Adds the MenuPanel component to the bare root itself; OpenDialog requires that component on
    /// the opened object.
    /// </summary>
    [Template("MenuTemplates/SampleDialog")]
    private static void BuildDialog(SceneObject root) =>
        MenuWindow(
            root.AddComponent<MenuPanel>(),
            "About stores",
            new(260, 0),
            Paragraph("Stores keep what your crew cannot carry. Build more of them to hold more minerals and gas.")
                .Centered(),
            Footer(MainButton("Got it", BoundLater))
        );
}
