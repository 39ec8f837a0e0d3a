/*
 * Checks how a sticker placement panel scales its sticker and gives way to two-finger gestures.
 * Both tests start from Placing, which wires a panel to a sticker with a painted sprite and a
 * shadow; one then calls UpdateScale directly, the other feeds touches and steps frames.
 */
namespace Voidwright.Game.Tests;

public sealed class StickerControlTests : FxTest
{
    [Fact]
    public void TheSliderSizesTheStickerItsShadowAndItsDragArea()
    {
        var (panel, sticker) = Placing();
        panel.scaleSlider.Value = 2;
        panel.UpdateScale();

        // Only x and y follow the slider; z stays 1.
        Assert.Equal(new Vector3(2, 2, 1), sticker.Transform.LocalScale);
        Assert.Equal(new Vector3(2, 2, 1), sticker.shadow!.Transform.LocalScale);
        var drag = panel.dragIcon.GetComponent<BoxCollider>()!;
        Assert.Equal(new Vector2(64, 32), drag.Size.XY);
    }

    [Fact]
    public void TwoFingersTakeTheDragAwaySoThatTheyZoomAndItComesBackWhenAllAreLifted()
    {
        var (panel, _) = Placing();
        var drag = panel.dragIcon.GetComponent<BoxCollider>()!;
        Step();
        Assert.True(drag.Enabled);

        // Set by hand, since the later check that it is false would otherwise prove nothing about
        // the second finger.
        MainSceneUIManager.mouseDragging = true;
        InputFeed.Touch(1, TouchPhase.Began, new(100, 100));
        InputFeed.Touch(2, TouchPhase.Began, new(200, 100));
        // Touches are queued, so frames run until the feed is empty, then one more before
        // checking.
        StepUntil(() => InputFeed.IsDrained);
        Step();
        Assert.False(drag.Enabled);
        Assert.False(MainSceneUIManager.mouseDragging);

        // One finger left keeps the drag as it was; none gives it back.
        InputFeed.Touch(2, TouchPhase.Ended, new(200, 100));
        StepUntil(() => InputFeed.IsDrained);
        Step();
        Step();
        Assert.False(drag.Enabled);
        InputFeed.Touch(1, TouchPhase.Ended, new(100, 100));
        StepUntil(() => InputFeed.IsDrained);
        Step();
        Step();
        Assert.True(drag.Enabled);
    }

    private static (StickerControlPanel Panel, StickerEntity Sticker) Placing()
    {
        // Unequal sides make a swapped width and height show up in the drag area's size.
        var sprite = new Sprite(Texture.Paint(64, 32, (_, _) => Color.White));
        var sticker = new SceneObject("Sticker").AddComponent<StickerEntity>();
        sticker.SceneObject.AddComponent(new SpriteRenderer { Sprite = sprite });
        sticker.shadow = new SceneObject("Shadow");
        var panel = Templates.Of<StickerControlPanel>().Create();
        panel.stickerEntity = sticker;
        return (panel, sticker);
    }
}
