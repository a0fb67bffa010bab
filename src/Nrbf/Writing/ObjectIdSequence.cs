using System.Runtime.CompilerServices;

namespace Nrbf.Writing;

/// <summary>
/// Hands out object ids exactly as the runtime's serializer does, since the ids are part of the image:
/// one counter shared by objects, libraries and inline values. A new object takes the next number; looking
/// up a known object also uses a number up, unless it is the object looked up last; inline values take the
/// negated next number.
/// </summary>
internal sealed class ObjectIdSequence
{
    private const int InitialCapacity = 256;
    private const int RetainedCapacity = 1 << 16;

    // An open-addressed table keyed by object identity, at most half full.
    private object?[] keys = new object?[InitialCapacity];
    private int[] values = new int[InitialCapacity];
    private int shift = 32 - 8;
    private int count;
    private int next = 1;
    private object? previous;
    private int previousId;

    public void Reset()
    {
        if (keys.Length > RetainedCapacity)
            Allocate(InitialCapacity);
        else if (count > 0)
            Array.Clear(keys);
        count = 0;
        next = 1;
        previous = null;
        previousId = 0;
    }

    /// <summary>The id of <paramref name="target"/>, assigning a new one on its first look-up.</summary>
    public int IdOf(object target, out bool isNew)
    {
        if (ReferenceEquals(target, previous))
        {
            isNew = false;
            return previousId;
        }
        var candidate = next++;
        var slot = Find(target);
        int id;
        if (keys[slot] is null)
        {
            isNew = true;
            id = candidate;
            keys[slot] = target;
            values[slot] = id;
            if (++count * 2 > keys.Length)
                Grow();
        }
        else
        {
            isNew = false;
            id = values[slot];
        }
        previous = target;
        previousId = id;
        return id;
    }

    /// <summary>An id for something that is never looked up again (a library, or a fresh temporary object).</summary>
    public int Fresh(object identity)
    {
        previous = identity;
        previousId = next;
        return next++;
    }

    public int NextInlineId() => -next++;

    /// <summary>The slot that holds <paramref name="target"/>, or the empty slot where it belongs.</summary>
    private int Find(object target)
    {
        var mask = keys.Length - 1;
        var slot = (int)(((uint)RuntimeHelpers.GetHashCode(target) * 2654435769u) >> shift);
        while (keys[slot] is { } key && !ReferenceEquals(key, target))
            slot = (slot + 1) & mask;
        return slot;
    }

    private void Grow()
    {
        var oldKeys = keys;
        var oldValues = values;
        Allocate(keys.Length * 2);
        for (var i = 0; i < oldKeys.Length; i++)
        {
            if (oldKeys[i] is { } key)
            {
                var slot = Find(key);
                keys[slot] = key;
                values[slot] = oldValues[i];
            }
        }
    }

    private void Allocate(int capacity)
    {
        keys = new object?[capacity];
        values = new int[capacity];
        shift = 32 - int.Log2(capacity);
    }
}
