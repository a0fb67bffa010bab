/*
 * Tests for raising skills, transcending them and placing them in action decks. Harness builds the
 * cost and cap rows for one skill, Held and Deck write records straight into storage, and the
 * tests then call the player and check storage, toasts and the static events. Enhancing pays
 * amulets step by step and keeps the steps already paid when it has to stop, while transcending
 * pays for both plates or for neither. Deck tests depend on ActionSkillDeckIndex, which picks the
 * deck that is read and changed.
 */
using Game.PlayerModel;
using Game.Tables;
using GameStruct;
using PlayerObject = Game.PlayerModel.Player;

namespace Game.Tests.PlayerModel;

[Collection(PlayerCollection.Name)]
public sealed class SkillTests
{
    private const int Amulet = 31;
    private const int Skill = 7;

    // Skill 7 costs 10 + 5 x level amulets; transcendence t allows levels up to 3t and the next one takes
    // 2 copies each of plates 501 and 502.
    private static PlayerHarness Harness()
    {
        var builder = new PlayerTables().Grocery(Amulet, "ITEM_AMULET");
        CommonData tables = builder.Build();
        tables.skillData[CreatureType.DUALIST] = new Dictionary<int, SkillData>
        {
            [Skill] = new() { CreatureType = CreatureType.DUALIST, Id = Skill, BaseCost = 10, LevelUpCost = 5 },
        };
        var levels = new Dictionary<int, SkillTranscendenceData>();
        // The rows end at transcendence 10, which makes 10 the last one. MaxEnhancementLevel is 3t
        // + 1, for example 4 at transcendence 1 and 7 at transcendence 2.
        for (int t = 0; t <= 10; t++)
            levels[t] = new SkillTranscendenceData { SkillId = Skill, TranscendenceLevel = t, MaxEnhancementLevel = 3 * t + 1, TreasurePlateIdList = [501, 502], TreasurePlateCount = 2 };
        tables.skillTranscendenceData[Skill] = levels;
        return new PlayerHarness(builder);
    }

    private static SkillProperty Held(PlayerHarness h, short level, byte transcendence)
    {
        var skill = new SkillProperty { UserNo = 77, DataId = Skill, Level = level, TranscendenceLevel = transcendence };
        h.Storage.AddSkill(skill);
        return skill;
    }

    /// <summary>
    /// Keeps the list of skill ids of each raise, so a test can check both how often the event came
    /// and for which skills. Call it after the setup and before the action.
    /// </summary>
    private static List<List<int>> SkillEvents()
    {
        var events = new List<List<int>>();
        PlayerObject.SkillChangedEvent += list => events.Add(list);
        return events;
    }

    [Fact]
    public void AmuletsForTwoOfFiveStepsPayTwoThenShowTheGroceryToast()
    {
        using var h = Harness();
        SkillProperty skill = Held(h, level: 1, transcendence: 2);
        // Level 1 to 2 costs 15 and level 2 to 3 costs 20. The remaining 24 are one short of the
        // 25 for the next step.
        h.AddItem(ItemType.GROCERY, Amulet, 15 + 20 + 24, PlayerHarness.Start);
        List<List<int>> events = SkillEvents();

        // The answer is true although three of the five steps were not made: one paid step is
        // enough.
        Assert.True(h.Player.EnhanceSkill(Skill, 5));

        Assert.Equal((3, (byte)2), (skill.Level, skill.TranscendenceLevel));
        Assert.Equal(24, h.Player.GetItemCount(Amulet));
        Assert.Equal([("TEXT_NOTIFICATION_NOT_ENOUGH_GROCERY", 0.5f, false)], h.Screen.Toasts);
        // Two levels were gained, yet the event comes once for the whole run.
        Assert.Equal([[Skill]], events);
    }

    [Fact]
    public void TheFirstStepBuysTheSkillAtLevelZeroAndTheTranscendenceCapEndsTheRun()
    {
        using var h = Harness();
        // 10 buys the skill at level 0, 10 takes it to level 1 and 15 to level 2. The next step
        // would cost 20 with nothing left, while level 2 is still below the row value of 4.
        h.AddItem(ItemType.GROCERY, Amulet, 10 + 10 + 15, PlayerHarness.Start);

        Assert.True(h.Player.EnhanceSkill(Skill, 9));

        SkillProperty? skill = h.Storage.GetSkill(Skill);
        Assert.Equal(((short)2, (byte)1), (skill?.Level, skill?.TranscendenceLevel));
        // An item spent down to zero leaves storage, so the record is null and not a count of 0.
        Assert.Null(h.Storage.GetItem(ItemType.GROCERY, Amulet));
        Assert.Equal([("TEXT_NOTIFICATION_NOT_ENOUGH_GROCERY", 0.5f, false)], h.Screen.Toasts);
    }

    [Fact]
    public void ASkillAtItsCapShowsTheMaximumToastAndChangesNothing()
    {
        using var h = Harness();
        // Level 7 equals the MaxEnhancementLevel of transcendence 2, 3 x 2 + 1. The 1000 amulets
        // rule out a refusal for lack of payment.
        SkillProperty skill = Held(h, level: 7, transcendence: 2);
        h.AddItem(ItemType.GROCERY, Amulet, 1000, PlayerHarness.Start);
        List<List<int>> events = SkillEvents();

        Assert.False(h.Player.EnhanceSkill(Skill, 1));

        Assert.Equal(7, skill.Level);
        Assert.Equal(1000, h.Player.GetItemCount(Amulet));
        Assert.Equal([("TEXT_SKILL_MAX_LEVEL", 0.5f, false)], h.Screen.Toasts);
        Assert.Empty(events);
    }

    [Fact]
    public void TranscendingTakesThePlatesAndKeepsTheLevel()
    {
        using var h = Harness();
        SkillProperty skill = Held(h, level: 4, transcendence: 2);
        h.Storage.AddTreasurePlate(new TreasurePlateProperty { UserNo = 77, DataId = 501, Count = 2 });
        // The uneven counts show that a fixed 2 is taken from each plate: 2 becomes 0 and 5
        // becomes 3.
        h.Storage.AddTreasurePlate(new TreasurePlateProperty { UserNo = 77, DataId = 502, Count = 5 });
        int plateEvents = 0;
        PlayerObject.TreasurePlateChangedEvent += () => plateEvents++;
        List<List<int>> events = SkillEvents();

        Assert.True(h.Player.TranscendSkill(Skill));

        Assert.Equal((4, (byte)3), (skill.Level, skill.TranscendenceLevel));
        // A plate record stays in storage at count 0, unlike a grocery item that is used up.
        Assert.Equal((0, 3), (h.Storage.GetTreasurePlate(501)!.Count, h.Storage.GetTreasurePlate(502)!.Count));
        // Two plates change but the plate event is raised once.
        Assert.Equal(1, plateEvents);
        Assert.Equal([[Skill]], events);
        Assert.Equal([NotificationType.SKILL_ENHANCEMENT_AVAILABLE], h.Dots.Refreshed);
    }

    [Theory]
    [InlineData(10, 2, null)]                                      // the last transcendence
    [InlineData(3, 0, "TEXT_NOTIFICATION_NOT_ENOUGH_GROCERY")]     // plate 502 missing
    [InlineData(3, 1, "TEXT_NOTIFICATION_NOT_ENOUGH_GROCERY")]     // plate 502 short
    public void ATranscendenceRefusedTakesNoPlate(byte transcendence, int copiesOf502, string? toast)
    {
        using var h = Harness();
        SkillProperty skill = Held(h, level: 4, transcendence);
        // Plate 501 is plentiful, so the refusal comes from the last transcendence or from plate
        // 502. Its count must still be 9 afterwards, which shows that both plates are checked
        // before either is taken.
        h.Storage.AddTreasurePlate(new TreasurePlateProperty { UserNo = 77, DataId = 501, Count = 9 });
        if (copiesOf502 > 0)
            h.Storage.AddTreasurePlate(new TreasurePlateProperty { UserNo = 77, DataId = 502, Count = copiesOf502 });

        Assert.False(h.Player.TranscendSkill(Skill));

        Assert.Equal(transcendence, skill.TranscendenceLevel);
        Assert.Equal(9, h.Storage.GetTreasurePlate(501)!.Count);
        Assert.Equal(toast is null ? [] : [(toast, 0.5f, false)], h.Screen.Toasts);
    }

    /// <summary>
    /// Slots left out keep 0, which marks an empty slot; the list has nine slots, 0 to 8.
    /// </summary>
    private static ActionSkillDeckProperty Deck(PlayerHarness h, byte index, params (int Slot, short Skill)[] slots)
    {
        var deck = new ActionSkillDeckProperty { UserNo = 77, DeckIndex = index };
        foreach ((int slot, short skill) in slots)
            deck.SkillIdList[slot] = skill;
        h.Storage.AddActionSkillDeck(deck);
        return deck;
    }

    [Theory]
    [InlineData(7, 2, new short[] { 0, 0, 7, 4, 0, 0, 0, 0, 0 })]   // moved from slot 5
    [InlineData(0, 3, new short[] { 0, 0, 0, 0, 0, 7, 0, 0, 0 })]   // slot 3 emptied
    [InlineData(9, 0, new short[] { 9, 0, 0, 4, 0, 7, 0, 0, 0 })]   // a new skill into a free slot
    public void ASlotChangeLeavesEachSkillInOneSlotAndTellsTheSlotsTwice(int skill, int slot, short[] slots)
    {
        using var h = Harness();
        h.User.ActionSkillDeckIndex = 1;
        // Deck 0 holds skill 9 in slot 5 and is not active. It must not count as a place of skill
        // 9 when that skill goes into deck 1.
        Deck(h, 0, (5, 9));
        // The active deck starts as 0, 0, 0, 4, 0, 7, 0, 0, 0; the expected lists of the three
        // cases are changes to this one.
        ActionSkillDeckProperty deck = Deck(h, 1, (5, 7), (3, 4));
        int raised = 0;
        PlayerObject.SkillSlotChangedEvent += () => raised++;

        h.Player.ChangeSkillSlot(skill, slot);

        Assert.Equal(slots, deck.SkillIdList);
        // The count is two in all three cases, also where the skill had no earlier slot to clear.
        Assert.Equal(2, raised);
    }

    [Fact]
    public void TakingOutASkillThatIsInNoSlotStillTellsTheSlots()
    {
        using var h = Harness();
        ActionSkillDeckProperty deck = Deck(h, 0, (1, 4));
        int raised = 0;
        PlayerObject.SkillSlotChangedEvent += () => raised++;

        // Skill 8 is in no slot, so the deck stays as it was, but listeners are still told once.
        h.Player.UpequipSkill(8);

        Assert.Equal(4, deck.SkillIdList[1]);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void TheActiveDeckDecidesWhichSkillsAreEquipped()
    {
        using var h = Harness();
        Deck(h, 0, (0, 4));
        Deck(h, 2, (8, 6));
        int deckEvents = 0;
        PlayerObject.SkillDeckChangedEvent += () => deckEvents++;

        Assert.True(h.Player.IsEquippedSkill(4));
        h.Player.ChangeSkillDeck(2);

        Assert.Equal(2, h.User.ActionSkillDeckIndex);
        Assert.Equal(1, deckEvents);
        Assert.False(h.Player.IsEquippedSkill(4));
        Assert.True(h.Player.IsEquippedSkill(6));
        // No deck is stored at index 3. The switch is accepted and the question answers false
        // instead of failing.
        h.Player.ChangeSkillDeck(3);
        Assert.False(h.Player.IsEquippedSkill(6));
    }
}
