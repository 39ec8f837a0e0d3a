namespace Voidwright.Game;

/// <summary>A bar of equal blocks over its own sprite, coloured to show a fraction or a count of losses.</summary>
public sealed class VWRProgressBar : Component
{
    public Template<SpriteRenderer> block = new(
        "Block",
        root => GenericTemplates.AddSprite(root, Vector2.Half).Sprite = Sprite.White
    );

    /// <summary>The number of blocks.</summary>
    public int value;
    public float marginLeft;
    public float marginRight;
    public float marginTop;
    public float marginBottom;
    public float spacing;

    /// <summary>The fraction that is left or, with <see cref="count"/>, the number of blocks lost.</summary>
    public float percent;
    public bool count;

    private readonly List<SpriteRenderer> blocks = [];

    public Color LossColor { get; set; } = Theme.Line;
    public Color ShowColor { get; set; } = Tone.Green.Ink();

    public void UpdateWithValue(int blockCount)
    {
        value = blockCount;
        Refresh();
    }

    public void UpdateProgressBar() => Refresh();

    /// <summary>Makes the blocks anew.</summary>
    public void Refresh()
    {
        blocks.Clear();
        SharedManager.DestroyAllChildObjects(Transform);

        var background = SceneObject.RequireComponent<SpriteRenderer>();
        var rect = background.Size;
        var size = new Vector2(
            (rect.X - marginLeft - marginRight - spacing * (value - 1)) / value,
            rect.Y - marginBottom - marginTop
        );
        for (var i = 0; i < value; i++)
        {
            var made = block.Create(Transform);
            made.Transform.LocalPosition = new(marginLeft + (size.X - rect.X) / 2 + i * (size.X + spacing), 0, 0);
            (made.DrawMode, made.Size) = (SpriteDrawMode.Sliced, size);
            (made.SortingLayerName, made.SortingOrder) = (background.SortingLayerName, background.SortingOrder + 1);
            SpriteRendererOverride.SetColor(made.SceneObject, ShowColor);
            blocks.Add(made);
        }

        if (count)
            SetCount((int)percent);
        else
            SetPercentage(percent);
    }

    /// <summary>Marks that many blocks, from the left, as lost.</summary>
    public void SetCount(int lost)
    {
        percent = lost;
        MarkLost(blocks.Take(lost));
    }

    /// <summary>Fades the block in which the fraction ends, and marks those after it as lost.</summary>
    public void SetPercentage(float fraction)
    {
        var filled = Maths.Clamp01(fraction) * value;
        var whole = (int)filled;
        if (whole < blocks.Count)
            SpriteRendererOverride.SetAlpha(blocks[whole].SceneObject, filled - whole);
        MarkLost(blocks.Skip(whole + 1));
    }

    protected override void OnStarted()
    {
        if (value > 0)
            Refresh();
    }

    private void MarkLost(IEnumerable<SpriteRenderer> lost)
    {
        foreach (var renderer in lost)
            SpriteRendererOverride.SetColor(renderer.SceneObject, LossColor);
    }
}
