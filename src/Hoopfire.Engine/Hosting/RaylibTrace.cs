using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hoopfire.Engine.Core;
using Raylib_cs;

namespace Hoopfire.Engine.Hosting;

/// <summary>
/// Sends raylib's own messages (warnings and errors; its chatter below that is dropped) to the game's log with
/// their level, instead of raylib printing them on standard output.
/// </summary>
public static unsafe class RaylibTrace
{
    private static Action<LogLevel, string>? sink;

    public static void RouteTo(Action<LogLevel, string> log)
    {
        sink = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    internal static LogLevel LevelOf(int raylibLevel) => (TraceLogLevel)raylibLevel switch
    {
        TraceLogLevel.Warning => LogLevel.Warning,
        TraceLogLevel.Error or TraceLogLevel.Fatal => LogLevel.Error,
        TraceLogLevel.Info => LogLevel.Info,
        _ => LogLevel.Debug,
    };

    // Called from native code: nothing may be thrown back into it.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        try
        {
            sink?.Invoke(LevelOf(level), "raylib: " + Logging.GetLogMessage((IntPtr)text, (IntPtr)args));
        }
        catch (Exception e)
        {
            Console.Error.WriteLine("raylib message lost: " + e.Message);
        }
    }
}
