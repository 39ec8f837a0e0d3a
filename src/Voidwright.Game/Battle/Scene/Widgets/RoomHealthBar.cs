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

    /// <summary>A segment for each hit point, the last one counting whole however little of it is left.</summary>
    /// <param name="hitPoints">In hundredths.</param>
    public static int SegmentsFor(double hitPoints) => (int)Math.Ceiling(Math.Max(0, hitPoints) / 100);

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
            // In the bar's own space, so that a row built while its ship is still growing into view keeps its
            // spacing; at the ship's full size this is the same leftward step in the world.
            bar.Transform.LocalPosition = new(-i * (barWidth + barSpacing), 0, 0);
        }
    }

    protected override void OnStarted() => UpdateBars();
}
