using System.Globalization;
using Engine.Core;
using Engine.Text;
using Engine.UI;
using Game.Battle;
using Game.Battle.Stats;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Growth;

/// <summary>
/// The stat list of the character information: one line per ability kind that has a figure (the hero unit's base
/// stats, the reward bonuses, the artifacts), rewritten each time it is shown. Line r stands for ability kind r + 1;
/// the kinds without a figure keep their lines hidden.
/// </summary>
public sealed class CharacterBattleParameter : ScreenBase
{
    /// <summary>One line per ability kind from <see cref="AbilityType.DAMAGE"/> to <see cref="AbilityType.AbilityType_End"/>.</summary>
    public const int LineCount = 102;

    public const string LinePath = "Scroll View/Viewport/Content/Line";

    /// <summary>Lays the list into <paramref name="node"/>: a scroll view whose first line ("Line", with "Name" and "Ability") the others copy.</summary>
    public static void Layout(UiNode node)
    {
        UiNode content = node.Child("Scroll View").Stretch().ScrollView(4, new Padding(12, 12, 8, 8));
        UiNode line = content.Child("Line").LayoutSize(preferredHeight: 52);
        line.Child("Name").Stretch(0, 360, 0, 0).Label("", 28, node.Theme.TextDim, HorizontalTextAlignment.Left);
        line.Child("Ability").Anchor(AnchorPreset.StretchRight).Size(360, 0).At(0, 0).Label("", 30, node.Theme.TextGold, HorizontalTextAlignment.Right);
        node.Add<CharacterBattleParameter>();
    }

    /// <summary>A line of the list: its name and its value.</summary>
    public sealed class ItemWiget
    {
        public GameObject obj = null!;
        public TextLabel? name;
        public TextLabel? ability;
    }

    private GameObject? listObj;
    private RowList<ItemWiget>? itemList;
    private Character? character;

    protected override void Created()
    {
        listObj = ChildPath.Object(Transform, LinePath);
        if (listObj is null) return;
        itemList = RowList<ItemWiget>.FromTemplate(listObj, row => new ItemWiget
        {
            obj = row.GameObject,
            name = ChildPath.Get<TextLabel>(row, "Name"),
            ability = ChildPath.Get<TextLabel>(row, "Ability"),
        });
        itemList.EnsureCount(LineCount);
        character = HeroUnit.Find();
    }

    protected override void Shown()
    {
        if (listObj is not null) UpdateItemList();
    }

    protected override void RefreshTexts()
    {
        if (listObj is not null) UpdateItemList();
    }

    /// <summary>Rewrites every line; without a hero unit, or for a kind without a figure, the line is hidden.</summary>
    public void UpdateItemList()
    {
        if (itemList is null) return;
        character ??= HeroUnit.Find();
        Player? player = Player.Instance;
        bool hero = character is not null && character && player is not null;
        for (int r = 0; r < itemList.Count; r++)
        {
            ItemWiget line = itemList[r];
            var type = (AbilityType)(r + 1);
            string? value = hero ? ValueText(type, character!.BattleParam, player!.AbilityOpt, t => ArtifactValue(player, t)) : null;
            if (line.obj.ActiveSelf != value is not null) line.obj.SetActive(value is not null);
            if (value is null) continue;
            GrowthRows.Set(line.name, UiKit.Text("TEXT_ABILITY_" + type));
            GrowthRows.Set(line.ability, value);
        }
    }

    /// <summary>
    /// The figure of one ability kind, or null for a kind the list does not show. <paramref name="artifact"/> answers
    /// an artifact's value at the player's level of it, null without one (or at level 0).
    /// </summary>
    public static string? ValueText(AbilityType type, BattleParameter stats, AbilityOption option, Func<AbilityType, double?> artifact) => type switch
    {
        AbilityType.DAMAGE => stats.Damage.ToDamageString(),
        AbilityType.HP => stats.Hp.ToDamageString(),
        AbilityType.CRITICAL_DAMAGE => (stats.CriticalDamage * 100).ToDamageString() + "%",
        AbilityType.CRITICAL_PROB => Format("{0:N2}%", stats.CriticalProb * 0.01),
        AbilityType.CRITICAL_RESIST => Format("{0:N1}%", stats.CriticalResist * 0.01),
        AbilityType.DEFENSE => stats.Defense > 0 ? "1/" + (1 / stats.Defense * 0.0001).ToDamageString() : "0",
        AbilityType.MOVE_SPEED => Format("{0:N1}%", stats.MoveSpeed * 100),
        AbilityType.ATTACK_SPEED => Format("{0:N1}%", stats.AttackSpeed * 100),
        AbilityType.SKILL_DAMAGE => Format("{0:N0}%", stats.SkillDamage * 100),
        AbilityType.GOLD => Percent(option.GoldRewardUp),
        AbilityType.EXP => Percent(option.ExpRewardUp),
        >= AbilityType.FIELD_BOSS_DAMAGE and <= AbilityType.DUNGEON_BOSS_DEFENSE => artifact(type) is { } value ? Format("{0:N0}%", value) : "0%",
        AbilityType.DUNGEON_SWEEP_REWARD_UP => Percent(option.DungeonSweepRewardUp),
        AbilityType.DUNGEON_COWKING_SWEEP_REWARD_UP => Percent(option.DungeonCowkingSweepRewardUp),
        AbilityType.DUNGEON_DRAGONKING_SWEEP_REWARD_UP => Percent(option.DungeonDragongKingSweepRewardUp),
        AbilityType.DUNGEON_HELLKING_SWEEP_REWARD_UP => Percent(option.DungeonHellKingSweepRewardUp),
        AbilityType.DUNGEON_JADEEMPEROR_SWEEP_REWARD_UP => Percent(option.DungeonJadeEmperorSweepRewardUp),
        _ => null,
    };

    /// <summary>The artifact's value at the player's level of it; null without the artifact, at level 0, or for a level past its table.</summary>
    public static double? ArtifactValue(Player player, AbilityType type)
    {
        if (player.propStorage.GetArtifact(type) is not { Level: >= 1 } record) return null;
        if (!player.Services.Tables().GetArtifactAbilityDatas().TryGetValue(type, out ArtifactAbilityData? row)) return null;
        return record.Level - 1 < row.LevelValues.Count ? row.LevelValues[record.Level - 1] : null;
    }

    private static string Percent(double factor) => (factor * 100).ToMoneyString() + "%";

    private static string Format(string format, double value) => string.Format(CultureInfo.InvariantCulture, format, value);
}
