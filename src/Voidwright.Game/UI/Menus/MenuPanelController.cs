namespace Voidwright.Game;

/// <summary>Opens menu panels by the name of their template, answers for those that are open, and closes them.</summary>
public static partial class MenuPanelController
{
    private const string MenuFolder = "MenuTemplates/";

    static MenuPanelController() => Runtime.Resetting += () => AllowMenuPanelOpening = true;

    public static bool AllowMenuPanelOpening { get; set; } = true;

    public static bool IsMenuPanelOpen => Any(static panel => panel.isShown);
    public static bool IsCameraPlayerInputAllowed =>
        Configuration.HasFocus && !Any(static panel => panel.isShown && !panel.allowCameraInput);
    public static bool ShouldHideInventory => Any(static panel => panel.shouldHideInventory);
    public static bool IsLastMenuPanel => Panels.Count < 2;

    private static List<MenuPanel> Panels => UIHierarchyController.GetHierarchyElements<MenuPanel>();

    public static bool IsChildMenuPanel(MenuPanel menuPanel) => Panels is [var root, _, ..] && root != menuPanel;

    public static MenuPanel? GetVisibleMenuPanel() =>
        UIHierarchyController.GetTopHierarchyElement() is { } top ? top as MenuPanel ?? Panels.LastOrDefault() : null;

    public static MenuPanel? GetRootMenuPanel() => GetOpenMenuPanelOfType<MenuPanel>();

    public static T? GetOpenMenuPanelOfType<T>()
        where T : MenuPanel => UIHierarchyController.Find<T>(static _ => true);

    /// <summary>Creates and shows a panel; null when opening is barred or the panel is open already.</summary>
    public static SceneObject? OpenMenuPanel(string templateName, Transform? parent, bool allowDuplicate = false) =>
        MayOpen(templateName, allowDuplicate) ? Show(CreateNewMenuPanel(MenuFolder + templateName, parent)) : null;

    /// <summary>
    /// Puts a window straight under the parent, at unit scale, outside the stack of windows: it is neither counted there
    /// nor refused for being open already. Small scenes open their windows so.
    /// </summary>
    public static SceneObject OpenOutsideStack(string templateName, Transform parent, Action<SceneObject>? openedAction)
    {
        var menu = Templates.Get(MenuFolder + templateName).Create<MenuPanel>(parent);
        menu.Transform.LocalScale = Vector3.One;
        // As in the stack: a window that fits itself to the screen slides up into place from just below the bottom
        // edge, so it starts there. Any other window stays where its layout puts it; below the edge it would never be
        // seen.
        if (menu.shouldAutoResize)
            menu.Transform.AnchoredPosition = new(0, -menu.Transform.Height);
        menu.SetActive(true);
        menu.ShowMenu();
        openedAction?.Invoke(menu.SceneObject);
        return menu.SceneObject;
    }

    /// <summary>Creates and registers a panel for the caller to set up and show.</summary>
    public static SceneObject? CreateMenuPanel(string templateName, Transform? parent) =>
        AllowMenuPanelOpening ? CreateNewMenuPanel(MenuFolder + templateName, parent) : null;

    public static SceneObject? ReplaceWithMenuPanel(string templateName, Transform? parent, bool allowDuplicate = false)
    {
        if (!AllowMenuPanelOpening)
            return null;
        Panels.ForEach(panel => panel.CloseMenu());
        return OpenMenuPanel(templateName, parent, allowDuplicate);
    }

    /// <summary>Closes every panel the way the oldest one opened.</summary>
    public static void CloseAllMenuPanels()
    {
        if (GetRootMenuPanel() is { } root)
            CloseAllMenuPanels(root.animationMode);
    }

    public static void CloseAllMenuPanels(AnimationMode animationMode)
    {
        foreach (var panel in Panels)
        {
            panel.animationMode = animationMode;
            panel.CloseMenu();
        }
    }

    /// <summary>A desktop has no on-screen keyboard to put away first, so this always goes back one panel.</summary>
    public static void GoBack() => ReturnToPreviousPanel();

    public static void ReturnToPreviousPanel()
    {
        if (GetVisibleMenuPanel() is { } top)
            top.CloseMenu();
        else
            GameController.CurrentUIManager?.UIMenuVisible(false, UIMenuEvent.None, null);
    }

    private static bool Any(Predicate<MenuPanel> matches) => UIHierarchyController.Find(matches) is not null;

    // The name is compared as given. An instance is named after the last part of its template's path, so a window
    // from a subfolder is never taken for one already open.
    private static bool MayOpen(string templateName, bool allowDuplicate) =>
        AllowMenuPanelOpening && (allowDuplicate || !UIHierarchyController.HierarchyContainsKey(templateName));

    private static SceneObject CreateNewMenuPanel(string path, Transform? parent)
    {
        var panel = Templates.Get(path).Create<MenuPanel>(parent);
        UIHierarchyController.AddToHierarchy(panel);
        if (panel.shouldAutoResize)
        {
            panel.Transform.LocalScale = Vector3.One;
            panel.Transform.AnchoredPosition = new(0, -panel.Transform.Height);
        }
        return panel.SceneObject;
    }

    private static SceneObject Show(SceneObject menu)
    {
        menu.SetActive(true);
        menu.RequireComponent<MenuPanel>().ShowMenu();
        return menu;
    }
}
