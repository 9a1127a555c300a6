using System.Runtime.InteropServices;

namespace Norvane.Lab.Soak;

/// <summary>What native code has allocated and not freed. The resident size would also count freed pages and compiled code.</summary>
internal static class NativeHeap
{
    /// <summary>Not a number where the C library does not tell.</summary>
    public static double BytesInUse =>
        NativeLibrary.TryLoad("libc.so.6", out var library) && NativeLibrary.TryGetExport(library, "mallinfo2", out var export)
        && Marshal.GetDelegateForFunctionPointer<ReadTotals>(export)() is var totals
            ? totals.Mapped + totals.Allocated
            : double.NaN;

    /// <summary>Hands back what the C library keeps of freed memory, so that the resident size counts only what is in use.</summary>
    public static void GiveBackFreed()
    {
        if (NativeLibrary.TryLoad("libc.so.6", out var library) && NativeLibrary.TryGetExport(library, "malloc_trim", out var export))
            Marshal.GetDelegateForFunctionPointer<Trim>(export)(0);
    }

    private delegate Totals ReadTotals();

    private delegate int Trim(nuint keep);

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
