using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class DropShipBehavior
{
    private const float HoldWidth = 380;
    private const float HoldHeight = 220;
    private const float HintBob = 6;
    private const float HintScale = 3;
    private const float HintBobSeconds = 0.6f;
    private const float IndicatorSize = 30;
    private const float RareGlowAlpha = 0.8f;
    private const float RareGlowSecondsPerTurn = 18;

    /// <summary>How much wider than the hull the rays behind it reach.</summary>
    private const float RareGlowReach = 1.4f;

    /// <summary>How far the arrow's point stands out beyond its frame.</summary>
    private const float PointerReach = 18;

    public SpriteOutline? spriteOutline;

    [Wired]
    public SceneObject blimpHelper = null!;

    /// <summary>The hull that flies in the world, gone from there while the ship is shown in the middle.</summary>
    [Wired]
    public IFadeable exterior = null!;

    [Wired]
    public SceneObject dismissButton = null!;

    [Wired]
    public SceneObject closeButton = null!;

    [Wired]
    public SceneObject greyScreen = null!;

    [Wired]
    public Button greyScreenButton = null!;

    /// <summary>The hold, shown in the middle of the screen while the ship is open.</summary>
    [Wired]
    public SceneObject hold = null!;

    /// <summary>The ship as it is shown in the middle of the screen: the hold, under a picture of the hull.</summary>
    [Wired]
    public Transform holdWindow = null!;

    [Wired]
    public CanvasGroup holdBody = null!;

    /// <summary>The hull over the hold, which fades away as the ship comes to the middle.</summary>
    [Wired]
    public Image holdHull = null!;

    [Wired]
    public CanvasGroup holdHullFade = null!;

    [Wired]
    public Image interior = null!;

    [Wired]
    public DropshipIndicator indicator = null!;

    public SceneObject[] specialEffect = [];

    public SceneObject? renewTimer;

    [Wired]
    public TextLabel txtRenewTimer = null!;

    /// <summary>
    /// Makes a merchant ship of the visitor object: its hull in the world, its hold on the HUD, and its arrow on the
    /// canvas under it, which also holds the selection menus.
    /// </summary>
    public static DropShipBehavior Dress(SceneObject visitor, NPCShipType kind, Transform hud, Transform fore)
    {
        var hull = visitor.AddSprite(DrawLayers.Background);
        visitor.AddComponent<BoxCollider>();
        var ship = visitor.AddComponent(new DropShipBehavior { shipType = kind });
        visitor.AddComponent<PointerTrigger>().Add(PointerEventKind.Click, _ => ship.ExteriorClicked());
        visitor.RequireComponent<CanvasGroup>();
        ship.exterior = hull;
        ship.spriteOutline = visitor.AddComponent(new SpriteOutline { OutlineSize = 1 });
        ship.blimpHelper = Hint(visitor.Transform);
        ship.specialEffect = [RareGlow(visitor.Transform)];

        var cargo = kind == NPCShipType.CargoShip;
        View contents = cargo ? CargoShipSaleController.View() : DropshipOffers();
        Root(new SceneObject($"{visitor.Name}Hold", hud, active: false))
            .Clicks()
            .Fill()
            .As(out ship.hold)
            .Add(out CanvasGroup _)
            .With(
                Dimmer().OnClick(ship.Return).As(out ship.greyScreen).As(out ship.greyScreenButton),
                Box(
                        Window(
                                Title(kind),
                                new(HoldWidth, HoldHeight),
                                ship.Return,
                                Box(
                                        Figure()
                                            .Fill()
                                            .As(out ship.interior)
                                            .Set<Image>(image => image.KeepsAspect = false),
                                        contents.Fill(6)
                                    )
                                    .Grow(),
                                Row(
                                        Label("", TextStyle.Small).Tint(Theme.Muted).Grow().As(out ship.txtRenewTimer),
                                        TextButton("Send Away", ship.DismissButtonClicked, Tone.Red)
                                            .As(out ship.dismissButton),
                                        TextButton("Back", ship.Return).As(out ship.closeButton)
                                    )
                                    .Gap(6)
                            )
                            .Fill()
                            .Add(out ship.holdBody),
                        Figure().Fill().As(out ship.holdHull).Add(out ship.holdHullFade)
                    )
                    .Size(HoldWidth, HoldHeight)
                    .At(TextAlignment.Center)
                    .As(out ship.holdWindow)
            );
        ship.renewTimer = cargo ? null : ship.txtRenewTimer.SceneObject;
        ship.renewTimer?.SetActive(false);

        // The arrow holds a picture of the ship that it points at, under the ship's name, and its point stands out
        // beyond the frame, toward the ship.
        Root(new SceneObject($"{visitor.Name}Indicator", fore, active: false))
            .Clicks()
            .Size(IndicatorSize)
            .With(
                Box(Icon(Glyph.Right).Tint(Tone.Amber).Size(PointerReach).At(TextAlignment.Right))
                    .Size(IndicatorSize + 2 * PointerReach)
                    .At(TextAlignment.Center)
                    .As(out Transform pointer),
                Slot(IndicatorSize, Tone.Amber).At(TextAlignment.Center).ContentAs(out Image icon).As(out Image frame),
                Label(Title(kind), TextStyle.Small).Outlined().Centered().Size(80, 10).At(TextAlignment.Bottom, y: -10)
            )
            .Add(out ship.indicator)
            .OnClick(() => ship.indicator.IndicatorClicked());
        icon.KeepsAspect = true;
        (ship.indicator.pointer, ship.indicator.icon, ship.indicator.frame) = (pointer, icon, frame);
        BelowMenus(ship.hold.Transform, hud);
        // Under the open selection menus, whose keys take the click where the arrow passes, and under the whole HUD.
        ship.indicator.Transform.SetAsFirstSibling();
        return ship;
    }

    private static string Title(NPCShipType kind) => kind == NPCShipType.CargoShip ? "Cargo Ship" : "Merchant Dropship";

    /// <summary>An amber arrow that bobs above the hull, pointing down at it, until the ship has been tapped.</summary>
    private static SceneObject Hint(Transform hull)
    {
        var hint = new SceneObject("Hint", hull, active: false);
        var arrow = new SceneObject("Arrow", hint.Transform);
        arrow.AddSprite(DrawLayers.Background, order: 1).Sprite = Glyph.Down.Sprite();
        arrow.Transform.LocalScale = new(HintScale, HintScale, 1);
        arrow.RequireComponent<SpriteRendererOverride>().UpdateColor(Tone.Amber.Ink(2));
        Tweens
            .LocalPosition(arrow.Transform, new(0, HintBob, 0), HintBobSeconds, Ease.InOut)
            .Looping(TweenLoop.PingPong);
        return hint;
    }

    /// <summary>
    /// Amber rays turning slowly behind the hull, lit while a crew member of high rarity is for hire aboard, so that the
    /// passing ship says it carries one.
    /// </summary>
    private static SceneObject RareGlow(Transform hull)
    {
        var glow = new SceneObject("RareGlow", hull, active: false);
        glow.AddSprite(DrawLayers.Background, order: -1).Sprite = Theme.Frame(nameof(Rays));
        glow.RequireComponent<SpriteRendererOverride>().UpdateColor(Tone.Amber.Ink(2).WithAlpha(RareGlowAlpha));
        glow.AddComponent(new Animator()).Add("Spin", RareGlowSecondsPerTurn).Looping().Rotate(glow.Transform, 0, -360);
        return glow;
    }

    /// <summary>Over the HUD, but under the windows that open over it.</summary>
    private static void BelowMenus(Transform part, Transform hud)
    {
        if (hud.Children.FirstOrDefault(child => child.SceneObject.Name == "MenuPanel") is { } menus)
            part.SiblingIndex = menus.SiblingIndex;
    }

    private static View DropshipOffers() =>
        Row(
                DailyRewardBoxBehavior.View().Width(110),
                CharacterSaleController.View(glintSale: false, out var common),
                CharacterSaleController
                    .View(glintSale: true, out var hero)
                    .With(
                        Rays(90)
                            .At(TextAlignment.Center)
                            .Hidden()
                            .Set<Transform>(rays =>
                            {
                                rays.SiblingIndex = 0;
                                hero.specialEffect = [rays.SceneObject];
                            })
                    )
            )
            .Gap(8)
            .Centered();
}
