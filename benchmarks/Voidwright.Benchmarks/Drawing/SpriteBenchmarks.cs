using SkiaSharp;
using Voidwright.Desktop;

namespace Voidwright.Benchmarks;

/// <summary>A whole frame of moving tinted sprites and labels, against the same picture drawn straight through Skia.</summary>
[MemoryDiagnoser]
public class SpriteBenchmarks
{
    private const int SpriteCount = 3000;
    private const int LabelCount = 100;
    private const int SpriteSize = 16;
    private const int FontSize = 14;
    private const int Width = Screen.DefaultWidth;
    private const int Height = Screen.DefaultHeight;

    private readonly Stack<IDisposable> owned = new();
    private readonly Transform[] movers = new Transform[SpriteCount];
    private readonly SKRect[] sources = new SKRect[SpriteCount];
    private readonly SKRotationScaleMatrix[] places = new SKRotationScaleMatrix[SpriteCount];
    private readonly SKColor[] tints = new SKColor[SpriteCount];
    private readonly SKTextBlob?[] labels = new SKTextBlob[LabelCount];
    private readonly SKPaint paint = new() { Color = SKColors.White };
    private IPresenter? window;
    private SKCanvas canvas = new SKNoDrawCanvas(Width, Height);
    private SKImage? sheet;
    private int frame;

    /// <summary>The window is measured only where there is a display to open it on.</summary>
    public static IEnumerable<string> Targets =>
        OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is null
            ? ["Memory"]
            : ["Memory", "Window"];

    [ParamsSource(nameof(Targets))]
    public string Target { get; set; } = "";

    [GlobalSetup]
    public void SetUp()
    {
        if (Target == "Window")
        {
            Own(Display.Connect());
            window = Own(new GameWindow("Benchmark")).Presenter;
        }
        canvas = window?.BeginFrame(Width, Height) ?? Own(SKSurface.Create(new SKImageInfo(Width, Height))).Canvas;

        Runtime.Start();
        Add(new Camera { OrthographicSize = Height / 2f }, new(Width / 2f, Height / 2f));
        AddSprites();
        AddLabels();
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        Runtime.Shutdown();
        while (owned.TryPop(out var resource))
            resource.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void BareSkia()
    {
        frame++;
        for (var i = 0; i < SpriteCount; i++)
        {
            var place = PlaceOf(i);
            places[i] = SKRotationScaleMatrix.CreateTranslation(
                place.X - SpriteSize / 2,
                Height - place.Y - SpriteSize / 2
            );
        }
        canvas.Clear(SKColors.Black);
        canvas.DrawAtlas(
            sheet,
            sources,
            places,
            tints,
            SKBlendMode.Modulate,
            new SKSamplingOptions(SKFilterMode.Nearest),
            paint
        );
        for (var i = 0; i < LabelCount; i++)
            canvas.DrawText(labels[i], LabelPlace(i).X, Height - LabelPlace(i).Y, paint);
        window?.Present(waitForDisplay: false);
    }

    [Benchmark]
    public void Engine()
    {
        frame++;
        for (var i = 0; i < SpriteCount; i++)
            movers[i].LocalPosition = PlaceOf(i);
        Runtime.Step();
        Picture.Draw(canvas, window?.IsSoftware ?? true);
        window?.Present(waitForDisplay: false);
    }

    private static Vector2 LabelPlace(int index) => new(20 + index % 10 * 125, 30 + index / 10 * 70);

    private static T Add<T>(T component, Vector2 position)
        where T : Component
    {
        var owner = new SceneObject();
        owner.Transform.LocalPosition = position;
        return owner.AddComponent(component);
    }

    private Vector2 PlaceOf(int index) =>
        new((index * 37 + frame) % Width, (index * 101 + frame * (index % 3)) % Height);

    private void AddSprites()
    {
        const int kinds = 4;
        var texture = Texture.Paint(
            kinds * SpriteSize,
            SpriteSize,
            (x, y) => (x ^ y) % 5 == 0 ? Color.Clear : Color.White
        );
        using var encoded = SKImage.FromEncodedData(texture.EncodePng());
        sheet = Own(encoded.ToRasterImage(ensurePixelData: true));
        for (var i = 0; i < SpriteCount; i++)
        {
            var tint = Color.FromHsv((float)i / SpriteCount, 0.7f, 1);
            var rect = new Rect(i % kinds * SpriteSize, 0, SpriteSize, SpriteSize);
            movers[i] = Add(
                new SpriteRenderer
                {
                    Sprite = new(texture, rect),
                    Color = tint,
                    SortingOrder = i % 7,
                },
                default
            ).Transform;
            (sources[i], tints[i]) = (SKRect.Create(rect.X, 0, SpriteSize, SpriteSize), tint.ToArgb());
        }
    }

    private void AddLabels()
    {
        using var font = new SKFont(SKTypeface.FromFamilyName("Play"), FontSize) { Subpixel = true };
        for (var i = 0; i < LabelCount; i++)
        {
            var text = $"Reactor {i}";
            Add(
                new WorldText
                {
                    Text = text,
                    FontSize = FontSize,
                    Alignment = TextAlignment.BottomLeft,
                    SortingOrder = 10,
                },
                LabelPlace(i)
            );
            labels[i] = SKTextBlob.Create(text, font);
        }
    }

    private T Own<T>(T resource)
        where T : IDisposable
    {
        owned.Push(resource);
        return resource;
    }
}
