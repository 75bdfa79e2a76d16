using System.Numerics;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Game.Content.Bodies;

namespace BrawlTour.Game.Content.Fighters;

/// <summary>
/// The fight's ground plan, shared by every stage: the fighters face each other along x, the player on the
/// left (-x). Each runs in along its side from well off stage, leaps over the stage's edge (the ring's ropes,
/// the cage's fence, a barrier, a wall) at <see cref="EdgeLine"/>, hops on and lands at its fighting spot;
/// the boss, being bigger, stands back a little.
/// </summary>
public static class FightArea
{
    /// <summary>How far each fighting spot is from the middle: close enough for a jab to land.</summary>
    public const float StandOffset = 0.55f;

    public const float EntryLine = 7.5f;

    public const float ShortJumpLine = 3.7f;

    public const float LongJumpLine = 2.5f;

    /// <summary>Where each stage puts its edge: right under the top of the leap.</summary>
    public const float EdgeLine = (ShortJumpLine + LongJumpLine) / 2f;

    /// <summary>Nothing of a stage's edge may stand higher than this, so the leap clears it with the legs drawn up.</summary>
    public const float EdgeHeight = 1.12f;

    /// <summary>The leap over the edge.</summary>
    public const float ShortJumpPower = 1.45f;

    /// <summary>The hop from inside the edge to the fighting spot.</summary>
    public const float LongJumpPower = 0.3f;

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
        return new FighterPath(Point("entryPoint", EntryLine), Point("shortJumpPoint", ShortJumpLine), Point("longJumpPoint", LongJumpLine),
            Point("standPoint", StandOffset * (1f + (reach - 1f) * 2f)), ShortJumpPower, LongJumpPower);
    }
}
