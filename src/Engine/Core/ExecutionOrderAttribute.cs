namespace Engine.Core;

/// <summary>
/// Places a behaviour class in the frame order: in every phase (first frame, fixed step, update, late
/// update) behaviours of a lower order run first; equal orders run in creation order. The default is 0.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
