namespace Voidwright.Engine;

/// <summary>
/// A web page inside a rectangle of the UI. The system's web engine draws the page out of sight at the rectangle's
/// size in screen pixels, and each new picture of it is shown here; the pointer's presses, moves and wheel over the
/// rectangle go to the page. A press on the page gives it the keyboard, as a press on a text field does, until a press
/// elsewhere: what is typed then, and the editing and moving keys, go to the page and not to the game. Escape stays the
/// game's. The page's reports arrive in this view's frames, on the game's thread.
/// </summary>
public sealed class WebView : Graphic, IPressHandler, IHoverHandler, IScrollHandler
{
    // Pages are written for browsers, whose body text is 16 pixels; they are zoomed so that theirs is as large as the
    // UI's own body text, which is 10 units.
    private const double PageBodyPixels = 16;
    private const double BodyTextUnits = 10;

    /// <summary>The view whose page has the keyboard, or none.</summary>
    private static WebView? keyboardHolder;

    private IWebPage? page;
    private Texture? picture;
    private Sprite? pictureSprite;
    private (int Width, int Height, double Zoom) pageSize;
    private bool isPressed;
    private bool isHovered;
    private Vector2 lastPointer;
    private float wheelLeft;
    private (bool Fades, bool Slides, float Seconds, float Elapsed) reveal;

    /// <summary>
    /// The system's engine of pages, which the entry point gives. Without one, as when the engine runs without a
    /// desktop, no page can be shown and the game offers another way.
    /// </summary>
    public static IWebEngine? Engine { get; set; }

    static WebView() => Runtime.Resetting += () => keyboardHolder = null;

    /// <summary>Whether a page has the keyboard, so that key bindings should keep still.</summary>
    public static bool IsTakingKeyboard => keyboardHolder is { HasKeyboard: true };

    /// <summary>
    /// Whether this page has the keyboard: pressed last, no control selected since, and still there to be typed in, as
    /// it is not in a window that is closing.
    /// </summary>
    public bool HasKeyboard =>
        keyboardHolder == this
        && page is not null
        && IsShown
        && IsActiveAndEnabled
        && Control.Selected is null
        && CanvasGroup.AllowsInteraction(Transform);

    /// <summary>Whether a page can be shown here, as far as is known before one is tried.</summary>
    public static bool IsAvailable => Engine is { IsWorking: true };

    /// <summary>Raised with the address of each page whose load begins.</summary>
    public event Action<string>? PageStarted;

    /// <summary>Raised with the address of each page that has finished loading.</summary>
    public event Action<string>? PageFinished;

    /// <summary>Raised with the estimated share of the load that is done, from 0 to 1.</summary>
    public event Action<double>? ProgressChanged;

    /// <summary>Raised with what went wrong in a load or in the engine; the page shows the engine's own word on it.</summary>
    public event Action<string>? ErrorReceived;

    /// <summary>Raised once if the engine cannot show pages here after all; the view then destroys itself.</summary>
    public event Action<string>? Broke;

    /// <summary>
    /// Asked when the page's script would close its window; true lets it, and the view destroys itself. Without an
    /// answer the page stays.
    /// </summary>
    public Func<bool>? ShouldClose { get; set; }

    /// <summary>Whether the page is drawn and takes the pointer. A new view is hidden until <see cref="Show"/>.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Whether a picture of the page has come from the engine.</summary>
    public bool HasPicture => picture.Exists();

    public string Url => page?.Url ?? "";
    public string Title => page?.Title ?? "";
    public bool CanGoBack => page?.CanGoBack ?? false;
    public bool CanGoForward => page?.CanGoForward ?? false;

    /// <summary>The size of the page in screen pixels, and its zoom, once the view has measured its rectangle.</summary>
    public (int Width, int Height, double Zoom) PageSize => pageSize;

    /// <summary>The rectangle that the page fills: the view moves into it and stretches over it.</summary>
    public Transform? ReferenceRectangle
    {
        get;
        set
        {
            field = value;
            if (value is null)
                return;
            Transform.SetParent(value);
            Transform.Stretch();
        }
    }

    public void Load(string url) => page?.Load(url);

    /// <summary>Empties the engine's cache; a load asked for after this waits until it is empty.</summary>
    public void CleanCache() => page?.ClearCache();

    public void GoBack() => page?.GoBack();

    public void GoForward() => page?.GoForward();

    /// <summary>
    /// Shows the page over so many seconds, fading it in, sliding it up from the rectangle's bottom edge, both, or
    /// neither, in which case it is there at once.
    /// </summary>
    public void Show(bool fade, bool edgeTransition, float seconds)
    {
        (IsShown, IsRaycastTarget) = (true, true);
        reveal = (fade, edgeTransition, Math.Max(0, seconds), 0);
    }

    public void Hide()
    {
        (IsShown, IsRaycastTarget, isPressed) = (false, false, false);
        LetGoOfKeyboard();
    }

    /// <summary>A press anywhere but on the page that has the keyboard takes the keyboard from it.</summary>
    internal static void LetGoUnlessPressed(SceneObject? pressed)
    {
        if (keyboardHolder is { } holder && pressed?.Transform.IsChildOf(holder.Transform) != true)
            holder.LetGoOfKeyboard();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        IsRaycastTarget = false;
        page = IsAvailable ? Engine!.NewPage() : null;
    }

    protected override void OnFrame()
    {
        if (page is null)
        {
            BreakOff("There is no web engine here.");
            return;
        }
        Measure();
        // The picture first: a finish is told only once the picture taken after it has been handed over.
        if (page.TakeFrame() is { } frame)
            Draw(frame);
        while (page is not null && page.TryTakeEvent(out var report))
            Hear(report);
        if (page is null)
            return;
        reveal.Elapsed += Time.UnscaledDelta;
        TakeKeystrokes();
        if ((isHovered || isPressed) && Input.MousePosition != lastPointer && IsShown)
        {
            lastPointer = Input.MousePosition;
            var at = PagePoint(lastPointer);
            page.PointerMove(at.X, at.Y);
        }
    }

    protected override void OnDisabled()
    {
        LetGoOfKeyboard();
        base.OnDisabled();
    }

    protected override void OnDestroyed()
    {
        LetGoOfKeyboard();
        page?.Dispose();
        page = null;
        picture?.Destroy();
        base.OnDestroyed();
    }

    protected internal override void Render(DrawList list, Color color)
    {
        if (!IsShown || !picture.Exists())
            return;
        var shown = reveal.Seconds <= 0 ? 1 : Maths.Clamp01(reveal.Elapsed / reveal.Seconds);
        var area = Transform.Rect;
        if (reveal.Slides)
            area = area with { Y = area.Y - (1 - shown) * area.Height };
        if (reveal.Fades)
            color = color with { A = color.A * shown };
        pictureSprite ??= new(picture);
        list.DrawSprite(pictureSprite, area, color);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (page is null || !IsShown)
            return;
        isPressed = true;
        var at = PagePoint(pointer.Position);
        page.PointerPress(at.X, at.Y, pointer.ClickCount);
        if (keyboardHolder == this)
            return;
        keyboardHolder?.LetGoOfKeyboard();
        Control.ClearSelection();
        keyboardHolder = this;
        page.Focus(true);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (page is null || !isPressed)
            return;
        isPressed = false;
        var at = PagePoint(pointer.Position);
        page.PointerRelease(at.X, at.Y);
    }

    public void OnPointerEnter(PointerEvent pointer) => isHovered = true;

    public void OnPointerExit(PointerEvent pointer) => isHovered = false;

    public void OnScroll(PointerEvent pointer)
    {
        if (page is null || !IsShown)
            return;
        // A touchpad turns the wheel by parts of a notch, which add up.
        wheelLeft += pointer.ScrollDelta.Y;
        var notches = (int)wheelLeft;
        wheelLeft -= notches;
        if (notches == 0)
            return;
        var at = PagePoint(pointer.Position);
        page.Wheel(at.X, at.Y, notches);
    }

    /// <summary>Hands this frame's typing to the page while it has the keyboard.</summary>
    private void TakeKeystrokes()
    {
        if (keyboardHolder != this)
            return;
        // A control that was selected since, such as a text field given the keyboard, has taken it.
        if (!HasKeyboard)
        {
            LetGoOfKeyboard();
            return;
        }
        foreach (var stroke in Input.Keystrokes)
        {
            if (stroke.Text is { } text)
                page!.Type(text);
            else if (IsPageKey(stroke))
                page!.PressKey(stroke.Key, stroke.Shift, stroke.Shortcut);
        }
        // The window takes text from the keyboard while there is somewhere for it to go.
        Input.TextEntryArea = ScreenSpace.RectOf(Transform);
    }

    /// <summary>
    /// The keys that edit and move in a page, and the shortcuts of a field: select all, copy, cut and paste. A letter
    /// comes as text; Escape is left to the game, as for a text field.
    /// </summary>
    private static bool IsPageKey(Keystroke stroke) =>
        stroke.Key switch
        {
            KeyCode.Backspace or KeyCode.Delete or KeyCode.Return or KeyCode.KeypadEnter or KeyCode.Tab => true,
            KeyCode.LeftArrow or KeyCode.RightArrow or KeyCode.UpArrow or KeyCode.DownArrow => true,
            KeyCode.Home or KeyCode.End or KeyCode.PageUp or KeyCode.PageDown => true,
            KeyCode.A or KeyCode.C or KeyCode.X or KeyCode.V => stroke.Shortcut,
            _ => false,
        };

    private void LetGoOfKeyboard()
    {
        if (keyboardHolder != this)
            return;
        keyboardHolder = null;
        page?.Focus(false);
        if (Control.Selected is not TextField)
            Input.TextEntryArea = null;
    }

    /// <summary>Gives the page the size that the rectangle has on the screen now, when that has changed.</summary>
    private void Measure()
    {
        var onScreen = ScreenSpace.RectOf(Transform);
        var (width, height) = (Maths.RoundToInt(onScreen.Width), Maths.RoundToInt(onScreen.Height));
        if (width <= 0 || height <= 0 || Transform.Rect.Width <= 0)
            return;
        var zoom = Math.Round(width / Transform.Rect.Width * BodyTextUnits / PageBodyPixels, 3);
        if ((width, height, zoom) == pageSize)
            return;
        pageSize = (width, height, zoom);
        page!.Resize(width, height, zoom);
    }

    private void Hear(WebPageEvent report)
    {
        switch (report.Kind)
        {
            case WebPageEventKind.Started:
                PageStarted?.Invoke(report.Text);
                break;
            case WebPageEventKind.Finished:
                PageFinished?.Invoke(report.Text);
                break;
            case WebPageEventKind.Progress:
                ProgressChanged?.Invoke(report.Progress);
                break;
            case WebPageEventKind.Error:
                ErrorReceived?.Invoke(report.Text);
                break;
            case WebPageEventKind.CloseAsked when ShouldClose?.Invoke() == true:
                DestroyComponent();
                page?.Dispose();
                page = null;
                break;
            case WebPageEventKind.Broken:
                BreakOff(report.Text);
                break;
        }
    }

    private void BreakOff(string reason)
    {
        page?.Dispose();
        page = null;
        Broke?.Invoke(reason);
        DestroyComponent();
    }

    /// <summary>Copies a picture from the engine into the texture, which is made again when the size changes.</summary>
    private void Draw(WebPageFrame frame)
    {
        if (!picture.Exists() || picture.Width != frame.Width || picture.Height != frame.Height)
        {
            picture?.Destroy();
            picture = new(frame.Width, frame.Height) { Name = "Web page", Filter = TextureFilter.Smooth };
            pictureSprite = null;
        }
        picture.WriteRows(frame.Pixels);
        page!.Recycle(frame);
    }

    /// <summary>
    /// A screen point in the page's pixels, which run from its top left. These are the pixels of the size that the page
    /// was given, which a picture taken on a screen that scales its windows has more of.
    /// </summary>
    private Vector2 PagePoint(Vector2 screenPoint)
    {
        var (local, area) = (ScreenSpace.ToLocal(Transform, screenPoint), Transform.Rect);
        return new(
            (local.X - area.X) / area.Width * pageSize.Width,
            (area.Top - local.Y) / area.Height * pageSize.Height
        );
    }
}
