using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace RescueHero.Desktop;

/// <summary>
/// The ALSA library prints a few dozen lines of its configuration errors to stderr while the sound backend
/// looks for a card on a machine without one. Its error handler is replaced by one that says nothing, so
/// the one line that matters ("no sound device") stands alone. Without the library there is nothing to quiet.
/// </summary>
internal static unsafe class QuietAlsa
{
    [DllImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static extern int SetErrorHandler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);

    public static void Install()
    {
        try
        {
            SetErrorHandler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA: the sound backend will not use it either.
        }
    }

    // The real handler takes printf-style arguments after these; they are never read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format) { }
}
