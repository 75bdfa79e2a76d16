using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;
using BrawlTour.Rendering;

namespace BrawlTour.Smoke.Tests;

public class ShadowAreaTests
{
    // Sunlight coming down at 45 degrees, travelling towards +x.
    private static SkyBoxMaterial Sun(float strength = 0.75f) => new()
    {
        LightDirection = new Vector3(1f, -1f, 0f),
        ShadowExtent = 4f,
        ShadowStrength = strength,
        AmbientColor = new Color(0.1f, 0.1f, 0.1f),
        SkyFillColor = new Color(0.3f, 0.3f, 0.3f),
        LightColor = Color.White,
        LightIntensity = 1f,
    };

    private static Bounds Box(float x, float z, float height, float half = 0.25f) =>
        new(new Vector3(x - half, 0f, z - half), new Vector3(x + half, height, z + half));

    [Fact]
    public void A_shadow_runs_from_the_foot_along_the_light_as_far_as_the_top_throws_it()
    {
        var area = new ShadowArea(Sun());

        var shadow = area.ShadowOf(Box(0f, 0f, 2f));

        Assert.Equal(area.Height, shadow.Min.Y);
        Assert.Equal(area.Height, shadow.Max.Y);
        Assert.Equal(-0.25f, shadow.Min.X, 3);
        Assert.Equal(0.25f + 2f - area.Height, shadow.Max.X, 3);
        Assert.Equal((-0.25f, 0.25f), (shadow.Min.Z, shadow.Max.Z));
    }

    [Theory]
    [InlineData(0f, 0f, 2f, true)]      // in the middle
    [InlineData(-5f, 0f, 2f, true)]     // outside, but its shadow falls in
    [InlineData(5f, 0f, 2f, false)]     // outside, its shadow falling away
    [InlineData(0f, 6f, 2f, false)]     // off to the side
    [InlineData(-4.5f, 0f, 0.1f, false)] // outside, too low to reach in
    public void Only_casters_whose_shadow_reaches_the_square_are_drawn(float x, float z, float height, bool kept)
    {
        Assert.Equal(kept, new ShadowArea(Sun()).Keeps(Box(x, z, height)));
    }

    [Fact]
    public void A_shadow_is_cut_at_the_square_and_never_reaches_past_it()
    {
        var area = new ShadowArea(Sun());

        var shadow = area.ShadowOf(Box(3f, 0f, 10f));

        Assert.Equal(4f, shadow.Max.X);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0.4f / 1.1f)]   // only the fill is left: 0.4 of 1.1
    [InlineData(0.5f, 0.75f / 1.1f)]
    public void A_floor_in_shadow_keeps_its_fill_and_what_the_shadow_leaves_of_the_sun(float strength, float kept)
    {
        // Fill 0.1 + 0.3, and the sun straight down at 0.7: 1.1 in all.
        var env = Sun(strength);
        env.LightDirection = new Vector3(0f, -1f, 0f);
        env.LightIntensity = 0.7f;

        Assert.Equal(kept, new ShadowArea(env).LightKept, 3);
    }
}
