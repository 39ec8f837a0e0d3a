namespace Voidwright.Game;

/// <summary>The widgets from which every view is built. Texts given here are keys, and are translated.</summary>
public static partial class Kit
{
    public const int SmallestText = 6;

    /// <summary>The action of a button whose behaviour gives it its real one later.</summary>
    public static readonly Action BoundLater = () => { };

    /// <summary>The component's own object, as the root of its view.</summary>
    public static View Root(Component component) => new(component.SceneObject);

    public static View Root(SceneObject root) => new(root);

    /// <summary>An instance of a component's own template, as a part of a larger view.</summary>
    public static View Embed<T>(out T field)
        where T : Component => Embed(Templates.Of<T>()).As(out field);

    public static View Embed(Template template)
    {
        var holder = Box();
        var instance = template.Create(holder.Transform);
        var view = new View(instance);
        instance.Transform.SetParent(holder.Transform.Parent);
        holder.SceneObject.DestroyNow();
        return view;
    }

    /// <summary>A rectangle whose children lie on top of each other or place themselves.</summary>
    public static View Box(params IEnumerable<View> children) => new View(nameof(Box)).With(children);

    /// <inheritdoc cref="View.Row"/>
    public static View Row(params IEnumerable<View> children) => new View(nameof(Row)).Row(children);

    /// <inheritdoc cref="View.Panes"/>
    public static View Panes(params IEnumerable<View> children) => new View(nameof(Panes)).Panes(children);

    /// <inheritdoc cref="View.Column"/>
    public static View Column(params IEnumerable<View> children) => new View(nameof(Column)).Column(children);

    /// <inheritdoc cref="View.Grid"/>
    public static View Grid(Vector2 cell, params IEnumerable<View> children) =>
        new View(nameof(Grid)).Grid(cell, children);

    public static View Spacer() => new View(nameof(Spacer)).Grow();

    public static View Divider() =>
        new View(nameof(Divider)).Add(new Image { Color = Theme.Line, IsRaycastTarget = false }).Height(1);

    /// <summary>One line of text, which shrinks rather than overflow.</summary>
    public static View Label(string text = "", TextStyle? style = null) => Text(text, style, wraps: false);

    /// <summary>Text that wraps and is as tall as it needs; in a fixed box it shrinks to fit.</summary>
    public static View Paragraph(string text = "", TextStyle? style = null) => Text(text, style, wraps: true);

    /// <summary>A section's name with a rule after it.</summary>
    public static View Heading(string text = "") => Row(Label(text, TextStyle.Heading), Divider().Grow());

    /// <summary>An icon, 16 units square. Without a glyph it is for the behaviour to fill.</summary>
    public static View Icon(Glyph? glyph = null) => Figure(glyph?.Sprite()).Named(nameof(Icon)).Size(Theme.IconSize);

    /// <summary>A picture that keeps its proportions within the view, and shows nothing until it has a sprite.</summary>
    public static View Figure(Sprite? sprite = null) =>
        new View(nameof(Figure)).Add(
            new Image
            {
                Sprite = sprite,
                KeepsAspect = true,
                KeepsEvenPixels = true,
                HidesWithoutSprite = true,
                IsRaycastTarget = false,
            }
        );

    /// <summary>The picture that has that key in the sprite table, which is there once the game has loaded.</summary>
    public static View Figure(string spriteKey) => Figure(SpriteManager.GetSpriteByKey(spriteKey)?.NativeSprite);

    /// <summary>A framed socket for one picture, which is its content.</summary>
    public static View Slot(float size = 32, Tone tone = Tone.Steel, Sprite? sprite = null)
    {
        var picture = Figure(sprite).Named(nameof(Icon)).Fill(3);
        var slot = Box(picture).Named(nameof(Slot)).Skin($"Slot{tone}").Size(size);
        slot.Content = picture.Transform;
        return slot;
    }

    /// <summary>A number with its currency's icon after it, aligned right.</summary>
    public static View Amount(Glyph? currency = null, TextStyle? style = null) =>
        Row(Label("", style ?? TextStyle.Strong).Align(TextAlignment.Right), Icon(currency))
            .Gap(2)
            .Align(TextAlignment.Right);

    /// <summary>A name on the left and its value, the part "Value", on the right.</summary>
    public static View StatRow(string name = "", Glyph? icon = null) =>
        Row(icon is null ? [] : [Icon(icon)])
            .With(Label(name).Grow(), Label("", TextStyle.Strong).Named("Value").Align(TextAlignment.Right));

    /// <summary>A progress bar. Its content is the filled image, whose fill amount the behaviour sets.</summary>
    public static View Bar(Tone tone = Tone.Green, float height = 8)
    {
        var fill = new View("Fill")
            .Add(
                new Image
                {
                    Sprite = Theme.Frame($"Fill{tone}"),
                    Mode = ImageMode.Filled,
                    FillAmount = 0,
                    IsRaycastTarget = false,
                }
            )
            .Fill(1);
        var bar = Box(fill).Named(nameof(Bar)).Well().Height(height);
        bar.Content = fill.Transform;
        return bar;
    }

    /// <summary>A count or mark on the top right corner of its parent.</summary>
    public static View Badge(string text = "", Tone tone = Tone.Red) =>
        Row(Label(text, TextStyle.Strong with { Size = 8 }))
            .Named(nameof(Badge))
            .Skin($"Badge{tone}")
            .Pad(3, 0)
            .Centered()
            .MinSize(12, 12)
            .ClickThrough()
            .At(TextAlignment.TopRight, 3, 3);

    /// <summary>A bright frame over its parent, for the chosen one among its like.</summary>
    public static View Highlight(Tone tone = Tone.Teal) =>
        new View(nameof(Highlight)).Skin($"Outline{tone}").ClickThrough().Fill();

    /// <summary>The sign that something is being waited for.</summary>
    public static View Spinner() =>
        Figure(Theme.Frame(nameof(Spinner))).Named(nameof(Spinner)).Size(Theme.IconSize).Spinning(0.9f);

    /// <summary>Slowly turning beams of light, for behind a prize.</summary>
    public static View Rays(float size, Tone tone = Tone.Amber) =>
        Figure(Theme.Frame(nameof(Rays))).Tint(tone).Size(size).Spinning(18);

    /// <summary>Makes a picture add its light to what lies behind it, instead of covering it.</summary>
    public static View Glowing(this View view) =>
        view.Set<Graphic>(graphic => graphic.Material = new("Glow") { Blend = BlendMode.Additive });

    private static View Spinning(this View view, float secondsPerTurn)
    {
        view.Add(new Animator { UsesUnscaledTime = true })
            .Set<Animator>(animator => animator.Add("Spin", secondsPerTurn).Looping().Rotate(view.Transform, 0, -360));
        return view;
    }

    private static View Text(string text, TextStyle? style, bool wraps)
    {
        style ??= TextStyle.Body;
        return new View(nameof(Text)).Add(
            new TextLabel
            {
                Text = text == "" ? "" : text.Translate(),
                FontSize = style.Size,
                Color = style.Color,
                Bold = style.Bold,
                Wrap = wraps,
                Alignment = wraps ? TextAlignment.TopLeft : TextAlignment.Left,
                BestFit = true,
                MinFontSize = SmallestText,
                MaxFontSize = style.Size,
            }
        );
    }
}
