namespace Orbtrail.Scenes;

/// <summary>Gives its object's field the keyboard whenever it appears, so that the player can just start typing.</summary>
internal sealed class TakesFocus : Component
{
    private bool isDue;

    protected override void OnEnable() => isDue = true;

    // Not at once: a field that has only just appeared has no place on the screen yet.
    protected override void OnFrame()
    {
        if (isDue)
            Require<InputField>().Focus();
        isDue = false;
    }
}
