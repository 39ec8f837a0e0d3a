using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The league badge of the home screen, which lights up and turns into the new league when that changes.</summary>
public sealed class LeaguePlayerInfo : Component
{
    private const float FadeSeconds = 1;
    private const float PeakSeconds = 0.5f;
    private const float Gap = 25;

    /// <summary>The size that league logos are drawn at, so that the badge's first logo matches those it turns to.</summary>
    public const float LogoSize = 24;

    [Wired]
    public Image glow = null!;

    [Wired]
    public Image leagueIcon = null!;

    [Wired]
    public TextLabel leagueName = null!;

    [Wired]
    public LayoutElement padding = null!;

    private VWLeague? upgradeToLeague;

    /// <summary>The league from which a player comes who has risen or fallen into this one.</summary>
    public static VWLeague? LeagueLeftFor(VWLeague league, bool isUp) =>
        isUp
            ? LeagueManager.Instance.GetBehindLeagueFromLeague(league)
            : LeagueManager.Instance.GetNextLeagueFromLeague(league);

    public void UpdateUI(VWLeague vwLeague, bool isUp)
    {
        upgradeToLeague = vwLeague;
        Show(LeagueLeftFor(vwLeague, isUp));

        var clear = Color.White.WithAlpha(0);
        Tweens
            .Tint(glow, Color.White, FadeSeconds)
            .Then(() =>
            {
                Show(upgradeToLeague);
                Tweens.Tint(glow, clear, FadeSeconds, delay: PeakSeconds);
            });
        Tweens
            .Tint(leagueName, clear, FadeSeconds)
            .Then(() => Tweens.Tint(leagueName, Color.White, FadeSeconds, delay: PeakSeconds));
        Tweens
            .Value(this, 0, Gap, FadeSeconds, SetGap)
            .Then(() => Tweens.Value(this, Gap, 0, FadeSeconds, SetGap, delay: PeakSeconds));
    }

    private void SetGap(float width) => padding.PreferredWidth = width;

    private void Show(VWLeague? league)
    {
        if (league is null)
            return;

        leagueIcon.SetImageSprite(league.LogoSprite, nativeSize: true);
        leagueName.Text = league.LeagueName ?? "";
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Row(
                // The logo stands on the row's foot and rises above it, beside the line over the row.
                Box(
                        Figure().Size(LogoSize).At(TextAlignment.Bottom).As(out leagueIcon),
                        Figure(Sprite.Glow)
                            .Tint(Color.White.WithAlpha(0))
                            .Size(64)
                            .At(TextAlignment.Bottom, 0, (LogoSize - 64) / 2)
                            .As(out glow)
                    )
                    .Size(LogoSize, Theme.IconSize),
                Box().Add(padding = new() { PreferredWidth = 0 }),
                Label("", TextStyle.Strong).Outlined().As(out leagueName)
            )
            .Gap(2);
}
