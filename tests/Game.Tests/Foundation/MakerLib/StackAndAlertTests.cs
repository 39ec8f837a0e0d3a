using Voidwright.Game.Tests;

namespace QuillEngine.Tests;

public sealed class StackAndAlertTests : GameTest, UIControllerInterface, GeneralSoundInterface
{
    private readonly MenuPanelContainer container;
    private readonly List<string> heard = [];

    public StackAndAlertTests()
    {
        container = Stage.Load().GetUICanvas().AddComponent<MenuPanelContainer>();
        GameSceneController.RegisterUIController(this);
        MenuPanelController.sound = this;
    }

    bool UIControllerInterface.HasMenuPanelOpen => MenuPanelController.IsMenuPanelOpen;

    [Fact]
    public void GoingBackFromASubPanelShowsTheOneBelowAndClosingItClosesAll()
    {
        var root = Open<PlainPanel>();
        var sub = Open<SubPanel>();
        Assert.Equal((0f, false, true), (AlphaOf(root), root.IsFocused, sub.IsFocused));

        MenuPanelController.GoBack();
        Step();
        Assert.Equal((1f, true, false), (AlphaOf(root), root.IsFocused, sub.Exists()));
        Assert.Equal("dismiss", heard[^1]);

        Open<SubPanel>().CloseMenu();
        Step();
        Assert.Equal((0, 1), (HierarchyController.NumberOfElementsInHierarchy, container.Transform.ChildCount));
    }

    [Fact]
    public void ClosingEverythingClosesEachPanelOnce()
    {
        var closes = 0;
        foreach (var panel in new MenuPanel[] { Open<PlainPanel>(), Open<SubPanel>(), Open<SubPanel>() })
            panel.CloseAction = () => closes++;

        MenuPanelController.CloseAllMenuPanels();

        Assert.Equal(3, closes);
    }

    [Fact]
    public void OpeningIsRefusedForDuplicatesUnmarkedClassesAndWhileForbidden()
    {
        Open<PlainPanel>();
        Assert.Null(MenuPanelController.OpenMenuPanel<PlainPanel>(container));
        Assert.Null(MenuPanelController.OpenMenuPanel<MenuPanel>(container));
        Assert.Contains("without a MenuPanelAttribute", Assert.Single(TakeErrors()));

        MenuPanelController.AllowMenuPanelOpening = false;
        Assert.Null(MenuPanelController.ReplaceWithMenuPanel<SubPanel>(container));
        Assert.Equal("Plain", HierarchyController.GetTopHierarchyName());
    }

    [Fact]
    public void ACullingPanelHidesWhatIsBelowUntilItClosesAndGoesAfterItsAnimation()
    {
        var (below, culling, above) = (Open<PlainPanel>(), Open<PlainPanel>(), Open<PlainPanel>());
        culling.shouldTriggerCull = culling.shouldUseNativeAnimator = true;
        culling.SceneObject.AddComponent<Animator>();
        culling.OpenAnimationFinished();
        Assert.Equal([0, 1, 1], new[] { below, culling, above }.Select(AlphaOf));

        culling.CloseMenu();
        Step(0.4f);
        Assert.Equal((1f, true), (AlphaOf(below), culling.Exists()));
        Step(0.2f);
        Assert.False(culling.Exists());
    }

    [Fact]
    public void AlertsStackAndTheBlockerStaysUntilTheLastHasGone()
    {
        var (first, second) = (
            Show(alert => alert.UserDismissible = false),
            Show(alert => alert.AddElement(Templates.Get("EmptyObject"), alert.contentContainer))
        );
        var canvas = Scenes.Find<AlertCanvas>()!;
        Assert.Same(second, AlertController.GetFocusedAlert());

        Step();
        Click("GreyScreen");
        Assert.Equal((true, false, true), (first.IsShown, second.IsShown, canvas.IsScreenBlocked));

        AlertController.Instance.HideAllAlerts();
        Assert.False(canvas.IsScreenBlocked);
        Assert.Single(heard, "alert Closed");

        var again = Show(_ => { });
        Assert.Same(first, again);
        Assert.True(again.UserDismissible);
        Assert.Empty(second.Elements);
    }

    [Fact]
    public void AnAlertThatIsShownByAnothersClosingStaysUp()
    {
        Alert? next = null;
        Show(alert => alert.CloseAction = () => next = Show(_ => { })).DismissAlert();

        Assert.True(next is { IsShown: true, SceneObject.IsActiveSelf: true });
        Assert.True(Scenes.Find<AlertCanvas>()!.IsScreenBlocked);
    }

    MenuPanelContainer UIControllerInterface.GetMenuPanelContainer() => container;

    SceneObject UIControllerInterface.GetAlertContainer() => container.SceneObject;

    void UIControllerInterface.UpdateUI() { }

    void UIControllerInterface.OpenMenuPanel<T>(Action<T>? action, bool allowDuplicates) => action?.Invoke(Open<T>());

    void UIControllerInterface.UIMenuVisible(bool isVisible, UIEvent menuEvent, MenuPanel? panel) =>
        heard.Add($"menu {menuEvent}");

    void UIControllerInterface.UIAlertVisible(bool isVisible, UIEvent menuEvent, Alert alert) =>
        heard.Add($"alert {menuEvent}");

    void GeneralSoundInterface.PlayMenuDismissSound() => heard.Add("dismiss");

    void GeneralSoundInterface.PlayTapSound() => heard.Add("tap");

    private static float AlphaOf(MenuPanel panel) => panel.GetComponent<CanvasGroup>()?.Alpha ?? 1;

    private static Alert Show(Action<Alert> configure)
    {
        AlertController.Instance.ShowAlert("Plain", configure);
        return AlertController.GetFocusedAlert()!;
    }

    [Template("AlertTemplates/Plain")]
    private static void BuildAlert(SceneObject root) =>
        root.AddComponent(new Alert { contentContainer = root, actionsContainer = root });

    private T Open<T>()
        where T : MenuPanel =>
        MenuPanelController.OpenMenuPanel<T>(container, allowDuplicate: true)!.RequireComponent<T>();

    [MenuPanel("Plain")]
    private sealed class PlainPanel : MenuPanel
    {
        [Template("MenuPanelTemplates/Plain")]
        private void BuildView() => Transform.Stretch();
    }

    [MenuPanel("Sub")]
    private sealed class SubPanel : MenuPanel
    {
        [Template("MenuPanelTemplates/Sub")]
        private void BuildView() => SubMenuPanel = true;
    }
}
