namespace Orbtrail.Engine;

/// <summary>Takes the host's input events and deals them out to frames.</summary>
public sealed class InputQueue
{
    private readonly Queue<Event> waiting = new();
    private readonly List<KeyInput> keys = [];

    private enum Kind
    {
        Move,
        Press,
        Release,
        Wheel,
        Key,
    }

    internal Vector2 Position { get; private set; } = new(-1, -1);

    internal bool Held { get; private set; }

    internal bool Pressed { get; private set; }

    internal bool Released { get; private set; }

    internal float Wheel { get; private set; }

    internal List<KeyInput> Keys => keys;

    /// <summary>Moves the pointer, in pixels from the top left corner.</summary>
    public void MovePointer(Vector2 position) => waiting.Enqueue(new Event(Kind.Move, position));

    public void PressPointer(Vector2 position) => waiting.Enqueue(new Event(Kind.Press, position));

    public void ReleasePointer(Vector2 position) => waiting.Enqueue(new Event(Kind.Release, position));

    /// <summary>Turns the wheel; positive notches go towards the top of a list.</summary>
    public void TurnWheel(float notches) => waiting.Enqueue(new Event(Kind.Wheel, new Vector2(0, notches)));

    public void Send(KeyInput key) => waiting.Enqueue(new Event(Kind.Key, default, key));

    /// <summary>A frame ends its share at a press or release, so even the quickest click is held for one frame.</summary>
    internal void BeginFrame()
    {
        (Pressed, Released, Wheel) = (false, false, 0);
        keys.Clear();
        while (!Pressed && !Released && waiting.TryPeek(out var next))
        {
            // Keys typed before a click belong to the field that had the focus then.
            if (next.Kind == Kind.Press && keys.Count > 0)
                return;
            Apply(waiting.Dequeue());
        }
    }

    private void Apply(Event input)
    {
        switch (input.Kind)
        {
            case Kind.Key:
                keys.Add(input.Key);
                break;
            case Kind.Wheel:
                Wheel += input.Point.Y;
                break;
            default:
                Position = input.Point;
                Pressed = input.Kind == Kind.Press && !Held;
                Released = input.Kind == Kind.Release && Held;
                Held ^= Pressed || Released;
                break;
        }
    }

    private readonly record struct Event(Kind Kind, Vector2 Point, KeyInput Key = default);
}
