namespace Voidwright.Journeys;

public class CrewDrawJourney : Journey
{
    private static int DrawnId => CrewDisplaySceneController.PurchasedVWCharacter!.CharacterId;

    [Fact]
    public void OneRecruitIsKeptAndTheRedrawnOneIsFired()
    {
        var (keptId, firedId) = (0, 0);
        Play(player =>
        {
            Draw(player);
            keptId = DrawnId;
            player.WaitFor("RarityBadge");
            player.Wait(2);
            player.Picture("revealed");

            player.Click("Redraw");
            player.WaitFor("*This does not fire the current drawn crew!*");
            player.Click("Yes");
            player.WaitUntil(() => DrawnId != keptId);
            firedId = DrawnId;
            player.Click("Fire");
            player.Click("Yes");
            player.Click("RETURN");
            player.WaitForScene("MainScene");
            player.ArriveHome();
        });
        Play(player =>
        {
            player.ArriveHome();
            var ids = ShipManager.Instance.PlayerShip!.Characters.Select(crew => crew.CharacterId).ToList();
            Assert.Contains(keptId, ids);
            Assert.DoesNotContain(firedId, ids);
        });
    }

    [Fact]
    public void ARefusedFiringTakesTheRefundBack() =>
        Play(player =>
        {
            Draw(player);
            var (crewId, minerals) = (DrawnId, ShipManager.Instance.PlayerShip!.TotalMinerals);
            player.Server.Refuse("/CharacterService/DeleteCharacter", "They will not go.");
            player.Click("Fire");
            player.Click("Yes");
            player.WaitFor("They will not go.");
            player.Click("Ok");
            player.WaitForScene("MainScene");
            player.ArriveHome();
            Assert.NotNull(player.Crew(crewId));
            Assert.Equal(minerals, ShipManager.Instance.PlayerShip!.TotalMinerals);
        });

    private static void Draw(Player player)
    {
        player.BeginAs(SeededCaptains.Veteran());
        player.ArriveHome();
        player.Click("Shop");
        player.Click("Crew".In("ShopMenuPanel"));
        player.Click("Recruit".In("Draw1"));
        player.WaitForScene("CrewDisplayScene");
        player.WaitFor("ACCEPT");
    }
}
