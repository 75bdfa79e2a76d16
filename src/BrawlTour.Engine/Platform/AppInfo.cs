using System.Reflection;
using System.Runtime.InteropServices;

namespace BrawlTour.Engine.Platform;

/// <summary>The platform identifier and the application version.</summary>
public static class AppInfo
{
    /// <summary>
    /// Any system that is neither Windows nor macOS is reported as Linux.
    /// </summary>
    public static PlatformKind Platform { get; } =
        RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? PlatformKind.Windows
        : RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? PlatformKind.MacOS
        : PlatformKind.Linux;

    /// <summary>The entry assembly's informational version, such as "0.1.0".</summary>
    public static string Version { get; } = VersionOf(Assembly.GetEntryAssembly() ?? typeof(AppInfo).Assembly);

    /// <summary>An assembly's informational version; a test asks for the game's, as its entry assembly is the test runner.</summary>
    public static string VersionOf(Assembly assembly)
    {
        var info = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        return info ?? assembly.GetName().Version?.ToString(3) ?? "0.0.0";
    }
}
