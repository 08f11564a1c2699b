namespace Orbtrail.Scenes;

/// <summary>A seat on the launcher. Each ball that is put on it pops up.</summary>
internal sealed class BallSeat : Component
{
    /// <summary>The scale at rest.</summary>
    public float size = 1;

    private GameObject? seated;

    protected override void OnFrame()
    {
        if (GameObject.Children is not [.., var newest] || newest == seated)
            return;

        seated = newest;
        Tween.Run(this, 0.16f, grown => Transform.LocalScale = new Vector2(size * float.Lerp(0.5f, 1, grown)))
            .Eased(Ease.OutBack);
    }
}
