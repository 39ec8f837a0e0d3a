namespace Voidwright.Game;

/// <summary>The steps that the shops' windows share: opening one another, fetching pictures, and refusing.</summary>
public static class ShopMenus
{
    public const int ParallelDownloads = 20;

    /// <summary>Opens a shop at once above the present window, with a way back. Null when it may not open.</summary>
    public static T? OpenSubMenu<T>(string templateName)
        where T : MenuPanel
    {
        if (
            MenuPanelController.GetOpenMenuPanelOfType<T>() is not null
            || MenuPanelController.CreateMenuPanel(
                templateName,
                GameController.CurrentSceneController?.GetMenuPanel().Transform
            )
                is not { } menu
        )
            return null;

        var panel = menu.RequireComponent<T>();
        panel.ToggleBackButton(true);
        panel.animationMode = AnimationMode.Instant;
        menu.SetActive(true);
        panel.ShowMenu();
        return panel;
    }

    /// <summary>Whether the player may do this to the ship. Aboard the fleet's station their rank decides, and a refusal is shown.</summary>
    public static bool IsPermitted(Predicate<AlliancePermissions> permission)
    {
        if (
            !UserManager.stationLogin
            || (UserManager.OriginalVwUser is { } member && permission(member.AlliancePermissions))
        )
            return true;

        AlertController.ShowAlert(
            "Access Denied".Translate(),
            "You don't have permission to perform this action!".Translate(),
            isError: true
        );
        return false;
    }

    /// <summary>Closes every window, leaving the room that is about to be rebuilt selected.</summary>
    public static void ReturnToRoomSelection()
    {
        MainSceneController.selectionMenuOpened = true;
        MenuPanelController.CloseAllMenuPanels();
    }

    public static void ShowError(string? message, Action? closeAction = null) =>
        AlertController.ShowAlert("Oops".Translate(), message, isError: true, closeAction);

    public static void GoToLoadingScene() => MainSceneUIManager.Instance.OrNull()?.GoToScene("LoadingScene");

    public static void PlayClick() => SoundManager.Instance.PlaySound("Click.ogg");

    public static string InCapitals(string key) => key.Translate().ToUpperInvariant();

    /// <summary>Makes the control the running guide's target for that event.</summary>
    public static void MarkForGuide(SceneObject control, GuideEvent guideEvent)
    {
        if (control.GetComponent<GuideObject>()?.GuideEvent == guideEvent)
            return;
        control.GetComponent<GuideObject>()?.DestroyComponent();
        control.AddComponent(new GuideObject { GuideEvent = guideEvent });
    }

    /// <summary>The room design that a running guide of that type leads to.</summary>
    public static RoomDesign? GuidedRoom(GuideType type) =>
        GuideController.Instance.GetCurrentGuideAchievementDesign(out var guide) && guide.GuideType == type
            ? RoomManager.Instance.GetRoomDesignById(guide.GuideArgument)
            : null;
}
