using System.Runtime.InteropServices;

namespace Norvane.Lab;

/// <summary>
/// Keeps every page that the bench's process has touched in memory. Builds beside a bench read and write files enough to push
/// the game's code and the drawing library's out of memory, and a frame that meets such a page waits for the disk to read it
/// back, a wait that the machine adds and that no clock kept for the thread shows.
/// </summary>
internal static class Residence
{
    private const int Current = 1;
    private const int Future = 2;
    private const int OnFault = 4;

    /// <summary>Asks the system to keep the pages, once touched; answers whether it agreed, which a user without the right to
    /// lock memory is refused.</summary>
    public static bool KeepTouchedPages()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            return LockAll(Current | Future | OnFault) == 0;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "mlockall")]
    private static extern int LockAll(int flags);
}
