/*
 * Decides whether a panel may open, makes it from its template and keeps the panels' visibility in
 * step with the stack. OpenMenuPanel finds the template name, CreateMenuPanel refuses duplicates,
 * CreateNewMenuPanel builds and stacks the panel, and ShowMenu then shows it. The stack itself
 * lives in HierarchyController, and panels take themselves off it while closing. Hidden panels
 * keep their place there.
 */
using System.Reflection;

namespace QuillEngine;

/// <summary>Opens, stacks and closes the library's panels.</summary>
public static class MenuPanelController
{
    static MenuPanelController() => Runtime.Resetting += () => (AllowMenuPanelOpening, sound) = (true, null);

    /// <summary>
    /// While false, OpenMenuPanel and CreateMenuPanel give null; CreateNewMenuPanel does not look
    /// at it.
    /// </summary>
    public static bool AllowMenuPanelOpening { get; set; } = true;

    public static GeneralSoundInterface? sound { get; set; }

    /// <summary>
    /// A panel that is stacked but not yet shown does not count.
    /// </summary>
    public static bool IsMenuPanelOpen => Panels.Exists(panel => panel.IsShown);

    /// <summary>
    /// Also true when no panel is stacked.
    /// </summary>
    public static bool IsLastMenuPanel => Panels.Count < 2;

    private static List<MenuPanel> Panels => HierarchyController.GetHierarchyElements<MenuPanel>();

    public static bool IsChildMenuPanel(MenuPanel menuPanel) => Panels is [var root, _, ..] && root != menuPanel;

    public static MenuPanel? GetVisibleMenuPanel() => Panels.LastOrDefault();

    public static MenuPanel? GetRootMenuPanel() => Panels.FirstOrDefault();

    public static T? GetOpenMenuPanelOfType<T>()
        where T : MenuPanel => HierarchyController.GetHierarchyElements<T>().FirstOrDefault();

    /// <summary>Makes and shows the template that the class names by its <see cref="MenuPanelAttribute"/>. Null when refused.</summary>
    public static SceneObject? OpenMenuPanel<T>(MenuPanelContainer container, bool allowDuplicate = false)
        where T : MenuPanel
    {
        if (!AllowMenuPanelOpening)
            return null;
        if (typeof(T).GetCustomAttribute<MenuPanelAttribute>()?.RelativeTemplatePath is not { Length: > 0 } name)
        {
            Log.Error($"Tried to present MenuPanel:{typeof(T).Name} without a MenuPanelAttribute defined.");
            return null;
        }

        var opened = CreateMenuPanel(name, container, allowDuplicate);
        opened?.RequireComponent<MenuPanel>().ShowMenu();
        return opened;
    }

    public static SceneObject? ReplaceWithMenuPanel<T>(MenuPanelContainer container, bool allowDuplicate = false)
        where T : MenuPanel
    {
        // A refused opening must not close the panels that are already up.
        if (AllowMenuPanelOpening)
            CloseMenuPanel<MenuPanel>();
        return OpenMenuPanel<T>(container, allowDuplicate);
    }

    /// <summary>Makes and stacks a panel without showing it. Null when refused.</summary>
    public static SceneObject? CreateMenuPanel(
        string name,
        MenuPanelContainer container,
        bool allowDuplicate = false
    ) =>
        AllowMenuPanelOpening && (allowDuplicate || !HierarchyController.HierarchyContainsKey(name))
            ? CreateNewMenuPanel(name, container)
            : null;

    /// <summary>
    /// Checks neither permission nor duplicates. Gives null when the template is not found.
    /// </summary>
    public static SceneObject? CreateNewMenuPanel(string name, MenuPanelContainer container)
    {
        if (
            Templates.Find(QEConfig.MenuPanelTemplateLocation + name)?.CreateInactive(container.Transform)
            is not { } view
        )
            return null;

        var panel = view.RequireComponent<MenuPanel>();
        // Done while the view is inactive, so that the panel finds its wrapper as its parent when
        // it is activated.
        if (panel.shouldRespectSafeArea)
            view.Transform.SetParent(container.safeAreaContainer.Create(container.Transform).Transform);
        view.SetActive(true);
        // The new panel is not stacked yet, so the visible one is still the panel beneath it.
        if (panel.SubMenuPanel && GetVisibleMenuPanel() is { } covered)
            SetVisible(covered, false);
        HierarchyController.AddToHierarchy(name, panel);
        // Starts the panel lower by its own height: one 800 high is placed at -800.
        if (panel.shouldAutoResize)
            (view.Transform.LocalScale, view.Transform.AnchoredPosition) = (
                Vector3.One,
                new(0, -view.Transform.Height)
            );
        return view;
    }

    /// <summary>Closes the top panel, and shows again the one that it had replaced.</summary>
    public static void GoBack()
    {
        var panels = Panels;
        if (panels is not [.., var top])
        {
            GameSceneController.CurrentUIController?.UIMenuVisible(false, UIEvent.Closed, null);
            return;
        }

        // True only for a submenu with a panel beneath it. It must be set before CloseMenu, which
        // would otherwise close the whole stack. A submenu alone on the stack closes as usual.
        top.IsPanelClosedByGoBackFlag = top.SubMenuPanel && panels.Count > 1;
        if (top.IsPanelClosedByGoBackFlag)
            ShowAsItWas(panels[^2]);
        top.CloseMenu();
        sound?.PlayMenuDismissSound();
    }

    /// <summary>Closes every panel in the manner of the root.</summary>
    public static void CloseAllMenuPanels()
    {
        if (GetRootMenuPanel() is { } root)
            CloseAllMenuPanels(root.animationMode);
    }

    public static void CloseAllMenuPanels(MenuPanel.AnimationMode animationMode)
    {
        // Set on all of them before any closes, because each reads its mode while closing.
        Panels.ForEach(panel => panel.animationMode = animationMode);
        CloseMenuPanel<MenuPanel>();
    }

    /// <summary>
    /// Walks a copy of the stack from the bottom up. The filter is evaluated lazily, just before
    /// each panel's turn, so it notices those that an earlier close removed.
    /// </summary>
    public static void CloseMenuPanel<T>()
        where T : MenuPanel
    {
        // Closing one panel may close others, which must not be closed a second time.
        foreach (var panel in HierarchyController.GetHierarchyElements<T>().Where(panel => Panels.Contains(panel)))
            panel.CloseMenu();
    }

    /// <summary>Hides whatever lies under the topmost panel that asks for it, and shows the rest.</summary>
    public static void CalculateCulling(MenuPanel menuPanel)
    {
        if (!menuPanel.IsShown && GetVisibleMenuPanel() is null)
            return;

        var culled = false;
        // Goes from the top down. With A, B and C stacked and only B asking for culling, C and B
        // are shown and A is hidden.
        foreach (var panel in Enumerable.Reverse(Panels))
        {
            SetVisible(panel, !culled);
            culled |= panel.shouldTriggerCull;
        }
    }

    private static void ShowAsItWas(MenuPanel panel)
    {
        SetVisible(panel, true);
        var usual = (panel.shouldAutoResize, panel.shouldUseNativeAnimator);
        // Switched off for the call, so that ShowMenu reports the panel to the host without
        // resizing it or setting its animation flags again.
        panel.shouldAutoResize = panel.shouldUseNativeAnimator = false;
        panel.ShowMenu();
        (panel.shouldAutoResize, panel.shouldUseNativeAnimator) = usual;
    }

    /// <summary>
    /// Only the opacity changes; the object stays active.
    /// </summary>
    private static void SetVisible(MenuPanel panel, bool visible) =>
        panel.SceneObject.GetOrAddComponent<CanvasGroup>().Alpha = visible ? 1 : 0;
}
