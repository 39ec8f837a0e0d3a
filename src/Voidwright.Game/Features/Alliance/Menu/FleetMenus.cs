namespace Voidwright.Game;

/// <summary>Steps that the fleet windows share.</summary>
internal static class FleetMenus
{
    public const int MostMembers = 100;
    public const string MenuOpenSound = "menuOpen.ogg";

    public static VWUser User => UserManager.Instance.user;

    public static void PlayClick() => SoundManager.Instance.PlaySound(AlertController.ClickSound);

    public static void ShowOops(string? message, Action? closed = null) =>
        AlertController.ShowAlert("Oops".Translate(), message, isError: true, closed);

    public static void ShowError(Action? closed = null) =>
        AlertController.ShowAlert("Error".Translate(), "An error has occurred.".Translate(), isError: true, closed);

    public static SpriteDesign? Badge(int spriteId) => SpriteManager.Instance.GetSpriteById(spriteId);

    /// <summary>Whole days from a date to the server's now.</summary>
    public static int DaysSince(DateTime date) => (int)(SharedManager.CurrentTime() - date).TotalDays;

    /// <summary>Last seen before the first day of last month: away for more than a month.</summary>
    public static bool IsAway(DateTime lastLogin)
    {
        var now = SharedManager.CurrentTime();
        return lastLogin < new DateTime(now.Year, now.Month, 1, 0, 0, 0, DateTimeKind.Utc).AddMonths(-1);
    }

    /// <summary>Applies the join that the server accepted, and tells the player.</summary>
    public static void Applied(VWAlliance fleet)
    {
        AllianceManager.TakeFleet(fleet, AllianceMembership.Candidate);
        MainSceneUIManager.Instance.OrNull()?.UpdateInfoPanel();
        AlertController.ShowAlert(
            "Fleet".Translate(),
            string.Format(
                CultureInfo.InvariantCulture,
                "You sent the application to \"{0}\"!".Translate(),
                RichText.MakeSafe(fleet.AllianceName)
            )
        );
    }
}
