/*
 * Checks how the player's stored settings are defaulted, saved, recovered after damage and
 * changed. Most tests build a record or write raw text under the store's key, call Load or one of
 * the record's methods, then read Prefs again to see what was saved. The recurring rule is that
 * the account identifier survives damage: it is taken from the damaged data where it can be read,
 * otherwise from the callback passed to Load. The rating prompt's level thresholds and showing
 * count are covered at the end.
 */
using Engine.Services;
using Engine.Storage;
using Game.Frame;
using GameStruct;

namespace Game.Tests.Frame;

public sealed class ClientStoredDataTests : FrameWorldTest
{
    /// <summary>
    /// Chinese needs a region or script to be told apart: zh_TW and zh-Hant are traditional and
    /// zh_CN is simplified. A bare zh falls back to English, as de_DE and C do.
    /// </summary>
    [Theory]
    [InlineData("ja_JP.UTF-8", Language.JAPANESE)]
    [InlineData("ko_KR.UTF-8", Language.KOREAN)]
    [InlineData("pt_BR", Language.PORTUGUESE)]
    [InlineData("es_ES", Language.SPANISH)]
    [InlineData("zh_CN.UTF-8", Language.CHINESE_SIMPLIFIED)]
    [InlineData("zh_TW", Language.CHINESE_TRADITIONAL)]
    [InlineData("zh-Hant", Language.CHINESE_TRADITIONAL)]
    [InlineData("zh", Language.ENGLISH)]
    [InlineData("de_DE", Language.ENGLISH)]
    [InlineData("C", Language.ENGLISH)]
    public void ARecordWithoutALanguageTakesTheDevicesWithoutSaving(string locale, Language expected)
    {
        PlatformServices.Locale = DeviceLocale.Parse(locale);
        var record = new ClientStoredData();

        record.SetLanguage();

        Assert.Equal(expected, record.Language);
        Assert.False(record.ReservedBoolValues[3]);
        // The language is worked out in memory and the flag at index 3 stays false, so nothing may
        // have been written under the key.
        Assert.False(Prefs.HasKey(ClientStoredDataStore.Key));
    }

    /// <summary>
    /// A save happens just when the flag at index 3 changes: unconfirmed Korean is confirmed and
    /// saved, confirmed Korean needs no write, and Japanese is left alone.
    /// </summary>
    [Theory]
    [InlineData(Language.KOREAN, false, true, true)]
    [InlineData(Language.KOREAN, true, true, false)]
    [InlineData(Language.JAPANESE, false, false, false)]
    public void AKoreanRecordGetsItsLanguageConfirmedAndSaved(Language language, bool confirmed, bool confirmedAfter, bool saved)
    {
        var record = new ClientStoredData { Language = language };
        record.ReservedBoolValues[3] = confirmed;

        record.SetLanguage();

        Assert.Equal(language, record.Language);
        Assert.Equal(confirmedAfter, record.ReservedBoolValues[3]);
        Assert.Equal(saved, Prefs.HasKey(ClientStoredDataStore.Key));
    }

    [Fact]
    public void TheFirstLoadSavesADefaultRecordThatReadsBackWhole()
    {
        // The locale must be set before Load, because a first record takes its language from the
        // device.
        PlatformServices.Locale = DeviceLocale.Parse("es_ES");
        ClientStoredData first = ClientStoredDataStore.Load();
        Assert.True(Prefs.HasKey(ClientStoredDataStore.Key));
        Assert.Equal((0.5f, 0.5f, true, true, Language.SPANISH), (first.BGMVolume, first.SFXVolume, first.Push, first.AutoSkill, first.Language));
        Assert.Equal([true, true, true, false, false, false, false, false, false, false], first.ReservedBoolValues);

        first.Guid = "account-7";
        first.ReservedIntValues[0] = 42;
        // Adding a blocked user saves the whole record, so the two assignments above must come
        // first to be written with it.
        first.AddBlockUser("Mallory");
        // The save completes in the background, so the file must be finished before it is
        // reopened. The new store then reads from disk and not from memory.
        Prefs.WaitForSave();
        Prefs.Use(KeyValueStore.Open(Prefs.Store.FilePath));
        ClientStoredData again = ClientStoredDataStore.Load();

        Assert.Equal("account-7", again.Guid);
        Assert.Equal(42, again.ReservedIntValues[0]);
        Assert.Equal(["Mallory"], again.BlockUserList);
    }

    [Fact]
    public void ADamagedRecordIsKeptAsideAndReplacedByDefaultsThatKeepTheAccount()
    {
        // Text in the volume field stops the record from reading as a whole, yet the Guid beside
        // it is still legible and must be carried over.
        Prefs.SetRecord(ClientStoredDataStore.Key, new { Guid = "account-9", BGMVolume = "loud" });

        ClientStoredData record = ClientStoredDataStore.Load();

        Assert.Equal("account-9", record.Guid);
        Assert.Equal(0.5f, record.BGMVolume);
        Assert.True(Prefs.HasKey(ClientStoredDataStore.DamagedKey));
        Assert.Equal("account-9", Prefs.GetRecord<ClientStoredData>(ClientStoredDataStore.Key)!.Guid);
    }

    [Theory]
    [InlineData(true, "account-5")]
    [InlineData(false, "account-6")]
    public void ASaveFileTooDamagedToReadKeepsTheAccountFromItsCopyOrTheLocalRecords(bool copyReadable, string expected)
    {
        Prefs.SetRecord(ClientStoredDataStore.Key, new ClientStoredData { Guid = "account-5" });
        Prefs.Save();
        Prefs.WaitForSave();
        string path = Prefs.Store.FilePath;
        // The readable case keeps the full old text and adds junk after it, so account-5 can still
        // be found. The other case leaves no trace of an account, so the callback's account-6 is
        // used.
        File.WriteAllText(path, copyReadable ? File.ReadAllText(path) + "\n{{ not the format" : "{{ nothing of the format");
        Prefs.Use(KeyValueStore.Open(path));

        ClientStoredData record = ClientStoredDataStore.Load(() => "account-6");

        Assert.Equal(expected, record.Guid);
        Assert.NotNull(Prefs.Store.KeptAsidePath);
        // The recovered account must also be in the saved record, or the next load would lose it
        // again.
        Assert.Equal(expected, Prefs.GetRecord<ClientStoredData>(ClientStoredDataStore.Key)!.Guid);
    }

    // The damaged settings as they lie on disk: a whole save file, or the settings entry inside a good one.
    public static TheoryData<string, string, string> DamagedSettings => new()
    {
        { "fields of the wrong type", Entry("{ \"type\": \"record\", \"value\": { \"Guid\": \"account-9\", \"BGMVolume\": \"loud\" } }"), "account-9" },
        { "a number, not an object", Entry("{ \"type\": \"record\", \"value\": 5 }"), "account-6" },
        { "a list, not an object", Entry("{ \"type\": \"record\", \"value\": [ { \"Guid\": \"x\" } ] }"), "account-6" },
        { "null, not an object", Entry("{ \"type\": \"record\", \"value\": null }"), "account-6" },
        { "a text, not a record", Entry("{ \"type\": \"string\", \"value\": \"not a record\" }"), "account-6" },
        { "a number, not a record", Entry("{ \"type\": \"int\", \"value\": 3 }"), "account-6" },
        { "a whole file cut short", "{ \"format\": 1, \"entries\": { \"client_data\": { \"type\": \"record\", \"value\": { \"Guid\": \"account-5\", \"BGMVo", "account-5" },
        { "a whole file of garbage", "\u0000\u0001 garbage", "account-6" },
        { "a whole file that is a list", "[ 1, 2 ]", "account-6" },
        { "an empty file", "", "account-6" },
    };

    /// <summary>
    /// Wraps a settings value in an otherwise valid save file, so that just this entry is damaged.
    /// Doubled braces stand for literal ones in the interpolated string.
    /// </summary>
    private static string Entry(string settings) => $"{{ \"format\": 1, \"entries\": {{ \"client_data\": {settings} }} }}";

    [Theory]
    [MemberData(nameof(DamagedSettings))]
    public void EveryDamagedShapeOfTheSettingsKeepsTheAccountAndACopyOfTheDamage(string shape, string fileText, string account)
    {
        string path = Prefs.Store.FilePath;
        File.WriteAllText(path, fileText);
        // Capture starts before the store is opened, so messages from both Open and Load are
        // caught.
        using var log = Engine.Diagnostics.Log.Capture();
        Prefs.Use(KeyValueStore.Open(path));

        ClientStoredData record = ClientStoredDataStore.Load(() => "account-6");

        Assert.Equal(account, record.Guid);
        // Opens the file afresh with no wait in between, so the repaired record must be on disk by
        // the time Load returns.
        Assert.Equal(account, KeyValueStore.Open(path).GetRecord<ClientStoredData>(ClientStoredDataStore.Key)!.Guid);
        // Damage to the whole file leaves a copy that must match the written text exactly. Damage
        // to the entry alone leaves the file readable, and the old value is kept under DamagedKey
        // instead. The shape names the failing case.
        Assert.True(Prefs.Store.KeptAsidePath is { } kept ? File.ReadAllText(kept) == fileText : Prefs.HasKey(ClientStoredDataStore.DamagedKey), shape);
        Assert.Contains(log.Lines, l => l.Level != Engine.Diagnostics.LogLevel.Info && l.Message.Contains("damaged"));
        Assert.Contains(log.Lines, l => l.Message.Contains("account identifier was recovered"));
    }

    [Fact]
    public void AValueOfAnotherKindUnderTheKeyGivesTheDefaults()
    {
        Prefs.SetString(ClientStoredDataStore.Key, "not a record");

        ClientStoredData record = ClientStoredDataStore.Load();

        // No callback is given and the string holds no account, so the identifier stays null while
        // a proper record replaces the string.
        Assert.Null(record.Guid);
        Assert.NotNull(Prefs.GetRecord<ClientStoredData>(ClientStoredDataStore.Key));
    }

    [Fact]
    public void TheBlockListHoldsThirtyDistinctCaseSensitiveNames()
    {
        var record = new ClientStoredData();
        // Fills 29 of the 30 places with user0 to user28, leaving one free for the checks below.
        for (int i = 0; i < ClientStoredData.MAX_BLOCK_USER_COUNT - 1; i++) Assert.True(record.AddBlockUser("user" + i));

        Assert.False(record.AddBlockUser("user3"));
        // Differs from user3 by case alone, so it counts as a new name and takes the last place;
        // the next name is refused.
        Assert.True(record.AddBlockUser("USER3"));
        Assert.False(record.AddBlockUser("one too many"));
        Assert.Equal(30, record.BlockUserList.Count);
        Assert.Equal(30, Prefs.GetRecord<ClientStoredData>(ClientStoredDataStore.Key)!.BlockUserList.Count);

        // Removal matches case too, so USER3 stays, and the saved list drops to 29 without a
        // separate save call.
        record.RemoveBlockUser("user3");
        Assert.False(record.IsBlockUser("user3"));
        Assert.True(record.IsBlockUser("USER3"));
        Assert.Equal(29, Prefs.GetRecord<ClientStoredData>(ClientStoredDataStore.Key)!.BlockUserList.Count);
    }

    [Fact]
    public void InitResetsEverythingButTheRatingPrompt()
    {
        var record = new ClientStoredData { Guid = "g", ReviewOk = true, ReviewShowingCount = 1, BGMVolume = 0.1f, Language = Language.KOREAN };
        record.ReservedBoolValues[0] = false;

        record.Init();

        Assert.Equal((true, 1), (record.ReviewOk, record.ReviewShowingCount));
        // Init leaves the language at NONE and does not pick the device's; SetLanguage does that
        // in a separate step.
        Assert.Equal((null, 0.5f, Language.NONE, true), (record.Guid, record.BGMVolume, record.Language, record.ReservedBoolValues[0]));
    }

    [Fact]
    public void TheTextFormLeavesTheAccountIdentifierOut()
    {
        string text = new ClientStoredData { Guid = "secret-account-id", HeroSpeechIndex = 7 }.ToString();

        // Both the value and the field name must be absent, while other fields still appear in the
        // JSON text.
        Assert.DoesNotContain("secret-account-id", text);
        Assert.DoesNotContain("Guid", text);
        Assert.Contains("\"HeroSpeechIndex\":7", text);
    }

    [Theory]
    [InlineData(false, 0, 129, false)]
    [InlineData(false, 0, 130, true)]
    [InlineData(false, 1, 179, false)]
    [InlineData(false, 1, 180, true)]
    [InlineData(false, 2, 500, false)]
    [InlineData(true, 0, 500, false)]
    public void TheRatingPromptShowsAtLevel130ThenAt180UntilAccepted(bool accepted, int shown, int level, bool expected)
    {
        // The number of earlier showings picks the threshold: none needs level 130, one needs 180,
        // and after two no level is enough. An accepted review stops the prompt even at level 500.
        var record = new ClientStoredData { ReviewOk = accepted, ReviewShowingCount = shown };
        Assert.Equal(expected, StoreReviewPrompt.ShouldShow(record, level));
    }

    [Fact]
    public void EachShowingIsCountedAndSaved()
    {
        var record = new ClientStoredData();
        StoreReviewPrompt.RecordShown(record);
        StoreReviewPrompt.RecordShown(record);

        Assert.Equal(2, Prefs.GetRecord<ClientStoredData>(ClientStoredDataStore.Key)!.ReviewShowingCount);
        // With two showings recorded, even level 1000 must not bring the prompt back.
        Assert.False(StoreReviewPrompt.ShouldShow(record, 1000));
    }
}
