namespace Engine.Testing;

/// <summary>What kind of fault a drawn element shows.</summary>
public enum LayoutFault
{
    TooWide,
    TooTall,
    OffScreen,
    Cut,
    BrokenWord,
    ForbiddenBreak,
    Overlap,
    Covered,
    FlatPicture,
    OutsideFrame,
    ImageOverText,
    Decimals,
    Placeholder,
    DoubledPrefix,
    DefaultDate,
    EmptyList,
    UnseenField,
    SeenThrough,
    OverList,
    TooSmall,
    WorldBeyondField,
}

/// <summary>One fault of a drawn screen: the screen (the node under its canvas), the element's path below it, its kind and what is wrong.</summary>
public sealed record LayoutFinding(string Screen, string Path, LayoutFault Kind, string Fault)
{
    public override string ToString() => $"{Screen}: {Path}: {Fault}";
}
