/*
 * Factories tag a value with its kind and fill only the field that kind uses; the store's getters
 * need an exact kind match, so an Int is not readable as a Long.
 */
using System.Text.Json;

namespace Engine.Storage;

internal enum StoredKind
{
    Int,
    Long,
    Float,
    Double,
    Bool,
    String,
    Record,
}

/// <summary>One typed value of the key-value save file.</summary>
internal readonly record struct StoredValue(StoredKind Kind, long Integer = 0, double Real = 0, string? Text = null, JsonElement Record = default)
{
    public static StoredValue OfInt(int value) => new(StoredKind.Int, Integer: value);
    public static StoredValue OfLong(long value) => new(StoredKind.Long, Integer: value);
    /// <summary>
    /// Widening to double is exact, so GetFloat's cast back loses nothing.
    /// </summary>
    public static StoredValue OfFloat(float value) => new(StoredKind.Float, Real: value);
    public static StoredValue OfDouble(double value) => new(StoredKind.Double, Real: value);
    /// <summary>
    /// Shares Integer with the whole numbers; GetBool tests for nonzero.
    /// </summary>
    public static StoredValue OfBool(bool value) => new(StoredKind.Bool, Integer: value ? 1 : 0);
    public static StoredValue OfString(string value) => new(StoredKind.String, Text: value);
    public static StoredValue OfRecord(JsonElement value) => new(StoredKind.Record, Record: value);
}
