using System.Numerics;
using System.Text.Json;
using Engine.Rendering;

namespace Engine.Assets;

/// <summary>
/// Reads a sprite atlas: one PNG page and a JSON sprite list beside it (the catalogue entry's path names the JSON):
/// <code>
/// { "format": 1, "image": "ui.png",
///   "sprites": [ { "name": "panel", "x": 0, "y": 0, "w": 64, "h": 48,
///                  "border": [8, 8, 8, 8], "pivot": [0.5, 0.5] } ] }
/// </code>
/// "image" is relative to the JSON file. x, y, w, h are pixels of the page, origin top-left, y down.
/// "border" (optional, default none) is the nine-slice border left, top, right, bottom in pixels.
/// "pivot" (optional, default [0.5, 0.5]) is a fraction of the sprite's width and height from its top-left corner.
/// Names are unique within an atlas and compared exactly.
/// </summary>
public static class SpriteAtlasReader
{
    public const int Version = 1;

    /// <param name="assetsRoot">The page must lie inside this folder.</param>
    /// <exception cref="CatalogFormatException">The list or its page is malformed.</exception>
    public static SpriteAtlas Read(string name, string listPath, string assetsRoot)
    {
        using JsonDocument document = ParseList(listPath);
        JsonElement root = document.RootElement;
        string imagePath = PagePath(root, listPath, assetsRoot);
        Texture2D page;
        try { page = ImageDecoder.Read(name, imagePath); }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            throw new CatalogFormatException($"atlas {name}: page {imagePath}: {e.Message}", e);
        }
        return Build(name, page, root, listPath);
    }

    private static JsonDocument ParseList(string listPath)
    {
        try { return JsonDocument.Parse(File.ReadAllBytes(listPath)); }
        catch (JsonException e) { throw new CatalogFormatException($"{listPath} is not valid JSON: {e.Message}", e); }
    }

    private static string PagePath(JsonElement root, string listPath, string assetsRoot)
    {
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("image", out JsonElement image)
            || image.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(image.GetString()) || Path.IsPathRooted(image.GetString()))
            throw new CatalogFormatException($"{listPath}: \"image\" must name the page relative to the list");
        string full = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(listPath)!, image.GetString()!));
        if (!full.StartsWith(Path.TrimEndingDirectorySeparator(Path.GetFullPath(assetsRoot)) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new CatalogFormatException($"{listPath}: the page {image.GetString()} lies outside the assets folder");
        return full;
    }

    private static SpriteAtlas Build(string name, Texture2D page, JsonElement root, string where)
    {
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("format", out JsonElement format)
            || !format.TryGetInt32(out int version) || version != Version)
            throw new CatalogFormatException($"{where}: a sprite list is an object with \"format\": {Version}");
        if (!root.TryGetProperty("sprites", out JsonElement list) || list.ValueKind != JsonValueKind.Array)
            throw new CatalogFormatException($"{where}: \"sprites\" must be a list");

        var sprites = new List<Sprite>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        int index = 0;
        foreach (JsonElement item in list.EnumerateArray())
        {
            string at = $"{where}, sprite {index++}";
            if (item.ValueKind != JsonValueKind.Object || !item.TryGetProperty("name", out JsonElement nameElement)
                || nameElement.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(nameElement.GetString()))
                throw new CatalogFormatException($"{at}: a sprite is an object with a non-empty \"name\"");
            string spriteName = nameElement.GetString()!;
            at += $" (\"{spriteName}\")";
            if (!names.Add(spriteName)) throw new CatalogFormatException($"{at}: the name is listed twice");

            var rect = new RectF(Number(item, "x", at), Number(item, "y", at), Number(item, "w", at), Number(item, "h", at));
            float[] border = Numbers(item, "border", 4, at) ?? [0, 0, 0, 0];
            float[] pivot = Numbers(item, "pivot", 2, at) ?? [0.5f, 0.5f];
            try
            {
                sprites.Add(new Sprite(spriteName, page, rect, new SpriteBorder(border[0], border[1], border[2], border[3]), new Vector2(pivot[0], pivot[1])));
            }
            catch (ArgumentOutOfRangeException e)
            {
                throw new CatalogFormatException($"{at}: {e.Message}", e);
            }
        }
        return new SpriteAtlas(name, page, sprites);
    }

    private static float Number(JsonElement item, string field, string at)
    {
        if (!item.TryGetProperty(field, out JsonElement value) || value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out float number) || !float.IsFinite(number))
            throw new CatalogFormatException($"{at}: \"{field}\" must be a number");
        return number;
    }

    private static float[]? Numbers(JsonElement item, string field, int count, string at)
    {
        if (!item.TryGetProperty(field, out JsonElement value)) return null;
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != count)
            throw new CatalogFormatException($"{at}: \"{field}\" must be a list of {count} numbers");
        var result = new float[count];
        int i = 0;
        foreach (JsonElement element in value.EnumerateArray())
        {
            if (element.ValueKind != JsonValueKind.Number || !element.TryGetSingle(out result[i]) || !float.IsFinite(result[i]))
                throw new CatalogFormatException($"{at}: \"{field}\" must be a list of {count} numbers");
            i++;
        }
        return result;
    }
}
