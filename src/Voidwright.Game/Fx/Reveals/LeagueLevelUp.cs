/*
 * Holds the data and the actions of the league banner. UpdateUI comes first: it stores the league
 * and direction, looks up the league left behind and fills the view with that one. The timeline
 * then calls the public methods to show the new league's logo and text, play sounds and tell the
 * home screen. The banner destroys itself after LifeSeconds and then runs OnDestroyDel.
 */
namespace Voidwright.Game;

/// <summary>The banner for reaching a league. It opens on the league left behind, and its timeline turns that into the new one.</summary>
public partial class LeagueLevelUp : Component
{
    protected const float LifeSeconds = 6;

    private const int FallbackLogoId = 12079;

    /// <summary>Runs once, when the banner has gone.</summary>
    public Action? OnDestroyDel;

    [Wired]
    protected Image leagueImage = null!;

    [Wired]
    private TextLabel leagueName = null!;

    [Wired]
    private TextLabel leagueTrophy = null!;

    // A demotion shows no bonus.
    private TextLabel? leagueBonus;
    private TextLabel? mineralBonus;
    private TextLabel? gasBonus;

    protected VWLeague upgradeToLeague = new();

    private VWLeague? fromLeague;
    private bool _isUp;

    public void UpdateUI(VWLeague league, bool isUp)
    {
        (upgradeToLeague, _isUp) = (league, isUp);
        // Null when the lookup finds no league. It must be set before UpdateLeagueUI, which reads
        // it.
        fromLeague = LeaguePlayerInfo.LeagueLeftFor(league, isUp);
        UpdateLeagueUI();
    }

    public void PlayShinyEffect()
    {
        // Setting the position back to 0 lets the effect be played again on the same material. In
        // the promotion timeline the first sweep ends at 2.8 s and the second starts at 3.9 s, so
        // they don't overlap.
        var shinyEffect = (leagueImage.Material ??= new())
            .With(MaterialEffect.ShineFade, 1)
            .With(MaterialEffect.ShinePosition, 0);
        Tweens.Value(
            this,
            0,
            1,
            ShineSeconds,
            position => shinyEffect.SetFloat(MaterialEffect.ShinePosition, position)
        );
    }

    public static void PlaySound() => SoundManager.Instance.PlaySound("ionCannon4.ogg");

    public static void PlaySoundLight() => SoundManager.Instance.PlaySound("League.ogg");

    public void UpdateNewLeagueSprite() =>
        leagueImage.SetImageSprite(upgradeToLeague.LargeLogoSprite, nativeSize: true);

    public void UpdateNewLeagueInfo() => Describe(upgradeToLeague);

    /// <summary>
    /// Does nothing when the home screen's manager is gone.
    /// </summary>
    public void UpdateLeaguePlayerInfo() =>
        MainSceneUIManager.Instance.OrNull()?.UpdateTopRightLeaguePlayerInfoRankChanged(upgradeToLeague, _isUp);

    /// <summary>
    /// LeagueLevelDown overrides this without calling it, so a step that both banners need belongs
    /// in ShowLeagueLeftBehind.
    /// </summary>
    protected virtual void UpdateLeagueUI()
    {
        ShowLeagueLeftBehind();
        leagueBonus?.Text = $"{"Bonus".Translate()}: ";
        gasBonus?.Text = upgradeToLeague.GasReward.ToFormattedString(roundUp: true, truncateMillions: true);
        mineralBonus?.Text = upgradeToLeague.MineralReward.ToFormattedString(roundUp: true, truncateMillions: true);
    }

    protected void ShowLeagueLeftBehind()
    {
        leagueImage.SetImageSprite(
            fromLeague?.LargeLogoSprite ?? SpriteManager.Instance.GetSpriteById(FallbackLogoId),
            nativeSize: true
        );
        // With no league to come from, the text names the new league from the start, under the
        // fallback logo.
        Describe(fromLeague ?? upgradeToLeague);
    }

    protected override void OnStarted() => SceneObject.Destroy(LifeSeconds);

    protected override void OnDestroyed()
    {
        // The field is cleared before the call, so a handler that leads back here finds nothing to
        // run twice.
        var destroyed = OnDestroyDel;
        OnDestroyDel = null;
        destroyed?.Invoke();
    }

    /// <summary>
    /// Limits of 400 and 900 read "400 - 900"; a league without a name leaves that label empty.
    /// </summary>
    private void Describe(VWLeague league) =>
        (leagueName.Text, leagueTrophy.Text) = (league.LeagueName ?? "", $"{league.MinTrophy} - {league.MaxTrophy}");
}
