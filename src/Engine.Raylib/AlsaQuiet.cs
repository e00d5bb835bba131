using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// ALSA prints a dozen lines of its own to stderr when a machine has no sound card. The audio
/// device already says "no sound" once in the log, so ALSA's own reporter is switched off before
/// the device opens. Nothing happens where ALSA is not installed.
/// </summary>
internal static unsafe class AlsaQuiet
{
    private static bool _done;

    internal static void Apply()
    {
        if (_done || !OperatingSystem.IsLinux())
        {
            return;
        }

        _done = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out IntPtr lib) || !NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out IntPtr setHandler))
        {
            return;
        }

        // The handler is variadic in C; ours reads none of the extra arguments, which is safe.
        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>, int>)setHandler;
        set(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Ignore(IntPtr file, int line, IntPtr function, int err, IntPtr format)
    {
    }
}
