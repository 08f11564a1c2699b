/*
 * Translates SDL key codes and modifiers into the engine's keys, without keeping any state between
 * calls. Find tries up to three tables in turn and adds the Shift and by-word flags;
 * TogglesFullScreen is a separate question, which the caller asks first. isMac decides which
 * modifiers count and which shortcuts exist.
 */
namespace Orbtrail.Desktop;

/// <summary>What the keys and shortcuts of an operating system mean to the engine.</summary>
public sealed class KeyMap(bool isMac)
{
    /// <summary>Null for a key that means nothing by itself; what it types arrives as text.</summary>
    public KeyInput? Find(SDL_Keycode code, SDL_Keymod modifiers)
    {
        var shift = Has(SDL_Keymod.SDL_KMOD_SHIFT);

        // Ctrl with Alt is how some keyboards type their third level of characters.
        var command = isMac ? Has(SDL_Keymod.SDL_KMOD_GUI) : Has(SDL_Keymod.SDL_KMOD_CTRL) && !Has(SDL_Keymod.SDL_KMOD_ALT);
        // Off a Mac the same Ctrl serves both purposes: Ctrl+Left is no shortcut, so it becomes
        // Left with ByWord set.
        var byWord = isMac ? Has(SDL_Keymod.SDL_KMOD_ALT) : command;

        // The first table with an answer wins. Ctrl+Shift+Insert is therefore Copy, not Paste, and
        // Ctrl+Delete, which Shortcut doesn't know, falls through to Plain. Shift+Delete cuts, but
        // on a Mac it stays Delete with Shift set.
        var key = (command ? Shortcut(code) : null) ?? (shift && !isMac ? ShiftShortcut(code) : null) ?? Plain(code);
        return key is { } meaning ? new KeyInput(meaning, Shift: shift, ByWord: byWord) : null;

        // SDL's masks join the left and right keys, so any common bit counts; a test for equality
        // with the mask would demand both.
        bool Has(SDL_Keymod modifier) => (modifiers & modifier) != 0;
    }

    /// <summary>F11 or Alt+Enter, as elsewhere on the desktop; Ctrl+Cmd+F on a Mac.</summary>
    public bool TogglesFullScreen(SDL_Keycode code, SDL_Keymod modifiers)
    {
        // Caps Lock and Num Lock are left out, so they don't block the shortcut.
        const SDL_Keymod others = SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_SHIFT | SDL_Keymod.SDL_KMOD_GUI;
        if (isMac)
        {
            return code == SDL_Keycode.SDLK_F && (modifiers & SDL_Keymod.SDL_KMOD_CTRL) != 0
                && (modifiers & SDL_Keymod.SDL_KMOD_GUI) != 0;
        }

        // The && binds tighter than the ||, which leaves two alternatives: F11 with none of the
        // four modifiers, or either Enter key with Alt alone. Ctrl+Alt+Enter does neither.
        return code == SDL_Keycode.SDLK_F11 && (modifiers & (others | SDL_Keymod.SDL_KMOD_ALT)) == 0
            || code is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER && (modifiers & SDL_Keymod.SDL_KMOD_ALT) != 0
            && (modifiers & others) == 0;
    }

    private static Key? ShiftShortcut(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_INSERT => Key.Paste,
        SDL_Keycode.SDLK_DELETE => Key.Cut,
        _ => null,
    };

    private static Key? Plain(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_TAB or SDL_Keycode.SDLK_LEFT_TAB => Key.Tab,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        _ => null,
    };

    /// <summary>
    /// The arrow cases hold only on a Mac, where Command+Left goes Home. Elsewhere they give null,
    /// and Plain then supplies the arrow itself.
    /// </summary>
    private Key? Shortcut(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_A => Key.SelectAll,
        SDL_Keycode.SDLK_C or SDL_Keycode.SDLK_INSERT => Key.Copy,
        SDL_Keycode.SDLK_X => Key.Cut,
        SDL_Keycode.SDLK_V => Key.Paste,
        SDL_Keycode.SDLK_LEFT when isMac => Key.Home,
        SDL_Keycode.SDLK_RIGHT when isMac => Key.End,
        _ => null,
    };
}
