namespace Nrbf.Writing;

/// <summary>An object that exists only while one image is written, standing for what it is made from.</summary>
internal sealed class TemporaryObject
{
    public object? Source { get; set; }
}
