/*
 * Builds a small scene in code, a swinging arm on the left and a particle burst on the right, and
 * proves that both move by comparing two pictures. Capture advances the same host each time, so
 * the second picture continues from the first. The assertions sample fixed canvas points worked
 * out from the camera size and the object positions, so changing one means changing the others.
 * The file also declares the collection that the window tests join.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Rendering;
using Engine.World2D;
using Engine.World2D.Particles;
using Engine.World2D.Rigs;
using StbImageSharp;

namespace Window.Tests;

/// <summary>
/// xUnit runs the tests of one collection one after another, and DisableParallelization also keeps
/// them from running beside other collections. A new window test class should join through Name.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InProcessWindowCollection
{
    public const string Name = "In-process window";
}

/// <summary>Draws an animated unit figure and a particle burst in a real window and reads the canvas back twice.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class MotionWindowTests : IDisposable
{
    /// <summary>
    /// The block is 60 by 300 with its centre 150 above the bone, so the arm stands on its pivot.
    /// It turns to 90 degrees at 0.5 s and is upright again at 1 s.
    /// </summary>
    private const string Rig = """
    {
      "format": 1, "name": "swinger", "pixelsPerUnit": 100,
      "bones": [ { "name": "root" }, { "name": "arm", "parent": "root" } ],
      "slots": [ { "name": "arm", "bone": "arm", "attachment": "arm" } ],
      "skins": { "default": { "arm": { "arm": { "sprite": "block", "y": 150, "width": 60, "height": 300, "color": "#20C040" } } } },
      "animations": { "swing": { "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 0.5, "angle": 90 }, { "time": 1, "angle": 0 } ] } } } }
    }
    """;

    private readonly string directory = Directory.CreateTempSubdirectory("motion-window-").FullName;

    public void Dispose() => Directory.Delete(directory, recursive: true);

    [Fact]
    public void AnimatedRigAndParticleBurstChangePixelsBetweenFrames()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "DISPLAY is not set: the window tests need an X display; run them with the test command, bash scripts/test.sh, which starts Xvfb");
        using var host = new EngineHost(new EngineOptions { DataDirectory = Path.Combine(directory, "data"), RandomSeed = 3, LogToConsole = false });
        using var window = GameWindow.Open(new WindowOptions { Title = "motion test", LimitFrameRate = false });
        using var renderer = new CanvasRenderer();

        // Half the view is 9.6 units high, so 19.2 units fill 1920 pixels: 100 pixels to a unit,
        // with the world origin at canvas point (540, 960).
        new GameObject("Main Camera").AddComponent<Camera>().OrthographicSize = 9.6f;
        // 4 by 4 pixels of 4 bytes make 64. White leaves the tint unchanged, so the arm shows the
        // rig's own green.
        var white = new Texture2D("block", 4, 4, Enumerable.Repeat((byte)255, 64).ToArray());
        var figure = new GameObject("unit").AddComponent<SkeletonAnimation>();
        figure.Transform.Position = new Vector3(-2, 0, 0);
        figure.Data = RigReader.Read(Rig, name => name == "block" ? Sprite.Whole("block", white) : null);
        figure.State!.SetAnimation(0, "swing", loop: true);
        var burst = new GameObject("burst").AddComponent<ParticleSystem>();
        burst.Transform.Position = new Vector3(2.5f, 0, 0);
        // The fixed seed, with equal minimum and maximum for size and lifetime, keeps the burst
        // alike between runs.
        burst.Seed = 5;
        burst.Bursts.Add(new ParticleBurst(0, 40));
        burst.MinSpeed = 1;
        burst.MaxSpeed = 3;
        burst.MinSize = burst.MaxSize = 0.3f;
        // Longer than the 16 frames, about 0.53 s, that both pictures take, so no particle has
        // expired by the second one.
        burst.MinLifetime = burst.MaxLifetime = 2f;
        burst.StartColor = new Color32(250, 200, 40);

        var first = Capture(host, renderer, "first.png", frames: 1);
        // After 16 frames in all the animation is at about 0.53 s, close to its 90 degree peak. A
        // full second would bring the arm upright again and hide the movement.
        var second = Capture(host, renderer, "second.png", frames: 15);

        // The arm stands upright at the start and has swung a good way by the second shot; the burst has spread.
        Assert.True(Green(first, 540 - 200, 960 - 150), "the arm is not upright in the first frame");
        // The arm's pivot is at x -2, which is canvas x 340, and the sampled point lies 150 pixels
        // above it, halfway up the upright arm.
        Assert.False(Green(second, 540 - 200, 960 - 150), "the arm did not move");
        int changedInBurst = 0;
        for (int y = 660; y < 1260; y += 10)
            for (int x = 650; x < 1080; x += 10)
                if (Pixel(first, x, y) != Pixel(second, x, y)) changedInBurst++;
        // The grid has 43 columns and 60 rows, 2580 samples around the burst's centre at (790,
        // 960); more than 50 must differ.
        Assert.True(changedInBurst > 50, $"only {changedInBurst} sampled pixels of the burst changed");
    }

    /// <summary>
    /// Frames add up over calls because the host keeps its state. The picture is saved from the
    /// last frame's draw list and read back as RGBA, which Pixel relies on.
    /// </summary>
    private ImageResult Capture(EngineHost host, CanvasRenderer renderer, string name, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            host.RunFrame(1f / 30);
            renderer.Render(host.DrawList);
            renderer.Present();
        }
        string path = Path.Combine(directory, name);
        renderer.SaveScreenshot(host.DrawList, path);
        return ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
    }

    private static (byte, byte, byte) Pixel(ImageResult image, int x, int y)
    {
        // Rows follow one another with 4 bytes a pixel: in an image 1080 wide, (2, 1) starts at
        // (1080 + 2) * 4 = 4328. Alpha is left out.
        int i = (y * image.Width + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    private static bool Green(ImageResult image, int x, int y)
    {
        var (r, g, b) = Pixel(image, x, y);
        // Leaves room around the arm's tint #20C040, which is (32, 192, 64).
        return g > 150 && r < 80 && b < 110;
    }
}
