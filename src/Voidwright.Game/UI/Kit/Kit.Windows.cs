namespace Voidwright.Game;

public static partial class Kit
{
    /// <summary>The size of a window that takes all the room there is.</summary>
    public static readonly Vector2 FullWindow = new(468, 304);

    private const float FrameWidth = 4;
    private const float TitleBarHeight = 26;

    // Windows wider than this grow with the canvas, by this share of the room beyond the reference size.
    private const float WidestFixedWindow = 380;
    private const float WindowGrowth = 0.75f;

    /// <summary>Turns a menu panel's object into the standard window; a height of 0 follows the content.</summary>
    /// <returns>The window's frame, whose content is the column that holds the body.</returns>
    public static View MenuWindow(MenuPanel panel, string title, Vector2 size, params IEnumerable<View> body)
    {
        var frame = Window(title, size, panel.HandleClose, body)
            .As(out panel.mainBackground)
            .ContentAs(out panel.subBackground)
            .PartAs("TitleBar", out panel.titlePanel)
            .PartAs("Title", out panel.titleText)
            .PartAs("CloseButton", out panel.closeButton);

        IconButton(Glyph.Back, panel.BackButtonPressed, size: 20)
            .At(TextAlignment.Left, 2, 1)
            .Hidden()
            .As(out panel.backButton)
            .Under(panel.titlePanel.Transform);
        MenuScreen(panel, frame);
        return frame;
    }

    /// <summary>Gives a menu panel that has no standard frame the standard way of opening and closing.</summary>
    public static void MenuScreen(MenuPanel panel, View screen)
    {
        // The window keeps to the safe area; the dimming of those below it reaches past a notch to the screen's edges.
        var shade = Dimmer()
            .Add(
                new InvertedSafeArea
                {
                    InverseTop = true,
                    InverseBottom = true,
                    InverseLeft = true,
                    InverseRight = true,
                }
            )
            .Hidden()
            .As(out SceneObject dimmer);
        var root = Root(panel).With(shade, Box(screen).Named("Stage").As(out Transform stage));
        root.Add(out CanvasGroup group).Add(out Animator animator).As(out panel.rectTransform);
        panel.shouldUseNativeAnimator = true;

        // The scene dims itself behind the first window; each later one dims and shields those below.
        Timeline Opening(AnimationMode mode, float seconds) =>
            animator
                .Add(mode.ToString(), seconds)
                .When(MenuPanel.OpenFlagOf(mode))
                .Fade(group, 0, 1, Ease.OutStrong)
                .AtStart(() => dimmer.SetActive(MenuPanelController.IsChildMenuPanel(panel)))
                .AtStart(() => group.BlocksRaycasts = true)
                .AtEnd(panel.OpenAnimationFinished);

        animator.Add("Waiting").Drive(_ => group.Alpha = panel.shouldUseNativeAnimator ? 0 : 1);
        Opening(AnimationMode.SlideUp, 0.2f).Move(stage, new(0, -28), Vector2.Zero, Ease.OutStrong);
        Opening(AnimationMode.ScaleMiddle, 0.2f).Scale(stage, 0.85f, 1, Ease.OutBack);
        Opening(AnimationMode.Instant, 0);
        var closing = animator
            .Add("Closing", 0.12f)
            .Fade(group, 1, 0)
            .Move(stage, Vector2.Zero, new(0, -12), Ease.In)
            .AtStart(() => group.BlocksRaycasts = false);
        foreach (var mode in Enum.GetValues<AnimationMode>())
            closing.When(MenuPanel.OpenFlagOf(mode), false);
    }

    /// <summary>
    /// A framed window in the middle of its parent, for dialogs and sub-panels. Its parts are "TitleBar", "Title" and,
    /// with a close action, "CloseButton". A height of 0 follows the content.
    /// </summary>
    public static View Window(string title, Vector2 size, Action? close, params IEnumerable<View> body)
    {
        var titleBar = Box(Label(title, TextStyle.Title).Named("Title").Centered().Fill(new Padding(28, 28, 0, 2)))
            .Named("TitleBar")
            .Skin("TitleBar")
            .Height(TitleBarHeight);
        if (close is not null)
        {
            var closeButton = IconButton(Glyph.Close, close, Tone.Red, size: 20).At(TextAlignment.Right, -2, 1);
            titleBar.With(closeButton);
        }

        var column = Column(body).Named("Body").Pad(8).Gap(6);
        var frame = Column(titleBar, size.Y > 0 ? column.Grow() : column)
            .Named(nameof(Window))
            .Skin(nameof(Window))
            .Pad(FrameWidth)
            .Gap(0);
        var growth =
            size.X > WidestFixedWindow ? new Vector2(WindowGrowth, size.Y > 0 ? WindowGrowth : 0) : Vector2.Zero;
        frame.Transform.SetRectangle(
            Vector2.Half - growth / 2,
            Vector2.Half + growth / 2,
            Vector2.Half,
            Vector2.Zero,
            size - growth * Theme.ReferenceSize
        );
        frame.FitContent(width: false, height: size.Y <= 0).Content = column.Transform;
        return frame;
    }

    /// <summary>A dark sheet over the parent that stops the pointer.</summary>
    public static View Dimmer() => new View(nameof(Dimmer)).Backdrop(Theme.Dimmer).Fill();

    /// <summary>
    /// The fades of a scene's grey screen behind its windows, driven by the animator flag "show". An animator forgets its
    /// flags whenever its object leaves the scene, as the ship's and the galaxy map's screens do at every switch between
    /// the two; a screen that comes back then shades as far as it catches clicks, rather than keep a shade that no flag
    /// will lift.
    /// </summary>
    public static void FadesWithShowFlag(this Animator animator, CanvasGroup shade, Image catcher)
    {
        const float seconds = 0.15f;
        animator
            .Add("Settle", seconds)
            .Looping()
            .Drive(_ =>
                shade.Alpha = Maths.MoveTowards(shade.Alpha, catcher.IsRaycastTarget ? 1 : 0, Time.Delta / seconds)
            );
        animator.Add("Show", seconds).When("show").Drive(t => shade.Alpha = MathF.Max(shade.Alpha, t));
        animator.Add("Hide", seconds).When("show", false).Drive(t => shade.Alpha = MathF.Min(shade.Alpha, 1 - t));
    }

    /// <summary>A dimmer with a window on it that pops up whenever it is activated.</summary>
    public static View Popup(View window) => Dimmer().Named(nameof(Popup)).With(window.PopsIn());

    /// <summary>Has a view swell and fade into sight whenever it is activated.</summary>
    public static View PopsIn(this View view)
    {
        var group = view.SceneObject.GetOrAddComponent<CanvasGroup>();
        view.SceneObject.AddComponent(new Animator { UsesUnscaledTime = true })
            .Add("Pop", 0.16f)
            .Scale(view.Transform, 0.85f, 1, Ease.OutBack)
            .Fade(group, 0, 1, Ease.OutStrong);
        return view;
    }

    /// <summary>The row of buttons at the foot of a window, the main action last.</summary>
    public static View Footer(params IEnumerable<View> buttons) => Row(buttons).Named(nameof(Footer)).Gap(8).Centered();

    /// <summary>A strip of tabs above their pages, wired to a tabbed panel.</summary>
    public static View Tabs(TabbedMenuPanel panel, params (string Title, Glyph? Icon, View Page)[] tabs)
    {
        panel.customImages = true;
        panel.tabButtonTextStrings.AddRange(tabs.Select(tab => tab.Title));
        var buttons = tabs.Select(
            (tab, index) =>
                TabButton(tab.Title, () => panel.ShowTab(index), tab.Icon)
                    .Grow()
                    .Into(panel.tabButtons)
                    .Into(panel.tabButtonText)
        );
        return Column(Row(buttons).Gap(2), Box(tabs.Select(tab => tab.Page.Hidden().Into(panel.tabPanels))).Grow())
            .Named(nameof(Tabs))
            .Gap(6)
            .Grow();
    }

    /// <summary>A canvas over the whole screen at the game's scale; a higher order lies on top.</summary>
    public static View ScreenCanvas(Transform? parent, int order = 0, string name = "Canvas") =>
        Root(new SceneObject(name, parent))
            .Add(new Canvas { SortingOrder = order })
            .Add(new CanvasScaler())
            .Add(new CanvasResolutionSetting());
}
