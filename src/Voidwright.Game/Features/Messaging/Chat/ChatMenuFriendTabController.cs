namespace Voidwright.Game;

/// <summary>
/// The friends tab's two pages, the conversation and the search for captains. Going to the search lights the frame of
/// its button and puts out that of the page left; coming back to the conversation changes no frame.
/// </summary>
public sealed class ChatMenuFriendTabController : TabPanelController
{
    public override void ChangeTab(int index)
    {
        if (index == 0)
        {
            base.ChangeTab(index);
            return;
        }
        GlowOf(SelectedButton)?.SetGlowActive(false);
        base.ChangeTab(index);
        GlowOf(SelectedButton)?.SetGlowActive(true);
    }

    private static UIFrameGlow? GlowOf(Button button) => button.GetComponent<UIFrameGlow>();
}
