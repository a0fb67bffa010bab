using Engine.Assets;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Frame;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Growth;

/// <summary>
/// The template pieces the level-up tabs of the character menu share: the x1/x10/x100 step bar and the level-up
/// row ("Icon", "Title", "Level", the value line under "Content", the hold-to-repeat "Button_Claim" and the
/// "Mask" that covers a locked or finished row, with its "Text").
/// </summary>
public static class GrowthRows
{
    public const float RowHeight = 150;
    public const string StatAtlas = "UI_Stat";
    private const float EffectSeconds = 1.5f;
    public static readonly string[] StepNames = ["Button_x1", "Button_x10", "Button_x100"];
    // wholly opaque, so a locked row's text is not read over the row's own faint texts
    private static readonly Color32 MaskColour = new(14, 16, 26);
    private static readonly Color32 RowColour = new(40, 48, 72, 235);

    /// <summary>The three step buttons side by side, labelled x1, x10 and x100.</summary>
    public static void StepBar(UiNode parent, float x, float y)
    {
        UiNode bar = parent.Child("Steps").Anchor(AnchorPreset.TopLeft).Size(390, 80).At(x, y).HorizontalLayout(spacing: 10);
        string[] labels = ["x1", "x10", "x100"];
        for (int i = 0; i < StepNames.Length; i++)
        {
            UiNode button = bar.Child(StepNames[i]).LayoutSize(120, 80);
            Sprite? back = UiKit.KitSprite("tab_off");
            button.Button(null, sprite: back, color: back is null ? button.Theme.Button : null);
            button.Child("Text").Stretch(4, 4, 4, 4).Label(labels[i], 30);
        }
    }

    /// <summary>The step buttons of a tab, in step order.</summary>
    public static Button?[] StepButtons(Engine.Core.Transform root, string barPath) =>
        [.. StepNames.Select(name => ChildPath.Get<Button>(root, $"{barPath}/{name}"))];

    /// <summary>
    /// A scroll list of <paramref name="count"/> rows named "Row_0" ..., the value line at
    /// "Content/<paramref name="valueName"/>" and row n's icon the sprite <paramref name="icon"/>(n) of "UI_Stat".
    /// </summary>
    public static void List(UiNode parent, int count, string valueName, bool costButton, Func<int, string> icon)
    {
        UiNode content = parent.Child("Scroll View").Stretch(20, 20, 130, 20).ScrollView(spacing: 10, padding: new Padding(10, 10, 10, 10));
        for (int i = 0; i < count; i++) Row(content, $"Row_{i}", valueName, costButton, icon(i));
    }

    private static void Row(UiNode content, string name, string valueName, bool costButton, string icon)
    {
        UiNode row = content.Child(name).LayoutSize(preferredHeight: RowHeight).Image(RowColour);
        Picture(row.Child("Icon").Anchor(AnchorPreset.MiddleLeft).Size(110, 110).At(16, 8), UiKit.Sprite(StatAtlas, icon));
        row.Child("Level").Anchor(AnchorPreset.BottomLeft).Size(140, 34).At(0, 4).Label("", 24);
        row.Child("Title").Anchor(AnchorPreset.TopLeft).Size(600, 56).At(140, -10).Label("", 30, horizontal: HorizontalTextAlignment.Left);
        row.Child("Content").Anchor(AnchorPreset.TopLeft).Size(600, 60).At(140, -76)
            .Child(valueName).Stretch().Label("", 28, row.Theme.TextGold, HorizontalTextAlignment.Left);

        UiNode button = row.Child("Button_Claim").Anchor(AnchorPreset.MiddleRight).Size(250, 116).At(-14, 0);
        button.Add<EventTrigger>();
        Sprite? back = UiKit.KitSprite("button_green_normal");
        button.Button(null, sprite: back, color: back is null ? new Color32(60, 160, 80) : null);
        button.Add<UIScrollButton>();
        if (costButton)
        {
            Sprite? gold = UiKit.Sprite(Game.Tables.ItemAtlases.Item, "icon_coin");
            button.Child("Image").Anchor(AnchorPreset.MiddleLeft).Size(52, 52).At(14, 0).Image(gold, color: gold is null ? button.Theme.Fill : null, raycastTarget: false);
            button.Child("Cost").Stretch(70, 8, 4, 4).Label("", 30);
            button.Child("Max").Stretch(8, 8, 4, 4).Label("", 32).Active(false);
        }
        else
        {
            button.Child("Text").Stretch(8, 8, 4, 4).Label("", 30);
        }

        UiNode mask = row.Child("Mask").Stretch().Image(MaskColour).Mark(LayoutMark.Overlay).Active(false);
        mask.Child("Text").Stretch(20, 20, 10, 10).Label("", 28).GameObject.GetComponent<TextLabel>()!.Wrap = true;
    }

    /// <summary>The stat icon of an ability ("stat_damage", "stat_hp", ...; the upper critical tiers share "stat_critical_damage").</summary>
    public static string IconOf(AbilityType type) => type switch
    {
        AbilityType.DAMAGE => "stat_damage",
        AbilityType.HP => "stat_hp",
        AbilityType.CRITICAL_PROB => "stat_critical_prob",
        AbilityType.EXP => "stat_exp",
        AbilityType.GOLD => "stat_gold",
        _ => "stat_critical_damage",
    };

    /// <summary>
    /// A value in the general number format, rounded first to the seven significant digits a single-precision step of
    /// the tables holds: the steps would otherwise show as 0.019999999552965164 where the table says 0.02, or as
    /// 213.109998 where the levels add up to 213.11.
    /// </summary>
    public static string General(double value)
    {
        if (value == 0 || !double.IsFinite(value)) return value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        int decimals = Math.Clamp(SignificantDigits - 1 - (int)Math.Floor(Math.Log10(Math.Abs(value))), 0, 15);
        return Math.Round(value, decimals).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private const int SignificantDigits = 7;

    /// <summary>An image of the sprite, or a dark square where its atlas is not loaded; it takes no presses.</summary>
    public static UiNode Picture(UiNode node, Sprite? sprite) =>
        sprite is not null ? node.Image(sprite, raycastTarget: false) : node.Image(node.Theme.Track, raycastTarget: false);

    /// <summary>
    /// Binds a row's hold-to-repeat button: the action gets the count the button passes (no booster), and each
    /// burst plays the pooled effect for 1.5 s under the row's "Icon".
    /// </summary>
    public static void BindHold(UIButton? button, Engine.Core.GameObject? icon, UIButton.DoAction action, string effect, float scale)
    {
        button?.SetAction(action, false);
        button?.SetEffect(() =>
        {
            if (icon is not null) DataGame.Instance?.CreateEffectFromObjectPool(icon, effect, EffectSeconds, System.Numerics.Vector3.Zero, scale);
        });
    }

    /// <summary>Writes a label the template may lack.</summary>
    public static void Set(TextLabel? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    /// <summary>Shows or hides a node, touching it only when that changes.</summary>
    public static void Show(Engine.Core.GameObject? node, bool on)
    {
        if (node is not null && node.ActiveSelf != on) node.SetActive(on);
    }
}
