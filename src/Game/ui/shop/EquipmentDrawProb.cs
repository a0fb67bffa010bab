using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Shop;

/// <summary>
/// The odds of a draw type at one draw level: the chance of each of the 28 grades, read from the weights of the box
/// that the level's small-draw row opens (a weight counts millionths of a draw). The arrows browse levels 1 to 10,
/// also those the player has not reached.
/// </summary>
public sealed class EquipmentDrawProb : PopupScreen
{
    public const string Key = "EquipmentDrawProb";
    public const int GradeCount = 28;
    public const int LastLevel = 9;

    public sealed class ItemWiget(Transform row)
    {
        public readonly GameObject obj = row.GameObject;
        public readonly TextLabel? grade = ChildPath.Get<TextLabel>(row, "Grade");
        public readonly TextLabel? prob = ChildPath.Get<TextLabel>(row, "Prob");
    }

    public static readonly ScreenDefinition<EquipmentDrawProb> Definition = new(Key, CanvasLayer.Popup, Layout);

    private ItemWiget[] itemList = [];
    private TextLabel? title;
    private TextLabel? levelInfo;
    private Button? leftBtn;
    private Button? rightBtn;
    private Button? btnExit;
    private DrawType drawType = DrawType.DRAW_WEAPON;
    private int curLevel;

    /// <summary>The shown level, 0-based.</summary>
    public int CurrentLevel => curLevel;

    /// <summary>Makes the popup under the popup canvas.</summary>
    public static EquipmentDrawProb Open() => ScreenRegistry.Open(Key).GetComponent<EquipmentDrawProb>()!;

    /// <summary>The text of a grade's weight: millionths of a draw as a percentage, up to 15 significant digits.</summary>
    public static string ProbText(int weight) => (weight * 0.0001).ToString("G15", CultureInfo.InvariantCulture) + "%";

    protected override void Created()
    {
        itemList = [.. Enumerable.Range(0, GradeCount).Select(g => new ItemWiget(ChildPath.Object(Transform, RowPath(g))?.Transform ?? Transform))];
        title = ChildPath.Get<TextLabel>(Transform, "Panel/Title");
        levelInfo = ChildPath.Get<TextLabel>(Transform, "Panel/LevelInfo");
        leftBtn = ChildPath.Get<Button>(Transform, "Panel/Button_Left");
        rightBtn = ChildPath.Get<Button>(Transform, "Panel/Button_Right");
        btnExit = ChildPath.Get<Button>(Transform, "Panel/Button_Exit");
        btnExit?.OnClick.AddListener(() =>
        {
            Hide(false);
            UiKit.PlaySound(UiKit.PopupCloseSound);
        });
        leftBtn?.OnClick.AddListener(() =>
        {
            Left();
            UiKit.PlayButtonSound();
        });
        rightBtn?.OnClick.AddListener(() =>
        {
            Right();
            UiKit.PlayButtonSound();
        });
    }

    protected override void RefreshTexts()
    {
        if (title is not null) title.Text = UiKit.Text("TEXT_DRAW_PROB");
        if (btnExit is not null && UiKit.ChildText(btnExit) is { } exit) exit.Text = UiKit.Text("TEXT_CLOSE");
        updateItemList(curLevel);
    }

    /// <summary>Shows the odds of <paramref name="type"/> at the player's draw level of that type.</summary>
    public void SetData(DrawType type)
    {
        drawType = type;
        curLevel = Player.Instance?.GetEquipmentDrawLevel(type, DrawTypes.Achievement(type)) ?? 0;
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        updateItemList(curLevel);
    }

    /// <summary>Fills the level line and the 28 grade rows from the odds row of <paramref name="level"/>.</summary>
    public void updateItemList(int level)
    {
        if (levelInfo is not null) levelInfo.Text = $"{UiKit.Text(DrawTypes.LevelAlias(drawType))} {(level + 1).ToString(CultureInfo.InvariantCulture)}";
        if (Player.Instance is not { } player) return;
        CommonData tables = player.Services.Tables();
        ShopData? row = tables.GetShopData(ShopType.SHOP_EQUIPMENT_DRAW, DrawTypes.ProbRowBase(drawType) + level);
        List<int> weights = row is null ? [] : tables.GetRandomBoxData(row.Reward.DataId).GradeProbs ?? [];
        for (int g = 0; g < itemList.Length; g++)
        {
            ItemWiget item = itemList[g];
            item.obj.SetActive(true);
            var grade = (ItemGrade)g;
            if (item.grade is not null)
            {
                item.grade.Text = DataGame.Instance?.GetItemGradeChar(grade) ?? GradePresentation.Letters(grade);
                item.grade.Color = DataGame.Instance?.GetGradeColor(grade) ?? GradePresentation.TextColour(grade);
            }
            // a box lists the weights up to its highest grade; the grades above it are never drawn
            if (item.prob is not null) item.prob.Text = ProbText(g < weights.Count ? weights[g] : 0);
        }
    }

    public void Left()
    {
        if (curLevel > 0) curLevel--;
        updateItemList(curLevel);
    }

    public void Right()
    {
        if (curLevel < LastLevel) curLevel++;
        updateItemList(curLevel);
    }

    public static string RowPath(int grade) => $"Panel/Rows/Row_{grade}";

    private static void Layout(UiNode root)
    {
        root.Image(root.Theme.Cover);
        UiNode panel = root.Child("Panel").Size(960, 1560);
        KitWidgets.Panel(panel);
        panel.Child("Title").Anchor(AnchorPreset.TopCenter).Size(860, 80).At(0, -24).Label("", 44);
        panel.Child("LevelInfo").Anchor(AnchorPreset.TopCenter).Size(560, 80).At(0, -110).Label("", 36, root.Theme.TextGold);
        Arrow(panel, "Button_Left", "<", -360);
        Arrow(panel, "Button_Right", ">", 360);
        UiNode rows = panel.Child("Rows").Anchor(AnchorPreset.TopCenter).Size(900, 1120).At(0, -210)
            .Grid(new System.Numerics.Vector2(440, 72), new System.Numerics.Vector2(20, 8), columns: 2);
        for (int g = 0; g < GradeCount; g++)
        {
            UiNode row = rows.Child($"Row_{g}").Image(new Color32(0, 0, 0, 110), raycastTarget: false);
            row.Child("Grade").Stretch(20, 240, 0, 0).Label("", 32, horizontal: HorizontalTextAlignment.Left);
            row.Child("Prob").Stretch(180, 20, 0, 0).Label("", 30, horizontal: HorizontalTextAlignment.Right);
        }
        KitWidgets.Button(panel, "Button_Exit", "grey", 320, 110, 0, 40);
    }

    private static void Arrow(UiNode panel, string name, string caption, float x)
    {
        UiNode button = panel.Child(name).Anchor(AnchorPreset.TopCenter).Size(100, 80).At(x, -110);
        Engine.Assets.Sprite? back = UiKit.KitSprite("button_blue_normal");
        button.Button(caption, sprite: back, color: back is null ? new Color32(60, 120, 200) : null);
    }
}
