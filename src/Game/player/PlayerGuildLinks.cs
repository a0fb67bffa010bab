using Engine.Core;

namespace Game.PlayerModel;

/// <summary>
/// Where the player model finds its guild's buffs. The guild model installs its look-up here when it is created;
/// until then the player belongs to no guild the client knows of, so no guild buff counts. A world reset empties it.
/// </summary>
public static class PlayerGuildLinks
{
    static PlayerGuildLinks() => StaticState.RegisterReset(static () => Lookup = null);

    /// <summary>A copy of the guild's buff record for a buff row, or null when the guild has none.</summary>
    public static Func<int, GuildBuffProperty?>? Lookup { get; set; }

    public static GuildBuffProperty? GetGuildBuff(int dataId) => Lookup?.Invoke(dataId);
}
