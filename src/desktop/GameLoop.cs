/*
 * Each PlayFrame call drains the waiting SDL events, then ticks the engine once, shows the result
 * and paces the frame. Handle acts on quitting and on changes to the window's state, place and
 * focus, and leaves other events to InputTranslator, which feeds the engine's input queue. The
 * caller repeats PlayFrame until it returns false; nothing resets closed, so a closed loop stays
 * closed.
 */
namespace Orbtrail.Desktop;

/// <summary>Plays an engine in a window frame by frame, and sleeps while the window is minimised.</summary>
internal sealed unsafe class GameLoop(GameEngine engine, GameWindow window, Speaker? speaker)
{
    private readonly InputTranslator input = new(engine.Input, window);
    private readonly FramePacer pacer = new();
    private bool minimised;
    private bool closed;

    /// <summary>Ends the loop as closing the window does. Any thread may call it.</summary>
    public static void RequestQuit()
    {
        // SDL copies the event into its queue, so a local is enough, and the push also wakes a
        // loop that sleeps in SDL_WaitEvent.
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    /// <summary>False once the game is over.</summary>
    public bool PlayFrame()
    {
        SDL_Event next;
        // While minimised, the wait blocks here, so no frame is played until an event restores or
        // closes the window. Testing closed first keeps a quit from waiting for one more event.
        while (!closed && (minimised ? SDL_WaitEvent(&next) : SDL_PollEvent(&next)))
            Handle(next);
        if (closed || engine.QuitRequested)
            return false;

        engine.ScreenSize = window.PixelSize;
        engine.Tick(pacer.BeginFrame(), hurries: true);
        window.Show(engine);
        pacer.EndFrame(window.RefreshRate);
        return true;
    }

    private void Handle(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                closed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetMinimised(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetMinimised(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOVED or SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                window.NoteFramedPlace();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                engine.SetFocused(next.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            default:
                input.Translate(next);
                break;
        }
    }

    private void SetMinimised(bool value)
    {
        // A maximise event also arrives for a window that was not minimised; only a real change
        // may reach the log, the speaker and the engine.
        if (minimised == value)
            return;

        minimised = value;
        Log.Info(minimised ? "Window minimised" : "Window restored");
        speaker?.SetPaused(minimised);
        engine.SetPaused(minimised);
    }
}
