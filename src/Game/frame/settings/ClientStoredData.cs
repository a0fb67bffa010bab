using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Nodes;
using GameStruct;

namespace Game.Frame;

/// <summary>
/// The device-local settings and small pieces of client state, stored whole under "client_data" of the save
/// file (field by field, by name) and written right after the code that changes a field. It carries the
/// account identifier <see cref="Guid"/>, a credential: the text form leaves it out, and it is never logged.
/// </summary>
public sealed class ClientStoredData
{
    public const int MAX_REVIEW_SHOWING_COUNT = 2;
    public const int MAX_BLOCK_USER_COUNT = 30;
    public const int ReservedSlotCount = 10;

    /// <summary>The platform code of the device the record was made on; nothing reads it.</summary>
    public const int AndroidPlatformCode = 11;

    private static readonly JsonSerializerOptions TextOptions = new() { IncludeFields = true };

    public string? Guid;
    public int PropertyStorageVer;
    public float BGMVolume;
    public float SFXVolume;
    public int Platform;
    public Language Language;
    public int ReviewShowingCount;
    public bool ReviewOk;
    public bool Push;
    public bool AutoSynthesis;
    public bool AutoEquipped;
    public bool AutoSkill;
    public int HeroSpeechIndex;
    public int BossSpeechIndex;
    public List<string> BlockUserList;
    public bool FirstOpen;

    /// <summary>[0] skill effects shown, [1] sweeps may spend the day's remaining entries, [2] battle effects shown, [3] the language has been chosen.</summary>
    public bool[] ReservedBoolValues;

    /// <summary>[0] the normal hunt's stage, [1] the reinforcement step choice, [2] the end of the guild rejoin wait (<see cref="GuildRejoinWait"/>), [3] the growth step choice.</summary>
    public int[] ReservedIntValues;

    public float[] ReservedFloatValues;

    public ClientStoredData() => Init();

    /// <summary>Resets every field to its default, except the rating prompt's count and answer. Does not save.</summary>
    [MemberNotNull(nameof(BlockUserList), nameof(ReservedBoolValues), nameof(ReservedIntValues), nameof(ReservedFloatValues))]
    public void Init()
    {
        Guid = null;
        PropertyStorageVer = 0;
        BGMVolume = 0.5f;
        SFXVolume = 0.5f;
        Platform = AndroidPlatformCode;
        Language = Language.NONE;
        Push = true;
        AutoSynthesis = false;
        AutoEquipped = false;
        AutoSkill = true;
        HeroSpeechIndex = 0;
        BossSpeechIndex = 0;
        BlockUserList = new List<string>();
        FirstOpen = false;
        ReservedBoolValues = DefaultBools();
        ReservedIntValues = new int[ReservedSlotCount];
        ReservedFloatValues = new float[ReservedSlotCount];
    }

    /// <summary>
    /// A record without a language takes the device's (not saved); a Korean record whose language was never
    /// confirmed gets the confirmation flag, so the language screen is skipped (saved).
    /// </summary>
    public void SetLanguage()
    {
        if (Language == Language.NONE)
        {
            DeviceLanguage device = DeviceLanguage.Current();
            Language = device.GameLanguage;
            Engine.Diagnostics.Log.Info($"systemLanguage:{device}, selectedLanguage:{Language}");
        }
        else if (Language == Language.KOREAN && !ReservedBoolValues[3])
        {
            ReservedBoolValues[3] = true;
            ClientStoredDataStore.Save(this);
        }
    }

    /// <summary>Blocks <paramref name="userName"/> and saves; false when it is blocked already or the list is full.</summary>
    public bool AddBlockUser(string userName)
    {
        if (IsBlockUser(userName) || BlockUserList.Count >= MAX_BLOCK_USER_COUNT) return false;
        BlockUserList.Add(userName);
        ClientStoredDataStore.Save(this);
        return true;
    }

    public bool IsBlockUser(string userName) => BlockUserList.Contains(userName, StringComparer.Ordinal);

    public void RemoveBlockUser(string userName)
    {
        int index = BlockUserList.FindIndex(name => string.Equals(name, userName, StringComparison.Ordinal));
        if (index < 0) return;
        BlockUserList.RemoveAt(index);
        ClientStoredDataStore.Save(this);
    }

    /// <summary>The record's fields as JSON text, without the account identifier.</summary>
    public override string ToString()
    {
        JsonObject json = JsonSerializer.SerializeToNode(this, TextOptions)!.AsObject();
        json.Remove(nameof(Guid));
        return json.ToJsonString();
    }

    /// <summary>Brings a record read from storage back to its shape: a missing list becomes empty, short slot arrays get their defaults.</summary>
    internal void RepairShape()
    {
        BlockUserList ??= new List<string>();
        ReservedBoolValues = Padded(ReservedBoolValues, DefaultBools());
        ReservedIntValues = Padded(ReservedIntValues, new int[ReservedSlotCount]);
        ReservedFloatValues = Padded(ReservedFloatValues, new float[ReservedSlotCount]);
    }

    private static bool[] DefaultBools()
    {
        var values = new bool[ReservedSlotCount];
        values[0] = values[1] = values[2] = true;
        return values;
    }

    private static TValue[] Padded<TValue>(TValue[]? stored, TValue[] defaults)
    {
        if (stored is null) return defaults;
        if (stored.Length >= ReservedSlotCount) return stored;
        Array.Copy(stored, defaults, stored.Length);
        return defaults;
    }
}
