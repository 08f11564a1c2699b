namespace Orbtrail.Engine;

/// <summary>
/// The running engine's one <typeparamref name="T"/>, made on first use and disposed with the engine.
/// Static accessors keep their state here, never in static fields.
/// </summary>
public static class PerEngine<T> where T : class, new()
{
    private static readonly int slot = StateStore.NewSlot();

    public static T Value => GameEngine.Current.State.Get<T>(slot);
}
