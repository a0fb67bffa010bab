using System.Globalization;

namespace Engine.Text;

/// <summary>A font file on disk and the face inside it (collections such as .ttc hold several faces).</summary>
public readonly record struct FontLocation(string Path, int FaceIndex = 0)
{
    /// <summary>
    /// Reads the override syntax "path" or "path#faceIndex". The suffix counts only when it is all digits,
    /// so a '#' elsewhere in a path is kept.
    /// </summary>
    public static FontLocation Parse(string value)
    {
        int hash = value.LastIndexOf('#');
        if (hash > 0 && int.TryParse(value.AsSpan(hash + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int index))
            return new FontLocation(value[..hash], index);
        return new FontLocation(value);
    }

    public override string ToString() => FaceIndex == 0 ? Path : $"{Path}#{FaceIndex}";
}
