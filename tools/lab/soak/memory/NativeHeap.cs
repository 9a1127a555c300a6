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

    private delegate Totals ReadTotals();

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
