namespace Voidwright.Game;

/// <summary>A row of segments that runs leftward from its object.</summary>
public sealed class RoomHealthBar : Component
{
    /// <summary>The index of the last segment, so there is one more than this.</summary>
    public int numberOfBars;
    public int barWidth = 2;
    public int barHeight = 6;
    public int barSpacing = 1;
    public string sortingLayerName = DrawLayers.RoomOuter;
    public Sprite? barSprite = Sprite.White;

    public void UpdateBars()
    {
        Transform.DestroyChildren();
        for (var i = 0; i <= numberOfBars; i++)
        {
            var bar = new SceneObject($"Bar{i}", Transform);
            bar.AddComponent(
                new SpriteRenderer
                {
                    Sprite = barSprite,
                    DrawMode = SpriteDrawMode.Sliced,
                    Size = new(barWidth, barHeight),
                    SortingLayerName = sortingLayerName,
                }
            );
            bar.Transform.Position = Transform.Position - new Vector3(i * (barWidth + barSpacing), 0, 0);
        }
    }

    protected override void OnStarted() => UpdateBars();
}
