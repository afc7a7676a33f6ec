/*
 * Turns what SDL reports into the engine's input queue and the window's own state. PumpEvents
 * first brings SDL's text entry in line with the engine's, then drains the queue: ToInput
 * translates what the game can use, and the rest goes to HandleWindowEvent, whose IsMinimised flag
 * decides whether frames are drawn and shown.
 */
namespace Hexmoor.Engine.Desktop;

public sealed unsafe partial class GameWindow
{
    private const int CaretHeight = 32;

    /// <summary>
    /// Pixels per window coordinate. The floor keeps FollowTextEntry from dividing by zero when SDL
    /// answers 0.
    /// </summary>
    private float PixelDensity => Math.Max(SDL_GetWindowPixelDensity(window), float.Epsilon);

    /// <summary>Handles what the system has sent, waiting up to <paramref name="patience"/> for the first of it.</summary>
    public void PumpEvents(TimeSpan patience = default)
    {
        FollowTextEntry();
        SDL_Event next;
        // Only the first call may wait; the polls after it return at once. The cast drops
        // fractions, so a patience below 1 ms does not wait.
        for (bool any = SDL_WaitEventTimeout(&next, (int)patience.TotalMilliseconds); any; any = SDL_PollEvent(&next))
        {
            if (ToInput(next) is { } input)
            {
                // Stamped on the same SDL clock that the constructor gives to Input.EventClock, so
                // the two can be compared.
                Input.Post(input with { At = SecondsOf(next.common.timestamp) });
            }
            else
            {
                HandleWindowEvent(next.Type);
            }
        }
    }

    /// <summary>
    /// The system's clock in seconds, by which it stamps each event as it delivers it: a frame held up by work drains what came meanwhile
    /// all at once, and what it means (a double click, a pause in a touchpad's stream) lies in these times.
    /// </summary>
    private static double SecondsOf(ulong nanoseconds) => nanoseconds / 1e9;

    /// <summary>
    /// Null means that the event is not input. The guards also send other mouse buttons, and keys
    /// that KeyMap does not know, down that path, where HandleWindowEvent ignores them.
    /// </summary>
    private InputEvent? ToInput(in SDL_Event sent) => sent.Type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_MOTION => InputEvent.PointerMove(ToScreen(sent.motion.x, sent.motion.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when sent.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            InputEvent.PointerDown(ToScreen(sent.button.x, sent.button.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when sent.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            InputEvent.PointerUp(ToScreen(sent.button.x, sent.button.y)),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL => InputEvent.Wheel(new Vector2(sent.wheel.x, sent.wheel.y)),
        SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE => InputEvent.PointerLeave(),
        SDL_EventType.SDL_EVENT_KEY_DOWN when KeyMap.ToKey(sent.key) is { } key => InputEvent.KeyDown(key, sent.key.repeat),
        SDL_EventType.SDL_EVENT_KEY_UP when KeyMap.ToKey(sent.key) is { } key => InputEvent.KeyUp(key),
        SDL_EventType.SDL_EVENT_TEXT_INPUT => InputEvent.Typed(sent.text.GetText() ?? ""),
        SDL_EventType.SDL_EVENT_TEXT_EDITING => InputEvent.Composing(sent.edit.GetText() ?? ""),
        SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST => InputEvent.FocusLost(),
        _ => null,
    };

    /// <summary>
    /// Types without a case are dropped. Maximising clears IsMinimised just as restoring does;
    /// otherwise Present would go on skipping frames.
    /// </summary>
    private void HandleWindowEvent(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                IsCloseRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_LOW_MEMORY:
                Application.WarnOfLowMemory();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                IsMinimised = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                IsMinimised = false;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                FollowScreen();
                break;
        }
    }

    /// <summary>
    /// SDL gives the mouse in window coordinates, so they are scaled to pixels first: at density 2,
    /// (100, 50) becomes (200, 100).
    /// </summary>
    private Vector2 ToScreen(float x, float y) => Screen.FromWindow(new Vector2(x, y) * PixelDensity);

    private void FollowTextEntry()
    {
        if (Input.TextEntryActive)
        {
            var caret = Screen.ToWindow(Input.TextEntryPosition) / PixelDensity;
            // The rectangle is in window coordinates and ends at the caret's Y: for a Y of 200 it
            // spans 168 to 200.
            var area = new SDL_Rect { x = (int)caret.X, y = (int)caret.Y - CaretHeight, w = 1, h = CaretHeight };
            SDL_SetTextInputArea(window, &area, 0);
        }

        // Compared with SDL's own state, so that text input is started or stopped only on a
        // change, not at each pump.
        if (Input.TextEntryActive != SDL_TextInputActive(window))
        {
            _ = Input.TextEntryActive ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
        }
    }
}
