/*
 * Checks that a crew button made unclickable refuses clicks while every graphic on it, hidden ones
 * included, keeps full opacity.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game.Tests;

public sealed class FleetCrewRequestTests : GameTest
{
    [Fact]
    public void The_chosen_crew_member_takes_no_clicks_but_does_not_look_out_of_use()
    {
        var canvas = ScreenCanvas(new SceneObject().Transform).Transform;
        var entry = Templates.Of<AllianceRequestMenuCharacterButton>().Create(canvas);
        entry.ownerNameText.Text = "Orin Hollow";

        entry.button.Interactable = false;

        Assert.False(entry.button.IsInteractable);
        // Inactive children are searched too, so a dimmed graphic that is hidden for now would
        // still fail.
        Assert.All(
            entry.SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true),
            graphic => Assert.Equal(1f, graphic.Tint.A)
        );
    }
}
