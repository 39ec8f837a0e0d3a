using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A titled block of the bank, whose main panel receives the block's buttons.</summary>
public sealed class BankPanelPurchaseContainer : Component
{
    [Wired]
    public SceneObject titleFrame = null!;

    [Wired]
    public TextLabel titleText = null!;

    [Wired]
    public Transform mainPanel = null!;

    // Each time the block shows, its title frame takes offsets (0, 0) and (0, 5) and its height, keeping its width.
    protected override void OnEnabled()
    {
        var frame = titleFrame.Transform;
        var width = frame.Width;
        (frame.OffsetMin, frame.OffsetMax) = (Vector2.Zero, new(0, 5));
        (frame.Width, frame.Height) = (width, TitleHeight);
    }

    private const float TitleHeight = 25;
    private const float GlowRoom = 8;

    /// <summary>A block of buttons under a title, laid out in a row that wraps.</summary>
    public static View Block(string title, out BankPanelPurchaseContainer container, bool column = false)
    {
        var view = Column(
                Row(Label(title, TextStyle.Heading).As(out TextLabel titleLabel), Divider().Grow())
                    .As(out SceneObject frame),
                // The membership's glow reaches past its row, so the column leaves it room on every side.
                (column ? Column().Pad(GlowRoom) : Row().Gap(6)).As(out Transform panel)
            )
            .Gap(4)
            .Add(out container);
        (container.titleFrame, container.titleText, container.mainPanel) = (frame, titleLabel, panel);
        return view;
    }
}
