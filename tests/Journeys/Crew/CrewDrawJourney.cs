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
            // Once the kept recruit has beamed out, the display fades in anew for the next one, and may be left
            // or drawn from again while they arrive.
            player.WaitUntil(
                () =>
                    Scenes
                        .Find<CrewDisplaySceneController>()!
                        .GetComponentsInChildren<CharacterUIEntity>(includeInactive: true)
                        .Any(figure => figure.Character.CharacterId == firedId),
                what: "the next recruit's arrival"
            );
            Assert.InRange(Display().Alpha, 0, 0.5f);
            Assert.True(Key("ACCEPT").Interactable);
            Assert.Equal(CrewDisplaySceneController.GetDrawsRemaining() > 0, Key("Redraw").Interactable);
            Assert.False(Key("Fire").Interactable);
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

    // Looked up without the player's eyes, since the display is still faint when it is read.
    private static CanvasGroup Display() =>
        Scenes
            .Find<CrewDisplaySceneController>()!
            .GetComponentsInChildren<CanvasGroup>(includeInactive: true)
            .First(group => group.SceneObject.Name == "Display");

    private static Button Key(string caption) =>
        Scenes
            .Find<CrewDisplaySceneController>()!
            .GetComponentsInChildren<Button>(includeInactive: true)
            .First(key =>
                key.GetComponentsInChildren<TextLabel>(includeInactive: true).Any(text => text.Text == caption)
            );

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
