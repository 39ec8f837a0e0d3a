namespace Voidwright.Game.Tests;

/// <summary>The hum of a galaxy ship's journey is held ready on the view, never started by it, and silenced.</summary>
public sealed class GalaxyShipSoundTests : GameTest
{
    [Fact]
    public void TheDepartureStartsNoHumAndTheEndOfTheJourneySilencesAPlayingOne()
    {
        var ship = Templates.Get("GalaxyMap/GalaxyMapShipTemplate").Create<GalaxyShipEntity>();
        var arrival = SharedManager.CurrentTime().AddSeconds(60);
        ship.Init(new VWShip { DestinationStarSystemId = 3, OriginalStarSystemArrivalDate = arrival }, 0);
        var hum = Assert.IsType<SoundSource>(ship.travelSoundSource);
        List<string> heard = [];
        SoundMixer.Played += Hear;
        try
        {
            ship.CheckTravelStatus();
            ship.PlayTravelSound();
            Step(1);
            Assert.True(ship.IsTravelling);
            Assert.Equal(("warp_travel.ogg", true, false), (hum.Clip?.Name, hum.Loop, hum.IsPlaying));
            Assert.Empty(heard);

            // A hum that is going is cut by the departure's step as well as by the end of the journey.
            hum.Play();
            ship.PlayTravelSound();
            Assert.False(hum.IsPlaying);

            hum.Play();
            Step(1);
            Assert.True(hum.IsPlaying);
            Clock.Advance(arrival - SharedManager.CurrentTime() + TimeSpan.FromSeconds(1));
            ship.CheckTravelStatus();
            Assert.Equal((false, false), (ship.IsTravelling, hum.IsPlaying));
            Assert.Equal(["warp_travel.ogg", "warp_travel.ogg"], heard);
        }
        finally
        {
            SoundMixer.Played -= Hear;
        }

        void Hear(SoundClip clip) => heard.Add(clip.Name);
    }
}
