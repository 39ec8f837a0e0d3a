/*
 * Checks which component the pointer finds at a point and which events reach it. The first tests
 * ask Pointer.HitTest through TargetAt directly after changing the tree, without a frame in
 * between, so a hit must reflect the present state. The later ones feed presses, drags and the
 * wheel, and compare the kinds that Record collected, in order. Square is the common place for
 * panels: its middle is (150, 150), and of two panels laid on it the later one is on top.
 */
using static Voidwright.Engine.PointerEventKind;

namespace Voidwright.Engine.Tests;

public class PointerTests : UITest
{
    private static readonly Rect Square = new(100, 100, 100, 100);

    [Fact]
    public void WhatIsDrawnOnTopIsHit()
    {
        var first = Widgets.Panel(Root, Square);
        var second = Widgets.Panel(Root, Square);
        Assert.Same(second, TargetAt(Square.Center));

        // A canvas with its own sorting order lifts the earlier panel over the later one, and
        // switching it off must restore the order of the tree.
        var lifted = first.SceneObject.AddComponent(new Canvas { OverridesSorting = true, SortingOrder = 1 });
        Assert.Same(first, TargetAt(Square.Center));
        lifted.Enabled = false;
        Assert.Same(second, TargetAt(Square.Center));
        Canvas.ReceivesPointer = false;
        Assert.Null(TargetAt(Square.Center));
    }

    [Fact]
    public void ARoundGraphicLetsThePointerThroughBeyondItsRim()
    {
        var under = Widgets.Panel(Root, Square);
        var disc = Widgets.Panel(Root, Square);
        // The disc has a radius of 50. The point (195, 150) is 45 from the middle and hits, while
        // (190, 190) is about 56.6 away and falls through, although it is well inside the
        // rectangle.
        disc.HitsRound = true;
        Assert.Same(disc, TargetAt(Square.Center));
        Assert.Same(disc, TargetAt(new(195, 150)));
        Assert.Same(under, TargetAt(new(105, 105)));
        Assert.Same(under, TargetAt(new(190, 190)));
    }

    [Fact]
    public void MasksAndGroupsLetThePointerThrough()
    {
        var mask = Widgets.Box(Root, Square).AddComponent<Mask>();
        // The panel spans 100 to 400 across and its mask ends at 200, so x = 250 lies on the panel
        // but is cut off by the mask.
        var wide = Widgets.Panel(mask.Transform, new(0, 0, 300, 100));
        Assert.Same(wide, TargetAt(new(150, 150)));
        Assert.Null(TargetAt(new(250, 150)));

        Canvas.SceneObject.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        Assert.Null(TargetAt(new(150, 150)));
        // The panel's own group blocks raycasts by default and cuts it off from the canvas group
        // that lets them through.
        wide.SceneObject.AddComponent(new CanvasGroup { IgnoresParentGroups = true });
        Assert.Same(wide, TargetAt(new(150, 150)));
    }

    [Fact]
    public void AnObjectIsHitByTheComponentsThatItHasNow()
    {
        var box = Widgets.Box(Root, Square);
        Assert.Null(TargetAt(Square.Center));

        // A control without a graphic is hit on its rectangle, until a graphic comes that decides instead.
        var scroll = box.AddComponent<ScrollView>();
        Assert.Same(scroll, TargetAt(Square.Center));
        // The image takes over the decision even when it refuses the pointer: the scroll view
        // behind it on the same object is not asked, so nothing is hit.
        var image = box.AddComponent(new Image { IsRaycastTarget = false });
        Assert.Null(TargetAt(Square.Center));
        image.IsRaycastTarget = true;
        Assert.Same(image, TargetAt(Square.Center));
        image.DestroyComponentNow();
        Assert.Same(scroll, TargetAt(Square.Center));

        // A canvas that comes on a child takes that child and its own out of the walk.
        var child = Widgets.Panel(box.Transform, new(0, 0, 100, 100));
        Assert.Same(child, TargetAt(Square.Center));
        // The canvas is switched off straight after it is added, and still the child is not hit as
        // part of the outer canvas.
        child.SceneObject.AddComponent(new Canvas { ReceivesPointer = false }).Enabled = false;
        Assert.Same(scroll, TargetAt(Square.Center));
    }

    /// <summary>
    /// A mirrored panel still covers the point, and so does one that is flat in z, but one without
    /// width covers nothing. Turned by 45 degrees the square's edge lies 50 from the middle along
    /// the diagonal, and the point is about 63.6 out. A box around the turned corners would wrongly
    /// contain it.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, 0, true)]
    [InlineData(1, 0, 0, true)]
    [InlineData(0, 1, 0, false)]
    [InlineData(1, 1, 45, false)]
    public void ACornerIsHitByItsRealShape(float scaleX, float scaleZ, float rotation, bool hit)
    {
        var panel = Widgets.Panel(Root, Square).Transform;
        (panel.LocalScale, panel.LocalRotation) = (new(scaleX, 1, scaleZ), rotation);
        Assert.Equal(hit, TargetAt(new(195, 195)) is not null);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheNearestColliderIsHitUnlessUICoversIt(bool orthographic)
    {
        var camera = AddCamera(orthographic);
        // The near box has no depth and is mirrored in x, and must be hit nonetheless. It reaches
        // 10 to each side of the middle, so a point at x = 40 on the far box's front face, z =
        // -0.5, passes it by.
        var near = new SceneObject("Crew").AddComponent(
            new BoxCollider { Size = new(20, 20, 0), Center = new(0, 0, -2) }
        );
        var far = new SceneObject("Room").AddComponent(new BoxCollider { Size = new(100, 100, 1) });
        near.Transform.LocalScale = new(-1, 1, 1);
        var (middle, aside) = (Screen.Size / 2, camera.WorldToScreenPoint(new(40, 0, -0.5f)).XY);

        Assert.Same(near, TargetAt(middle));
        Assert.Same(far, TargetAt(aside));
        Assert.True(BoxCollider.Raycast(camera.ScreenPointToRay(aside), out var hit));
        Assert.Equal(40, hit.Point.X, 0.01f);
        var cover = Widgets.Panel(Root, new(middle - Vector2.One, Vector2.One * 2));
        Assert.Same(cover, TargetAt(middle));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void ACameraCanvasStaysOnTheScreenWhereverItsCameraGoes(bool orthographic, bool shifted)
    {
        // At scale 2 the panel covers the pixels from 200 to 400. The two points lie 2 pixels to
        // either side of its left edge, so even a slight drift from moving, tilting or shifting
        // the camera fails the test.
        var camera = AddCamera(orthographic);
        camera.LensShift = shifted ? new(60, -35) : Vector2.Zero;
        (Canvas.Mode, Canvas.Camera) = (CanvasMode.Camera, camera);
        Canvas.SceneObject.AddComponent(new CanvasScaler { ScaleFactor = 2 });
        var panel = Widgets.Panel(Root, Square);
        (camera.Transform.Position, camera.Transform.Angles) = (new(300, -40, -500), new(-20, 0, 0));
        Step();

        Assert.Same(panel, TargetAt(new(202, 398)));
        Assert.Null(TargetAt(new(198, 398)));
        Assert.Equal(0, Vector2.Distance(new(300, 300), Middle(panel)), 0.1f);
    }

    [Fact]
    public void AScrollViewWithItsContentPutAwayLetsThePointerThrough()
    {
        var under = Widgets.Panel(Root, Square);
        var box = Widgets.Box(Root, Square);
        var content = Widgets.Box(box.Transform, new(0, 0, 100, 300), "Content");
        var scroll = box.AddComponent(new ScrollView { Content = content.Transform });
        Assert.Same(scroll, TargetAt(Square.Center));

        content.SetActive(false);
        Assert.Same(under, TargetAt(Square.Center));
        content.SetActive(true);
        Assert.Same(scroll, TargetAt(Square.Center));
    }

    [Fact]
    public void AClickThatWobblesIsAClickAndOneThatLeavesIsNot()
    {
        var seen = Record(Widgets.Panel(Root, Square).SceneObject);
        DragBy(Square.Center, new(5, 0));
        Release();
        // Click needs its type's name here because the inherited Click method is found before the
        // imported enum member.
        Assert.Equal([Enter, Down, Up, PointerEventKind.Click], seen);

        // This panel covers the first one and takes the press. The drag ends at x = 350, outside
        // the panel's 100 to 200.
        var clicks = Record(Widgets.Panel(Root, Square).SceneObject, PointerEventKind.Click);
        DragBy(Square.Center, new(200, 0));
        Release();
        Assert.Empty(clicks);
    }

    [Fact]
    public void ADragEntersAndDropsOnOthersAndCancelsTheClick()
    {
        var source = Record(Widgets.Panel(Root, Square).SceneObject);
        var target = Record(Widgets.Panel(Root, Square with { X = 300 }).SceneObject);
        DragBy(Square.Center, new(200, 0));
        Release();

        // Distinct folds the repeated Drag events and keeps the order of first appearance. The
        // target's list is compared whole, so it gets one Enter and one Drop, and neither an Up
        // nor a Click.
        Assert.Equal([Enter, Down, BeginDrag, Drag, Exit, Up, EndDrag], source.Distinct());
        Assert.Equal([Enter, Drop], target);
    }

    [Fact]
    public void EventsThatNobodyListensToGoUpwards()
    {
        // The child covers its whole parent, so it is what the pointer hits. It takes the Click,
        // which then does not reach the parent, while Enter and Scroll find no listener on it and
        // go up.
        var parent = Widgets.Panel(Root, Square);
        var above = Record(parent.SceneObject, Enter, PointerEventKind.Click, Scroll);
        var below = Record(Widgets.Panel(parent.Transform, new(0, 0, 100, 100)).SceneObject, PointerEventKind.Click);
        Click(parent);
        InputFeed.Wheel(Vector2.Up);
        Step();

        Assert.Equal([PointerEventKind.Click], below);
        Assert.Equal([Enter, Scroll], above);
    }

    [Fact]
    public void AHandlerThatThrowsOrDestroysItselfLeavesThePointerWorking()
    {
        var button = Widgets.Button(Root, Square);
        var clicks = 0;
        button.Clicked = () => clicks++;
        // The cover takes the first press, destroys itself and then throws, so that click never
        // counts for the button. The second click must find the button, and the exception must
        // turn up among the recorded errors.
        var cover = Widgets.Panel(Root, Square).SceneObject;
        cover
            .AddComponent<PointerTrigger>()
            .Add(
                Down,
                () =>
                {
                    cover.DestroyNow();
                    throw new InvalidOperationException("Broken");
                }
            );

        Click(button);
        Click(button);

        Assert.Equal(1, clicks);
        Assert.Equal(["Broken"], TakeErrors());
    }

    private static Component? TargetAt(Vector2 point) => Pointer.HitTest(point).Target;

    private static Camera AddCamera(bool orthographic)
    {
        var camera = new SceneObject("Camera").AddComponent(new Camera { IsOrthographic = orthographic });
        // Looks along positive z from 300 in front of the origin, so a smaller z is nearer.
        camera.Transform.Position = new(0, 0, -300);
        return camera;
    }
}
