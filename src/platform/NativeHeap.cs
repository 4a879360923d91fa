namespace Vantorq.Platform;

/// <summary>What the native allocator is asked to do between two scenes, as set by the host.</summary>
public static class NativeHeap
{
    /// <summary>Returns the free pages that lie amid live blocks, which an allocator otherwise keeps for itself.</summary>
    public static Action GiveBack { get; set; } = static () => { };
}
