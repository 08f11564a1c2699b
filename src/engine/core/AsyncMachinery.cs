using System.Reflection;
using System.Runtime.CompilerServices;

namespace Orbtrail.Engine;

/// <summary>
/// Compiles ahead the part of the runtime's async machinery that the ahead-of-time image can't hold: the box that keeps a
/// method's state between its awaits, where the method's result is an object or the method is generic. Without this, each
/// such method compiled its box's code the first time that it awaited, mostly on the main thread as a reply came in.
/// </summary>
public static class AsyncMachinery
{
    /// <summary>The builder of a method that returns a task of a result, and the box of its state, nested in it.</summary>
    private static readonly Type? box = typeof(AsyncTaskMethodBuilder<>).GetNestedType("AsyncStateMachineBox`1", BindingFlags.NonPublic);

    /// <summary>
    /// Compiles the boxes of those of these types that keep an async method's state, where the box is compiled only at run
    /// time; passes over every other type.
    /// </summary>
    public static void Prepare(IEnumerable<Type> types, CancellationToken stopping = default)
    {
        if (box == null)
            return;
        foreach (var machine in types.Where(IsStateMachine))
        {
            if (stopping.IsCancellationRequested)
                return;
            if (Boxed(machine) is { } boxed)
                Compile(boxed);
        }
    }

    /// <summary>What the compiler makes of an async method; of a lambda's too, which it doesn't mark as its own.</summary>
    private static bool IsStateMachine(Type type) => type.IsValueType && typeof(IAsyncStateMachine).IsAssignableFrom(type);

    /// <summary>
    /// The box for a method that returns a task of an object, or for a generic method, whose code is shared by every
    /// instance over objects; null for any other, which the image holds already.
    /// </summary>
    private static Type? Boxed(Type machine)
    {
        try
        {
            if (machine.IsGenericTypeDefinition)
                machine = machine.MakeGenericType([.. machine.GetGenericArguments().Select(_ => typeof(object))]);
            else if (machine.ContainsGenericParameters)
                return null;
            var builder = machine.GetField("<>t__builder", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)?.FieldType;
            if (builder is not { IsGenericType: true } || builder.GetGenericTypeDefinition() != typeof(AsyncTaskMethodBuilder<>))
                return null;
            var result = builder.GetGenericArguments()[0];
            return result.IsValueType && !machine.IsGenericType ? null : box!.MakeGenericType(result, machine);
        }
        catch (ArgumentException)
        {
            // A generic method whose types can't be objects.
            return null;
        }
    }

    private static void Compile(Type boxed)
    {
        const BindingFlags Declared =
            BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        RuntimeHelpers.RunClassConstructor(boxed.TypeHandle);
        RuntimeTypeHandle[] instantiation = [.. boxed.GetGenericArguments().Select(type => type.TypeHandle)];
        foreach (var method in boxed.GetMethods(Declared).Concat<MethodBase>(boxed.GetConstructors(Declared)))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters)
                RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
        }
    }
}
