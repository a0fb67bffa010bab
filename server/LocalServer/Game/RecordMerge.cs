using System.Reflection;
using GameStruct;

namespace LocalServer.Game;

/// <summary>
/// Applies a record upload to the server's copy: the account record is taken except the fields the
/// server owns, each collection the upload carries replaces the stored one, and the rest of the
/// upload (mails, ranking, raid-ranking and lottery records, change flags) is ignored.
/// </summary>
internal static class RecordMerge
{
    /// <summary>The 33 collections of record kinds 2 to 34.</summary>
    private static readonly FieldInfo[] Collections = typeof(PropertyStorage)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(field => field.Name.EndsWith("List", StringComparison.Ordinal) && field.Name != nameof(PropertyStorage.MailList))
        .ToArray();

    public static int CollectionCount => Collections.Length;

    public static void Apply(PropertyStorage stored, PropertyStorage upload)
    {
        UserProperty owned = stored.UserProp ?? throw new InvalidOperationException("the stored records have no account record");
        UserProperty taken = upload.UserProp ?? throw new ArgumentException("the upload has no account record", nameof(upload));
        KeepServerFields(owned, taken);
        stored.UserProp = taken;

        foreach (FieldInfo collection in Collections)
        {
            if (collection.GetValue(upload) is { } uploaded)
                collection.SetValue(stored, uploaded);
        }
    }

    private static void KeepServerFields(UserProperty owned, UserProperty taken)
    {
        taken.UserNo = owned.UserNo;
        taken.UserId = owned.UserId;
        taken.UserName = owned.UserName;
        taken.ServerLevel = owned.ServerLevel;
        taken.ServerNo = owned.ServerNo;
        taken.GuildNo = owned.GuildNo;
        taken.Created = owned.Created;
        taken.LastLogin = owned.LastLogin;
        taken.BlockTime = owned.BlockTime;
        taken.BlockReason = owned.BlockReason;
        taken.ForceSync = owned.ForceSync;
    }
}
