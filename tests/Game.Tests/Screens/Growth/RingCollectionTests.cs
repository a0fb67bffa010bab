/*
 * Tests the ring collection popup through its first row, from the ring counts to a completed
 * level-up. Rings seeds the owned rings and the collection's level, and Count and LevelUp read the
 * row. Pressing level-up only opens a question, which Confirm finds; OK then takes the rings and
 * raises the level, while Cancel changes nothing. Results are checked both in storage and in the
 * row's labels.
 */
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.UI.Growth;
using Game.UI.Kit;

namespace Game.Tests.Screens.Growth;

[Collection(ScreenCollection.Name)]
public sealed class RingCollectionTests
{
    // The first built-in collection: rings 1 and 2, level L asks L copies of each and holds 5 x L per cent damage, up to level 5.
    private const string Row0 = "Panel/Scroll View/Viewport/Content/Row";

    /// <summary>
    /// Level 0 adds no collection record at all, which the popup shows as Lv.0. Ring ids left out
    /// have no record either and count as 0.
    /// </summary>
    private static PlayerState Rings(int level, params (int Id, int Count)[] rings) => new PlayerState().With(s =>
    {
        foreach ((int id, int count) in rings) s.AddRing(new RingProperty { UserNo = 77, DataId = id, Count = count });
        if (level > 0) s.AddRingCollection(new RingCollectionProperty { UserNo = 77, DataId = 1, Level = (short)level });
    });

    /// <summary>
    /// The place counts from 1 within the collection and is not a ring id.
    /// </summary>
    private static string Count(GameObject popup, int place) => ScreenWorld.Label(popup, $"{Row0}/Collections/RingItemFrame_{place}/InnerFrame/Count");

    private static Button LevelUp(GameObject popup) => ScreenWorld.Node(popup, $"{Row0}/Button_LevelUp").GameObject.GetComponent<Button>()!;

    /// <summary>
    /// The question is found by object name, which is its translated title, so it can only be
    /// looked up once it has been opened.
    /// </summary>
    private static GameObject Confirm() => GameObject.Find(UiKit.Text("TEXT_RING_LEVEL_UP_TITLE"))!;

    [Fact]
    public void ShortRingsShowRedAndKeepTheLevelUpOffAndEveryCollectionHasARow()
    {
        using var world = new ScreenWorld(Rings(0, (1, 1)));
        GameObject popup = world.Open(RingCollectionPopup.Key);

        Assert.Equal(world.Tables.GetRingCollections().Count, popup.GetComponent<RingCollectionPopup>()!.RowCount);
        Assert.Equal("Rings of Island", ScreenWorld.Label(popup, $"{Row0}/Title"));
        Assert.Equal("Lv.0", ScreenWorld.Label(popup, $"{Row0}/Level"));
        // Level 1 asks for one copy of each ring. Ring 1 is covered and white, ring 2 has no
        // record and shows a red 0.
        Assert.Equal(("<color=white>x1/1</color>", "<color=red>x0/1</color>"), (Count(popup, 1), Count(popup, 2)));
        Assert.False(ScreenWorld.Node(popup, $"{Row0}/Collections/RingItemFrame_3").GameObject.ActiveSelf);
        Assert.Equal("(Owned effect) Damage 0% -> 5%", ScreenWorld.Label(popup, $"{Row0}/Content/Text"));
        Assert.False(LevelUp(popup).Interactable);
    }

    [Fact]
    public void ALevelUpAsksWithTheCurrentLevelThenHandsInTheRings()
    {
        // Going from level 1 to 2 takes two of each ring, so holdings of 2 and 3 are enough and
        // leave 0 and 1.
        using var world = new ScreenWorld(Rings(1, (1, 2), (2, 3)));
        GameObject popup = world.Open(RingCollectionPopup.Key);
        Assert.True(LevelUp(popup).Interactable);

        world.Host.ClickAt(ScreenWorld.Node(popup, $"{Row0}/Button_LevelUp"));
        world.Host.RunFrames(1);
        string question = Confirm().Transform.Find("BG/Content")!.GameObject.GetComponent<TextLabel>()!.Text;
        Assert.Equal(UiKit.TextValue("TEXT_RING_LEVEL_UP_DESC", 1, "Rings of Island", "Damage"), question);

        Confirm().Transform.Find("BG/OK")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        world.Host.RunFrames(1);

        Assert.Equal(2, world.Storage.GetRingCollection(1)!.Level);
        Assert.Equal((0, 1), (world.Storage.GetRing(1)!.Count, world.Storage.GetRing(2)!.Count));
        Assert.Equal("Lv.2", ScreenWorld.Label(popup, $"{Row0}/Level"));
        // The row now looks ahead to level 3 and its need of three each, which turns both counts
        // red. The effect moves on in the same way, from 5 x 2 to 5 x 3 per cent.
        Assert.Equal(("<color=red>x0/3</color>", "<color=red>x1/3</color>"), (Count(popup, 1), Count(popup, 2)));
        Assert.Equal("(Owned effect) Damage 10% -> 15%", ScreenWorld.Label(popup, $"{Row0}/Content/Text"));
        Assert.False(LevelUp(popup).Interactable);
        Assert.Contains(UiKit.Text("TEXT_RING_COLLECTION_LEVEL_UP"), world.Toasts());
    }

    [Fact]
    public void CancellingTheQuestionKeepsTheRings()
    {
        using var world = new ScreenWorld(Rings(0, (1, 1), (2, 1)));
        GameObject popup = world.Open(RingCollectionPopup.Key);
        // Calls the level-up of row 0 directly, which opens the same question as its button.
        popup.GetComponent<RingCollectionPopup>()!.levelUp(0);
        world.Host.RunFrames(1);

        Confirm().Transform.Find("BG/Cancel")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        world.Host.RunFrames(1);

        // A cancelled first level-up must not leave a level 0 record behind.
        Assert.Null(world.Storage.GetRingCollection(1));
        Assert.Equal((1, 1), (world.Storage.GetRing(1)!.Count, world.Storage.GetRing(2)!.Count));
    }

    [Fact]
    public void AFullCollectionShowsMaxTheSameValueBothSidesAndItsLastNeeds()
    {
        // Nine of each ring is more than the top level's five, so the disabled button comes from
        // the full level and not from missing rings. With no level 6 to look up, the row repeats
        // the needs and the value of level 5.
        using var world = new ScreenWorld(Rings(5, (1, 9), (2, 9)));
        GameObject popup = world.Open(RingCollectionPopup.Key);

        Assert.Equal("MAX", ScreenWorld.Label(popup, $"{Row0}/Button_LevelUp/Text"));
        Assert.Equal("(Owned effect) Damage 25% -> 25%", ScreenWorld.Label(popup, $"{Row0}/Content/Text"));
        Assert.Equal("<color=white>x9/5</color>", Count(popup, 1));
        Assert.False(LevelUp(popup).Interactable);
    }

    [Fact]
    public void RingsGainedWhileHiddenShowWhenTheCollectionsOpenAgain()
    {
        using var world = new ScreenWorld(Rings(0));
        GameObject popup = world.Open(RingCollectionPopup.Key);
        // Exit hides the popup and keeps the object, which is why the same one can be activated
        // again below.
        world.Host.ClickAt(ScreenWorld.Node(popup, "Panel/Button_Exit"));
        Assert.False(popup.ActiveSelf);

        world.Storage.AddRing(new RingProperty { UserNo = 77, DataId = 1, Count = 1 });
        world.Storage.AddRing(new RingProperty { UserNo = 77, DataId = 2, Count = 1 });
        // The rings went straight into storage while the popup was hidden, so the row can only be
        // right if showing the popup reads the counts again.
        popup.SetActive(true);
        world.Host.RunFrames(1);

        Assert.True(LevelUp(popup).Interactable);
    }
}
