using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The pieces and colours that the shops' windows share.</summary>
public static class ShopViews
{
    public static readonly Color Gain = new(0, 1, 0);
    public static readonly Color Loss = new(1, 0, 0);
    public static readonly Color Notice = new(1, 0.92156863f, 0.015686275f);

    public static Color PriceColor(bool isAffordable) => isAffordable ? Color.White : Loss;

    /// <summary>Colours a price on an amber button. Red needs a pale rim to be read there.</summary>
    public static void TintPrice(TextLabel price, bool isAffordable)
    {
        price.Color = PriceColor(isAffordable);
        price.SceneObject.RequireComponent<Outline>().Color = isAffordable ? Tone.Amber.Ink(0) : Theme.Text;
    }

    /// <summary>A starry shop window with a glow of that tone, in which the goods stand.</summary>
    public static View Showcase(Tone tone, params IEnumerable<View> goods) =>
        Box(
                Box(
                        // The stars drift slowly and without end behind the goods.
                        Backing("Shop/Stars", ImageMode.Tiled).Add(new BackgroundScroller { scrollSpeed = StarDrift }),
                        Backing("Shop/Spotlight", ImageMode.Simple).Tint(tone.Ink())
                    )
                    .With(goods)
                    .Clipped()
                    .ClickThrough()
                    .Fill(1)
            )
            .Named(nameof(Showcase))
            .Well();

    /// <summary>A clock and, as its label, how long something takes. The clock is the sprite table's.</summary>
    public static View BuildTime() =>
        Row(Icon(Glyph.Clock).Named(BuildTimeClock), Label("", TextStyle.Strong)).Named(nameof(BuildTime)).Gap(2);

    private const string BuildTimeClock = "Clock";

    /// <summary>Widths of the star picture a second.</summary>
    private const float StarDrift = 0.02f;

    /// <summary>Gives a build time the sprite table's clock, once the table is loaded.</summary>
    public static void DressClock(SceneObject buildTime)
    {
        if (buildTime.Transform.Find(BuildTimeClock) is { } clock)
            SharedManager.SetSpriteKey(clock.SceneObject, "clock", nativeSize: true);
    }

    /// <summary>Dresses a buy button in the sprite table's green, darker while pressed or disabled.</summary>
    public static void DressGreen(Button button)
    {
        SharedManager.SetSpriteKey(button.SceneObject, "buttonGreen", imageType: ImageMode.Sliced);
        var darker = SpriteManager.GetSpriteByKey("buttonGreenDisabled")?.NativeSprite;
        SharedManager.SetImageSpriteStates(button, darker, darker);
    }

    /// <summary>Dresses the view in a frame of the sprite table, once that is loaded.</summary>
    public static View Framed(this View view, string spriteKey) =>
        view.Set<Image>(image =>
            image.SetImageSprite(SpriteManager.GetSpriteByKey(spriteKey), imageType: ImageMode.Sliced)
        );

    /// <summary>Empties a list. Its rows leave the layout at once, though they last until the frame ends.</summary>
    public static void Clear(Transform list)
    {
        foreach (var row in list.Children)
            row.SetActive(false);
        SharedManager.DestroyAllChildObjects(list);
    }

    /// <summary>Lists a price, with what the player cannot pay in red.</summary>
    public static void ShowCosts(Transform list, Template<CostButtonUI> template, IEnumerable<VWResourceGroup> costs)
    {
        Clear(list);
        foreach (var cost in costs)
        {
            var cell = template.Create(list);
            cell.InitializeCost(cost);
            cell.text.Color = PriceColor(ShopCosts.Holding(cost) >= cost.quantity);
        }
    }

    private static View Backing(string picture, ImageMode mode) =>
        Box()
            .Add(
                new Image
                {
                    Sprite = Resources.Sprite(picture),
                    Mode = mode,
                    IsRaycastTarget = false,
                }
            );
}
