using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One closed box of a challenge's reward, which arrives blinking in its rarity's colour and bursts open.</summary>
public sealed class RewardItemBox : Component
{
    private const float BlinkSeconds = 0.08f;
    private const float FadeSeconds = 0.5f;
    private const float BurstDelaySeconds = 0.2f;
    private const float BoxSize = 56;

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
    private Image rewardIcon = null!;

    [Wired]
    private TextLabel quantityText = null!;

    [Wired]
    private TextLabel nameText = null!;

    [Wired]
    private PunchAnimator punch = null!;

    private readonly List<Image> layers = [];
    private bool isOpening;

    public VWResourceGroup? itemReward { get; private set; }

    public bool IsClosed => realBox.SceneObject.IsActiveInHierarchy;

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

    public void Paint(bool isWhite)
    {
        var key = $"AI_Battle_RewardBox_{(isWhite ? "white" : "black")}";
        realBox.SetImageSprite(SpriteManager.GetSpriteByKey(key));
        layers.ForEach(layer => layer.SetImageSprite(SpriteManager.GetSpriteByKey($"{key}_Border")));
    }

    public void Arrive(VWResourceGroup reward, Action arrived)
    {
        itemReward = reward;
        rewardIcon.SetImageSprite(reward.GetSpriteForReward());
        (quantityText.Text, nameText.Text, button.Interactable) = ($"{reward.quantity}", reward.GetRewardName(), false);
        SceneObject.SetActive(true);
        RunRoutine(RewardBoxesCreateAnimation(RarityOf(reward).RarityColor()));
        RunRoutine(Entrance(arrived));
    }

    public void EnableCollection()
    {
        button.Interactable = !isOpening;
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
        for (var tick = 0; layers[0].SceneObject.IsActiveInHierarchy; tick++)
        {
            for (var layer = 0; layer < layers.Count; layer++)
                layers[layer].Color = (layer + tick) % 2 == 1 ? rarity : Color.White;
            yield return Yielders.Get(BlinkSeconds);
        }
    }

    private IEnumerator Entrance(Action arrived)
    {
        var outline = layers[0].Transform;
        outline.LocalScale = Vector3.One / 3;
        yield return Tweens.LocalScale(outline, new(1.2f, 1.2f, 1), 1.5f, Ease.In);
        SharedManager.DoFadeImage(realBox.SceneObject, 1, FadeSeconds, zeroAlpha: true);
        SharedManager.DoFadePanel(outline.SceneObject, 0, FadeSeconds, zeroHide: true);
        realBox.Transform.LocalScale = outline.LocalScale;
        yield return Tweens.Shake(realBox.Transform, Vector3.One, 1);
        yield return Tweens.LocalScale(realBox.Transform, Vector3.One, 0.2f);
        arrived();
    }

    private IEnumerator OpenBox()
    {
        // The box bursts a moment after the light has gone: the blast, the swelling and the shaking start together.
        yield return Yielders.Get(BurstDelaySeconds);
        Play("ShipDestroy");
        Tweens.LocalScale(realBox.Transform, new(2, 2, 1), FadeSeconds);
        yield return Tweens.Shake(realBox.Transform, new(10, 10, 0), 1);
        realBox.SetActive(false);
        prize.SetActive(true);
        opened?.Invoke();
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Size(72, 96)
            .Backdrop(Color.Clear)
            .OnClick(CollectSingleBox)
            .As(out button)
            .With(
                Box(
                        Rays(96).Glowing().At(TextAlignment.Center),
                        Figure().Size(48).As(out rewardIcon),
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
                Box(Figure().Tint(Color.White.WithAlpha(0)).As(out realBox)).Size(BoxSize).Add(out punch),
                Figure().Size(BoxSize).Into(layers).With(Figure().Fill(8).Into(layers), Figure().Fill(16).Into(layers))
            );
}
