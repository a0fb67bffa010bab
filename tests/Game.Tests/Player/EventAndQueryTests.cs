/*
 * Checks the player's static tutorial event, its chat-list queries and the state a fresh model
 * starts with. Each test builds a PlayerHarness, acts through its Player and disposes the harness
 * when the method ends. The event and the link members are static, so the class joins a shared
 * xunit collection, which keeps its tests from running in parallel with others of that collection.
 */
using Game.PlayerModel;
using GameStruct;
using PlayerObject = Game.PlayerModel.Player;

namespace Game.Tests.PlayerModel;

[Collection(PlayerCollection.Name)]
public sealed class EventAndQueryTests
{
    [Fact]
    public void AHandlerSubscribedTwiceRunsTwiceInSubscriptionOrderAndUnsubscribeDropsTheLast()
    {
        using var h = new PlayerHarness();
        var calls = new List<string>();
        PlayerObject.TutorialQuestHandler first = type => calls.Add($"first {type}");
        PlayerObject.TutorialQuestEvent += first;
        PlayerObject.TutorialQuestEvent += type => calls.Add($"second {type}");
        PlayerObject.TutorialQuestEvent += first;

        h.Player.TriggerTutorialQuestEvent(TutorialQuestType.SKILL);
        // Removing a delegate drops its last matching entry, so first, second, first becomes
        // first, second and the DRAW trigger logs two calls.
        PlayerObject.TutorialQuestEvent -= first;
        h.Player.TriggerTutorialQuestEvent(TutorialQuestType.DRAW);

        Assert.Equal(["first SKILL", "second SKILL", "first SKILL", "first DRAW", "second DRAW"], calls);
        Assert.Equal(TutorialQuestType.DRAW, h.Player.CurrentTutorialQuestType);
    }

    [Fact]
    public void OnlyTheTwoChatTypesHaveLists()
    {
        using var h = new PlayerHarness();
        h.Player.ChatList.Add(new Chat());
        Assert.Null(h.Player.GetChatList(ChatType.SYSTEM_BROADCAST));
        // A type with no list must be ignored here, not fall back to another list: the chat added
        // above has to survive.
        h.Player.ClearChatList(ChatType.SYSTEM_BROADCAST);
        Assert.Single(h.Player.ChatList);
        h.Player.ClearChatList(ChatType.CHAT);
        Assert.Empty(h.Player.GetChatList(ChatType.CHAT)!);
        Assert.Same(h.Player.GuildChatList, h.Player.GetChatList(ChatType.GUILD_CHAT));
    }

    [Fact]
    public void InitBuildsAnEmptyModelAndRegistersIt()
    {
        using var h = new PlayerHarness();
        Assert.True(h.Player.IsInitialized);
        Assert.False(h.Player.ConnectSuccessReceived);
        Assert.Same(h.Player, Game.Records.RecordLinks.Player);
        Assert.Same(h.Player, Game.Net.Protocol.Dispatch.DispatchLinks.Player);
        Assert.Empty(h.Player.OfflineRewardData.results);
        Assert.Equal(TutorialQuestType.NONE, h.Player.CurrentTutorialQuestType);
        Assert.False(h.Player.AdBuffActivated(4));
        Assert.False(h.Player.AdBuffActivated(5));
    }
}
