/*
 * Compares the player's league with the one last stored on the device and shows a banner when it
 * is higher. OnStarted runs a routine that calls CheckLeagueLevelUp at once and then every five
 * seconds. The stored league moves up when a banner is created, so a rise that cannot be shown yet
 * is tried again at the next check.
 */
namespace Voidwright.Game;

/// <summary>Notices that the player's league has risen since they were last told, and shows the promotion banner.</summary>
public sealed class LeagueLevelUpController : Component
{
    public const string STORE_KEY = "user_current_league";
    private const float CheckSeconds = 5;
    private const int FirstLeagueId = 1;

    private Transform? _container;
    private LeagueLevelUp? _curLeagueEffect;

    public Transform? Container
    {
        get =>
            _container ??= UIHierarchyController
                .GetHierarchyElements<MenuPanel>()
                .Select(panel => panel.SceneObject.GetComponentInParent<Canvas>())
                .FirstOrDefault(canvas => canvas is not null)
                ?.Transform;
        set => _container = value;
    }

    public LeagueLevelUp? CurrentBanner => _curLeagueEffect.OrNull();

    /// <summary>
    /// Returns null without a container. The caller has to keep the returned banner, since this
    /// method does not set the field that OnDestroyDel clears.
    /// </summary>
    public LeagueLevelUp? CreateLeagueEffect(VWLeague curLeague, bool isUp)
    {
        if (Container is not { } parent)
            return null;
        var banner = isUp
            ? Templates.Of<LeagueLevelUp>().Create<LeagueLevelUp>(parent)
            : Templates.Of<LeagueLevelDown>().Create<LeagueLevelUp>(parent);
        banner.Transform.LocalPosition = Vector3.Zero;
        banner.Transform.LocalScale = Vector3.One;
        banner.UpdateUI(curLeague, isUp);
        banner.OnDestroyDel += OnDestroyDel;
        return banner;
    }

    public void OnDestroyDel() => _curLeagueEffect = null;

    /// <summary>One check: a rise since the stored league shows the banner; a fall shows nothing and keeps the stored league.</summary>
    public void CheckLeagueLevelUp()
    {
        if (!TutorialManager.Instance.TutorialCompleted)
            return;
        // With nothing stored, the player is taken to have started in league 1.
        var stored = StoredSettings.GetInt(STORE_KEY, FirstLeagueId);
        var known = LeagueManager.Instance.GetLeagueList().Find(league => league.LeagueId == stored);
        var current = UserManager.Instance.user.VwLeague;
        if (known is null || current is null)
            return;
        // Leagues are ranked by their lowest trophy count, not by id: from a stored 1000 to a
        // current 1500 is a rise. Equal values are not. The container must also be empty, so the
        // banner does not cover a notice there.
        if (
            known.MinTrophy < current.MinTrophy
            && !MenuPanelController.IsMenuPanelOpen
            && !_curLeagueEffect.Exists()
            && FlashPanelController.IsEmptyAndShown(Container)
        )
        {
            _curLeagueEffect = CreateLeagueEffect(current, isUp: true);
            // Stored right after the banner is made, so the same rise is not announced again at
            // the next check or after a restart.
            StoredSettings.SetInt(STORE_KEY, current.LeagueId);
            StoredSettings.Save();
        }
    }

    public IEnumerator ScheduleCheckLeagueLevelUp()
    {
        while (true)
        {
            CheckLeagueLevelUp();
            yield return Yielders.Get(CheckSeconds);
        }
    }

    protected override void OnStarted() => RunRoutine(ScheduleCheckLeagueLevelUp());
}
