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
/// The hero's information popup: the promotion rank's badge and name, nickname and level, the worn costume's
/// picture, the battle power, the merit line (the boss of the last cleared stage), the stat list
/// (<see cref="CharacterBattleParameter"/>) and the button that opens the stat breakdown. The first showing counts
/// the "check my info" tutorial once; a nickname change while it is open rewrites name and level at once.
/// </summary>
public sealed class CharacterInfo : PopupScreen
{
    public const string Key = "CharacterInfo";
    public const string ChangeUserNameKey = "ChangeUserName";
    public const string CostumeAtlas = "UI_Costume";

    public enum MenuType
    {
        PARAMETER = 0,
        APPEARANCE = 1,
    }

    public static readonly ScreenDefinition<CharacterInfo> Definition = new(Key, CanvasLayer.Popup, root =>
    {
        root.Image(root.Theme.Cover);
        UiNode panel = root.Child("Panel").Size(960, 1640);
        KitWidgets.Panel(panel);
        GrowthRows.Picture(panel.Child("Badge").Anchor(AnchorPreset.TopLeft).Size(120, 120).At(50, -40),
            UiKit.Sprite(RankIcons.MilitaryMarkAtlas, RankIcons.NoRankBadge));
        panel.Child("Text_Rank").Anchor(AnchorPreset.TopLeft).Size(560, 60).At(190, -40).Label("", 34, root.Theme.TextGold, Engine.Text.HorizontalTextAlignment.Left);
        panel.Child("Text_Name").Anchor(AnchorPreset.TopLeft).Size(300, 60).At(190, -100).Label("", 40, horizontal: Engine.Text.HorizontalTextAlignment.Left);
        panel.Child("Text_Level").Anchor(AnchorPreset.TopLeft).Size(200, 60).At(500, -100).Label("", 34, horizontal: Engine.Text.HorizontalTextAlignment.Left);
        KitWidgets.Button(panel, "Button_ChangeName", "blue", 200, 80, 0, 0).Anchor(AnchorPreset.TopRight).At(-40, -40);
        // without a worn costume the picture stays the hero's own face
        GrowthRows.Picture(panel.Child("Image_Character").Anchor(AnchorPreset.TopCenter).Size(420, 420).At(0, -200),
            UiKit.Sprite(UICharacterAppearance.Atlas, UICharacterAppearance.DefaultFace));
        panel.Child("Text_BattlePowerTitle").Anchor(AnchorPreset.TopCenter).Size(800, 56).At(0, -650).Label("", 32, root.Theme.TextDim);
        panel.Child("Text_BattlePower").Anchor(AnchorPreset.TopCenter).Size(800, 70).At(0, -706).Label("", 48, root.Theme.TextGold);
        panel.Child("Text_MeritTitle").Anchor(AnchorPreset.TopCenter).Size(800, 56).At(0, -800).Label("", 32, root.Theme.TextDim);
        panel.Child("Text_MeritDetail").Anchor(AnchorPreset.TopCenter).Size(860, 90).At(0, -856).Label("", 32).Get<TextLabel>().Wrap = true;
        CharacterBattleParameter.Layout(panel.Child("Parameter").Anchor(AnchorPreset.TopCenter).Size(880, 420).At(0, -970));
        KitWidgets.Button(panel, "Button_BattleFormula", "blue", 320, 110, 180, 40);
        KitWidgets.Button(panel, "Button_Exit", "grey", 320, 110, -180, 40);
    });

    private Button? btnExit;
    private MenuType currentType = MenuType.PARAMETER;
    private Image? badgeOfRank;
    private TextLabel? rankText;
    private TextLabel? battlePowerTitle;
    private TextLabel? battlePowerText;
    private TextLabel? userNameText;
    private Button? btnUserNameModification;
    private TextLabel? meritTitle;
    private TextLabel? meritDetail;
    private TextLabel? levelText;
    private Image? characterImg;
    private GameObject? changeNickNamePopup;
    private Button? btnBattleFormula;
    private GameObject? popupBattleFormula;

    public MenuType CurrentType => currentType;

    /// <summary>The stat breakdown, once the button has made it.</summary>
    public GameObject? BattleFormulaPopupObject => popupBattleFormula;

    /// <summary>The nickname change popup, once made.</summary>
    public GameObject? ChangeNickNamePopup => changeNickNamePopup;

    protected override void Created()
    {
        btnExit = ChildPath.Get<Button>(Transform, "Panel/Button_Exit");
        badgeOfRank = ChildPath.Get<Image>(Transform, "Panel/Badge");
        rankText = ChildPath.Get<TextLabel>(Transform, "Panel/Text_Rank");
        userNameText = ChildPath.Get<TextLabel>(Transform, "Panel/Text_Name");
        levelText = ChildPath.Get<TextLabel>(Transform, "Panel/Text_Level");
        btnUserNameModification = ChildPath.Get<Button>(Transform, "Panel/Button_ChangeName");
        characterImg = ChildPath.Get<Image>(Transform, "Panel/Image_Character");
        battlePowerTitle = ChildPath.Get<TextLabel>(Transform, "Panel/Text_BattlePowerTitle");
        battlePowerText = ChildPath.Get<TextLabel>(Transform, "Panel/Text_BattlePower");
        meritTitle = ChildPath.Get<TextLabel>(Transform, "Panel/Text_MeritTitle");
        meritDetail = ChildPath.Get<TextLabel>(Transform, "Panel/Text_MeritDetail");
        Player.NicknameChangedEvent += updateNickname;
        btnExit?.OnClick.AddListener(() =>
        {
            Hide(false);
            UiKit.PlaySound(UiKit.PopupCloseSound);
        });
        btnUserNameModification?.OnClick.AddListener(() =>
        {
            changeUserName();
            UiKit.PlayButtonSound();
        });
        btnBattleFormula = ChildPath.Get<Button>(Transform, "Panel/Button_BattleFormula");
        btnBattleFormula?.OnClick.AddListener(() =>
        {
            ShowBattleFormula();
            UiKit.PlayButtonSound();
        });
    }

    protected override void Shown()
    {
        if (btnExit is not null) updateCharacterInfo();
    }

    protected override void FirstFrame()
    {
        // the rename popup belongs to the settings screens; without it the button would lead nowhere
        btnUserNameModification?.GameObject.SetActive(Templates.Contains(ChangeUserNameKey));
        Player.Instance?.DoQuest(AchievementDataId.TUTORIAL_CHECK_MY_INFO, 1);
    }

    protected override void RefreshTexts()
    {
        if (meritTitle is not null) meritTitle.Text = UiKit.Text("TEXT_RECENT_MERIT");
        if (battlePowerTitle is not null) battlePowerTitle.Text = UiKit.Text("TEXT_BATTLE_POWER");
        if (btnExit is not null && UiKit.ChildText(btnExit) is { } close) close.Text = UiKit.Text("TEXT_OK");
        if (btnUserNameModification is not null && UiKit.ChildText(btnUserNameModification) is { } rename) rename.Text = UiKit.Text("TEXT_CHARACTER_CHANGE_NAME");
        if (btnBattleFormula is not null && UiKit.ChildText(btnBattleFormula) is { } breakdown) breakdown.Text = UiKit.Text("TEXT_BATTLE_FORMULA");
        updateCharacterInfo();
    }

    /// <summary>Rewrites the whole popup: rank, nickname and level, costume, battle power and merit.</summary>
    public void updateCharacterInfo()
    {
        if (Player.Instance is not { } player) return;
        CommonData tables = player.Services.Tables();
        int promotion = player.GetCurrentPromotionId();
        if (badgeOfRank is not null) badgeOfRank.Sprite = RankIcons.MilitaryBadge(tables, promotion);
        if (rankText is not null) rankText.Text = RankIcons.RankName(tables, promotion);
        updateNickname();
        updateCostume();
        updateBattlePower();
        if (meritDetail is not null) meritDetail.Text = Merit(tables, player.UserProperty.MaxStageNo);
    }

    public void updateNickname()
    {
        if (Player.Instance is not { } player) return;
        if (userNameText is not null) userNameText.Text = UiKit.PlayerText(player.UserName);
        if (levelText is not null) levelText.Text = UiKit.Level(player.UserProperty.Level);
    }

    /// <summary>The worn costume's picture; without one the picture stays as it is.</summary>
    public void updateCostume()
    {
        if (Player.Instance is not { } player || characterImg is null) return;
        int costume = player.propStorage.GetEquippedCostumeId(CostumeType.COSTUME);
        if (costume > 0 && player.Services.Tables().GetCostumeData(CostumeType.COSTUME, costume) is { } row)
            characterImg.Sprite = UiKit.Sprite(CostumeAtlas, row.IconImg);
    }

    /// <summary>
    /// The battle power of the hero unit (the first of the battle's "Character" units); the figure it last stored in
    /// the records while no battle runs.
    /// </summary>
    public void updateBattlePower()
    {
        if (battlePowerText is null || Player.Instance is not { } player) return;
        double power = HeroUnit.Find() is { } hero ? hero.BattlePower : player.UserProperty.BattlePower;
        battlePowerText.Text = power.ToDamageString();
    }

    /// <summary>
    /// The merit line: the boss of the last cleared stage (stage <paramref name="maxStageNo"/> − 1) on its hunting
    /// map, or "- " and the "none" text before the first clear or when the tables lack the stage or its map.
    /// </summary>
    public static string Merit(CommonData tables, int maxStageNo)
    {
        string none = "- " + UiKit.Text("TEXT_NONE");
        int stage = maxStageNo - 1;
        if (stage <= 0) return none;
        BattleContentsDetailData detail = tables.GetBattleContentsDetailData(stage);
        if (detail.Id != stage || HuntingMap(tables, detail.Id) is not { } map) return none;
        return string.Format(CultureInfo.InvariantCulture, "- {0} {1}{2} {3} {4}", UiKit.Text(map.NameAlias), UiKit.Text("TEXT_RANK_ORDER"),
            detail.BossNo, UiKit.Text(detail.BossNameAlias ?? string.Empty), UiKit.Text("TEXT_KILL"));
    }

    /// <summary>The hunting map of a stage: stage mod the map count, the last map for a remainder of 0; null without maps.</summary>
    public static BattleContentsSimpleData? HuntingMap(CommonData tables, int stage)
    {
        try
        {
            int count = tables.GetBattleContentsSimpleDataCount(ContentsType.HUNTING);
            if (count <= 0) return null;
            int map = stage % count;
            return tables.GetBattleContentsSimpleData(ContentsType.HUNTING, map == 0 ? count : map);
        }
        catch (KeyNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Shows the stat breakdown, made under "Canvas Popup" on first use.</summary>
    public void ShowBattleFormula()
    {
        if (popupBattleFormula is not null && popupBattleFormula) popupBattleFormula.SetActive(true);
        else popupBattleFormula = ScreenRegistry.Open(BattleFormulaPopup.Key);
    }

    /// <summary>Shows the nickname change popup, made from its resource under "Canvas Top" on first use.</summary>
    public void changeUserName()
    {
        if (changeNickNamePopup is not null && changeNickNamePopup)
        {
            changeNickNamePopup.SetActive(true);
            return;
        }
        if (!Templates.Contains(ChangeUserNameKey)) return;
        changeNickNamePopup = Templates.Instantiate(ChangeUserNameKey, GameObject.Find(CanvasLayer.Top.ObjectName())?.Transform);
    }
}
