using BrawlTour.Engine.Storage;
using BrawlTour.Game.Progress;
using EngineScene = BrawlTour.Engine.SceneGraph.Scene;

namespace BrawlTour.Composition;

/// <summary>What a scene builder gets: the scene to fill and the shared services, and what the player must be told at start.</summary>
public sealed record SceneContext(EngineScene Scene, DataStorage Storage, Resources Resources, bool Headless, string? Notice = null);
