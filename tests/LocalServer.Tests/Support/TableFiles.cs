namespace LocalServer.Tests.Support;

internal static class TableFiles
{
    public static string Text(int version) =>
        $"<root><item><version>{version}</version><id>1</id></item><item><version>99</version><id>2</id></item></root>";

    public static void Write(string folder, string name, int version)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, name + ".xml"), Text(version));
    }
}
