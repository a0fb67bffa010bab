using Game.App;
using LocalServer.Hosting;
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
    // Frames whose work passes this are named in the report; the frame time goals are the hunt benchmark's, since a
    // test machine running other tests beside the tour can't hold a limit.
    private const double ReportedFrameMilliseconds = 100;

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

    /// <summary>A few players are on the server before the new one (the app's own bot mode makes them), so a duel finds opponents ranked above.</summary>
    [Fact, Step(0)]
    public void OtherPlayersAreThereFirst()
    {
        int exit = new AppRunner(new AppOptions { DataDirectory = fixture.DataDirectory, Bots = OtherPlayers }).Run();
        Assert.Equal(0, exit);
    }

    private const int OtherPlayers = 3;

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

        // the main scene greets a new player with the day's attendance, the weekly one on top; the weekly's first day
        // pays the free draw's pieces, which the received items list shows over the day's attendance
        tour.Visit("WeeklyAttendancePopup", "Weekly attendance", open: null,
            act: () => tour.Visit("ItemAcquisitionPopup", "Items received", open: () => tour.Press("Receive")));
        tour.WaitForTextGone("Attendance", "the back key closing the day's attendance under the weekly one");
        tour.Shot("Hunt", TourFixture.Nickname);

        foreach ((string tab, string key, string marker) in MenuTabs)
            tour.Visit(key, marker, () => tour.Press(tab));

        tour.WaitUntil(f => f.Texts.Any(t => t.Label.StartsWith("Lv.2 ", StringComparison.Ordinal)), "the hero's first level-up", TimeSpan.FromMinutes(5));
        tour.Shot("LevelUp", TourFixture.Nickname);

        string? stageBefore = Stage(tour.Frame);
        tour.Press("Boss Challenge");
        DrawnFrame end = tour.WaitUntil(f => f.Shows("Victory!") || f.Shows("Defeated"), "the end of the boss fight", TimeSpan.FromMinutes(3));
        string result = end.Shows("Victory!") ? "Victory!" : "Defeated";
        tour.Shot("BossFight", result);
        // a defeat waits for a tap; a victory goes on by itself, to the next stage
        if (result == "Defeated") tour.Press("Defeated");
        DrawnFrame after = tour.WaitUntil(f => !f.Shows(result) && f.Shows("Boss Challenge") && Stage(f) is { } stage && (result == "Defeated" || stage != stageBefore),
            "the hunt after the boss fight");
        fixture.Level = Level(after);
        fixture.Stage = Stage(after);
    });

    [Fact, Step(2)]
    public void EveryScreenTheMenusAndShortcutsOpen() => Play(nameof(EveryScreenTheMenusAndShortcutsOpen), tour =>
    {
        DrawnFrame start = Restarted(tour);
        Assert.False(start.Shows("Select a language"), "the first-run screens came back after the restart");
        Assert.True(Level(start) >= fixture.Level, $"the hero's level went back from {fixture.Level} to {Level(start)}");
        tour.WaitForText(fixture.Stage!);
        tour.BackToHunt();

        MenuScreens(tour);
        tour.BackToHunt();
        ShortcutScreens(tour);
    });

    /// <summary>
    /// The server's test control gives the account an advanced state (a high level and rank, currencies, the first
    /// dungeon and tower floor) while the game is stopped, through a server of its own on the app's server data, as for
    /// any embedded server. The next login takes it over the game's own save.
    /// </summary>
    [Fact, Step(3)]
    public async Task TheServerAdvancesTheAccount()
    {
        Assert.True(fixture.Broken is null, $"the tour broke earlier, in {fixture.Broken}");
        await using var server = new LocalGameServer();
        server.Start(new LocalServerOptions { DataDirectory = Path.Combine(fixture.DataDirectory, "server"), InquiryPort = 0, GamePort = 0, Log = _ => { } });
        long userNo = await server.Control!.FindAccount(TourFixture.Nickname)
            ?? throw new InvalidOperationException($"the server has no account {TourFixture.Nickname}");
        await server.Control.MakeAdvanced(userNo);
    }

    /// <summary>A fresh login of the advanced account: what was locked for the new player opens, and it founds a guild and plays a duel, a tower floor and a dungeon.</summary>
    [Fact, Step(4)]
    public void TheAdvancedAccountOpensWhatWasLocked() => Play(nameof(TheAdvancedAccountOpensWhatWasLocked), tour =>
    {
        Restarted(tour);
        tour.BackToHunt();
        Assert.True(Level(tour.Frame) > fixture.Level, $"the advanced account's level is {Level(tour.Frame)}");
        tour.Shot("AdvancedHunt", TourFixture.Nickname);

        FoundAGuild(tour);
        tour.BackToHunt();

        tour.Visit("UIContents", "Dungeon", () => tour.Press("Contents"), () =>
        {
            tour.Page("UIContents.Duel", "Duel", "Challenges left: 5/5");
            tour.Page("UIContents.Tower", "Dimension Tower", "Reward for every 10 monsters defeated");
            tour.Page("UIContents.Raid", "Raid", "Raid boss");
        }, marker: "Monster Race");
        tour.BackToHunt();

        // a duel against the best of the players ranked above, who were on the server first
        tour.Press("Contents");
        tour.Page("UIContents.Duel", "Duel", "Challenges left: 5/5");
        tour.Press("Refresh");
        tour.WaitForText("bot1");
        tour.Press("Challenge");
        Played(tour, "DuelWinningReward", "Victory reward", "Your duel rank has changed.");

        tour.Press("Contents");
        tour.Page("UIContents.Tower", "Dimension Tower", "Reward for every 10 monsters defeated");
        tour.Press("Challenge");
        Played(tour, "TowerReward", "Tower rewards", "Monsters defeated");

        tour.Press("Contents");
        tour.Page("UIContents.Dungeon", "Dungeon", "Entries left: 2/2");
        tour.Opened("DungeonPopup", "Clear the floors to earn materials.", () => tour.Press("Enter"), marker: "Sweep");
        tour.Press("Enter");
        Played(tour, "DungeonReward", "Best stage cleared", "Clear reward");

        // the pages that were locked for the new player
        tour.Visit("UISpecial", "Medals", () => tour.Press("Special"), () =>
        {
            foreach (string page in new[] { "Elixirs", "Tattoos", "Stars", "Bagua" })
                tour.PageByChange($"UISpecial.{page}.Open", page);
        }, marker: "Reset medals");
        tour.BackToHunt();
        tour.Visit("UIMagicItem", "Artifacts", () => tour.Press("Magic Items"), () =>
        {
            foreach (string page in new[] { "Swords", "Emblems", "Rings" })
                tour.PageByChange($"UIMagicItem.{page}.Open", page);
        });
        tour.BackToHunt();
        tour.Visit("UIEquipment", "Auto equip", () => tour.Press("Gear"), () => tour.PageByChange("UIEquipment.Rings.Open", "Rings"));
        tour.BackToHunt();
        tour.Visit("UICharacter", "My info", () => tour.Press("Hero"), () =>
        {
            tour.Page("UICharacterPromotion", "Promotion", "Promotion to Rank 1");
            tour.PageByChange("UICharacterPromotion.Special", "Special ranks");
        });
        tour.BackToHunt();
    });

    /// <summary>A content fight, from the press that started it: the battle runs on its own until its result panel, whose OK returns to the hunt.</summary>
    private static void Played(Tour tour, string panel, string title, string marker)
    {
        tour.App.Timer.Doing = "playing until " + panel;
        tour.WaitUntil(f => f.Shows(title) && f.Shows(marker), $"the result panel {panel}", TimeSpan.FromMinutes(3));
        tour.Shot(panel, title);
        tour.Press("OK");
        tour.WaitUntil(Tour.AtHunt, $"the hunt after {panel}");
    }


    /// <summary>The guild window of a player without a guild, and a guild founded from it: a name, an introduction and a mark, paid in diamonds.</summary>
    private static void FoundAGuild(Tour tour)
    {
        tour.Opened("GuildPopup", "Guild", () => tour.Press("Guild"), marker: "Find a guild");
        tour.Opened("GuildCreationPopup", "Create guild", () => tour.Press("Create guild"), marker: "Choose a mark");
        // the name field, then the introduction under it, each by its own hint
        tour.PressItem(f => f.Texts.FirstOrDefault(t => t.Label == "2 to 15 characters"), "the guild name field");
        tour.Type(GuildName);
        tour.Press("Up to 80 characters");
        tour.Type("We tour");
        tour.Press("Choose a mark");
        // the marks are square frames; the first one not under another popup
        tour.PressItem(f => f.Items.FirstOrDefault(i => !i.IsText && i.Bounds.Width is > 190 and < 210
            && i.Bounds.Height is > 190 and < 210 && f.Cover(i) is null), "the first guild mark");
        tour.Press("Choose a mark");
        tour.Press("1000");
        tour.WaitUntil(f => f.Shows(GuildName) && !f.Shows("Choose a mark") && !f.Shows("Find a guild"), "the new guild in the guild window");
        tour.Shot("GuildPopup.Founded", GuildName);
        tour.LeaveUncovering("GuildPopup", "Guild");
    }

    /// <summary>
    /// A restart: the same player, level and stage, without the first-run screens. The game may first ask whether to
    /// continue with the game the server keeps; the player agrees.
    /// </summary>
    private static DrawnFrame Restarted(Tour tour)
    {
        DrawnFrame start = tour.WaitUntil(f => f.Shows(SavedGameTitle) || (f.Shows(TourFixture.Nickname) && Level(f) > 0), "the main scene after the restart");
        if (start.Shows(SavedGameTitle))
        {
            tour.Shot("SavedGameQuestion", SavedGameTitle);
            tour.Press("OK");
            start = tour.WaitUntil(f => f.Shows(TourFixture.Nickname) && Level(f) > 0, "the main scene after continuing with the server's game");
        }
        return start;
    }

    private const string SavedGameTitle = "Saved game found";

    private static void MenuScreens(Tour tour)
    {
        tour.Visit("UICharacter", "My info", () => tour.Press("Hero"), () =>
        {
            tour.Page("UICharacterReinforcement", "Enhance", "Damage Max Lv.5,000,000", () =>
            {
                // a level-up of the damage ability, paid in gold
                tour.PressRowButtonOf("Damage Max Lv.5,000,000");
                tour.WaitForTextGone("10 -> 12", "the damage ability's level-up");
            });
            tour.Page("UICharacterGrowth", "Growth", "LUCK");
            tour.Page("UICharacterTraining", "Training", "Basic Strength Training Max Lv.50");
            tour.Page("UICharacterPromotion", "Promotion", "Promotion to Rank 1");
            tour.Page("UICharacterTitle", "Titles", "Monster Hunter [Step 0]");
            tour.Visit("CharacterInfo", "Battle Power", () => tour.Press("My info"), marker: "Stat breakdown");
        }, marker: "My info");
        tour.BackToHunt();

        tour.Visit("UIEquipment", "Auto equip", () => tour.Press("Gear"), () =>
        {
            tour.Press("Auto equip");
            tour.Page("UIEquipment.Armor", "Armor", "(+0) Wooden Armor");
            tour.Page("UIEquipment.Helmet", "Helmet", "(+0) Wooden Helm");
            tour.Page("UIEquipment.Rings", "Rings", "Ring of Focus");
            tour.Page("UIEquipment.Costumes", "Costumes", "Weapon skins");
            tour.Page("UIEquipment.Pets", "Pets", "Ember Fox");
        });
        tour.BackToHunt();

        tour.Visit("UIMagicItem", "Artifacts", () => tour.Press("Magic Items"), () =>
        {
            tour.Page("UIMagicItem.Swords", "Swords", "Fire Blade I");
            tour.Page("UIMagicItem.Emblems", "Emblems", "Fire Emblems");
            tour.Page("UIMagicItem.Rings", "Rings", "Ring collections");
        });
        tour.BackToHunt();

        tour.Visit("UISkill", "Reset skills", () => tour.Press("Skills"));
        tour.BackToHunt();

        tour.Visit("UISpecial", "Medals", () => tour.Press("Special"), () =>
        {
            tour.Page("UISpecial.Elixirs", "Elixirs", "Opens at level 500");
            tour.Page("UISpecial.Tattoos", "Tattoos", "Tattoo Draw x11");
            tour.Page("UISpecial.Stars", "Stars", "Constellation Draw");
            tour.Page("UISpecial.Bagua", "Bagua", "Bagua Draw");
        }, marker: "Reset medals");
        tour.BackToHunt();

        tour.Visit("UIContents", "Dungeon", () => tour.Press("Contents"), () =>
        {
            tour.Page("UIContents.Duel", "Duel", "Challenges left: 5/5");
            tour.Page("UIContents.Raid", "Raid", "Raid boss");
            tour.Page("UIContents.Tower", "Dimension Tower", "Reward for every 10 monsters defeated");
            foreach (string page in new[] { "Devils World", "Dimension Plunder", "Followers", "Monster Race" })
                tour.PageByChange("UIContents." + page.Replace(" ", ""), page);
            // a new player's dungeons are all under their rank locks, which hide the entries left
            tour.Page("UIContents.Dungeon", "Dungeon", "Bull King's Lair");
        }, marker: "Monster Race");
        tour.BackToHunt();

        tour.Visit("UIShop", "Weapon Draw x11", () => tour.Press("Shop"), () =>
        {
            tour.Page("UIShop.Packages", "Packages", "The Daily Free 1 package.", () => tour.Press("Free"));
            tour.Page("UIShop.Passes", "Passes", "The VIP Week package.");
            tour.Page("UIShop.Costumes", "Costumes", "Crimson Duelist");
            tour.Page("UIShop.Mileage", "Mileage", "Weapon box: one random weapon");
            // a purchase from the sandbox store, confirmed on its sheet, pays for a draw
            tour.Page("UIShop.Goods", "Goods", "The Diamond 6 package.", () =>
            {
                tour.Press("$99.99");
                tour.WaitForText("Confirm purchase");
                tour.Press("Buy");
            });
        });
        tour.BackToHunt();
    }

    private static void ShortcutScreens(Tour tour)
    {
        tour.Visit("SettingPopup", "Settings", () => tour.Press("Settings"), marker: "Cloud save");
        tour.BackToHunt();
        tour.Opened("SettingPopup", "Settings", () => tour.Press("Settings"), marker: "Cloud save");
        tour.Visit("ChangeLanguage", "Select a language", () => tour.Press("Language"), marker: "The game closes and starts in the chosen language next time.");
        tour.BackToHunt();
        tour.Opened("SettingPopup", "Settings", () => tour.Press("Settings"), marker: "Cloud save");
        tour.Visit("CouponPopup", "Coupon", () => tour.Press("Coupon"), () =>
        {
            tour.Press("Enter a coupon code");
            tour.Type("NOSUCHCODE");
            tour.Press("OK");
            tour.WaitForText("This coupon code is not valid.");
        }, marker: "Enter a coupon code");
        tour.BackToHunt();
        tour.Opened("SettingPopup", "Settings", () => tour.Press("Settings"), marker: "Cloud save");
        tour.Visit("AttendancePopup", "Attendance", () => tour.Press("Attendance"), marker: "Day 28");
        tour.BackToHunt();

        tour.Visit("ItemInfoPopup", "Bag", () => tour.Press("Bag"), marker: "Advanced Soul Powder");
        tour.BackToHunt();
        tour.Opened("ItemInfoPopup", "Bag", () => tour.Press("Bag"), marker: "Advanced Soul Powder");
        tour.Visit("HelpPopup", "Help", () => tour.Press("?"), marker: "Gold raises abilities and stats.");
        tour.BackToHunt();

        tour.Visit("ChatManager", "Please be kind in chat.", () => tour.Press("Chat"), () =>
        {
            tour.PressImage("InputField_Chat");
            tour.Type(ChatLine);
            tour.Press("Send");
            // the line comes back from the server under the player's name
            tour.WaitUntil(f => f.Texts.Any(t => t.Label.EndsWith("] " + TourFixture.Nickname, StringComparison.Ordinal)) && f.Shows(ChatLine),
                "the chat line back from the server");
        }, marker: "Report");
        tour.BackToHunt();
        tour.Opened("ChatManager", "Please be kind in chat.", () => tour.Press("Chat"), marker: "Report");
        tour.Visit("NoticePopup", "Precautions", () => tour.Press("Notice"), marker: "Dimensions");
        tour.BackToHunt();

        // the diamonds bought in the shop come by mail
        tour.Visit("MailPopup", "Mailbox", () => tour.Press("Mailbox"), () => tour.Press("Receive all"), marker: "Mail is kept for 30 days.");
        tour.BackToHunt();
        // the shop opens on the page it was left at
        tour.Press("Shop");
        tour.Page("UIShop.Draw", "Draw", "Weapon Draw x55");
        tour.Visit("DrawResult", "Draw results", () => tour.Press("Weapon Draw x11"), marker: "Diamonds left");
        tour.BackToHunt();

        tour.Visit("RankingPopup", "My rank", () => tour.Press("Ranking"), () =>
        {
            tour.Page("RankingPopup.Stage", "Stage", "My rank");
            tour.Page("RankingPopup.Duel", "Duel", "My rank");
        }, marker: "Rankings refresh every 10 minutes.");
        tour.BackToHunt();

        tour.Visit("MoveStage", "Move stage", () => tour.Press("Map"), marker: "A field boss appears after every 30 monsters defeated in the hunt.");
        tour.BackToHunt();

        tour.Visit("AdBuffItem", "Ad Buffs", () => tour.Press("Buffs"));
        tour.BackToHunt();

        tour.Visit("EventPopup", "Lantern Exchange", () => tour.Press("Event shop"), () =>
        {
            tour.Page("EventPopup.Packages", "Festival Packages", "Daily Festival Gift", () => tour.Press("Free"));
            foreach (string page in new[] { "Festival Quests", "Festival Pass", "Festival Draw" })
                tour.PageIfBuilt("EventPopup." + page.Replace(" ", ""), page);
        }, marker: "Watch an ad: Event Lantern x5");
        tour.BackToHunt();

        // the screens of other parts of the game, visited once they are built
        tour.VisitByButton("AchievementPopup", "Quests");
        tour.BackToHunt();
        tour.VisitByButton("PassPackagePopup", "Pass");
        tour.BackToHunt();
    }

    private const string GuildName = "Tourists";

    private const string ChatLine = "Hello from the tour";

    /// <summary>The hero's level in the main frame's "Lv.N (p%)", or 0 while it is not drawn.</summary>
    private static int Level(DrawnFrame frame) =>
        frame.Texts.Select(t => System.Text.RegularExpressions.Regex.Match(t.Label, @"^Lv\.(\d+) \(")).FirstOrDefault(m => m.Success) is { } m
            ? int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) : 0;

    /// <summary>The world display's region and stage, such as "Sunlit Cove 1-2".</summary>
    // the hunting panel's region, not the banner of a newly reached stage ("[New] ...")
    private static string? Stage(DrawnFrame frame) =>
        frame.Texts.Select(t => t.Label).FirstOrDefault(t => System.Text.RegularExpressions.Regex.IsMatch(t, @"^[^\[\d]\D* \d+-\d+$"));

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
            fixture.Report.Figure($"{step}: {app.Timer.Frames} frames; after the first minute the longest {app.Timer.LongestMilliseconds:0} ms, "
                + $"the most work in one frame {app.Timer.LongestWorkMilliseconds:0} ms; "
                + $"{ResidentMegabytes():0} MB resident at its end ({GC.GetTotalMemory(false) / (1024.0 * 1024.0):0} MB of it managed); "
                + $"frames whose work took over {ReportedFrameMilliseconds} ms: "
                + (app.Timer.Over(ReportedFrameMilliseconds) is { Count: > 0 } slow
                    ? string.Join(", ", slow.Select(f => $"{f.Milliseconds:0} ms at {f.At.TotalSeconds:0} s ({f.Doing})"))
                    : "none"));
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
        log.AssertNoRefusedUploads($"the end of {step}");
    }

    /// <summary>The memory the test process holds now, which the app shares with the test runner.</summary>
    private static double ResidentMegabytes()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return self.WorkingSet64 / (1024.0 * 1024.0);
    }
}
