/*
 * Builds the view tree of one reward card and fills the wired fields that the drawing methods
 * later change. BuildView makes two siblings: a node at the foot, with the star, cost, link line
 * and rush button, and a frame above it with the picture, badge, title and collect flourish. The
 * unlock animation is laid over both and is given the card and its frame once they exist. Several
 * fields are handles to different components of one view, so hiding that view through one of them
 * hides it for the others too.
 */
using QuillEngine;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class BPCardCellViewController
{
    /// <summary>The height of a card's node on the progress line, above the bottom of the track.</summary>
    public const float NodeY = 50;

    /// <summary>
    /// Becomes the button's disabled colour in BuildView, and UpdateCellButtonState reads it back
    /// from there to grey a locked card.
    /// </summary>
    private static readonly Color LockedTint = new(0.45f, 0.47f, 0.55f, 1);

    // Clear of the track icons above and of the name along the foot, where a crew member stands.
    private static readonly Padding PicturePadding = new(8, 10, 24, 22);

    /// <summary>
    /// Rest position of UIContent for cards with an even index; odd ones are placed below it by
    /// UpdateUI.
    /// </summary>
    private readonly Vector2 originPosition = Vector2.Zero;
    /// <summary>
    /// The colours here are read from CardLooks once, when the cell is constructed, and reused for
    /// each reward the cell is later bound to.
    /// </summary>
    private readonly Color freeColor = CardLooks.FreeColor;
    private readonly Color vipColor = CardLooks.VipColor;
    private readonly Color pointColorUnlock = CardLooks.PointColorUnlock;
    private readonly Color quantityVipColor = CardLooks.QuantityVipColor;
    private readonly Sprite? rushButtonDefaultSprite = Theme.Frame("ButtonAmber");
    private readonly Sprite? rushButtonPremiumSprite = Theme.Frame("ButtonViolet");

    /// <summary>
    /// Holds node, frame and unlock animation together, so the drop of odd cards moves them as one.
    /// </summary>
    [Wired]
    private Transform UIContent = null!;

    /// <summary>
    /// The part that shrinks near the view's edge through SetContentScale. The node is its sibling,
    /// so the star and cost keep their size.
    /// </summary>
    [Wired]
    private Transform CellFramelContainer = null!;

    /// <summary>
    /// Sits on the same view as CellFramelContainer.
    /// </summary>
    [Wired]
    private Button CellFramelContainerButton = null!;

    /// <summary>
    /// Disabled while the unlock glow is on, when the glow image and border take its place.
    /// </summary>
    [Wired]
    private Image cellFrame = null!;

    [Wired]
    private Image TopLeftIcon = null!;

    [Wired]
    private SceneObject FreeFrame = null!;

    /// <summary>
    /// Shown for a premium reward while the player is not VIP, whatever the points say. It is
    /// separate from the Lock state, which depends on points.
    /// </summary>
    [Wired]
    private SceneObject LockIcon = null!;

    [Wired]
    private SceneObject CollectedUI = null!;

    [Wired]
    private Image PointUI = null!;

    /// <summary>
    /// The track behind the fill; verticalLinkedLine is its child and shows the filled share.
    /// </summary>
    [Wired]
    private Transform PointLine = null!;

    [Wired]
    private Image verticalLinkedLine = null!;

    [Wired]
    private Transform rewardImageContainer = null!;

    [Wired]
    private Image rewardImage = null!;

    [Wired]
    private Image rewardBackgroundImage = null!;

    [Wired]
    private Image rewardForegroundImage = null!;

    /// <summary>
    /// Clips the reward's background and also carries the rarity wash in its own backdrop, so
    /// hiding it removes both.
    /// </summary>
    [Wired]
    private Image rewardBackgroundMaskFrame = null!;

    [Wired]
    private Image glowImage = null!;

    [Wired]
    private Image cellImageBorderGlow = null!;

    /// <summary>
    /// Same view as quantityBackgroundImage: this handle switches the badge on and off, the other
    /// changes its sprite.
    /// </summary>
    [Wired]
    private SceneObject quantityUI = null!;

    /// <summary>
    /// Same view as QuantityText, hidden when the reward has a custom quantity sprite instead.
    /// </summary>
    [Wired]
    private SceneObject quantityTextUI = null!;

    [Wired]
    private TextLabel QuantityText = null!;

    [Wired]
    private Image quantityBackgroundImage = null!;

    [Wired]
    private Image quantityCustomImage = null!;

    [Wired]
    private TextLabel TaskTitle = null!;

    [Wired]
    private TextLabel PointText = null!;

    /// <summary>
    /// Made after the tree is built, because the sparks need an existing frame to hang under.
    /// </summary>
    [Wired]
    private ParticleEmitter unlockGlowAuraEffect = null!;

    [Wired]
    private SceneObject UnlockEffectFree = null!;

    [Wired]
    private SceneObject UnlockEffectVip = null!;

    /// <summary>
    /// Owned by the unlock animation; this card keeps a reference so that UpdateUnlockAnimation can
    /// recolour its bursts.
    /// </summary>
    [Wired]
    private SceneObject unlockExplosionEffect = null!;

    [Wired]
    private SceneObject unlockPointEffect = null!;

    /// <summary>
    /// Lies inside the frame, so it scales with the card.
    /// </summary>
    [Wired]
    private BPCardCollectAnimation collectAnimationController = null!;

    /// <summary>
    /// Lies beside the frame rather than in it, so it does not inherit the frame's scale and is
    /// handed the frame's transform instead.
    /// </summary>
    [Wired]
    private BPCardUnlockAnimation unlockAnimationController = null!;

    /// <summary>
    /// This and the next three fields are the object, image, button and group of one row.
    /// </summary>
    [Wired]
    private SceneObject rushTierButton = null!;

    [Wired]
    private Image rushTierButtonImage = null!;

    [Wired]
    private Button rushTierButtonControl = null!;

    [Wired]
    private CanvasGroup rushTierButtonGroup = null!;

    [Wired]
    private BPRushToNextTier rushTierLabel = null!;

    /// <summary>
    /// Later steps lean on earlier ones: the effects need the node and frame, and the last
    /// assignments need the embedded unlock animation.
    /// </summary>
    [Template("BattlePass/BPCardCell")]
    private void BuildView()
    {
        // Children are listed from back to front: glows, frame, picture, badge and title, then the
        // collected cover and the flourish on top. The frame starts at NodeY + 20 = 70 and is 150
        // high, so it ends at 220, inside the 224 given to UIContent.
        var frame = Box(
                Figure(Sprite.Glow)
                    .Tint(CardLooks.VipColor.WithAlpha(0.5f))
                    .Size(150)
                    .At(TextAlignment.Center)
                    .Hidden()
                    .As(out UnlockEffectVip),
                Figure(Sprite.Glow)
                    .Tint(CardLooks.FreeColor.WithAlpha(0.5f))
                    .Size(150)
                    .At(TextAlignment.Center)
                    .Hidden()
                    .As(out UnlockEffectFree),
                new View("Frame").Skin("CardTeal").As(out cellFrame),
                new View("BorderGlow").Skin("CardSteel").Tint(CardLooks.FreeColor).As(out cellImageBorderGlow),
                new View("FreeFrame").Skin("OutlineTeal").ClickThrough().Fill(2).As(out FreeFrame),
                Box(Figure().As(out rewardBackgroundImage).Fill())
                    .Named("BackgroundMask")
                    .Backdrop(Color.Clear)
                    .Clipped()
                    .Fill(new Padding(5, 5, 22, 5))
                    .As(out rewardBackgroundMaskFrame),
                Box(
                        new View("RewardImage")
                            .Add(
                                new Image
                                {
                                    IsRaycastTarget = false,
                                    KeepsEvenPixels = true,
                                    HidesWithoutSprite = true,
                                }
                            )
                            .As(out rewardImage)
                    )
                    .Named("RewardImageContainer")
                    .Fill(PicturePadding)
                    .As(out rewardImageContainer),
                Figure().Fill(PicturePadding).As(out rewardForegroundImage),
                new View("Glow").Skin("OutlineTeal").ClickThrough().Fill(-2).As(out glowImage),
                Figure().Named(nameof(TopLeftIcon)).At(TextAlignment.TopLeft, 4, -4).As(out TopLeftIcon),
                Figure(Glyph.Lock.Sprite()).Size(14).At(TextAlignment.TopRight, -4, -4).Hidden().As(out LockIcon),
                Row(
                        Label("", TextStyle.Strong).Centered().As(out QuantityText).As(out quantityTextUI),
                        Figure().Size(12).Hidden().NativeSize().As(out quantityCustomImage)
                    )
                    .Skin("BadgeTeal")
                    .Pad(3, 0)
                    .Height(14)
                    .FitContent(height: false)
                    .At(TextAlignment.BottomRight, -4, 24)
                    .As(out quantityBackgroundImage)
                    .As(out quantityUI),
                Label("", TextStyle.Strong with { Size = 8 }).Centered().Dock(Side.Bottom, 18, 2).As(out TaskTitle),
                Column(
                        Figure(Glyph.Check.Sprite()).Tint(Tone.Green).Size(28),
                        Label("Collected", TextStyle.Strong).Tint(Tone.Green).Centered()
                    )
                    .Gap(0)
                    .Centered()
                    .Backdrop(Theme.Space.WithAlpha(0.55f))
                    .Fill(4)
                    .Hidden()
                    .As(out CollectedUI),
                Embed(out collectAnimationController).Fill()
            )
            .Named("CellFrameContainer")
            .Backdrop(Color.Clear)
            .Size(108, 150)
            .At(TextAlignment.Bottom, 0, NodeY + 20)
            .OnClick(CellClicked)
            .As(out CellFramelContainer)
            .As(out CellFramelContainerButton);
        // The other button states leave the graphics untinted; only the disabled one carries a
        // colour.
        CellFramelContainerButton.Colors = ControlColors.Untinted with { Disabled = LockedTint };
        // UpdateCellButtonState skips graphics with this tag, so the two glows keep their track
        // colour when the rest of the card is greyed.
        foreach (var kept in (SceneObject[])[UnlockEffectFree, UnlockEffectVip])
            kept.Tag = MultiGraphicButton.IgnoreTag;

        var node = Box(
            Box(
                    new View("Fill")
                        .Add(
                            new Image
                            {
                                Sprite = Theme.Frame("FillAmber"),
                                Mode = ImageMode.Filled,
                                FillMethod = FillMethod.Vertical,
                                FillAmount = 1,
                            }
                        )
                        .Fill()
                        .As(out verticalLinkedLine)
                )
                .Named("PointLine")
                .Backdrop(Theme.Line)
                .Size(3, 12)
                .At(TextAlignment.Bottom, 0, NodeY + 8)
                .As(out PointLine),
            Figure(CardLooks.StarFree).Size(16).At(TextAlignment.Bottom, 0, NodeY - 8).As(out PointUI),
            Box()
                .Named("UnlockPointEffect")
                .Size(16)
                .At(TextAlignment.Bottom, 0, NodeY - 8)
                .Hidden()
                .As(out unlockPointEffect),
            Label("", TextStyle.Strong).Centered().Size(60, 12).At(TextAlignment.Bottom, 0, 26).As(out PointText),
            Row(
                    Label("", TextStyle.Small).As(out TextLabel rushText),
                    Label("", TextStyle.Strong).As(out TextLabel glint),
                    Icon(Glyph.Glint).Size(10)
                )
                .Gap(2)
                .Centered()
                .Key(Tone.Amber, RushToNextTierRushClicked)
                .Size(76, 20)
                .At(TextAlignment.Bottom, 0, 3)
                .Hidden()
                .As(out rushTierButton)
                .As(out rushTierButtonImage)
                .As(out rushTierButtonControl)
                .Add(out rushTierButtonGroup)
                .Add(rushTierLabel = new BPRushToNextTier { rushText = rushText, glintAmount = glint })
        );
        // Sparks are put under the effect's own object, which is where PlayUnlockPointEffect looks
        // for emitters to play.
        Bursts.AddBelow(unlockPointEffect.Transform, Bursts.Sparks(Tone.Amber, 16, 30), inCanvas: true);
        // Hung under the frame, so the aura moves and scales with the card.
        unlockGlowAuraEffect = Bursts.AddBelow(CellFramelContainer, Bursts.Sparks(Tone.Teal, 10, 70), inCanvas: true);
        // Tagged like the glows above, since the aura is also among the frame's children that a
        // locked card tints.
        unlockGlowAuraEffect.SceneObject.Tag = MultiGraphicButton.IgnoreTag;

        // The node comes first and so lies behind the frame; the unlock animation comes last and
        // covers both.
        Root(this)
            .With(
                Box(node, frame, Embed(out unlockAnimationController).Fill())
                    .Named("UIContent")
                    .Dock(Side.Bottom, 224)
                    .As(out UIContent)
            );
        // Must follow the tree above, where Embed assigns unlockAnimationController.
        unlockExplosionEffect = unlockAnimationController.unlockExplosionEffect;
        unlockAnimationController.BpCardCellViewController = this;
        unlockAnimationController.CellFrameContainer = CellFramelContainer;
    }
}
