/*
 * Draws one merge tier as a card with badge, title, bonus and lock. InitializeUI comes first,
 * since it stores the tier and writes the texts; SetUIState then uses that tier to pick the locked
 * or unlocked look. PlayAnimation plays the reveal through the animation controller, which
 * BuildView supplies with the outline, veil, lock and badge that it animates.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One of a crew member's merge tiers: its badge and bonus, locked or unlocked.</summary>
public sealed class CrewMergeTierPanel : Component
{
    /// <summary>
    /// Bounds the index into Looks and the cast to TierTypes, so all three must grow together.
    /// </summary>
    public const int MAX_TIERS = 3;

    private static readonly Color defaultGradientColor = Color.FromBytes(2, 66, 128);

    /// <summary>
    /// Indexed by tier, in the order of TierTypes. Title colours the heading, and Glow is the far
    /// end of the gradient.
    /// </summary>
    private static readonly (int BadgeId, int LockedBadgeId, Color Title, Color Glow)[] Looks =
    [
        (21390, 21401, Color.FromBytes(232, 115, 88), Color.FromBytes(128, 87, 104)),
        (21391, 21402, Color.FromBytes(0, 224, 255), Color.FromBytes(72, 137, 198)),
        (21392, 21403, Color.FromBytes(255, 255, 0), Color.FromBytes(182, 164, 61)),
    ];

    [Wired]
    private Image cell = null!;

    [Wired]
    private Image frameOutline = null!;

    [Wired]
    internal Image tierIcon = null!;

    [Wired]
    private Image lockIcon = null!;

    [Wired]
    private TextLabel titleText = null!;

    [Wired]
    private TextLabel descriptionText = null!;

    [Wired]
    private Gradient gradient = null!;

    [Wired]
    private CrewMergeAnimationController animationController = null!;

    /// <summary>
    /// Counted from 0, and 0 until InitializeUI runs, so an earlier SetUIState would draw the
    /// Bronze look.
    /// </summary>
    private int tier;

    /// <summary>
    /// The member names are themselves the titles: InitializeUI translates them and puts them in
    /// upper case, so renaming one changes the key that is looked up.
    /// </summary>
    public enum TierTypes
    {
        Bronze,
        Silver,
        Gold,
    }

    /// <param name="newTier">Any beyond the last looks like the last.</param>
    public void InitializeUI(int newTier, int bonus)
    {
        // Clamped at both ends: -1 becomes 0 and 5 becomes 2, which keeps the index inside Looks.
        tier = Math.Clamp(newTier, 0, MAX_TIERS - 1);
        (titleText.Text, titleText.Color) = ($"{(TierTypes)tier}".Translate().ToUpperInvariant(), Looks[tier].Title);
        // A tier without training capacity, with a bonus of 0 or less, shows the fame line instead
        // of a number.
        descriptionText.Text =
            bonus < 1 ? "I'm Famous!".Translate() : string.Format("+{0} Training Capacity".Translate(), bonus);
    }

    /// <param name="state">Unlocked.</param>
    public void SetUIState(bool state)
    {
        var look = Looks[tier];
        cell.SetImageSprite(
            SpriteManager.GetSpriteByKey(state ? "MergeTierCellUnlock01" : "MergeTierCellLocked"),
            imageType: ImageMode.Sliced
        );
        // Both badges come from the same entry of Looks, so the state changes the picture but
        // never the tier.
        tierIcon.SetImageSprite(DesignLookup.Sprite(state ? look.BadgeId : look.LockedBadgeId), nativeSize: true);
        (gradient.Enabled, gradient.From, gradient.To) = (state, defaultGradientColor, look.Glow);
        lockIcon.SetImageSprite(SpriteManager.GetSpriteByKey("FavouriteLock_On"), nativeSize: true);
        // The lock's sprite is set in either state, and only its visibility tells them apart.
        lockIcon.SetActive(!state);
        // A locked tier keeps its outline at 30 percent instead of losing it.
        frameOutline.Color = Color.White.WithAlpha(state ? 1 : 0.3f);
    }

    public void PlayAnimation()
    {
        SoundManager.Instance.PlaySound("RewardReveal.ogg");
        animationController.Play();
    }

    [Template]
    private void BuildView()
    {
        // Created before the view, because the tree below hands it the outline and the veil while
        // it is being built. The lock and badge are passed on at the end, once As has filled their
        // fields.
        var reveal = animationController = new();
        Root(this)
            .Row(
                Box(Figure().Size(28).At(TextAlignment.Center).NativeSize().As(out tierIcon)).Size(28),
                Column(
                        Label("", TextStyle.Strong).Outlined().As(out titleText),
                        Label("", TextStyle.Small).Tint(Theme.Text).As(out descriptionText)
                    )
                    .Gap(0)
                    .Grow(),
                Box(Figure().Size(16).At(TextAlignment.Center).NativeSize().As(out lockIcon)).Size(20),
                Highlight(Tone.Steel)
                    .Add(new Outline { Color = Color.White.WithAlpha(0) })
                    .As(out frameOutline)
                    .Into(reveal.outlines),
                Box().Add(reveal.bgUnveilEffect = new() { IsRaycastTarget = false }).Fill(1).Hidden()
            )
            .Card()
            .As(out cell)
            .Add(gradient = new() { Enabled = false })
            .Add(reveal)
            .Pad(5, 3)
            .Height(36);
        (reveal.lockIcon, reveal.badgeIcon) = (lockIcon, tierIcon);
    }
}
