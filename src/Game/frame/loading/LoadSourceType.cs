namespace Game.Frame;

/// <summary>What a <see cref="LoadSource"/> names.</summary>
public enum LoadSourceType
{
    /// <summary>An asset key to load into the asset cache.</summary>
    RESOURCES = 0,
    /// <summary>An object template label for which an object pool is made.</summary>
    POOL = 1,
    LoadSourceType_End = 2,
}
