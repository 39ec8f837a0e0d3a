namespace Voidwright.Engine.Tests;

/// <summary>A small screen whose camera shows one unit to a pixel, with the origin in the middle.</summary>
public abstract class DrawingTest : EngineTest
{
    protected const int Half = 32;

    protected DrawingTest()
    {
        Screen.Resize(2 * Half, 2 * Half);
        View = Add(new Camera { OrthographicSize = Half }, new(0, 0, -100));
    }

    protected Camera View { get; }

    protected static T Add<T>(T component, Vector3 position = default, Component? parent = null)
        where T : Component
    {
        var owner = new SceneObject(typeof(T).Name, parent?.Transform);
        owner.Transform.LocalPosition = position;
        return owner.AddComponent(component);
    }

    protected static Sprite Solid(Color color, int size = 8) => new(Texture.Paint(size, size, (_, _) => color));

    /// <summary>The colour shown at a world point, as "RRGGBB".</summary>
    protected static string At(int x, int y) => Picture.Take().GetPixel(Half + x, Half + y).ToHex();

    /// <summary>The middle row of the picture between two x, a letter to a pixel: R, G, B, W, or a dot for anything else.</summary>
    protected static string Row(int from, int to) =>
        string.Concat(
            Picture
                .Take()
                .GetPixels(Half + from, Half, to - from, 1)
                .Select(color =>
                    color.ToHex() switch
                    {
                        "FF0000" => 'R',
                        "00FF00" => 'G',
                        "0000FF" => 'B',
                        "FFFFFF" => 'W',
                        _ => '.',
                    }
                )
        );
}
