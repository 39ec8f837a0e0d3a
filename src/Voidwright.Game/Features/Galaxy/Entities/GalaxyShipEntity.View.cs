using static Voidwright.Game.MapSpace;

namespace Voidwright.Game;

public sealed partial class GalaxyShipEntity
{
    private const float ShownLength = 84;

    /// <summary>From the ship's middle to its countdown's.</summary>
    public const float CountdownHeight = 44;
    private const float WarpSeconds = 0.3f;
    private const string TravelSoundName = "warp_travel.ogg";

    private static SoundClip? travelClip;

    [Template("GalaxyMap/GalaxyMapShipTemplate")]
    private void BuildView()
    {
        Transform.LocalAngles = Facing;
        group = SceneObject.AddComponent<ControlGroup>();
        var hull = Transform.Child("Hull").Transform;
        _attachedSpriteRenderer = hull.Child("Picture").AddDrawn(new SpriteRenderer(), Order.Ship);
        markerTypeIcon = hull.Child("Sign", scale: 1.6f, y: -40).AddDrawn(new SpriteRenderer(), Order.Ship);
        hpBarFrame = Bar(hull.Child("HullBar", y: -28), new(64, 9), Theme.Space, Order.Ship);
        hpBar = Bar(hpBarFrame.Transform.Child("Fill"), new(60, 5), Tone.Green.Ink(), Order.Label);
        tapArea = SceneObject.AddTapArea(ShownLength, OnPointerDown, OnPointerUp, ButtonClicked);

        var countdown = Transform.Child("Countdown", y: CountdownHeight);
        notification = countdown.AddComponent(
            new Timer { timerText = countdown.Transform.Child("Text").AddCaption(22, Order.Label) }
        );
        countdown.SetActive(false);

        warpAnimationObject = Transform.Child("Warp", scale: 3);
        // Above the mission panel, which opens over the place where the ship comes out.
        warpAnimationObject.AddComponent(new SpriteRenderer { SortingLayerName = DrawLayers.UI, SortingOrder = 20 });
        warpAnimationObject.SetActive(false);

        // The hum of a journey, heard from where the ship is; it is ready on the ship and left silent.
        travelSoundSource = Transform
            .Child("TravelSound")
            .AddComponent(
                new SoundSource
                {
                    Clip = TravelClip(),
                    Loop = true,
                    SpatialBlend = 1,
                }
            );

        animator = SceneObject.AddComponent<Animator>();
        animator.Add("Whole").When("isWarping", false).Scale(hull, 1, 1);
        animator.Add("Vanish", WarpSeconds).When("isWarping").Scale(hull, Vector2.One, new(2.5f, 0), Ease.In);
        animator.Add("Appear", WarpSeconds).When("warpingIn", false).Scale(hull, new(2.5f, 0), Vector2.One, Ease.Out);
        animator.SetInitial("warpingIn", true);
    }

    /// <summary>The travel hum ships with the client. It is read once and shared by every ship on the map.</summary>
    private static SoundClip? TravelClip()
    {
        if (travelClip is null && Resources.Sound($"Props/{TravelSoundName}") is { } clip)
            (travelClip = clip).Name = TravelSoundName;
        else if (travelClip is null)
            Resources.ReportMissing($"sound {TravelSoundName}");
        return travelClip;
    }

    /// <summary>A bar drawn as a sliced sprite that its resizer stretches to the bar's rectangle.</summary>
    private static SpriteRenderer Bar(SceneObject target, Vector2 size, Color color, Order order)
    {
        target.Transform.Size = size;
        var bar = target.AddDrawn(
            new SpriteRenderer
            {
                Sprite = Sprite.White,
                DrawMode = SpriteDrawMode.Sliced,
                Color = color,
            },
            order
        );
        target.AddComponent<SpriteAutoResizer>().UpdateSize();
        return bar;
    }
}
