namespace Nrbf.Writing;

/// <summary>
/// Hands out object ids exactly as the runtime's serializer does, since the ids are part of the image:
/// one counter shared by objects, libraries and inline values. A new object takes the next number; looking
/// up a known object also uses a number up, unless it is the object looked up last; inline values take the
/// negated next number.
/// </summary>
internal sealed class ObjectIdSequence
{
    private readonly Dictionary<object, int> _ids = new(ReferenceEqualityComparer.Instance);
    private int _next = 1;
    private object? _previous;
    private int _previousId;

    public void Reset()
    {
        _ids.Clear();
        _next = 1;
        _previous = null;
        _previousId = 0;
    }

    /// <summary>The id of <paramref name="target"/>, assigning a new one on its first look-up.</summary>
    public int IdOf(object target, out bool isNew)
    {
        if (ReferenceEquals(target, _previous))
        {
            isNew = false;
            return _previousId;
        }
        var candidate = _next++;
        if (_ids.TryGetValue(target, out var id))
        {
            isNew = false;
        }
        else
        {
            isNew = true;
            id = candidate;
            _ids.Add(target, id);
        }
        _previous = target;
        _previousId = id;
        return id;
    }

    /// <summary>An id for something that is never looked up again (a library, or a fresh temporary object).</summary>
    public int Fresh(object identity)
    {
        _previous = identity;
        _previousId = _next;
        return _next++;
    }

    public int NextInlineId() => -_next++;
}
