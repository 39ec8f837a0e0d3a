/*
 * Checks the timing of FloatTargetAnimate, which waits, flies to a target, plays a sound, shrinks
 * and destroys its object. Launch builds the picture and starts it, and the tests then step
 * through time and look at position, scale and sounds. The constructor loads a captain's data
 * first, since the sound comes with it.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>The picture of a bought pack that flies to its counter, rings, and shrinks away.</summary>
public sealed class FloatingPickUpTests : LocalServerTest
{
    // The sound it rings is one of the game's files, which come with the rest of a captain's load.
    public FloatingPickUpTests() => LoadEverything(SeededCaptains.Graduate());

    private static (SceneObject Picture, FloatTargetAnimate Flight) Launch(SceneObject? target, float delay)
    {
        // The object starts inactive so that target and delay are set before the component begins
        // to run. Activating it is what starts the flight.
        var picture = new SceneObject("Picture", active: false);
        var flight = picture.AddComponent<FloatTargetAnimate>();
        flight.targetAnimate = target;
        flight.Delay = delay;
        picture.SetActive(true);
        return (picture, flight);
    }

    /// <summary>
    /// A delay of zero or less is replaced by 0.35 seconds, while a positive one is kept.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1.5f)]
    [InlineData(0f, 0.35f)]
    [InlineData(-1f, 0.35f)]
    public void ThePictureWaitsItsDelayFliesInASecondRingsAndIsGoneOnceShrunk(float delay, float waits)
    {
        var counter = new SceneObject("Counter");
        counter.Transform.Position = new Vector3(120, 80, 0);
        List<string> heard = [];
        void Hear(SoundClip clip) => heard.Add(HeardSounds.NameOf(clip));
        // The event is static and would keep calling this test's handler afterwards, so the
        // finally block takes it off even when an assertion fails.
        SoundMixer.Played += Hear;
        try
        {
            var (picture, flight) = Launch(counter, delay);
            Assert.Equal(waits, flight.Delay);

            // Stops a tenth of a second before the wait is over, when nothing may have moved yet.
            Step(waits - 0.1f);
            Assert.Equal(Vector3.Zero, picture.Transform.Position);
            Assert.Equal(Vector3.One, picture.Transform.LocalScale);

            // This is 1.1 seconds after the wait. The flight of one second is done, the sound has
            // played once and the shrinking has just begun. With a delay of 1.5 that is 2.6
            // seconds from the start.
            Step(1.2f);
            Assert.Equal(counter.Transform.Position, picture.Transform.Position);
            Assert.Equal(["glint.ogg"], heard);
            Assert.True(picture.Transform.LocalScale.X is > 0 and < 1);

            // By 1.8 seconds after the wait the picture is destroyed and the component has let go
            // of its target.
            Step(0.7f);
            Assert.False(picture.Exists());
            Assert.Null(flight.targetAnimate);
        }
        finally
        {
            SoundMixer.Played -= Hear;
        }
    }

    [Fact]
    public void WithoutATargetThePictureStaysWhereItIs()
    {
        var (picture, _) = Launch(null, 0.35f);
        // Three seconds are more than the wait, flight and shrinking take together, so a picture
        // that was going to leave would be gone.
        Step(3);
        Assert.True(picture.Exists());
        Assert.Equal(Vector3.One, picture.Transform.LocalScale);
    }
}
