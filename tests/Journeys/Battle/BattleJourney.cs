using Voidwright.Content;
using static Voidwright.Journeys.BattleSteps;

namespace Voidwright.Journeys;

public class BattleJourney : Journey
{
    [Fact]
    public void Look() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran());
            player.ArriveHome();
            player.EnterBattle();
            player.Wait(2.6f);
            player.Picture("start");
            player.WaitForBattleStart();
            player.Wait(9);
            player.Picture("enemy");
            player.LookAt(OwnShip);
            player.Wait(3);
            player.Picture("own");
            player.WaitForBattleEnd();
            player.Wait(2.5f);
            player.Picture("end");
            player.LeaveBattle();
        });
}
