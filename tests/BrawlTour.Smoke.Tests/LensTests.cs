/*
 * Checks that Lens, which describes the area the renderer draws, agrees with
 * Camera.WorldToViewport, which tells the interface where a world point shows. The first test
 * projects points by hand through the widened lens, cuts the kept margin away and compares window
 * pixels with the camera's answer. The second pins down the plain, unwidened lens.
 */
using System.Numerics;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Rendering;

namespace BrawlTour.Smoke.Tests;

public class LensTests
{
    // What the renderer draws through the widened lens must land where the interface places words over it.
    [Theory]
    [InlineData(1280, 720, 0f, 0f)]
    [InlineData(1280, 720, 0.01f, -0.012f)]
    [InlineData(1280, 720, 1f, 1f)]
    [InlineData(960, 720, -0.006f, 0.015f)]
    [InlineData(1920, 1080, 0.015f, 0.004f)]
    public void A_widened_shifted_view_draws_each_point_where_the_camera_says_it_shows(int w, int h, float shiftX, float shiftY)
    {
        var camera = new SceneObject(new Scene(), "camera").AddComponent<Camera>();
        camera.FieldOfView = 34f;
        camera.Node.Position = new Vector3(-0.9f, 1.7f, 3.4f);
        camera.LookAt(new Vector3(0.1f, 1.05f, 0f));
        camera.LensShift = new Vector2(shiftX, shiftY);

        var lens = new Lens(camera, w, h, widened: true);

        // The window is cut out of the larger drawn area, so the offset of the cut must stay
        // between zero and both margins together.
        Assert.InRange(lens.KeptX, 0, 2 * lens.Margin);
        Assert.InRange(lens.KeptY, 0, 2 * lens.Margin);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(lens.FieldOfView, lens.Aspect, camera.NearClip, camera.FarClip);
        foreach (var point in new[] { new Vector3(0.1f, 1.05f, 0f), new Vector3(-1.6f, 1.9f, 0.4f), new Vector3(1.8f, 0.1f, -0.5f) })
        {
            // Dividing by W gives -1 to 1 across the drawn area; a clip.X / clip.W of 0 lands at
            // half of lens.Width.
            var clip = Vector4.Transform(new Vector4(Vector3.Transform(point, camera.ViewMatrix), 1f), projection);
            // Pixels of the drawn area from its bottom-left corner, then of the window from its top-left one.
            var drawnX = (0.5f + 0.5f * clip.X / clip.W) * lens.Width;
            var drawnY = (0.5f + 0.5f * clip.Y / clip.W) * lens.Height;
            var windowX = drawnX - lens.KeptX;
            // The drawn area counts up from the bottom and the window counts down from the top, so
            // the height is flipped once the kept offset is taken off.
            var windowY = h - (drawnY - lens.KeptY);

            var said = camera.WorldToViewport(point, w / (float)h);

            Assert.Equal(said.X * w, windowX, 0.75f);
            Assert.Equal(said.Y * h, windowY, 0.75f);
        }
    }

    [Fact]
    public void A_view_not_widened_covers_its_rectangle_and_ignores_the_shift()
    {
        var camera = new SceneObject(new Scene(), "camera").AddComponent<Camera>();
        camera.LensShift = new Vector2(0.01f, 0.01f);

        var lens = new Lens(camera, 320, 320, widened: false);

        Assert.Equal((0, 0, 0, 320, 320, false), (lens.KeptX, lens.KeptY, lens.Margin, lens.Width, lens.Height, lens.IsShifted));
        // A 320 by 320 view has an aspect of 1. The camera answers in degrees and the lens holds
        // radians.
        Assert.Equal(camera.VerticalFieldOfView(1f) * MathF.PI / 180f, lens.FieldOfView, 5);
    }
}
