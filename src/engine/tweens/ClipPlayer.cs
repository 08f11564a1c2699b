namespace Orbtrail.Engine;

/// <summary>
/// Plays an object's animation clips by name, one at a time, so that rules can ask for a motion without knowing it.
/// </summary>
public sealed class ClipPlayer : Component
{
    private (string Name, Tween Tween)? playing;

    /// <summary>Each clip starts its tween on the object that it is given.</summary>
    public Dictionary<string, Func<GameObject, Tween>> Clips { get; set; } = [];

    /// <summary>The clip that plays by itself when the component starts.</summary>
    public string? Opening { get; set; }

    public void Play(string name)
    {
        playing?.Tween.Kill();
        playing = (name, Clips[name](GameObject));
    }

    public void Stop(string name)
    {
        if (playing?.Name == name)
            playing.Value.Tween.Kill();
    }

    protected override void OnStart()
    {
        if (Opening != null && playing == null)
            Play(Opening);
    }
}
