using System.Runtime.InteropServices;
using Raylib_cs;

namespace BrawlTour.Rendering;

/// <summary>
/// Turns a depth texture into one the GPU compares while it samples, blending the four nearest results:
/// a soft shadow edge in one read. Raylib has no call for it, so it goes to OpenGL itself (a function of
/// OpenGL 1.0, which every OpenGL library exports).
/// </summary>
internal static class DepthCompare
{
    private const int Texture2D = 0x0DE1;
    private const int CompareMode = 0x884C;
    private const int CompareRefToTexture = 0x884E;
    private const int CompareFunc = 0x884D;
    private const int LessOrEqual = 0x0203;
    private const int MinFilter = 0x2801;
    private const int MagFilter = 0x2800;
    private const int Linear = 0x2601;

    /// <returns>False when the OpenGL library cannot be reached; the texture is left as it was.</returns>
    public static bool Enable(uint texture)
    {
        Rlgl.EnableTexture(texture);
        try
        {
            Parameter(CompareMode, CompareRefToTexture);
            Parameter(CompareFunc, LessOrEqual);
            Parameter(MinFilter, Linear);
            Parameter(MagFilter, Linear);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        finally
        {
            Rlgl.DisableTexture();
        }
    }

    private static void Parameter(int name, int value)
    {
        if (OperatingSystem.IsWindows()) WindowsParameter(Texture2D, name, value);
        else PosixParameter(Texture2D, name, value);
    }

    [DllImport("libGL.so.1", EntryPoint = "glTexParameteri")]
    private static extern void PosixParameter(int target, int name, int value);

    [DllImport("opengl32", EntryPoint = "glTexParameteri")]
    private static extern void WindowsParameter(int target, int name, int value);
}
