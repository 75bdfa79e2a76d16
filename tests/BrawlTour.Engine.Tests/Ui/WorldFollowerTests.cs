using System.Numerics;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Tweening;
using BrawlTour.Engine.Ui;

namespace BrawlTour.Engine.Tests.Ui;

public class WorldFollowerTests
{
    // A camera at the origin looking down -z with a 50° view; a follower inside a panel that is off centre.
    private static (UiFixture ui, WorldFollower follower, UiNode node, Node target) Scene(int width, int height)
    {
        var ui = new UiFixture();
        ui.Ui.ScreenSize = new Vector2(width, height);
        var camera = ui.H.Object("camera").AddComponent<Camera>();
        var target = ui.H.Object("fighter").Node;
        var hud = ui.Node("hud", new Vector2(400, 300), new Vector2(600, 400));
        var anchor = ui.Node("texts", new Vector2(50, 20), new Vector2(10, 10), hud);
        var follower = anchor.AddComponent<WorldFollower>();
        follower.Camera = camera;
        follower.Target = target;
        follower.Offset = new Vector3(0, 0, -10);
        return (ui, follower, anchor.GetComponent<UiNode>()!, target);
    }

    [Theory]
    // Where the point lies in the view (fractions of the half-extents, x right, y up) → its canvas point.
    [InlineData(1920, 1080, 0f, 0f, 960f, 540f)]
    [InlineData(1280, 720, 0f, 1f, 960f, 1080f)]
    [InlineData(1280, 720, 1f, 0f, 1920f, 540f)]
    [InlineData(1280, 720, -0.5f, -0.5f, 480f, 270f)]
    // A square window: the view reaches above the fitted canvas, into the bars, and as far across as 16:9.
    [InlineData(1000, 1000, 0f, 1f, 960f, 1500f)]
    [InlineData(1000, 1000, 1f, 0f, 1920f, 540f)]
    public void The_node_lies_on_the_canvas_where_the_camera_shows_the_point(int width, int height, float right, float up, float x, float y)
    {
        var (ui, _, node, target) = Scene(width, height);
        // A window narrower than 16:9 keeps the horizontal view of 16:9 and sees more above and below.
        var halfWidth = 10f * MathF.Tan(25f * MathF.PI / 180f) * MathF.Max(16f / 9f, width / (float)height);
        var halfHeight = halfWidth * height / width;
        target.Position = new Vector3(right * halfWidth, up * halfHeight, 0);

        ui.H.Driver.Step();

        Assert.True(Vector2.Distance(new Vector2(x, y), node.Placement.Center) < 0.05f, $"at {node.Placement.Center}");
    }

    [Fact]
    public void The_node_follows_a_move_of_the_same_frame_and_stays_put_while_the_point_is_behind_the_camera()
    {
        var (ui, follower, node, target) = Scene(1920, 1080);
        var halfWidth = 10f * MathF.Tan(25f * MathF.PI / 180f) * 16f / 9f;
        ui.H.Scene.Tweens.Move(target, new Vector3(2, 0, 0), 1f).SetEase(Ease.Linear);
        ui.H.Driver.RunFrames(30);
        var placed = node.Placement.Center;
        Assert.Equal(960f + 960f * target.Position.X / halfWidth, placed.X, 1);

        ui.H.Scene.Tweens.Kill(target);
        target.Position = new Vector3(0, 0, 20);
        ui.H.Driver.Step();

        Assert.False(follower.IsInView);
        Assert.Equal(placed, node.Placement.Center);
    }
}
