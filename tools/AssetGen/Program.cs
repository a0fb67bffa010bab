/*
 * Checks the two arguments and that the folder exists, runs AssetGenerator on it, and exits with
 * 0, or 2 for bad input.
 */
using AssetGen;

// Usage: AssetGen --assets <assets folder>
if (args.Length != 2 || args[0] != "--assets")
{
    Console.Error.WriteLine("usage: AssetGen --assets <assets folder>");
    return 2;
}
if (!Directory.Exists(args[1]))
{
    Console.Error.WriteLine($"AssetGen: the assets folder {args[1]} does not exist");
    return 2;
}
string written = AssetGenerator.Generate(args[1], AssetGenerator.AllGroups);
Console.WriteLine($"AssetGen: wrote {written}");
return 0;
