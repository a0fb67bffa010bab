using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using System.IO.Compression;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Bench.App;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using GameStruct;

namespace Bench;

/// <summary>
/// The standalone server's resident memory, as a process of its own, before and after a burst of heavy frames: 64
/// connections at a time, 512 in all, each sending a version request whose body inflates to just under the codec's
/// cap (a large pooled frame, then an 8 MiB inflation the server refuses, closing the connection). Each iteration is
/// a fresh server on a fresh data directory; the figures are its memory idle after the start, idle again after
/// <see cref="FirstFrames"/> such frames one at a time and <see cref="Quiet"/> (what running those paths once costs: the
/// runtime's code and type data for them, kept for good), at the burst's end and after <see cref="Quiet"/> with no
/// traffic (goal: back within 10% of the idle figure). The cleanup prints each figure's min, median and max with the
/// load average, since the machine may run other work. Needs the benchmarks
/// built in Release: <c>dotnet run -c Release --project bench/Bench -- --filter *ServerMemory*</c>.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 3)]
public partial class ServerMemoryBenchmark
{
    private const int Connections = 512;
    private const int AtOnce = 64;
    private const int FirstFrames = 4;
    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(30);

    private readonly List<double> idle = new(), warmed = new(), burst = new(), after = new();

    [Benchmark]
    public void HeavyFramesThenQuiet()
    {
        string data = Directory.CreateTempSubdirectory("bench-server-memory-").FullName;
        using Process server = StartServer(data, out int gamePort);
        try
        {
            Thread.Sleep(TimeSpan.FromSeconds(5));
            idle.Add(ResidentMiB(server));
            byte[] frame = InflatingFrame();
            for (int i = 0; i < FirstFrames; i++)
                SendAndWaitForClose(gamePort, frame);
            Thread.Sleep(Quiet);
            warmed.Add(ResidentMiB(server));
            Parallel.For(0, Connections, new ParallelOptions { MaxDegreeOfParallelism = AtOnce }, _ => SendAndWaitForClose(gamePort, frame));
            burst.Add(ResidentMiB(server));
            Thread.Sleep(Quiet);
            after.Add(ResidentMiB(server));
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
            Directory.Delete(data, recursive: true);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// server resident memory, MiB: idle {AppRunProcess.Spread(idle, "0")}; "
            + $"idle after {FirstFrames} heavy frames {AppRunProcess.Spread(warmed, "0")}; after the burst {AppRunProcess.Spread(burst, "0")}; "
            + $"{Quiet.TotalSeconds:0} s later {AppRunProcess.Spread(after, "0")}; load average {File.ReadAllText("/proc/loadavg").Trim()}");
        idle.Clear();
        warmed.Clear();
        burst.Clear();
        after.Clear();
    }

    private static Process StartServer(string data, out int gamePort)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "LocalServer"))
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (string argument in new[] { "--data", data, "--tables", Directory.CreateDirectory(Path.Combine(data, "tables")).FullName, "--inquiry-port", "0", "--game-port", "0" })
            start.ArgumentList.Add(argument);
        Process server = Process.Start(start) ?? throw new InvalidOperationException("the server did not start");
        while (server.StandardOutput.ReadLine() is { } line)
        {
            if (GamePortLine().Match(line) is { Success: true } match)
            {
                gamePort = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
                // the rest of its output is read and dropped, so its writes never block
                _ = server.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
                return server;
            }
        }
        throw new InvalidOperationException("the server ended before it named its game port");
    }

    /// <summary>A version request whose body is zeros that inflate to just under the cap: not an image, so refused.</summary>
    private static byte[] InflatingFrame()
    {
        using var compressed = new MemoryStream();
        using (var deflate = new DeflateStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
            deflate.Write(new byte[BodyCodec.MaxInflatedBytes - 1024]);
        byte[] body = compressed.ToArray();
        byte[] frame = new byte[10 + 4 + body.Length];
        BinaryPrimitives.WriteInt32LittleEndian(frame, frame.Length);
        BinaryPrimitives.WriteInt16LittleEndian(frame.AsSpan(8), (short)PROTOCOL.VERSION_REQ);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(10), body.Length);
        body.CopyTo(frame, 14);
        return frame;
    }

    private static void SendAndWaitForClose(int port, byte[] frame)
    {
        using var client = new TcpClient("127.0.0.1", port);
        NetworkStream stream = client.GetStream();
        stream.Write(frame);
        byte[] sink = new byte[4096];
        stream.ReadTimeout = 60_000;
        try
        {
            while (stream.Read(sink) > 0)
            {
            }
        }
        catch (IOException)
        {
            // a reset ends it as well as a close
        }
    }

    private static double ResidentMiB(Process server)
    {
        foreach (string line in File.ReadLines($"/proc/{server.Id}/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
        }
        throw new InvalidOperationException("no resident size for the server");
    }

    [GeneratedRegex(@"game server on [^:]+:(\d+)")]
    private static partial Regex GamePortLine();
}
