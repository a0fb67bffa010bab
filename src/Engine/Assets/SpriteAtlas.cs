using Engine.Rendering;

namespace Engine.Assets;

/// <summary>Named sprites on one texture page; see <see cref="SpriteAtlasReader"/> for the file format.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> sprites;

    public SpriteAtlas(string name, Texture2D texture, IEnumerable<Sprite> sprites)
    {
        Name = name;
        Texture = texture;
        this.sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (Sprite sprite in sprites)
        {
            if (sprite.Texture != texture) throw new ArgumentException($"atlas {name}: sprite {sprite.Name} is on another texture", nameof(sprites));
            if (!this.sprites.TryAdd(sprite.Name, sprite)) throw new ArgumentException($"atlas {name}: sprite {sprite.Name} is listed twice", nameof(sprites));
        }
    }

    public string Name { get; }
    public Texture2D Texture { get; }
    public IEnumerable<string> SpriteNames => sprites.Keys;

    /// <summary>The sprite of that name, or null when the atlas has none.</summary>
    public Sprite? GetSprite(string name) => sprites.GetValueOrDefault(name);
}
