/*
 * Plays the main scene of a new account against a local server, stepping the frames by hand so
 * that game time depends on the frame count and not on the clock. Kills are counted through the
 * enemies' static event and gold is read from the player, and both must have grown by the end of
 * the run.
 */
using Engine.Core;
using Engine.Hosting;
using Game.Battle;
using Game.PlayerModel;
using Game.UI.Main;
using LocalServer.Hosting;
using static Game.Tests.Boot.LocalGameStart;
using BattleObject = Game.Battle.Battle;

namespace Game.Tests.Boot;

/// <summary>A fresh account, headless, against the in-process local server: the main scene is reached and its hero fights.</summary>
[Collection(BootWorldCollection.Name)]
public sealed class MainSceneFightTests : IDisposable
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("main-fight-").FullName;

    public void Dispose() => Directory.Delete(dataDirectory, recursive: true);

    [Fact]
    public async Task TheHeroOfANewAccountKillsMonstersAndEarnsGoldWithinAMinuteOfPlay()
    {
        (LocalGameServer server, HeadlessHost host) = StartInMain(dataDirectory, "Fighter1");
        // Disposal runs in reverse order, so the client closes before the server it talks to.
        await using LocalGameServer running = server;
        using HeadlessHost game = host;

        var kills = 0;
        Enemy.MonsterDiedEvent += _ => kills++;
        host.RunFrames(2, 0.02f);
        CanvasMain main = GameObject.Find(CanvasMain.ObjectName)!.GetComponent<CanvasMain>()!;
        Assert.True(main.Initialized);
        BattleObject battle = BattleObject.Instance!;
        Assert.Equal(BattleContentsType.HUNTING_NORMAL, battle.battleContentsType);
        double gold = Player.Instance!.UserProperty.Gold;
        string goldText = main.textGold!.Text;

        // 3000 frames of 0.02 s are 60 s of game time; the third kill ends the loop early.
        for (int i = 0; i < 3000 && kills < 3; i++) host.RunFrames(1, 0.02f);

        Assert.True(kills >= 3, $"the hero killed {kills} monsters in a minute");
        Assert.True(Player.Instance.UserProperty.Gold > gold);
        host.RunFrames(1, 0.02f);
        Assert.NotEqual(goldText, main.textGold.Text);
        Assert.Equal(0, main.imageWorldMask!.Color.A);
        Assert.NotEqual(CreatureState.DEAD, battle.GetState());
    }
}
