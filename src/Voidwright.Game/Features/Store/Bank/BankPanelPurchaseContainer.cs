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

    // The block's layout places the title; only its height is the block's own.
    protected override void OnEnabled() => titleFrame.Transform.Height = TitleHeight;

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
