/*
 * Checks the camera's geometry and its bookkeeping: aiming, framing, projection to the viewport,
 * lens shift, window shapes, layers and render requests, with the sky gradient besides. Most tests
 * take a camera from NewCamera, set it up and compare computed positions, so nothing is drawn and
 * no frame is stepped. Viewport positions run from 0 to 1 across and down the picture, with the
 * distance ahead of the camera as Z.
 */
using System.Numerics;
using BrawlTour.Engine.Rendering;

namespace BrawlTour.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// Seen from (1, 2, 3), the cases cover a plain view, one exactly sideways, and two steep ones
    /// up and down, where the view direction comes near world up.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -10f)]
    [InlineData(5f, 2f, 3f)]
    [InlineData(0f, 10f, 0f)]
    [InlineData(0f, -10f, 0.001f)]
    public void Looking_at_a_point_puts_it_straight_ahead(float x, float y, float z)
    {
        var camera = NewCamera(new Vector3(1f, 2f, 3f));
        var target = new Vector3(x, y, z);

        camera.LookAt(target);

        // In view space the camera looks along negative Z, so a point straight ahead has X and Y
        // of zero and a negative Z.
        var seen = Vector3.Transform(target, camera.ViewMatrix);
        Assert.True(seen.Z < 0f, "the target is in front");
        Assert.Equal(0f, seen.X, 3);
        Assert.Equal(0f, seen.Y, 3);
        // Ties the node's own direction to the view matrix; the two could otherwise disagree.
        Assert.Equal(Vector3.Normalize(target - camera.Node.Position).Y, camera.Node.Forward.Y, 3);
    }

    [Fact]
    public void A_level_camera_keeps_world_up_as_its_up()
    {
        var camera = NewCamera(new Vector3(0f, 1.6f, 6f));
        camera.LookAt(new Vector3(3f, 1f, 0f));

        var up = Vector3.Transform(Vector3.UnitY, camera.Node.Rotation);
        // The target lies only 0.6 m lower over 6.7 m of ground, about 5° of pitch, so the up
        // vector's Y stays near 0.996. A rolled camera would fall below the limit.
        Assert.True(up.Y > 0.9f);
        Assert.Equal(0f, Vector3.Dot(up, camera.Node.Forward), 3);
    }

    [Theory]
    [InlineData(0f, 0f, -1f, 30f)]
    [InlineData(-1f, -0.3f, 0.2f, 60f)]
    public void Framing_a_box_keeps_all_of_it_inside_the_picture(float dx, float dy, float dz, float fov)
    {
        var camera = NewCamera(Vector3.Zero);
        camera.FieldOfView = fov;
        // The box is moved to around (4, 0.95, 2) while the camera stands at the origin, so the
        // framing must come from Frame.
        var box = new Bounds(new Vector3(-0.4f, 0f, -0.3f), new Vector3(0.4f, 1.9f, 0.3f)).Transform(Matrix4x4.CreateTranslation(4f, 0f, 2f));

        camera.Frame(box, new Vector3(dx, dy, dz));

        // Vectors are rows in System.Numerics, so the view comes first and the projection second.
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix(1f);
        for (var i = 0; i < 8; i++)
        {
            // Each bit of i picks the near or far end of one axis: 5 is binary 101 and gives
            // Max.X, Min.Y, Max.Z.
            var corner = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
            var clip = Vector4.Transform(new Vector4(corner, 1f), viewProjection);
            Assert.InRange(clip.X / clip.W, -1f, 1f);
            Assert.InRange(clip.Y / clip.W, -1f, 1f);
            // Depth after the division runs from 0 to 1 here, not from -1 to 1.
            Assert.InRange(clip.Z / clip.W, 0f, 1f);
        }
    }

    /// <summary>
    /// The half-width is 4.142 × 16 / 9 = 7.364 m, so the point one metre right and up lands at 0.5
    /// + 0.5 / 7.364 = 0.568 across and 0.5 - 0.5 / 4.142 = 0.379 down.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f, 0.5f)]
    [InlineData(1f, 1f, 0.5f + 0.5f / (4.1421356f * 16f / 9f), 0.5f - 0.5f / 4.1421356f)]
    public void A_world_point_lands_where_the_view_shows_it(float x, float y, float expectedX, float expectedY)
    {
        // 45° of view at 10 m: the half-height of the view there is 10 × tan 22.5° = 4.142 m.
        var camera = NewCamera(new Vector3(0f, 0f, 10f));
        camera.FieldOfView = 45f;

        var at = camera.WorldToViewport(new Vector3(x, y, 0f), 16f / 9f);

        Assert.Equal(expectedX, at.X, 3);
        Assert.Equal(expectedY, at.Y, 3);
        Assert.Equal(10f, at.Z, 3);
        // The camera stands at Z 10 and looks toward negative Z, so this point is 10 m behind it;
        // callers can tell by the sign.
        Assert.True(camera.WorldToViewport(new Vector3(0f, 0f, 20f), 1f).Z < 0f, "a point behind the camera");
    }

    [Fact]
    public void A_lens_shift_moves_every_point_alike_and_stops_at_its_limit()
    {
        var camera = NewCamera(new Vector3(0f, 1.5f, 4f));
        camera.LookAt(new Vector3(0f, 1.5f, 0f));
        // The points lie 4 m and 6 m ahead. Moving the camera would shift them by different
        // amounts, a lens shift moves them equally.
        var points = new[] { new Vector3(0f, 1.5f, 0f), new Vector3(1.2f, 0.2f, -2f) };
        var still = points.Select(p => camera.WorldToViewport(p, 16f / 9f)).ToArray();

        // The X value is within the limit and stays; the Y value is over it and is cut to
        // MaxLensShift.
        camera.LensShift = new Vector2(0.01f, 1f);

        Assert.Equal(new Vector2(0.01f, Camera.MaxLensShift), camera.LensShift);
        for (var i = 0; i < points.Length; i++)
        {
            var moved = camera.WorldToViewport(points[i], 16f / 9f) - still[i];
            // The shift is measured in picture heights, so across a 16:9 picture 0.01 becomes
            // 0.005625 of the width. A positive Y moves points up, which is negative in the
            // viewport.
            Assert.Equal(0.01f * 9f / 16f, moved.X, 4);
            Assert.Equal(-Camera.MaxLensShift, moved.Y, 4);
        }
    }

    [Fact]
    public void A_portrait_camera_frames_a_hidden_subject_and_asks_to_draw_it_once()
    {
        var h = new Harness().Running();
        var subject = h.Object("fighter");
        subject.Node.Position = new Vector3(3f, 0f, -2f);
        var head = h.Object("head", subject);
        head.Node.LocalPosition = new Vector3(0f, 1.7f, 0f);
        head.AddComponent<MeshRenderer>().Mesh = MeshFactory.Sphere(0.2f);
        // The subject is hidden before the portrait is made, so its bounds have to count renderers
        // that are not active.
        subject.SetActive(false);
        var sprite = Sprite.RenderTarget("portrait", 128, 128);

        var camera = Camera.Portrait(h.Scene, sprite, subject, new Vector3(0f, 0f, -1f), Color.Black);

        Assert.Same(sprite, camera.TargetSprite);
        Assert.Same(subject, camera.Subject);
        Assert.True(camera.IsRenderRequested);
        var box = Bounds.OfRenderers(subject);
        // The head's 1.7 m offset adds to the subject's (3, 0, -2), and the sphere is centred on
        // its node.
        Assert.Equal(new Vector3(3f, 1.7f, -2f), box.Center);
        var seen = camera.WorldToViewport(box.Center, 1f);
        Assert.Equal(0.5f, seen.X, 3);
        Assert.Equal(0.5f, seen.Y, 3);
        Assert.True(camera.WorldToViewport(box.Max, 1f).X < 1f, "the whole head is in the picture");
    }

    // Where the fighters stand at the sides of a 16:9 view must not leave a narrower window; a wider one
    // keeps the vertical view as authored.
    [Theory]
    [InlineData(4f / 3f)]
    [InlineData(1f)]
    [InlineData(5f / 4f)]
    [InlineData(21f / 9f)]
    public void A_window_narrower_than_the_reference_keeps_the_horizontal_view(float aspect)
    {
        var camera = NewCamera(new Vector3(0f, 1.5f, 4f));
        camera.LookAt(new Vector3(0f, 1.5f, 0f));
        var fighter = new Vector3(1.6f, 1.5f, 0f);
        // Where the fighter stands in the reference view is the measure: a narrower window must
        // show it at the same fraction of its width, which takes a taller vertical field.
        var atReference = camera.WorldToViewport(fighter, Camera.ReferenceAspect).X;

        var seen = camera.WorldToViewport(fighter, aspect).X;

        // Only the 21:9 case is wider than the reference and takes the second branch.
        if (aspect < Camera.ReferenceAspect) Assert.Equal(atReference, seen, 4);
        else Assert.Equal(camera.FieldOfView, camera.VerticalFieldOfView(aspect));
        Assert.InRange(seen, 0f, 1f);
    }

    [Fact]
    public void A_picture_camera_keeps_its_field_whatever_the_picture_shape()
    {
        var camera = NewCamera(Vector3.Zero);
        // A square picture is narrower than the reference, yet with a target sprite the field must
        // not be widened as it is for a window.
        camera.TargetSprite = Sprite.RenderTarget("portrait", 256, 256);
        Assert.Equal(camera.FieldOfView, camera.VerticalFieldOfView(1f));
    }

    [Fact]
    public void Layers_and_render_requests()
    {
        var camera = NewCamera(Vector3.Zero);
        Assert.True(camera.DrawsLayer(0));
        Assert.False(camera.DrawsLayer(1));

        camera.LayerMask = Camera.MainLayers | Camera.InterfaceLayers;
        Assert.True(camera.DrawsLayer(1));
        // Layer 40 is beyond the bits of an int, where C# would wrap 1 << 40 to 1 << 8; it must be
        // refused, not taken for a lower layer.
        Assert.False(camera.DrawsLayer(40));

        Assert.False(camera.ConsumeRenderRequest());
        camera.RequestRender();
        // A request is a flag, not a count: two requests give one render, and consuming it clears
        // it.
        camera.RequestRender();
        Assert.True(camera.ConsumeRenderRequest());
        Assert.False(camera.ConsumeRenderRequest());
    }

    [Fact]
    public void The_sky_runs_from_its_bottom_colour_through_the_horizon_to_its_top()
    {
        var environment = new SkyBoxMaterial();
        environment.SkyTop = new Color(0f, 0f, 1f);
        environment.SkyHorizon = new Color(1f, 0.5f, 0f);
        environment.SkyBottom = new Color(0.2f, 0.2f, 0.2f);

        AssertClose(environment.SkyTop, environment.SkyColor(Vector3.UnitY));
        AssertClose(environment.SkyHorizon, environment.SkyColor(Vector3.UnitX));
        AssertClose(environment.SkyBottom, environment.SkyColor(-Vector3.UnitY));
        // About 27° above the horizon. Blue is 0 at the horizon and 1 at the top, so a value
        // strictly between shows a blend. The direction is not of unit length.
        var between = environment.SkyColor(new Vector3(1f, 0.5f, 0f));
        Assert.InRange(between.B, 0.01f, 0.99f);
    }

    /// <summary>
    /// Compares to four decimals, since blending may round, and leaves alpha out.
    /// </summary>
    private static void AssertClose(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 4);
        Assert.Equal(expected.G, actual.G, 4);
        Assert.Equal(expected.B, actual.B, 4);
    }

    /// <summary>
    /// Each camera gets a running scene of its own and keeps the default rotation, looking along
    /// negative Z, until a test turns it.
    /// </summary>
    private static Camera NewCamera(Vector3 position)
    {
        var camera = new Harness().Running().With<Camera>("camera");
        camera.Node.Position = position;
        return camera;
    }
}
