/*
 * Covers the list of load sources that a receipt gathers: which adds are skipped, what a search by
 * type returns, and how the list behaves when it is absent or shared. No engine world is needed.
 */
using Game.Frame;

namespace Game.Tests.Frame;

public sealed class LoadReceiptTests
{
    [Fact]
    public void AddSkipsASourceOfTheSameTypeAndNameOnly()
    {
        var receipt = new LoadReceipt();
        receipt.Add(new LoadSource(LoadSourceType.RESOURCES, "UI/Row", 1));
        receipt.Add(new LoadSource(LoadSourceType.RESOURCES, "UI/Row", 1));
        receipt.Add(new LoadSource(LoadSourceType.POOL, "UI/Row", 5));
        receipt.Add(new LoadSource(LoadSourceType.POOL, "", 1));
        receipt.Add(new LoadSource(LoadSourceType.POOL, "", 1));

        // Of the five adds only the second is dropped, as it repeats the first one's type and
        // name. The third has that name too but another type, so it stays.
        Assert.Equal(4, receipt.Sources!.Count);
        LoadReceipt pools = receipt.FindAll(LoadSourceType.POOL);
        Assert.Equal([5, 1, 1], pools.Sources!.Select(s => s.Count));
        Assert.NotSame(receipt.Sources, pools.Sources);
    }

    [Fact]
    public void AReceiptWithoutAListFindsAnEmptyListAndClearsNothing()
    {
        var receipt = new LoadReceipt();
        receipt.Clear();
        Assert.Empty(receipt.FindAll(LoadSourceType.RESOURCES).Sources!);
        // Neither Clear nor FindAll creates the missing list, so readers of Sources must expect
        // null.
        Assert.Null(receipt.Sources);
    }

    [Fact]
    public void CopiesShareTheList()
    {
        var receipt = new LoadReceipt();
        receipt.Add(new LoadSource(LoadSourceType.RESOURCES, "a", 1));
        // The copy is taken after the first Add, so there is a list to share. Clear empties that
        // list in place, which is why the first receipt sees it empty.
        LoadReceipt copy = receipt;
        copy.Add(new LoadSource(LoadSourceType.RESOURCES, "b", 1));
        copy.Clear();
        Assert.Empty(receipt.Sources!);
    }
}
