namespace Orbtrail.Scenes;

/// <summary>Fades its object's group out as far as any pop-up's shade has faded in.</summary>
internal sealed class StepsBack : Component
{
    private static List<Cause> Causes => PerEngine<List<Cause>>.Value;

    protected override void OnStart() => OnFrame();

    protected override void OnFrame()
    {
        var cover = 0f;
        foreach (var cause in Causes)
            cover = MathF.Max(cover, cause.Strength);
        Require<CanvasGroup>().Alpha = 1 - cover;
    }

    /// <summary>Marks the image on its object as a shade.</summary>
    internal sealed class Cause : Component
    {
        /// <summary>A shade that is held back until its pop-up's pictures are painted covers nothing yet.</summary>
        public float Strength => IsRunning && !GameObject.IsHeldBack()
            ? Require<Image>().Alpha * (GetInParents<CanvasGroup>()?.Alpha ?? 1)
            : 0;

        protected override void OnEnable() => Causes.Add(this);

        protected override void OnDisable() => Causes.Remove(this);
    }
}
