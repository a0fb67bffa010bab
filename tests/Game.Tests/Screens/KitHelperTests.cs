/*
 * Checks the screen helpers for row lists, lock gates, menu tabs, ranks, countdowns, quotas,
 * ability texts and package icons against small tables of inputs and expected results. A test that
 * needs texts, tables, a clock or clickable UI opens its own ScreenWorld and disposes it at the
 * end of the method; the pure formatting and counting tests run without one. UI tests build a few
 * nodes by hand, call the helper, and read back active flags, label texts and colours. Expected
 * strings come from the built-in texts, so rewording one of those changes the results here.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Testing;
using Engine.UI;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.Tests.Screens;

/// <summary>The kit's rules as tables, over the built-in texts and tables.</summary>
[Collection(ScreenCollection.Name)]
public sealed class KitHelperTests
{
    /// <summary>
    /// With three rows, four data entries give a return value of 3 and one warning, while three
    /// entries or fewer give no warning. The row count is a hard limit here, unlike a list made
    /// from a template, which grows.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0, false)]
    [InlineData(3, 2, 2, false)]
    [InlineData(3, 3, 3, false)]
    [InlineData(3, 4, 3, true)]
    [InlineData(3, 5, 3, true)]
    public void AFixedListShowsTheFirstRowsUpToTheDataAndHidesTheRest(int rowCount, int dataCount, int shown, bool logged)
    {
        using var world = new ScreenWorld();
        UiNode parent = UiNode.Canvas("List", 0);
        GameObject[] rows = [.. Enumerable.Range(0, rowCount).Select(i => parent.Child("Row" + i).GameObject)];
        RowList<Transform> list = RowList<Transform>.Fixed("List", rows, row => row);
        using var capture = Log.Capture();

        Assert.Equal(shown, list.Show(dataCount));
        // Repeats the same count so that the warning check below also proves that the overflow is
        // reported once and not on each refresh.
        list.Show(dataCount);

        Assert.Equal(Enumerable.Range(0, rowCount).Select(i => i < shown), rows.Select(r => r.ActiveSelf));
        Assert.Equal(logged ? 1 : 0, capture.Lines.Count(l => l.Level == LogLevel.Warning));
        // An index just past the end and a negative one both give null rather than an exception.
        Assert.Null(list.At(rowCount));
        Assert.Null(list.At(-1));
    }

    [Fact]
    public void ATemplateListGrowsUnderTheTemplatesParentAndHidesRowsItNoLongerNeeds()
    {
        using var world = new ScreenWorld();
        UiNode parent = UiNode.Canvas("List", 0);
        GameObject template = parent.Child("Row").GameObject;
        // An offset other than zero, so that the position check at the end can tell a placed copy
        // from one left at the origin.
        template.Transform.LocalPosition = new System.Numerics.Vector3(5, 7, 0);
        var list = RowList<Transform>.FromTemplate(template, row => row);

        var filled = new List<(string, int)>();
        // Fill both creates the missing rows and hands each entry to the callback with its index,
        // in order.
        list.Fill(["a", "b", "c"], (row, entry, i) => filled.Add((entry, i)));
        // Shrinking to one row must only hide the other two: they are still reachable through
        // RowAt below and still counted as children.
        list.Show(1);

        // Three entries make three children, so the template itself serves as row 0 and only two
        // copies are added.
        Assert.Equal(3, parent.Rect.ChildCount);
        Assert.Equal([("a", 0), ("b", 1), ("c", 2)], filled);
        Assert.Equal([true, false, false], Enumerable.Range(0, 3).Select(i => list.RowAt(i).ActiveSelf));
        Assert.Equal(template.Transform.LocalPosition, list.RowAt(2).Transform.LocalPosition);
    }

    [Fact]
    public void AFixedListStopsAtTheFirstRowTheTemplateLacks()
    {
        using var world = new ScreenWorld();
        UiNode parent = UiNode.Canvas("List", 0);
        using var capture = Log.Capture();

        // The null at index 1 ends the list, so Row2 is left out although it exists. That keeps
        // row indexes contiguous: Count is 1, not 2.
        var list = RowList<Transform>.Fixed("List", [parent.Child("Row0").GameObject, null, parent.Child("Row2").GameObject], row => row);

        Assert.Equal(1, list.Count);
        Assert.True(capture.Contains(LogLevel.Warning, "lacks a row"));
    }

    /// <summary>
    /// The rule value is cut to a whole number before the comparison: 10.9 becomes 10, so level 10
    /// passes and level 9 does not. The text shows the same cut number, and an open gate has an
    /// empty text. A rule of 0 locks nobody out.
    /// </summary>
    [Theory]
    [InlineData(1, 10.9, true, "Opens at level 10")]
    [InlineData(9, 10, true, "Opens at level 10")]
    [InlineData(10, 10, false, "")]
    [InlineData(11, 10, false, "")]
    [InlineData(10, 10.9, false, "")]
    [InlineData(500, 0, false, "")]
    public void ALevelGateLocksBelowTheTruncatedRule(int level, double rule, bool locked, string text)
    {
        using var world = new ScreenWorld();
        LockGate gate = LockGate.ByLevel(level, rule);
        Assert.Equal((locked, text), (gate.Locked, gate.Text));
        // Allows combines the gate with the caller's own condition: an open gate passes the
        // condition through, and a false condition stays false whether the gate is open or locked.
        Assert.Equal(!locked, gate.Allows(true));
        Assert.False(gate.Allows(false));
    }

    /// <summary>
    /// The promotion rule is truncated like the level rule, so 3.7 waits for rank 3 and names it
    /// Recruit III. Rank 9999 has no name to show, so the number itself goes into the text.
    /// </summary>
    [Theory]
    [InlineData(0, 3.7, true, "Opens at the rank Recruit III")]
    [InlineData(2, 3, true, "Opens at the rank Recruit III")]
    [InlineData(3, 3, false, "")]
    [InlineData(4, 3, false, "")]
    [InlineData(0, 9999, true, "Opens at the rank 9999")]
    public void APromotionGateNamesTheRankItWaitsFor(int promotion, double rule, bool locked, string text)
    {
        using var world = new ScreenWorld();
        LockGate gate = LockGate.ByPromotion(promotion, rule, world.Tables);
        Assert.Equal((locked, text), (gate.Locked, gate.Text));
    }

    [Fact]
    public void ACoveredButtonTakesNoPressAndTheCoverShowsItsText()
    {
        using var world = new ScreenWorld();
        UiNode page = UiNode.Canvas("Page", 0);
        Button button = page.Child("Button").Size(300, 100).Button("go").Get<Button>();
        // The cover is stretched over the page and added after the button, so it lies over the
        // spot that is clicked.
        UiNode cover = page.Child("Cover").Stretch().Image(new Engine.Rendering.Color32(0, 0, 0, 200));
        TextLabel text = cover.Child("Text").Size(300, 100).Label("").Get<TextLabel>();
        int presses = 0;
        button.OnClick.AddListener(() => presses++);
        // Level 1 against a rule of 50 gives a locked gate.
        LockGate gate = LockGate.ByLevel(1, 50);

        gate.ShowOn(cover.GameObject, text);
        // The caller sets Interactable itself from the gate; ShowOn is only given the cover and
        // its label. The press is therefore stopped by the cover and by the disabled button
        // together.
        button.Interactable = gate.Allows(true);
        world.Host.RunFrames(1);
        world.Host.ClickAt(button.Transform as RectTransform ?? throw new InvalidOperationException());

        Assert.Equal(0, presses);
        Assert.Equal("Opens at level 50", text.Text);
        // The same call with an open gate hides the cover again, so a screen can call ShowOn on
        // each refresh without tracking the previous state.
        LockGate.ByLevel(50, 50).ShowOn(cover.GameObject, text);
        Assert.False(cover.GameObject.ActiveSelf);
    }

    /// <summary>
    /// C has no button or frame in the tests below, which build two of each. It stands for a tab
    /// value that lies past what the template offers.
    /// </summary>
    private enum Tab
    {
        A = 0,
        B = 1,
        C = 2,
    }

    [Fact]
    public void TabsFollowTheirRouteTableAndLockedTabsTakeNoPress()
    {
        using var world = new ScreenWorld();
        UiNode bar = UiNode.Canvas("Bar", 0);
        // Centres at -150 and 150 with a width of 200 leave a gap of 100 between the buttons.
        Button[] buttons = [.. Enumerable.Range(0, 2).Select(i => bar.Child("Tab" + i).Size(200, 100).At(-150 + 300 * i, 0).Button("t").Get<Button>())];
        GameObject[] frames = [bar.Child("Frame0").GameObject, bar.Child("Frame1").GameObject];
        // The icon starts hidden, so finding it active later proves that SetLocked turned it on.
        UiNode.Of(buttons[1].GameObject).Child("LockIcon").Active(false);
        var tabs = new MenuTabs<Tab>(buttons, frames, TabColours.Sub);
        var routes = new Dictionary<TutorialQuestType, Tab> { [TutorialQuestType.GROWTH] = Tab.B, [TutorialQuestType.PROMOTION] = Tab.C };

        // A quest type without a route returns false and leaves the current tab as it was, so the
        // caller can tell that nothing was followed.
        Assert.False(tabs.Follow(TutorialQuestType.TRAINING, routes));
        Assert.Equal(Tab.A, tabs.Current);
        Assert.True(tabs.Follow(TutorialQuestType.GROWTH, routes));
        Assert.Equal([false, true], frames.Select(f => f.ActiveSelf));
        // The label colour marks the selection: the tab left behind goes back to Normal and the
        // followed one takes Selected.
        Assert.Equal([TabColours.Sub.Normal, TabColours.Sub.Selected], buttons.Select(b => UiKit.ChildText(b)!.Color));

        // a tab past the template's buttons and frames is stored and shows nothing
        tabs.Follow(TutorialQuestType.PROMOTION, routes);
        Assert.Equal([false, false], frames.Select(f => f.ActiveSelf));

        // Locking swaps the label for the lock icon and disables the button. Tab B is not the
        // current tab at this point, so a lock does not depend on the selection.
        tabs.SetLocked(Tab.B, true);
        Assert.True(buttons[1].Transform.Find("LockIcon")!.GameObject.ActiveSelf);
        Assert.False(UiKit.ChildText(buttons[1])!.GameObject.ActiveSelf);
        Assert.False(buttons[1].Interactable);
    }

    [Fact]
    public void TabsFoundByPathPairEachButtonWithItsFrameAndDotAndPressesReachTheScreen()
    {
        using var world = new ScreenWorld();
        UiNode root = UiNode.Canvas("Menu", 0);
        UiNode bar = root.Child("Bar");
        UiNode pages = root.Child("Pages");
        string[] names = ["A", "B"];
        foreach (string name in names)
        {
            // The dot is a child of the button and not of the page, which is where the lookup by
            // tab expects it.
            bar.Child("Button_" + name).Size(200, 100).At(name == "A" ? -150 : 150, 0).Button("t").Child("Notification");
            pages.Child("Page_" + name);
        }
        // The two functions turn a tab's index into a path below the root. Button and frame are
        // paired by that index alone, so both must use the same order as the enum values.
        var tabs = MenuTabs<Tab>.Find(root.GameObject.Transform, names.Length, i => $"Bar/Button_{names[i]}", i => $"Pages/Page_{names[i]}", TabColours.Main);
        var pressed = new List<Tab>();
        tabs.OnPress(pressed.Add);
        world.Host.RunFrames(1);

        // The callback returns text aliases, and the labels receive the translated texts, such as
        // Dungeon for TEXT_DUNGEON.
        tabs.WriteLabels(i => names[i] == "A" ? "TEXT_DUNGEON" : "TEXT_DUEL");
        Assert.Equal(["Dungeon", "Duel"], tabs.Buttons.Select(b => UiKit.ChildText(b!)!.Text));
        Assert.Equal("Page_B", tabs.Frame(Tab.B)!.Name);
        Assert.Same(tabs.Button(Tab.B)!.Transform.Find("Notification")!.GameObject, tabs.Dot(Tab.B));
        // A tab beyond the two that were searched for gives null instead of throwing.
        Assert.Null(tabs.Dot(Tab.C));
        tabs.HideDots();
        Assert.False(tabs.Dot(Tab.A)!.ActiveSelf);

        // a press only reports its tab: the screen decides whether the tab changes
        world.Host.ClickAt((RectTransform)tabs.Button(Tab.B)!.Transform);
        Assert.Equal([Tab.B], pressed);
        Assert.Equal(Tab.A, tabs.Current);
    }

    /// <summary>
    /// Rank 0 and a rank missing from the table share the name Trainee, so a caller can pass either
    /// without checking first.
    /// </summary>
    [Fact]
    public void RankNamesAndBadgesFallBackForNoRankAndAMissingOne()
    {
        using var world = new ScreenWorld();
        Assert.Equal("Trainee", RankIcons.RankName(world.Tables, 0));
        Assert.Equal("Trainee", RankIcons.RankName(world.Tables, 99999));
        MilitaryRankData first = world.Tables.GetMilitaryRank(1);
        AchievementData badge = world.Tables.GetAchievementData(first.AchievementId, 0)!;
        // A real rank's name is reached in steps: the rank row gives an achievement, the
        // achievement gives a name alias, and the alias gives the text.
        Assert.Equal(Game.Frame.DataText.Instance!.GetText(badge.NameAlias), RankIcons.RankName(world.Tables, 1));
        Assert.Null(RankIcons.GuildMark(world.Tables, -5));
    }

    /// <summary>
    /// The first value counts as a change even when it is 0, so a label is written once at the
    /// start. After that only a value different from the last one passes: 0, 0, 5, 5 yields 0 and
    /// 5. Returning to 0 later counts again, since only the last value is compared.
    /// </summary>
    [Fact]
    public void ACounterWritesOnlyWhenTheValueChanges()
    {
        var counter = new ChangeCounter();
        var written = new List<long>();
        foreach (long value in new long[] { 0, 0, 5, 5, long.MaxValue, 0 })
            if (counter.Changed(value)) written.Add(value);
        Assert.Equal([0, 5, long.MaxValue, 0], written);
    }

    /// <summary>
    /// Clock lets the hours run past 24, while DaysClock splits off whole days from 86400 seconds
    /// on. For example, 93784 is 86400 + 7200 + 184, which reads as 26:03:04 or as 1d 02:03:04.
    /// Negative input reads as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00", "00:00:00")]
    [InlineData(-5, "00:00:00", "00:00:00")]
    [InlineData(545, "00:09:05", "00:09:05")]
    [InlineData(86399, "23:59:59", "23:59:59")]
    [InlineData(86400, "24:00:00", "1d 00:00:00")]
    [InlineData(93784, "26:03:04", "1d 02:03:04")]
    [InlineData(90000, "25:00:00", "1d 01:00:00")]
    public void CountdownsReadWholeSeconds(long seconds, string clock, string daysClock)
    {
        Assert.Equal(clock, TimeText.Clock(seconds));
        Assert.Equal(daysClock, TimeText.DaysClock(seconds));
    }

    /// <summary>
    /// The next reset lies strictly after the given time: at 05:00:00 sharp with hour 5 it is a
    /// full day away, 86400 seconds, and at 04:00:00 it is the same day, 3600 seconds away. The
    /// February row checks that a leap day rolls over into March.
    /// </summary>
    [Theory]
    [InlineData("2024-03-01 23:30:00", 0, "2024-03-02 00:00:00", 1800)]
    [InlineData("2024-03-01 23:30:00", 5, "2024-03-02 05:00:00", 19800)]
    [InlineData("2024-03-02 04:00:00", 5, "2024-03-02 05:00:00", 3600)]
    [InlineData("2024-03-02 05:00:00", 5, "2024-03-03 05:00:00", 86400)]
    [InlineData("2024-03-02 05:00:01", 5, "2024-03-03 05:00:00", 86399)]
    [InlineData("2024-02-29 00:00:00", 0, "2024-03-01 00:00:00", 86400)]
    public void TheNextRefillCountdownCrossesMidnight(string now, float hour, string next, long seconds)
    {
        DateTime at = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        DateTime reset = TimeText.NextReset(at, hour);
        Assert.Equal(DateTime.Parse(next, System.Globalization.CultureInfo.InvariantCulture), reset);
        Assert.Equal(seconds, TimeText.SecondsLeft(at, reset));
        // With the arguments swapped the target is already past, and the result is 0 instead of a
        // negative number.
        Assert.Equal(0, TimeText.SecondsLeft(reset, at));
    }

    /// <summary>
    /// The clock is set to a fixed moment one minute before midnight, so 60 seconds is exact and
    /// does not depend on the time of the run.
    /// </summary>
    [Fact]
    public void CountdownsReadTheServerClock()
    {
        using var world = new ScreenWorld();
        world.Clock.Now = new DateTime(2024, 3, 1, 23, 59, 0);
        Assert.Equal(world.Clock.Now, TimeText.Now());
        Assert.Equal(60, TimeText.SecondsUntil(TimeText.NextReset(TimeText.Now(), 0)));
    }

    [Fact]
    public void AQuotaCountsAMissingRecordAsNoUseLeft()
    {
        // Stores a record for quota 1 with two uses left; nothing is stored for id 99, which is
        // queried below.
        using var world = new ScreenWorld(new PlayerState().Quota(ContentQuotaType.DUNGEON_FREE_ENTRANCE, 1, 2));
        ContentQuotaData row = world.Tables.GetContentQuotaData(ContentQuotaType.DUNGEON_FREE_ENTRANCE, 1);

        QuotaText held = QuotaText.Of(world.Storage, world.Tables, ContentQuotaType.DUNGEON_FREE_ENTRANCE, 1);
        QuotaText missing = QuotaText.Of(world.Storage, world.Tables, ContentQuotaType.DUNGEON_FREE_ENTRANCE, 99);

        // The daily amount and reset hour are compared with the table row, not with literals, so a
        // change in the table data does not break the test.
        Assert.Equal((2, (int)row.ChargingValue, row.ChargingHour), (held.Left, held.Daily, held.ResetHour));
        // An unknown id reads as 0 of 0, so a screen shows no entries instead of failing.
        Assert.Equal((0, 0), (missing.Left, missing.Daily));
        Assert.Equal($"(2/{(int)row.ChargingValue})", held.Bracketed());
        Assert.Equal($"Entries left: 2/{(int)row.ChargingValue}", held.Format("TEXT_DUNGEON_LEFT_QUOTA"));
    }

    // a band of one rank (4) shows it once, one of two ranks (5-6) is a range already
    [Theory]
    [InlineData(Language.ENGLISH, "Rank 1|Rank 2|Rank 3|Rank 4|Rank 5-6|Rank 7-50")]
    [InlineData(Language.JAPANESE, "1位|2位|3位|4位|5～6位|7～50位")]
    [InlineData(Language.SPANISH, "Puesto 1|Puesto 2|Puesto 3|Puesto 4|Puestos 5-6|Puestos 7-50")]
    public void RankBandsRunFromThePreviousRowsRankInTheLanguagesForm(Language language, string bands)
    {
        using var world = new ScreenWorld(language: language);
        // The input holds the last rank of each band, and a band starts one above the previous
        // entry: 6 after 4 gives 5-6, and 50 after 6 gives 7-50. The list must therefore be in
        // ascending order.
        Assert.Equal(bands.Split('|'), RankBand.Labels([1, 2, 3, 4, 6, 50]));
    }

    /// <summary>
    /// Zero and negative ranks both mean no rank; any band wording is left out for the player's own
    /// rank.
    /// </summary>
    [Fact]
    public void TheOwnRankIsAPlainNumberOrUnranked()
    {
        using var world = new ScreenWorld();
        Assert.Equal(["Unranked", "Unranked", "12"], new[] { -1, 0, 12 }.Select(RankBand.Mine));
    }

    /// <summary>
    /// The first amplifier's alias carries no number, while the later ones append theirs without an
    /// underscore. A formula that is not an amplifier gives null.
    /// </summary>
    [Theory]
    [InlineData(AbilityFormulaType.AMPLIFIER, "TEXT_AMPLIFIER")]
    [InlineData(AbilityFormulaType.AMPLIFIER_2, "TEXT_AMPLIFIER2")]
    [InlineData(AbilityFormulaType.AMPLIFIER_14, "TEXT_AMPLIFIER14")]
    [InlineData(AbilityFormulaType.SUM, null)]
    [InlineData(AbilityFormulaType.NONE, null)]
    public void EachAmplifierFormulaHasItsAlias(AbilityFormulaType formula, string? alias) =>
        Assert.Equal(alias, AbilityText.AmplifierAlias(formula));

    /// <summary>
    /// The formula and the ability type together choose the form. SUM adds a plain number for HP
    /// but a percentage for critical damage, and MULTIPLY is a percentage. An amplifier absent from
    /// the shown list gives an empty line, as AMPLIFIER_3 does here, and so does NONE.
    /// </summary>
    [Theory]
    [InlineData(AbilityType.HP, AbilityFormulaType.SUM, "HP +5")]
    [InlineData(AbilityType.CRITICAL_DAMAGE, AbilityFormulaType.SUM, "Critical Damage 5%")]
    [InlineData(AbilityType.HP, AbilityFormulaType.MULTIPLY, "HP 5%")]
    [InlineData(AbilityType.HP, AbilityFormulaType.AMPLIFIER_3, "")]
    [InlineData(AbilityType.HP, AbilityFormulaType.NONE, "")]
    public void AbilityLinesFollowTheFormula(AbilityType type, AbilityFormulaType formula, string line)
    {
        using var world = new ScreenWorld();
        Assert.Equal(line, AbilityText.Line(type, formula, "5", [AbilityFormulaType.AMPLIFIER]));
    }

    // Spanish puts the amplifier first ("Amplificador 2 de Daño"), as a translator writes it
    [Theory]
    [InlineData(Language.ENGLISH, "Damage Amplifier 2", "Damage Amplifier 2 5%")]
    [InlineData(Language.SPANISH, "Amplificador 2 de Daño", "Amplificador 2 de Daño 5%")]
    [InlineData(Language.KOREAN, "공격력 증폭 2", "공격력 증폭 2 5%")]
    public void AShownAmplifierJoinsTheNameInTheLanguagesWordOrder(Language language, string name, string line)
    {
        using var world = new ScreenWorld(language: language);
        AbilityFormulaType[] shown = [AbilityFormulaType.AMPLIFIER_2];

        Assert.Equal(name, AbilityText.NameWithAmplifier(AbilityType.DAMAGE, AbilityFormulaType.AMPLIFIER_2, shown));
        // An amplifier outside the shown list falls back to the plain ability name, whereas Line
        // returns an empty text in that case.
        Assert.Equal(AbilityText.Name(AbilityType.DAMAGE), AbilityText.NameWithAmplifier(AbilityType.DAMAGE, AbilityFormulaType.AMPLIFIER_3, shown));
        Assert.Equal(line, AbilityText.Line(AbilityType.DAMAGE, AbilityFormulaType.AMPLIFIER_2, "5", shown));
    }

    /// <summary>
    /// Each case holds the diamonds, the jade, the rewards and the expected slot types in order.
    /// Zero amounts and NONE rewards take no slot. The last case has five candidates, so the
    /// grocery reward at the end is dropped.
    /// </summary>
    public static TheoryData<int, int, RewardData[], ItemType[]> IconCases => new()
    {
        { 0, 0, [], [] },
        { 100, 0, [], [ItemType.DIAMOND] },
        { 100, 5, [new() { ItemType = ItemType.GOLD, Value = 1 }], [ItemType.DIAMOND, ItemType.GROCERY, ItemType.GOLD] },
        { 0, 0, [new() { ItemType = ItemType.NONE }, new() { ItemType = ItemType.GOLD }], [ItemType.GOLD] },
        {
            100, 5,
            [new() { ItemType = ItemType.GOLD }, new() { ItemType = ItemType.EQUIPMENT, DataId = 3 }, new() { ItemType = ItemType.GROCERY, DataId = 2 }],
            [ItemType.DIAMOND, ItemType.GROCERY, ItemType.GOLD, ItemType.EQUIPMENT]
        },
    };

    [Theory]
    [MemberData(nameof(IconCases))]
    public void PackageSlotsTakeDiamondsJadeThenRewardsUpToFour(int diamonds, int jade, RewardData[] rewards, ItemType[] slots)
    {
        using var world = new ScreenWorld();
        var product = new IapData { Value = diamonds, ExtraRuby = jade, IconImg = "box", ProductId = "p", NameAlias = "", DescAlias = "" };
        var package = new PackageData { RewardList = [.. rewards], AbilityList = [] };

        List<(ItemType Type, int DataId)> contents = PackageIcons.Contents(product, package, world.Tables);

        Assert.Equal(slots, contents.Select(c => c.Type));
        // Jade appears as a GROCERY slot, so its type alone cannot tell it from another grocery;
        // the id from the table does. Index 1 is right because the cases with jade also have
        // diamonds in front.
        if (jade > 0) Assert.Equal(world.Tables.GetGroceryData(PackageIcons.JadeAlias)!.Id, contents[1].DataId);
    }

    /// <summary>
    /// Free depends on a price of 0 but gives way to one-plus: the second row costs 0 and still
    /// hides the free badge. New is independent of both.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0f, true, false, true)]
    [InlineData(false, true, 0f, false, true, false)]
    [InlineData(false, false, 1.5f, false, false, false)]
    public void PackageBadgesShowNewOnePlusAndFreeWhenNotOnePlus(bool isNew, bool onePlus, float price, bool newShown, bool onePlusShown, bool freeShown)
    {
        using var world = new ScreenWorld();
        UiNode row = UiNode.Canvas("Row", 0);
        GameObject newBadge = row.Child("New").GameObject, onePlusBadge = row.Child("OnePlus").GameObject, freeBadge = row.Child("Free").GameObject;
        // Starts hidden, so the first row passes only if Badges switches it on and does not merely
        // leave it alone.
        freeBadge.SetActive(false);
        var product = new IapData { IsNew = isNew, IsOnePlus = onePlus, PriceKR = price, ProductId = "p", NameAlias = "", DescAlias = "", IconImg = "" };

        PackageIcons.Badges(newBadge, onePlusBadge, freeBadge, product);

        Assert.Equal((newShown, onePlusShown, freeShown), (newBadge.ActiveSelf, onePlusBadge.ActiveSelf, freeBadge.ActiveSelf));
    }
}
