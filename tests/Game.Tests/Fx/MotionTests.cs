/*
 * Runs the moving effects on the stepped clock and checks where things stand at chosen moments:
 * passing scenery, ship shakes, prize reels, thrusters, parallax copies, tab arrows and bouncing
 * elements. Some tests step to a moment and read a position. Others use Watch, which gathers the
 * values that a property takes over a span, so that peaks and sequences can be checked. What
 * matters most is the end state, since an effect that stops off its mark would leave objects
 * displaced.
 */
namespace Voidwright.Game.Tests;

public sealed class MotionTests : FxTest
{
    [Fact]
    public void SceneryCrossesTheSkyAndGoesBackToItsPool()
    {
        var rock = Templates.Of<BackgroundObject>().Create();
        // The pool is a shared list that GetAvailableBackgroundObject searches, so the rock has to
        // be in it to be found again.
        BackgroundObject.backgroundObjects.Add(rock.SceneObject);
        var motion = rock.SceneObject.RequireComponent<AnimatedMotionController>();
        (rock.inUse, motion.speed, motion.xScale, motion.moveDir) = (true, 10, 800, -1);

        motion.Initialize();
        Step(1.5f);
        Assert.Equal(-40, rock.Transform.Position.X, 12.0);
        // Halfway across, the rock is still marked as in use and must not be handed out.
        Assert.Null(BackgroundObject.GetAvailableBackgroundObject());

        // By 3.1 seconds the crossing is over: the rock is switched off and free to be used again.
        Step(1.6f);
        Assert.Same(rock.SceneObject, BackgroundObject.GetAvailableBackgroundObject());
        Assert.False(rock.SceneObject.IsActiveSelf);
    }

    /// <summary>
    /// Half strength swings by 5, but 150 percent gives 8 and not 15, so strong shakes are capped.
    /// </summary>
    [Theory]
    [InlineData(50, 5)]
    [InlineData(150, 8)]
    public void AShakeSwingsByItsShareAndIgnoresASecondOne(int percent, float amount)
    {
        var camera = new SceneObject().AddComponent<CameraFXController>();
        var ship = new SceneObject().Transform;
        Step();

        camera.Shake(ship, percent);
        Step(0.1f);
        // This comes while the first shake is running; were it obeyed, its default strength would
        // alter the peaks below.
        camera.Shake(ship);
        var path = Watch(() => ship.Position.X, 1.4f).ConvertAll(change => change.Value);

        Assert.Equal(amount, path.Max(), 0.001);
        // The swing back is two thirds of the swing out: 3.33 for an amount of 5, and 5.33 for 8.
        Assert.Equal(-amount * 2 / 3, path.Min(), 0.001);
        Assert.Equal(Vector3.Zero, ship.Position);
    }

    [Fact]
    public void AShipThatIsHitOnItsWayBackStillEndsWhereItBegan()
    {
        var camera = new SceneObject().AddComponent<CameraFXController>();
        var ship = new SceneObject().Transform;

        camera.Shake(ship);
        // At this moment the ship is off its place. A shake that took the current position as home
        // would leave it displaced for good.
        Step(1.05f);
        camera.Shake(ship);
        Step(2);

        Assert.Equal(Vector3.Zero, ship.Position);
    }

    /// <summary>
    /// The row normally rises by the slot height times the prize's index, as in 7 * 33 = 231. Prize
    /// 0 stops at the last slot instead: (3 - 1) * 50 = 100 with three items, and 0 with only one.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 50, 50)]
    [InlineData(3, 0, 50, 100)]
    [InlineData(12, 7, 50, 350)]
    [InlineData(12, 7, 33, 231)]
    [InlineData(1, 0, 50, 0)]
    public void AReelStopsExactlyOnItsPrize(int items, int prize, float slotHeight, float height)
    {
        var row = new SceneObject();
        for (var i = 0; i < items; i++)
            Sized(10, slotHeight, row);
        var stops = 0;
        var reel = new SceneObject().AddComponent(
            new RowBehavior
            {
                row = row,
                slotHeight = slotHeight,
                forceItemIndex = prize,
                endAction = () => stops++,
            }
        );

        reel.Open();
        StepUntil(() => stops > 0);
        // The extra time shows that the row stays put and that the end action is not called twice.
        Step(0.2f);

        Assert.Equal((1, height), (stops, row.Transform.LocalPosition.Y));
    }

    [Fact]
    public void AThrusterFlickersAboutItsPlaceAndMakesItsSparksOnce()
    {
        var thruster = Templates.Get("ThrustersNew").Create();
        var flame = thruster.GetComponentInChildren<SpriteRenderer>()!;
        thruster
            .AddComponent(
                new ThrusterAnimator
                {
                    anim = Animation(frames: 3),
                    animationDist = 2,
                    particleSize = 4,
                }
            )
            .Initialize(false, thruster);

        // The three frames are told apart by their widths, and the fourth value shows the loop
        // starting over.
        Assert.Equal([1, 2, 3, 1], Watch(() => flame.Sprite!.Width, 0.1f).Select(change => change.Value).Take(4));
        // Switching the object off and on restarts the flicker. Repeating it would show up a
        // position that drifts beyond animationDist, or a second set of sparks.
        for (var i = 0; i < 50; i++)
        {
            thruster.SetActive(false);
            thruster.SetActive(true);
            Assert.InRange(thruster.Transform.LocalPosition.X, -2.001f, 2.001f);
        }
        Assert.Equal(4, Assert.Single(thruster.GetComponentsInChildren<ParticleEmitter>()).Scatter);
    }

    [Fact]
    public void ParallaxCopiesTakeTurnsInFront()
    {
        var (first, second) = (NewSprite().SceneObject, NewSprite().SceneObject);
        var parallax = new SceneObject().AddComponent(
            new SkinParallaxController
            {
                parallax01 = first,
                parallax02 = second,
                refShipSize = new(200, 100),
            }
        );
        parallax.UpdateSprite(Animation().FirstFrame);
        Assert.Equal(new Vector2(200, 100), first.RequireComponent<SpriteRenderer>().LocalBounds.Size);

        // The two fields swap their objects when the copy in front has scrolled away, so
        // parallax01 names whichever is in front.
        StepUntil(() => parallax.parallax01 == second, withinSeconds: 45);

        // The new front copy stands at zero and the other waits one ship width, 200, to its side.
        Assert.Equal((0f, 200f), (second.Transform.LocalPosition.X, first.Transform.LocalPosition.X));
    }

    [Fact]
    public void TabArrowsSpreadOutAndChangeColourAlongTheLine()
    {
        var line = new SceneObject().AddComponent<TabLineAnimator>();
        foreach (var x in new[] { 0, 50, 100 })
        {
            line.lineArrows.Add(Sized(4, 4, line.SceneObject).AddComponent<Image>());
            line.lineArrows[^1].Transform.LocalPosition = new(x, 0, 0);
        }

        // Starting spaces the three arrows evenly over the line's length of 100, so 33.3 apart;
        // after 0.6 seconds each one checked has moved on by 25.
        line.BeginAnimation();
        Step(0.6f);
        Assert.Equal(25, line.lineArrows[0].Transform.LocalPosition.X, 2.0);
        Assert.Equal(25 + 100 / 3.0, line.lineArrows[1].Transform.LocalPosition.X, 2.0);

        line.StopAnimation();
        // Stopping leaves each arrow with a fixed hue that depends on its place in the line.
        Assert.Equal([0.5f, 0.75f, 0.9f], line.lineArrows.Select(arrow => arrow.Material!.GetFloat("_Hue")));
    }

    [Fact]
    public void ABouncingElementThatIsSwitchedOffComesBackToRest()
    {
        var bouncer = Sized(20, 20).AddComponent<BouncingAnimation>();
        Assert.Equal(10, Watch(() => bouncer.Transform.LocalPosition.Y, 0.85f).Max(change => change.Value));

        bouncer.Enabled = false;

        // A single value of 0 over two seconds means that the element returned at once and did not
        // move again.
        Assert.Equal([0], Watch(() => bouncer.Transform.LocalPosition.Y, 2).Select(change => change.Value));
    }
}
