using Raylib_cs;

namespace BrawlTour.Rendering;

/// <summary>Looks up a uniform by a UTF-8 literal name ("name"u8), so no string is marshalled for it.</summary>
internal static unsafe class ShaderLocation
{
    public static int Of(Shader shader, ReadOnlySpan<byte> name)
    {
        fixed (byte* p = name) return Raylib.GetShaderLocation(shader, (sbyte*)p);
    }
}
