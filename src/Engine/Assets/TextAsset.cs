using System.Text;

namespace Engine.Assets;

/// <summary>
/// A text file of the catalogue (tables, texts), read as UTF-8. Its text may be let go once the game has read what it
/// needs (<see cref="ReleaseText"/>); asking for it again reads the file anew.
/// </summary>
public sealed class TextAsset
{
    private readonly string path;
    private string? text;

    private TextAsset(string name, string path, string text)
    {
        Name = name;
        this.path = path;
        this.text = text;
    }

    /// <summary>The text of the file at <paramref name="path"/>, read now.</summary>
    public static TextAsset Read(string name, string path) => new(name, path, File.ReadAllText(path, Encoding.UTF8));

    public string Name { get; }

    public string Text => text ??= File.ReadAllText(path, Encoding.UTF8);

    /// <summary>Lets go of the text until it is next asked for.</summary>
    public void ReleaseText() => text = null;

    public override string ToString() => Text;
}
