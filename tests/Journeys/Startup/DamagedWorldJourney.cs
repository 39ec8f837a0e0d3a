using Microsoft.Data.Sqlite;

namespace Voidwright.Journeys;

/// <summary>
/// A world spoilt between two starts of the game: the player comes home all the same, to the last good copy of the
/// world, or to a new first ship when theirs could not be read and no copy held it.
/// </summary>
public class DamagedWorldJourney : Journey
{
    [Fact]
    public void AnEmptiedWorldComesHomeFromItsLastGoodCopy()
    {
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            player.ArriveHome();
        });
        // The second start takes the copy; the third finds the world emptied.
        Play(player => player.ArriveHome());
        File.WriteAllBytes(WorldFile, []);

        Play(player =>
        {
            player.ArriveHome();
            Assert.Equal("Veteran", player.OnServer.Name);
            Assert.Contains(player.Server.Notices, notice => notice.Contains("taken from its last good copy"));
            player.Picture("home from the copy");
        });
    }

    [Fact]
    public void ACaptainWhoseShipCouldNotBeReadComesHomeToANewFirstShip()
    {
        var lost = 0;
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            player.ArriveHome();
            lost = player.OnServer.ShipId;
        });
        using (var world = new SqliteConnection($"Data Source={WorldFile};Pooling=False"))
        {
            world.Open();
            using var command = world.CreateCommand();
            command.CommandText = $"UPDATE records SET json = 'torn' WHERE kind = 'Ship' AND id = {lost}";
            Assert.Equal(1, command.ExecuteNonQuery());
        }

        Play(player =>
        {
            player.ArriveHome();
            Assert.NotEqual(lost, player.OnServer.ShipId);
            Assert.Contains(player.Server.Notices, notice => notice.Contains($"in place of the ship {lost}"));
            player.Picture("home in a new first ship");
        });
    }

    private string WorldFile => Path.Combine(Folder, "LocalServer", "world.db");
}
