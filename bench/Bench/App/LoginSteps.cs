using Engine.Scenes;
using Game.Frame;
using Game.Net.Boot;
using Game.PlayerModel;
using Game.Tables;
using GameStruct;

namespace Bench.App;

/// <summary>The steps of the way from a login to the main scene taking input, as the app's state shows them.</summary>
internal static class LoginSteps
{
    /// <summary>A stored account, from the preload's hand-over: the connection, the version check, the login.</summary>
    public static StepTimeline StoredAccount(MessageWatch messages) => new(
    [
        ("the inquiry's answer", () => NetworkManager.Instance is { InquiryConnected: true }),
        ("connected", () => NetworkManager.Instance?.IsConnected() == true),
        ("the version answer", () => messages.Received(PROTOCOL.VERSION_RES)),
        ("the tables read", () => DataGame.Instance is { Tables.IsReading: false }),
        .. FromLoginAnswer(messages),
    ]);

    /// <summary>A new account, from the nickname's confirmation: the account's creation, then the login.</summary>
    public static StepTimeline NewAccount(MessageWatch messages) => new(
    [
        ("the creation answer", () => messages.Received(PROTOCOL.CREATE_USER_RES)),
        .. FromLoginAnswer(messages),
    ]);

    private static (string, Func<bool>)[] FromLoginAnswer(MessageWatch messages) =>
    [
        ("the login answer", () => messages.Received(PROTOCOL.CONNECT_RES)),
        ("records merged, game start", () => Player.Instance is { ConnectSuccessReceived: true }),
        ("the loading scene", () => SceneManager.GetSceneByName(SceneUtil.LoadingScene) is { IsLoaded: true }),
        ("the main scene built", () => SceneManager.ActiveScene.Name == DataPlay.MainScene),
        ("the main scene takes input", FirstRun.MainSceneTakesInput),
    ];
}
