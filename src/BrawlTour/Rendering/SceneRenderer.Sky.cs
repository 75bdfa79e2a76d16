using System.Numerics;
using Raylib_cs;
using BrawlTour.Engine.Rendering;

namespace BrawlTour.Rendering;

// The sky: one quad over the camera's view, coloured per pixel from the direction it looks.
internal sealed unsafe partial class SceneRenderer
{
    private const int Quads = 0x0007;

    private Shader skyShader;
    private int skyInverse, skyViewport, skyCamera, skyTop, skyHorizon, skyBottom, skyCurve, skyToLight, skyLight, skySun;

    private void LoadSky()
    {
        skyShader = Raylib.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        skyInverse = SkyLocation("inverseViewProjection"u8);
        skyViewport = SkyLocation("viewport"u8);
        skyCamera = SkyLocation("cameraPosition"u8);
        skyTop = SkyLocation("skyTop"u8);
        skyHorizon = SkyLocation("skyHorizon"u8);
        skyBottom = SkyLocation("skyBottom"u8);
        skyCurve = SkyLocation("skyCurve"u8);
        skyToLight = SkyLocation("toLight"u8);
        skyLight = SkyLocation("lightColor"u8);
        skySun = SkyLocation("sunSize"u8);
    }

    private void DrawSky(SceneEnvironment? env, Vector3 eye, Matrix4x4 view, Matrix4x4 projection, int x, int y, int w, int h)
    {
        env ??= fallbackSky;
        Raylib.SetShaderValueMatrix(skyShader, skyInverse, Raymath.MatrixInvert(Raymath.MatrixMultiply(view, projection)));
        Raylib.SetShaderValue(skyShader, skyViewport, new Vector4(x, y, w, h), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(skyShader, skyCamera, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(skyShader, skyTop, Rgb(env.SkyTop), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(skyShader, skyHorizon, Rgb(env.SkyHorizon), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(skyShader, skyBottom, Rgb(env.SkyBottom), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(skyShader, skyCurve, env.SkyCurve, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(skyShader, skyToLight, -env.LightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(skyShader, skyLight, Rgb(env.LightColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(skyShader, skySun, env.SunSize, ShaderUniformDataType.Float);

        var savedProjection = Rlgl.GetMatrixProjection();
        var savedView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Raylib.BeginShaderMode(skyShader);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex3f(-1f, -1f, 0f);
        Rlgl.Vertex3f(1f, -1f, 0f);
        Rlgl.Vertex3f(1f, 1f, 0f);
        Rlgl.Vertex3f(-1f, 1f, 0f);
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedView);
    }

    private static Vector3 Rgb(Engine.Color c) => new(c.R, c.G, c.B);

    private int SkyLocation(ReadOnlySpan<byte> name)
    {
        fixed (byte* p = name) return Raylib.GetShaderLocation(skyShader, (sbyte*)p);
    }
}
