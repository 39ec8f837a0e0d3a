using static Voidwright.Game.CrewPieceBuilder;

namespace Voidwright.Game;

public partial class CharacterAdventureEntity
{
    protected override bool FollowsBattleRecord => true;

    /// <summary>
    /// A fighter's presses go only to the ground battle's handler: a tap chooses it or aims at it, and a hold shows it
    /// in the battle's own cards. The figure opens no stats card of its own.
    /// </summary>
    private protected override bool AnswersOwnPresses => false;

    /// <summary>The menu figure, standing in the two rings of the ground battle, with its charge glow and shield.</summary>
    [Template("CharacterTemplateAdventure")]
    private void BuildAdventureView()
    {
        BuildMenuView();
        groundCircle = Hidden(
            Menu.Picture(Node("GroundCircle", container, new(0, 1), Bottom), CrewDrawOrder.Halo, "GroundCircle")
        );
        groundCircle.Transform.SetAsFirstSibling();
        groundCircleProgress = Menu.Picture(
            Node("GroundCircleProgress", groundCircle),
            CrewDrawOrder.Halo,
            "GroundCircleGauge"
        );
        if (groundCircleProgress.GetComponent<Image>() is { } gauge)
            (gauge.Mode, gauge.FillMethod, gauge.FillAmount) = (ImageMode.Filled, FillMethod.Radial, 0);

        turnArrow = Hidden(
            Menu.Picture(
                Node("CircleArrow", groundCircle, anchor: new(1, 0.5f), pivot: new(0, 0.5f)),
                CrewDrawOrder.Halo,
                "CircleArrow"
            )
        );
        turnArrow.AddComponent<CharacterCircleArrowAnimator>();

        powerCharge = Hidden(
            Menu.Picture(Node("PowerCharge", container, new(0, 0), Bottom, Bottom), CrewDrawOrder.Effect, "PowerCharge")
        );
        powerCharge.AddComponent<CharacterPowerChargeAnimator>();
        defendShield = Hidden(
            Menu.Picture(Node("DefendShield", container, new(0, 12), Bottom), CrewDrawOrder.Effect, "DefendShield")
        );

        var label = Menu.Text(Node("GroundCircleText", groundCircle, new(0, -7)), CrewDrawOrder.BarText, 6);
        groundCircleText = label.RequireComponent<TextLabel>();
        groundCircleText.Text = "";
    }
}
