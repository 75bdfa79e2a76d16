using BrawlTour.Scenes;

namespace BrawlTour.Composition;

/// <summary>The scenes the executable can build, by the name given to --scene.</summary>
public static class SceneRegistry
{
    public const string Default = "game";

    private static readonly Dictionary<string, Action<SceneContext>> Builders = new(StringComparer.OrdinalIgnoreCase)
    {
        ["game"] = c =>
        {
            var parts = Game.Content.Scenes.GameScene.Build(c.Scene, c.Storage, c.Resources.AssetsRoot);
            if (c.Notice is { } notice) parts.Promo.ShowNotice(notice);
        },
        ["showcase"] = ShowcaseScene.Build,
        ["duel"] = c => Game.Content.Scenes.DuelScene.Build(c.Scene, c.Storage, c.Resources.AssetsRoot),
        ["stages"] = c => Game.Content.Stages.StageTourScene.Build(c.Scene, c.Resources),
    };

    public static IEnumerable<string> Names => Builders.Keys.Order(StringComparer.Ordinal);

    public static bool Contains(string name) => Builders.ContainsKey(name);

    /// <summary>Every scene but the game is for looking at a part of it, and never plays on the player's record.</summary>
    public static bool IsDevelopment(string name) => !name.Equals(Default, StringComparison.OrdinalIgnoreCase);

    public static void Build(string name, SceneContext context) => Builders[name](context);
}
