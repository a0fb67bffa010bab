using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Battle;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Growth;

/// <summary>
/// The character menu's promotion tab: the military ranks in order, each with its badge, name, damage and hit
/// point bonus and diamond reward, in one of four states (reward waiting, completed, the next one to challenge,
/// locked behind it). The ranks from 63 on are on the special sub-tab, which opens once rank 63 is won.
/// </summary>
public sealed class UICharacterPromotion : ScreenBase
{
    /// <summary>The first rank of the special sub-tab; before it is won the sub-tab stays closed.</summary>
    public const int FirstSpecialRank = 63;
    public const string SpecialEmptyAlias = "TEXT_PROMOTION_SPECIAL_EMPTY";
    public const string BusyAlias = "TEXT_CANNOT_USE_CONTENTS_DURING_BATTLE_CHALLENGE";
    private const float ToastSeconds = 0.5f;
    private const float CompletedMaskAlpha = 150f / 255f;
    private const int OpaqueLockedRank = 50;
    private const int AchievementBase = 200;

    public enum MenuType
    {
        NOMAL = 0,
        SPECIAL = 1,
    }

    /// <summary>What a row shows.</summary>
    public enum RowState
    {
        RewardWaiting,
        Completed,
        Next,
        Locked,
    }

    /// <summary>One row's widgets, found once by child path.</summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly Image? iconImg = ChildPath.Get<Image>(row, "Icon/Image");
        public readonly TextLabel? title = ChildPath.Get<TextLabel>(row, "Title");
        public readonly TextLabel? ability = ChildPath.Get<TextLabel>(row, "Content/Text");
        public readonly TextLabel? completed = ChildPath.Get<TextLabel>(row, "Completed");
        public readonly TextLabel? reward = ChildPath.Get<TextLabel>(row, "Button_Reward/Reward");
        public readonly Image? mask = ChildPath.Get<Image>(row, "Button_Dim");
        public readonly Button? challengeBtn = ChildPath.Get<Button>(row, "Button_Challenge");
        public readonly Button? rewardBtn = ChildPath.Get<Button>(row, "Button_Reward");
        public readonly TextLabel? challengeText = ChildPath.Get<TextLabel>(row, "Button_Challenge/Text");
        public readonly TextLabel? rewardText = ChildPath.Get<TextLabel>(row, "Button_Reward/Text");
        public readonly TextLabel? maskText = ChildPath.Get<TextLabel>(row, "Button_Dim/Text");
        public int achievementId;
    }

    private MenuTabs<MenuType> tabs = null!;
    private RowList<ItemWiget> itemList = null!;
    private TextLabel? specialEmptyText;
    private bool rowsBuilt;

    public MenuType CurrentType => tabs.Current;

    /// <summary>The state of every row, from the player's promotion records walked in the table's order.</summary>
    public static List<RowState> States(CommonData tables, PropertyStorage records)
    {
        var states = new List<RowState>();
        bool nextFound = false;
        foreach (AchievementData row in PromotionRows(tables))
        {
            if (records.GetAchievement(row.Id) is { } record)
                states.Add(record.Finished == 1 ? RowState.RewardWaiting : RowState.Completed);
            else if (!nextFound)
            {
                nextFound = true;
                states.Add(RowState.Next);
            }
            else states.Add(RowState.Locked);
        }
        return states;
    }

    /// <summary>The achievement rows of the promotions, in the table's stored order.</summary>
    public static IEnumerable<AchievementData> PromotionRows(CommonData tables) =>
        tables.GetAchievementDatas().Values.SelectMany(steps => steps.Values).Where(row => row.Type == AchievementType.ACHIEVEMENT_RANK_PROMOTION);

    /// <summary>
    /// The bonus line of a rank: the percent its table row adds to damage and hit points, behind the tag of its
    /// amplifier tier when the row belongs to the second or third one.
    /// </summary>
    public static string BonusLine(MilitaryRankData rank)
    {
        string value = rank.AbilityValue.ToMoneyString();
        string bonus = string.Format(CultureInfo.InvariantCulture, "{0} +{1}%  {2} +{3}%",
            UiKit.Text("TEXT_ABILITY_DAMAGE"), value, UiKit.Text("TEXT_ABILITY_HP"), value);
        string? tag = rank.FormulaType switch
        {
            AbilityFormulaType.AMPLIFIER_15 => "TEXT_AMPLIFIER15",
            AbilityFormulaType.AMPLIFIER_9 => "TEXT_AMPLIFIER9",
            _ => null,
        };
        return tag is null ? bonus : string.Format(CultureInfo.InvariantCulture, "({0}) {1}", UiKit.Text(tag), bonus);
    }

    protected override void Created()
    {
        tabs = new MenuTabs<MenuType>(
            [ChildPath.Get<Button>(Transform, "Menu/Button_Normal"), ChildPath.Get<Button>(Transform, "Menu/Button_Special")],
            [ChildPath.Object(Transform, UICharacterTabsTemplate.PromotionFrames[0]), ChildPath.Object(Transform, UICharacterTabsTemplate.PromotionFrames[1])],
            TabColours.Sub);
        tabs.Button(MenuType.NOMAL)?.OnClick.AddListener(() => ChangeMenu(MenuType.NOMAL));
        tabs.Button(MenuType.SPECIAL)?.OnClick.AddListener(() => ChangeMenu(MenuType.SPECIAL));
        itemList = RowList<ItemWiget>.Fixed("objList", UICharacterTabsTemplate.PromotionRowObjects(Transform), row => new ItemWiget(row));
        specialEmptyText = ChildPath.Get<TextLabel>(Transform, $"{UICharacterTabsTemplate.PromotionFrames[1]}/Scroll View/{EmptyListText.Name}");
        Player.PromotionChangedEvent += updateItemList;
        for (int i = 0; i < itemList.Count; i++)
        {
            int index = i;
            itemList[i].challengeBtn?.OnClick.AddListener(() =>
            {
                Challenge(index);
                UiKit.PlayButtonSound();
            });
            itemList[i].rewardBtn?.OnClick.AddListener(() =>
            {
                GetReward(index);
                UiKit.PlayButtonSound();
            });
        }
    }

    protected override void FirstFrame()
    {
        rowsBuilt = true;
        initItemList();
        updateItemList();
        updateMenu();
    }

    protected override void RefreshTexts()
    {
        if (tabs.Button(MenuType.NOMAL) is { } normal && UiKit.ChildText(normal) is { } n) n.Text = UiKit.Text("TEXT_PROMOTION_MENU_NORMAL");
        if (tabs.Button(MenuType.SPECIAL) is { } special && UiKit.ChildText(special) is { } s) s.Text = UiKit.Text("TEXT_PROMOTION_MENU_SPECIAL");
        for (int i = 0; i < itemList.Count; i++)
        {
            ItemWiget row = itemList[i];
            GrowthRows.Set(row.challengeText, UiKit.Text("TEXT_DUEL_CHALLENGE"));
            GrowthRows.Set(row.rewardText, UiKit.Text("TEXT_PROMOTION_REWARD"));
            GrowthRows.Set(row.maskText, UiKit.Text("TEXT_PROMOTION_COMPLITED"));
            GrowthRows.Set(row.completed, UiKit.Text("TEXT_PROMOTION_COMPLITED"));
        }
        if (rowsBuilt) initItemList();
    }

    /// <summary>Writes the fixed part of every row: badge, name, bonus line, reward and achievement id.</summary>
    public void initItemList()
    {
        if (Player.Instance is not { } player) return;
        CommonData tables = player.Services.Tables();
        for (int i = 0; i < itemList.Count; i++)
        {
            int rank = i + 1;
            ItemWiget row = itemList[i];
            row.achievementId = AchievementBase + rank;
            if (tables.GetAchievementData(row.achievementId, 0) is not { } achievement) continue;
            if (row.iconImg is not null) row.iconImg.Sprite = RankIcons.MilitaryBadge(tables, rank);
            GrowthRows.Set(row.title, UiKit.Text(achievement.NameAlias));
            if (tables.GetMilitaryRanks().TryGetValue(rank, out MilitaryRankData data)) GrowthRows.Set(row.ability, BonusLine(data));
            GrowthRows.Set(row.reward, (achievement.Reward?.Value ?? 0).ToMoneyString());
        }
    }

    /// <summary>Sets every row's state; rows past the table's promotions are hidden.</summary>
    public void updateItemList()
    {
        if (Player.Instance is not { } player) return;
        List<RowState> states = States(player.Services.Tables(), player.propStorage);
        int shown = itemList.Show(states.Count);
        for (int k = 0; k < shown; k++) showState(itemList[k], k + 1, states[k]);
        EmptyListText.Show(specialEmptyText, Math.Max(0, shown - (FirstSpecialRank - 1)), SpecialEmptyAlias);
    }

    public void ChangeMenu(MenuType type)
    {
        if (type == MenuType.SPECIAL && Player.Instance is { } player)
        {
            LockGate gate = LockGate.ByPromotion(player.GetCurrentPromotionId(), FirstSpecialRank, player.Services.Tables());
            if (gate.Locked)
            {
                Popup.Notification(gate.Text, ToastSeconds, false);
                return;
            }
        }
        tabs.ChangeMenu(type);
    }

    public void updateMenu() => tabs.UpdateMenu();

    /// <summary>Starts the fight for the next promotion; refused with a toast outside the normal hunt.</summary>
    public void Challenge(int index)
    {
        if (ContentBattle.Current is { CurrentType: BattleContentsType.HUNTING_NORMAL } battle) battle.ChallengeBoss(BattleContentsType.PROMOTION, 0);
        else Popup.Notification(UiKit.Text(BusyAlias), ToastSeconds, false);
    }

    /// <summary>Claims the reward of row <paramref name="index"/>; nothing when it has none waiting.</summary>
    public void GetReward(int index)
    {
        if (itemList.At(index) is { } row) Player.Instance?.GiveAchievementReward(row.achievementId, 1);
    }

    private static void showState(ItemWiget row, int rank, RowState state)
    {
        GrowthRows.Show(row.mask?.GameObject, state is RowState.Completed or RowState.Locked);
        GrowthRows.Show(row.completed?.GameObject, state == RowState.Completed);
        GrowthRows.Show(row.challengeBtn?.GameObject, state is RowState.Next or RowState.Locked);
        GrowthRows.Show(row.rewardBtn?.GameObject, state == RowState.RewardWaiting);
        if (row.challengeBtn is not null) row.challengeBtn.Interactable = state == RowState.Next;
        if (row.mask is null) return;
        if (state == RowState.Completed) row.mask.Color = WithAlpha(row.mask.Color, CompletedMaskAlpha);
        else if (state == RowState.Locked && rank >= OpaqueLockedRank) row.mask.Color = WithAlpha(row.mask.Color, 1);
    }

    private static Color32 WithAlpha(Color32 colour, float alpha) => new(colour.R, colour.G, colour.B, (byte)Math.Round(alpha * 255));
}
