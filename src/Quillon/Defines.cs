namespace Quillon;

/// <summary>Sizes of the frame header.</summary>
public static class Defines
{
    /// <summary>Width of the total-length field; a message's header fields start at this offset.</summary>
    public static readonly short HEADERSIZE = 4;

    /// <summary>Length field, sequence number and protocol id: the smallest frame there is.</summary>
    internal const int FRAME_HEADER_SIZE = 10;
}
