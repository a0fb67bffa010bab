/*
 * Fakes of the platform services and of the record owner, with which a test decides how and when a
 * service answers. ScriptedAds holds on to the callbacks it receives until the test invokes them,
 * ScriptedGames answers inside the call, and ThreadedAnalytics answers from a thread of its own.
 * The games and notification fakes also list their calls in order, so a test can check that
 * nothing was asked.
 */
using Engine.Services;
using Game.Frame;

namespace Game.Tests.Frame;

/// <summary>Keeps the settings record the way the game data manager does.</summary>
internal sealed class RecordOwner : IClientStoredDataOwner
{
    /// <summary>
    /// Read from the store on construction, so a record a test wants to start with must be saved
    /// before the owner is created.
    /// </summary>
    public ClientStoredData StoredData { get; private set; } = ClientStoredDataStore.Load();

    public void LoadClientStoredData() => StoredData = ClientStoredDataStore.Load();

    public int Saves { get; private set; }

    public void SaveClientStoredData()
    {
        Saves++;
        ClientStoredDataStore.Save(StoredData);
    }
}

/// <summary>An ad service whose loads and shows end when the test says so.</summary>
internal sealed class ScriptedAds : IRewardedAdService
{
    /// <summary>
    /// Holds only the callback of the latest Load. FinishLoad needs one to be pending and throws
    /// otherwise.
    /// </summary>
    public Action<bool, string?>? PendingLoad;
    public RewardedAdCallbacks? Showing;
    public int Loads;

    public bool IsLoaded { get; set; }

    public void Load(Action<bool, string?>? done = null)
    {
        Loads++;
        PendingLoad = done;
    }

    public void FinishLoad(bool loaded)
    {
        IsLoaded = loaded;
        Action<bool, string?> done = PendingLoad!;
        // Cleared before the callback runs, because the callback may call Load again and clearing
        // afterwards would wipe out the new request.
        PendingLoad = null;
        done(loaded, loaded ? null : "no fill");
    }

    public void Show(RewardedAdCallbacks callbacks)
    {
        // Showing uses the ad up, so the next one needs another Load and a FinishLoad(true).
        IsLoaded = false;
        Showing = callbacks;
    }
}

/// <summary>An analytics service whose dependency check answers from another thread.</summary>
internal sealed class ThreadedAnalytics(AnalyticsDependencyStatus answer) : IAnalytics
{
    /// <summary>
    /// Nothing joins this thread, so a test has to let real time pass before it can count on the
    /// answer.
    /// </summary>
    public void CheckDependencies(Action<AnalyticsDependencyStatus> done) =>
        new Thread(() => done(answer)).Start();

    public void LogEvent(string name, params AnalyticsParameter[] parameters) { }
}

/// <summary>A games service that records its calls and reads back what the test gives it.</summary>
internal sealed class ScriptedGames : IGamesService
{
    public readonly List<string> Calls = new();
    public byte[]? Stored;

    public bool IsSignedIn { get; set; }

    public string? PlayerName => IsSignedIn ? "tester" : null;

    public void SignIn(Action<bool> done)
    {
        Calls.Add("SignIn");
        // Set before the callback, so that code run from it already sees the player signed in.
        IsSignedIn = true;
        done(true);
    }

    public void SignOut()
    {
        Calls.Add("SignOut");
        IsSignedIn = false;
    }

    public void OpenSavedGame(string name, Action<SavedGameStatus, SavedGame?> done)
    {
        Calls.Add("Open " + name);
        done(SavedGameStatus.Success, new SavedGame(name));
    }

    public void ReadSavedGame(SavedGame game, Action<SavedGameStatus, byte[]?> done)
    {
        Calls.Add("Read");
        // Reports Success even when Stored is null, which leaves the caller to deal with a save
        // that has no data.
        done(SavedGameStatus.Success, Stored);
    }

    public void WriteSavedGame(SavedGame game, byte[] data, Action<SavedGameStatus> done)
    {
        Calls.Add("Write");
        Stored = data;
        done(SavedGameStatus.Success);
    }
}

/// <summary>Records what is scheduled and cancelled.</summary>
internal sealed class RecordingNotifications : ILocalNotifications
{
    public readonly List<string> Calls = new();
    public readonly List<(int Id, string Title, string Text, TimeSpan Delay)> Scheduled = new();

    public void Schedule(int id, string title, string text, TimeSpan delay)
    {
        Calls.Add("Schedule");
        Scheduled.Add((id, title, text, delay));
    }

    public void Cancel(int id) => Calls.Add("Cancel " + id);

    public void CancelAll() => Calls.Add("CancelAll");
}
