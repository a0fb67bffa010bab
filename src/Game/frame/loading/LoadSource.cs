namespace Game.Frame;

/// <summary>One thing a scene needs prepared: an asset to load or a pool to fill.</summary>
public struct LoadSource
{
    public LoadSource(LoadSourceType type, string name, int count)
    {
        Type = type;
        Name = name;
        Count = count;
    }

    public LoadSourceType Type;

    /// <summary>The asset key, or the pool's template label.</summary>
    public string Name;

    /// <summary>The number of pooled instances for a pool; 1 for an asset.</summary>
    public int Count;
}
