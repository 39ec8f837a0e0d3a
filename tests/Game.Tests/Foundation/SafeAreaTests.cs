namespace Voidwright.Game.Tests;

public sealed class SafeAreaTests : GameTest
{
    [Fact]
    public void Panels_follow_a_notch_that_appears_and_let_go_of_it_again()
    {
        var canvas = new SceneObject();
        canvas.AddComponent<Canvas>();
        canvas.AddComponent(new CanvasScaler { ScaleFactor = 2 });
        var inside = new SceneObject("Inside", canvas.Transform)
            .AddComponent(new VWRSafeArea { ConformY = false })
            .Transform;
        var outside = new SceneObject("Outside", canvas.Transform)
            .AddComponent(new VWRInvertedSafeArea { InverseLeft = true })
            .Transform;

        VWRSafeArea.Sim = VWRSafeArea.SimDevice.iPhoneX;
        Step();
        Assert.Equal(0.0542, inside.AnchorMin.X, 0.001);
        Assert.Equal((0, 1), (inside.AnchorMin.Y, inside.AnchorMax.Y));
        Assert.Equal(-0.0542 * Screen.Width / 2, outside.OffsetMin.X, 0.1);

        VWRSafeArea.Sim = VWRSafeArea.SimDevice.None;
        Step();
        Assert.Equal(
            (Vector2.Zero, Vector2.One, Vector2.Zero),
            (inside.AnchorMin, inside.AnchorMax, outside.OffsetMin)
        );
    }
}
