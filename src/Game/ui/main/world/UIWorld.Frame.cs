/*
 * Brings the main world screen in line with the player's records, the server clock and the battle
 * on every frame. Update asks WorldRules and WorldEvents what should be visible and passes each
 * answer to Show, which sends the shortcut columns' own buttons through ShortcutPlaces and
 * switches other objects directly. The columns are marked as in view only at the end of Update,
 * after the rules have run. Region and battle power are cached so that their texts are rewritten
 * only on a change.
 */
using Engine.Core;
using Engine.UI;
using Game.Battle;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Main;

// Every frame: the badges, the hunting panel's texts, the time bar, the dots and which shortcut buttons show.
public sealed partial class UIWorld
{
    public const string MaxLevelEventRule = "MAX_USER_LEVEL_BUFF_VALUE_EVENT";
    public const int RouletteQuotaSubType = 1;

    [NonSerialized] private List<int> promotionPackages = [];
    /// <summary>
    /// The last region written to the panel. It starts at map 0, which updateHuntingPanel does not
    /// accept, so the first real region always differs and gets written.
    /// </summary>
    [NonSerialized] private (int Map, int Rank, int No) shownRegion;
    /// <summary>
    /// Starts out of view, so buttons hidden during the first pass are really deactivated and leave
    /// no gap; once in view, a hidden button keeps its cell.
    /// </summary>
    [NonSerialized] private readonly ShortcutPlaces shortcutPlaces = new();

    protected override void Update()
    {
        // Without a player or account record nothing is touched, and the screen keeps its last
        // state.
        if (Player.Instance is not { } player || player.propStorage?.UserProp is not { } account)
            return;
        PropertyStorage storage = player.propStorage;
        Show(premiumBuffItem, WorldRules.PremiumBadge(player.Services.Clock.GetServerTime(), player.PremiumBuffExpiredTime));
        Show(maxUserLevelBuffItem, WorldRules.MaxLevelBadge(account.Level, rule(MaxLevelEventRule)));
        Show(btnMainNotice?.GameObject, WorldRules.HasMergerReservation(player.ServerMergerProp));
        if (battleContentsType == BattleContentsType.HUNTING_NORMAL)
            updateHuntingPanel();
        // With no battle the bar is computed from a passed time of 0.
        if (sliderBossChallengeTimeLimit is not null)
            sliderBossChallengeTimeLimit.Value = WorldRules.TimeBar(battle?.passedTime ?? 0, battleContentsType);

        Dots.Show(imgBuffItemNotification, NotificationType.BUFF_ADS_READY);
        Dots.Show(imgQuestNotification, NotificationType.ACHIEVEMENT_DAILY_COMPLETED, NotificationType.ACHIEVEMENT_REPEAT_COMPLETED,
            NotificationType.ACHIEVEMENT_PERMANENT_COMPLETED);
        Dots.Show(imgPassNotification, NotificationType.ACHIEVEMENT_PASS_COMPLETED);
        Dots.Show(imgChattingNotification, NotificationType.NEW_CHATTING);
        Dots.Show(mailBoxNotification, NotificationType.MAIL_REMAINED);

        // The rule has three answers: true shows the button, false hides it, and null leaves it as
        // it was.
        if (WorldRules.BonusGift(offlineReward is { GameObject.ActiveSelf: true }, popupRoulette.IsShown,
                storage.GetContentQuota(ContentQuotaType.DAILY_ROULETTE, RouletteQuotaSubType), player.GetCurrentPromotionId()) is { } gift)
            Show(btnBonusGift?.GameObject, gift);

        Dots.Show(imgGuildNotification, NotificationType.GUILD_ATTENDANCE_REWARD);
        bool guildOpen = WorldRules.GuildOpen(account.Level, rule(GuildAdmissionRule));
        Show(imgGuildLocked, !guildOpen);
        // The button and its lock are opposites: below the admission level the button takes no
        // press, and the lock, bound to ShowGuild as well, answers with the level toast.
        if (btnGuild is not null && btnGuild.Interactable != guildOpen)
            btnGuild.Interactable = guildOpen;

        if (WorldEvents.EventItemShopOn(player.Services.Clock.GetServerTime()))
        {
            Show(btnEventItem?.GameObject, true);
            Dots.Show(imgEventNotification, NotificationType.ACHIEVEMENT_EVENT_PASS_COMPLETED, NotificationType.ACHIEVEMENT_EVENT_COMPLETED,
                NotificationType.EVENT_DAILY_FREE_PACKAGE, NotificationType.EVENT_ADS_READY);
        }
        else
        {
            Show(btnEventItem?.GameObject, false);
        }

        (bool lottery, bool eventDungeon) = WorldRules.LotteryAndEventDungeon(player.IsTutorialQuestFinished(),
            storage.GetLotteryTicketProperty(), rule(WorldEvents.EventDungeonRule));
        Show(btnLotteryTicket?.GameObject, lottery);
        Show(btnEventDungeon?.GameObject, eventDungeon);

        // A package counts as owned when the storage returns an item for its id. The lambda is
        // static and cannot capture the local storage, so it goes through Player.Instance. A null
        // answer leaves the button unchanged.
        if (WorldRules.PromotionPackage(promotionPackages, static id => Player.Instance?.propStorage?.GetItem(ItemType.PROMOTION_PACKAGE, id) is not null) is { } package)
            Show(btnPromtionPackge?.GameObject, package);

        // once this frame's rules have laid the columns out, and while no entry banner has faded them out
        if (!shortcutPlaces.InView && shortcuts?.GetComponent<CanvasGroup>() is not { Alpha: 0 })
            shortcutPlaces.SetInView(true);
    }

    // The region "map rank-number" and the hero's battle power, each rewritten only when it changed.
    private void updateHuntingPanel()
    {
        if (battle is null)
            return;
        if (battle.mapId > 0 && textRegionName is not null)
        {
            var region = (battle.mapId, battle.detailData.BossRank, battle.detailData.BossNo);
            // The region is remembered only once the tables are there, so a missing table set
            // means another try next frame. For example, boss rank 2 and number 5 give the map's
            // name followed by "2-5".
            if (region != shownRegion && DataGame.Instance?.CommonData is { } tables)
            {
                shownRegion = region;
                textRegionName.Text = $"{UiKit.Text(tables.GetMapData(battle.mapId).NameAlias ?? "")} {region.BossRank}-{region.BossNo}";
            }
        }
        // The label is checked before the cached power is updated, so a value is never marked as
        // shown without having been written.
        if (battle.GetCharacter() is Character hero && hero.BattlePower != prevBattlePower && battlePower is not null)
        {
            prevBattlePower = hero.BattlePower;
            battlePower.Text = prevBattlePower.ToDamageString();
        }
    }

    private void Show(GameObject? target, bool shown)
    {
        // The second test skips an object that has been destroyed while a reference to it remains.
        if (target is null || !target)
            return;
        // Only direct children of the shortcuts node count as column buttons. A held button is
        // still active though unseen, so ActiveSelf alone would misjudge it, and ShortcutPlaces
        // has to decide.
        if (shortcuts is not null && ReferenceEquals(target.Transform.Parent, shortcuts.Transform))
            shortcutPlaces.Show(target, shown);
        else if (target.ActiveSelf != shown)
            target.SetActive(shown);
    }
}
