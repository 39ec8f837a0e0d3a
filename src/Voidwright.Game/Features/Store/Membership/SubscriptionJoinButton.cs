/*
 * Shows a fixed-size Join button; a press invokes whatever `clicked` holds at that moment, or
 * nothing when null.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The membership window's join button.</summary>
public sealed class SubscriptionJoinButton : BankButtonGeneric
{
    public Action? clicked;

    [Template]
    private void BuildView() =>
        Root(this).Clicks().Size(112, Theme.ButtonHeight).With(MainButton("Join", () => clicked?.Invoke()).Fill());
}
