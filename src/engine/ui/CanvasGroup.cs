namespace Orbtrail.Engine;

/// <summary>Fades, greys or switches off everything on its object and below.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    public float Grey { get; set; }

    /// <summary>The controls below react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The pointer meets what is below; otherwise it passes through.</summary>
    public bool BlocksPointer { get; set; } = true;

    public Tween FadeTo(float alpha, float seconds) =>
        Tween.To(this, () => Alpha, value => Alpha = value, alpha, seconds, float.Lerp);
}
