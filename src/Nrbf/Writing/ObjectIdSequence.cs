namespace Nrbf.Writing;

/// <summary>
/// Hands out object ids exactly as the runtime's serializer does, since the ids are part of the image:
/// one counter shared by objects, libraries and inline values. A new object takes the next number; looking
/// up a known object also uses a number up, unless it is the object looked up last; inline values take the
/// negated next number.
/// </summary>
internal sealed class ObjectIdSequence
{
    private readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    private int next = 1;
    private object? previous;
    private int previousId;

    public void Reset()
    {
        ids.Clear();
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
        if (ids.TryGetValue(target, out var id))
        {
            isNew = false;
        }
        else
        {
            isNew = true;
            id = candidate;
            ids.Add(target, id);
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
}
