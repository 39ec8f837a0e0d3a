namespace Voidwright.Game;

/// <summary>The small bar in a room that is refilling or researching.</summary>
public sealed class RoomProgressBar : Component
{
    [Wired]
    public SceneObject progressBarFrame = null!;

    [Wired]
    public SceneObject progressBar = null!;

    public void UpdateProgressBar(float value, float maximum) =>
        progressBar.Transform.LocalScale = new(value <= 0 || maximum <= 0 ? 0 : value / maximum, 1, 1);

    /// <summary>Gives the bar its pictures and its length.</summary>
    public void Fit(float width)
    {
        progressBarFrame.ShowSliced(SpriteManager.GetSpriteByKey("shipUpgradingBarFrame"), new(width, 7));

        // The fill hangs from a holder at the bar's left end, so that scaling the holder fills from there.
        var fill = progressBar.Transform.GetChild(0);
        fill.SceneObject.ShowSliced(SpriteManager.GetSpriteByKey("shipUpgradingBar"), new(width - 2, 5));
        fill.LocalPosition = new(width / 2 - 1, 0, 0);
        progressBar.Transform.LocalPosition = new(1 - width / 2, 0, 0);
    }

    [Template("RoomProgressBarFrame", Inactive = true)]
    private void BuildView()
    {
        progressBarFrame = SceneObject;
        progressBarFrame.PinTo(Vector2.Half, new(0, 6));
        progressBarFrame.AddSprite(DrawLayers.RoomOuter, 3);
        progressBar = new("Bar", Transform);
        new SceneObject("Fill", progressBar.Transform).AddSprite(DrawLayers.RoomOuter, 4);
    }
}
