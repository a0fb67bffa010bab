using System.Runtime.CompilerServices;

namespace Engine.Core;

/// <summary>Where a behaviour sits in each per-phase list (fixed, update, late); -1 when absent.</summary>
[InlineArray(3)]
internal struct PhaseSlots
{
    private int element;
}

internal enum Phase
{
    Fixed = 0,
    Update = 1,
    Late = 2,
}
