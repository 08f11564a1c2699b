namespace Orbtrail.Engine;

/// <summary>What the keyboard asked for. The host turns its system's shortcuts into these.</summary>
public enum Key
{
    /// <summary>Typed text.</summary>
    Text,

    /// <summary>Text that an input method is still composing; empty when it is done.</summary>
    Composition,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Backspace,
    Delete,
    Tab,
    Enter,
    Escape,
    SelectAll,
    Copy,
    Cut,
    Paste,
}

/// <summary>
/// One keyboard event. <paramref name="ByWord"/> is the modifier that moves and deletes whole words, and
/// <paramref name="Repeat"/> marks a key that is held down and repeats.
/// </summary>
public readonly record struct KeyInput(Key Key, string Text = "", bool Shift = false, bool ByWord = false, bool Repeat = false);
