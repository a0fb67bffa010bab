/*
 * Turns the collected catalogue entries into indented UTF-8 JSON held in memory, one object per
 * entry in the order given. The caller gets the finished bytes and decides where they go.
 */
using System.Text;
using System.Text.Json;

namespace AssetGen.Output;

/// <summary>Writes the catalogue fragment that the main catalogue includes: <c>{ "format": 1, "entries": [...] }</c>.</summary>
internal static class CatalogFragment
{
    public const string FileName = "catalog.gen.json";

    public static byte[] Write(IReadOnlyList<GeneratedEntry> entries)
    {
        using var stream = new MemoryStream();
        // Disposing the writer flushes its buffered text into the stream, so this block must close
        // before the final newline is appended.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("format", 1);
            json.WriteStartArray("entries");
            foreach (GeneratedEntry entry in entries)
            {
                json.WriteStartObject();
                json.WriteString("key", entry.Key);
                json.WriteString("type", entry.Type);
                json.WriteString("path", entry.Path);
                // Further fields sit beside "key" and "path" in the same object, so their names
                // must differ from the fixed ones.
                foreach ((string name, string value) in entry.Fields) json.WriteString(name, value);
                json.WriteStartArray("labels");
                foreach (string label in entry.Labels) json.WriteStringValue(label);
                json.WriteEndArray();
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        stream.Write(Encoding.UTF8.GetBytes("\n"));
        return stream.ToArray();
    }
}
