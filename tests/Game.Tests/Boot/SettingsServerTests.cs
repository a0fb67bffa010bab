/*
 * Opens the coupon and rename popups in a main scene connected to a local server and checks what
 * the account pays or receives. The outcome of both depends on the server's answer, so the tests
 * call the confirm action, step frames until the popup shows that the answer is in, and only then
 * read the player's diamonds or name.
 */
using Engine.Hosting;
using Engine.Scenes;
using Game.Net.Boot;
using Game.PlayerModel;
using Game.UI.Kit;
using Game.UI.Main.Settings;
using LocalServer.Hosting;
using static Game.Tests.Boot.LocalGameStart;

namespace Game.Tests.Boot;

/// <summary>The coupon and nickname popups of the main scene against the in-process local server.</summary>
[Collection(BootWorldCollection.Name)]
public sealed class SettingsServerTests : IDisposable
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("settings-server-").FullName;

    public void Dispose() => Directory.Delete(dataDirectory, recursive: true);

    [Fact]
    public async Task ACouponPaysOnceAndItsSecondUseIsRefusedWithThePopupReadyAgain()
    {
        (LocalGameServer server, HeadlessHost host) = StartInMain(dataDirectory, "Coupon1");
        await using LocalGameServer running = server;
        using HeadlessHost game = host;
        // Written once the server is running and before the first use, so the coupon is there when
        // the code is sent.
        File.WriteAllText(Path.Combine(dataDirectory, "server", "coupons.json"),
            """[{ "code": "WELCOME", "itemType": "DIAMOND", "dataId": 0, "value": 100 }]""");
        var popup = ScreenRegistry.Open(CouponPopup.Key).GetComponent<CouponPopup>()!;
        game.RunFrames(2, 0.02f);
        long diamonds = Player.Instance!.UserProperty.Diamond;

        // The file spells the code in upper case; the lower-case entry must match it, and the
        // upper-case one after it must count as the same coupon.
        Redeem(game, popup, "welcome");
        Assert.Equal(diamonds + 100, Player.Instance.UserProperty.Diamond);

        Redeem(game, popup, "WELCOME");
        Assert.Equal(diamonds + 100, Player.Instance.UserProperty.Diamond);
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Equal("", popup.inputField!.Text);
    }

    private static void Redeem(HeadlessHost game, CouponPopup popup, string code)
    {
        popup.inputField!.Text = code;
        popup.confirmAction();
        // The lock has to be on as soon as the action returns; otherwise the wait below would end
        // at once, before the answer.
        Assert.True(popup.locked);
        RunUntil(game, () => !popup.locked);
    }

    [Fact]
    public async Task ATakenNameIsRefusedAndAFreeOneRenamesTheAccountForItsPrice()
    {
        LocalGameServer server = StartServer(dataDirectory, out ServerPorts ports);
        await using LocalGameServer running = server;
        // The first client only takes the name. It is closed before the second starts, and each
        // has its own data directory, so the second begins without a stored account.
        using (HeadlessHost first = Start(ports, Path.Combine(dataDirectory, "first")))
        {
            CompleteFirstRun(first, "Taken1");
            RunUntil(first, () => SceneManager.ActiveScene.Name == DataPlay.MainScene);
        }
        using HeadlessHost game = Start(ports, Path.Combine(dataDirectory, "second"));
        CompleteFirstRun(game, "Renamer1");
        RunUntil(game, () => SceneManager.ActiveScene.Name == DataPlay.MainScene && SceneManager.SceneCount == 1);
        Player player = Player.Instance!;
        EarnDiamonds(game, 1000);
        long diamonds = player.UserProperty.Diamond;
        var popup = ScreenRegistry.Open(ChangeUserName.Key).GetComponent<ChangeUserName>()!;
        game.RunFrames(2, 0.02f);

        popup.inputField!.Text = "Taken1";
        popup.confirmAction();
        // The button being usable again marks the refusal as received; the same popup then takes
        // the next name.
        RunUntil(game, () => popup.confirmBtn!.Interactable);
        Assert.Equal("", popup.inputField.Text);
        Assert.Equal("Renamer1", player.UserName);
        Assert.Equal(diamonds, player.UserProperty.Diamond);

        popup.inputField.Text = "Fresh1";
        popup.confirmAction();
        RunUntil(game, () => !popup.GameObject.ActiveSelf);
        Assert.Equal("Fresh1", player.UserName);
        Assert.Equal(diamonds - 500, player.UserProperty.Diamond);
    }
}
