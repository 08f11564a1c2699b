using static SDL.SDL_Keycode;
using static SDL.SDL_Keymod;

namespace Orbtrail.Desktop;

/// <summary>What the keys and shortcuts of an operating system mean to the engine.</summary>
public sealed class KeyMap(bool isMac)
{
    /// <summary>Null for a key that means nothing by itself; what it types arrives as text.</summary>
    public KeyInput? Find(SDL_Keycode code, SDL_Keymod modifiers)
    {
        var shift = Has(SDL_KMOD_SHIFT);

        // Ctrl with Alt is how some keyboards type their third level of characters.
        var command = isMac ? Has(SDL_KMOD_GUI) : Has(SDL_KMOD_CTRL) && !Has(SDL_KMOD_ALT);
        var byWord = isMac ? Has(SDL_KMOD_ALT) : command;

        var key = (command ? Shortcut(code) : null) ?? (shift && !isMac ? ShiftShortcut(code) : null) ?? Plain(code);
        return key is { } meaning ? new KeyInput(meaning, Shift: shift, ByWord: byWord) : null;

        bool Has(SDL_Keymod modifier) => (modifiers & modifier) != 0;
    }

    private static Key? ShiftShortcut(SDL_Keycode code) => code switch
    {
        SDLK_INSERT => Key.Paste,
        SDLK_DELETE => Key.Cut,
        _ => null,
    };

    private static Key? Plain(SDL_Keycode code) => code switch
    {
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_TAB or SDLK_LEFT_TAB => Key.Tab,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_ESCAPE => Key.Escape,
        _ => null,
    };

    private Key? Shortcut(SDL_Keycode code) => code switch
    {
        SDLK_A => Key.SelectAll,
        SDLK_C or SDLK_INSERT => Key.Copy,
        SDLK_X => Key.Cut,
        SDLK_V => Key.Paste,
        SDLK_LEFT when isMac => Key.Home,
        SDLK_RIGHT when isMac => Key.End,
        _ => null,
    };
}
