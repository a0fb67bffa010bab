using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Growth;

/// <summary>
/// The character menu's growth tab: the status points the hero's levels give, spent one per level on sixteen
/// stats in four tiers. The highest tier is on top; the second, third and fourth tiers appear from hero levels
/// 10000, 20000 and 30000, and a tier the hero has grown past is covered. The reset button opens the popup that
/// gives the current tier's points back for diamonds.
/// </summary>
public sealed class UICharacterGrowth : ScreenBase
{
    public const int RowCount = 16;
    public const int StepSlot = 3;
    public const string EffectName = "UIEffect/MagicEnchantRed";
    private const float EffectScale = 0.7f;

    /// <summary>
    /// A tier of four rows: its number (1 to 4), the hero level from which its rows show (tier 1 always shows),
    /// the level from which it is covered, and the tag text of each of its four stats (none for tier 1).
    /// </summary>
    public sealed record Tier(int Number, int ShowLevel, int MaskLevel, string?[] Tags)
    {
        public int FirstRow => (4 - Number) * HeroStatTiers.StatsPerTier;

        public bool Shown(int heroLevel) => Number == 1 || heroLevel >= ShowLevel;

        public bool Masked(int heroLevel) => heroLevel >= MaskLevel;
    }

    /// <summary>The tiers from the top of the list down.</summary>
    public static readonly IReadOnlyList<Tier> Tiers =
    [
        new(4, 30000, 40000, ["TEXT_AMPLIFIER10", "TEXT_AMPLIFIER10", "TEXT_AMPLIFIER9", "TEXT_AMPLIFIER4"]),
        new(3, 20000, 30000, ["TEXT_AMPLIFICATION_2", "TEXT_AMPLIFICATION_2", "TEXT_AMPLIFICATION_2", "TEXT_AMPLIFIER3"]),
        new(2, 10000, 20000, ["TEXT_AMPLIFICATION_2", "TEXT_AMPLIFICATION_2", "TEXT_AMPLIFICATION_2", "TEXT_AMPLIFICATION_2"]),
        new(1, 0, 10000, [null, null, null, null]),
    ];

    /// <summary>The stat of each row, from the top: STR4, HP4, CRI4, LUCK4, STR3 ... LUCK.</summary>
    public static readonly IReadOnlyList<StatType> RowStats =
        [.. Tiers.SelectMany(tier => Enumerable.Range(0, HeroStatTiers.StatsPerTier).Select(slot => HeroStatTiers.StatOf(tier.Number - 1, slot)))];

    /// <summary>The ability a stat is named after: strength after damage, hit points after HP, critical after critical damage, luck after gold.</summary>
    public static AbilityType AbilityOf(StatType stat) => ((int)stat % HeroStatTiers.StatsPerTier) switch
    {
        0 => AbilityType.DAMAGE,
        1 => AbilityType.HP,
        2 => AbilityType.CRITICAL_DAMAGE,
        _ => AbilityType.GOLD,
    };

    /// <summary>One row's widgets, found once by child path.</summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly TextLabel? titleText = ChildPath.Get<TextLabel>(row, "Title");
        public readonly TextLabel? levelText = ChildPath.Get<TextLabel>(row, "Level");
        public readonly TextLabel? abilityText = ChildPath.Get<TextLabel>(row, "Content/Text (RTX)");
        public readonly Button? upgradeBtn = ChildPath.Get<Button>(row, "Button_Claim");
        public readonly UIButton? upgradeHold = ChildPath.Get<UIButton>(row, "Button_Claim");
        public readonly TextLabel? upgradeText = ChildPath.Get<TextLabel>(row, "Button_Claim/Text");
        public readonly GameObject? mask = ChildPath.Object(row, "Mask");
        public readonly TextLabel? completeText = ChildPath.Get<TextLabel>(row, "Mask/Text");
        public readonly GameObject? icon = ChildPath.Object(row, "Icon");
    }

    private TextLabel? textStatPoint;
    private Button? btnReset;
    private TextLabel? btnResetText;
    private GameObject? popupResetStat;
    private RowList<ItemWiget> itemList = null!;
    private ScaleSteps scaleFactorList = null!;
    private bool rowsBuilt;

    public ScaleFactorType CurrentScaleFactor => scaleFactorList.Current;

    /// <summary>The reset popup, once the reset button has made it.</summary>
    public GameObject? ResetPopup => popupResetStat;

    public static string RowPath(int row) => $"Scroll View/Viewport/Content/Row_{row}";

    protected override void Created()
    {
        textStatPoint = ChildPath.Get<TextLabel>(Transform, "Text_StatPoint");
        btnReset = ChildPath.Get<Button>(Transform, "Button_Reset");
        btnResetText = ChildPath.Get<TextLabel>(Transform, "Button_Reset/Text");
        itemList = RowList<ItemWiget>.Fixed("objList", Enumerable.Range(0, RowCount).Select(r => ChildPath.Object(Transform, RowPath(r))), row => new ItemWiget(row));
        scaleFactorList = new ScaleSteps(GrowthRows.StepButtons(Transform, "Steps"), StepSlot);
        Player.StatChangedEvent += updateItemList;
        btnReset?.OnClick.AddListener(() =>
        {
            resetSP();
            UiKit.PlayButtonSound();
        });
        scaleFactorList.Bind(updateItemList);
        for (int r = 0; r < itemList.Count; r++)
        {
            StatType stat = RowStats[r];
            ItemWiget row = itemList[r];
            if (row.titleText is not null) row.titleText.Text = stat.ToString();
            GrowthRows.BindHold(row.upgradeHold, row.icon, count => UpgradeStat(stat, scaleFactorList.LevelsFor(count)), EffectName, EffectScale);
        }
    }

    protected override void FirstFrame()
    {
        scaleFactorList.Restore();
        rowsBuilt = true;
        updateItemList();
    }

    protected override void RefreshTexts()
    {
        if (btnResetText is not null) btnResetText.Text = UiKit.Text("TEXT_STAT_RESET");
        for (int r = 0; r < itemList.Count; r++)
        {
            if (itemList[r].upgradeText is { } up) up.Text = UiKit.Text("TEXT_LEVEL_UP");
            if (itemList[r].completeText is { } done) done.Text = UiKit.Text("TEXT_COMPLETED");
        }
        if (rowsBuilt) updateItemList();
    }

    public void ChangeScaleFactor(ScaleFactorType type)
    {
        scaleFactorList.Change(type);
        updateItemList();
    }

    public int getScaleFactor() => scaleFactorList.Levels;

    /// <summary>Spends points on a stat when the hero has a free point; nothing otherwise (a stale button).</summary>
    public void UpgradeStat(StatType stat, int count)
    {
        if (Player.Instance is { } player && player.UserProperty.StatPoint > 0) player.UpgradeStat(stat, count);
    }

    /// <summary>Shows the reset popup, making it under "Canvas Popup" on first use.</summary>
    public void resetSP()
    {
        if (popupResetStat is not null && popupResetStat) popupResetStat.SetActive(true);
        else popupResetStat = ScreenRegistry.Open(ResetStatPoint.Key);
    }

    /// <summary>Rewrites every shown row, then the free points.</summary>
    public void updateItemList()
    {
        if (Player.Instance is not { } player) return;
        CommonData tables = player.Services.Tables();
        int level = player.UserProperty.Level;
        bool points = player.UserProperty.StatPoint > 0;
        foreach (Tier tier in Tiers)
        {
            for (int slot = 0; slot < HeroStatTiers.StatsPerTier; slot++)
            {
                int r = tier.FirstRow + slot;
                if (itemList.At(r) is not { } row) continue;
                StatType stat = RowStats[r];
                // a table that lacks the stat's row has nothing to show in it
                bool shown = tier.Shown(level) && tables.levelStatData.ContainsKey(stat);
                GrowthRows.Show(itemList.RowAt(r), shown);
                if (!shown) continue;
                GrowthRows.Show(row.mask, tier.Masked(level));
                fillRow(row, tier, stat, tier.Tags[slot], tables, player.GetStatLevel(stat), points);
            }
        }
        updateExp();
    }

    /// <summary>Writes the free status points.</summary>
    public void updateExp()
    {
        if (textStatPoint is not null && Player.Instance is { } player)
            textStatPoint.Text = "STAT POINT : " + player.UserProperty.StatPoint.ToString(CultureInfo.InvariantCulture);
    }

    private static void fillRow(ItemWiget row, Tier tier, StatType stat, string? tag, CommonData tables, int level, bool points)
    {
        if (row.levelText is not null) row.levelText.Text = "LV" + level.ToString(CultureInfo.InvariantCulture);
        int max = tables.GetLevelStatData(stat).MaxLevel;
        // a record above the table's maximum (repaired at the next login) is shown at the maximum
        double value = tables.GetLevelStatValue(stat, Math.Clamp(level, 0, max));
        string name = AbilityText.Name(AbilityOf(stat));
        string? tagText = tag is null ? null : UiKit.Text(tag);
        bool flat = tier.Number == 1 && (int)stat % HeroStatTiers.StatsPerTier < 2;
        string text;
        if (level < max)
        {
            double next = tables.GetLevelStatValue(stat, Math.Max(level, 0) + 1);
            text = tagText is not null ? Format("({0}) {1} {2:N1}% -> {3:N1}%", tagText, name, value, next)
                : flat ? $"{name} {GrowthRows.General(value)} -> {GrowthRows.General(next)}"
                : Format("{0} {1:N1}% -> {2:N1}%", name, value, next);
        }
        else
        {
            text = tagText is not null ? Format("({0}) {1} {2:N1}%", tagText, name, value)
                : flat ? $"{name} {GrowthRows.General(value)}"
                : Format("{0} {1:N1}%", name, value);
        }
        if (row.abilityText is not null) row.abilityText.Text = text;
        if (row.upgradeBtn is not null) row.upgradeBtn.Interactable = level < max && points;
    }

    private static string Format(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);

}
