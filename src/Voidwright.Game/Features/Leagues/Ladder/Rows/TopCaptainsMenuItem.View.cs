using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public partial class TopCaptainsMenuItem
{
    private const float FaceSlot = 36;

    // The slot's frame, which the face inside it keeps clear of.
    private const float SlotInset = 3;

    // What a row holds above and below the face's slot.
    private const float RowMargin = 9;

    /// <summary>The side of the slot for the captain's face: larger than usual for a face larger than the slot.</summary>
    public static float FaceSlotFor(VWUser captain) =>
        captain.IconSprite is { } face
            ? MathF.Max(FaceSlot, MathF.Max(face.Width, face.Height) + 2 * SlotInset)
            : FaceSlot;

    /// <summary>The height of the captain's row, which grows with a face that is larger than the usual slot.</summary>
    public static float RowHeightFor(VWUser captain, float usual) => MathF.Max(usual, FaceSlotFor(captain) + RowMargin);

    private protected void BuildRow(bool showsScore) =>
        Root(this)
            .Row(
                LadderViews.Place().As(out indexText),
                Slot(FaceSlot).ContentAs(out playerIcon),
                Column(
                        Label("", TextStyle.Strong).As(out playerNameText),
                        Row(Icon().As(out allianceIcon), Label("", TextStyle.Small).As(out allianceNameText))
                            .As(out alliancePanel)
                    )
                    .Gap(1)
                    .Grow(),
                Column(showsScore ? [Amount(Glyph.Medal).As<TextLabel>(out scoreText)] : [])
                    .With(Amount(Glyph.Trophy).As(out trophyText))
                    .Gap(1)
                    .Width(60),
                TextButton("Inspect", InspectShip, icon: Glyph.Eye).Silent().As(out inspectButton)
            )
            .Card()
            .As(out background)
            .Pad(6, 2)
            .Gap(8);

    [Template]
    private void BuildView() => BuildRow(showsScore: false);

    /// <summary>Fits the face's slot to the captain's face, which is shown at its own size.</summary>
    private void FitFaceSlot(VWUser captain)
    {
        if (playerIcon.Transform.Parent?.SceneObject.GetComponent<LayoutElement>() is not { } slot)
            return;
        var side = FaceSlotFor(captain);
        (slot.MinWidth, slot.PreferredWidth) = (side, side);
        (slot.MinHeight, slot.PreferredHeight) = (side, side);
    }
}
