/*
 * Draws the particles of a draw list as textured quads in world space, under the view and
 * projection matrices the caller has set. LoadParticles makes the shared disc texture once, before
 * any drawing, and Dispose unloads it. DrawParticles walks the effects once per blend mode and
 * hands each matching particle to Billboard, which emits four corners through Vertex. Depth writes
 * are left to the caller, which turns them off around the call.
 */
using System.Numerics;
using Raylib_cs;
using BrawlTour.Engine.Effects;
using BrawlTour.Engine.Rendering;

namespace BrawlTour.Rendering;

// Particles as camera-facing quads of a soft disc, alpha-blended ones first, then the additive glows.
internal sealed unsafe partial class SceneRenderer
{
    private Texture2D particleDisc;

    private void LoadParticles()
    {
        // Small and bilinear: large soft particles are magnified anyway, and mipmaps cost a software renderer dearly.
        var image = Raylib.GenImageGradientRadial(32, 32, 0f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        particleDisc = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(particleDisc, TextureFilter.Bilinear);
    }

    private void DrawParticles(DrawList list, Vector3 eye, Quaternion rotation)
    {
        var effects = list.Effects;
        if (effects.Count == 0) return;
        // The camera's axes in world space, worked out once for all quads; the camera looks down
        // its own negative Z.
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var forward = Vector3.Transform(-Vector3.UnitZ, rotation);
        // Stretched quads wind the other way round from plain ones, since forward cross axis
        // points opposite to up when axis is right; culling would drop one kind.
        Rlgl.DisableBackfaceCulling();
        for (var pass = 0; pass < 2; pass++)
        {
            var blend = pass == 0 ? ParticleBlend.Alpha : ParticleBlend.Additive;
            Raylib.BeginBlendMode(blend == ParticleBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
            Rlgl.SetTexture(particleDisc.Id);
            Rlgl.Begin(Quads);
            for (var i = 0; i < effects.Count; i++)
            {
                var settings = effects[i].Settings;
                if (settings.Blend != blend) continue;
                foreach (ref readonly var p in effects[i].Particles)
                    Billboard(p, settings.Stretch, right, up, forward);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
            // Rlgl flushes waiting quads when the blend mode changes, so the additive ones are
            // drawn before culling comes back.
            Raylib.EndBlendMode();
        }
        Rlgl.EnableBackfaceCulling();
    }

    private static void Billboard(in Particle p, float stretch, Vector3 right, Vector3 up, Vector3 forward)
    {
        var half = p.Size * 0.5f;
        var a = right * half;
        var b = up * half;
        if (stretch > 0f)
        {
            // Sparks: long along their motion as seen by the camera, thin across it.
            var across = p.Velocity - forward * Vector3.Dot(p.Velocity, forward);
            var length = across.Length();
            // A spark flying straight at or away from the camera has no direction across the view
            // to divide by, and stays a plain disc.
            if (length > 1e-4f)
            {
                var axis = across / length;
                // Size 0.2, stretch 0.1 and speed 4 across the view give a half length of 0.1 +
                // 0.2 = 0.3, half width 0.1. MovingBox repeats this reach with the full speed, so
                // a longer quad here needs a larger box there.
                a = axis * (half + length * stretch * 0.5f);
                b = Vector3.Cross(forward, axis) * half;
            }
        }
        var c = p.Color;
        Rlgl.Color4ub(ColorBytes.Of(c.R), ColorBytes.Of(c.G), ColorBytes.Of(c.B), ColorBytes.Of(c.A));
        Vertex(p.Position - a - b, 0f, 1f);
        Vertex(p.Position + a - b, 1f, 1f);
        Vertex(p.Position + a + b, 1f, 0f);
        Vertex(p.Position - a + b, 0f, 0f);
    }

    private static void Vertex(Vector3 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }
}
