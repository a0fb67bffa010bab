namespace Engine.Text;

/// <summary>A face and the faces it falls back to, in order.</summary>
public readonly record struct ResolvedGlyph(FontFace Face, int Glyph);

/// <summary>
/// The font of one language: a primary face and a fallback chain. A codepoint missing in the primary
/// face comes from the first fallback that has it; one missing everywhere shows the primary face's
/// "missing glyph" box. Line metrics always come from the primary face.
/// </summary>
public sealed class FontSet
{
    private readonly FontFace[] faces;
    private readonly Dictionary<int, ResolvedGlyph> resolved = new();

    public FontSet(string name, IReadOnlyList<FontFace> faces)
    {
        if (faces.Count == 0) throw new ArgumentException("a font set needs at least one face", nameof(faces));
        Name = name;
        this.faces = [.. faces];
    }

    public string Name { get; }
    public IReadOnlyList<FontFace> Faces => faces;
    public FontFace Primary => faces[0];

    public ResolvedGlyph Resolve(int codepoint)
    {
        if (resolved.TryGetValue(codepoint, out var glyph)) return glyph;
        glyph = new ResolvedGlyph(faces[0], 0);
        foreach (var face in faces)
        {
            int index = face.GetGlyphIndex(codepoint);
            if (index == 0) continue;
            glyph = new ResolvedGlyph(face, index);
            break;
        }
        resolved[codepoint] = glyph;
        return glyph;
    }

    public override string ToString() => Name;
}
