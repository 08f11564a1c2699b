namespace Orbtrail.Match;

/// <summary>Turns the pointer into swapping, aiming and throwing.</summary>
internal sealed class ThrowerTouch(ControlOfPl thrower, BonuseCenter bonuses)
{
    /// <summary>The name of the collider that swaps the ready ball for the preview.</summary>
    public const string SwapTarget = "Sphere";

    /// <summary>A collider with this in its name keeps touches from the playfield.</summary>
    public const string Blocker = "Cube";

    private readonly List<Collider> hits = [];

    /// <summary>A held pointer meets the same colliders in every frame; each is logged once a touch.</summary>
    private readonly HashSet<(string Verb, string Name)> logged = [];

    private static Vector2 WorldTouch => Camera.Main!.ScreenToWorld(Pointer.Position);

    /// <summary>
    /// The press is the second half of the double click that opened the match, and is no touch of the playfield: it neither
    /// swaps, aims nor throws, up to its release.
    /// </summary>
    private bool isHeldBack;

    public void HandlePressAndRelease()
    {
        if (Pointer.Pressed)
        {
            isHeldBack = UiEvents.HoldsPresses;
            if (!isHeldBack)
                Press();
        }

        if (!Pointer.Released)
            return;
        if (isHeldBack)
        {
            isHeldBack = false;
            return;
        }

        Log.Info("Mouse Lifted/Released");
        if (thrower.CanThrow == Vector3.Zero)
            thrower.Throw();
    }

    public void Aim()
    {
        if (!Pointer.Held)
        {
            thrower.CanThrow.Y = 0;
            return;
        }

        if (isHeldBack)
            return;

        CastAtPointer();
        thrower.hit = hits.FirstOrDefault();
        if (thrower.hit != null)
            thrower.ToTouch = WorldTouch;
        // A pop-up or dialog that comes over the playfield while the pointer is held takes the touch, so that letting go
        // on it throws nothing. On a desktop, Escape opens the pause pop-up under a held button.
        if (hits.Exists(IsBlocker))
            thrower.CanThrow.Y = 1;

        if (hits.Find(IsNoTarget) is { } ignored)
            LogOnce("Hit Ignore", ignored);
        else if (!UiEvents.PointerOverControl && !bonuses.RotationLocked)
            TurnTowards(thrower.ToTouch);
    }

    private static bool IsNoTarget(Collider hit) => hit.Name == SwapTarget || IsBlocker(hit);

    private static bool IsBlocker(Collider hit) => hit.Name.Contains(Blocker, StringComparison.Ordinal);

    private void Press()
    {
        logged.Clear();
        CastAtPointer();
        if (UiEvents.PointerOverControl || hits.Exists(IsNoTarget))
            thrower.CanThrow.Y = 1;
        if (UiEvents.PointerOverControl || !hits.Exists(static hit => hit.Name == SwapTarget))
            return;

        thrower.MoveBall?.Destroy();
        thrower.CreateNewBall();
    }

    /// <summary>In the league the thrower never points below the horizontal.</summary>
    private void TurnTowards(Vector2 point)
    {
        var direction = point - thrower.Player.Transform.Position;
        if (CharactersListController.isLeague && direction.Y <= 0)
            direction = direction.X > 0 ? Vector2.UnitX : -Vector2.UnitX;
        thrower.Player.Transform.Rotation = Angles.Of(direction);
    }

    private void CastAtPointer()
    {
        Physics.CastPoint(WorldTouch, hits);
        foreach (var hit in hits)
            LogOnce("Hit", hit);
    }

    private void LogOnce(string verb, Collider hit)
    {
        if (logged.Add((verb, hit.Name)))
            Log.Info($"{verb} : {hit.Name}");
    }
}
