namespace Orbtrail.Engine;

/// <summary>
/// An object's place, turn and scale within its parent. In the world, y points up and angles run anticlockwise,
/// in degrees. What a physics step moves is drawn gliding between its last two places.
/// </summary>
public class Transform
{
    /// <summary>A move longer than this within one step is a jump, and is not drawn as a glide.</summary>
    private const float LongestGlide = 4;

    private FrameClock clock = null!;
    private Vector2 position;
    private float rotation;
    private Vector2 positionBeforeStep;
    private float rotationBeforeStep;
    private long movedInStep = -1;
    private long settledInStep = -1;

    public GameObject GameObject { get; private set; } = null!;

    public Transform? Parent => GameObject.Parent?.Transform;

    public Vector2 LocalPosition
    {
        get => position;
        set
        {
            RememberPlace();
            position = value;
        }
    }

    public float LocalRotation
    {
        get => rotation;
        set
        {
            RememberPlace();
            rotation = value;
        }
    }

    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>The place in the world.</summary>
    public Vector2 Position
    {
        get => Parent is { } parent ? Vector2.Transform(position, parent.LocalToWorld) : position;
        set => LocalPosition = Parent is { } parent ? parent.ToLocal(value) : value;
    }

    /// <summary>The turn in the world.</summary>
    public float Rotation
    {
        get => rotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    /// <summary>The direction of the object's own x axis in the world.</summary>
    public Vector2 Right
    {
        get
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Rotation));
            return new Vector2(cos, sin);
        }
    }

    /// <summary>Where the object is drawn in this frame; what follows it from frame to frame follows this.</summary>
    public Vector2 DrawnPosition => DrawnToWorld.Translation;

    public Matrix3x2 LocalToWorld => Compose(position, rotation) * (Parent?.LocalToWorld ?? Matrix3x2.Identity);

    internal Matrix3x2 DrawnMatrix
    {
        get
        {
            if (movedInStep != clock.Step || Vector2.Distance(positionBeforeStep, position) > LongestGlide)
                return Compose(position, rotation);

            var turn = MathF.IEEERemainder(rotation - rotationBeforeStep, 360);
            var blend = clock.StepBlend;
            return Compose(Vector2.Lerp(positionBeforeStep, position, blend), rotationBeforeStep + (turn * blend));
        }
    }

    private Matrix3x2 DrawnToWorld => DrawnMatrix * (Parent?.DrawnToWorld ?? Matrix3x2.Identity);

    /// <summary>A world point in the object's own space; not a number while the object is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 point)
    {
        Matrix3x2.Invert(LocalToWorld, out var inverse);
        return Vector2.Transform(point, inverse);
    }

    /// <summary>Draws the object where this step leaves it, without gliding there.</summary>
    public void Settle()
    {
        settledInStep = clock.Step;
        movedInStep = -1;
    }

    internal void AttachTo(GameObject gameObject)
    {
        GameObject = gameObject;
        clock = gameObject.Engine.Clock;
        Settle();
    }

    internal Transform Copy() => (Transform)MemberwiseClone();

    /// <summary>The object's children, or the size of what it shows, changed.</summary>
    internal virtual void ContentChanged()
    {
    }

    private protected virtual Matrix3x2 Compose(Vector2 place, float degrees)
    {
        var (sin, cos) = degrees == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(degrees));
        var scale = LocalScale;
        return new Matrix3x2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, place.X, place.Y);
    }

    private void RememberPlace()
    {
        if (!clock.InStep)
        {
            movedInStep = -1;
        }
        else if (movedInStep != clock.Step && settledInStep != clock.Step)
        {
            movedInStep = clock.Step;
            positionBeforeStep = position;
            rotationBeforeStep = rotation;
        }
    }
}
