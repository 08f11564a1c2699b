namespace Orbtrail.Engine;

/// <summary>The running engine's one component of a type. One that was destroyed counts as missing.</summary>
public static class SingleInstance<T> where T : Component
{
    public static T? Current
    {
        get => PerEngine<Slot>.Value.Instance is var instance && instance.Exists() ? instance : null;
        set => PerEngine<Slot>.Value.Instance = value;
    }

    public static T GetOrCreate(Func<T> create) => Current ??= create();

    /// <summary>On first use the component gets an object of that name, which survives scenes.</summary>
    public static T GetOrCreate(string objectName) =>
        Current ??= new GameObject(objectName).SurviveScenes().Add(Activator.CreateInstance<T>());

    /// <summary>Makes a component placed in a scene the lasting one; a later copy destroys its object and gets false.</summary>
    public static bool Claim(T candidate)
    {
        if ((Current ??= candidate) == candidate)
        {
            candidate.GameObject.SurviveScenes();
            return true;
        }

        candidate.GameObject.Destroy();
        return false;
    }

    private sealed class Slot
    {
        public T? Instance;
    }
}
