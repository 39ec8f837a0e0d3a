/*
 * Shows one reward as a closed box that arrives, waits to be pressed and bursts open. Arrive fills
 * in the reward and starts two routines side by side: one recolours the ring layers, the other
 * moves the box, fades the lid in and the rings out, and then calls back. EnableCollection lets
 * the player press the box, and CollectSingleBox plays an animation whose end starts OpenBox,
 * which swaps the lid for the prize and raises opened. BuildView must have run first, because the
 * other methods work on the lid, the layers and the texts it creates.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One closed box of a challenge's reward, which arrives blinking in its rarity's colour and bursts open.</summary>
public sealed class RewardItemBox : Component
{
    private const float BlinkSeconds = 0.08f;
    private const float FadeSeconds = 0.5f;
    private const float BurstDelaySeconds = 0.2f;
    private const float BoxSize = 56;
    private const float InnerRing = 0.7f;

    /// <summary>The rarity of an amount worth more than so much Glint.</summary>
    private static readonly (int Glint, Rarity Rarity)[] Ladder =
    [
        (1000, Rarity.Legendary),
        (600, Rarity.Hero),
        (250, Rarity.Epic),
        (150, Rarity.Unique),
        (70, Rarity.Elite),
    ];

    [Wired]
    public Button button = null!;

    /// <summary>Runs when the box has burst.</summary>
    public Action? opened;

    [Wired]
    private Image realBox = null!;

    [Wired]
    private SceneObject prize = null!;

    [Wired]
    internal Image rewardIcon = null!;

    [Wired]
    private TextLabel quantityText = null!;

    [Wired]
    private TextLabel nameText = null!;

    [Wired]
    private PunchAnimator punch = null!;

    private readonly List<Image> layers = [];
    /// <summary>
    /// Set on the first collection and not cleared in this class, so a box opens once.
    /// EnableCollection reads it too, so that it cannot make an opening box pressable again.
    /// </summary>
    private bool isOpening;

    public VWResourceGroup? itemReward { get; private set; }

    /// <summary>
    /// Follows the lid and not a flag: it turns false when OpenBox hides the lid, and it is also
    /// false while the box or any parent is inactive.
    /// </summary>
    public bool IsClosed => realBox.SceneObject.IsActiveInHierarchy;

    /// <summary>
    /// An item or character takes its design's rarity, or Common when no design is found. Amounts
    /// walk the ladder from the top and take the first step they exceed, so the steps must stay in
    /// falling order. The test is strict: 600 Glint is Epic and 601 is Hero, while 70 or less
    /// matches no step and gives the enum's zero value. Other currencies use the same steps,
    /// converted from Glint into the resource first.
    /// </summary>
    public static Rarity RarityOf(VWResourceGroup reward) =>
        reward.resourceType switch
        {
            CurrencyType.Item => ItemManager.Instance.GetItemDesignByID(reward.resourceId)?.Rarity ?? Rarity.Common,
            CurrencyType.Character => CharacterManager.Instance.GetCharacterDesignByID(reward.resourceId)?.Rarity
                ?? Rarity.Common,
            CurrencyType.Glint => Ladder.FirstOrDefault(step => reward.quantity > step.Glint).Rarity,
            _ => Ladder
                .FirstOrDefault(step => reward.quantity > SharedManager.ConvertGlintCostToResourceCost(step.Glint))
                .Rarity,
        };

    /// <summary>Closes the box in black or white: the box itself, the button's picture and every blink layer.</summary>
    public void Paint(bool isWhite)
    {
        // White gives the keys AI_Battle_RewardBox_white for the lid and
        // AI_Battle_RewardBox_white_Border for the rings.
        var key = $"AI_Battle_RewardBox_{(isWhite ? "white" : "black")}";
        var (box, border) = (SpriteManager.GetSpriteByKey(key), SpriteManager.GetSpriteByKey($"{key}_Border"));
        realBox.SetImageSprite(box, nativeSize: true);
        // BuildView makes the lid the button's target graphic, so this only has work to do when
        // another image has taken that place.
        if (button.TargetGraphic is Image face && face != realBox)
            face.SetImageSprite(box, nativeSize: true);
        layers.ForEach(layer => layer.SetImageSprite(border, nativeSize: true));
    }

    public void Arrive(VWResourceGroup reward, Action arrived)
    {
        itemReward = reward;
        rewardIcon.SetImageSprite(reward.GetSpriteForReward(), nativeSize: true);
        (quantityText.Text, nameText.Text, button.Interactable) = ($"{reward.quantity}", reward.GetRewardName(), false);
        // The box must be active before the routines start, because the blinking ends as soon as
        // it finds its first layer inactive.
        SceneObject.SetActive(true);
        RunRoutine(RewardBoxesCreateAnimation(RarityOf(reward).RarityColor()));
        RunRoutine(Entrance(arrived));
    }

    public void EnableCollection()
    {
        button.Interactable = !isOpening;
        // The wait is random, so boxes enabled together do not all start to punch at once. The
        // player may press the box meanwhile, hence the second look at isOpening when the wait is
        // over.
        RunAfter(
            Rng.Range(1f, 3f),
            () =>
            {
                if (!isOpening)
                    punch.StartAnimation();
            }
        );
    }

    public void CollectSingleBox()
    {
        if (isOpening)
            return;
        (isOpening, button.Interactable) = (true, false);
        punch.StopAnimation();
        // OpenBox hangs on the end of this animation, so the lid stays in place until the
        // animation reports that it has ended.
        Play("AI-battle-collect_Animation", () => RunRoutine(OpenBox()), scale: 0.5f);
    }

    private void Play(string animation, Action? ended = null, float scale = 1) =>
        AnimationManager.Instance.CreateAnimationObject(
            AnimationManager.Instance.GetAnimationByKey(animation),
            "AnimationObject",
            Transform.Position,
            Transform,
            endAction: ended,
            scale: scale
        );

    private IEnumerator RewardBoxesCreateAnimation(Color rarity)
    {
        // Runs until the outermost ring is inactive, which the fade in Entrance brings about by
        // hiding it at zero. The other two rings are its children and vanish with it.
        for (var tick = 0; layers[0].SceneObject.IsActiveInHierarchy; tick++)
        {
            // Neighbouring rings alternate: on tick 0 ring 1 has the rarity's colour and rings 0
            // and 2 are white, and on tick 1 it is the other way round.
            for (var layer = 0; layer < layers.Count; layer++)
                layers[layer].Color = (layer + tick) % 2 == 1 ? rarity : Color.White;
            yield return Yielders.Get(BlinkSeconds);
        }
    }

    /// <summary>The box swells while it blinks, shows its lid as the light goes, shakes a little and settles.</summary>
    private IEnumerator Entrance(Action arrived)
    {
        // Only the two scalings are waited for. The fades and the shake run during the second
        // one's delay of 1, so the callback comes about 2.7 seconds after the start (1.5 + 1 +
        // 0.2).
        yield return Tweens.LocalScale(Transform, new(3, 3, 1), 1.5f, Ease.In);
        SharedManager.DoFadeImage(realBox.SceneObject, 1, FadeSeconds, zeroAlpha: true);
        SharedManager.DoFadePanel(layers[0].SceneObject, 0, FadeSeconds, zeroHide: true);
        Tweens.Shake(Transform, new(0.25f, 0.25f, 0.25f), 1);
        yield return Tweens.LocalScale(Transform, Vector3.One, 0.2f, Ease.Linear, delay: 1);
        arrived();
    }

    private IEnumerator OpenBox()
    {
        // The box bursts a moment after the light has gone: the blast, the swelling and the shaking start together.
        yield return Yielders.Get(BurstDelaySeconds);
        Play("ShipDestroy");
        Tweens.LocalScale(realBox.Transform, new(2, 2, 1), FadeSeconds);
        // The shake outlasts the swelling, so waiting for it alone lets both finish before the lid
        // is hidden.
        yield return Tweens.Shake(realBox.Transform, new(10, 10, 0), 1);
        realBox.SetActive(false);
        prize.SetActive(true);
        // Raised after the swap, so a listener that asks IsClosed already gets false.
        opened?.Invoke();
    }

    /// <summary>
    /// The lid starts fully transparent and the prize hidden; Entrance and OpenBox reveal them. The
    /// outer ring enters layers first and its two children follow, an order that the blinking, the
    /// fade and the scaling below rely on. Both inner rings are children of the outer one, so the
    /// innermost needs the full 0.7 × 0.7 = 0.49 itself and does not inherit the middle ring's 0.7.
    /// </summary>
    [Template]
    private void BuildView()
    {
        Root(this)
            .Clicks()
            .Size(72, 96)
            .Backdrop(Color.Clear)
            .OnClick(CollectSingleBox)
            .As(out button)
            .With(
                Box(
                        Rays(96).Glowing().At(TextAlignment.Center),
                        Figure().NativeSize().As(out rewardIcon),
                        Label("", TextStyle.Title)
                            .Centered()
                            .Outlined()
                            .Size(72, 16)
                            .At(TextAlignment.Bottom, 0, 6)
                            .As(out quantityText),
                        Label("", TextStyle.Small)
                            .Centered()
                            .Outlined()
                            .Size(72, 12)
                            .At(TextAlignment.Bottom, 0, -6)
                            .As(out nameText)
                    )
                    .PopsIn()
                    .Hidden()
                    .As(out prize),
                Box(Figure().Tint(Color.White.WithAlpha(0)).NativeSize().As(out realBox)).Size(BoxSize).Add(out punch),
                // The blink layers are rings of the box's size, the inner ones drawn smaller.
                Figure().Size(BoxSize).Into(layers).With(Figure().Into(layers), Figure().Into(layers))
            );
        (layers[1].Transform.LocalScale, layers[2].Transform.LocalScale) = (
            new(InnerRing, InnerRing, 1),
            new(InnerRing * InnerRing, InnerRing * InnerRing, 1)
        );
        // Pressing the box darkens its lid.
        button.TargetGraphic = realBox;
    }
}
