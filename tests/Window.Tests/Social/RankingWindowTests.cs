/*
 * Hands the ranking popup a made-up board of five players and checks it twice: the first ranker's
 * figure is examined on the live screen, and the tabs, names and places are looked for in the
 * picture. The figures' rigs are loaded before the popup opens, because the act step examines the
 * figure right after the data is set, with no frames in between.
 */
using Engine.World2D.Rigs;
using Game.Battle;
using Game.Frame;
using Game.Tests.Screens;
using Game.UI.Social;
using GameStruct;

namespace Window.Tests.Social;

/// <summary>The ranking popup drawn with a battle power board: the top three, the rows and the player's own place.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class RankingWindowTests
{
    private static readonly string[] Rigs = [UnitFigures.HeroRig, UnitFigures.PetRig];

    /// <summary>
    /// Both loads are started first and then share one wait, since the test needs the hero's and
    /// the pet's rig together.
    /// </summary>
    private static void LoadFigures(ScreenWorld world)
    {
        ResourceManager resources = ResourceManager.Instance!;
        foreach (string rig in Rigs) resources.Load<RigData>(rig);
        world.Host.RunUntil(() => Rigs.All(rig => resources.GetResource<RigData>(rig) is not null), 300);
    }

    [Fact]
    public void TheBattlePowerBoardDrawsItsTabsRowsFiguresAndOwnPlace()
    {
        ScreenShot shot = ScreenShot.Take(RankingPopup.Key, prepare: LoadFigures, act: (world, screen) =>
        {
            string[] names = ["<size=90>x", "용사", "@1", "Bryn", "Cato"];
            // Battle power falls with the index (9e9, 4.5e9, 3e9, 2.25e9, 1.8e9), so the list is
            // already in ranking order. Costume ids run 0, 1, 2, 0, 1 to cover both none and some,
            // and only the first player has a pet.
            screen.GetComponent<RankingPopup>()!.SetBattlePowerRankingData(
                [.. names.Select((name, i) => (BattlePowerRankingUser?)new BattlePowerRankingUser
                {
                    UserNo = 100 + i, UserName = name, BattlePower = 9e9 / (i + 1), WeaponId = 1 + i, CostumeId = (short)(i % 3), PetId = (short)(i == 0 ? 1 : 0),
                })], 4);
            RankerWidget first = screen.Transform.Find("Panel/RankerFrame/Ranker1")!.GameObject.GetComponent<RankerWidget>()!;
            // These checks run while the screen is alive, as the picture can't tell which skin a
            // figure wears. The pet must be active because the first entry is the one with a pet
            // id.
            Assert.Equal("CustomCharacter", first.characterAnimator?.Skeleton?.Skin?.Name);
            Assert.True(first.petAnimator!.GameObject.ActiveSelf);
        });

        foreach (string text in new[] { "Ranking", "Battle Power", "Stage", "Duel", "Raid", "Guild", "<size=90>x", "용사", "@1", "Bryn", "Cato", "4", "5", "My rank" })
            Assert.True(shot.Texts.Contains(text), $"\"{text}\" is not drawn; drawn: {string.Join(" | ", shot.Texts)}\n{shot.Dump}");
        Assert.True(shot.PixelsUnlikeTheCorner() > 20000, $"the board draws almost nothing ({shot.Path})");
    }
}
