namespace Engine.UI;

/// <summary>A component that clips the node's descendants to the node's drawn rect.</summary>
internal interface IClipper
{
    bool ClipsChildren { get; }
}
