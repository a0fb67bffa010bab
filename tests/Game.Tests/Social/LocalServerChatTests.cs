/*
 * Starts the local server and one headless game client, then joins two more chat peers on the same
 * game port. One peer is blocked in the client's stored data before anyone speaks. Lines then
 * travel both ways: from the peers into the rows of the chat window, and from the window's input
 * field to a peer. The client advances through RunUntil, so each check follows a wait for its
 * state.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;
using Game.Net.Boot;
using Game.Tests.Boot;
using Game.UI.Main;
using Game.UI.Social;
using LocalServer.Hosting;
using static Game.Tests.Boot.LocalGameStart;

namespace Game.Tests.Social;

/// <summary>The chat window of the game against the in-process local server, with two other players connected beside it.</summary>
[Collection(BootWorldCollection.Name)]
public sealed class LocalServerChatTests : IDisposable
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("chat-e2e-").FullName;

    public void Dispose() => Directory.Delete(dataDirectory, recursive: true);

    private static List<string> Contents(GameObject chat)
    {
        Transform rows = chat.Transform.Find("Panel/WholeChatView/Scroll View/Viewport/Content")!;
        // Rows without a Box/Text label yield null and are dropped by OfType, so the list can be
        // shorter than ChildCount.
        return [.. Enumerable.Range(0, rows.ChildCount).Select(i => rows.GetChild(i).Find("Box/Text")?.GameObject.GetComponent<TextLabel>()?.Text)
            .OfType<string>()];
    }

    [Fact]
    public async Task ALineOfOnePlayerReachesTheOthersViewAndABlockedSendersLinesStayHidden()
    {
        await using LocalGameServer server = StartServer(dataDirectory, out ServerPorts ports);
        using HeadlessHost host = LocalServerGuildTests.Started(ports, Path.Combine(dataDirectory, "hero"), "Hero");
        RunUntil(host, () => SceneManager.ActiveScene.Name == DataPlay.MainScene);
        DismissPopups(host);
        using ChatPeer aria = ChatPeer.Join(ports.GamePort, "Aria");
        using ChatPeer troll = ChatPeer.Join(ports.GamePort, "Troll");
        ClientStoredDataOwner.Current!.StoredData.AddBlockUser("Troll");

        RunUntil(host, () => GameObject.Find(UIWorld.Key)?.GetComponent<UIWorld>() is not null);
        GameObject.Find(UIWorld.Key)!.GetComponent<UIWorld>()!.ShowChatting();
        RunUntil(host, () => GameObject.Find(ChatManager.Key) is { ActiveInHierarchy: true });
        GameObject chat = GameObject.Find(ChatManager.Key)!;

        // The blocked line goes first: once Aria's later line shows, the view has had time to
        // receive both, which gives the absence check its meaning.
        troll.Say("buy gold here");
        aria.Say("hello <b>Hero</b>");
        RunUntil(host, () => Contents(chat).Contains("hello <b>Hero</b>"));
        Assert.DoesNotContain("buy gold here", Contents(chat));

        InputField input = chat.Transform.Find("Panel/Bottom/InputField_Chat")!.GameObject.GetComponent<InputField>()!;
        input.Text = "hi Aria";
        chat.GetComponent<ChatManager>()!.confirmAction();
        RunUntil(host, () => aria.HasHeard("hi Aria"));
        Assert.Equal("Hero", aria.Heard.Single(line => line.Content == "hi Aria").Name);
        // The sender's own view must show the line too, not just the peer's.
        RunUntil(host, () => Contents(chat).Contains("hi Aria"));
    }
}
