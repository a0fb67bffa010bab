using Engine.Core;

namespace Game.Frame;

/// <summary>Names the pool a pooled instance belongs to, so that a returned instance finds its way home.</summary>
public sealed class ObjectPoolTag : Component
{
    public string Label = "";
}
