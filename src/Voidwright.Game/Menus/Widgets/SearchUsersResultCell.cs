/*
 * Shows one found user as an icon, a name and a button, and hands that user to a callback when the
 * button is pressed. The owner sets the user and the delegate; the template only wires the widgets
 * and leaves the name empty.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One captain among the results of a search, with the button that picks them. The search menu fills it.</summary>
public sealed class SearchUsersResultCell : Component
{
    public VWUser? VwUser;
    public SearchUsersResultCellActionDelegate? actionButtonClickedDelegate;

    [Wired]
    public Image userIcon = null!;

    [Wired]
    public TextLabel userNameText = null!;

    [Wired]
    public Button actionButton = null!;

    [Wired]
    public TextLabel actionButtonText = null!;

    public delegate void SearchUsersResultCellActionDelegate(VWUser user);

    public void ActionButtonClicked()
    {
        // Without a user the press is ignored, and without a delegate the call is skipped, so a
        // cell not yet filled does nothing.
        if (VwUser is not null)
            actionButtonClickedDelegate?.Invoke(VwUser);
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Row(
                Slot(26).ContentAs(out userIcon),
                Label("", TextStyle.Strong).Grow().As(out userNameText),
                TextButton("Select", ActionButtonClicked, Tone.Teal).As(out actionButton).As(out actionButtonText)
            )
            .Card()
            .Pad(3)
            .Height(32);
}
