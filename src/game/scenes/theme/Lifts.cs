namespace Orbtrail.Scenes;

/// <summary>Fades its object's group out once, and then removes the object.</summary>
internal sealed class Lifts : Component
{
    private const float Seconds = 0.3f;

    protected override void OnStart() => Require<CanvasGroup>().FadeTo(0, Seconds).Unscaled().OnComplete(GameObject.Destroy);
}
