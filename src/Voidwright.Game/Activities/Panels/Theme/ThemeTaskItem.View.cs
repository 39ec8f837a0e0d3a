namespace Voidwright.Game;

public sealed partial class ThemeTaskItem
{
    [Template]
    private void BuildView() =>
        (
            titleText,
            descriptionText,
            taskIcon,
            bar,
            barText,
            rewardPanel,
            collectButton,
            disAvaliableButton,
            receivedButton,
            retrieveButton,
            retrieveText,
            timerPanel,
            timerText
        ) = TaskRows.Build(this, OnClickReceiveButton, OnClickRetrieveButton);
}
