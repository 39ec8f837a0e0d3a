namespace QuillEngine;

/// <summary>Remembers the sprites that were loaded by path, and the paths that had none.</summary>
public static class SpriteController
{
    private static readonly Dictionary<string, Sprite?> _spriteCache = [];

    static SpriteController() => Runtime.Resetting += _spriteCache.Clear;

    public static Sprite? GetSprite(string path) =>
        _spriteCache.TryGetValue(path, out var known) ? known : LoadSprite(path);

    public static Sprite? LoadSprite(string path)
    {
        if (!_spriteCache.TryGetValue(path, out var sprite))
            _spriteCache[path] = sprite = Resources.Sprite(path);
        return sprite;
    }
}
