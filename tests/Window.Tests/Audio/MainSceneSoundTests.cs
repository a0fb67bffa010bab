using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Testing;
using Engine.UI;
using Game.UI.Main;
using Game.UI.Main.Settings;
using LocalServer.Hosting;
using static Game.Tests.Boot.LocalGameStart;
using MenuType = Game.UI.Main.UIMainMenu.MenuType;

namespace Window.Tests.Audio;

/// <summary>The main scene's music and a menu button's sound through the window's audio device and the test command's sound server.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class MainSceneSoundTests : IDisposable
{
    private static readonly TimeSpan Span = TimeSpan.FromSeconds(1.2);
    // An effect started just before the mute plays out at the volume it started with: the longest (the victory) lasts 1.8 s.
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2.5);

    private readonly string dataDirectory = Directory.CreateTempSubdirectory("main-sound-").FullName;

    public void Dispose() => Directory.Delete(dataDirectory, recursive: true);

    [SoundFact]
    public async Task TheMusicAndAButtonAreHeardAndTheMutedSettingsAreSilent()
    {
        SoundServer.RequireRunning();
        RaylibAudioDevice device = RaylibAudioDevice.TryOpen()
            ?? throw new InvalidOperationException("the window's audio device did not open on the test command's sound server");
        AudioOutput.Use(device);
        try
        {
            (LocalGameServer server, HeadlessHost host) = StartInMain(dataDirectory, "Listener");
            await using LocalGameServer running = server;
            using HeadlessHost game = host;
            DismissPopups(host);
            CanvasMain main = GameObject.Find(CanvasMain.ObjectName)!.GetComponent<CanvasMain>()!;

            SoundLevel music = SoundRecorder.Record(Span, () => Frame(host));
            Assert.False(music.IsSilent, $"the main scene's music is not heard: {music}");

            host.ClickAt((RectTransform)main.btnSetting!.Transform);
            Frame(host);
            SettingPopup settings = main.popupSetting!.GetComponent<SettingPopup>()!;
            settings.BgmSliderChanged(0);
            settings.SoundFxSliderChanged(0);
            DismissPopups(host);
            RunFor(Settle, host);
            SoundLevel muted = SoundRecorder.Record(Span, () => PressTabs(host, main));
            Assert.True(muted.IsSilent, $"sound is heard with the music and the effects off in the settings: {muted}");

            settings.SoundFxSliderChanged(1);
            SoundLevel buttons = SoundRecorder.Record(Span, () => PressTabs(host, main));
            Assert.False(buttons.IsSilent, $"the menu buttons' sound is not heard: {buttons}");
        }
        finally
        {
            AudioOutput.UseSilent();
            device.Dispose();
        }
    }

    // One frame of the app's loop, at about the pace of real time: the sound server plays in real time.
    private static void Frame(HeadlessHost host)
    {
        host.RunFrames(1, 0.02f);
        AudioOutput.Device.Update(0.02f);
        Thread.Sleep(15);
    }

    private static void RunFor(TimeSpan span, HeadlessHost host)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < span)
            Frame(host);
    }

    private int pressed;

    // A press on one of two menu tabs every tenth frame; each press plays the button sound.
    private void PressTabs(HeadlessHost host, CanvasMain main)
    {
        if (pressed++ % 10 == 0)
        {
            MenuType tab = pressed / 10 % 2 == 0 ? MenuType.SHOP : MenuType.CHARACTER;
            host.ClickAt((RectTransform)main.uiMainMenu!.Transform.Find(UIMainMenuTemplate.ButtonPath((int)tab))!);
        }
        Frame(host);
    }
}
