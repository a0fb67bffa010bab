/*
 * Deletes an account through the settings popup of a running client and checks that the game asks
 * to quit with its stored Guid emptied. A second client then starts against the same server and
 * must reach the user agreement screen. The first client is disposed before the second starts, and
 * the server goes last because it was declared first.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Game.Tables;
using Game.UI.Kit;
using Game.UI.Main;
using Game.UI.Main.FirstRun;
using Game.UI.Main.Settings;
using LocalServer.Hosting;
using static Game.Tests.Boot.LocalGameStart;

namespace Game.Tests.Boot;

/// <summary>The settings popup of the main scene against the in-process local server: deleting the account.</summary>
[Collection(BootWorldCollection.Name)]
public sealed class AccountDeletionTests : IDisposable
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("account-deletion-").FullName;

    public void Dispose() => Directory.Delete(dataDirectory, recursive: true);

    [Fact]
    public async Task DeletingTheAccountEndsTheGameAndTheNextStartGoesToTheFirstRunScreens()
    {
        (LocalGameServer server, HeadlessHost host) = StartInMain(dataDirectory, "Leaver1");
        await using LocalGameServer running = server;
        using (HeadlessHost game = host)
        {
            CanvasMain main = GameObject.Find(CanvasMain.ObjectName)!.GetComponent<CanvasMain>()!;
            main.btnSetting!.OnClick.Invoke();
            game.RunFrames(2, 0.02f);
            SettingPopup popup = main.popupSetting!.GetComponent<SettingPopup>()!;
            Assert.True(popup.GameObject.ActiveInHierarchy);

            // The question is looked up on the top canvas one frame later and its OK button is
            // pressed in code. The quit request may take further frames, so RunUntil polls for it.
            popup.DeleteCharacter();
            game.RunFrames(1, 0.02f);
            Transform ask = GameObject.Find(CanvasLayer.Top.ObjectName())!.Transform.Find("Delete character")!;
            ask.Find("BG/OK")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
            RunUntil(game, () => game.Host.QuitRequested);

            // no games-service sign-in here, so the cloud copy fails and the game closes at once
            Assert.Equal("", DataGame.Instance!.StoredData.Guid);
        }

        using HeadlessHost next = Start(server.Ports, Path.Combine(dataDirectory, "client"));
        RunUntil(next, () => GameObject.Find(FirstRunScreens.UserAgreementKey) is { ActiveInHierarchy: true });
    }
}
