namespace Voidwright.Game;

public sealed partial class View
{
    /// <summary>A raised plate behind the view.</summary>
    public View Card(Tone tone = Tone.Steel) => Skin($"Card{tone}");

    /// <summary>A recess behind the view.</summary>
    public View Well() => Skin("Well");

    /// <summary>A translucent plate, for what lies over the scene.</summary>
    public View Glass() => Skin("Glass");

    /// <summary>One of the kit's frames behind the view. Like any backing, it stops the pointer.</summary>
    public View Skin(string frame)
    {
        var image = SceneObject.GetOrAddComponent<Image>();
        (image.Sprite, image.Mode, image.IsRaycastTarget) = (Theme.Frame(frame), ImageMode.Sliced, true);
        return this;
    }

    /// <summary>A flat colour behind the view, which stops the pointer even when clear.</summary>
    public View Backdrop(Color color) => Add(new Image { Color = color, IsRaycastTarget = true });

    /// <summary>
    /// Makes the picture of the view, or of its content such as a slot's, as large as each sprite that it is given. The
    /// row, column or grid around it takes that size as given, and a size given to the view does not change it.
    /// </summary>
    public View NativeSize()
    {
        Pick<Image>(Content.SceneObject).KeepsNativeSize = true;
        return this;
    }

    /// <summary>Colours the view's own picture or text, or else the first one below it.</summary>
    public View Tint(Color color) => Set<Graphic>(graphic => graphic.Color = color);

    public View Tint(Tone tone) => Tint(tone.Ink(3));

    /// <summary>Gives a label a dark rim, so that it reads over any picture.</summary>
    public View Outlined(Color? rim = null) => Add(new Outline { Color = rim ?? Theme.Space, Width = 0.75f });

    /// <summary>Lets the pointer through to whatever lies behind the view and its children.</summary>
    public View ClickThrough()
    {
        SceneObject.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
        return this;
    }

    /// <summary>Cuts the children off at the view's edges.</summary>
    public View Clipped() => Add(new Mask());

    /// <summary>Makes the whole view a button: a card that lights up under the pointer, unless it already has a backing.</summary>
    public View OnClick(Action clicked) => OnClick<Button>(clicked);

    /// <inheritdoc cref="OnClick(Action)"/>
    /// <typeparam name="TButton">The kind of button, such as one that tints every graphic inside the view.</typeparam>
    public View OnClick<TButton>(Action clicked)
        where TButton : Button, new()
    {
        var button = new TButton { Clicked = clicked };
        if (SceneObject.GetComponent<Graphic>() is null)
        {
            Card();
            button.Colors = ControlColors.Untinted with { Disabled = Color.White.WithAlpha(0.5f) };
            button.Sprites = new(Highlighted: Theme.Frame("CardHover"), Pressed: Theme.Frame("CardTeal"));
        }
        SceneObject.RequireComponent<Graphic>().IsRaycastTarget = true;
        return Add(button).Add(new ButtonFeedback());
    }

    /// <summary>Dresses the view as a key of that tone, with its hover, press and disabled looks.</summary>
    public View Key(Tone tone, Action clicked) =>
        Skin($"Button{tone}")
            .Add(
                new Button
                {
                    Clicked = clicked,
                    Colors = ControlColors.Untinted,
                    Sprites = KeySprites(tone),
                }
            )
            .Add(new ButtonFeedback { IsKey = true });

    /// <summary>Makes a control's press soundless, where the game wants no sound for it, not even the kit's.</summary>
    public View Silent() => Set<ButtonFeedback>(feedback => feedback.IsSilent = true);

    /// <summary>Makes a tap on any control inside the view play the menus' click, in place of the press tick.</summary>
    public View Clicks() => Add(new TapSound());

    /// <summary>Gives a key another tone, also while it is on screen.</summary>
    public static void Retone(Button key, Tone tone)
    {
        key.SceneObject.RequireComponent<Image>().Sprite = Theme.Frame($"Button{tone}");
        key.Sprites = KeySprites(tone);
    }

    internal static ControlSprites KeySprites(Tone tone) =>
        new(
            Highlighted: Theme.Frame($"Button{tone}Hover"),
            Pressed: Theme.Frame($"Button{tone}Pressed"),
            Disabled: Theme.Frame("ButtonDisabled")
        );
}
