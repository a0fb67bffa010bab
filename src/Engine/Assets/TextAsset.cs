namespace Engine.Assets;

/// <summary>A text file of the catalogue (tables, texts), read as UTF-8.</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text)
    {
        Name = name;
        Text = text;
    }

    public string Name { get; }
    public string Text { get; }

    public override string ToString() => Text;
}
