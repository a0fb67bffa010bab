/*
 * Checks the magic item menu page by page, as a player reaches it. Pages pairs each tab with the
 * texts it must draw, and the theory runs once per pair. Each run seeds a player, clicks the main
 * menu's magic item button and then the tab, and compares the picture's texts and pixels.
 * LoadIcons is handed over as the prepare step, so the icon atlases are requested apart from the
 * clicks.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Testing;
using Game.Frame;
using Game.Tests.Screens;
using Game.Tests.Screens.Collection;
using Game.UI.Collection;
using Game.UI.Main;
using GameStruct;
using BattleEvents = Game.Battle.Battle;
using MenuType = Game.UI.Collection.UIMagicItem.MenuType;

namespace Window.Tests;

/// <summary>Each page of the magic item menu opened from the main menu's magic item tab in a real window, checked for its texts.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class MagicItemWindowTests
{
    /// <summary>
    /// The expected numbers mirror the seed in the test below, so the two change together. The
    /// artifact with Level 3 and Count 2 gives "+3 Relic of Gold" and "x2", the ring with Count 3
    /// gives "x3", and the emblem with Level 0 and Count 1 gives "Lv.0" and "x1".
    /// </summary>
    public static TheoryData<MenuType, string[]> Pages => new()
    {
        { MenuType.TREASURE_PLATE, ["Plates", "Artifacts", "Rings", "Swords", "Emblems", "Azure Tablets", "Lv.3", "(Owned effect) Damage 247%", "Level up", "144", "Receive", "1,200"] },
        { MenuType.ARTIFACT, ["+3 Relic of Gold", "Gold", "15.0% -> 20.0%", "x2", "Enhance", "Success chance 91.0%", "Artifact Draw x10", "4,500"] },
        { MenuType.RING, ["x3", "Ring Draw", "20", "Ring collections", "1,200"] },
        { MenuType.DIMENSION_SWORD, ["Fire", "Arcane", "Fire Blade I", "Lv.2", "Level up", "Opens at 20 kills in dimension tower 2"] },
        { MenuType.EMBLEM, ["Fire Emblems", "Fire Emblem of Fury", "Lv.0", "x1", "0.0% -> 5.0%", "Enhance", "Success chance 100.0%"] },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void EachPageOpensFromTheMainMenu(MenuType tab, string[] texts)
    {
        PlayerState player = ScreenShot.SeededPlayer().Level(700).Promotion(30)
            .Item(ItemType.GROCERY, CollectionState.FlameOrb, 1200).Item(ItemType.GROCERY, SoulPowder, 1200)
            .With(s =>
            {
                // Every row added below carries the seeded player's own number, so UserProp must
                // already be set when this runs.
                long user = s.UserProp!.UserNo;
                s.AddTreasurePlate(new TreasurePlateProperty { UserNo = user, DataId = 1, Count = 2 });
                s.AddAchievement(new AchievementProperty { UserNo = user, Id = 101, Finished = (byte)REWARD_STATE.FINISHED });
                s.AddTreasurePlateCollection(new TreasurePlateCollectionProperty { UserNo = user, DataId = 1, Level = 3 });
                s.AddArtifact(new ArtifactProperty { UserNo = user, AbilityType = (byte)AbilityType.GOLD, Level = 3, Count = 2 });
                s.AddRing(new RingProperty { UserNo = user, DataId = 2, Count = 3 });
                s.AddDimensionSword(new DimensionSwordProperty { UserNo = user, Type = (byte)DimensionSwordType.DIMENSION_SWORD_FIRE, DataId = 1, Level = 2 });
                s.AddEmblem(new EmblemProperty { UserNo = user, Type = (byte)EmblemType.EMBLEM_FIRE, DataId = 1, Level = 0, Count = 1 });
            });
        ScreenShot shot = ScreenShot.Take(UIMainMenu.Key, player, prepare: LoadIcons, picture: $"magic-item-{tab}",
            act: (world, screen) =>
            {
                BattleEvents.RaiseBattleChanged(Game.Battle.BattleContentsType.HUNTING_NORMAL);
                world.Host.ClickAt(ScreenWorld.Node(screen, UIMainMenuTemplate.ButtonPath((int)UIMainMenu.MenuType.MAGIC_ITEM)));
                // The click needs a frame before UIMagicItem is looked up; if the menu is not
                // found, the next line throws.
                world.Host.RunFrames(1);
                GameObject menu = screen.GetComponentInChildren<UIMagicItem>()!.GameObject;
                // The enum value is used as an index into Tabs, so Tabs must keep the order of
                // MenuType.
                world.Host.ClickAt(ScreenWorld.Node(menu, $"Menu/Button_{UIMagicItemTemplate.Tabs[(int)tab].Name}"));
                world.Host.RunFrames(2);
            });

        // Contains compares whole texts, so "x3" is not satisfied by "x300". The message lists
        // everything drawn.
        foreach (string text in texts) Assert.True(shot.Texts.Contains(text), $"\"{text}\" is not drawn on the {tab} page; drawn: {string.Join(" | ", shot.Texts)}\n{shot.Dump}");
        Assert.True(shot.PixelsUnlikeTheCorner() > 20000, $"the {tab} page draws almost nothing ({shot.Path})");
    }

    private const int SoulPowder = 4;

    private static void LoadIcons(ScreenWorld world)
    {
        foreach (string atlas in new[] { "UI_Item", "UI_Artifact", "UI_Ring", "UI_TreasurePlate", "UI_Emblem", "UI_DimensionSword", "UI_Frame" })
        {
            ResourceManager.Instance!.Load<SpriteAtlas>(atlas);
            // Waits for one atlas before asking for the next, giving up at the limit of 60.
            world.Host.RunUntil(() => ResourceManager.Instance.GetResource<SpriteAtlas>(atlas) is not null, 60);
        }
    }
}
