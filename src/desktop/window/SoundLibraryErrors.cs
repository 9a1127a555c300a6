using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Norvane.Desktop;

/// <summary>Quiets the Linux sound library, which otherwise prints eight lines of its own for what the game says in one.</summary>
internal static unsafe class SoundLibraryErrors
{
    private const string Library = "libasound.so.2";

    /// <summary>Must come before the sound device is looked for. The library stays loaded, as it keeps calling the handler.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var library))
            return;
        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            _ = ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    /// <summary>The library declares its handler with a variable list of arguments, which a handler that reads none may leave.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
