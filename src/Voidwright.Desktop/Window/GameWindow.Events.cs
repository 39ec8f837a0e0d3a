/*
 * Carries events from SDL to the engine and the engine's wishes back to SDL. TakeEvents empties
 * the queue, offering each event to the window handler and then the input handler. FollowEngine
 * compares the engine's wishes with what SDL was last told, kept in the fields here, and passes on
 * only changes. FrameLoop calls them on either side of Runtime.Step, so a wish made during a step
 * shapes the events taken in the next frame.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Voidwright.Desktop;

internal sealed unsafe partial class GameWindow
{
    /// <summary>
    /// The area SDL was last given, or null while text entry is off.
    /// </summary>
    private Rect? textEntryArea;
    private bool isPointerCaptured;
    /// <summary>
    /// The place last handed to the engine, in pixels with y counted up from the bottom. While
    /// captured it can run past the window's edges.
    /// </summary>
    private Vector2 pointer;

    /// <summary>Hands the engine everything that has happened since the last frame.</summary>
    public void TakeEvents()
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            // The two handlers act on different event types, so the order of these calls does not
            // matter.
            TakeWindowEvent(happened);
            TakeInputEvent(happened);
        }
    }

    /// <summary>Follows the engine's wishes for text entry and the pointer.</summary>
    public void FollowEngine()
    {
        if (isPointerCaptured != Screen.IsPointerCaptured)
            SDL_SetWindowRelativeMouseMode(window, isPointerCaptured = Screen.IsPointerCaptured);

        // Equal areas, or null on both sides, mean that SDL is already up to date.
        if (textEntryArea == Input.TextEntryArea)
            return;
        if (Input.TextEntryArea is { } caret)
        {
            // The engine counts pixels up from the bottom, SDL window units down from the top.
            // With a height of 1200, a Density of 2 and a caret top of 200, y is (1200 - 200) / 2
            // = 500.
            var area = new SDL_Rect
            {
                x = (int)(caret.X / Density),
                y = (int)((Screen.Height - caret.Top) / Density),
                w = (int)(caret.Width / Density),
                h = (int)(caret.Height / Density),
            };
            SDL_SetTextInputArea(window, &area, 0);
            // Entry starts only when there was no area before; a caret that merely moves just
            // updates the area.
            if (textEntryArea is null)
                SDL_StartTextInput(window);
        }
        else
        {
            SDL_StopTextInput(window);
        }
        textEntryArea = Input.TextEntryArea;
    }

    private void TakeWindowEvent(SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_QUIT:
                Runtime.Quit();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                MeasureScreen();
                break;
            // Another display can change the modes, refresh rate and DPI as well as the size, so
            // everything is described again, where a plain resize only needs measuring.
            case SDL_EVENT_WINDOW_DISPLAY_CHANGED or SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                DescribeScreen();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                Runtime.SetFocused(true);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                // Keys let go while another window has the focus are not reported here, so without
                // this they would stay pressed in the engine.
                InputFeed.ReleaseAll();
                Runtime.SetFocused(false);
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                InputFeed.MouseLeft();
                break;
            default:
                FollowLife(happened.Type);
                break;
        }
    }

    /// <summary>
    /// Passes on the system's word that the game has gone to the background or come back, where the system says so;
    /// the usual desktop only takes the focus away.
    /// </summary>
    internal static void FollowLife(SDL_EventType happened)
    {
        if (happened == SDL_EVENT_DID_ENTER_BACKGROUND)
            Runtime.SetPaused(true);
        else if (happened == SDL_EVENT_DID_ENTER_FOREGROUND)
            Runtime.SetPaused(false);
    }

    private void TakeInputEvent(SDL_Event happened)
    {
        // The first matching case wins, so the cases that drop touch-made mouse events have to
        // stand above the general mouse cases.
        switch (happened.Type)
        {
            // The engine works the mouse with the first finger itself, so the mouse that the system makes of a
            // touch would press twice.
            case SDL_EVENT_MOUSE_MOTION when happened.motion.which == SDL_TOUCH_MOUSEID:
            case SDL_EVENT_MOUSE_BUTTON_DOWN
            or SDL_EVENT_MOUSE_BUTTON_UP when happened.button.which == SDL_TOUCH_MOUSEID:
                break;
            // FeedFinger keeps the low 31 bits of SDL's finger id, so the engine gets a
            // non-negative int, and it turns the height over: a finger at y 0.25 in a window 800
            // pixels high lands at 600.
            case SDL_EVENT_FINGER_DOWN:
                FeedFinger(happened.tfinger, TouchPhase.Began);
                break;
            case SDL_EVENT_FINGER_MOTION:
                FeedFinger(happened.tfinger, TouchPhase.Moved);
                break;
            case SDL_EVENT_FINGER_UP:
                FeedFinger(happened.tfinger, TouchPhase.Ended);
                break;
            case SDL_EVENT_FINGER_CANCELED:
                FeedFinger(happened.tfinger, TouchPhase.Canceled);
                break;
            // Relative motion has its y negated, because SDL's grows downwards: a motion of (3, 2)
            // at a Density of 2 moves the pointer by (6, -4).
            case SDL_EVENT_MOUSE_MOTION:
                // A captured pointer stops at the window's edge, but its motion goes on.
                pointer = isPointerCaptured
                    ? pointer + new Vector2(happened.motion.xrel, -happened.motion.yrel) * Density
                    : ToScreen(happened.motion.x, happened.motion.y);
                InputFeed.MoveMouse(pointer);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                // A button can change at a place that no motion event reported, so the pointer is
                // moved there first and the press lands where it was made. While captured, the
                // pointer follows relative motion alone.
                if (
                    !isPointerCaptured
                    && ToScreen(happened.button.x, happened.button.y) is var place
                    && place != pointer
                )
                    InputFeed.MoveMouse(pointer = place);
                FeedKey(KeyMap.ForButton(happened.button.Button), happened.button.down);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                InputFeed.Wheel(new(happened.wheel.x, happened.wheel.y));
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                FeedKey(KeyMap.ForKey(happened.key.key), happened.key.down);
                break;
            case SDL_EVENT_TEXT_INPUT:
                InputFeed.Text(happened.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                InputFeed.Composition(happened.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>
    /// Drops keys and buttons that map to KeyCode.None. SDL repeats the down event for a held key,
    /// so KeyDown can come several times before one KeyUp.
    /// </summary>
    private static void FeedKey(KeyCode key, bool isDown)
    {
        if (key == KeyCode.None)
            return;
        if (isDown)
            InputFeed.KeyDown(key);
        else
            InputFeed.KeyUp(key);
    }

    /// <summary>A finger's place comes in shares of the window's size.</summary>
    private static void FeedFinger(SDL_TouchFingerEvent finger, TouchPhase phase) =>
        InputFeed.Touch(
            (int)((ulong)finger.fingerID & int.MaxValue),
            phase,
            new(finger.x * Screen.Width, (1 - finger.y) * Screen.Height)
        );

    /// <summary>
    /// The 1 taken off makes the top row the last pixel index, not the height itself: with a height
    /// of 1200 and a Density of 2, y 0 becomes 1199 and y 599 becomes 1.
    /// </summary>
    private Vector2 ToScreen(float x, float y) => new(x * Density, Screen.Height - 1 - y * Density);
}
