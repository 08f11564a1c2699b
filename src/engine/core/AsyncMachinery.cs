using System.Reflection;
using System.Runtime.CompilerServices;

namespace Orbtrail.Engine;

/// <summary>
/// Compiles ahead the part of the runtime's async machinery that the ahead-of-time image can't hold: the box that keeps a
/// method's state between its awaits, where the method's result is an object or the method is generic, and the step that
/// hands each kind of awaiter its box, which the runtime always compiles when it is first called. Without this, each such
/// method compiled them the first time that it awaited, mostly on the main thread as a reply came in.
/// </summary>
public static class AsyncMachinery
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The builder of a method that returns a task of a result, and the box of its state, nested in it.</summary>
    private static readonly Type? box = typeof(AsyncTaskMethodBuilder<>).GetNestedType("AsyncStateMachineBox`1", BindingFlags.NonPublic);

    /// <summary>
    /// The builders' step that hands an awaiter the box to resume, for a result and an awaiter. Every kind of async method
    /// goes through it, a task without a result as a task of <c>VoidTaskResult</c>. It asks to be compiled fully optimised
    /// on its first call, so the image never holds it.
    /// </summary>
    private static readonly MethodInfo? handOver = typeof(AsyncTaskMethodBuilder<>).GetMethods(Declared).SingleOrDefault(method =>
        method is { Name: "AwaitUnsafeOnCompleted", IsStatic: true } && method.GetGenericArguments().Length == 1 &&
        method.GetParameters() is [_, { ParameterType: var boxed }] && boxed.Name == "IAsyncStateMachineBox");

    /// <summary>What a method that returns no result keeps in its builder's task.</summary>
    private static readonly Type? noResult = typeof(Task).Assembly.GetType("System.Threading.Tasks.VoidTaskResult");

    /// <summary>
    /// Compiles the boxes and awaiters' steps of those of these types that keep an async method's state, where they are
    /// compiled only at run time; passes over every other type.
    /// </summary>
    public static void Prepare(IEnumerable<Type> types, CancellationToken stopping = default)
    {
        if (box == null || handOver == null || noResult == null)
            return;
        foreach (var machine in types.Where(IsStateMachine))
        {
            if (stopping.IsCancellationRequested)
                return;
            if (Closed(machine) is not { } closed || Result(closed) is not { } result)
                continue;
            if (!result.IsValueType || closed.IsGenericType)
                Compile(box.MakeGenericType(result, closed));
            var step = (MethodInfo)MethodBase.GetMethodFromHandle(
                handOver.MethodHandle, typeof(AsyncTaskMethodBuilder<>).MakeGenericType(result).TypeHandle)!;
            foreach (var awaiter in Awaiters(closed))
                Compile(step.MakeGenericMethod(awaiter));
        }
    }

    /// <summary>What the compiler makes of an async method; of a lambda's too, which it doesn't mark as its own.</summary>
    private static bool IsStateMachine(Type type) => type.IsValueType && typeof(IAsyncStateMachine).IsAssignableFrom(type);

    /// <summary>
    /// The state of a generic method over objects (or over the class that a type must derive from), whose code is shared by
    /// every instance over objects; the state of any other as it is; null where it can't be made.
    /// </summary>
    private static Type? Closed(Type machine)
    {
        try
        {
            if (machine.IsGenericTypeDefinition)
                return machine.MakeGenericType([.. machine.GetGenericArguments().Select(Shared)]);
            return machine.ContainsGenericParameters ? null : machine;
        }
        catch (ArgumentException)
        {
            // A generic method whose types can be neither objects nor the class that they must derive from.
            return null;
        }
    }

    /// <summary>A class that a generic method's type may be, which shares its code with every other.</summary>
    private static Type Shared(Type parameter) => parameter.GetGenericParameterConstraints()
        .FirstOrDefault(type => type.IsClass && !type.ContainsGenericParameters) ?? typeof(object);

    /// <summary>The result that the method's builder keeps, as the builders' shared step knows it; null for none known.</summary>
    private static Type? Result(Type machine)
    {
        var builder = machine.GetField("<>t__builder", Declared)?.FieldType;
        if (builder == null)
            return null;
        if (builder.IsGenericType)
        {
            var definition = builder.GetGenericTypeDefinition();
            return definition == typeof(AsyncTaskMethodBuilder<>) || definition == typeof(AsyncValueTaskMethodBuilder<>)
                ? builder.GetGenericArguments()[0]
                : null;
        }
        return builder == typeof(AsyncTaskMethodBuilder) || builder == typeof(AsyncVoidMethodBuilder) ||
            builder == typeof(AsyncValueTaskMethodBuilder)
            ? noResult
            : null;
    }

    /// <summary>The awaiters that the method keeps while it waits, one field for each kind.</summary>
    private static IEnumerable<Type> Awaiters(Type machine) => machine.GetFields(Declared)
        .Where(field => field.Name.StartsWith("<>u__", StringComparison.Ordinal) && field.FieldType.IsValueType)
        .Select(field => field.FieldType)
        .Where(awaiter => typeof(ICriticalNotifyCompletion).IsAssignableFrom(awaiter))
        .Distinct();

    private static void Compile(Type boxed)
    {
        RuntimeHelpers.RunClassConstructor(boxed.TypeHandle);
        foreach (var method in boxed.GetMethods(Declared).Concat<MethodBase>(boxed.GetConstructors(Declared)))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters)
                Compile(method);
        }
    }

    private static void Compile(MethodBase method)
    {
        // A virtual method that nothing has called or asked the address of yet, such as the box's MoveNext, is passed over
        // by PrepareMethod without a word; asking its address first makes PrepareMethod compile it.
        _ = method.MethodHandle.GetFunctionPointer();
        RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
