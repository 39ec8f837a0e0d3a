/*
 * Checks how the client keeps in touch with the server, over plain requests and over a websocket.
 * FastForward moves the game's clock, and Beats counts the heartbeat requests the server has
 * logged, so the expected totals run on through a test and survive a reconnect.
 */
namespace Voidwright.Journeys;

public class HeartbeatJourney : Journey
{
    [Fact]
    public void ALostHeartbeatAsksToReconnect() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran());
            player.ArriveHome();
            player.FastForward(TimeSpan.FromSeconds(35));
            Assert.Equal(1, Beats(player));

            player.Server.Spoil("HeartBeat4", LocalServer.Spoilage.Unreachable, int.MaxValue);
            player.ExpectError("UserManager:CheckHeartbeat");
            player.FastForward(TimeSpan.FromSeconds(80));
            player.WaitFor("TRY LOG IN AGAIN");
            // Attempts that fail as unreachable are logged too: one good beat and four failed ones
            // make five.
            Assert.Equal(1 + 4, Beats(player));

            // Two minutes without a beat turn the HUD's heartbeat icon red, and it starts the heartbeat again.
            player.Server.Mend();
            player.FastForward(TimeSpan.FromSeconds(100));
            // The server is well again, yet the count stands still, because the client has stopped
            // beating by itself.
            Assert.Equal(1 + 4, Beats(player));
            var icon = Scenes.Find<HeartbeatServerLoadIcon>()!.GetComponentInChildren<Image>()!;
            player.WaitUntil(() => icon.Color is { R: 1, G: 0, B: 0 }, within: 30);
            player.WaitUntil(() => Beats(player) == 1 + 4 + 1);
            player.Wait(1);
            // The beat sent by the icon was answered, so the icon is fully transparent again.
            Assert.Equal(0, icon.Color.A);

            player.Click("RECONNECT");
            player.WaitForScene("LoadingScene");
            player.Wait(2);
            player.Picture("reconnecting");
            player.ArriveHome();
            player.FastForward(TimeSpan.FromSeconds(35));
            // The seventh beat shows that reconnecting set the regular heartbeat going again.
            Assert.Equal(1 + 4 + 1 + 1, Beats(player));
        });

    [Fact]
    public void TheSocketBeatsAndCarriesTheNewsOfMaintenance() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran());
            // Set before the game comes home, and added with |= so that the other flags stay as
            // they are.
            player.Server.Settings.Flags |= LocalServer.SettingFlags.UseHeartbeatWebsocket;
            player.ArriveHome();
            var arrival = player.Clock.GetUtcNow().UtcDateTime;
            player.FastForward(TimeSpan.FromSeconds(35));
            Assert.True(player.OnServer.LastHeartBeatDate > arrival);
            // The server's date has moved on without a single HeartBeat4 request, so the beat came
            // over the socket.
            Assert.Equal(0, Beats(player));

            (player.Server.Settings.MaintenanceMessage, player.Server.Settings.MaintenanceDate) = (
                "Back in a tick.",
                arrival
            );
            player.FastForward(TimeSpan.FromSeconds(60));
            player.WaitFor("Back in a tick.");
        });

    private static int Beats(Player player) => player.Server.Requests.Count(path => path.Contains("HeartBeat4"));
}
