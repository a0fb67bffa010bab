using Engine.Text;

namespace Engine.Tests.Text;

/// <summary>The installed system fonts, loaded once; font sets cache lookups, so their tests run one at a time.</summary>
public sealed class FontFixture : IDisposable
{
    public FontLibrary Library { get; } = FontLibrary.CreateDefault();
    public FontSet Latin => Library.Get(FontScript.Latin);
    public FontSet Korean => Library.Get(FontScript.Korean);

    public void Dispose() => Library.Dispose();
}

[CollectionDefinition(Name)]
public sealed class FontCollection : ICollectionFixture<FontFixture>
{
    public const string Name = "System fonts";
}
