using Voidwright.Content;

namespace Voidwright.Journeys;

/// <summary>The merchant dropship that calls at the home ship, and the arrow that shows where it is.</summary>
public class DropshipArrowJourney : Journey
{
    [Fact]
    public void TheArrowNamesTheShipWhichFliesOnUnderThePointerUntilTheArrowIsClicked() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            player.ArriveHome();
            var ship = player.WaitFor<DropShipBehavior>();
            player.WaitUntil(() => !ship.warping);
            var arrow = "DropShipIndicator";
            Assert.True(player.Sees("Merchant Dropship".In(arrow)), "The arrow does not say what it points at.");
            player.Picture("arrow");

            // The pointer resting on the arrow does not stop the ship; a click on the arrow does, and opens the hold.
            player.MoveTo(arrow);
            var from = ship.Transform.Position.X;
            player.Wait(2);
            Assert.True(ship.Transform.Position.X > from + 20, "The ship waited under the pointer.");
            player.Click(arrow);
            player.WaitFor("BackButton".In(Target.Named("DropShipHold")));
            Assert.False(ship.moving);
            player.Picture("hold");
            player.Click("BackButton".In(Target.Named("DropShipHold")));

            // Back on its course, it flies on.
            player.WaitUntil(() => ship.moving);
            from = ship.Transform.Position.X;
            player.Wait(2);
            Assert.True(ship.Transform.Position.X > from + 20);
        });

    /// <summary>
    /// The ship flies just above the hull, where the top bars and the keys that hang from them hide it for much of its
    /// way. All along it, its arrow's picture, not only the name under it, stands clear of the HUD; under the row of
    /// event keys a click on the arrow opens the hold, whose daily crate opens at a click.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 600)]
    public void TheArrowStaysClearOfTheHudAllAlongTheShipsWayAndOpensTheHoldWithTheCrate(int width, int height)
    {
        Play(player =>
        {
            Screen.Resize(width, height);
            player.BeginWithoutTips(SeededCaptains.Graduate());
            var (ship, _) = Arrive(player);
            var checks = 0;
            while (ship.Exists())
            {
                var x = ScreenSpace.RectOf(ship.Transform).Center.X;
                Assert.True(
                    !ship.indicator.SceneObject.IsActiveInHierarchy || IsWhollyClickable(ship.indicator),
                    $"Some of the arrow's picture lies under the HUD with the ship at {x:0} of {width}."
                );
                checks++;
                player.Wait(0.5f);
            }
            Assert.True(checks > 40, $"The ship was gone after {checks} looks.");
        });
        Play(player =>
        {
            Screen.Resize(width, height);
            var (ship, keys) = Arrive(player);
            player.WaitUntil(() => ScreenSpace.RectOf(ship.Transform).Center.X > keys.Center.X, within: 60);
            player.Picture($"under-the-keys-{width}");
            player.Click(Target.Of<Image>(image => image == ship.indicator.frame));
            player.WaitFor("DailyCrate");
            player.Click("DailyCrate");
            player.Wait(2);
            Assert.Equal(1, player.OnServer.DailyRewardStatus & 1);
        });
    }

    private static (DropShipBehavior Ship, Rect Keys) Arrive(Player player)
    {
        player.ArriveHome();
        var ship = player.WaitFor<DropShipBehavior>();
        player.WaitUntil(() => !ship.warping);
        return (ship, ScreenSpace.RectOf(Scenes.FindByName("ActivityStrip")!.Transform));
    }

    /// <summary>Whether a click anywhere on the arrow's picture reaches the arrow.</summary>
    private static bool IsWhollyClickable(DropshipIndicator arrow)
    {
        var area = ScreenSpace.RectOf(arrow.frame.Transform);
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var point = area.Min + area.Size * new Vector2(0.1f + 0.4f * i, 0.1f + 0.4f * j);
                if (Pointer.HitTest(point).SceneObject?.Transform.IsChildOf(arrow.Transform) != true)
                    return false;
            }
        }
        return true;
    }
}
