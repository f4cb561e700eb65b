using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Pawfathom.Platform.Diagnostics;
using Raylib_cs;

namespace Pawfathom.Desktop.Windowing;

/// <summary>Sends raylib's own messages into the game's log.</summary>
public static unsafe class RaylibLog
{
    /// <summary>
    /// Messages raylib writes before this call do not reach the game's log, so it belongs ahead of
    /// opening the window.
    /// </summary>
    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        try
        {
            string message = "raylib: " + Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
            var logLevel = (TraceLogLevel)level;
            if (message.Contains("Failed to package character", StringComparison.Ordinal))
            {
                // The glyph atlas was too small: letters would be missing on screen.
                Log.Error(message);
            }
            else if (logLevel >= TraceLogLevel.Error)
            {
                Log.Error(message);
            }
            else if (logLevel == TraceLogLevel.Warning && message.StartsWith("raylib: AUDIO:", StringComparison.Ordinal))
            {
                // The audio device says for itself, in one line, that the game runs silently.
                Log.Debug(message);
            }
            else if (logLevel == TraceLogLevel.Warning)
            {
                Log.Warning(message);
            }
            else
            {
                Log.Info(message);
            }
        }
        catch (Exception e)
        {
            // Nothing may escape into native code.
            Console.Error.WriteLine($"raylib log line lost: {e.Message}");
        }
    }
}
