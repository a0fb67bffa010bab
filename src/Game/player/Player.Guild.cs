using Game.UI.Social;

namespace Game.PlayerModel;

// The guild model's hooks: its buffs count in the reward bonuses, and the upkeep drops the expired ones.
public sealed partial class Player
{
    partial void subscribeGuildBuffChanges() => Guild.GuildBuffChangedEvent += guildBuffsChanged;

    partial void checkGuildBuffExpired(DateTime now) => Guild.Instance?.CheckGuildBuffExpired(now);

    private void guildBuffsChanged() => updateAbilityOption();
}
