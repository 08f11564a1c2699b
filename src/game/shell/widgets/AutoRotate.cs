namespace Orbtrail.Shell;

/// <summary>Keeps turning its object: smoothly, or by <see cref="angle"/> every <see cref="speed"/> seconds.</summary>
public sealed class AutoRotate : Component
{
    public bool step;
    public float angle;
    public float speed = 1;

    private float timer;

    private Transform rt => Transform;

    protected override void OnFrame()
    {
        if (!step)
        {
            rt.LocalRotation += angle * speed * Time.Delta;
        }
        else if ((timer += Time.Delta) > speed)
        {
            timer -= speed;
            rt.LocalRotation += angle;
        }
    }
}
