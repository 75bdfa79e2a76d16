using System.Numerics;
using Raylib_cs;
using BrawlTour.Engine.Rendering;

namespace BrawlTour.Rendering;

/// <summary>One variant of the scene's lit shader (with or without a picture) and its uniform locations, looked up once.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly int surfaceColor, emission, lit, toLight, lightColor, ambient, skyFill, groundFill, fogColor, fogRange,
        cameraPosition, floorHeight, floorKept;

    private Surface? lastSurface;

    public LitShader(bool textured)
    {
        Textured = textured;
        var (vertex, fragment) = ShaderSources.Lit(textured);
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        surfaceColor = ShaderLocation.Of(Shader, "surfaceColor"u8);
        emission = ShaderLocation.Of(Shader, "emission"u8);
        lit = ShaderLocation.Of(Shader, "lit"u8);
        toLight = ShaderLocation.Of(Shader, "toLight"u8);
        lightColor = ShaderLocation.Of(Shader, "lightColor"u8);
        ambient = ShaderLocation.Of(Shader, "ambientColor"u8);
        skyFill = ShaderLocation.Of(Shader, "skyFill"u8);
        groundFill = ShaderLocation.Of(Shader, "groundFill"u8);
        fogColor = ShaderLocation.Of(Shader, "fogColor"u8);
        fogRange = ShaderLocation.Of(Shader, "fogRange"u8);
        cameraPosition = ShaderLocation.Of(Shader, "cameraPosition"u8);
        floorHeight = ShaderLocation.Of(Shader, "floorHeight"u8);
        floorKept = ShaderLocation.Of(Shader, "floorKept"u8);
        Mvp = ShaderLocation.Of(Shader, "mvp"u8);
        Model = ShaderLocation.Of(Shader, "matModel"u8);
        NormalMatrix = ShaderLocation.Of(Shader, "matNormal"u8);
        // The surface's picture on texture unit 0, for good.
        Raylib.SetShaderValue(Shader, ShaderLocation.Of(Shader, "texture0"u8), 0, ShaderUniformDataType.Int);
    }

    public bool Textured { get; }

    public int Mvp { get; }

    public int Model { get; }

    public int NormalMatrix { get; }

    public Shader Shader { get; }

    /// <summary>Raylib falls back to its default shader when ours does not compile; that one lacks our uniforms.</summary>
    public bool IsValid => Shader.Id != Rlgl.GetShaderIdDefault() && surfaceColor >= 0;

    /// <param name="floorLightKept">How much light a shadow leaves the floor, kept in the floor's alpha for the shadows drawn over it; one for a view without shadows.</param>
    public void SetEnvironment(SkyBoxMaterial? e, Vector3 camera, float floorLightKept)
    {
        var light = e?.LightDirection ?? Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));
        Set(toLight, -light);
        Set(lightColor, Rgb(e?.LightColor ?? Engine.Color.White) * (e?.LightIntensity ?? 1f));
        Set(ambient, Rgb(e?.AmbientColor ?? new Engine.Color(0.2f, 0.2f, 0.2f)));
        Set(skyFill, Rgb(e?.SkyFillColor ?? new Engine.Color(0.2f, 0.2f, 0.25f)));
        Set(groundFill, Rgb(e?.GroundFillColor ?? new Engine.Color(0.1f, 0.1f, 0.1f)));
        Set(fogColor, Rgb(e?.FogColor ?? Engine.Color.Black));
        Set(fogRange, new Vector2(e?.FogStart ?? 0f, e?.FogEnd ?? 0f));
        Set(cameraPosition, camera);
        Set(floorHeight, e?.ShadowCenter.Y ?? 0f);
        Set(floorKept, floorLightKept);
    }

    /// <summary>Forgets the last surface, so the next one is sent in full; at the start of each pass.</summary>
    public void BeginSurfaces() => lastSurface = null;

    /// <summary>
    /// The material's uniforms, sent only when they differ from the last surface drawn (parts of one body
    /// share colours). The shader must be bound already, as in a <see cref="MeshPass"/>.
    /// </summary>
    public void SetSurface(Engine.Rendering.Material m)
    {
        var c = m.BaseColor * m.Color;
        SetSurface(new Vector4(c.R, c.G, c.B, c.A), m.Emission, m.Unlit);
    }

    public void SetSurface(Vector4 color, float emissionAmount, bool unlit)
    {
        var surface = new Surface(color, emissionAmount, unlit ? 0f : 1f);
        if (surface == lastSurface) return;
        lastSurface = surface;
        Uniform(surfaceColor, surface.Color, ShaderUniformDataType.Vec4);
        Uniform(emission, surface.Emission, ShaderUniformDataType.Float);
        Uniform(lit, surface.Lit, ShaderUniformDataType.Float);
    }

    private static void Uniform<T>(int location, T value, ShaderUniformDataType type) where T : unmanaged =>
        Rlgl.SetUniform(location, &value, (int)type, 1);

    private readonly record struct Surface(Vector4 Color, float Emission, float Lit);

    public void Dispose() => Raylib.UnloadShader(Shader);

    private static Vector3 Rgb(Engine.Color c) => new(c.R, c.G, c.B);

    private void Set(int location, float value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);

    private void Set(int location, Vector2 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec2);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
}
