/*
 * Checks which colliders a trigger reports, in what order, and what a point cast finds. The
 * trigger tests move an object, run one frame of a step's length per move, and compare the notes
 * that a Diary took of the callbacks. xUnit makes a new instance per test, so the tests share no
 * game.
 */
namespace Orbtrail.Tests;

public sealed class PhysicsTests : IDisposable
{
    private readonly Play game = Play.Empty();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AFastTriggerMeetsEverythingOnItsWayInOrder()
    {
        // Spawned out of order, so spawn order can't yield the expected notes. The shot travels
        // along y = 0: a circle 0.9 off that line is met, one 1.1 off is missed.
        Place("far", new CircleCollider(), 30, 0.9f);
        Place("beside", new CircleCollider(), 20, 1.1f);
        // Far thinner than the 50 units crossed in one step, so a check of the end position alone
        // would miss it.
        Place("wall", new BoxCollider { Size = new Vector2(0.01f, 5) }, 15, 0);
        Place("near", new CircleCollider(), 10, 0);
        var shot = Place("shot", new CircleCollider { IsTrigger = true }, 0, 0).Add(new Diary());

        MoveAndStep(shot, 50, 0);

        Assert.Equal(["enter near", "exit near", "enter wall", "exit wall", "enter far", "exit far"], shot.Notes);
    }

    [Fact]
    public void AZoneHearsABallEnterStayAndLeaveItsOutline()
    {
        // An L shape: (4, 4) lies within its bounding box but outside its outline, so the first
        // move must stay silent.
        Vector2[] hook = [new(0, 0), new(6, 0), new(6, 2), new(2, 2), new(2, 6), new(0, 6)];
        var zone = Place("zone", new PolygonCollider { IsTrigger = true, Points = hook }, 0, 0).Add(new Diary());
        var ball = Place("ball", new CircleCollider(), 4, 4);

        MoveAndStep(ball, 4, 4);
        Assert.Empty(zone.Notes);
        MoveAndStep(ball, 2.4f, 4);
        MoveAndStep(ball, 1, 1);
        MoveAndStep(ball, 4, 4);

        Assert.Equal(["enter ball", "stay ball", "stay ball", "exit ball"], zone.Notes);
    }

    [Fact]
    public void APointCastFindsOnlyRunningCollidersUnderThePoint()
    {
        Place("box", new BoxCollider { Size = new Vector2(4, 2) }, 0, 0);
        Place("off", new BoxCollider { Size = new Vector2(4, 2), Enabled = false }, 0, 0);
        Place("gone", new CircleCollider(), 1.5f, 0).Destroy();
        Place("ball", new CircleCollider(), 1.2f, 0);
        Place("elsewhere", new CircleCollider(), 0, 0);

        List<Collider> hits = [];
        // The box spans x from -2 to 2; the circle at the origin is 1.5 away, out of reach.
        Physics.CastPoint(new Vector2(1.5f, 0), hits);

        Assert.Equal(["box", "ball"], hits.Select(hit => hit.Name));
    }

    private static GameObject Place(string name, Collider collider, float x, float y) =>
        new GameObject(name, collider) { Transform = { Position = new Vector2(x, y) } }.Spawn();

    private void MoveAndStep(SceneItem item, float x, float y)
    {
        item.Transform.Position = new Vector2(x, y);
        game.Frames(1, Time.StepLength);
    }

    private sealed class Diary : Component, ITriggerListener
    {
        public List<string> Notes { get; } = [];

        public void OnTriggerEnter(Collider other) => Notes.Add($"enter {other.Name}");

        public void OnTriggerStay(Collider other) => Notes.Add($"stay {other.Name}");

        public void OnTriggerExit(Collider other) => Notes.Add($"exit {other.Name}");
    }
}
