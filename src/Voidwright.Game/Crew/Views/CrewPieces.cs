namespace Voidwright.Game;

/// <summary>Works on the pieces of a crew member's view, whether they are sprites in the world or graphics on a canvas.</summary>
public static class CrewPieces
{
    /// <summary>Shows the sprite and gives the piece its size. Without a design nothing changes.</summary>
    public static void Show(SceneObject piece, SpriteDesign? design)
    {
        if (design is null)
            return;
        SetSprite(piece, design);
        piece.Transform.Size = new(design.Width, design.Height);
    }

    /// <summary>Shows the sprite, scaled down where its longer side would be more than that.</summary>
    public static void Fit(SceneObject piece, SpriteDesign? design, float side)
    {
        Show(piece, design);
        var scale = MathF.Min(1, side / MathF.Max(piece.Transform.Width, piece.Transform.Height));
        piece.Transform.LocalScale = new(scale, scale, 1);
    }

    /// <summary>Changes the sprite alone, as from one frame to the next.</summary>
    public static void SetSprite(SceneObject piece, SpriteDesign? design)
    {
        piece.GetComponent<SpriteRenderer>()?.Sprite = design?.NativeSprite;
        piece.GetComponent<Image>()?.Sprite = design?.NativeSprite;
    }

    /// <summary>Shows the piece as that item, moving if the item has an animation.</summary>
    public static void ShowItem(SceneObject piece, ItemDesign item)
    {
        Show(piece, item.ImageSprite);
        piece.SetActive(true);
        Animate(piece, item.AnimationId > 0 ? AnimationManager.Instance.GetAnimationByID(item.AnimationId) : null);
    }

    /// <summary>Plays the animation over and over; with none, stops what is playing.</summary>
    public static void Animate(SceneObject piece, VWAnimation? animation)
    {
        piece.GetComponent<AnimationPlayer>()?.StopAnimation();
        if (animation is null)
            return;
        AnimationPlayer player = piece.GetComponent<Image>() is null
            ? AnimationManager.Instance.AddAnimationToObjectNew(piece, animation)
            : AnimationManager.Instance.AddAnimationToObject(piece, animation);
        player.PlayAnimation(loop: true);
    }

    /// <summary>Switches the piece's own picture on or off. What is below it is not affected.</summary>
    public static void SetDrawn(SceneObject piece, bool drawn)
    {
        piece.GetComponent<SpriteRenderer>()?.Enabled = drawn;
        piece.GetComponent<Image>()?.Enabled = drawn;
    }

    public static Color ColorOf(SceneObject piece) =>
        piece.GetComponent<SpriteRenderer>() is null
            ? piece.RequireComponent<ITintable>().Color
            : SpriteRendererOverride.GetColor(piece);

    /// <summary>A sprite takes the colour through its override, so that it still fades with its group.</summary>
    public static void SetColor(SceneObject piece, Color color)
    {
        if (piece.GetComponent<SpriteRenderer>() is null)
            piece.RequireComponent<ITintable>().Color = color;
        else
            SpriteRendererOverride.SetColor(piece, color);
    }

    public static void SetAlpha(SceneObject piece, float alpha) => SetColor(piece, ColorOf(piece).WithAlpha(alpha));

    /// <summary>Changes the red, green and blue, and keeps the alpha.</summary>
    public static void SetHue(SceneObject piece, Color color) => SetColor(piece, color.WithAlpha(ColorOf(piece).A));

    public static void SetText(SceneObject piece, string text)
    {
        piece.GetComponent<WorldText>()?.Text = text;
        piece.GetComponent<TextLabel>()?.Text = text;
    }

    /// <summary>Fills a bar to a share from 0 to 1: an image by its fill amount, a sprite by its x scale.</summary>
    public static void SetFill(SceneObject piece, float share)
    {
        if (piece.GetComponent<Image>() is { } image)
            image.FillAmount = share;
        else
            piece.Transform.LocalScale = new(float.IsNaN(share) ? 0 : Maths.Clamp01(share), 1, 1);
    }

    /// <summary>A stat as it is shown: no more digits than it needs, and none that are only rounding noise.</summary>
    public static string Number(double value) => value.ToString("G15", CultureInfo.InvariantCulture);
}
