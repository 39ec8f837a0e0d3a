/*
 * Lays out the league banner and sets its timeline, which runs the rest of the class by the clock.
 * BuildBanner makes the plate, the logo and the moves that promotion and demotion share; BuildView
 * adds the bonus row, the rays, the bursts and the promotion's own moves. The banner opens on the
 * texts and logo that UpdateUI set, and callbacks at TurnAt swap in the new league.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public partial class LeagueLevelUp
{
    /// <summary>The moment at which the old league gives way to the new.</summary>
    protected const float TurnAt = 1.5f;

    private const float ShineSeconds = 0.7f;

    [Template]
    private void BuildView()
    {
        // The row gets a group of its own so that its three labels fade in as one, after the turn.
        var bonus = Row(
                Label("", TextStyle.Heading).Set<TextLabel>(label => leagueBonus = label),
                Amount(Glyph.Mineral).Set<TextLabel>(label => mineralBonus = label),
                Amount(Glyph.Gas).Set<TextLabel>(label => gasBonus = label)
            )
            .Gap(8)
            .Centered()
            .Add(out CanvasGroup bonusGroup);
        // This comes before the steps below because it assigns leagueImage and emblem, which they
        // use.
        var timeline = BuildBanner("Promoted!", Tone.Amber, bonus, out var emblem);

        var rays = Rays(230).Add(out CanvasGroup raysGroup).At(TextAlignment.Center).Under(emblem).Transform;
        // Puts the rays behind the glow and the logo, which are already in the emblem.
        rays.SetAsFirstSibling();
        // Stays inactive until TurnAt, so the bursts don't show before the new logo does.
        var fanfare = new SceneObject("Fanfare", emblem, active: false);
        Bursts.AddBelow(fanfare.Transform, Bursts.Shockwave(Tone.Amber, 220), inCanvas: true);
        Bursts.AddBelow(fanfare.Transform, Bursts.Sparks(Tone.Amber, 40, 130), inCanvas: true);
        Bursts.AddBelow(fanfare.Transform, Bursts.Confetti(70, 130), inCanvas: true);

        var logo = leagueImage.Transform;
        // PlayShinyEffect later finds this same material on the image and adds its shine to it.
        var glare = leagueImage.Material = new();
        // The flash reaches full strength at 1.5 s, just when the sprite is swapped, and so covers
        // the change. The shake ends on sin(12π) = 0, which leaves the logo level.
        timeline
            .Between(0.6f, TurnAt)
            .Drive(t => glare.SetFloat(MaterialEffect.FlashAmount, t), Ease.In)
            .Drive(t => logo.LocalRotation = MathF.Sin(t * 12 * MathF.PI) * t * 7)
            .Scale(logo, 1, 0.8f, Ease.In)
            .Between(TurnAt, TurnAt + 0.45f)
            .Drive(t => glare.SetFloat(MaterialEffect.FlashAmount, 1 - t))
            .Scale(logo, 1.5f, 1, Ease.OutBack)
            .Fade(raysGroup, 0, 1)
            .Between(TurnAt + 0.3f, TurnAt + 0.7f)
            .Fade(bonusGroup, 0, 1)
            .At(0.6f, PlaySound)
            .At(TurnAt, UpdateNewLeagueSprite)
            .At(TurnAt, PlaySoundLight)
            .At(TurnAt, () => fanfare.SetActive(true))
            .At(TurnAt + 0.6f, PlayShinyEffect)
            .At(TurnAt + 2.4f, PlayShinyEffect);
    }

    /// <summary>Builds what both banners share, and gives the timeline for each to add its own turn to.</summary>
    /// <param name="emblem">The holder of the league's logo.</param>
    protected Timeline BuildBanner(string title, Tone tone, View footer, out Transform emblem)
    {
        var plate = Column(
                Label(title, TextStyle.Heading).Tint(tone).Centered(),
                Label("", TextStyle.Title with { Size = 18 }).Centered().As(out leagueName),
                Row(Icon(Glyph.Trophy), Label("", TextStyle.Strong).As(out leagueTrophy)).Centered(),
                footer
            )
            .Gap(2)
            .Skin("Window")
            .Pad(new Padding(12, 10))
            .Width(210)
            .At(TextAlignment.Center);
        // With its pivot on the top edge, the plate hangs below the logo and a taller footer only
        // extends it downward.
        plate.Transform.Pivot = new(0.5f, 1);
        plate.Transform.AnchoredPosition = new(0, -14);
        var logo = Box(
                Figure(Sprite.Glow).Tint(tone.Ink().WithAlpha(0.7f)).Size(150).At(TextAlignment.Center),
                Figure().Size(64).At(TextAlignment.Center).NativeSize().As(out leagueImage)
            )
            .Size(64)
            .At(TextAlignment.Center, 0, 38)
            .As(out emblem);
        Root(this).With(logo, plate).Size(240, 220).ClickThrough().As(out CanvasGroup group).Add(out Animator animator);

        // With a life of 6 s the fade out runs from 5.4 to 5.9 s, so the banner is clear before
        // OnStarted's timed destroy removes it.
        return animator
            .Add("Show", LifeSeconds)
            .Between(0, 0.35f)
            .Fade(group, 0, 1)
            .Scale(plate.Transform, 0.7f, 1, Ease.OutBack)
            .Scale(emblem, 0.2f, 1.5f, Ease.OutBack)
            .Between(LifeSeconds - 0.6f, LifeSeconds - 0.1f)
            .Fade(group, 1, 0)
            .At(TurnAt, UpdateNewLeagueInfo)
            .At(TurnAt + 1, UpdateLeaguePlayerInfo);
    }
}
