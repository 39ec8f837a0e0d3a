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

    [Fact]
    public void A_simulated_phone_in_portrait_takes_its_first_area_scaled_to_the_screen()
    {
        Screen.Resize(1125, 2436);
        VWRSafeArea.Sim = VWRSafeArea.SimDevice.iPhoneX;
        var safe = new SceneObject().AddComponent<VWRSafeArea>().GetSafeArea();
        Assert.Equal(
            (0, 102, 1125, 2202),
            ((int)safe.X, (int)MathF.Round(safe.Y), (int)safe.Width, (int)MathF.Round(safe.Height))
        );
    }

    [Fact]
    public void A_top_strip_pads_only_the_conforming_edge_and_reaches_past_it_in_canvas_units()
    {
        var canvas = new SceneObject();
        canvas.AddComponent<Canvas>();
        canvas.AddComponent(new CanvasScaler { ScaleFactor = 2 });
        var background = new SceneObject("Background", canvas.Transform).AddComponent(
            new VWRInvertedSafeArea { InverseTop = true }
        );
        var group = new SceneObject("Bar", canvas.Transform).AddComponent(
            new VerticalLayoutGroup { Padding = new(1, 2, 3, 4) }
        );
        var padding = group.SceneObject.AddComponent(
            new SafeAreaPadding
            {
                layoutGroup = group,
                extraPadding = new(10, 10, 10, 10),
                ConformLeft = false,
                ConformRight = false,
                ConformBottom = false,
            }
        );
        Step();

        var notched = new Rect(0, 0, Screen.Width, Screen.Height - 132);
        background.ApplySafeArea(notched);
        padding.ApplySafeArea(notched);
        Assert.Equal(66, background.Transform.OffsetMax.Y, 0.01);
        Assert.Equal(new Padding(1, 2, 10 + 132, 4), group.Padding);
    }
}
