/*
 * Checks the tattoo, assist option, constellation and bagua pages against a simulated player. A
 * test describes the player in a PlayerState, builds a ScreenWorld from it, opens a page by its
 * Key and runs a frame or more before reading nodes by path. Input goes through world.Host or
 * straight to a component, and the outcome is read back from labels, Storage, Player counts and
 * toasts. Expected prices are built from world.Tables, so what is tested is the number of slots
 * charged and not the price itself. Row, Label, Material and AssertUnderItsText hold the steps
 * that several tests share.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Engine.Rendering;
using Game.Tables;
using Game.UI.Collection;
using Game.UI.Kit;
using GameStruct;

namespace Game.Tests.Screens.Collection;

/// <summary>The option-slot pages: draw prices by unlocked slots, the high-class prompt, slot locks and page locks by promotion.</summary>
[Collection(ScreenCollection.Name)]
public sealed class OptionPageTests
{
    /// <summary>
    /// Children count from zero, while tattoo slots and stars are stored from one: row 2 shows
    /// stored slot 3. Assist option slots count from zero on both sides.
    /// </summary>
    private static Transform Row(GameObject page, string list, int index) => ScreenWorld.Node(page, list).GetChild(index);

    [Fact]
    public void ATattooDrawIsPricedByTheUnlockedSlotsEmptyOnesIncluded()
    {
        // Two of the six slots locked, one unlocked, three empty: four slots roll.
        var state = new PlayerState().Level(700)
            .Tattoo(TattooType.NORMAL, 0, 1, 8, locked: true).Tattoo(TattooType.NORMAL, 0, 2, 8, locked: true).Tattoo(TattooType.NORMAL, 0, 3, 8);
        // Slots 4 to 6 get no entry in the state, which is what makes them empty rather than
        // unlocked.
        using var world = new ScreenWorld(state);
        GameObject page = world.Open(UISpecialTattoo.Key);
        world.Host.RunFrames(1);
        // The two summon buttons are priced from separate shop rows, 1 and 2, so each needs its
        // own price per slot.
        int price1 = world.Tables.GetShopData(ShopType.SHOP_TATTOO_DRAW, 1)!.PriceValue;
        int price2 = world.Tables.GetShopData(ShopType.SHOP_TATTOO_DRAW, 2)!.PriceValue;

        // "N0" with the invariant culture groups thousands by commas and drops decimals, so 4
        // slots at 1500 would read 6,000 on a machine of any locale.
        Assert.Equal((4 * price1).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), ScreenWorld.Label(page, "Button_Summon1/Text_Value"));
        Assert.Equal((4 * price2).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), ScreenWorld.Label(page, "Button_Summon2/Text_Value"));
        // One row of each kind is sampled: row 0 is locked, row 2 is filled but unlocked, and row
        // 3 is empty, so its name is hidden.
        Assert.True(Row(page, "Slots", 0).Find("Button_Lock")!.GameObject.ActiveSelf);
        Assert.True(Row(page, "Slots", 2).Find("Button_UnLock")!.GameObject.ActiveSelf);
        Assert.False(Row(page, "Slots", 3).Find("Name")!.GameObject.ActiveSelf);

        // Button_UnLock is the icon of an unlocked slot, and tapping it locks that slot. Three of
        // the six are then locked, so the price must fall from 4 to 3 times the row price without
        // reopening the page.
        world.Host.ClickAt((RectTransform)Row(page, "Slots", 2).Find("Button_UnLock")!);
        Assert.Equal(1, world.Storage.GetTattoo(TattooType.NORMAL, 0, 3)!.Locked);
        Assert.Equal((3 * price1).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), ScreenWorld.Label(page, "Button_Summon1/Text_Value"));

        // Row 4 is slot 5, which holds nothing. The tap must answer with a toast and must not
        // create a stored entry just to carry a lock.
        world.Host.ClickAt((RectTransform)Row(page, "Slots", 4).Find("Button_UnLock")!);
        Assert.Null(world.Storage.GetTattoo(TattooType.NORMAL, 0, 5));
        Assert.Contains(UiKit.Text("TEXT_TATTOO_SLOT_EMPTY"), world.Toasts());
    }

    [Theory]
    [InlineData("BG/OK", 1)]
    [InlineData("BG/Cancel", 0)]
    public void TheHighClassPromptLocksTheSlotOnlyWhenAccepted(string answer, byte locked)
    {
        // Slot 4 has to be filled beforehand, because the lock is a field of the stored tattoo and
        // both answers are read from it.
        using var world = new ScreenWorld(new PlayerState().Level(700).Tattoo(TattooType.NORMAL, 0, 4, 17));
        GameObject page = world.Open(UISpecialTattoo.Key);
        world.Host.RunFrames(1);

        // Calling the check directly for slot 4 raises the prompt without a draw, so the test does
        // not depend on a roll.
        page.GetComponent<UISpecialTattoo>()!.checkHigherTattooAcquisition(4, ItemClass.CLASS_5);
        world.Host.RunFrames(1);
        // The prompt is looked up by its title text, which serves as the object's name, so this
        // line also proves that it opened.
        GameObject prompt = GameObject.Find(UiKit.Text("TEXT_HIGHER_TATTOO_ACQUISITION_TITLE"))!;
        Assert.Contains("<color=#c6372c>[", prompt.Transform.Find("BG/Content")!.GameObject.GetComponent<TextLabel>()!.Text);
        // The answer is a path below the prompt. Its click event is invoked directly, without a
        // pointer position.
        prompt.Transform.Find(answer)!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        world.Host.RunFrames(1);

        Assert.Equal(locked, world.Storage.GetTattoo(TattooType.NORMAL, 0, 4)!.Locked);
        // The reference was set before the answer and is still not null, so the false comes from
        // the object's own bool conversion, which changes once the prompt has closed.
        Assert.False(prompt);
        Assert.Equal(locked == 1, Row(page, "Slots", 3).Find("Button_Lock")!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The cases fit one slot per five ranks, from rank 5 for NORMAL and from 50 for ADVANCED. At
    /// rank 17 the steps 5, 10 and 15 are passed, giving 3 slots with 20 and 25 next; at 62 the
    /// steps 50, 55 and 60 are passed, with 65 and 70 next.
    /// </summary>
    [Theory]
    [InlineData(AssistOptType.NORMAL, 17, 3, 20, 25)]
    [InlineData(AssistOptType.NORMAL, 0, 0, 5, 10)]
    [InlineData(AssistOptType.ADVANCED, 49, 0, 50, 55)]
    [InlineData(AssistOptType.ADVANCED, 62, 3, 65, 70)]
    public void AssistSlotsOpenByPromotion(AssistOptType type, int promotion, int usable, int nextRank, int afterNext)
    {
        using var world = new ScreenWorld(new PlayerState().Promotion(promotion));
        GameObject popup = world.Open(AssistOptionPopup.Key);
        world.Host.RunFrames(1);
        // The type is set by a call and not by a tap, so its rows can be inspected even at a rank
        // where ChangeButtons is hidden.
        popup.GetComponent<AssistOptionPopup>()!.changeType(type);

        Assert.Equal(usable, world.Player.GetAvailableAssistOptionSlotCount(type));
        // The usable count doubles as the index of the first closed row: with 3 usable, rows 0 to
        // 2 are open, row 3 names the next rank and row 4 the one after it.
        Assert.Equal(UiKit.TextValue("TEXT_ASSIST_OPTION_UNLOCK_CONDITION", nextRank), Label(popup, usable));
        Assert.Equal(UiKit.TextValue("TEXT_ASSIST_OPTION_UNLOCK_CONDITION", afterNext), Label(popup, usable + 1));
        Assert.Equal(promotion >= AssistOptionPopup.AdvancedPromotion, ScreenWorld.Node(popup, "Panel/ChangeButtons").GameObject.ActiveSelf);
    }

    [Fact]
    public void AnAssistDrawIsPricedByTheUsableUnlockedSlotsAndTheChosenPageIsStored()
    {
        var state = new PlayerState().Promotion(20).AssistOption(AssistOptType.NORMAL, 1, 0, locked: true).AssistOption(AssistOptType.NORMAL, 1, 1, locked: false);
        using var world = new ScreenWorld(state);
        GameObject popup = world.Open(AssistOptionPopup.Key);
        world.Host.RunFrames(1);

        // Both options sit on page 1, so the page has to be switched before the price is read; the
        // locked option counts only for the page it belongs to.
        world.Host.ClickAt(ScreenWorld.Node(popup, "Panel/PageButtons/Button_Page1"));

        Assert.Equal(1, world.Storage.UserProp!.AssistOptionPage);
        // Slots 2 and 3 are usable but hold no option. They are still charged, together with the
        // unlocked slot 1, which gives the factor 3 below.
        int price = world.Tables.GetShopData(ShopType.SHOP_ASSIST_OPTION_DRAW, 1)!.PriceValue;
        // Four usable slots at rank 20, one of them locked.
        Assert.Equal((3 * price).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), ScreenWorld.Label(popup, "Panel/Button_Summon/Text_Value"));
        // The tap lands on the row itself, not on a lock button inside it, and turns the stored
        // lock of slot 1 from 0 to 1.
        world.Host.ClickAt((RectTransform)ScreenWorld.Node(popup, "Panel/Slots").GetChild(1));
        Assert.Equal(1, world.Storage.GetAssistOptionByIndex(AssistOptType.NORMAL, 1, 1)!.Locked);
    }

    /// <summary>
    /// Ranks 25 and 26 are the two sides of the threshold, so a shift by one rank fails one of the
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(25, true)]
    [InlineData(26, false)]
    public void TheConstellationPageOpensWithItsRankAndItsFirstStarIsNeverMasked(int promotion, bool covered)
    {
        using var world = new ScreenWorld(new PlayerState().Promotion(promotion));
        GameObject page = world.Open(UISpecialConstellation.Key);
        world.Host.RunFrames(1);

        Assert.Equal(covered, ScreenWorld.Node(page, "ExpansionMask").GameObject.ActiveSelf);
        // No star has been drawn yet. Star 0 is unmasked even while the page is covered, whereas
        // star 1 is masked and its button is dead until the star before it is drawn.
        Assert.False(Row(page, "Stars", 0).Find("Mask")!.GameObject.ActiveSelf);
        Assert.True(Row(page, "Stars", 1).Find("Mask")!.GameObject.ActiveSelf);
        Assert.False(Row(page, "Stars", 1).Find("Button_Summon")!.GameObject.GetComponent<Button>()!.Interactable);
        Assert.True(ScreenWorld.Node(page, "PageButtons/Button_Page1/LockIcon").GameObject.ActiveSelf);
    }

    /// <summary>
    /// With material for 10 draws, one tap leaves 9 prices in hand and shows no shortage toast.
    /// With none, the balance stays 0, no star is stored and exactly one toast appears.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 0)]
    [InlineData(0, 0, 1)]
    public void TappingAStarsDrawPaysItsMaterialAndDrawsTheStarOrSaysTheMaterialIsShort(int heldDraws, int drawn, int toasts)
    {
        using var world = new ScreenWorld(new PlayerState().Promotion(26));
        ShopData draw = Material(world, heldDraws);
        long held = (long)heldDraws * draw.PriceValue;
        // The rolls are queued before the tap so that the draw finds its results waiting.
        world.Rolls.Queue(0, 1);
        GameObject page = world.Open(UISpecialConstellation.Key);
        world.Host.RunFrames(1);

        world.Host.ClickAt((RectTransform)Row(page, "Stars", 0).Find("Button_Summon")!);
        world.Host.RunFrames(1);

        Assert.Equal(drawn, world.Storage.GetConstellation(0, 1) is null ? 0 : 1);
        // When drawn is 0 the subtraction vanishes, so one formula covers the paid and the refused
        // case. The label in TopImg must show the same balance.
        Assert.Equal(held - drawn * draw.PriceValue, world.Player.GetItemCount(draw.PriceDataId));
        Assert.Equal(toasts, world.Toasts().Count(t => t == UiKit.Text("TEXT_NOTIFICATION_NOT_ENOUGH_GROCERY")));
        Assert.Equal((held - drawn * draw.PriceValue).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), ScreenWorld.Label(page, "TopImg/ItemInfo/Count"));
    }

    [Fact]
    public void HoldingAStarsDrawKeepsDrawingItAndTheStarOpensTheNextOne()
    {
        using var world = new ScreenWorld(new PlayerState().Promotion(26));
        // Stock for 100 draws keeps the material from ending the repetition early.
        ShopData draw = Material(world, 100);
        GameObject page = world.Open(UISpecialConstellation.Key);
        world.Host.RunFrames(1);
        // Press and Release take a screen point, so the button's position is worked out once and
        // used for both.
        Vector2 button = UiInput.ScreenPointOf((RectTransform)Row(page, "Stars", 0).Find("Button_Summon")!);

        // low rolls only, so no draw stops at a high class
        world.Rolls.Queue([.. Enumerable.Repeat(0, 400)]);
        // The button stays pressed across 90 frames, which is what sets this apart from a tap. The
        // release follows before anything is counted.
        world.Host.Press(button);
        world.Host.RunFrames(90);
        world.Host.Release(button);

        // Material leaves in whole prices, so paying more than one price means at least two draws:
        // 97 prices left of 100 would mean 3. The exact number is left open because it depends on
        // the repeat timing.
        long paid = 100 * draw.PriceValue - world.Player.GetItemCount(draw.PriceDataId);
        Assert.True(paid > draw.PriceValue, $"holding drew {paid / draw.PriceValue} time(s)");
        Assert.NotNull(world.Storage.GetConstellation(0, 1));
    }

    // The built-in draw row, paid in a material the player can hold; the player holds enough for that many draws.
    private static ShopData Material(ScreenWorld world, int draws)
    {
        ShopData draw = world.Tables.GetShopData(ShopType.SHOP_CONSTELLATION_DRAW, UISpecialConstellation.DrawRow)!;
        // The stock below is added as GROCERY, so a row priced in another type must fail here and
        // not later as a puzzling balance.
        Assert.Equal(ItemType.GROCERY, draw.PriceType);
        // The cast to long comes before the multiplication, which keeps the product from
        // overflowing int. Zero draws still adds an entry, with a count of 0.
        world.Storage.AddItem(new ItemProperty { UserNo = 77, ItemType = ItemType.GROCERY, ItemId = draw.PriceDataId, Count = (long)draws * draw.PriceValue, Created = ScreenWorld.Start });
        return draw;
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void TheBaguaPageOpensWithItsRank(int promotion, bool covered)
    {
        using var world = new ScreenWorld(new PlayerState().Promotion(promotion));
        GameObject page = world.Open(UISpecialBagua.Key);
        world.Host.RunFrames(1);

        // The mask and the bagua image are opposites: rank 5 shows the mask, rank 6 the image. The
        // separate Locked node stays off at both ranks.
        Assert.Equal(covered, ScreenWorld.Node(page, "ExpansionMask").GameObject.ActiveSelf);
        Assert.False(ScreenWorld.Node(page, "Locked").GameObject.ActiveSelf);
        Assert.Equal(!covered, ScreenWorld.Node(page, "BaguaImg").GameObject.ActiveSelf);
    }

    /// <summary>
    /// Grades 23 and 24 lie on either side of the plate's threshold, and 27 shows that the plate
    /// stays for higher grades.
    /// </summary>
    [Theory]
    [InlineData(23, false)]
    [InlineData(24, true)]
    [InlineData(27, true)]
    public void ATopClassBaguaNameKeepsItsColourOnALightPlateBehindItsText(short grade, bool plated)
    {
        // Rank 6 is the lower bound at which the page is uncovered, as the test above shows.
        using var world = new ScreenWorld(new PlayerState().Promotion(6));
        BaguaData bagua = world.Tables.GetBaguaDatas(BaguaType.NORMAL)[0];
        world.Storage.AddBagua(BaguaType.NORMAL, 0, new BaguaProperty { UserNo = 77, Type = (byte)BaguaType.NORMAL, DataId = bagua.Id, Grade = grade, AbilityValue = 150 });
        GameObject page = world.Open(UISpecialBagua.Key);
        world.Host.RunFrames(1);

        Transform row = Row(page, "Slots", 0);
        TextLabel name = row.Find("Name")!.GameObject.GetComponent<TextLabel>()!;
        Transform plate = row.Find("NamePlate")!;
        // The colour is checked for plated and plain grades alike: the plate is added behind the
        // name and must not replace its grade colour.
        Assert.Equal(GradePresentation.TextColour((ItemGrade)grade), name.Color);
        Assert.Equal(plated, plate.GameObject.ActiveInHierarchy);
        if (!plated) return;
        AssertUnderItsText(plate, name);
    }

    [Fact]
    public void ATopClassAssistOptionStandsOnALightPlateAndItsPadlockIsAnIcon()
    {
        // The option is written straight into storage because the test needs to choose its Grade,
        // which decides the name colour and the plate.
        var state = new PlayerState().Promotion(20).With(s => s.AddAssistOption(AssistOptType.NORMAL, 0, new AssistOptionProperty
        {
            UserNo = s.UserProp!.UserNo, Type = (byte)AssistOptType.NORMAL, PageIndex = 0, SlotIndex = 0, DataId = 1, Grade = 25, AbilityValue = 3, Locked = 1,
        }));
        using var world = new ScreenWorld(state);
        GameObject popup = world.Open(AssistOptionPopup.Key);
        world.Host.RunFrames(2);

        Transform row = ScreenWorld.Node(popup, "Panel/Slots").GetChild(0);
        TextLabel name = row.Find("OptionName")!.GameObject.GetComponent<TextLabel>()!;
        Assert.Equal(GradePresentation.TextColour((ItemGrade)25), name.Color);
        Assert.True(row.Find("OptionNamePlate")!.GameObject.ActiveInHierarchy);
        AssertUnderItsText(row.Find("OptionNamePlate")!, name);
        // A sprite on the Lock node's Image shows that the padlock is drawn as a picture.
        Assert.NotNull(row.Find("Lock")!.GameObject.GetComponent<Image>()!.Sprite);
        // Slot 1 is usable at rank 20 but empty, so its plate must stay hidden.
        Assert.False(ScreenWorld.Node(popup, "Panel/Slots").GetChild(1).Find("OptionNamePlate")!.GameObject.ActiveInHierarchy);
    }

    // Drawn before the label, so behind it, and under the whole of its text, on the label's middle.
    private static void AssertUnderItsText(Transform plate, TextLabel label)
    {
        // Sibling indexes can be compared only because plate and label are children of the same
        // row.
        Assert.True(plate.GetSiblingIndex() < label.Transform.GetSiblingIndex());
        var box = (RectTransform)label.Transform;
        RectF text = UiGeometry.ScreenRect(box), back = UiGeometry.ScreenRect((RectTransform)plate);
        // Turns the text's width from local units into screen units, capped at the label's box.
        // Text 120 wide in a box of 200 that covers 100 on screen gives 120 * 100 / 200 = 60.
        float shown = MathF.Min(label.PreferredWidth, box.Rect.Width) * text.Width / box.Rect.Width;
        // The text is taken to start at the box's left edge, and the plate must reach past it on
        // both sides.
        Assert.True(back.X < text.X && back.Right > text.X + shown, $"plate {back} under text {text}");
        // The vertical centres may differ by up to one screen unit, which leaves room for
        // rounding.
        Assert.InRange(back.Y + back.Height / 2 - (text.Y + text.Height / 2), -1, 1);
    }

    private static string Label(GameObject popup, int row) =>
        ScreenWorld.Node(popup, "Panel/Slots").GetChild(row).Find("OptionName")!.GameObject.GetComponent<TextLabel>()!.Text;
}
