/*
 * Shows a system's name on a framed card and runs the action its owner handed over when clicked;
 * BuildView lays out the card, and InitializeButton then supplies the name, the action and the
 * frame.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One star system on a marker's route.</summary>
public sealed class MarkerInfoTravelRouteButton : Component
{
    [Wired]
    private Image button = null!;

    [Wired]
    private TextLabel buttonText = null!;

    private Action? buttonAction;

    public void InitializeButton(string systemName, Action? clickAction, bool isCurrentSystem)
    {
        (buttonText.Text, buttonAction) = (systemName, clickAction);
        // The frame alone marks the current system; slicing keeps its borders undistorted when the
        // card stretches.
        button.SetImageSprite(
            SpriteManager.GetSpriteByKey(isCurrentSystem ? "NPCShipButtonHighlight" : "select_frame_2"),
            imageType: ImageMode.Sliced
        );
    }

    public void ButtonClicked()
    {
        GalaxyAlerts.Click();
        // A null action is allowed, and the click then leads nowhere.
        buttonAction?.Invoke();
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Card()
            .As(out button)
            .Row(Label("", TextStyle.Strong with { Size = 8 }).As(out buttonText))
            .Pad(8, 0)
            .Height(20)
            .OnClick(ButtonClicked);
}
