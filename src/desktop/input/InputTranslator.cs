/*
 * Translate turns each SDL event into a call on the engine's input queue, with pointer positions
 * scaled to pixels and keys looked up in the KeyMap. The full-screen keys act on the window and
 * never reach the queue. Two flags carry over between events: held, for the left button, and
 * composing, for unfinished text of an input method.
 */
namespace Orbtrail.Desktop;

/// <summary>Passes the system's pointer, wheel, key and text events on to an engine, but for the window's own keys.</summary>
internal sealed class InputTranslator(InputQueue queue, GameWindow window)
{
    private static readonly Vector2 offScreen = new(-1, -1);

    private readonly KeyMap keyMap = new(isMac: OperatingSystem.IsMacOS());
    private bool held;
    private bool composing;

    public void Translate(in SDL_Event input)
    {
        switch (input.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                queue.MovePointer(ToPixels(input.motion.x, input.motion.y));
                break;
            // During a drag the pointer keeps its last position instead of jumping off the screen
            // when it crosses the window's edge.
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE when !held:
                queue.MovePointer(offScreen);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                held = true;
                queue.PressPointer(ToPixels(input.button.x, input.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                held = false;
                queue.ReleasePointer(ToPixels(input.button.x, input.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                queue.TurnWheel(input.wheel.y);
                break;

            // This case must come before the general one, since KeyMap.Find would report Alt+Enter
            // as a plain Enter.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when !composing && keyMap.TogglesFullScreen(input.key.key, input.key.mod):
                // Repeats are dropped here and not in the case's condition, where they would fall
                // through to the next case and reach the engine as Enter.
                if (!input.key.repeat)
                    window.ToggleFullScreen();
                break;

            // While text is being composed, the keys belong to the input method. A held Escape steps back only once.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when !composing && keyMap.Find(input.key.key, input.key.mod) is { } key
                && !(input.key.repeat && key.Key == Key.Escape):
                queue.Send(key with { Repeat = input.key.repeat });
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Compose(input.edit.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                // The composition is cleared before the finished text is sent, so that the engine
                // doesn't hold both. Ordinary typing has none, and sends only the text.
                Compose("");
                queue.Send(new KeyInput(Key.Text, input.text.GetText() ?? ""));
                break;
        }
    }

    private Vector2 ToPixels(float x, float y) => new Vector2(x, y) * window.PixelDensity;

    /// <summary>
    /// An empty text is sent once, to end a composition under way. The texts "k", "ka", "" and ""
    /// send three inputs: the last finds composing already false.
    /// </summary>
    private void Compose(string text)
    {
        if (composing || text.Length > 0)
            queue.Send(new KeyInput(Key.Composition, text));
        // Set only after the test above, which needs the state before this event.
        composing = text.Length > 0;
    }
}
