using static Voidwright.Game.Kit;

namespace Voidwright.Game;

// The card's pivot is the planet's centre. Its frames end in a leader line, which the contents keep clear of.
public sealed partial class GSMissionLayerCanvas
{
    private const float TextWidth = 84;
    private const float Margin = 6;
    private const float TitleHeight = 22;

    /// <summary>
    /// How far round the card a click still reaches it. The card drifts with its planet, about a unit a second, so a
    /// click aimed where it was seen a few seconds before still opens it instead of closing the system.
    /// </summary>
    private const float ReachBeyondFrame = 12;

    /// <summary>How far round its keys a click still reaches them: half the gap between Close and Start.</summary>
    private const float ReachBeyondKey = 2;

    private static View Centre(View part)
    {
        var place = part.Transform.AnchoredPosition + (Vector2.Half - part.Transform.Pivot) * part.Transform.SizeDelta;
        (part.Transform.Pivot, part.Transform.AnchoredPosition) = (Vector2.Half, place);
        return part;
    }

    private void FitDescription(bool isExtended)
    {
        var height = isExtended ? 38 : 12;
        description.Transform.SizeDelta = new(TextWidth, height);
        description.Transform.AnchoredPosition = new(Margin + TextWidth / 2, 3 - TitleHeight - height / 2f);
        title.Color = currentState == GSMISSION_PANEL_STATE.GSMISSION_PANEL_LOCK ? Theme.Muted : Theme.Text;
    }

    [Template]
    private void BuildView()
    {
        View[] parts =
        [
            Label("", TextStyle.Strong)
                .Centered()
                .Size(TextWidth, 14)
                .At(TextAlignment.TopLeft, Margin, -3)
                .As(out title),
            Row().Gap(1).Centered().Size(TextWidth, 3).At(TextAlignment.TopLeft, Margin, -16).Add(out progressBar),
            Paragraph("", TextStyle.Small).Centered().Size(TextWidth, 12).At(TextAlignment.TopLeft).As(out description),
            Icon(Glyph.Lock).Size(10).At(TextAlignment.TopLeft, -3, 3).As(out taskLockedForeground),
            Figure()
                .Named("CloseMission")
                .Size(18)
                .At(TextAlignment.BottomLeft, Margin, 5)
                .As(out buttonClose)
                .OnClick(OnButtonCloseClick),
            Figure()
                .Named("StartMission")
                .With(
                    Label("Start", TextStyle.Strong)
                        .Centered()
                        .Outlined(Tone.Amber.Ink(0))
                        .Fill(new Padding(0, 0, 0, 2))
                )
                .Size(62, 18)
                .At(TextAlignment.BottomLeft, Margin + 22, 5)
                .NativeSize()
                .As(out buttonStart)
                .OnClick(OnButtonStartClick),
        ];
        Root(this)
            .Add(new Image { HidesWithoutSprite = true, HitMargin = ReachBeyondFrame })
            .NativeSize()
            .As(out gsMissionImageComp)
            .OnClick(OnPanelClick)
            .With(parts.Select(Centre));
        buttonClose.HitMargin = buttonStart.HitMargin = ReachBeyondKey;
        Transform.SetRectangle(Vector2.Half, Vector2.Half, new(1, 0.5f), Vector2.Zero, new(118, TitleHeight));
    }
}
