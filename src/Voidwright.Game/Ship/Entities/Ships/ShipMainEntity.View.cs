using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class ShipMainEntity
{
    // The camera scales the countdown's parts as it zooms: at its usual distance, the text by about two thirds and the
    // button by about one and a half.
    private const int CountdownTextSize = 20;
    private const float RushButtonScale = 0.7f;

    [Template("ShipTemplateMain", Inactive = true)]
    private void BuildView()
    {
        BuildLayers();
        shipUiCanvas = SceneObject.AddLayer("UpgradeCanvas", active: false);
        shipUiCanvas.AddComponent(new Canvas { Mode = CanvasMode.World, SortingLayerName = DrawLayers.Outside });

        var text = Label("", TextStyle.Title with { Size = CountdownTextSize })
            .Align(TextAlignment.Right)
            .Outlined()
            .Size(260, 28);
        var bar = Bar(Tone.Amber, 10).Width(140).ContentAs(out shipUpgradeTimerBar);
        var button = MainButton("Speed Up", RushShipUpgrade, Glyph.Rush).At(TextAlignment.Left);
        button.Transform.LocalScale = new(RushButtonScale, RushButtonScale, 1);

        // It lies on the plating above the top deck, where it hides no room.
        Box(
                text.At(TextAlignment.Right, -94, 8).As(out shipUpgradeTimerText),
                bar.At(TextAlignment.Center, -44, -8).As(out shipUpgradeTimerBarFrame),
                Box(button).Size(0).At(TextAlignment.Center, 32, 0).As(out shipUpgradeSpeedUpButton)
            )
            .Named("UpgradeTimer")
            .Size(240, 44)
            .At(TextAlignment.Top)
            .Hidden()
            .As(out shipUpgradeTimerPanel)
            .Under(shipUiCanvas.Transform);
    }
}
