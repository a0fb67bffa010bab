using Engine.UI;
using Game.Tests.Screens;
using Game.UI.Kit;
using Game.UI.Main;
using GameStruct;

namespace Window.Tests;

/// <summary>Each registered screen drawn in a real window over a seeded player: one line per screen, with the texts its picture must show.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class ScreenShotTests
{
    static ScreenShotTests() => ScreenRegistry.Register(UIExample.Definition);

    public static TheoryData<string, Language, string[]> Screens => new()
    {
        { UIExample.Key, Language.ENGLISH, ["Select a language", "Ranking", "Trainee", "Refresh", "OK"] },
        { UIExample.Key, Language.KOREAN, ["언어를 선택하세요", "확인"] },
        { UIMainMenu.Key, Language.ENGLISH, ["Hero", "Gear", "Magic Items", "Skills", "Special", "Contents", "Shop"] },
        { UIMainMenu.Key, Language.KOREAN, ["영웅", "장비", "마법 아이템", "스킬", "특수", "콘텐츠", "상점"] },
        { ConfirmPanel.Key, Language.ENGLISH, ["OK", "Cancel"] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void EachScreenDrawsItsTexts(string key, Language language, string[] texts)
    {
        ScreenShot shot = ScreenShot.Take(key, language: language);

        foreach (string text in texts) Assert.True(shot.Texts.Contains(text), $"\"{text}\" is not drawn on {key}; drawn: {string.Join(" | ", shot.Texts)}\n{shot.Dump}");
        Assert.True(shot.PixelsUnlikeTheCorner() > 20000, $"{key} draws almost nothing ({shot.Path})");
    }

    [Fact]
    public void TheExampleScreenDrawsTheRowsOfItsAnswer()
    {
        ScreenShot shot = ScreenShot.Take(UIExample.Key,
            prepare: world => world.Server.Answer(PROTOCOL.STAGE_RANKING_REQ, PROTOCOL.STAGE_RANKING_RES, new StageRankingSuccessResPacket
            {
                Ranking = [new StageRankingUser { UserNo = 1, UserName = "용사", Stage = 90 }, new StageRankingUser { UserNo = 2, UserName = "Bryn", Stage = 80 }],
                MyRank = 2,
            }),
            act: (world, screen) =>
            {
                world.Host.ClickAt(ScreenWorld.Node(screen, "Frame_Ranking/Button_Refresh"));
                world.Host.RunFrames(2);
            });

        Assert.Contains("용사", shot.Texts);
        Assert.Contains("Bryn", shot.Texts);
        Assert.Contains("Rank 2", shot.Texts);
    }
}
