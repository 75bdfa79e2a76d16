using System.Numerics;
using BrawlTour.Engine.Scene;
using BrawlTour.Game.Content.Bodies;

namespace BrawlTour.Game.Content.Fighters;

/// <summary>
/// The fight's ground plan: the fighters face each other along x, the player on the left (-x). Each runs in
/// from well off stage, hops, leaps, and lands at its fighting spot; the boss, being bigger, stands back a little.
/// </summary>
public static class FightArea
{
    /// <summary>How far each fighting spot is from the middle: close enough for a jab to land.</summary>
    public const float StandOffset = 0.6f;

    public static (FighterPath Player, FighterPath Mob, FighterPath Boss) Build(SceneObject parent)
    {
        var area = new SceneObject(parent.Scene, "FightArea", parent);
        return (Path(area, "Player", -1f, 1f), Path(area, "Mob", 1f, 1f), Path(area, "Boss", 1f, BossBodies.Scale));
    }

    private static FighterPath Path(SceneObject area, string who, float side, float reach)
    {
        var root = new SceneObject(area.Scene, who + "Path", area);
        Node Point(string name, float x)
        {
            var point = new SceneObject(area.Scene, name, root);
            point.Node.LocalPosition = new Vector3(side * x, 0f, 0f);
            return point.Node;
        }
        return new FighterPath(Point("entryPoint", 6f), Point("shortJumpPoint", 2.4f), Point("longJumpPoint", 1.6f),
            Point("standPoint", StandOffset * (1f + (reach - 1f) * 2f)));
    }
}
