/*
 * Turns a list of sprites into one PNG page and a JSON list saying where each sprite lies.
 * WritePage packs first, and both outputs come from that same PackedPage, so the coordinates in
 * the list match the pixels. Write does the same in the fixed folder and also registers the list,
 * not the image, in the catalogue.
 */
using System.Text;
using System.Text.Json;
using AssetGen.Output;
using SkiaSharp;

namespace AssetGen.Atlases;

/// <summary>
/// Renders a packed page to PNG and writes the sprite list the engine's atlas reader reads:
/// <c>{ "format": 1, "image": "ui.png", "sprites": [ { "name", "x", "y", "w", "h", "border"?, "pivot"? } ] }</c>,
/// sprites in name order.
/// </summary>
internal static class AtlasWriter
{
    public const string Folder = "atlas";

    /// <summary>Adds <c>atlas/{file}.png</c> and <c>atlas/{file}.json</c> and the catalogue entry for <paramref name="key"/>.</summary>
    public static void Write(AssetSink sink, string key, string file, IReadOnlyList<AtlasSprite> sprites, params string[] labels) =>
        sink.AddEntry(key, "atlas", WritePage(sink, Folder, file, sprites), labels);

    /// <summary>Adds <c>{folder}/{file}.png</c> and <c>{folder}/{file}.json</c> without a catalogue entry; answers the list's path.</summary>
    public static string WritePage(AssetSink sink, string folder, string file, IReadOnlyList<AtlasSprite> sprites)
    {
        PackedPage page = AtlasPacker.Pack(sprites);
        // The list names the image without its folder because both files sit side by side: folder
        // "atlas" and file "ui" give atlas/ui.png, listed as "ui.png".
        string image = $"{file}.png";
        string list = $"{folder}/{file}.json";
        sink.AddFile($"{folder}/{image}", Render(page));
        sink.AddFile(list, SpriteList(page, image));
        return list;
    }

    private static byte[] Render(PackedPage page)
    {
        // Four bytes per pixel is a layout EdgeExtruder relies on when it copies pixels by byte
        // offset, so another colour type would need a change there too.
        using var bitmap = new SKBitmap(new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            foreach (Placement placed in page.Placements)
            {
                // Save and Restore keep one sprite's shift and clip from reaching the next. The
                // shift comes before the clip, so the clip rectangle is in the sprite's own
                // coordinates.
                canvas.Save();
                canvas.Translate(placed.X, placed.Y);
                canvas.ClipRect(new SKRect(0, 0, placed.Sprite.Width, placed.Sprite.Height));
                placed.Sprite.Draw(canvas);
                canvas.Restore();
            }
        }
        // Must follow the drawing, since it copies finished edge pixels. With a padding of 2, a
        // sprite at x 2 and 10 wide ends at 11 and spills into 12, while its neighbour starts at
        // 14 and spills into 13, so the two never overlap.
        foreach (Placement placed in page.Placements) EdgeExtruder.Extrude(bitmap, placed);
        return Png.Encode(bitmap);
    }

    private static byte[] SpriteList(PackedPage page, string image)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("format", 1);
            json.WriteString("image", image);
            json.WriteStartArray("sprites");
            // An alias becomes a full entry of its own: a sprite with two aliases gives three
            // entries with the same rectangle, border and pivot.
            var named = page.Placements.SelectMany(p => p.Sprite.Aliases.Prepend(p.Sprite.Name).Select(name => (Name: name, Placed: p)));
            // Ordinal order does not depend on the machine's culture or on where the packer placed
            // the sprites.
            foreach (var (name, placed) in named.OrderBy(n => n.Name, StringComparer.Ordinal))
            {
                AtlasSprite sprite = placed.Sprite;
                json.WriteStartObject();
                json.WriteString("name", name);
                json.WriteNumber("x", placed.X);
                json.WriteNumber("y", placed.Y);
                json.WriteNumber("w", sprite.Width);
                json.WriteNumber("h", sprite.Height);
                if (sprite.Border is NineSlice b)
                {
                    json.WriteStartArray("border");
                    foreach (int side in (int[])[b.Left, b.Top, b.Right, b.Bottom]) json.WriteNumberValue(side);
                    json.WriteEndArray();
                }
                // A null pivot is left out rather than written as the centre, just as a missing
                // border is.
                if (sprite.Pivot is SKPoint pivot)
                {
                    json.WriteStartArray("pivot");
                    json.WriteNumberValue(pivot.X);
                    json.WriteNumberValue(pivot.Y);
                    json.WriteEndArray();
                }
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        // Written after the JSON writer's block has closed, because disposing the writer flushes
        // its buffered text; any earlier and the newline could land ahead of it.
        stream.Write(Encoding.UTF8.GetBytes("\n"));
        return stream.ToArray();
    }
}
