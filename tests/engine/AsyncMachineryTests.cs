/*
 * Counts the methods that the JIT compiles when an async method first waits and when it resumes,
 * and compares methods whose state types went through AsyncMachinery.Prepare with twins that did
 * not. The test prepares the chosen types, runs Warm to compile what all share, then passes each
 * pair through CompiledOnFirstWait. That order matters, and so does measuring a method only once:
 * compiled code stays for the life of the process, so a second run would count too little.
 */
using System.Reflection;
using System.Runtime;

namespace Orbtrail.Tests;

public sealed class AsyncMachineryTests
{
    [Fact]
    public void A_prepared_method_compiles_nothing_when_it_resumes_and_less_when_it_first_waits()
    {
        // A lambda's method is kept in a class of what it captures, within the class that declares it.
        AsyncMachinery.Prepare(typeof(Replies).Assembly.GetTypes().Where(type =>
            type.FullName!.StartsWith(typeof(Replies).FullName!, StringComparison.Ordinal) &&
            type.Name.Contains("<Prepared", StringComparison.Ordinal)));

        // What every such method shares is compiled once, before either is measured.
        _ = CompiledOnFirstWait(Replies.Warm);
        foreach (var (prepared, alone) in new (Func<Task<string>, Task<string>>, Func<Task<string>, Task<string>>)[]
        {
            (Replies.Prepared, Replies.Alone),
            (Replies.PreparedEcho, Replies.AloneEcho),
            (Replies.PreparedLambda, Replies.AloneLambda),
            (reply => Replies.PreparedOfTask(reply), reply => Replies.AloneOfTask(reply)),
        })
        {
            // The prepared method runs first, so whatever the pair still shares is counted against
            // it and can't flatter it.
            var (fewer, more) = (CompiledOnFirstWait(prepared), CompiledOnFirstWait(alone));
            Assert.True(
                fewer.Waiting < more.Waiting,
                $"{prepared.Method.Name} compiled {fewer.Waiting} methods to wait, {alone.Method.Name} {more.Waiting}");
            // Without this, the zero expected of the prepared method would prove nothing.
            Assert.True(more.Resuming > 0, $"{alone.Method.Name} compiled nothing to resume");
            Assert.True(fewer.Resuming == 0, $"{prepared.Method.Name} compiled {fewer.Resuming} methods to resume");
        }
    }

    /// <summary>
    /// Nothing is asserted: the test passes if Prepare throws nothing for a static class, a
    /// primitive, an open generic type and an ordinary class.
    /// </summary>
    [Fact]
    public void Types_that_keep_no_async_state_are_passed_over() =>
        AsyncMachinery.Prepare([typeof(Replies), typeof(int), typeof(List<>), typeof(AsyncMachineryTests)]);

    /// <summary>
    /// How many methods were compiled from the call until the method waited, and from the reply until it had finished, on
    /// a thread of its own, where the reply resumes it at once.
    /// </summary>
    private static (long Waiting, long Resuming) CompiledOnFirstWait(Func<Task<string>, Task<string>> method)
    {
        var (waiting, resuming, answered) = (0L, 0L, (Task<string>?)null);
        var caller = new Thread(() =>
        {
            // Made without the option to run continuations asynchronously, so SetResult resumes
            // the method on this very thread, whose count is read. A new thread also has no
            // synchronization context that would send the continuation elsewhere.
            var reply = new TaskCompletionSource<string>();
            var before = JitInfo.GetCompiledMethodCount(currentThread: true);
            // The reply is still open, so the call returns at the method's first await.
            answered = method(reply.Task);
            var waited = JitInfo.GetCompiledMethodCount(currentThread: true);
            // Returns only after the rest of the method has run, so the next count takes in the
            // whole resumption.
            reply.SetResult("seven");
            (waiting, resuming) = (waited - before, JitInfo.GetCompiledMethodCount(currentThread: true) - waited);
        });
        caller.Start();
        caller.Join();
        // Had the method resumed on another thread, it might be unfinished here and its
        // compilations would be missing from the count.
        Assert.True(answered!.IsCompletedSuccessfully);
        Assert.Equal("SEVEN", answered.GetAwaiter().GetResult());
        return (waiting, resuming);
    }

    /// <summary>Methods alike but for their names, which resume on the thread that answers them.</summary>
    private static class Replies
    {
        /// <summary>
        /// Goes through Upper so that the Echo pair finds it compiled already.
        /// </summary>
        public static async Task<string> Warm(Task<string> reply) => Upper(await reply.ConfigureAwait(false));

        /// <summary>
        /// The name puts a method on its side: the test prepares the types whose name contains
        /// "&lt;Prepared", so a twin's name must not begin that way.
        /// </summary>
        public static async Task<string> Prepared(Task<string> reply) => (await reply.ConfigureAwait(false)).ToUpperInvariant();

        public static async Task<string> Alone(Task<string> reply) => (await reply.ConfigureAwait(false)).ToUpperInvariant();

        public static async Task<T> PreparedEcho<T>(Task<T> reply) => Upper(await reply.ConfigureAwait(false));

        public static async Task<T> AloneEcho<T>(Task<T> reply) => Upper(await reply.ConfigureAwait(false));

        /// <summary>
        /// T is the task's own type here, not that of its result, so the generic state differs from
        /// that of the Echo pair.
        /// </summary>
        public static async Task<string> PreparedOfTask<T>(T reply)
            where T : Task<string> => (await reply.ConfigureAwait(false)).ToUpperInvariant();

        public static async Task<string> AloneOfTask<T>(T reply)
            where T : Task<string> => (await reply.ConfigureAwait(false)).ToUpperInvariant();

        /// <summary>
        /// Only the lambda is async, and it captures the reply, so its state type lies a level
        /// deeper than the others.
        /// </summary>
        public static Task<string> PreparedLambda(Task<string> reply) =>
            Call(async () => (await reply.ConfigureAwait(false)).ToUpperInvariant());

        public static Task<string> AloneLambda(Task<string> reply) =>
            Call(async () => (await reply.ConfigureAwait(false)).ToUpperInvariant());

        private static Task<string> Call(Func<Task<string>> method) => method();

        /// <summary>
        /// The cast goes by way of object because C# has no direct conversion from string to T; a
        /// value that is no string comes back unchanged.
        /// </summary>
        private static T Upper<T>(T value) => value is string text ? (T)(object)text.ToUpperInvariant() : value;
    }
}
