/*
 * Chat cell holding a nullable message and three display flags that start false; setting them does
 * not trigger UpdateUI.
 */
namespace Voidwright.Game;

public partial class InboxChatCell : Component
{
    public VWMessage? VwMessageModel { get; set; }

    public bool shouldShowAllianceDetails;

    public bool shouldHideTime;

    public bool singleCellMode;

    public void UpdateUI() => Unbuilt.Reached();
}
