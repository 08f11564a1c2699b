namespace Orbtrail.Shell;

/// <summary>The slide of one panel, between two anchored positions.</summary>
public sealed class MotionPanleAnimation : Component
{
    public Vector2 beginPos;
    public Vector2 endPos;
    public float duration = 0.5f;
    public Ease ease = Ease.OutQuad;
    public GameObject panel = null!;
}
