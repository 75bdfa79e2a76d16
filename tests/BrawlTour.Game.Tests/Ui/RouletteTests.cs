/*
 * Runs the enemy roulette through its start channel and checks which portraits pass, when, at what
 * size, and which one stays as the winner. Start raises the channel and steps frame by frame;
 * Watch samples the portrait objects between steps and turns their showing and hiding into Pass
 * entries, while Ended notes the time of the end. The tests read those two lists, so a second run
 * within one test must clear both first. Two tests raise the channel themselves, since they look
 * at the drawn pictures and at the player's side.
 */
using System.Numerics;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Game.Content.Ui;
using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Tests.Ui;

/// <summary>The roulette as built for the game, with its portraits, run by its channel and watched frame by frame.</summary>
public sealed class RouletteTests : IDisposable
{
    private const double Frame = 1.0 / 60.0;
    private readonly PanelScene scene = new();
    private readonly DataStorage storage = new();
    private readonly RouletteController roulette;
    private readonly RoulettePortraits portraitSet;
    private readonly List<Pass> portraits = [];
    private readonly List<double> ended = [];

    public RouletteTests()
    {
        portraitSet = RoulettePortraits.Build(scene.Scene, storage);
        roulette = RoulettePanel.Build(scene.Canvas, storage, portraitSet);
        scene.Running();
        roulette.Show();
        GameManager.RouletteEndedAction += Ended;
    }

    public void Dispose()
    {
        GameManager.RouletteEndedAction -= Ended;
        scene.Dispose();
    }

    private Data Data => storage.Data;

    /// <summary>One enemy portrait as it was when created, and what became of it.</summary>
    private sealed record Pass(SceneObject Icon, double Born, bool Beaten, Sprite? Picture, string Name, Vector3 BornScale)
    {
        public double? Gone { get; set; }

        /// <summary>
        /// Last sampled while the copy was shown, so it still tells the resting place after the
        /// copy is hidden.
        /// </summary>
        public Vector3 LastPosition { get; set; }

        public Vector3 LastScale { get; set; }
    }

    [Fact]
    public void Five_slots_stream_by_twice_and_the_roulette_ends_three_and_a_half_seconds_after_it_starts()
    {
        Start(EnemyType.Mob_2);

        // The leeway is one frame, as time moves on in whole frames.
        Assert.Equal(3.5, Assert.Single(ended), 1.0 / 60.0 + 1e-6);
        Assert.Equal(10, portraits.Count);
        Assert.Equal([0.0, 0.2, 0.4, 0.6, 0.8, 1.0, 1.2, 1.4, 1.6, 1.8], portraits.Select(p => Math.Round(p.Born, 1)));
        Assert.All(portraits, p => Assert.NotNull(p.Gone));
        Assert.All(roulette.rouletteTr.Children, c => Assert.False(c.Owner.ActiveSelf));
        // Every portrait but the winner's goes when its run to the far side ends, 1 s after it was made.
        var winner = portraits[5 + (int)EnemyType.Mob_2];
        foreach (var p in portraits.Where(p => p != winner))
        {
            // Hiding is noticed only between frames, so a run may read up to two frames long but
            // not short.
            Assert.InRange(p.Gone!.Value - p.Born, 1.0 - 1e-6, 1.0 + 2 * Frame);
        }
        // The winner, made at 1.4 s, rises full size into its place and stays until the end.
        AssertAt(roulette.iconWinPos, winner.LastPosition);
        Assert.Equal(1f, winner.LastScale.X, 3);
        Assert.Equal(ended[0], winner.Gone!.Value, 2 * Frame);
        Assert.Same(portraitSet.Mobs[(int)EnemyType.Mob_2], winner.Picture);
    }

    [Fact]
    public void A_second_roulette_streams_the_portraits_of_the_first_again_and_makes_no_new_ones()
    {
        Start(EnemyType.Mob_2);
        var copies = roulette.rouletteTr.Children.ToList();
        Assert.NotEmpty(copies);
        // Both lists are emptied before the second run: Start decides when to stop by the first
        // end time, and the count of ten is for this run alone.
        portraits.Clear();
        ended.Clear();
        Start(EnemyType.Boss);

        Assert.Equal(copies, roulette.rouletteTr.Children);
        Assert.Equal(10, portraits.Count);
        // The first roulette's winner, grown to full size, streams at half size again.
        Assert.All(portraits, p => Assert.Equal(0.5f, p.BornScale.X));
        Assert.Single(ended);
    }

    [Fact]
    public void Beaten_enemies_pass_marked_with_their_own_picture_and_name_and_never_win()
    {
        Data.SetEnemies(StageType.Ring, EnemyType.Deceased, EnemyType.Mob_1, EnemyType.Deceased, EnemyType.Mob_3, EnemyType.Boss).SetStage(StageType.Ring);
        Start(EnemyType.Mob_1);

        // Mobs holds four pictures for each stage in turn, so those of Ring, stage 1, start at 4;
        // Bosses holds one per stage.
        var ring = (int)StageType.Ring * 4;
        Assert.Equal([true, false, true, false, false, true, false, true, false, false], portraits.Select(p => p.Beaten));
        Assert.Equal(
            [portraitSet.Mobs[ring], portraitSet.Mobs[ring + 1], portraitSet.Mobs[ring + 2], portraitSet.Mobs[ring + 3], portraitSet.Bosses[1]],
            portraits.Take(5).Select(p => p.Picture));
        Assert.Equal(["Red Rocket", "Blue Bomber", "Green Viper", "Purple Reign", "The Champ"], portraits.Take(5).Select(p => p.Name));
        // A pass longer than the 1 s run marks a portrait that stopped. If Gone is null the
        // comparison is false, so a pass still open would not count.
        var stopped = portraits.Where(p => p.Gone - p.Born > 1.0 + 2 * Frame);
        // Mob_1 wins in the second pass, at 5 + 1 = 6; its portrait in the first pass, number 1,
        // must run on like the others.
        Assert.Equal([portraits[6]], stopped);
        Assert.Single(ended);
    }

    [Fact]
    public void With_every_mob_beaten_the_boss_stops_in_the_second_pass_only()
    {
        var enemies = Data.GetStageByType(StageType.MMA)!.GetStageEnemies;
        for (var m = 0; m < 4; m++) enemies[m] = EnemyType.Deceased;
        Data.SetStage(StageType.MMA);
        Start(EnemyType.Boss);

        var stopped = portraits.Where(p => p.Gone - p.Born > 1.0 + 2 * Frame).ToList();
        Assert.Equal([portraits[9]], stopped);
        Assert.Same(portraitSet.Bosses[(int)StageType.MMA], stopped[0].Picture);
        Assert.False(stopped[0].Beaten);
        // The two ranges are 0 to 3 and 5 to 8, leaving out the boss at 4 and 9.
        Assert.All(portraits.Take(4).Concat(portraits.Skip(5).Take(4)), p => Assert.True(p.Beaten));
    }

    [Fact]
    public void Only_the_pictures_a_roulette_shows_are_drawn_and_those_of_the_stage_and_skin_before_are_let_go()
    {
        // A camera draws each picture, so the target sprite serves as the key, and a pending
        // render request tells that the picture is wanted.
        var cameras = Cameras(scene.Scene.Roots).ToDictionary(c => c.TargetSprite!);
        Assert.Equal(24, cameras.Count);
        Assert.All(cameras.Values, c => Assert.False(c.IsRenderRequested));

        Data.SetStage(StageType.Ring);
        Data.CurrentSkinType = SkinType.Type_1;
        RouletteController.RaiseStartRouletteAction(EnemyType.Mob_0);
        Sprite[] ring = [.. portraitSet.Mobs.Skip(4).Take(4), portraitSet.Bosses[1], portraitSet.Players[(int)SkinType.Type_1]];
        Assert.Equal(ring.ToHashSet(), cameras.Where(c => c.Value.IsRenderRequested).Select(c => c.Key).ToHashSet());
        // As the renderer does when it draws them.
        foreach (var sprite in ring)
        {
            // Consuming the request clears it and IsReady marks the picture as drawn, so the next
            // check sees new requests only and the player's picture is not asked for again.
            cameras[sprite].ConsumeRenderRequest();
            sprite.IsReady = true;
        }

        Data.SetStage(StageType.MMA);
        RouletteController.RaiseStartRouletteAction(EnemyType.Mob_0);
        Sprite[] mma = [.. portraitSet.Mobs.Skip(8).Take(4), portraitSet.Bosses[2]];
        Assert.Equal(mma.ToHashSet(), cameras.Where(c => c.Value.IsRenderRequested).Select(c => c.Key).ToHashSet());
        // Take(5) leaves out the player's picture: the skin has not changed, so that one is kept
        // while Ring's four mobs and boss are let go.
        Assert.Equal(ring.Take(5).ToHashSet(), cameras.Keys.Where(s => s.IsReleased).ToHashSet());
        Assert.False(portraitSet.Players[(int)SkinType.Type_1].IsReleased);
    }

    /// <summary>
    /// Goes down through the children, so a camera is found at any depth.
    /// </summary>
    private static IEnumerable<Camera> Cameras(IEnumerable<SceneObject> objects) =>
        objects.SelectMany(o => o.Components.OfType<Camera>().Concat(Cameras(o.Children)));

    [Theory]
    [InlineData(SkinType.Default)]
    [InlineData(SkinType.Type_2)]
    public void The_players_portrait_is_the_skin_worn_and_slides_in_with_the_vs_sign(SkinType skin)
    {
        Data.CurrentSkinType = skin;
        RouletteController.RaiseStartRouletteAction(EnemyType.Mob_0);
        Assert.Same(portraitSet.Players[(int)skin], roulette.plIconImg.Sprite);
        // Checked with no frame stepped since the raise, so these are the places where the slides
        // begin.
        Assert.Equal(roulette.plIconBornPos.LocalPosition, roulette.plIconTr.LocalPosition);
        Assert.Equal(roulette.vsBornPos.LocalPosition, roulette.vsTr.LocalPosition);
        scene.RunSeconds(1);
        AssertAt(roulette.plIconEndPos, roulette.plIconTr.LocalPosition);
        AssertAt(roulette.vsEndPos, roulette.vsTr.LocalPosition);
    }

    /// <summary>Starts the roulette and steps frame by frame until a second after it ends, noting every portrait.</summary>
    private void Start(EnemyType winner)
    {
        var start = scene.Now;
        RouletteController.RaiseStartRouletteAction(winner);
        // Runs one second past the end, to about 4.5 s, so that late changes are still seen. The
        // cap of 360 frames, 6 s, stops the loop if no end is heard.
        for (var i = 0; i < 60 * 6 && (ended.Count == 0 || scene.Now < ended[0] + 1); i++)
        {
            // Sampled before each step, so a portrait made by the raise itself is noted as born at
            // 0.
            Watch(start);
            scene.Driver.Step();
        }
        Watch(start);
    }

    /// <summary>A portrait passes while its copy is shown; a copy hidden when its pass ends may serve a later one.</summary>
    private void Watch(double start)
    {
        foreach (var child in roulette.rouletteTr.Children)
        {
            var icon = child.Owner;
            // A reused copy may have several passes but only one still open; two open ones would
            // make SingleOrDefault throw.
            var passing = portraits.SingleOrDefault(p => p.Icon == icon && p.Gone is null);
            if (passing is null && icon.ActiveSelf)
            {
                var r = icon.GetComponent<RouletteIcon>()!;
                portraits.Add(passing = new Pass(icon, scene.Now - start, r.deadImg.ActiveSelf, r.icon.Sprite, r.nameTxt.Value, icon.Node.LocalScale));
            }
            if (passing is null) continue;
            if (!icon.ActiveSelf) passing.Gone = scene.Now - start;
            else
            {
                passing.LastPosition = icon.Node.LocalPosition;
                passing.LastScale = icon.Node.LocalScale;
            }
        }
    }

    private static void AssertAt(Node place, Vector3 position) =>
        Assert.True(Vector3.Distance(place.LocalPosition, position) < 0.01f, $"at {position}, not at {place.Owner.Name} {place.LocalPosition}");

    private void Ended() => ended.Add(scene.Now);
}
