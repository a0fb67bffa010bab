/*
 * Opens the character menu for a seeded player once per row of Pictures, switches to the row's tab
 * and checks the drawn texts and the amount of picture. ScreenShot.Take does the drawing, with
 * LoadIcons as its preparation and the tab change as its action. The expected texts depend on the
 * seeded values, so the two must be changed together.
 */
using Engine.Assets;
using Game.Frame;
using Game.Tests.Screens;
using Game.UI.Growth;
using Game.UI.Kit;
using GameStruct;
using MenuType = Game.UI.Growth.UICharacter.MenuType;

namespace Window.Tests;

/// <summary>The character menu drawn in a real window, one picture per built tab, each checked for its texts.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class CharacterMenuWindowTests
{
    public static TheoryData<string, MenuType, string[]> Pictures => new()
    {
        { UICharacter.Key, MenuType.REINFORCEMENT, ["Enhance", "Growth", "Training", "Promotion", "Titles", "My info", "x1", "x10", "x100", "LV0",
            "Damage Max Lv.5,000,000", "0.00% -> 0.05%", "0% -> 0.02%"] },
        { UICharacter.Key, MenuType.GROWTH, ["Enhance", "STAT POINT : 12", "Reset", "STR", "HP", "CRI", "LUCK", "Level up", "Damage 10 -> 12"] },
        { UICharacter.Key, MenuType.TRAINING, ["Train", "Lv.0", "00:00:00", "Opens when every training of the stage before is at its highest level"] },
        { UICharacter.Key, MenuType.TITLE, ["Hunting", "Tower", "Challenge", "Monster Hunter [Step 0]", "0/30", "Owned effect"] },
        { UICharacter.Key, MenuType.PROMOTION, ["Ranks", "Special ranks", "Challenge", "Promotion to Rank 1", "Completed", "Claim", "140"] },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void EachTabDrawsItsTexts(string key, MenuType tab, string[] texts)
    {
        ScreenShot shot = ScreenShot.Take(key, ScreenShot.SeededPlayer().With(s =>
            {
                // The GROWTH row expects this number in "STAT POINT : 12".
                s.UserProp!.StatPoint = 12;
                s.AddHero(new HeroProperty { UserNo = s.UserProp.UserNo, DataId = (byte)CreatureType.DUALIST });
                s.AddAchievement(new AchievementProperty { UserNo = s.UserProp.UserNo, Id = 201, Finished = 2 });
                s.AddAchievement(new AchievementProperty { UserNo = s.UserProp.UserNo, Id = 202, Finished = 1 });
            }),
            prepare: LoadIcons,
            act: (world, screen) =>
            {
                screen.GetComponent<UICharacter>()?.ChangeMenu(tab);
                // Runs frames after the tab change so that the new tab's content can reach the
                // picture.
                world.Host.RunFrames(2);
            });
        // The rows share one key, so the tab in the file name keeps their pictures from
        // overwriting each other.
        string picture = Path.Combine(AppContext.BaseDirectory, $"screen-{key}-{tab}.png");
        File.Copy(shot.Path, picture, overwrite: true);

        foreach (string text in texts) Assert.True(shot.Texts.Contains(text), $"\"{text}\" is not drawn on {key} {tab}; drawn: {string.Join(" | ", shot.Texts)}\n{shot.Dump}");
        // Guards against a nearly blank picture, which the text check alone would not notice.
        Assert.True(shot.PixelsUnlikeTheCorner() > 20000, $"{key} draws almost nothing ({picture})");
    }

    // The icon atlases the screens draw from, loaded as the game loads them.
    private static void LoadIcons(ScreenWorld world)
    {
        // Each atlas is waited for before the next is requested, so the icons are present when the
        // screen is drawn.
        foreach (string atlas in new[] { "UI_Stat", "UI_Item", RankIcons.MilitaryMarkAtlas, RankIcons.WeaponSkinAtlas, UICharacterAppearance.Atlas })
        {
            ResourceManager.Instance!.Load<SpriteAtlas>(atlas);
            world.Host.RunUntil(() => ResourceManager.Instance.GetResource<SpriteAtlas>(atlas) is not null, 60);
        }
    }
}
