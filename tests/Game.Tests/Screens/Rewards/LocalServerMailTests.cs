/*
 * Claims one mail twice against a real in-process server, to show that its attachment is paid only
 * once. The server keeps its data in a temporary directory, which Dispose deletes after the test.
 * The test waits for an inserted mail to arrive, sends a single claim and a claim of everything
 * back to back, and then runs the host until both have led to a mail change.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Game.Tests.Boot;
using Game.UI.Kit;
using Game.UI.Shop.Rewards;
using GameStruct;
using LocalServer.Hosting;
using static Game.Tests.Boot.LocalGameStart;
using Player = Game.PlayerModel.Player;

namespace Game.Tests.Screens.Rewards;

/// <summary>The mailbox of a new account in the main scene against the in-process local server.</summary>
[Collection(BootWorldCollection.Name)]
public sealed class LocalServerMailTests : IDisposable
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("mailbox-e2e-").FullName;

    public void Dispose() => Directory.Delete(dataDirectory, recursive: true);

    [Fact]
    public async Task AMailClaimedTwiceBeforeTheFirstAnswerGrantsItsAttachmentOnce()
    {
        (LocalGameServer server, HeadlessHost host) = StartInMain(dataDirectory, "Mailer");
        // Disposal runs in reverse order of declaration: the host goes first, then the server, and
        // only afterwards does the class's Dispose remove the directory they used.
        await using LocalGameServer running = server;
        using HeadlessHost game = host;
        Player player = Player.Instance!;
        player.InsertMail("Welcome gift", ItemType.DIAMOND, 0, 500);
        RunUntil(host, () => player.propStorage.GetMailCount() == 1);
        long before = player.UserProperty.Diamond;
        int answers = 0;
        // Subscribed only after the mail has arrived, so the arrival is not counted among the two
        // changes awaited below.
        Player.MailChangedEvent += () => answers++;

        GameObject popup = ScreenRegistry.Open(MailPopup.Key);
        host.RunFrames(2, 0.02f);
        MailPopup mailbox = popup.GetComponent<MailPopup>()!;
        Assert.Single(mailbox.Rows);
        mailbox.Rows[0].Transform.Find("Button_Get")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        // No frame runs between the two claims, so the second goes out before the host has handled
        // an answer to the first.
        mailbox.getItemAll();
        RunUntil(host, () => answers == 2);

        Assert.Equal(before + 500, player.UserProperty.Diamond);
        Assert.Equal(0, player.propStorage.GetMailCount());
        Assert.Empty(mailbox.Rows);
    }
}
