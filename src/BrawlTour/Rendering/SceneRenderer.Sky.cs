using System.Numerics;
using Raylib_cs;
using BrawlTour.Engine.Rendering;

namespace BrawlTour.Rendering;

// The sky: one quad over the camera's view, coloured per pixel from the direction it looks.
internal sealed unsafe partial class SceneRenderer
{
    private const int Quads = 0x0007;
    private const int SkyRows = 24;
    private const int SkyColumns = 12;

    // The sky shader gives the bottom colour alone, with no sun, once a direction looks down by a quarter or
    // more; a cell whose four corners all do is that colour throughout.
    private const float GroundSlope = -0.25f;

    // A scene without an environment still gets a sky: the default one.
    private readonly SkyBoxMaterial fallbackSky = new();
    private Shader skyShader;
    private int skyForward, skyRight, skyUp, skyTop, skyHorizon, skyBottom, skyCurve, skyToLight, skyLight, skySun;

    private void LoadSky()
    {
        skyShader = Raylib.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        skyForward = ShaderLocation.Of(skyShader, "viewForward"u8);
        skyRight = ShaderLocation.Of(skyShader, "viewRight"u8);
        skyUp = ShaderLocation.Of(skyShader, "viewUp"u8);
        skyTop = ShaderLocation.Of(skyShader, "skyTop"u8);
        skyHorizon = ShaderLocation.Of(skyShader, "skyHorizon"u8);
        skyBottom = ShaderLocation.Of(skyShader, "skyBottom"u8);
        skyCurve = ShaderLocation.Of(skyShader, "skyCurve"u8);
        skyToLight = ShaderLocation.Of(skyShader, "toLight"u8);
        skyLight = ShaderLocation.Of(skyShader, "lightColor"u8);
        skySun = ShaderLocation.Of(skyShader, "sunSize"u8);
    }

    /// <summary>
    /// Drawn after the opaque meshes, at the far plane and behind them, so only the pixels the scene leaves
    /// open pay for the sky. Cells looking far enough down to be plain ground colour are left out: the view
    /// was cleared to that colour (<see cref="SkyClearColor"/>).
    /// </summary>
    private void DrawSky(SkyBoxMaterial? env, Quaternion rotation, in Lens lens)
    {
        env ??= fallbackSky;
        var tanY = MathF.Tan(lens.FieldOfView * 0.5f);
        var forward = Vector3.Transform(-Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation) * (tanY * lens.Aspect);
        var up = Vector3.Transform(Vector3.UnitY, rotation) * tanY;
        Raylib.SetShaderValue(skyShader, skyForward, forward, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(skyShader, skyRight, right, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(skyShader, skyUp, up, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(skyShader, skyTop, Rgb(env.SkyTop), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(skyShader, skyHorizon, Rgb(env.SkyHorizon), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(skyShader, skyBottom, Rgb(env.SkyBottom), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(skyShader, skyCurve, env.SkyCurve, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(skyShader, skyToLight, -env.LightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(skyShader, skyLight, Rgb(env.LightColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(skyShader, skySun, env.SunSize, ShaderUniformDataType.Float);

        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthMask();
        Raylib.BeginShaderMode(skyShader);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        for (var row = 0; row < SkyRows; row++)
        {
            float y0 = row * 2f / SkyRows - 1f, y1 = (row + 1) * 2f / SkyRows - 1f;
            for (var column = 0; column < SkyColumns; column++)
            {
                float x0 = column * 2f / SkyColumns - 1f, x1 = (column + 1) * 2f / SkyColumns - 1f;
                if (IsGround(forward, right, up, x0, x1, y0, y1)) continue;
                Corner(x0, y0);
                Corner(x1, y0);
                Corner(x1, y1);
                Corner(x0, y1);
            }
        }
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedView);
    }

    /// <summary>The colour the sky has wherever it looks down steeply: a view with a sky is cleared to it.</summary>
    private Raylib_cs.Color SkyClearColor(SkyBoxMaterial? env) => ColorBytes.ToRaylib((env ?? fallbackSky).SkyBottom.WithAlpha(1f));

    private static bool IsGround(Vector3 forward, Vector3 right, Vector3 up, float x0, float x1, float y0, float y1) =>
        Slope(forward, right, up, x0, y0) <= GroundSlope && Slope(forward, right, up, x1, y0) <= GroundSlope &&
        Slope(forward, right, up, x0, y1) <= GroundSlope && Slope(forward, right, up, x1, y1) <= GroundSlope;

    private static float Slope(Vector3 forward, Vector3 right, Vector3 up, float x, float y) =>
        Vector3.Normalize(forward + right * x + up * y).Y;

    // At depth 1, the far plane: the depth test (less or equal) keeps it behind whatever was drawn.
    private static void Corner(float x, float y)
    {
        Rlgl.TexCoord2f(x, y);
        Rlgl.Vertex3f(x, y, 1f);
    }

    private static Vector3 Rgb(Engine.Color c) => new(c.R, c.G, c.B);
}
