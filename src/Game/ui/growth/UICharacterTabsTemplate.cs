using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Frame;
using Game.Tables;
using Game.UI.Kit;
using static Game.UI.Growth.UICharacterReinforcement;

namespace Game.UI.Growth;

/// <summary>
/// The layouts of the character menu's level-up tabs, each laid into its frame: the step bar ("Steps/Button_x1"
/// ...) and the rows ("Scroll View/Viewport/Content/Row_{n}"); the enhancement tab adds "Button_Help", the growth
/// tab "Text_StatPoint" and "Button_Reset".
/// </summary>
public static class UICharacterTabsTemplate
{
    public static void Reinforcement(UiNode frame)
    {
        GrowthRows.StepBar(frame, 20, -24);
        UiNode help = frame.Child("Button_Help").Anchor(AnchorPreset.TopRight).Size(80, 80).At(-20, -24);
        Sprite? helpBack = UiKit.KitSprite("button_grey_normal");
        help.Button(null, sprite: helpBack, color: helpBack is null ? new Color32(120, 120, 120) : null);
        help.Child("Text").Stretch().Label("?", 44);
        GrowthRows.List(frame, RowCount, "Text", costButton: true, r => GrowthRows.IconOf(getAbilityType((ReinforcementAbility)r)));
    }

    public static void Growth(UiNode frame)
    {
        GrowthRows.StepBar(frame, 20, -24);
        frame.Child("Text_StatPoint").Anchor(AnchorPreset.TopLeft).Size(330, 80).At(430, -24).Label("", 32, frame.Theme.TextGold);
        KitWidgets.Button(frame, "Button_Reset", "grey", 220, 80, 0, 0).Anchor(AnchorPreset.TopRight).At(-20, -24);
        GrowthRows.List(frame, UICharacterGrowth.RowCount, "Text (RTX)", costButton: false,
            r => GrowthRows.IconOf(UICharacterGrowth.AbilityOf(UICharacterGrowth.RowStats[r])));
    }

    /// <summary>The promotion tab's two sub-tab frames: ranks 1 to 62, then the special ranks from 63.</summary>
    public static readonly string[] PromotionFrames = ["Frame_Normal", "Frame_Special"];

    private const string RowsPath = "Scroll View/Viewport/Content";
    // opaque, so the lock text on a locked row is not read over the row's own texts
    private static readonly Color32 DimColour = new(14, 16, 26, 240);
    private static readonly Color32 RowColour = new(40, 48, 72, 235);

    /// <summary>
    /// The promotion tab: the sub-tabs "Menu/Button_Normal" and "Menu/Button_Special" over their frames, with one
    /// row per promotion of the tables ("Row_{i}" is rank i + 1), so a longer table gets its rows.
    /// </summary>
    public static void Promotion(UiNode frame)
    {
        UiNode menu = frame.Child("Menu").Anchor(AnchorPreset.TopLeft).Size(520, 80).At(20, -24).HorizontalLayout(spacing: 10);
        foreach (string name in new[] { "Button_Normal", "Button_Special" })
        {
            UiNode button = menu.Child(name).LayoutSize(250, 80);
            Sprite? back = UiKit.KitSprite("tab_off");
            button.Button(null, sprite: back, color: back is null ? button.Theme.Button : null);
            button.Child("Text").Stretch(4, 4, 4, 4).Label("", 30);
        }
        UiNode[] views = [.. PromotionFrames.Select((name, i) => frame.Child(name).Stretch().Active(i == 0).Child("Scroll View").Stretch(20, 20, 130, 20))];
        UiNode[] contents = [.. views.Select(view => view.ScrollView(spacing: 10, padding: new Padding(10, 10, 10, 10)))];
        EmptyListText.Layout(views[1]);
        int rows = FrameLookups.Tables() is { } tables ? UICharacterPromotion.PromotionRows(tables).Count() : 0;
        for (int i = 0; i < rows; i++) PromotionRow(contents[i + 1 < UICharacterPromotion.FirstSpecialRank ? 0 : 1], $"Row_{i}");
    }

    /// <summary>The promotion rows of both sub-tabs, in rank order.</summary>
    public static IEnumerable<GameObject?> PromotionRowObjects(Transform tab) =>
        PromotionFrames.SelectMany(frame => ChildPath.Find(tab, $"{frame}/{RowsPath}") is { } content
            ? Enumerable.Range(0, content.ChildCount).Select(i => (GameObject?)content.GetChild(i).GameObject)
            : []);

    private static void PromotionRow(UiNode content, string name)
    {
        UiNode row = content.Child(name).LayoutSize(preferredHeight: GrowthRows.RowHeight).Image(RowColour);
        GrowthRows.Picture(row.Child("Icon").Anchor(AnchorPreset.MiddleLeft).Size(110, 110).At(16, 0).Child("Image").Stretch(), null);
        row.Child("Title").Anchor(AnchorPreset.TopLeft).Size(560, 56).At(140, -14).Label("", 32, horizontal: HorizontalTextAlignment.Left);
        row.Child("Content").Anchor(AnchorPreset.TopLeft).Size(560, 56).At(140, -78)
            .Child("Text").Stretch().Label("", 28, row.Theme.TextGold, HorizontalTextAlignment.Left);
        KitWidgets.Button(row, "Button_Challenge", "blue", 250, 110, 0, 0).Anchor(AnchorPreset.MiddleRight).At(-14, 0);
        UiNode reward = KitWidgets.Button(row, "Button_Reward", "green", 250, 110, 0, 0).Anchor(AnchorPreset.MiddleRight).At(-14, 0);
        UiNode.Of(ChildPath.Object(reward.GameObject.Transform, "Text")!).Stretch(8, 8, 6, 50);
        reward.Child("Reward").Stretch(8, 8, 54, 6).Label("", 28, row.Theme.TextGold);
        UiNode dim = row.Child("Button_Dim").Stretch().Image(DimColour).Mark(LayoutMark.Overlay).Active(false);
        dim.Child("Text").Stretch().Label("", 30).Active(false);
        row.Child("Completed").Anchor(AnchorPreset.MiddleRight).Size(250, 110).At(-14, 0).Label("", 32, row.Theme.TextGold).Active(false);
    }

    /// <summary>
    /// The training tab: one row per training line of the tables ("Row_{i}" is line i + 1) with "Icon", "Title",
    /// "Level", the progress bar "Slider" (its "AbilityText" and "TimeText"), "Button_Time" (caption "Text (RTX)"),
    /// "Button_Dia" (its diamond and "Text_Cost") and the cover "Button_Dim" with its "Text".
    /// </summary>
    public static void Training(UiNode frame)
    {
        UiNode content = frame.Child("Scroll View").Stretch(20, 20, 20, 20).ScrollView(spacing: 10, padding: new Padding(10, 10, 10, 10));
        int rows = FrameLookups.Tables() is { } tables ? tables.GetTrainingInfoDataCount() : 0;
        for (int i = 0; i < rows; i++) TrainingRow(content, $"Row_{i}");
    }

    private static void TrainingRow(UiNode content, string name)
    {
        UiNode row = content.Child(name).LayoutSize(preferredHeight: 170).Image(RowColour);
        GrowthRows.Picture(row.Child("Icon").Anchor(AnchorPreset.MiddleLeft).Size(110, 110).At(16, 0), UiKit.Sprite(GrowthRows.StatAtlas, "stat_exp"));
        row.Child("Title").Anchor(AnchorPreset.TopLeft).Size(560, 50).At(140, -10).Label("", 30, horizontal: HorizontalTextAlignment.Left);
        row.Child("Level").Anchor(AnchorPreset.BottomLeft).Size(140, 34).At(0, 4).Label("", 24);
        UiNode slider = row.Child("Slider").Anchor(AnchorPreset.TopLeft).Size(560, 80).At(140, -70).Slider(0, 1, 0, interactable: false);
        slider.Child("AbilityText").Anchor(AnchorPreset.TopLeft).Size(560, 40).At(0, 0).Label("", 26, row.Theme.TextGold, HorizontalTextAlignment.Left);
        slider.Child("TimeText").Anchor(AnchorPreset.BottomRight).Size(300, 36).At(0, 0).Label("", 24, horizontal: HorizontalTextAlignment.Right);
        UiNode train = KitWidgets.Button(row, "Button_Time", "blue", 230, 110, 0, 0).Anchor(AnchorPreset.MiddleRight).At(-14, 0);
        ChildPath.Object(train.GameObject.Transform, "Text")!.Name = "Text (RTX)";
        UiNode dia = KitWidgets.Button(row, "Button_Dia", "green", 230, 110, 0, 0).Anchor(AnchorPreset.MiddleRight).At(-14, 0).Active(false);
        Sprite? diamond = UiKit.Sprite(ItemAtlases.Item, "icon_gold");
        GrowthRows.Picture(dia.Child("Image").Anchor(AnchorPreset.MiddleLeft).Size(52, 52).At(14, 0), diamond);
        ChildPath.Object(dia.GameObject.Transform, "Text")!.Name = "Text_Cost";
        UiNode dim = row.Child("Button_Dim").Stretch().Image(DimColour).Mark(LayoutMark.Overlay).Active(false);
        dim.Child("Text").Stretch(20, 20, 10, 10).Label("", 28).Get<TextLabel>().Wrap = true;
    }

    /// <summary>The title tab's sub-tabs, in <see cref="UICharacterTitle.MenuType"/> order: button name and label alias.</summary>
    public static readonly IReadOnlyList<(string Name, string Alias)> TitleTabs =
        [("Button_Hunting", "TEXT_TITLE_MENU_HUNTING"), ("Button_Tower", "TEXT_TITLE_MENU_TOWER"), ("Button_Challenge", "TEXT_TITLE_MENU_CHALLENGE")];

    /// <summary>The title tab: the three sub-tabs and as many rows ("Title", "Level", "Button_HoldEffect") as the largest kind has titles.</summary>
    public static void Title(UiNode frame)
    {
        UiNode menu = frame.Child("Menu").Anchor(AnchorPreset.TopLeft).Size(780, 80).At(20, -24).HorizontalLayout(spacing: 10);
        foreach ((string name, _) in TitleTabs)
        {
            UiNode button = menu.Child(name).LayoutSize(250, 80);
            Sprite? back = UiKit.KitSprite("tab_off");
            button.Button(null, sprite: back, color: back is null ? button.Theme.Button : null);
            button.Child("Text").Stretch(4, 4, 4, 4).Label("", 30);
        }
        UiNode content = frame.Child("Scroll View").Stretch(20, 20, 130, 20).ScrollView(spacing: 10, padding: new Padding(10, 10, 10, 10));
        int rows = FrameLookups.Tables() is { } tables && tables.characterTitleData.Count > 0
            ? tables.characterTitleData.Values.GroupBy(t => t.TitleType).Max(g => g.Count())
            : 0;
        for (int i = 0; i < rows; i++)
        {
            UiNode row = content.Child($"Row_{i}").LayoutSize(preferredHeight: 120).Image(RowColour);
            row.Child("Title").Anchor(AnchorPreset.MiddleLeft).Size(560, 60).At(24, 0).Label("", 32, horizontal: HorizontalTextAlignment.Left);
            row.Child("Level").Anchor(AnchorPreset.MiddleRight).Size(140, 60).At(-280, 0).Label("", 30);
            KitWidgets.Button(row, "Button_HoldEffect", "blue", 240, 96, 0, 0).Anchor(AnchorPreset.MiddleRight).At(-14, 0);
        }
    }
}
