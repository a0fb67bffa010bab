using Engine.Core;

namespace Game.Battle;

/// <summary>Marks the pooled critical-hit object that a unit shows over itself.</summary>
public sealed class CriticalEffect : Behaviour;
