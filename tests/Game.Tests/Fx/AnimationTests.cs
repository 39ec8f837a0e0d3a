/*
 * Checks the two animation players, one for the canvas and one for the world, along with the
 * components that start them from a design's key. Play creates either kind with an end action that
 * raises ends, and Frame reads the index of the frame on show. Watch steps the clock and lists
 * each change of a value with its time, so a test compares a sequence of frames rather than single
 * moments. Where both kinds should behave alike, a theory runs the same steps on each.
 */
namespace Voidwright.Game.Tests;

public sealed class AnimationTests : FxTest
{
    // A wait is rounded up to whole rendered frames.
    private const double Slack = 0.02;

    /// <summary>
    /// Raised by the end action that Play hands over. The test class is built anew for each case,
    /// so it starts at zero.
    /// </summary>
    private int ends;

    private static AnimationManager Manager => AnimationManager.Instance;

    /// <summary>
    /// Frame and end count are watched as one value. The last change is (3, 1) with no (3, 0)
    /// before it, so the end action runs together with the last frame and not one frame's time
    /// later.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASinglePassEndsTheMomentItsLastFrameShows(bool onCanvas)
    {
        var player = Play(onCanvas, Animation(), loop: false);

        var shown = Watch(() => (Frame(player), ends), 0.6f);

        Assert.Equal([(0, 0), (1, 0), (2, 0), (3, 1)], shown.Select(change => change.Value));
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.Equal(0.1, pair.Second.At - pair.First.At, Slack));
        Assert.False(player.Exists());
    }

    /// <summary>
    /// From the second round on, frame 0 is held for the delay of 2 seconds plus its own 0.1, which
    /// gives 2.1. Five changes within 2.6 seconds leave no room for such a pause in the first
    /// round.
    /// </summary>
    [Fact]
    public void ACanvasLoopPausesOnItsFirstFrameEachTimeRound()
    {
        var view = Templates.Get("GenericCenterObject").Create();
        var player = Manager.AddAnimationToObject(view, Animation(frames: 2, duration: 8), repeatDelay: 2);
        player.PlayAnimation(loop: true);

        var shown = Watch(() => Frame(player), 2.6f);

        Assert.Equal([0, 1, 0, 1, 0], shown.Select(change => change.Value));
        Assert.Equal(2.1, shown[3].At - shown[2].At, Slack);
        Assert.Equal(new Vector2(1, 8), view.Transform.Size);
    }

    [Fact]
    public void AWorldLoopThatIsToldToStopFinishesItsCycleAndHoldsTheLastFrame()
    {
        var player = (AnimationObjectNew)Play(onCanvas: false, Animation(), loop: true);
        // Waiting for frame 3 and then for frame 1 makes sure that the player is in a later round
        // and really loops.
        StepUntil(() => Frame(player) == 3);
        StepUntil(() => Frame(player) == 1);

        player.StopAnimationLoop();
        var shown = Watch(() => (Frame(player), ends), 1);

        // Unlike a single pass, the stopped loop shows its last frame for a full 0.1 seconds
        // before the end action runs, hence the separate (3, 0) and (3, 1).
        Assert.Equal([(1, 0), (2, 0), (3, 0), (3, 1)], shown.Select(change => change.Value));
        Assert.Equal(0.1, shown[3].At - shown[2].At, Slack);
        Assert.False(player.Exists());
    }

    /// <summary>
    /// The second stop must not run the end action again, and no later frame may do so within the
    /// following second.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void StoppingRunsTheEndActionOnceAndDestroys(bool onCanvas, bool loop)
    {
        var player = Play(onCanvas, Animation(), loop);

        player.StopAnimation();
        player.StopAnimation();
        Step(1);

        Assert.Equal((1, false), (ends, player.Exists()));
    }

    /// <summary>
    /// The player was created to destroy itself at its end, but the new play brings neither that
    /// nor an end action, so it is still there with ends at 0. The frame on show stays until the
    /// first change, which goes straight to frame 1.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANewPlayReplacesTheRunningOneWithoutItsEndAction(bool onCanvas)
    {
        var player = Play(onCanvas, Animation(), loop: false);
        StepUntil(() => Frame(player) == 2);

        player.PlayAnimation(loop: false);

        Assert.Equal([2, 1, 2, 3], Watch(() => Frame(player), 1).Select(change => change.Value));
        Assert.Equal((0, true), (ends, player.Exists()));
    }

    /// <summary>
    /// A play begun while the object is off is remembered but does not advance: half a second
    /// brings no change. Once the object is on, the loop starts from frame 0. Take limits the check
    /// to one round and its return, as the window may just reach another frame.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALoopWaitsWhileItsObjectIsOff(bool onCanvas)
    {
        var player = Play(onCanvas, Animation(), loop: true);
        player.SetActive(false);
        player.PlayAnimation(loop: true);
        Assert.Single(Watch(() => Frame(player), 0.5f));

        player.SetActive(true);

        Assert.Equal([0, 1, 2, 3, 0], Watch(() => Frame(player), 0.5f).Select(change => change.Value).Take(5));
    }

    /// <summary>
    /// With no frames the end action has already run when creation returns, without any step. A
    /// single frame has nothing to alternate with, so asking for a loop leaves the player at rest.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADesignWithoutFramesEndsAtOnceAndOneFrameDoesNotLoop(bool onCanvas)
    {
        Play(onCanvas, Animation(frames: 0), loop: false);
        Assert.Equal(1, ends);

        Assert.False(Play(onCanvas, Animation(frames: 1), loop: true).animating);
    }

    /// <summary>
    /// The mark outweighs the request to destroy. At its end the player is switched off, loses its
    /// design and has the mark cleared, which leaves it ready for another use.
    /// </summary>
    [Fact]
    public void APlayerThatIsInUseIsRecycledInsteadOfDestroyed()
    {
        var player = Play(onCanvas: false, Animation(), loop: false);
        player.InUse = true;

        Step(1);

        Assert.True(player.Exists());
        Assert.Equal((false, false, null), (player.InUse, player.SceneObject.IsActiveSelf, player.anim));
    }

    /// <summary>
    /// An unknown key gives a new placeholder each time. Its id comes from a high range and is not
    /// registered, so looking it up by id finds nothing. A missing design or template gives an
    /// object without components instead of null.
    /// </summary>
    [Fact]
    public void WhatIsMissingGivesPlaceholdersAndEmptyObjects()
    {
        var known = Animation();
        var (first, second) = (Manager.GetAnimationByKey("Nope"), Manager.GetAnimationByKey("Nope"));

        Assert.NotSame(first, second);
        Assert.InRange(first.AnimationId, 9_000_000, 9_999_998);
        Assert.Equal([8028], first.AnimationSpriteIds);
        Assert.Null(Manager.GetAnimationByID(first.AnimationId));
        Assert.True(Manager.CreateAnimationObject(null, "AnimationObject", default, null).Components.IsEmpty);
        Assert.True(Manager.CreateAnimationObjectNew(known, "NoSuchTemplate", default, null).Components.IsEmpty);
    }

    [Fact]
    public void BindingWithoutNativeSizeSlicesTheFrameToTheRectangle()
    {
        var renderer = Sized(50, 25).AddComponent<SpriteRenderer>();

        Manager.AddAnimationToObjectNew(renderer.SceneObject, Animation(), nativeSize: false);

        Assert.Equal((SpriteDrawMode.Sliced, new Vector2(50, 25)), (renderer.DrawMode, renderer.Size));
    }

    /// <summary>
    /// The design is made only so that the player can find it by its key. At 0.25 seconds frame 2
    /// is showing, and switching the object off and on must carry on from there rather than from
    /// frame 0.
    /// </summary>
    [Fact]
    public void TheSelfContainedPlayerRunsAtTheDesignsPaceAndGoesOnWhereItWas()
    {
        Animation();
        var view = Templates.Get("GenericCenterObject").Create();
        var player = view.AddComponent(new VWAniamtionController { animationKey = "Blast", repeatForever = true });

        Step(0.25f);
        view.SetActive(false);
        view.SetActive(true);

        Assert.Equal([2, 3, 0], Watch(() => player.currentSprite, 0.25f).Select(change => change.Value));
    }

    /// <summary>
    /// The initializer ties its loop to the object being on. The setter fades instead: about half
    /// visible at 0.25 seconds and full by 0.75. Hiding brings alpha to 0 and clears isActive but
    /// leaves the object itself on.
    /// </summary>
    [Fact]
    public void AnInitializerLoopsItsDesignWhileOnAndASetterFadesItsLoopInAndOut()
    {
        Animation();
        var view = Templates.Get("GenericCenterObject").Create();
        view.AddComponent(new AnimationInitializer { animationKey = "Blast" });
        var player = view.RequireComponent<AnimationObject>();
        Assert.Equal([0, 1, 2, 3, 0], Watch(() => Frame(player), 0.45f).Select(change => change.Value));

        view.SetActive(false);
        Assert.False(player.animating);
        view.SetActive(true);
        Assert.True(player.animating);

        var faded = Templates.Get("GenericCenterObject").Create();
        var setter = faded.AddComponent(new AnimationObjectSetter { animationKey = "Blast" });
        var image = faded.RequireComponent<Image>();
        Step(0.25f);
        Assert.True(setter.isActive && faded.RequireComponent<AnimationObject>().animating);
        Assert.InRange(image.Color.A, 0.3f, 0.7f);
        Step(0.5f);
        Assert.Equal(1, image.Color.A);

        setter.Hide();
        Step(0.6f);
        Assert.Equal((0, false, true), (image.Color.A, setter.isActive, faded.IsActiveSelf));
    }

    /// <summary>
    /// The test sprites tell their index by their width: frame 0 is 1 wide and frame 3 is 4 wide.
    /// The two players keep their picture in different types, so each is read through its own
    /// class.
    /// </summary>
    private static int Frame(AnimationPlayer player) =>
        (int)(player is AnimationObject canvas ? canvas.img?.Sprite : ((AnimationObjectNew)player).img?.Sprite)!.Width
        - 1;

    /// <summary>
    /// Both branches ask for destruction at the end, so a test that expects the player to survive
    /// has to bring that about itself, by a new play or by InUse.
    /// </summary>
    private AnimationPlayer Play(bool onCanvas, VWAnimation animation, bool loop) =>
        (
            onCanvas
                ? Manager.CreateAnimationObject(
                    animation,
                    "AnimationObject",
                    default,
                    null,
                    loop,
                    destroy: true,
                    () => ends++
                )
                : Manager.CreateAnimationObjectNew(
                    animation,
                    "AnimationObjectNew",
                    default,
                    null,
                    loop,
                    destroy: true,
                    () => ends++
                )
        ).RequireComponent<AnimationPlayer>();
}
