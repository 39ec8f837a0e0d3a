using Voidwright.Game;
using static Voidwright.Game.Kit;

namespace QuillEngine;

/// <summary>The row of the recycling sample lists: a text that is as tall as it needs.</summary>
public sealed class SampleCell : RecyclingScrollCellController<string>
{
    [Wired]
    private TextLabel text = null!;

    public override void UpdateUI() => text.Text = cellData?.modelData ?? "";

    [Template("Samples/Cell")]
    private void BuildView() => Root(this).Column(Paragraph().As(out text)).Pad(6).OnClick(CellClicked);
}
