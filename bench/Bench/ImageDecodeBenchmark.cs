using BenchmarkDotNet.Attributes;
using Engine.Assets;
using StbImageSharp;

namespace Bench;

/// <summary>
/// The effect atlas page (512 x 424 RGBA), decoded as the renderer decodes it again on the frame that draws it after its
/// device copy was freed for idleness, against the general managed decoder. Goal: the page decodes in well under
/// a quarter of a frame (16.7 ms), in about half the time the general decoder takes.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 5, iterationCount: 15)]
public class ImageDecodeBenchmark
{
    private string page = null!;

    [GlobalSetup]
    public void Setup() => page = Path.Combine(AssetsFolder.Find(), "gen", "atlas", "effect.png");

    [Benchmark(Baseline = true)]
    public byte[] GeneralDecoder() => ImageResult.FromMemory(File.ReadAllBytes(page), ColorComponents.RedGreenBlueAlpha).Data;

    [Benchmark]
    public byte[] AsTheRendererDecodes() => ImageDecoder.Read("effect", page).Pixels;
}
