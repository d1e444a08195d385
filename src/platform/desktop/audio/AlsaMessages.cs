using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vurn.Desktop;

/// <summary>Keeps Linux's sound library from printing a screenful of its own when it finds no device.</summary>
internal static unsafe class AlsaMessages
{
    public static void Silence()
    {
        // Never freed: the handler would be forgotten when SDL lets go of the library.
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out nint library))
            return;

        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
    }

    // The real handler takes a format and its arguments, which under this calling convention may be left unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore()
    {
    }
}
