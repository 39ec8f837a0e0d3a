/*
 * Plays a demotion on the banner that BuildBanner lays out. UpdateUI stores the new league and
 * calls UpdateLeagueUI, which puts the league left behind on leagueImage and the new one on
 * downLeagueImage. The timeline then shakes the old logo until TurnAt, drops it and fades in the
 * other.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The banner for dropping a league: the old logo comes loose and falls away from the one behind it.</summary>
public sealed class LeagueLevelDown : LeagueLevelUp
{
    [Wired]
    private Image downLeagueImage = null!;

    protected override void UpdateLeagueUI()
    {
        ShowLeagueLeftBehind();
        downLeagueImage.SetImageSprite(upgradeToLeague.LargeLogoSprite, nativeSize: true);
    }

    [Template]
    private void BuildDemotionView()
    {
        var timeline = BuildBanner(
            "Demoted",
            Tone.Red,
            Label("Win battles to climb back.", TextStyle.Small).Centered(),
            out var emblem
        );
        Figure().Size(64).At(TextAlignment.Center).NativeSize().As(out downLeagueImage).Under(emblem);
        var old = leagueImage.Transform;
        // The new logo joined the emblem later and would cover the old one without this.
        old.SetAsLastSibling();
        var splinters = new SceneObject("Splinters", emblem, active: false);
        Bursts.AddBelow(splinters.Transform, Bursts.Wreckage(16, 45), inCanvas: true);

        // The shake grows with t, and sin(8π) is 0, so the logo is upright again when its fall
        // begins.
        timeline
            .Between(0.7f, TurnAt)
            .Drive(t => old.LocalRotation = MathF.Sin(t * 8 * MathF.PI) * t * 6)
            .Between(TurnAt, TurnAt + 0.7f)
            .Move(old, Vector2.Zero, new(24, -50), Ease.In)
            .Rotate(old, 0, -50, Ease.In)
            .Fade(leagueImage, 1, 0, Ease.In)
            .Fade(downLeagueImage, 0, 1)
            .At(TurnAt, PlaySound)
            .At(TurnAt, () => splinters.SetActive(true));
    }
}
