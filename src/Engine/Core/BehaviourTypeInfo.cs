using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>What the engine needs to know of a behaviour class, found once per class.</summary>
internal sealed class BehaviourTypeInfo
{
    private static readonly ConcurrentDictionary<Type, BehaviourTypeInfo> Cache = new();

    private BehaviourTypeInfo(Type type)
    {
        ExecutionOrder = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0;
        Overrides[(int)Phase.Fixed] = OverridesCallback(type, nameof(Behaviour.FixedUpdate));
        Overrides[(int)Phase.Update] = OverridesCallback(type, nameof(Behaviour.Update));
        Overrides[(int)Phase.Late] = OverridesCallback(type, nameof(Behaviour.LateUpdate));
    }

    public int ExecutionOrder { get; }

    /// <summary>Per phase: whether the class overrides that callback, so only such behaviours sit in the phase's list.</summary>
    public bool[] Overrides { get; } = new bool[3];

    public static BehaviourTypeInfo Of(Type type) => Cache.GetOrAdd(type, static t => new BehaviourTypeInfo(t));

    private static bool OverridesCallback(Type type, string name)
    {
        for (Type? t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            MethodInfo? method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method is not null && method.IsVirtual && method.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        }
        return false;
    }
}

/// <summary>Frame order of behaviours: execution order, then creation order.</summary>
internal sealed class BehaviourOrder : IComparer<Behaviour>
{
    public static readonly BehaviourOrder Instance = new();

    // A list sorted by a comparer makes a delegate of its Compare at every sort; this one is made once.
    public static readonly Comparison<Behaviour> Comparison = Instance.Compare;

    public int Compare(Behaviour? x, Behaviour? y)
    {
        int byOrder = x!.typeInfo.ExecutionOrder.CompareTo(y!.typeInfo.ExecutionOrder);
        return byOrder != 0 ? byOrder : x.instanceId.CompareTo(y.instanceId);
    }
}
