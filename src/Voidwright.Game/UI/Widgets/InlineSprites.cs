namespace Voidwright.Game;

/// <summary>The pictures that any text can hold: a <c>sprite</c> tag names a glyph, a sprite key, or "#" and a sprite id.</summary>
public static class InlineSprites
{
    public static string Tag(Glyph glyph) => $"<sprite={glyph}>";

    public static string Tag(SpriteDesign? sprite) => sprite is null ? "" : $"<sprite=#{sprite.SpriteId}>";

    /// <summary>The sprite table's picture of that key, or null until it has been downloaded.</summary>
    public static Sprite? OfKey(string key) => Shown(SpriteManager.GetSpriteByKey(key));

    public static Sprite? Find(string name) =>
        name.StartsWith('#') && int.TryParse(name[1..], CultureInfo.InvariantCulture, out var id)
            ? Shown(SpriteManager.Instance.GetSpriteById(id))
        : Enum.IsDefined(typeof(Glyph), name) ? Enum.Parse<Glyph>(name).Sprite()
        : OfKey(name);

    private static Sprite? Shown(SpriteDesign? design) => design is { HasImage: true } ? design.NativeSprite : null;
}
