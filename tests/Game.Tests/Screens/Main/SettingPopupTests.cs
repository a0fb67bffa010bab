/*
 * Drives the settings popup inside a ScreenWorld and checks what the player sees, what is stored
 * and what is sent. Open builds the screen, Click goes to a node under its "Settings/" branch, and
 * Shown and CommonPopup read the outcome. Questions and results appear as common popups found by
 * title on the top canvas, and Press answers them. A question and its result may carry the same
 * title, so a test has to answer the first before it looks up the second.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Services;
using Engine.Storage;
using Engine.Testing;
using Engine.UI;
using Game.Frame;
using Game.Net.Boot;
using Game.UI.Hud;
using Game.UI.Kit;
using Game.UI.Main;
using Game.UI.Main.Settings;
using GameStruct;

namespace Game.Tests.Screens.Main;

/// <summary>
/// Classes in one xUnit collection don't run in parallel with each other. These tests need that
/// because they go through process-wide state: ClientStoredDataOwner.Current, the application's URL
/// opener and lookups by GameObject.Find.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class SettingPopupTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test and each data row, so this world is
    /// fresh every time and settings changed by one test don't reach the next.
    /// </summary>
    private readonly ScreenWorld world = new(new PlayerState().Level(10));

    public void Dispose() => world.Dispose();

    private GameObject Open() => world.Open(SettingPopup.Key);

    /// <summary>
    /// The path is relative to "Settings/". The click goes through the host to the node, whereas
    /// Press raises the button's event directly.
    /// </summary>
    private void Click(GameObject screen, string path) => world.Host.ClickAt(ScreenWorld.Node(screen, "Settings/" + path));

    /// <summary>
    /// ActiveSelf is the node's own flag, so a node under an inactive parent still counts as shown
    /// here.
    /// </summary>
    private static bool Shown(GameObject screen, string path) => ScreenWorld.Node(screen, "Settings/" + path).GameObject.ActiveSelf;

    /// <summary>The common popup titled <paramref name="title"/> on "Canvas Top", or null.</summary>
    private static GameObject? CommonPopup(string title) =>
        GameObject.Find(CanvasLayer.Top.ObjectName())!.Transform.Find(title)?.GameObject is { ActiveSelf: true } popup ? popup : null;

    /// <summary>
    /// The button is looked up under "BG/", and the two frames let the answer take effect before
    /// the test looks at the screen again.
    /// </summary>
    private void Press(GameObject popup, string button)
    {
        popup.Transform.Find("BG/" + button)!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        world.Host.RunFrames(2);
    }

    /// <summary>
    /// Sign-in and cloud save tests call this before Open, so the manager is in place when the
    /// popup is built.
    /// </summary>
    private SocialManager WithSocialManager() => world.Managers.AddComponent<SocialManager>();

    [Fact]
    public void VolumesAndSwitchesAreWrittenToTheSaveFileAtOnceAndShownFromItWhenOpenedAgain()
    {
        // Makes the world's game the current owner of the stored data, the same object whose
        // record is replaced before the second opening.
        ClientStoredDataOwner.Current = world.Game;
        GameObject screen = Open();
        var popup = screen.GetComponent<SettingPopup>()!;

        // A volume of 0 must turn the music icon to off, while 0.25 leaves the sound effect icon
        // on.
        popup.bgm.slider!.Value = 0;
        popup.soundFx.slider!.Value = 0.25f;
        Click(screen, "OnOff/PushAlarm/Button");
        Click(screen, "OnOff/SkillEffect/Button");
        // Two clicks bring this switch back to on, while the switches clicked once end up off.
        // That is why ReservedBoolValues[2] is expected true and [0] false.
        Click(screen, "OnOff/BattleEffect/Button");
        Click(screen, "OnOff/BattleEffect/Button");

        Assert.True(Shown(screen, "OnOff/Music/IconOff"));
        Assert.False(Shown(screen, "OnOff/Music/IconOn"));
        Assert.True(Shown(screen, "OnOff/SoundFx/IconOn"));
        // The file is read only after the pending save has finished, since an earlier read could
        // find older values.
        Prefs.WaitForSave();
        ClientStoredData saved = KeyValueStore.Open(Prefs.Store.FilePath).GetRecord<ClientStoredData>(ClientStoredDataStore.Key)!;
        Assert.Equal((0f, 0.25f, false, false, true), (saved.BGMVolume, saved.SFXVolume, saved.Push, saved.ReservedBoolValues[0], saved.ReservedBoolValues[2]));

        EngineObject.Destroy(screen);
        // The first popup is destroyed and the record read from the file takes the place of the
        // one in memory, so the second popup can only show what was really saved.
        world.Game.clientStoredData = saved;
        GameObject again = Open();
        Assert.Equal(0.25f, again.GetComponent<SettingPopup>()!.soundFx.slider!.Value);
        Assert.True(Shown(again, "OnOff/PushAlarm/SwitchOff"));
        Assert.False(Shown(again, "OnOff/PushAlarm/SwitchOn"));
        Assert.True(Shown(again, "OnOff/SkillEffect/SwitchOff"));
        Assert.True(Shown(again, "OnOff/BattleEffect/SwitchOn"));
    }

    [Fact]
    public void ContactUsWithoutABrowserGivesTheSupportAddressToRead()
    {
        GameObject screen = Open();
        // The opener belongs to the whole application, so the previous one is kept and put back in
        // the finally block even when the click throws.
        IUrlOpener previous = Application.SetUrlOpener(new NoBrowser());
        try
        {
            Click(screen, "Menus/Menu2/Button_Contact");
            world.Host.RunFrames(1);
        }
        finally
        {
            Application.SetUrlOpener(previous);
        }
        GameObject popup = CommonPopup("The page could not be opened")!;
        Assert.NotNull(popup);
        // The leading space in the expected ending makes the address a word of its own at the end
        // of the message.
        Assert.EndsWith(" " + DataPlaySettings.Default.SupportPageUrl, ScreenWorld.Label(popup, "BG/Content"));
    }

    /// <summary>
    /// Reports failure for any address, which sends the popup down its fallback of showing the
    /// address as text.
    /// </summary>
    private sealed class NoBrowser : IUrlOpener
    {
        public bool Open(string url) => false;
    }

    [Fact]
    public void TheFirstShowingHidesTheCommunityAndDeletionButtonsAndLabelsTheSignInButton()
    {
        GameObject screen = Open();

        Assert.False(Shown(screen, "Menus/Menu2/Button_Sns"));
        Assert.False(Shown(screen, "Menus/Menu3/Button_Delete"));
        Assert.True(Shown(screen, "Menus/Menu2/Button_Language"));
        // The node is named for logging out, but its text follows the sign-in state, and nobody is
        // signed in yet.
        Assert.Equal("Sign in", ScreenWorld.Label(screen, "Settings/Menus/Menu3/Button_Logout/Text"));
        Assert.Equal("Power saving", ScreenWorld.Label(screen, "Settings/Menus/Menu1/Button_SleepMode/Text"));
    }

    [Fact]
    public void SigningInFromTheSignInButtonSavesNoCloudCopyAndTheButtonGoes()
    {
        WithSocialManager();
        GameObject screen = Open();

        Click(screen, "Menus/Menu3/Button_Logout");
        world.Host.RunFrames(3);

        Assert.True(PlatformServices.Games.IsSignedIn);
        Assert.False(Shown(screen, "Menus/Menu3/Button_Logout"));
        // Signing in from this button must not start a save: neither the result popup nor the
        // cloud file may exist, unlike after a sign-in that began with the cloud save button.
        Assert.Null(CommonPopup("Cloud save"));
        Assert.False(File.Exists(Path.Combine(Engine.Hosting.Application.DataDirectory, "cloud", SocialManager.SavedGameName)));
    }

    [Fact]
    public void CloudSaveWhileSignedOutAsksFirstAndOkSignsInThenSavesByItself()
    {
        WithSocialManager();
        GameObject screen = Open();

        // This Menu3 sits directly under "Settings/", not under "Menus/" like the Menu3 that holds
        // the sign-in button.
        Click(screen, "Menu3/Button_SaveID");
        GameObject ask = CommonPopup("Cloud save")!;
        Assert.Contains("Sign in to the games service", ask.Transform.Find("BG/Content")!.GameObject.GetComponent<TextLabel>()!.Text);
        Press(ask, "OK");
        world.Host.RunFrames(3);

        // The result has the same title as the question, so its text and its hidden Cancel button
        // tell the two apart.
        GameObject result = CommonPopup("Cloud save")!;
        Assert.Equal("Your game has been saved.", result.Transform.Find("BG/Content")!.GameObject.GetComponent<TextLabel>()!.Text);
        Assert.False(result.Transform.Find("BG/Cancel")!.GameObject.ActiveSelf);
        Assert.True(File.Exists(Path.Combine(Engine.Hosting.Application.DataDirectory, "cloud", SocialManager.SavedGameName)));
        Assert.Equal(SettingPopup.CloudType.NONE, screen.GetComponent<SettingPopup>()!.cloudType);
    }

    [Fact]
    public void CancellingTheSignInQuestionSavesNothing()
    {
        WithSocialManager();
        GameObject screen = Open();

        Click(screen, "Menu3/Button_SaveID");
        Press(CommonPopup("Cloud save")!, "Cancel");
        // As many frames as in the OK case, so a sign-in or save that started late would still be
        // noticed.
        world.Host.RunFrames(3);

        Assert.False(PlatformServices.Games.IsSignedIn);
        Assert.Null(CommonPopup("Cloud save"));
    }

    [Fact]
    public void TheSleepModeButtonSwitchesTheMainCanvasToPowerSavingAndHidesThePopup()
    {
        // The HUD, the main canvas and the low mode canvas and camera must all be in place before
        // Init, with a frame run in between.
        BattleHud.Build(world.Canvas(CanvasLayer.Main).GameObject.Transform);
        CanvasMain main = CanvasMainTemplate.Build(world.Canvas(CanvasLayer.Main), world.Tables);
        (main.lowmodeCnv, main.lowmodeCam) = CanvasLowModeTemplate.Build();
        world.Host.RunFrames(1);
        main.Init();
        world.Host.RunFrames(2);
        // the world display shows the day's attendance popups on its first frame
        foreach (PopupBase shown in GameObject.Find(CanvasLayer.Popup.ObjectName())!.GetComponentsInChildren<PopupBase>()) shown.Hide(false);
        GameObject screen = Open();

        Click(screen, "Menus/Menu1/Button_SleepMode");

        Assert.True(main.lowmodeCnv!.GameObject.ActiveSelf);
        Assert.False(main.GetComponent<Canvas>()!.Enabled);
        Assert.False(screen.ActiveSelf);
    }

    [Fact]
    public void TheAttendanceButtonShowsTheDailyAttendancePopupMadeOnce()
    {
        GameObject screen = Open();

        Click(screen, "Menus/Menu1/Button_Attendance");
        GameObject attendance = screen.GetComponent<SettingPopup>()!.popupAttendance!;
        Assert.True(attendance.ActiveInHierarchy);
        // Hiding the popup makes the second click prove something: it has to show this same object
        // again.
        attendance.SetActive(false);
        Click(screen, "Menus/Menu1/Button_Attendance");

        Assert.True(attendance.ActiveInHierarchy);
        // Inactive popups are included so that a second, hidden copy would be counted too.
        Assert.Single(GameObject.Find(CanvasLayer.Popup.ObjectName())!.GetComponentsInChildren<Game.UI.Shop.Rewards.AttendancePopup>(includeInactive: true));
    }

    [Fact]
    public void WithoutAMainCanvasTheSleepModeButtonDoesNothing()
    {
        // No CanvasMain has been built in this world, so the button has nothing to switch and the
        // popup must stay open.
        GameObject screen = Open();

        Click(screen, "Menus/Menu1/Button_SleepMode");

        Assert.True(screen.ActiveSelf);
    }

    /// <summary>
    /// In a test build nine taps change nothing and the tenth resets. Outside a test build even
    /// twelve taps leave the settings alone.
    /// </summary>
    [Theory]
    [InlineData(true, 9, false)]
    [InlineData(true, 10, true)]
    [InlineData(false, 10, false)]
    [InlineData(false, 12, false)]
    public void TheTenthTapOnTheResetAreaResetsTheSettingsOnlyInATestBuild(bool testBuild, int taps, bool reset)
    {
        world.Game.IsTestMode = testBuild;
        world.StoredData.Guid = "account";
        world.StoredData.BGMVolume = 0.9f;
        GameObject screen = Open();
        // Taken after opening, so only saves caused by the taps count.
        int saves = world.Saves;

        for (int i = 0; i < taps; i++) Click(screen, "Button_Reset");

        Assert.Equal(reset ? null : "account", world.StoredData.Guid);
        // A reset brings the volume from 0.9 to 0.5 and the Guid from "account" to null.
        Assert.Equal(reset ? 0.5f : 0.9f, world.StoredData.BGMVolume);
        Assert.Equal(reset, world.Saves > saves);
        // the reset record has no language, so until the next start the texts show their aliases
        Assert.Equal(reset, CommonPopup("TEXT_CLOUD_SAVE") is not null);
    }

    [Fact]
    public void TapsAfterTheTenthResetNothingAgain()
    {
        world.Game.IsTestMode = true;
        GameObject screen = Open();
        for (int i = 0; i < SettingPopup.ResetTap; i++) Click(screen, "Button_Reset");
        // Written after the reset has happened, so a further reset would show as a cleared Guid.
        world.StoredData.Guid = "account";

        Click(screen, "Button_Reset");

        Assert.Equal("account", world.StoredData.Guid);
    }

    [Fact]
    public void DeletionAsksFirstAndOkSendsTheRequest()
    {
        GameObject screen = Open();

        // Called directly because the deletion button is hidden when the popup is first shown.
        screen.GetComponent<SettingPopup>()!.DeleteCharacter();
        world.Host.RunFrames(2);
        GameObject ask = CommonPopup("Delete character")!;
        Assert.True(ask.Transform.Find("BG/Cancel")!.GameObject.ActiveSelf);
        Press(ask, "OK");

        Assert.Equal(1, world.Server.Count(PROTOCOL.DELETE_USER_REQ));
    }
}
