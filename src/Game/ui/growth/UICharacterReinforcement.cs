using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using Game.UI.Main;
using GameStruct;

namespace Game.UI.Growth;

/// <summary>
/// The character menu's enhancement tab: the hero's 26 gold-bought abilities, one row each with its level, its
/// value now and after the next level, the gold of the chosen step (x1, x10 or x100 levels, remembered in the
/// settings) and a hold-to-repeat upgrade button. A row stays locked until the ability it names reaches a level.
/// </summary>
public sealed class UICharacterReinforcement : ScreenBase
{
    public const int RowCount = 26;
    public const int StepSlot = 1;
    public const string EffectName = "UIEffect/MagicEnchantYellow";
    public const string HelpTopic = "character";
    public const string MaxLevelAlias = "TEXT_MAX_LEVEL_NUMBER";
    private const string TitleMaxTag = "<size=23><color=#BEB5B6>{0}</color></size>";

    /// <summary>The rows in order; row r levels the ability <see cref="getAbilityType"/> names.</summary>
    public enum ReinforcementAbility
    {
        DAMAGE = 0,
        HP = 1,
        CRITICAL_PROB = 2,
        EXP = 3,
        CRITICAL_DAMAGE_2 = 4,
        CRITICAL_DAMAGE_3 = 5,
        CRITICAL_DAMAGE_4 = 6,
        CRITICAL_DAMAGE_5 = 7,
        CRITICAL_DAMAGE_6 = 8,
        CRITICAL_DAMAGE_7 = 9,
        CRITICAL_DAMAGE_8 = 10,
        CRITICAL_DAMAGE_9 = 11,
        CRITICAL_DAMAGE_10 = 12,
        CRITICAL_DAMAGE_11 = 13,
        CRITICAL_DAMAGE_12 = 14,
        CRITICAL_DAMAGE_13 = 15,
        CRITICAL_DAMAGE_14 = 16,
        CRITICAL_DAMAGE_15 = 17,
        CRITICAL_DAMAGE_16 = 18,
        CRITICAL_DAMAGE_17 = 19,
        CRITICAL_DAMAGE_18 = 20,
        CRITICAL_DAMAGE_19 = 21,
        CRITICAL_DAMAGE_20 = 22,
        CRITICAL_DAMAGE_21 = 23,
        CRITICAL_DAMAGE_22 = 24,
        CRITICAL_DAMAGE_23 = 25,
    }

    /// <summary>One row's widgets, found once by child path.</summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly TextLabel? titleText = ChildPath.Get<TextLabel>(row, "Title");
        public readonly TextLabel? levelText = ChildPath.Get<TextLabel>(row, "Level");
        public readonly TextLabel? abilityText = ChildPath.Get<TextLabel>(row, "Content/Text");
        public readonly TextLabel? goldText = ChildPath.Get<TextLabel>(row, "Button_Claim/Cost");
        public readonly TextLabel? maxText = ChildPath.Get<TextLabel>(row, "Button_Claim/Max");
        public readonly TextLabel? levelLimitText = ChildPath.Get<TextLabel>(row, "Mask/Text");
        public readonly GameObject? goldImage = ChildPath.Object(row, "Button_Claim/Image");
        public readonly GameObject? mask = ChildPath.Object(row, "Mask");
        public readonly Button? upgradeBtn = ChildPath.Get<Button>(row, "Button_Claim");
        public readonly UIButton? upgradeHold = ChildPath.Get<UIButton>(row, "Button_Claim");
        public readonly GameObject? icon = ChildPath.Object(row, "Icon");
        public double requiredGold;
    }

    private RowList<ItemWiget> itemList = null!;
    private ScaleSteps scaleFactorList = null!;
    private Button? btnHelp;
    private float updateInterval = 1;
    private bool rowsBuilt;

    public ScaleFactorType CurrentScaleFactor => scaleFactorList.Current;

    /// <summary>The ability a row levels: rows 0 to 3 the four basic ones, rows 4 to 25 the upper critical tiers; anything else damage.</summary>
    public static AbilityType getAbilityType(ReinforcementAbility ability) => (int)ability switch
    {
        0 => AbilityType.DAMAGE,
        1 => AbilityType.HP,
        2 => AbilityType.CRITICAL_PROB,
        3 => AbilityType.EXP,
        >= 4 and <= 25 and var r => (AbilityType)(76 + r),
        _ => AbilityType.DAMAGE,
    };

    /// <summary>
    /// The gold of a step of <paramref name="levels"/> levels from <paramref name="level"/>: every level's price summed,
    /// also those past the ability's maximum (the purchase itself stops at the maximum).
    /// </summary>
    public static double StepCost(CommonData tables, AbilityType type, int level, int levels)
    {
        double cost = 0;
        for (int i = 0; i < levels; i++) cost += tables.GetLevelAbilityGoldPrice(type, level + i);
        return cost;
    }

    /// <summary>
    /// Whether a row is locked by its table row's condition. The seventh upper tier waits for every tier from the
    /// second up to the condition's; any other row for the one ability it names. A missing record is never enough.
    /// </summary>
    public static bool IsLocked(LevelAbilityData row, ReinforcementAbility ability, Func<AbilityType, int?> recordLevel)
    {
        AbilityType condition = row.PreConditionType;
        if (condition == AbilityType.NONE) return false;
        bool Reached(AbilityType type) => recordLevel(type) is int level && level >= row.PreConditionLevel;
        if (ability == ReinforcementAbility.CRITICAL_DAMAGE_7)
        {
            if (condition < AbilityType.CRITICAL_DAMAGE_2) return false;
            for (AbilityType tier = AbilityType.CRITICAL_DAMAGE_2; tier <= condition; tier++)
                if (!Reached(tier)) return true;
            return false;
        }
        return !Reached(condition);
    }

    protected override void Created()
    {
        btnHelp = ChildPath.Get<Button>(Transform, "Button_Help");
        itemList = RowList<ItemWiget>.Fixed("objList", Enumerable.Range(0, RowCount).Select(r => ChildPath.Object(Transform, RowPath(r))), row => new ItemWiget(row));
        scaleFactorList = new ScaleSteps(GrowthRows.StepButtons(Transform, "Steps"), StepSlot);
        Player.MoneyAcquiredEvent += checkActionAvailable;
        Player.AbilityChangedEvent += updateItemList;
        btnHelp?.OnClick.AddListener(() =>
        {
            showHelp();
            UiKit.PlayButtonSound();
        });
        scaleFactorList.Bind(updateItemList);
        for (int r = 0; r < itemList.Count; r++)
        {
            var ability = (ReinforcementAbility)r;
            ItemWiget row = itemList[r];
            GrowthRows.BindHold(row.upgradeHold, row.icon, count => UpgradeAbility(ability, scaleFactorList.LevelsFor(count)), EffectName, 1);
        }
    }

    public static string RowPath(int row) => $"Scroll View/Viewport/Content/Row_{row}";

    protected override void FirstFrame()
    {
        scaleFactorList.Restore();
        rowsBuilt = true;
        updateItemList();
    }

    protected override void RefreshTexts()
    {
        for (int r = 0; r < itemList.Count; r++)
            if (itemList[r].maxText is { } max) max.Text = UiKit.Text("TEXT_MAX");
        if (rowsBuilt) updateItemList();
    }

    protected override void Update() => updateInterval += Time.DeltaTime;

    /// <summary>Gold gained refreshes the costs and buttons, at most once a second; other items do nothing.</summary>
    public void checkActionAvailable(ItemType itemType, int dataId)
    {
        if (itemType != ItemType.GOLD || updateInterval < 1) return;
        updateInterval = 0;
        updateItemList();
    }

    public void ChangeScaleFactor(ScaleFactorType type)
    {
        scaleFactorList.Change(type);
        updateItemList();
    }

    public int getScaleFactor() => scaleFactorList.Levels;

    /// <summary>Opens the help of the hero's enhancements.</summary>
    public void showHelp()
    {
        if (HelpPopup.Open(HelpTopic) is null) Engine.Diagnostics.Log.Warning($"the help of \"{HelpTopic}\" has no help screen to open on");
    }

    public void UpgradeAbility(ReinforcementAbility ability, int count) => Player.Instance?.UpgradeAbility(getAbilityType(ability), count);

    /// <summary>Rewrites all 26 rows from the tables and the records; nothing while the tab is hidden.</summary>
    public void updateItemList()
    {
        if (!GameObject.ActiveSelf || Player.Instance is not { } player) return;
        CommonData tables = player.Services.Tables();
        int? RecordLevel(AbilityType type) => player.propStorage.GetHeroAbility(Player.HeroAbilityGroup, (byte)type)?.AbilityValue;
        for (int r = 0; r < itemList.Count; r++)
        {
            var ability = (ReinforcementAbility)r;
            AbilityType type = getAbilityType(ability);
            // a table that lacks the ability's row has nothing to show or sell in it
            bool hasRow = tables.GetLevelAbilityData(type) is not null;
            GrowthRows.Show(itemList.RowAt(r), hasRow);
            if (hasRow) fillRow(itemList[r], ability, type, tables, player, RecordLevel);
        }
    }

    private void fillRow(ItemWiget row, ReinforcementAbility ability, AbilityType type, CommonData tables, Player player, Func<AbilityType, int?> recordLevel)
    {
        LevelAbilityData data = tables.GetLevelAbilityData(type)!;
        int level = player.GetHeroAbilityLevel(type);
        int max = data.MaxLevel;
        int r = (int)ability;
        string name = AbilityText.Name(type);
        GrowthRows.Set(row.levelText, "LV" + level.ToString(CultureInfo.InvariantCulture));
        GrowthRows.Set(row.titleText, r >= 4
            ? $"{name} {UiKit.Text("TEXT_PROB")} {string.Format(CultureInfo.InvariantCulture, TitleMaxTag, UiKit.TextValue(MaxLevelAlias, max.ToMoneyString()))}"
            : $"{name} {string.Format(CultureInfo.InvariantCulture, TitleMaxTag, UiKit.TextValue(MaxLevelAlias, max.ToMoneyString()))}");

        // a record above the table's maximum (repaired at the next login) is shown at the maximum
        int shown = Math.Min(level, max);
        double value = tables.GetLevelAbilityValue(type, shown);
        if (IsLocked(data, ability, recordLevel))
        {
            GrowthRows.Show(row.mask, true);
            GrowthRows.Set(row.levelLimitText, ability == ReinforcementAbility.CRITICAL_DAMAGE_7
                ? UiKit.TextValue("TEXT_REINFORCEMENT_LEVEL_OPEN_CONDITION_CRITICAL_DAMAGE_7", data.PreConditionLevel)
                : UiKit.TextValue("TEXT_REINFORCEMENT_LEVEL_OPEN_CONDITION", AbilityText.Name(data.PreConditionType), data.PreConditionLevel));
            if (row.upgradeBtn is not null) row.upgradeBtn.Interactable = false;
            GrowthRows.Set(row.abilityText, GrowthRows.General(value));
            GrowthRows.Show(row.goldText?.GameObject, false);
            GrowthRows.Show(row.goldImage, false);
            GrowthRows.Show(row.maxText?.GameObject, true);
            return;
        }

        double next = tables.GetLevelAbilityValue(type, shown + 1);
        double cost = StepCost(tables, type, level, getScaleFactor());
        GrowthRows.Set(row.abilityText, ability switch
        {
            ReinforcementAbility.DAMAGE or ReinforcementAbility.HP => GrowthRows.General(value) + " -> " + GrowthRows.General(next),
            ReinforcementAbility.EXP => GrowthRows.General(value) + "% -> " + GrowthRows.General(next) + "%",
            _ => string.Format(CultureInfo.InvariantCulture, "{0:N2}% -> {1:N2}%", value, next),
        });
        GrowthRows.Set(row.goldText, cost.ToAmountString());
        row.requiredGold = cost;
        if (row.upgradeBtn is not null) row.upgradeBtn.Interactable = level < max && cost <= player.UserProperty.Gold;
        GrowthRows.Show(row.goldText?.GameObject, true);
        GrowthRows.Show(row.goldImage, true);
        GrowthRows.Show(row.maxText?.GameObject, false);
        GrowthRows.Show(row.mask, false);
    }


}
