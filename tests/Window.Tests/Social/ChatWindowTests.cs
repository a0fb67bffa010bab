/*
 * Puts three chat lines into the player's list before the chat window opens, then checks that
 * names, contents and time are drawn. Markup typed by a player must appear letter for letter: if
 * "<size=90>x" were read as formatting, its tag would vanish and the whole-text search would fail.
 */
using Game.UI.Social;
using GameStruct;
using Player = Game.PlayerModel.Player;

namespace Window.Tests.Social;

/// <summary>The chat window drawn with Korean and English lines, markup from a player shown as typed.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class ChatWindowTests
{
    /// <summary>
    /// Five minutes past twelve, expected as "PM 12:05", which pins the twelve-hour clock at noon,
    /// where a plain hour minus 12 would give 0.
    /// </summary>
    private static readonly DateTime Noon = new(2024, 3, 1, 12, 5, 0);

    [Fact]
    public void TheWholeChatDrawsKoreanAndEnglishLinesAndMarkupAsTyped()
    {
        ScreenShot shot = ScreenShot.Take(ChatManager.Key, prepare: world =>
        {
            Player player = Player.Instance!;
            // The third line carries the player's own number and name, so the window has both
            // other people's lines and one of its own to draw.
            player.ChatList.AddRange([
                new Chat { UserNo = 5, Name = "용사", Content = "안녕하세요 여러분", ChatTime = Noon, Type = ChatType.CHAT },
                new Chat { UserNo = 6, Name = "<size=90>x", Content = "Hello <b>there</b>", ChatTime = Noon.AddMinutes(1), Type = ChatType.CHAT },
                new Chat { UserNo = player.UserNo, Name = player.UserName, Content = "Good luck", ChatTime = Noon.AddMinutes(2), Type = ChatType.CHAT },
            ]);
        });

        foreach (string text in new[] { "용사", "안녕하세요 여러분", "<size=90>x", "Hello <b>there</b>", "Good luck", "PM 12:05", "All" })
            Assert.True(shot.Texts.Contains(text), $"\"{text}\" is not drawn; drawn: {string.Join(" | ", shot.Texts)}\n{shot.Dump}");
        Assert.True(shot.PixelsUnlikeTheCorner() > 20000, $"the chat draws almost nothing ({shot.Path})");
    }
}
