namespace Engine.Core;

/// <summary>
/// The behaviours of one phase in frame order. While a pass runs, removals leave holes and additions
/// wait until the pass ends, so callbacks may enable, disable, add or destroy freely.
/// </summary>
internal sealed class BehaviourList(Phase phase)
{
    private const int PendingSlot = -2;

    private readonly int phase = (int)phase;
    // room for the behaviours a busy frame enables during a pass (a battle's skills and effects), so the list doesn't
    // grow in the middle of a hunt
    private readonly List<Behaviour> pendingAdds = new(64);
    private Behaviour?[] items = new Behaviour?[64];
    private int count, holes, passDepth;

    public int Count => count;

    public Behaviour?[] Items => items;

    public void Add(Behaviour b)
    {
        if (b.slots[phase] != -1) return;
        if (passDepth > 0)
        {
            b.slots[phase] = PendingSlot;
            pendingAdds.Add(b);
            return;
        }
        Insert(b);
    }

    public void Remove(Behaviour b)
    {
        int slot = b.slots[phase];
        if (slot == PendingSlot) pendingAdds.Remove(b);
        else if (slot >= 0)
        {
            items[slot] = null;
            holes++;
        }
        b.slots[phase] = -1;
    }

    public void BeginPass() => passDepth++;

    public void EndPass()
    {
        if (--passDepth > 0) return;
        if (holes > 0) Compact();
        if (pendingAdds.Count == 0) return;
        for (int i = 0; i < pendingAdds.Count; i++)
        {
            pendingAdds[i].slots[phase] = -1;
            Insert(pendingAdds[i]);
        }
        pendingAdds.Clear();
    }

    public void Clear()
    {
        for (int i = 0; i < count; i++)
            if (items[i] is { } b) b.slots[phase] = -1;
        foreach (Behaviour b in pendingAdds) b.slots[phase] = -1;
        Array.Clear(items, 0, count);
        pendingAdds.Clear();
        count = holes = 0;
    }

    private void Insert(Behaviour b)
    {
        if (holes > 0) Compact();
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        int pos = count;
        if (pos > 0 && BehaviourOrder.Instance.Compare(items[pos - 1], b) > 0)
        {
            int lo = 0, hi = count - 1;
            while (lo < hi)
            {
                int mid = (lo + hi) >>> 1;
                if (BehaviourOrder.Instance.Compare(items[mid], b) > 0) hi = mid;
                else lo = mid + 1;
            }
            pos = lo;
            Array.Copy(items, pos, items, pos + 1, count - pos);
        }
        items[pos] = b;
        count++;
        for (int i = pos; i < count; i++) items[i]!.slots[phase] = i;
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < count; r++)
        {
            Behaviour? b = items[r];
            if (b is null) continue;
            items[w] = b;
            b.slots[phase] = w;
            w++;
        }
        Array.Clear(items, w, count - w);
        count = w;
        holes = 0;
    }
}
