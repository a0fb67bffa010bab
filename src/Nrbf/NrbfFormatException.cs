namespace Nrbf;

/// <summary>The image is damaged, too large, or does not describe the expected types.</summary>
public sealed class NrbfFormatException : Exception
{
    public NrbfFormatException(string message) : base(message)
    {
    }

    public NrbfFormatException(string message, Exception inner) : base(message, inner)
    {
    }
}
