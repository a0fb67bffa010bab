namespace Game.Net.Bots;

/// <summary>The bots' account ids, kept under one save key in the order they were created; an id is a login credential.</summary>
public sealed class StoredDummyData
{
    public List<string> storedUserIdList { get; set; } = [];
}
