using System.Numerics;
using BrawlTour.Engine.Effects;
using BrawlTour.Rendering;
using Raylib_cs;

namespace BrawlTour.Ui;

public sealed partial class CanvasRenderer
{
    // Particles of an effect on the canvas: each a round dot (or the effect's picture) at its place in
    // canvas units, sized in canvas units, additive ones glowing over what lies below.
    private void DrawParticles(ParticleEffect effect)
    {
        var settings = effect.Settings;
        var texture = settings.Sprite is { } sprite ? textureOf(sprite) : default;
        var dots = texture.Id == 0;
        if (dots) texture = Discs;
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        // A picture drawn at run time lies upside down in its texture.
        if (settings.Sprite is { AssetPath: null } && !dots) source = new Rectangle(0, texture.Height, texture.Width, -texture.Height);
        var additive = settings.Blend == ParticleBlend.Additive;
        if (additive) Raylib.BeginBlendMode(BlendMode.Additive);
        foreach (ref readonly var p in effect.Particles)
        {
            if (p.Color.A <= 0f || p.Size <= 0f) continue;
            var at = mapping.ToScreen(new Vector2(p.Position.X, p.Position.Y));
            var size = p.Size * mapping.Scale;
            var rect = new Rectangle(at.X - size * 0.5f, at.Y - size * 0.5f, size, size);
            Raylib.DrawTexturePro(texture, dots ? DiscFor(size) : source, rect, Vector2.Zero, 0f, ColorBytes.ToRaylib(p.Color));
        }
        if (additive) Raylib.EndBlendMode();
    }
}
