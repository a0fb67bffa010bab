/*
 * Draws the ring collection popup, the skill screens and the reset confirmation in a real window
 * for a seeded player, then checks the texts and pixels of the resulting ScreenShot. A test passes
 * ScreenShot.Take a prepare step that loads atlases and, where a popup has to be opened first, an
 * act step that clicks nodes and runs frames. The skill tests build on the player from Skilled and
 * the art and stock from SkillArt. Objects needed after the shot are captured inside the act step
 * and asserted once Take returns.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.Frame;
using Game.Tests.Screens;
using Game.UI.Collection;
using Game.UI.Growth;
using Game.UI.Kit;
using GameStruct;

namespace Window.Tests.Growth;

/// <summary>The ring collections and the skill screens drawn in a real window, with their icons.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class SkillWindowTests
{
    /// <summary>
    /// Requests the whole set first and then waits once, running the host until GetResource returns
    /// each atlas. A screen opened before that could be pictured without its icons.
    /// ResourceManager.Instance must already exist, so this belongs in a prepare step.
    /// </summary>
    private static void LoadAtlases(ScreenWorld world, params string[] atlases)
    {
        foreach (string atlas in atlases) ResourceManager.Instance!.Load<SpriteAtlas>(atlas);
        world.Host.RunUntil(() => atlases.All(a => ResourceManager.Instance!.GetResource<SpriteAtlas>(a) is not null), 120);
    }

    /// <summary>
    /// Compares whole drawn texts, not substrings: "5" is not satisfied by "Lv.5". The pixel floor
    /// catches a window whose texts are listed while its picture stays nearly uniform.
    /// </summary>
    private static void AssertDrawn(ScreenShot shot, params string[] texts)
    {
        foreach (string text in texts) Assert.True(shot.Texts.Contains(text), $"\"{text}\" is not drawn; drawn: {string.Join(" | ", shot.Texts)}\n{shot.Dump}");
        Assert.True(shot.PixelsUnlikeTheCorner() > 20000, $"almost nothing is drawn ({shot.Path})");
    }

    [Fact]
    public void TheRingCollectionsDrawTheirRingsLevelsAndEffects()
    {
        PlayerState player = ScreenShot.SeededPlayer().With(s =>
        {
            // Two rings with counts above and below the two needed give "x3/2" and "x1/2". Adding
            // a collection record for id 1 alone lets the test expect both Lv.1 and Lv.0, with
            // effects rising from 5% and from 0%.
            s.AddRing(new RingProperty { UserNo = 77, DataId = 1, Count = 3 });
            s.AddRing(new RingProperty { UserNo = 77, DataId = 2, Count = 1 });
            s.AddRingCollection(new RingCollectionProperty { UserNo = 77, DataId = 1, Level = 1 });
        });

        ScreenShot shot = ScreenShot.Take(RingCollectionPopup.Key, player, prepare: world => LoadAtlases(world, RingCollectionPopup.RingAtlas));

        AssertDrawn(shot, "Ring collections", "Rings of Island", "Rings of UnderWater", "Lv.1", "Lv.0", "x3/2", "x1/2",
            "(Owned effect) Damage 5% -> 10%", "(Owned effect) HP 0% -> 5%", "Level up", "OK");
    }

    // Slash Wave at level 5, transcendence 3, in the first slot of the active deck; Whirlwind not held.
    private static PlayerState Skilled() => ScreenShot.SeededPlayer().With(s =>
    {
        s.AddSkill(new SkillProperty { UserNo = 77, DataId = 1, Level = 5, TranscendenceLevel = 3 });
        s.AddAchievement(new AchievementProperty { UserNo = 77, Id = 101 });
        // Every deck index gets a record of nine slots. Deck 0 holds skill 1 in its first slot and
        // zeros elsewhere; the other decks are nine zeros.
        for (byte d = 0; d < UISkillTemplate.DeckCount; d++)
            s.AddActionSkillDeck(new ActionSkillDeckProperty { UserNo = 77, DeckIndex = d, SkillIdList = d == 0 ? [1, 0, 0, 0, 0, 0, 0, 0, 0] : new short[9] });
        // The count of 4 is what the detail test expects to read as "x4".
        s.AddTreasurePlate(new TreasurePlateProperty { UserNo = 77, DataId = 1, Count = 4 });
    });

    /// <summary>
    /// The prepare step shared by the skill tests. It needs the world because the amulet's id is
    /// looked up by alias in the loaded tables, so it cannot be seeded in Skilled. The stock of
    /// 1234 appears in the detail popup as "x1,234".
    /// </summary>
    private static void SkillArt(ScreenWorld world)
    {
        LoadAtlases(world, UISkillSkill.IconAtlas, SkillDetailPopup.PlateAtlas, "UI_Item");
        world.Storage.AddItem(new ItemProperty { UserNo = 77, ItemType = ItemType.GROCERY, ItemId = world.Tables.GetGroceryData(SkillDetailPopup.AmuletAlias)!.Id, Count = 1234 });
    }

    [Fact]
    public void TheSkillListDrawsEachSkillWithItsLevelStarsAndLock()
    {
        ScreenShot shot = ScreenShot.Take(UISkill.Key, Skilled(), prepare: SkillArt);

        AssertDrawn(shot, "Skills", "Reset skills", "1", "5", "Slash Wave", "Lv.5", UISkillTemplate.Star, UISkillTemplate.Check, "Whirlwind");
        // Matched by its beginning, so the test does not depend on which collection the rest of
        // the sentence names.
        Assert.Contains(shot.Texts, t => t.StartsWith("Opens with the collection ", StringComparison.Ordinal));
        // a locked skill shows its lock instead of a level
        Assert.DoesNotContain("Lv.0", shot.Texts);
    }

    [Fact]
    public void TheSkillDetailDrawsItsValueCostCapAndPlates()
    {
        ScreenShot shot = ScreenShot.Take(UISkill.Key, Skilled(), prepare: SkillArt, picture: SkillDetailPopup.Key,
            act: (world, screen) =>
            {
                // Row 0 is Slash Wave, as the expected title shows. The two frames after the click
                // let the popup open and be laid out before the picture is taken.
                world.Host.ClickAt(ScreenWorld.Node(screen, $"{UISkillTemplate.FramePath}/{UISkillTemplate.RowPath(0)}"));
                world.Host.RunFrames(2);
            });

        AssertDrawn(shot, "[Transcendence 3] Slash Wave Lv.5", "Lv.5", "x1,234", "Lv.5 / 40", "Enhance", "Transcend", "Unequip", "OK", "x4", "x0");
        Assert.Contains(shot.Texts, t => t.StartsWith("Cooldown ", StringComparison.Ordinal));
    }

    // Every label a popup shows carries a text, and none is an alias left untranslated.
    private static void AssertTextsFilled(ScreenShot shot, GameObject popup)
    {
        // Blank labels are searched for under the given popup, while the alias check covers every
        // text in the shot, including the screen behind it.
        foreach (TextLabel label in popup.GetComponentsInChildren<TextLabel>())
            Assert.False(string.IsNullOrWhiteSpace(label.Text), $"an empty label under {label.GameObject.Name}\n{ScreenWorld.Dump(popup)}");
        Assert.DoesNotContain(shot.Texts, t => t.StartsWith("TEXT_", StringComparison.Ordinal) || t.StartsWith("ITEM_", StringComparison.Ordinal));
    }

    [Fact]
    public void TheSlotChoiceDrawsTheDeckAndLocksTheSlotsAboveTheHerosLevel()
    {
        // Skill 2 is added because its row is clicked below and its detail popup must offer
        // Button_Equip; Skilled alone does not hold it.
        PlayerState player = Skilled().With(s => s.AddSkill(new SkillProperty { UserNo = 77, DataId = 2, Level = 1 }));
        GameObject? slots = null;
        ScreenShot shot = ScreenShot.Take(UISkill.Key, player, prepare: SkillArt, picture: EquipSkillPopup.Key,
            act: (world, screen) =>
            {
                world.Host.ClickAt(ScreenWorld.Node(screen, $"{UISkillTemplate.FramePath}/{UISkillTemplate.RowPath(1)}"));
                world.Host.RunFrames(2);
                // DetailPopup and SlotPopup are read after the click and frames that open them.
                // Reading either one earlier could give null.
                SkillDetailPopup detail = screen.GetComponentInChildren<UISkillSkill>()!.DetailPopup!;
                world.Host.ClickAt(ScreenWorld.Node(detail.GameObject, "Panel/Button_Equip"));
                world.Host.RunFrames(2);
                slots = detail.SlotPopup!.GameObject;
            });

        Assert.True(slots is { ActiveSelf: true }, "the slot choice did not open");
        AssertDrawn(shot, "Choose a slot", "Cancel", "Lv.300", "Lv.600", "Lv.1000");
        // A slot whose level the hero has reached shows no requirement, so "Lv.50" must be missing
        // while 300, 600 and 1000 are drawn.
        Assert.DoesNotContain("Lv.50", shot.Texts);
        AssertTextsFilled(shot, slots!);
    }

    /// <summary>
    /// The same confirmation popup is opened from two screens; the cases differ in the button
    /// clicked and in the sentence saying what is reset.
    /// </summary>
    [Theory]
    [InlineData(UISkill.Key, UISkillTemplate.ResetPath, "Reset every skill's enhancement")]
    [InlineData(UISpecialMedal.Key, "Button_Reset", "Reset every normal medal")]
    public void TheJadeResetDrawsWhatItResetsAndItsPrice(string opener, string button, string info)
    {
        GameObject? reset = null;
        // The opener is part of the picture name, so the two cases do not share one picture.
        ScreenShot shot = ScreenShot.Take(opener, prepare: world => LoadAtlases(world, "UI_Item"), picture: $"{ResetContentsLevelUp.Key}-{opener}",
            act: (world, screen) =>
            {
                world.Host.ClickAt(ScreenWorld.Node(screen, button));
                world.Host.RunFrames(2);
                // The confirmation is searched for under the Popup canvas, not under the screen
                // that opened it. The null-conditional access lets a popup that did not open fail
                // at the assertion below with its own message.
                reset = world.Canvas(CanvasLayer.Popup).GameObject.GetComponentInChildren<ResetContentsLevelUp>()?.GameObject;
            });

        Assert.True(reset is { ActiveSelf: true }, "the reset confirmation did not open");
        AssertDrawn(shot, "Cancel", "300");
        Assert.Contains(shot.Texts, t => t.StartsWith(info, StringComparison.Ordinal));
        AssertTextsFilled(shot, reset!);
    }
}
