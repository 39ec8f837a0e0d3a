/*
 * Gives galaxy tests a signed-in captain and a loaded map. Launch signs in, marks systems as
 * explored on the server and only then calls LoadGalaxy, so the downloads already carry those
 * edits. Marker and Ship read what the client holds, so they need Launch first.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>A captain in the real galaxy, with the steps that its tests share.</summary>
public abstract class GalaxyTest : LocalServerTest
{
    protected static GalaxyManager Galaxy => GalaxyManager.Instance;

    protected static VWMainShip Ship => Assert.IsType<VWMainShip>(ShipManager.Instance.PlayerShip);

    /// <summary>
    /// Single throws when no marker, or more than one, bears the title, so a title must be unique
    /// among the markers held.
    /// </summary>
    protected static VWSystemMarker Marker(string title) =>
        Galaxy.galaxyMap.GetAllSystemMarkers().Single(marker => marker.Title == title);

    protected void Launch(CaptainBlueprint captain, params int[] explored)
    {
        SignIn(captain);
        EditOnServer(own => Array.ForEach(explored, own.FinishExploring));
        LoadGalaxy();
    }

    protected void LoadGalaxy()
    {
        Download(Galaxy.DownloadUserStarSystems);
        Download(Galaxy.DownloadMarkerData);
        Download(MissionManager.Instance.DownloadCompletedMissionEvents);
    }

    /// <summary>The refusal's text, or null.</summary>
    protected string? GoTo(int starSystemId) =>
        Await<VWServerMessage?>(done => Galaxy.GoToSystem(starSystemId, done))?.Message;

    protected void Pass(double seconds) => Clock.Advance(TimeSpan.FromSeconds(seconds));
}
