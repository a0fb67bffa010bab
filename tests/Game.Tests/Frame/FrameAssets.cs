/*
 * Supplies asset fixtures for tests that need a catalogue and templates. The files are written
 * under the running world's data directory and the builder is registered before the catalogue is
 * opened, so a world must exist before Open is called. Some entries are left incomplete on
 * purpose, so that tests can follow the failure paths as well as the good ones.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Engine.World2D.Particles;

namespace Game.Tests.Frame;

/// <summary>A small assets folder in the world's data directory, opened as the world's catalogue.</summary>
internal static class FrameAssets
{
    public const string Template = "Fx/Spark";
    /// <summary>
    /// Listed in the catalogue as a template, but Open registers no builder for it, so making an
    /// instance fails.
    /// </summary>
    public const string UnbuiltTemplate = "Fx/Unbuilt";

    private const string OnePixelPng =
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg==";

    /// <summary>
    /// Data/gone names a text file that Open does not write. The label Data covers three texts with
    /// an atlas listed between them, so loading by that label meets mixed types. Keys and paths
    /// here must match the files written in Open.
    /// </summary>
    private const string Catalog = """
        { "format": 1, "entries": [
          { "key": "Data/a", "type": "text", "path": "Data/a.txt", "labels": ["Data"] },
          { "key": "Data/b", "type": "text", "path": "Data/b.txt", "labels": ["Data"] },
          { "key": "Atlas/ui", "type": "atlas", "path": "Atlas/ui.json", "labels": ["Atlas", "Data"] },
          { "key": "Data/c", "type": "text", "path": "Data/c.txt", "labels": ["Data"] },
          { "key": "Data/gone", "type": "text", "path": "Data/gone.txt", "labels": ["Broken"] },
          { "key": "Fx/Spark", "type": "template", "labels": ["Effect"] },
          { "key": "Fx/Unbuilt", "type": "template" }
        ] }
        """;

    /// <summary>Writes the folder, registers the template builder and opens the catalogue with a zero frame budget (one asset a frame).</summary>
    public static AssetManager Open()
    {
        string root = Path.Combine(Application.DataDirectory, "assets");
        Directory.CreateDirectory(Path.Combine(root, "Data"));
        Directory.CreateDirectory(Path.Combine(root, "Atlas"));
        File.WriteAllText(Path.Combine(root, "catalog.json"), Catalog);
        foreach (string name in new[] { "a", "b", "c" })
            File.WriteAllText(Path.Combine(root, "Data", name + ".txt"), "text " + name);
        File.WriteAllBytes(Path.Combine(root, "Atlas", "ui.png"), Convert.FromBase64String(OnePixelPng));
        File.WriteAllText(Path.Combine(root, "Atlas", "ui.json"),
            """{ "format": 1, "image": "ui.png", "sprites": [ { "name": "panel", "x": 0, "y": 0, "w": 1, "h": 1 } ] }""");
        // The particle system sits on the child, so code that looks for it on the root alone will
        // not find it.
        Templates.Register(Template, static () =>
        {
            var spark = new GameObject("Spark");
            var glow = new GameObject("Glow");
            glow.Transform.SetParent(spark.Transform, worldPositionStays: false);
            glow.AddComponent<ParticleSystem>();
            return spark;
        });
        AssetManager manager = GameAssets.Open(root);
        // With no time to spend, loading is spread over frames, which lets tests observe the steps
        // in between.
        manager.FrameBudget = TimeSpan.Zero;
        return manager;
    }
}
