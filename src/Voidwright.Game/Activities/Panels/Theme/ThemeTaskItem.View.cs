using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class ThemeTaskItem
{
    [Template]
    private void BuildView() =>
        Root(this)
            .Row(
                Figure().Size(30).As(out taskIcon),
                Column(
                        Label("", TextStyle.Strong).As(out titleText),
                        Label("", TextStyle.Small).As(out descriptionText),
                        Row(
                                Bar(Tone.Green, 6).Grow().ContentAs(out bar),
                                Label("", TextStyle.Small).Width(44).As(out barText)
                            )
                            .Gap(3)
                    )
                    .Gap(1)
                    .Grow(),
                Row().Gap(2).As(out rewardPanel),
                Box(
                        MainButton("Claim", OnClickReceiveButton).Fill().Hidden().As(out collectButton),
                        Label("In Progress", TextStyle.Hint).Centered().Fill().As(out disAvaliableButton),
                        Row(Icon(Glyph.Check), Label("Claimed", TextStyle.Small))
                            .Centered()
                            .Fill()
                            .Hidden()
                            .As(out receivedButton),
                        TextButton("", OnClickRetrieveButton, Tone.Amber)
                            .Named("RetrieveButton")
                            .PartAs("Text", out retrieveText)
                            .Fill()
                            .Hidden()
                            .As(out retrieveButton)
                    )
                    .Size(96, Theme.ButtonHeight)
            )
            .Gap(6)
            .Pad(4)
            .Card()
            .Height(48);
}
