using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Battle;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Growth;

/// <summary>
/// The stat breakdown: three tabs (damage, hit points, other) whose lines spell out, source by source, how the
/// hero's numbers come about. Each line is a text template filled from the hero unit's stats and its per-source
/// breakdown; the popup only reads, and rewrites the current tab when shown and on every tab change.
/// </summary>
public sealed class BattleFormulaPopup : PopupScreen
{
    public const string Key = "BattleFormulaPopup";

    /// <summary>The skill whose strength the skill and boss lines use, of the hero's creature type.</summary>
    public const int SkillRow = 27;

    /// <summary>The guild buff whose value the boss lines use.</summary>
    public const int GuildBuffRow = 1;

    public enum MenuType
    {
        DAMAGE = 0,
        HP = 1,
        ETC = 2,
    }

    /// <summary>The tab buttons in <see cref="MenuType"/> order, with their labels' aliases.</summary>
    public static readonly IReadOnlyList<(string Name, string Alias)> Tabs =
    [
        ("Button_Damage", "TEXT_ABILITY_DAMAGE"),
        ("Button_Hp", "TEXT_ABILITY_HP"),
        ("Button_Etc", "TEXT_BATTLE_FORMULA_ETC"),
    ];

    public const string LinesPath = "Panel/Scroll View/Viewport/Content";

    private static readonly Color32 LineColour = new(40, 48, 72, 235);

    public static readonly ScreenDefinition<BattleFormulaPopup> Definition = new(Key, CanvasLayer.Popup, root =>
    {
        root.Image(root.Theme.Cover);
        UiNode panel = root.Child("Panel").Size(1000, 1640);
        KitWidgets.Panel(panel);
        panel.Child("Text_Title").Anchor(AnchorPreset.TopCenter).Size(900, 80).At(0, -30).Label("", root.Theme.TitleSize);
        UiNode menu = panel.Child("Menu").Anchor(AnchorPreset.TopCenter).Size(900, 90).At(0, -130).HorizontalLayout(spacing: 12);
        foreach ((string name, _) in Tabs)
        {
            UiNode button = menu.Child(name).LayoutSize(292, 90);
            Engine.Assets.Sprite? back = UiKit.KitSprite("tab_off");
            button.Button(null, sprite: back, color: back is null ? button.Theme.Button : null);
            button.Child("Text").Stretch(4, 4, 4, 4).Label("", 32);
        }
        UiNode content = panel.Child("Scroll View").Stretch(30, 30, 240, 180).ScrollView(12, new Padding(8, 8, 8, 8));
        for (int i = 0; i < BattleFormulaLines.MostLines; i++)
        {
            UiNode line = content.Child($"Line_{i}").VerticalLayout(padding: new Padding(18, 18, 14, 14)).Image(LineColour);
            line.Child("Formula").Label("", 26, horizontal: HorizontalTextAlignment.Left, vertical: VerticalTextAlignment.Top).Get<TextLabel>().Wrap = true;
        }
        KitWidgets.Button(panel, "Button_Exit", "grey", 320, 110, 0, 40);
    });

    /// <summary>A line of the breakdown: its label.</summary>
    public sealed class ItemWiget
    {
        public TextLabel? formula;
    }

    private TextLabel? title;
    private Button?[] menuList = [];
    private MenuTabs<MenuType> tabs = null!;
    private GameObject[] objList = [];
    private ItemWiget[] itemList = [];
    private Button? btnExit;
    private Character? character;

    public MenuType CurrentType => tabs.Current;

    protected override bool OwnsShow => true;

    protected override void Created()
    {
        title = ChildPath.Get<TextLabel>(Transform, "Panel/Text_Title");
        menuList = [.. Tabs.Select(t => ChildPath.Get<Button>(Transform, "Panel/Menu/" + t.Name))];
        tabs = new MenuTabs<MenuType>(menuList, null, TabColours.Popup, MenuType.DAMAGE);
        tabs.Bind(_ =>
        {
            updateItemList(tabs.Current);
            UiKit.PlayButtonSound();
        });
        Transform? lines = ChildPath.Find(Transform, LinesPath);
        objList = lines is null ? [] : [.. Enumerable.Range(0, lines.ChildCount).Select(i => lines.GetChild(i).GameObject)];
        itemList = [.. objList.Select(line => new ItemWiget { formula = ChildPath.Get<TextLabel>(line.Transform, "Formula") })];
        btnExit = ChildPath.Get<Button>(Transform, "Panel/Button_Exit");
        btnExit?.OnClick.AddListener(() =>
        {
            Hide(false);
            UiKit.PlaySound(UiKit.PopupCloseSound);
        });
    }

    protected override void Shown()
    {
        PushSelf();
        if (character is not null) updateItemList(tabs.Current);
    }

    protected override void FirstFrame()
    {
        character = HeroUnit.Find();
        tabs.UpdateMenu();
        updateItemList(tabs.Current);
    }

    protected override void RefreshTexts()
    {
        GrowthRows.Set(title, UiKit.Text("TEXT_BATTLE_FORMULA"));
        for (int i = 0; i < menuList.Length; i++)
            if (menuList[i] is { } button) GrowthRows.Set(UiKit.ChildText(button), UiKit.Text(Tabs[i].Alias));
        if (btnExit is not null) GrowthRows.Set(UiKit.ChildText(btnExit), UiKit.Text("TEXT_OK"));
        if (character is not null) updateItemList(tabs.Current);
    }

    /// <summary>Stores the tab and redraws the popup for it.</summary>
    public void ChangeMenu(MenuType type)
    {
        tabs.ChangeMenu(type);
        updateItemList(type);
    }

    /// <summary>Recolours the tab labels, then rewrites the current tab's lines.</summary>
    public void updateMenu()
    {
        tabs.UpdateMenu();
        updateItemList(tabs.Current);
    }

    /// <summary>
    /// Writes the tab's lines and hides the rest; lines are bounded by both the tab's templates and the template's
    /// line objects. Without a hero unit there is nothing to break down, and every line is hidden.
    /// </summary>
    public void updateItemList(MenuType type)
    {
        IReadOnlyList<string> templates = BattleFormulaLines.Tabs[(int)type];
        BattleFormulaInput? input = character is not null && character && Player.Instance is { } player ? Input(player, character) : null;
        int shown = input is null ? 0 : Math.Min(templates.Count, objList.Length);
        for (int i = 0; i < shown; i++)
        {
            GrowthRows.Set(itemList[i].formula, UiKit.TextValue(templates[i], BattleFormulaLines.Shown(BattleFormulaLines.Values(templates[i], input!))));
            if (!objList[i].ActiveSelf) objList[i].SetActive(true);
            LayoutRebuilder.ForceRebuildLayoutImmediate((RectTransform)objList[i].Transform);
        }
        for (int i = shown; i < objList.Length; i++)
            if (objList[i].ActiveSelf) objList[i].SetActive(false);
    }

    /// <summary>What the breakdown of <paramref name="hero"/> is worked out from, read now.</summary>
    public static BattleFormulaInput Input(Player player, Character hero)
    {
        CommonData tables = player.Services.Tables();
        SkillData? skill = tables.GetSkillData(CreatureType.DUALIST, SkillRow);
        int level = player.propStorage.GetSkill(SkillRow)?.Level ?? 0;
        double strength = skill is null ? 0 : skill.BaseValue + skill.LevelUpValue * level;
        double guildBuff = tables.GetGuildBuffData(GuildBuffRow)?.BuffValue ?? 0;
        return new BattleFormulaInput(hero.BattleParam, hero.Formula, player.AbilityOpt, strength, guildBuff, UpperMultiple(player));
    }

    /// <summary>The multiple of the highest upper-critical tier the player holds a record of; 0 without one.</summary>
    public static double UpperMultiple(Player player)
    {
        for (AbilityType type = AbilityType.CRITICAL_DAMAGE_23; type >= AbilityType.CRITICAL_DAMAGE_2; type--)
            if (player.propStorage.GetHeroAbility(Player.HeroAbilityGroup, (byte)type) is not null)
                return DataGame.Instance?.GetUpperCriticalDamageMultiple(type) ?? 0;
        return 0;
    }
}
