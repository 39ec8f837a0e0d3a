using Voidwright.Content;

namespace Voidwright.Journeys;

/// <summary>The merchant dropship that calls at the home ship, and the arrow that shows where it is.</summary>
public class DropshipArrowJourney : Journey
{
    [Fact]
    public void TheArrowNamesTheShipWaitsUnderThePointerAndOpensItsHold() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            player.ArriveHome();
            var ship = player.WaitFor<DropShipBehavior>();
            player.WaitUntil(() => !ship.warping);
            var arrow = "DropShipIndicator";
            Assert.True(player.Sees("Merchant Dropship".In(arrow)), "The arrow does not say what it points at.");
            player.Picture("arrow");

            // The player goes for the arrow; while the pointer rests on it, the ship and its arrow wait.
            player.MoveTo(arrow);
            var aim = player.PointOf(arrow);
            player.Wait(3);
            Assert.True(Vector2.Distance(aim, player.PointOf(arrow)) < 1, "The arrow moved on under the pointer.");
            player.Click(aim);
            player.WaitFor("BackButton".In(Target.Named("DropShipHold")));
            player.Picture("hold");
            player.Click("BackButton".In(Target.Named("DropShipHold")));

            // Back on its course, it flies on once the pointer has left it.
            player.MoveTo(Target.At(0.5f, 0.05f));
            player.WaitUntil(() => ship.moving);
            var from = ship.Transform.Position.X;
            player.Wait(2);
            Assert.True(ship.Transform.Position.X > from + 20);
        });
}
