using System.Text;
using Engine.Diagnostics;
using Engine.Services;
using Engine.Storage;

namespace Game.Frame;

/// <summary>
/// Games-service sign-in and the cloud copy of the key-value save file, kept in the saved game "VurekData.bin"
/// as the file's UTF-8 text. The file holds the client settings record and with it the account identifier, so
/// a restore on a new device gives the account back. Every save or load ends in exactly one of its
/// <c>success</c> or <c>fail</c> actions, with the network loading overlay off.
/// </summary>
public sealed class SocialManager : SingletonObject<SocialManager>
{
    public const string SavedGameName = "VurekData.bin";

    private bool isSaving;
    private bool initOk;

    public override void PreInit() { }

    public override void Init() { }

    public override void Release() { }

    protected override void Update()
    {
        if (initOk || !ManagerReadiness.IsReady<AnalyticsInit>() || !ManagerReadiness.IsReady<RewardedAdManager>()) return;
        initOk = true;
        IsInitialized = true;
    }

    public bool IsSignIn() => PlatformServices.Games.IsSignedIn;

    public void SignInPlatform(Action<bool>? after) => SignInGamesService(after);

    /// <summary>Signs the player in (at once when already signed in) and tells <paramref name="after"/> whether it worked.</summary>
    public void SignInGamesService(Action<bool>? after)
    {
        if (IsSignIn())
        {
            FinishSignIn(after, true);
            return;
        }
        PlatformServices.Games.SignIn(success =>
        {
            if (success) Log.Info("games service: signed in as " + PlatformServices.Games.PlayerName);
            FinishSignIn(after, success);
        });
    }

    /// <summary>Calls <paramref name="after"/>; an error it throws is logged and goes no further.</summary>
    public void FinishSignIn(Action<bool>? after, bool success)
    {
        if (after is null) return;
        try { after(success); }
        catch (Exception e) when (e is not OutOfMemoryException) { Log.Error("games service: the sign-in follow-up failed: " + e.Message); }
    }

    public void SignOut() => PlatformServices.Games.SignOut();

    public void SaveDataIntoPlatformCloud(Action? success, Action? fail) => SaveDataIntoServiceCloud(success, fail);

    /// <summary>Writes the whole save file into the saved game.</summary>
    public void SaveDataIntoServiceCloud(Action? success, Action? fail) => OpenSavedGame(true, success, fail);

    public void LoadDataFromPlatformCloud(Action? success, Action? fail) => LoadDataFromServiceCloud(success, fail);

    /// <summary>Replaces the whole save file with the saved game's copy and reloads the settings record from it.</summary>
    public void LoadDataFromServiceCloud(Action? success, Action? fail) => OpenSavedGame(false, success, fail);

    public string SaveDataToString() => Prefs.ReadAllText();

    /// <summary>
    /// Replaces the whole save file with <paramref name="text"/> (refused, with nothing changed, when it is not a
    /// save file), reloads the settings record and marks the rating prompt as done, without saving.
    /// </summary>
    public void StringToSaveData(string text)
    {
        IClientStoredDataOwner owner = ClientStoredDataOwner.Required;
        Prefs.WriteAllText(text);
        owner.LoadClientStoredData();
        SetDataAfterLoad(owner.StoredData);
    }

    /// <summary>Saves the settings record.</summary>
    public void LoadDataSetting() => ClientStoredDataOwner.Required.SaveClientStoredData();

    public void SetDataAfterLoad(ClientStoredData commonData)
    {
        ArgumentNullException.ThrowIfNull(commonData);
        commonData.ReviewOk = true;
        commonData.ReviewShowingCount = ClientStoredData.MAX_REVIEW_SHOWING_COUNT;
    }

    private void OpenSavedGame(bool saving, Action? success, Action? fail)
    {
        if (!IsSignIn())
        {
            FrameLinks.NetworkLoading(false);
            fail?.Invoke();
            return;
        }
        FrameLinks.NetworkLoading(true);
        isSaving = saving;
        PlatformServices.Games.OpenSavedGame(SavedGameName, (status, game) =>
        {
            Log.Info(isSaving ? "execute save function" : "execute load function");
            if (status != SavedGameStatus.Success || game is null)
            {
                FrameLinks.NetworkLoading(false);
                Log.Info($"SavedGameRequestStats : {status}");
                fail?.Invoke();
                return;
            }
            Log.Info($"SavedGameRequestStatus : {status}");
            if (isSaving) SaveGame(game, success, fail);
            else LoadGame(game, success, fail);
        });
    }

    private static void SaveGame(SavedGame game, Action? success, Action? fail)
    {
        bool answered = false;
        try
        {
            byte[] data = Encoding.UTF8.GetBytes(Prefs.ReadAllText());
            PlatformServices.Games.WriteSavedGame(game, data, status =>
            {
                answered = true;
                Log.Info("execute save commitupdate");
                FrameLinks.NetworkLoading(false);
                if (status == SavedGameStatus.Success)
                {
                    Log.Info($"SavedGameRequestStatus : {status}, execute save success callback");
                    success?.Invoke();
                }
                else
                {
                    Log.Info($"SavedGameRequestStats : {status}");
                    fail?.Invoke();
                }
            });
        }
        catch (Exception e) when (!answered && e is not OutOfMemoryException)
        {
            FrameLinks.NetworkLoading(false);
            Log.Error("fail SaveGameData: " + e.Message);
            fail?.Invoke();
        }
    }

    private void LoadGame(SavedGame game, Action? success, Action? fail)
    {
        PlatformServices.Games.ReadSavedGame(game, (status, data) =>
        {
            Log.Info("execute load function");
            FrameLinks.NetworkLoading(false);
            if (status != SavedGameStatus.Success)
            {
                Log.Info($"SavedGameRequestStats : {status}");
                fail?.Invoke();
                return;
            }
            if (data is null)
            {
                // Nothing came back, so nothing was restored: the caller must not go on as though it had been.
                Log.Info("execute load data : data is null");
                fail?.Invoke();
                return;
            }
            try
            {
                string text = Encoding.UTF8.GetString(data);
                if (text.Length == 0)
                {
                    fail?.Invoke();
                    return;
                }
                StringToSaveData(text);
                LoadDataSetting();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Error("games service: the cloud copy could not be restored: " + e.Message);
                fail?.Invoke();
                return;
            }
            success?.Invoke();
        });
    }
}
