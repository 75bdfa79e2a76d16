/*
 * Selects how an effect's particles blend; ParticleSettings starts with Alpha.
 */
namespace BrawlTour.Engine.Effects;

public enum ParticleBlend
{
    Alpha,
    Additive,
}
