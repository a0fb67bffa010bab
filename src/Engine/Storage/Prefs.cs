using Engine.Core;

namespace Engine.Storage;

/// <summary>
/// The game's key-value save file, <see cref="FileName"/> in the running world's data directory, opened on
/// first use. Every member forwards to <see cref="Store"/>; tests can put their own store in with <see cref="Use"/>.
/// A save is written by the world's <see cref="BackgroundFileWriter"/>, which finishes it when the world closes.
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.json";

    public static KeyValueStore Store
    {
        get
        {
            World world = World.Require();
            Holder holder = world.GetService<Holder>();
            return holder.Store ??= KeyValueStore.Open(Path.Combine(world.DataDirectory, FileName), world.GetService<BackgroundFileWriter>());
        }
    }

    public static void Use(KeyValueStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        World.Require().GetService<Holder>().Store = store;
    }

    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    public static void Save() => Store.Save();
    public static void WaitForSave() => Store.WaitForSave();

    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetLong(string key, long value) => Store.SetLong(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetDouble(string key, double value) => Store.SetDouble(key, value);
    public static void SetBool(string key, bool value) => Store.SetBool(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static void SetRecord<T>(string key, T value) => Store.SetRecord(key, value);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static long GetLong(string key, long defaultValue = 0) => Store.GetLong(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0) => Store.GetFloat(key, defaultValue);
    public static double GetDouble(string key, double defaultValue = 0) => Store.GetDouble(key, defaultValue);
    public static bool GetBool(string key, bool defaultValue = false) => Store.GetBool(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static T? GetRecord<T>(string key) => Store.GetRecord<T>(key);

    /// <inheritdoc cref="KeyValueStore.ReadAllText"/>
    public static string ReadAllText() => Store.ReadAllText();

    /// <inheritdoc cref="KeyValueStore.WriteAllText"/>
    public static void WriteAllText(string text) => Store.WriteAllText(text);

    private sealed class Holder
    {
        public KeyValueStore? Store;
    }
}
