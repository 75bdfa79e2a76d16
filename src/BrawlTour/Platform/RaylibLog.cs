using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using BrawlTour.Engine.Platform;

namespace BrawlTour.Platform;

/// <summary>Sends raylib's own messages to the game's log instead of the terminal.</summary>
internal static unsafe class RaylibLog
{
    // The glyph loader warns of every glyph taller than the font's size, such as '|'; the game's atlas packs
    // each glyph at its own size, so nothing is wrong.
    private const string TallGlyph = "FONT: Character [0x%08x] size is bigger than expected font size";

    private static bool canFormat = true;

    // Vendor, renderer and version.
    private static readonly string[] device = ["?", "?", "?"];

    public static void Install() => Raylib.SetTraceLogCallback(&Write);

    /// <summary>The OpenGL device as raylib described it when the window opened: what a bug report needs.</summary>
    public static string Device => $"{device[0]}, {device[1]}, OpenGL {device[2]}";

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* format, sbyte* args)
    {
        // Its routine lines come with every texture and mesh loaded: nothing is formatted for a debug line nobody keeps.
        var severity = (TraceLogLevel)level;
        // Formatted at most once: the arguments can be read once only.
        var line = severity == TraceLogLevel.Info ? KeepDevice(MemoryMarshal.CreateReadOnlySpanFromNullTerminated((byte*)format), format, args) : null;
        if (severity == TraceLogLevel.Warning) severity = Severity(severity, Marshal.PtrToStringUTF8((nint)format) ?? "");
        if (severity < TraceLogLevel.Warning && !Log.DebugEnabled) return;
        var message = "raylib: " + (line ?? Format(format, args));
        switch (severity)
        {
            case TraceLogLevel.Error or TraceLogLevel.Fatal:
                Log.Error(message);
                break;
            case TraceLogLevel.Warning:
                Log.Warning(message);
                break;
            case >= TraceLogLevel.Info:
                // Its routine lines (textures loaded, shaders compiled) would bury the game's own.
                Log.Debug(message);
                break;
        }
    }

    /// <summary>Keeps a value of raylib's lines on the OpenGL device, for the game's one line on them; the line when it was one.</summary>
    private static string? KeepDevice(ReadOnlySpan<byte> text, sbyte* format, sbyte* args)
    {
        var which = text.SequenceEqual("    > Vendor:   %s"u8) ? 0
            : text.SequenceEqual("    > Renderer: %s"u8) ? 1
            : text.SequenceEqual("    > Version:  %s"u8) ? 2
            : -1;
        if (which < 0) return null;
        var line = Format(format, args);
        device[which] = line[(line.IndexOf(':') + 1)..].Trim();
        return line;
    }

    /// <summary>How much a raylib message matters to the game: a routine warning counts as a routine line.</summary>
    internal static TraceLogLevel Severity(TraceLogLevel level, string format) =>
        level == TraceLogLevel.Warning && format == TallGlyph ? TraceLogLevel.Info : level;

    private static string Format(sbyte* format, sbyte* args)
    {
        if (canFormat)
        {
            try
            {
                const int size = 1024;
                var buffer = stackalloc byte[size];
                var n = OperatingSystem.IsWindows() ? WindowsFormat(buffer, size, format, args) : PosixFormat(buffer, size, format, args);
                if (n >= 0) return Marshal.PtrToStringUTF8((nint)buffer, Math.Min(n, size - 1));
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                canFormat = false;
            }
        }
        return Marshal.PtrToStringUTF8((nint)format) ?? "";
    }

    [DllImport("libc", EntryPoint = "vsnprintf", CallingConvention = CallingConvention.Cdecl)]
    private static extern int PosixFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);

    [DllImport("msvcrt", EntryPoint = "vsnprintf", CallingConvention = CallingConvention.Cdecl)]
    private static extern int WindowsFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
