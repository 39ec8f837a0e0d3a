using System.Runtime.CompilerServices;

namespace Voidwright.Game;

/// <summary>Draws the outline of a whole figure behind its parts, in the colour that their outline components hold.</summary>
/// <remarks>
/// Outlines drawn by the parts themselves would cut across the neck and the waist, and would vanish when the parts
/// fade, just when the figure is meant to be seen by its outline alone.
/// </remarks>
public sealed class FigureRim(IReadOnlyList<CharacterPartObject> parts) : Renderer
{
    /// <summary>The size that leaves the drawing of a part's outline to the rim.</summary>
    public const float OwnOutlineSize = 0;

    private static readonly ConditionalWeakTable<Sprite, Sprite> Rims = [];

    /// <summary>
    /// The rim last drawn in each place of the figure, with the sprite it was traced from: a figure shows the same
    /// sprites frame after frame, and the table is slow to ask. A rim that still exists is the one the table holds.
    /// </summary>
    private (Sprite Sprite, Sprite Rim)[] lastRims = [];

    public override Bounds Bounds =>
        InWorld(new(-(float)Grid.GRID_WIDTH / 2, 0, (float)Grid.GRID_WIDTH, (float)Grid.GRID_WIDTH));

    protected override void Render(DrawList list)
    {
        if (lastRims.Length < 2 * parts.Count)
            Array.Resize(ref lastRims, 2 * parts.Count);
        for (var i = 0; i < parts.Count; i++)
        {
            var (part, color) = (parts[i], parts[i].OutlineColor);
            DrawRim(list, part.SceneObject, color, ref lastRims[2 * i]);
            // What the body carries is an item's own picture, which has its outline.
            if (part.subPart.Exists() && part != part.characterEntity.Body)
                DrawRim(list, part.subPart, color, ref lastRims[2 * i + 1]);
        }
    }

    private static void DrawRim(DrawList list, SceneObject piece, Color color, ref (Sprite Sprite, Sprite Rim) last)
    {
        var spriteRenderer = piece.GetComponent<SpriteRenderer>();
        var (sprite, area) =
            spriteRenderer is { IsActiveAndEnabled: true } renderer ? (renderer.Sprite, renderer.LocalBounds)
            : piece.GetComponent<Image>() is { IsActiveAndEnabled: true } image ? (image.Sprite, piece.Transform.Rect)
            : (null, default);
        if (!sprite.Exists())
            return;

        area = new(area.X - 1, area.Y - 1, area.Width + 2, area.Height + 2);
        if (spriteRenderer is { FlipX: true })
            area = new(area.Right, area.Y, -area.Width, area.Height);
        list.Place(piece.Transform);
        if (last.Sprite != sprite || !last.Rim.Exists())
            last = (sprite, RimOf(sprite));
        list.DrawSprite(last.Rim, area, color);
    }

    private static Sprite RimOf(Sprite sprite)
    {
        if (!Rims.TryGetValue(sprite, out var rim) || !rim.Exists())
            Rims.AddOrUpdate(sprite, rim = Trace(sprite));
        return rim;
    }

    /// <summary>A picture one pixel larger all round, white where a clear pixel touches the shape.</summary>
    private static Sprite Trace(Sprite sprite)
    {
        var (width, height) = ((int)sprite.Width, (int)sprite.Height);
        var pixels = sprite.Texture.GetPixels((int)sprite.Rect.X, (int)sprite.Rect.Y, width, height);
        bool Solid(int x, int y) =>
            x >= 1 && x <= width && y >= 1 && y <= height && pixels[(y - 1) * width + x - 1].A > 0.5f;
        bool OnRim(int x, int y) =>
            !Solid(x, y) && (Solid(x - 1, y) || Solid(x + 1, y) || Solid(x, y - 1) || Solid(x, y + 1));
        return new(Texture.Paint(width + 2, height + 2, (x, y) => OnRim(x, y) ? Color.White : Color.Clear));
    }
}
