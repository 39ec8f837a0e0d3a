namespace Voidwright.Game;

/// <summary>Shows a star for each of the day's bonus attempts on a battle button, grey once it is used.</summary>
public sealed class TournamentBattleButton : Component
{
    private static readonly Color Used = new(0.5f, 0.5f, 0.5f, 1);

    public readonly List<Image> attemptStarIcons = [];

    public void UpdateAvailableAttempts()
    {
        var allowed = SettingsManager.Instance.settings.TournamentBonusScore;
        var left = allowed - UserManager.Instance.user.TournamentBonusScore;
        foreach (var (index, star) in attemptStarIcons.Index())
        {
            star.SetActive(index < allowed);
            star.Color = index < left ? Color.White : Used;
        }
    }

    protected override void OnEnabled() => UpdateAvailableAttempts();
}
