using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class ShipMainEntity
{
    [Template("ShipTemplateMain", Inactive = true)]
    private void BuildView()
    {
        BuildLayers();
        shipUiCanvas = SceneObject.AddLayer("UpgradeCanvas", active: false);
        shipUiCanvas.AddComponent(new Canvas { Mode = CanvasMode.World, SortingLayerName = DrawLayers.Outside });

        // The camera scales the text by about two thirds, and the button by about a third more, as it zooms.
        Box(
                Label("", TextStyle.Title with { Size = 16 })
                    .Centered()
                    .Outlined()
                    .Size(240, 24)
                    .At(TextAlignment.Center, 0, 28)
                    .As(out shipUpgradeTimerText),
                Bar(Tone.Amber, 10)
                    .Width(160)
                    .At(TextAlignment.Center, 0, 10)
                    .As(out shipUpgradeTimerBarFrame)
                    .ContentAs(out shipUpgradeTimerBar),
                Box(MainButton("Speed Up", RushShipUpgrade, Glyph.Rush).At(TextAlignment.Center))
                    .Size(0)
                    .At(TextAlignment.Center, 0, -20)
                    .As(out shipUpgradeSpeedUpButton)
            )
            .Named("UpgradeTimer")
            .Glass()
            .Size(196, 92)
            .Hidden()
            .As(out shipUpgradeTimerPanel)
            .Under(shipUiCanvas.Transform);
    }
}
