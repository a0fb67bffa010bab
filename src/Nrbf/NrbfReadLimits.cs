namespace Nrbf;

/// <summary>Caps that bound what one image may make the reader allocate.</summary>
public sealed record NrbfReadLimits
{
    public static NrbfReadLimits Default { get; } = new();

    /// <summary>Largest image accepted, in bytes.</summary>
    public int MaxImageBytes { get; init; } = 8 * 1024 * 1024;

    /// <summary>Largest number of records (objects, strings, arrays, libraries) in one image.</summary>
    public int MaxRecords { get; init; } = 200_000;

    /// <summary>Largest length of one array, list capacity or dictionary bucket count.</summary>
    public int MaxArrayLength { get; init; } = 1_000_000;

    /// <summary>Largest sum of all array lengths and bucket counts of one image.</summary>
    public int MaxTotalElements { get; init; } = 4_000_000;

    /// <summary>Longest string, in characters.</summary>
    public int MaxStringLength { get; init; } = 1_000_000;

    /// <summary>Deepest nesting of records inside records.</summary>
    public int MaxDepth { get; init; } = 64;
}
