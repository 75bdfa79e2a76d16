using BrawlTour.Engine.Animation;
using BrawlTour.Engine.Effects;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Content.Fighters;

/// <summary>What a fighter's object is made of, for wiring its components.</summary>
public sealed record FighterParts(
    SceneObject Root,
    Animator Animator,
    SceneObject[] Skins,
    SceneObject[] LeftHandWeapons,
    SceneObject[] RightHandWeapons,
    ParticleEffect LeftFistCharge,
    ParticleEffect RightFistCharge,
    IReadOnlyDictionary<PartSysType, ParticleEffect> Effects);
