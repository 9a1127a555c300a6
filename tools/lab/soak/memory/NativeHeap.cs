using System.Runtime.InteropServices;

namespace Norvane.Lab.Soak;

/// <summary>What native code has allocated and not freed. The resident size would also count freed pages and compiled code.</summary>
internal static class NativeHeap
{
    /// <summary>The C library's setting for the size from which a block has pages of its own.</summary>
    private const int OwnPagesOption = -3;

    /// <summary>That size as the C library starts, before large blocks that are freed raise it.</summary>
    private const int OwnPagesFrom = 128 << 10;

    /// <summary>Not a number where the C library does not tell.</summary>
    public static double BytesInUse => Libc<ReadTotals>("mallinfo2")?.Invoke() is { } totals ? totals.Mapped + totals.Allocated : double.NaN;

    /// <summary>Hands back what the C library keeps of freed memory, so that the resident size counts only what is in use.</summary>
    public static void GiveBackFreed() => Libc<Trim>("malloc_trim")?.Invoke(0);

    /// <summary>
    /// Keeps giving every block from the C library's first size on pages of its own, which go back to the system as soon as it is
    /// freed. Otherwise the C library raises that size whenever such a block is freed, and the pixels of dropped rasters are carved out of
    /// its pools and freed into them, where how many pages stay resident depends on which threads painted and dropped them.
    /// </summary>
    public static void GiveLargeBlocksOwnPages() => Libc<SetOption>("mallopt")?.Invoke(OwnPagesOption, OwnPagesFrom);

    /// <summary>A function of the C library, or none where there is no such library or function.</summary>
    private static T? Libc<T>(string name) where T : Delegate =>
        NativeLibrary.TryLoad("libc.so.6", out var library) && NativeLibrary.TryGetExport(library, name, out var export)
            ? Marshal.GetDelegateForFunctionPointer<T>(export)
            : null;

    private delegate Totals ReadTotals();

    private delegate int Trim(nuint keep);

    private delegate int SetOption(int option, int value);

    /// <summary>Two of the ten counts that the C library reports.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 10 * sizeof(long))]
    private struct Totals
    {
        [FieldOffset(4 * sizeof(long))]
        public long Mapped;

        [FieldOffset(7 * sizeof(long))]
        public long Allocated;
    }
}
