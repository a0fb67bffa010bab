/*
 * Checks the camera's mapping between world, viewport and canvas, and the order in which cameras
 * and sprites are drawn. Mapping tests call the camera directly and need no frame. Drawing tests
 * run a frame and compare the labels of the draw list in order, where a later entry is painted
 * over an earlier one.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Core;
using Engine.World2D;

namespace Engine.Tests.World;

public sealed class CameraTests : WorldTest
{
    [Fact]
    public void PerspectiveViewGivesTheHeightSeenAtTheDistance()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.SetPerspectiveView(60f, 10f);

        // The orthographic size is half the visible height: half of 60 degrees is 30, and 10 *
        // tan(30°) is about 5.77.
        Assert.Equal(10f * MathF.Tan(MathF.PI / 6), camera.OrthographicSize, 0.0001f);
    }

    [Fact]
    public void WorldPointsMapToViewportAndCanvasAndBack()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = 9.6f; // 100 px a unit; 5.4 units each side
        camera.Transform.Position = new Vector3(2, 1, -10);

        // The camera's own position maps to the middle of the viewport, and z is the distance in
        // front of it: 0 - (-10) = 10.
        Assert.Equal(new Vector3(0.5f, 0.5f, 10f), camera.WorldToViewportPoint(new Vector3(2, 1, 0)));
        Vector3 corner = camera.WorldToViewportPoint(new Vector3(2 + 5.4f, 1 + 9.6f, 0));
        Assert.Equal(1f, corner.X, 0.0001f);
        Assert.Equal(1f, corner.Y, 0.0001f);
        // The point is one unit right of and above the camera, so 100 px each way from the centre
        // at (540, 960). Canvas y grows downward, which gives 960 - 100 = 860.
        Assert.Equal(new Vector2(640, 860), camera.WorldToCanvasPoint(new Vector3(3, 2, 0)));
        Assert.Equal(new Vector3(3, 2, 0), camera.CanvasToWorldPoint(new Vector2(640, 860)));
        Vector3 back = camera.ViewportToWorldPoint(new Vector3(0.25f, 0.75f, 10));
        // A quarter of the view is 10.8 / 4 = 2.7 units across and 19.2 / 4 = 4.8 up.
        Assert.Equal(new Vector3(2 - 2.7f, 1 + 4.8f, 0), back);
    }

    [Fact]
    public void EnabledCamerasDrawByDepthAndADisabledOneDrawsNothing()
    {
        var world = new GameObject("Main Camera").AddComponent<Camera>();
        world.Depth = 0;
        var saver = new GameObject("Saver Camera").AddComponent<Camera>();
        saver.Depth = 5;
        saver.Background = Color32.Black;
        var sprite = new GameObject("tree").AddComponent<SpriteRenderer>();
        sprite.Sprite = Engine.Assets.Sprite.Whole("tree", new Texture2D("tree", 8, 8));

        Frames(1);
        // Each enabled camera draws the whole scene, lower depth first. The saver's background
        // fill carries its camera's name and covers the first tree before the second is drawn.
        Assert.Equal(["tree", "Saver Camera", "tree"], Labels());
        Assert.Same(world, Camera.Main);

        saver.Enabled = false;
        Frames(1);
        Assert.Equal(["tree"], Labels());
    }

    [Fact]
    public void EqualOrdersDrawTheHigherRendererFirst()
    {
        new GameObject("Main Camera").AddComponent<Camera>();
        var texture = new Texture2D("units", 8, 8);
        // Sorting order decides first, so "dead" comes first at 29 despite its height. Between the
        // two at 30 the higher one is drawn first and the lower overlaps it, although "near" was
        // created earlier.
        foreach (var (name, y, order) in new[] { ("near", -1f, 30), ("far", 1f, 30), ("hero", 0f, 40), ("dead", 3f, 29) })
        {
            var renderer = new GameObject(name).AddComponent<SpriteRenderer>();
            renderer.Sprite = Engine.Assets.Sprite.Whole(name, texture);
            renderer.Transform.Position = new Vector3(0, y, 0);
            renderer.SortingOrder = order;
        }

        Frames(1);

        Assert.Equal(["dead", "far", "near", "hero"], Labels());
    }

    private string[] Labels() => Headless.Host.DrawList.Commands.ToArray().Select(c => c.Label ?? "").ToArray();
}
