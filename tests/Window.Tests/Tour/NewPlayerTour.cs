using Xunit.Abstractions;

namespace Window.Tests.Tour;

/// <summary>
/// The game's acceptance test: a new player in the real window, driven only by pointer presses on what is drawn, the
/// back key and typed text, through the first run, the hunt and every screen the menus reach.
/// </summary>
[Collection(InProcessWindowCollection.Name)]
[TestCaseOrderer(TourStepOrderer.TypeName, TourStepOrderer.AssemblyName)]
public sealed class NewPlayerTour(TourFixture fixture, ITestOutputHelper output) : IClassFixture<TourFixture>
{
    private const double FrameLimitMilliseconds = 100;

    /// <summary>The main menu's tabs: the label pressed, the screen it shows, and a text only that screen draws.</summary>
    private static readonly (string Tab, string Screen, string Marker)[] MenuTabs =
    [
        ("Hero", "UICharacter", "My info"),
        ("Gear", "UIEquipment", "Auto equip"),
        ("Magic Items", "UIMagicItem", "Artifacts"),
        ("Skills", "UISkill", "Reset skills"),
        ("Special", "UISpecial", "Medals"),
        ("Contents", "UIContents", "Dungeon"),
        ("Shop", "UIShop", "Weapon Draw x11"),
    ];

    [Fact, Step(1)]
    public void FirstRunThenTheHuntThenTheBoss() => Play(nameof(FirstRunThenTheHuntThenTheBoss), tour =>
    {
        // the screen speaks the device's language: Korean, or English where the device names no language it has
        DrawnFrame language = tour.WaitUntil(f => f.Shows("언어를 선택하세요") || f.Shows("Select a language"), "the language screen");
        bool korean = language.Shows("언어를 선택하세요");
        tour.Shot("SelectLanguage", korean ? "언어를 선택하세요" : "Select a language");
        tour.Press("English");
        tour.Press(korean ? "확인" : "OK");

        tour.WaitForText("Terms of Service");
        tour.Shot("UserAgreement", "Terms of Service");
        tour.PressBoxOf("I accept the terms of service");
        tour.PressBoxOf("I accept the privacy policy");
        tour.Press("Agree");

        tour.WaitForText("Create your nickname");
        tour.Press("Enter a nickname");
        tour.Type(TourFixture.Nickname);
        tour.Shot("CreateUserName", "Create your nickname");
        tour.Press("OK");

        // the main scene greets a new player with the day's attendance, the weekly one on top
        tour.Visit("WeeklyAttendancePopup", "Weekly attendance", open: null, act: () => tour.Press("Receive"));
        tour.WaitForTextGone("Attendance", "the back key closing the day's attendance under the weekly one");
        tour.Shot("Hunt", TourFixture.Nickname);

        foreach ((string tab, string key, string marker) in MenuTabs)
            tour.Visit(key, marker, () => tour.Press(tab));

        tour.WaitUntil(f => f.Texts.Any(t => t.Label.StartsWith("Lv.2 ", StringComparison.Ordinal)), "the hero's first level-up", TimeSpan.FromMinutes(5));
        tour.Shot("LevelUp", TourFixture.Nickname);

        tour.Press("Boss Challenge");
        DrawnFrame end = tour.WaitUntil(f => f.Shows("Victory!") || f.Shows("Defeated"), "the end of the boss fight", TimeSpan.FromMinutes(3));
        string result = end.Shows("Victory!") ? "Victory!" : "Defeated";
        tour.Shot("BossFight", result);
        // a defeat waits for a tap; a victory goes on by itself
        if (result == "Defeated") tour.Press("Defeated");
        tour.WaitUntil(f => !f.Shows(result) && f.Shows("Boss Challenge"), "the hunt after the boss fight");
    });

    private void Play(string step, Action<Tour> script)
    {
        Assert.True(fixture.Broken is null, $"the tour broke earlier, in {fixture.Broken}");
        ScreenShot.RequireDisplay();
        using var log = new LogWatcher();
        TourApp app = TourApp.Start(fixture.DataDirectory);
        var tour = new Tour(app, fixture.Report, log);
        try
        {
            script(tour);
            fixture.Report.Figure($"{step}: {app.Timer.Frames} frames; the longest after the first minute {app.Timer.LongestMilliseconds:0} ms; "
                + $"{ResidentMegabytes():0} MB resident at its end");
        }
        catch
        {
            fixture.Broken = step;
            try { app.Stop(); } catch (Exception e) { output.WriteLine($"the app did not stop cleanly after the failure: {e.Message}"); }
            throw;
        }
        finally
        {
            output.WriteLine(fixture.Report.Text());
        }
        Assert.Equal(0, app.Stop());
        log.AssertNoErrors($"the end of {step}");
        var slow = app.Timer.Over(FrameLimitMilliseconds);
        Assert.True(slow.Count == 0, $"{step}: frames over {FrameLimitMilliseconds} ms after the first minute: "
            + string.Join(", ", slow.Select(f => $"{f.Milliseconds:0} ms at {f.At.TotalSeconds:0} s")));
    }

    /// <summary>The memory the test process holds now, which the app shares with the test runner.</summary>
    private static double ResidentMegabytes()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return self.WorkingSet64 / (1024.0 * 1024.0);
    }
}
