namespace Voidwright.Content;

/// <summary>Collects the pictures of one subject, which share an image file and a contact sheet.</summary>
public sealed class Sheet(string name)
{
    public string Name => name;

    internal List<Drawn> Sprites { get; } = [];

    internal List<(string Path, PixelCanvas Picture)> BuiltIns { get; } = [];

    internal List<AnimationRow> Animations { get; } = [];

    /// <summary>A sprite, which the client finds by its key or id.</summary>
    public void Sprite(SpriteRef sprite, PixelCanvas picture) => Sprites.Add(new(sprite, picture, Alone: false));

    /// <summary>A sprite with an image file to itself, as one that repeats or is used as a whole texture needs.</summary>
    public void Texture(SpriteRef sprite, PixelCanvas picture) => Sprites.Add(new(sprite, picture, Alone: true));

    /// <summary>A picture that ships with the client, under a resource path such as "Props/whiteDot".</summary>
    public void BuiltIn(string path, PixelCanvas picture) => BuiltIns.Add((path, picture));

    /// <summary>A flip-book whose one pass lasts <paramref name="duration"/> battle frames (40 a second).</summary>
    public void Animation(
        AnimationRef animation,
        int duration,
        IEnumerable<PixelCanvas> frames,
        AnimationEffect effect = AnimationEffect.Normal
    )
    {
        var ids = new List<int>();
        foreach (var frame in frames)
        {
            var sprite = new SpriteRef($"{animation.Key}#{ids.Count}", frame.Width, frame.Height);
            Sprite(sprite, frame);
            ids.Add(sprite.Id);
        }
        Animations.Add(
            new()
            {
                Id = animation.Id,
                Key = animation.Key,
                AnimationSprites = ids,
                Duration = duration,
                AnimationEffectType = effect,
            }
        );
    }

    /// <summary>A flip-book of <paramref name="count"/> frames, each drawn from its index.</summary>
    public void Animation(
        AnimationRef animation,
        int duration,
        int count,
        Func<int, PixelCanvas> frame,
        AnimationEffect effect = AnimationEffect.Normal
    ) => Animation(animation, duration, Enumerable.Range(0, count).Select(frame), effect);

    /// <summary>A still in the place of an animation, with an image file to itself: the client sizes a planet by its file.</summary>
    public void Backdrop(AnimationRef animation, PixelCanvas picture)
    {
        Animation(animation, duration: 40, [picture]);
        Sprites[^1] = Sprites[^1] with { Alone = true };
    }

    internal sealed record Drawn(SpriteRef Sprite, PixelCanvas Picture, bool Alone);
}
