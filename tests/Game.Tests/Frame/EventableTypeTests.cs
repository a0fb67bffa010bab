/*
 * Pins down a value holder that raises one event before a new value is stored and another after
 * it, both raised by Dirty. Most tests attach listeners that append to the shared raised list,
 * call Dirty, then compare the list, so the order of entries is the order of the calls. xunit
 * builds a new instance of the class for each test, so the list starts empty every time. The last
 * test counts hits per listener instead, because it registers them from several threads.
 */
using Game.Frame;

namespace Game.Tests.Frame;

public sealed class EventableTypeTests
{
    private readonly List<string> raised = new();

    [Fact]
    public void DirtyRaisesBeforeWithTheOldValueAndAfterWithTheNewOneEvenWhenUnchanged()
    {
        var holder = new EventableType<int>(3);
        holder.OnChangedBefore += v => raised.Add($"before {v} sees {holder.Value}");
        holder.OnChangedAfter += v => raised.Add($"after {v} sees {holder.Value}");

        holder.Dirty(3);
        holder.Dirty(8);

        // Dirty has no equality check: Dirty(3) on a holder of 3 still raises both events. In
        // Dirty(8) the before listener gets 3 and still reads 3, while the after listener gets 8
        // and reads 8.
        Assert.Equal(["before 3 sees 3", "after 3 sees 3", "before 3 sees 3", "after 8 sees 8"], raised);
        Assert.Equal(3, holder.OldValue);
    }

    [Fact]
    public void ThePlainAddRepeatsAListenerTheCheckedAddDoesNot()
    {
        var holder = new EventableType<string>("x");
        holder.OnChangedBefore += Note;
        holder.OnChangedBefore += Note;
        holder.AddChangedAfterEvent(Note);
        holder.AddChangedAfterEvent(Note);
        holder.AddChangedBeforeEvent(Note);

        holder.Dirty("y");
        // Two plain adds give "x" twice. The checked adds leave one after listener, and no third
        // before listener.
        Assert.Equal(["x", "x", "y"], raised);

        // Removal takes off one registration, so one of the two before listeners stays and reports
        // "y".
        holder.OnChangedBefore -= Note;
        raised.Clear();
        holder.Dirty("z");
        Assert.Equal(["y", "z"], raised);
    }

    [Fact]
    public void ClearEventSilencesTheHolderButKeepsStoringValues()
    {
        var holder = new EventableType<int>(1);
        holder.OnChangedAfter += v => raised.Add("after");
        holder.ClearEvent();

        holder.Dirty(2);

        Assert.Empty(raised);
        Assert.Equal((2, 1), (holder.Value, holder.OldValue));
    }

    [Fact]
    public void AssigningAPlainValueMakesANewHolderWithoutListeners()
    {
        EventableType<int> field = 4;
        EventableType<int> first = field;
        field.OnChangedAfter += v => raised.Add("after");

        // The implicit conversion builds a new holder here, so the listener stays behind on the
        // one that first still refers to.
        field = 5;
        field.Dirty(6);
        int plain = field;

        Assert.NotSame(first, field);
        Assert.Empty(raised);
        Assert.Equal(6, plain);
        Assert.Equal("6", field.ToString());
        Assert.Equal("", new EventableType<string?>(null).ToString());
    }

    [Fact]
    public void ConcurrentAddsAndRemovesLoseNoListener()
    {
        var holder = new EventableType<int>();
        Listener[] added = Enumerable.Range(0, 400).Select(_ => new Listener()).ToArray();
        var removed = new Listener();
        // The 200 registrations match the 200 iterations below that each remove one, so none may
        // be left to be hit.
        for (int i = 0; i < 200; i++) holder.OnChangedAfter += removed.On;

        Parallel.For(0, added.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
        {
            if (i % 2 == 0) holder.OnChangedAfter += added[i].On;
            else holder.AddChangedAfterEvent(added[i].On);
            if (i < 200) holder.OnChangedAfter -= removed.On;
        });
        holder.Dirty(1);

        Assert.All(added, l => Assert.Equal(1, l.Hits));
        Assert.Equal(0, removed.Hits);
    }

    private sealed class Listener
    {
        public int Hits;

        public void On(int value) => Hits++;
    }

    private void Note(string value) => raised.Add(value);
}
