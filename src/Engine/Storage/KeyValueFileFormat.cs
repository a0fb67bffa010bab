/*
 * Converts a dictionary of typed values to save-file bytes and back. Write emits each entry
 * through WriteValue, and WriteReal handles the floating-point kinds; Read checks the document's
 * outline, then rebuilds each entry through ReadValue and ReadReal. The type name stored beside
 * each value picks the conversion on reading, so both directions must agree on the names. Read
 * gives back the complete dictionary or throws, never a partial result.
 */
using System.Text;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// The text form of the key-value save file: an indented UTF-8 JSON document
/// <c>{ "format": 1, "entries": { "key": { "type": "int", "value": 5 }, ... } }</c>, keys in ordinal order.
/// Types are int, long, float, double, bool, string and record (a JSON object of the record's public
/// fields and properties, by name). Non-finite floats and doubles are written as the strings "NaN",
/// "Infinity" and "-Infinity".
/// </summary>
internal static class KeyValueFileFormat
{
    /// <summary>
    /// Read accepts exactly this number, so raising it makes files already saved unreadable unless
    /// Read also learns to take the old one.
    /// </summary>
    public const int Version = 1;

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    /// <summary>
    /// Deeper nesting fails the parse. The root, the entries object and the entry use three levels,
    /// which leaves 61 for a record's own value.
    /// </summary>
    private static readonly JsonDocumentOptions ReaderOptions = new() { MaxDepth = 64 };

    public static byte[] Write(IReadOnlyDictionary<string, StoredValue> entries)
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("format", Version);
            writer.WriteStartObject("entries");
            // Sorting makes the order of entries independent of the dictionary's insertion order
            // and of the culture.
            var keys = entries.Keys.ToArray();
            Array.Sort(keys, StringComparer.Ordinal);
            foreach (string key in keys)
            {
                writer.WriteStartObject(key);
                WriteValue(writer, entries[key]);
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        // The newline has to follow the using block: disposing the writer flushes its pending text
        // into the buffer, so an earlier newline could land ahead of the JSON.
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    public static string WriteText(IReadOnlyDictionary<string, StoredValue> entries) => Encoding.UTF8.GetString(Write(entries));

    /// <exception cref="SaveFileFormatException">The text is not a save file of this format.</exception>
    public static Dictionary<string, StoredValue> Read(string text)
    {
        JsonDocument document;
        // Parse errors are rethrown as the format exception, so callers see bad JSON and a bad
        // outline as the same kind of failure.
        try { document = JsonDocument.Parse(text, ReaderOptions); }
        catch (JsonException e) { throw new SaveFileFormatException("the save file is not valid JSON: " + e.Message, e); }

        using (document)
        {
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new SaveFileFormatException("the save file's root is not an object");
            // The kind is tested first because TryGetInt32 throws on an element that is not a
            // number. A format of 2 or of "1" in quotes is refused.
            if (!root.TryGetProperty("format", out JsonElement format) || format.ValueKind != JsonValueKind.Number
                || !format.TryGetInt32(out int version) || version != Version)
                throw new SaveFileFormatException($"the save file does not declare format {Version}");
            if (!root.TryGetProperty("entries", out JsonElement entries) || entries.ValueKind != JsonValueKind.Object)
                throw new SaveFileFormatException("the save file has no entries object");

            var result = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
            foreach (JsonProperty entry in entries.EnumerateObject())
            {
                // JSON text may repeat a property name, so a repeated key is refused rather than
                // letting one value silently win. Keys compare ordinally: "Gold" and "gold" are
                // two entries.
                if (!result.TryAdd(entry.Name, ReadValue(entry.Name, entry.Value)))
                    throw new SaveFileFormatException($"the key \"{entry.Name}\" occurs twice");
            }
            return result;
        }
    }

    /// <summary>
    /// Writes the two members of an entry whose object the caller has already opened. TypeName
    /// throws for a kind it does not know, so the switch below needs no default case.
    /// </summary>
    private static void WriteValue(Utf8JsonWriter writer, StoredValue value)
    {
        writer.WriteString("type", TypeName(value.Kind));
        writer.WritePropertyName("value");
        switch (value.Kind)
        {
            case StoredKind.Int:
            case StoredKind.Long: writer.WriteNumberValue(value.Integer); break;
            // Real holds a double, so the value is narrowed to give the float's short text: 0.1f
            // is written as 0.1, not as 0.10000000149011612.
            case StoredKind.Float: WriteReal(writer, value.Real, (float)value.Real); break;
            case StoredKind.Double: WriteReal(writer, value.Real, null); break;
            case StoredKind.Bool: writer.WriteBooleanValue(value.Integer != 0); break;
            case StoredKind.String: writer.WriteStringValue(value.Text); break;
            case StoredKind.Record: value.Record.WriteTo(writer); break;
        }
    }

    /// <summary>
    /// A non-null single selects float formatting. The non-finite cases come first because JSON has
    /// no number for them and WriteNumberValue would throw.
    /// </summary>
    private static void WriteReal(Utf8JsonWriter writer, double value, float? single)
    {
        if (double.IsNaN(value)) writer.WriteStringValue("NaN");
        else if (double.IsPositiveInfinity(value)) writer.WriteStringValue("Infinity");
        else if (double.IsNegativeInfinity(value)) writer.WriteStringValue("-Infinity");
        else if (single is float f) writer.WriteNumberValue(f);
        else writer.WriteNumberValue(value);
    }

    private static StoredValue ReadValue(string key, JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("type", out JsonElement type) || type.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty("value", out JsonElement value))
            throw new SaveFileFormatException($"the entry \"{key}\" needs a \"type\" text and a \"value\"");

        string typeName = type.GetString()!;
        // A null arm means the value does not fit its declared type, and the line after the switch
        // turns it into an exception. For example, 3000000000 is refused as an int but accepted as
        // a long. A float of 1e300 is refused because it is finite as a double and infinite once
        // narrowed, while a stored "Infinity" passes. The record is cloned because Read disposes
        // the document before its caller uses the result.
        StoredValue? result = typeName switch
        {
            "int" => value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i) ? StoredValue.OfInt(i) : null,
            "long" => value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out long l) ? StoredValue.OfLong(l) : null,
            "float" => ReadReal(value) is double f && (float.IsFinite((float)f) || !double.IsFinite(f)) ? StoredValue.OfFloat((float)f) : null,
            "double" => ReadReal(value) is double d ? StoredValue.OfDouble(d) : null,
            "bool" => value.ValueKind is JsonValueKind.True or JsonValueKind.False ? StoredValue.OfBool(value.GetBoolean()) : null,
            "string" => value.ValueKind == JsonValueKind.String ? StoredValue.OfString(value.GetString()!) : null,
            "record" => StoredValue.OfRecord(value.Clone()),
            _ => throw new SaveFileFormatException($"the entry \"{key}\" has the unknown type \"{typeName}\""),
        };
        return result ?? throw new SaveFileFormatException($"the entry \"{key}\" does not hold a {typeName} value");
    }

    /// <summary>
    /// Gives null for anything that is neither a number nor one of the three exact spellings, so
    /// "nan" or "1.5" in quotes is refused.
    /// </summary>
    private static double? ReadReal(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number) return value.TryGetDouble(out double d) ? d : null;
        if (value.ValueKind != JsonValueKind.String) return null;
        return value.GetString() switch
        {
            "NaN" => double.NaN,
            "Infinity" => double.PositiveInfinity,
            "-Infinity" => double.NegativeInfinity,
            _ => null,
        };
    }

    /// <summary>
    /// These names are stored in save files and must match the cases in ReadValue; renaming one
    /// makes existing entries fail as an unknown type. A new kind needs a case here, in WriteValue
    /// and in ReadValue.
    /// </summary>
    private static string TypeName(StoredKind kind) => kind switch
    {
        StoredKind.Int => "int",
        StoredKind.Long => "long",
        StoredKind.Float => "float",
        StoredKind.Double => "double",
        StoredKind.Bool => "bool",
        StoredKind.String => "string",
        StoredKind.Record => "record",
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}
