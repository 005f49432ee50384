using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Hoopfire.Engine.Audio;

/// <summary>
/// Keeps ALSA's own error printing off the terminal: on a machine without a sound card, looking for a device makes
/// the library print some thirty lines to standard error. The game logs the missing device once itself.
/// </summary>
internal static unsafe class AlsaQuiet
{
    /// <summary>Replaces ALSA's error printer with one that prints nothing; does nothing where ALSA is missing.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA, so nothing of it to silence.
        }
    }

    [DllImport("libasound.so.2")]
    private static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);

    // ALSA declares the printer variadic; one that reads none of its arguments can ignore the extra ones.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
