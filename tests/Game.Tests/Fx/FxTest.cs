namespace Voidwright.Game.Tests;

/// <summary>A test with small sprites and animations of its own in the tables.</summary>
public abstract class FxTest : GameTest
{
    /// <summary>Fills the tables with one animation, whose frame i is i + 1 pixels wide.</summary>
    protected static VWAnimation Animation(int frames = 4, int duration = 16, string key = "Blast")
    {
        var ids = Enumerable.Range(1, frames).ToList();
        var file = new VWFile { InMemory = true, texture = Texture.Paint(16, 8, (_, _) => Color.White) };
        SpriteManager.Instance.ReadFromContainer(
            new()
            {
                sprites =
                [
                    .. ids.Select(id => new SpriteDesign
                    {
                        SpriteId = id,
                        SpriteKey = $"frame{id}",
                        Width = id,
                        Height = 8,
                        ImageVwFile = file,
                    }),
                ],
            }
        );
        var animation = new VWAnimation
        {
            AnimationId = 1,
            Key = key,
            Duration = duration,
            AnimationSpritesString = string.Join(',', ids),
        };
        AnimationManager.Instance.ReadFromContainer(new() { animations = [animation] });
        return animation;
    }

    protected static SceneObject Sized(float width, float height, SceneObject? parent = null)
    {
        var made = new SceneObject("Sized", parent?.Transform);
        made.Transform.Size = new(width, height);
        return made;
    }

    protected static SpriteRenderer NewSprite(SceneObject? parent = null) =>
        new SceneObject("Sprite", parent?.Transform).AddComponent(new SpriteRenderer { Sprite = Sprite.White });

    /// <summary>Steps for that long and gives each new value that was read, with the time at which it came.</summary>
    protected List<(T Value, double At)> Watch<T>(Func<T> read, float seconds)
    {
        var start = Time.Elapsed;
        List<(T Value, double At)> changes = [(read(), 0)];
        while (Time.Elapsed - start < seconds)
        {
            Step();
            if (read() is var value && !Equals(value, changes[^1].Value))
                changes.Add((value, Time.Elapsed - start));
        }
        return changes;
    }
}
