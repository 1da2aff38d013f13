/*
 * Tests a script that holds an object within limits taken from the main camera's view. The
 * constructor builds the camera before the badge that carries the script, and a test moves the
 * badge, steps the world once and reads the corrected position.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.DragScripts;

public class ScreenClampTests : GameTest
{
    private readonly SceneObject _badge;

    public ScreenClampTests()
    {
        var cam = World.CreateObject("camera");
        cam.Tag = "MainCamera";
        cam.AddComponent<Camera>();
        _badge = World.CreateObject("badge");
        _badge.AddComponent<Image>();
        _badge.AddComponent<boundaries>();
    }

    /// <summary>
    /// The limits are the view's half size plus one: 9.6 + 1 = 10.6 across and 5.4 + 1 = 6.4 up.
    /// The extra one comes from the object width of -1, which widens the range where a positive
    /// width would narrow it.
    /// </summary>
    [Theory]
    [InlineData(20f, 0f, 10.6f, 0f)]
    [InlineData(-20f, 9f, -10.6f, 6.4f)]
    [InlineData(3f, -2f, 3f, -2f)]
    [InlineData(0f, -30f, 0f, -6.4f)]
    public void The_object_is_kept_inside_the_view(float x, float y, float keptX, float keptY)
    {
        _badge.Position = new Vector3(x, y, 0.5f);
        World.Step(1f / 60f);

        Assert.Equal(keptX, _badge.Position.X, 4);
        Assert.Equal(keptY, _badge.Position.Y, 4);
        // Z is not clamped and has to survive the correction.
        Assert.Equal(0.5f, _badge.Position.Z);
    }

    [Fact]
    public void The_bounds_are_the_view_corner_and_images_have_no_layout_size()
    {
        var clamp = _badge.Get<boundaries>()!;
        Assert.Equal(-9.6f, clamp.screenBounds.X, 4);
        Assert.Equal(-5.4f, clamp.screenBounds.Y, 4);
        Assert.Equal(-1f, clamp.objectWidth);
    }
}
