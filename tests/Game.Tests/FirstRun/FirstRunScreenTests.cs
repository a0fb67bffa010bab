/*
 * Tests the language, agreement and nickname screens on a FirstRunWorld, which opens them and
 * records what they ask for: saves, connections, submitted names, recoveries and toasts. Input
 * goes through simulated clicks and typing on nodes found by path, or straight into a component
 * where the click itself is not under test. Each test builds its own world with the language to be
 * stored and disposes of it at the end. The tests of the page buttons also swap the application's
 * URL opener and must put the old one back.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Services;
using Engine.Testing;
using Engine.UI;
using Game.UI.Main.FirstRun;
using GameStruct;

namespace Game.Tests.FirstRun;

[Collection(FirstRunCollection.Name)]
public sealed class FirstRunScreenTests
{
    [Theory]
    [InlineData(Language.NONE, 0)]
    [InlineData(Language.ENGLISH, 0)]
    [InlineData(Language.KOREAN, 1)]
    [InlineData(Language.JAPANESE, 2)]
    [InlineData(Language.PORTUGUESE, 6)]
    public void TheLanguageScreenSwitchesOnTheStoredLanguageAlone(Language stored, int toggle)
    {
        using var world = new FirstRunWorld(stored);
        GameObject screen = world.Open(FirstRunScreens.SelectLanguageKey);

        Toggle[] toggles = screen.GetComponent<SelectLanguage>()!.languages;
        // Collects the indexes of all toggles that are on; equality with a one-element list proves
        // that no second one is on, for example [1] for Korean.
        Assert.Equal([toggle], Enumerable.Range(0, toggles.Length).Where(i => toggles[i].IsOn));
        // With NONE stored, opening the screen stores English.
        Assert.Equal(stored == Language.NONE ? Language.ENGLISH : stored, world.StoredData.Language);
    }

    [Fact]
    public void ChoosingKoreanStoresItSavesOnceAndConnectsOnce()
    {
        using var world = new FirstRunWorld();
        GameObject screen = world.Open(FirstRunScreens.SelectLanguageKey);
        Assert.Equal("Select a language", FirstRunWorld.Label(screen, "Panel/Title"));
        Assert.Equal("OK", FirstRunWorld.Label(screen, "Panel/OK/Text"));

        world.Host.ClickAt(FirstRunWorld.Node(screen, "Panel/Languages/Toggle_1/Toggle"));
        world.Host.ClickAt(FirstRunWorld.Node(screen, "Panel/OK"));
        // The second click on the button must do nothing, as the counts of one below show.
        world.Host.ClickAt(FirstRunWorld.Node(screen, "Panel/OK"));

        Assert.Equal(Language.KOREAN, world.StoredData.Language);
        Assert.True(world.StoredData.ReservedBoolValues[SelectLanguage.LanguageChosenFlag]);
        Assert.Equal(1, world.Saves);
        Assert.Equal(1, world.Connections);
        Assert.False(screen.GetComponent<SelectLanguage>()!.confirmBtn.Interactable);
    }

    [Fact]
    public void TheScreensShowKoreanTextsWhenKoreanIsStored()
    {
        using var world = new FirstRunWorld(Language.KOREAN);
        Assert.Equal("언어를 선택하세요", FirstRunWorld.Label(world.Open(FirstRunScreens.SelectLanguageKey), "Panel/Title"));
        Assert.Equal("이용 약관", FirstRunWorld.Label(world.Open(FirstRunScreens.UserAgreementKey), "Panel/Title"));
        Assert.Equal("닉네임 만들기", FirstRunWorld.Label(world.Open(FirstRunScreens.CreateUserNameKey), "Panel/Title"));
    }

    /// <summary>Opens a screen from inside a frame, as the login flow does, after that frame's first-frame steps.</summary>
    private sealed class OpenerInUpdate : Behaviour
    {
        /// <summary>
        /// Empty means nothing to open; it is emptied after use so that later frames do not open
        /// the screen again.
        /// </summary>
        public string Key = "";
        protected override void Update()
        {
            if (Key.Length == 0) return;
            FirstRunScreens.Open(Key);
            Key = "";
        }
    }

    [Theory]
    [InlineData(FirstRunScreens.SelectLanguageKey, "언어를 선택하세요")]
    [InlineData(FirstRunScreens.UserAgreementKey, "이용 약관")]
    [InlineData(FirstRunScreens.CreateUserNameKey, "닉네임 만들기")]
    public void AScreenOpenedMidFrameDrawsItsTextsInItsFirstFrame(string key, string title)
    {
        using var world = new FirstRunWorld(Language.KOREAN);
        // The key is set before the first frame, so that frame's Update opens the screen and the
        // same frame has to draw it.
        new GameObject("Opener").AddComponent<OpenerInUpdate>().Key = key;

        world.Host.RunFrames(1);

        // The drawn commands are checked, not the label's own text, since a text set too late for
        // the frame would still look right afterwards.
        Assert.Contains(title, world.Host.Host.DrawList.Commands.ToArray().Select(c => c.Label));
    }

    /// <summary>
    /// Leaves out NONE and Language_End, the markers at either end, so a language added between
    /// them is tested as well.
    /// </summary>
    public static TheoryData<Language> Languages => [.. Enum.GetValues<Language>().Where(l => l is > Language.NONE and < Language.Language_End)];

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryLabelOfTheFirstRunScreensHasATextInEveryLanguage(Language language)
    {
        using var world = new FirstRunWorld(language);
        foreach (string key in new[] { FirstRunScreens.SelectLanguageKey, FirstRunScreens.UserAgreementKey, FirstRunScreens.CreateUserNameKey })
        {
            GameObject screen = world.Open(key);
            // the field's own text label holds what the player types, empty until then
            var typed = screen.GetComponentsInChildren<InputField>(true).Select(f => f.Transform.Find("Text")?.GameObject).ToHashSet();
            foreach (TextLabel label in screen.GetComponentsInChildren<TextLabel>(true).Where(l => !typed.Contains(l.GameObject)))
                Assert.False(string.IsNullOrWhiteSpace(label.Text), $"{key}: {label.GameObject.Name} is empty in {language}");
        }
    }

    [Fact]
    public void AgreeingNeedsBothTicksAndEachAgreementOpensAnotherNicknameScreenOnTop()
    {
        using var world = new FirstRunWorld();
        GameObject screen = world.Open(FirstRunScreens.UserAgreementKey);

        world.Host.ClickAt(FirstRunWorld.Node(screen, "Panel/Agreement/Toggle"));
        world.Host.ClickAt(FirstRunWorld.Node(screen, "Panel/OK"));
        Assert.Contains("Please accept both to continue.", world.Toasts());
        // One child means that only the agreement screen is there, so a single tick opened no
        // nickname screen.
        Assert.Equal(1, world.TempCanvas.Rect.ChildCount);

        world.Host.ClickAt(FirstRunWorld.Node(screen, "Panel/Privacy/Toggle"));
        world.Host.ClickAt(FirstRunWorld.Node(screen, "Panel/OK"));
        world.Host.RunFrames(1);
        // Called on the component, since a nickname screen now lies on top of this one. A second
        // agreement must add a second nickname screen, not reuse the first.
        screen.GetComponent<UserAgreement>()!.confirmAction();
        world.Host.RunFrames(1);

        // Child order is kept, so the list also shows that the new screens come after the
        // agreement screen.
        string[] children = [.. Enumerable.Range(0, world.TempCanvas.Rect.ChildCount).Select(i => world.TempCanvas.Rect.GetChild(i).GameObject.Name)];
        Assert.Equal([FirstRunScreens.UserAgreementKey, FirstRunScreens.CreateUserNameKey, FirstRunScreens.CreateUserNameKey], children);
    }

    [Fact]
    public void TheDetailButtonsOpenTheConfiguredPages()
    {
        using var world = new FirstRunWorld();
        var opener = new RecordingOpener();
        IUrlOpener previous = Application.SetUrlOpener(opener);
        try
        {
            GameObject screen = world.Open(FirstRunScreens.UserAgreementKey);
            Assert.Equal("View", FirstRunWorld.Label(screen, "Panel/Agreement/DetailBtn/Text"));
            world.Host.ClickAt(FirstRunWorld.Node(screen, "Panel/Agreement/DetailBtn"));
            world.Host.ClickAt(FirstRunWorld.Node(screen, "Panel/Privacy/DetailBtn"));
        }
        finally
        {
            // The opener is shared by the whole application, so it goes back even when an
            // assertion fails.
            Application.SetUrlOpener(previous);
        }
        Assert.Equal([FirstRunSettings.Current.TermsAddress, FirstRunSettings.Current.PrivacyAddress], opener.Opened);
    }

    [Fact]
    public void ADetailButtonWithoutABrowserGivesTheAddressToRead()
    {
        using var world = new FirstRunWorld();
        // This opener records the address but reports failure, which has to lead to the popup.
        IUrlOpener previous = Application.SetUrlOpener(new RecordingOpener { Opens = false });
        try
        {
            GameObject screen = world.Open(FirstRunScreens.UserAgreementKey);
            world.Host.ClickAt(FirstRunWorld.Node(screen, "Panel/Privacy/DetailBtn"));
            world.Host.RunFrames(1);
        }
        finally
        {
            Application.SetUrlOpener(previous);
        }
        // The popup is found by its title, which serves as the object's name.
        GameObject popup = GameObject.Find("The page could not be opened")!;
        Assert.NotNull(popup);
        Assert.EndsWith(" " + FirstRunSettings.Current.PrivacyAddress, FirstRunWorld.Label(popup, "BG/Content"));
    }

    [Fact]
    public void ATypedNicknameIsSentAsTypedInTheStoredLanguage()
    {
        using var world = new FirstRunWorld(Language.KOREAN);
        GameObject screen = world.Open(FirstRunScreens.CreateUserNameKey);

        world.Host.ClickAt(FirstRunWorld.Node(screen, "Panel/InputField"));
        world.Host.Type("용사 1");
        world.Host.ClickAt(FirstRunWorld.Node(screen, "Panel/OK"));
        world.Host.ClickAt(FirstRunWorld.Node(screen, "Panel/RecoverBtn"));

        // The inner space and the Korean letters arrive unchanged, once, with the language stored
        // at the start and not with a default.
        Assert.Equal([("용사 1", Language.KOREAN)], world.Submitted);
        Assert.Equal(1, world.Recoveries);
        Assert.Empty(world.Toasts());
    }

    /// <summary>
    /// One letter, four spaces and a name with an exclamation mark: none is trimmed or refused on
    /// the client.
    /// </summary>
    [Theory]
    [InlineData("a")]
    [InlineData("    ")]
    [InlineData("bad!name")]
    public void AnyNonEmptyNicknameGoesToTheServerWhichJudgesIt(string name)
    {
        using var world = new FirstRunWorld();
        GameObject screen = world.Open(FirstRunScreens.CreateUserNameKey);
        screen.GetComponent<CreateUserName>()!.inputField.Text = name;

        world.Host.ClickAt(FirstRunWorld.Node(screen, "Panel/OK"));

        Assert.Equal(name, Assert.Single(world.Submitted).Item1);
    }

    [Fact]
    public void AnEmptyNicknameSendsNothingAndAsksForAName()
    {
        using var world = new FirstRunWorld();
        GameObject screen = world.Open(FirstRunScreens.CreateUserNameKey);
        // The field has not been touched, so the click confirms an empty name, which the screen
        // has to stop itself.
        world.Host.ClickAt(FirstRunWorld.Node(screen, "Panel/OK"));
        Assert.Empty(world.Submitted);
        Assert.Equal(["Please enter a nickname first."], world.Toasts());
    }

    [Fact]
    public void ANameCutAtTheFieldsLimitIsSaidToBeAtTheLimit()
    {
        using var world = new FirstRunWorld();
        GameObject screen = world.Open(FirstRunScreens.CreateUserNameKey);
        world.Host.ClickAt(FirstRunWorld.Node(screen, "Panel/InputField"));
        world.Host.Type("abcdefghij");
        world.Host.RunFrames(1);

        Assert.Equal("abcdefgh", screen.GetComponent<CreateUserName>()!.inputField.Text);
        // Ten characters go in and eight stay: i and j are cut. Both losses together give one
        // toast.
        Assert.Equal(["A nickname has at most 8 characters; anything beyond is cut off."], world.Toasts());
    }

    [Theory]
    [InlineData(Language.ENGLISH)]
    [InlineData(Language.KOREAN)]
    public void TheHintStatesTheNameRuleAndFitsItsBox(Language language)
    {
        using var world = new FirstRunWorld(language);
        GameObject screen = world.Open(FirstRunScreens.CreateUserNameKey);
        TextLabel hint = screen.GetComponent<CreateUserName>()!.descText;
        RectTransform box = FirstRunWorld.Node(screen, "Panel/Desc");

        Assert.Contains("2", hint.Text);
        Assert.Contains("8", hint.Text);
        Assert.Contains("- . / : ; < = > ? @ [ \\ ] ^ _", hint.Text);
        // The preferred height is worked out at the width of the box, so wrapped lines count; the
        // lower bound of 1 rules out a hint without height.
        Assert.InRange(hint.GetPreferredHeight(box.Rect.Width), 1, box.Rect.Height);
    }

    [Fact]
    public void MarkupInANicknameShowsAsTyped()
    {
        using var world = new FirstRunWorld();
        GameObject screen = world.Open(FirstRunScreens.CreateUserNameKey);
        world.Host.ClickAt(FirstRunWorld.Node(screen, "Panel/InputField"));
        world.Host.Type("<b>x");
        world.Host.RunFrames(1);

        TextLabel shown = screen.GetComponent<CreateUserName>()!.inputField.TextComponent!;
        // Literal has to be on, or the label could take the b in angle brackets for bold and show
        // only the x.
        Assert.True(shown.Literal);
        Assert.Equal("<b>x", shown.Text);
    }

    private sealed class RecordingOpener : IUrlOpener
    {
        public List<string> Opened { get; } = [];

        /// <summary>
        /// False plays a device without a browser; the address is still recorded.
        /// </summary>
        public bool Opens { get; init; } = true;

        public bool Open(string url)
        {
            Opened.Add(url);
            return Opens;
        }
    }
}
