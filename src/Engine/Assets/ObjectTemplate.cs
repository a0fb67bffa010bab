using Engine.Core;

namespace Engine.Assets;

/// <summary>
/// A loaded object template: the catalogue names it, and the builder registered in code under the same key
/// (<see cref="Templates.Register"/>) makes a fresh hierarchy for each instance.
/// </summary>
public sealed class ObjectTemplate
{
    internal ObjectTemplate(string key) => Key = key;

    public string Key { get; }

    public GameObject Instantiate(Transform? parent = null, bool worldPositionStays = false) =>
        Templates.Instantiate(Key, parent, worldPositionStays);
}
