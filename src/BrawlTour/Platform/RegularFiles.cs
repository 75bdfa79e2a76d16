using System.Runtime.InteropServices;

namespace BrawlTour.Platform;

/// <summary>
/// Whether a path names a regular file, found without opening it: opening a named pipe waits for a writer, and
/// a device never ends. .NET says neither, so on Linux the file's type comes from statx, whose layout is the same
/// on every architecture.
/// </summary>
internal static partial class RegularFiles
{
    private const int AtFdCwd = -100;
    private const uint StatxType = 0x1;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int Regular = 0x8000;
    private const int Directory = 0x4000;

    /// <summary>Null for a regular file; else what the path is, said in a few words.</summary>
    public static string? Problem(string _path)
    {
        if (System.IO.Directory.Exists(_path)) return "it is a folder";
        if (!File.Exists(_path)) return "there is no such file";
        if (!OperatingSystem.IsLinux()) return null;
        var status = new byte[256];
        if (statx(AtFdCwd, _path, 0, StatxType, status) != 0) return null;
        return (BitConverter.ToUInt16(status, ModeOffset) & TypeMask) switch
        {
            Regular => null,
            Directory => "it is a folder",
            _ => "it is not a regular file (a pipe, a device or a socket)",
        };
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int _dirfd, string _path, int _flags, uint _mask, byte[] _status);
}
