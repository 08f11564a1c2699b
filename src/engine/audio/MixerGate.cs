using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.Arm;
using System.Runtime.Intrinsics.X86;

namespace Orbtrail.Engine;

/// <summary>
/// Guards the channels between the threads that play sounds and the one that mixes them. It is held for moments only, and a
/// thread that finds it held spins until it is free: taking it calls nothing in the runtime, which can keep a caller waiting
/// for far longer while it compiles other code.
/// </summary>
internal sealed class MixerGate
{
    /// <summary>About a tenth of a millisecond. A holder that takes longer has lost its processor, and gets it back sooner
    /// from a waiter that lets its own go.</summary>
    private const int Spins = 2000;

    /// <summary>
    /// A real-time waiter that yields gives way only to other real-time threads; if the holder waits for the waiter's own
    /// processor, only sleeping lets it have it.
    /// </summary>
    private const int YieldingSpins = 2 * Spins;

    private int held;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Scope Enter()
    {
        if (Interlocked.CompareExchange(ref held, 1, 0) != 0)
            WaitForTurn();
        return new Scope(this);
    }

    /// <summary>
    /// Takes the gate and lets it go the way a waiter does. The wait is compiled when it is first called, and not ahead
    /// with the game's code, so the mixer's rehearsal calls it before any thread finds the gate held.
    /// </summary>
    public void Rehearse()
    {
        WaitForTurn();
        Volatile.Write(ref held, 0);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void WaitForTurn()
    {
        for (var spins = 0; Volatile.Read(ref held) != 0 || Interlocked.CompareExchange(ref held, 1, 0) != 0; spins++)
        {
            if (spins >= YieldingSpins)
            {
                // Reached only while a holder has lost its processor, which the frame would wait for anyway.
#pragma warning disable RS0030
                Thread.Sleep(1);
#pragma warning restore RS0030
            }
            else if (spins >= Spins)
                Thread.Yield();
            else if (X86Base.IsSupported)
                X86Base.Pause();
            else if (ArmBase.IsSupported)
                ArmBase.Yield();
        }
    }

    /// <summary>Holds the gate until it is disposed.</summary>
    public readonly ref struct Scope(MixerGate gate)
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Dispose() => Volatile.Write(ref gate.held, 0);
    }
}
