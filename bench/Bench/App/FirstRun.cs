using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;
using Game.Net.Boot;
using Game.UI.Main;
using Game.UI.Main.FirstRun;

namespace Bench.App;

/// <summary>The steps of a player through the app's first run and into the main scene, as the app's driver plays them.</summary>
internal static class FirstRun
{
    /// <summary>The offered language and both agreements, up to the nickname screen.</summary>
    public static void UpToNickname(AppSession app)
    {
        app.Do(() => Screen<SelectLanguage>(FirstRunScreens.SelectLanguageKey) is not null,
            () => Screen<SelectLanguage>(FirstRunScreens.SelectLanguageKey)!.confirmAction());
        app.Do(() => Screen<UserAgreement>(FirstRunScreens.UserAgreementKey) is not null, () =>
        {
            UserAgreement agreement = Screen<UserAgreement>(FirstRunScreens.UserAgreementKey)!;
            agreement.toggleAgreement.IsOn = true;
            agreement.togglePrivacy.IsOn = true;
            agreement.confirmAction();
        });
    }

    /// <summary>Types the nickname and confirms it, running <paramref name="confirmed"/> right after; answers the moment it was confirmed.</summary>
    public static long ConfirmNickname(AppSession app, string nickname, Action? confirmed = null) =>
        app.Do(() => Screen<CreateUserName>(FirstRunScreens.CreateUserNameKey) is not null, () =>
        {
            CreateUserName screen = Screen<CreateUserName>(FirstRunScreens.CreateUserNameKey)!;
            screen.inputField.Text = nickname;
            screen.confirmAction();
            confirmed?.Invoke();
        });

    /// <summary>The main scene is the only scene, drawn, with its canvas taking input and no loading overlay over it.</summary>
    public static bool MainSceneTakesInput() =>
        SceneManager.ActiveScene.Name == DataPlay.MainScene && SceneManager.SceneCount == 1
        && NetworkManager.Instance is { IsLoadingShown: false }
        && GameObject.Find(CanvasMain.ObjectName)?.GetComponent<Canvas>() is { AcceptsInput: true };

    /// <summary>The preload has handed over to the login flow.</summary>
    public static bool LoginFlowStarted() =>
        GameObject.Find(nameof(InitScene))?.GetComponent<InitScene>() is { procPreload.IsRunning: false };

    /// <summary>Closes the popups the main scene opened on its own (the day's attendance), top first, as the back key would.</summary>
    public static void DismissPopups(AppSession app) =>
        app.Do(() => true, () =>
        {
            while (PopupManager.Instance is { } popups && popups.GetPopupCount() > 0) popups.ClosePopup();
        });

    private static T? Screen<T>(string key) where T : Component =>
        GameObject.Find(key) is { ActiveInHierarchy: true } screen ? screen.GetComponent<T>() : null;
}
