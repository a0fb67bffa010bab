using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Growth;

/// <summary>
/// The confirmation of a reset paid in jade, for the skills or the normal medals: it says what the reset does
/// and its price. Too little jade keeps it open with a toast. A medal reset goes through the player model,
/// which takes the jade itself. Skills have no reset in the player model, so confirming one says that nothing
/// was reset and takes nothing.
/// </summary>
public sealed class ResetContentsLevelUp : PopupScreen
{
    public const string Key = "ResetContentsLevelUp";
    public const string JadeAlias = "ITEM_JADE";
    public const string SkillCostRule = "SKILL_RESET_COST";
    public const string MedalCostRule = "MEDAL_RESET_COST";
    public const string NothingResetAlias = "TEXT_NOTIFICATION_SKILL_NOT_RESET";
    private const float ToastSeconds = 0.5f;

    public enum ContentsType
    {
        MEDAL = 0,
        SKILL = 1,
    }

    public static readonly ScreenDefinition<ResetContentsLevelUp> Definition = new(Key, CanvasLayer.Popup, root =>
    {
        root.Image(root.Theme.Cover);
        UiNode panel = root.Child("Panel").Size(880, 520);
        KitWidgets.Panel(panel);
        panel.Child("Text_Info").Stretch(50, 50, 50, 190).Label("").Get<TextLabel>().Wrap = true;
        KitWidgets.Button(panel, "Button_Exit", "grey", 320, 120, -190, 50);
        UiNode confirm = KitWidgets.Button(panel, "Button_Confirm", "blue", 320, 120, 190, 50);
        RectTransform caption = (RectTransform)ChildPath.Find(confirm.GameObject.Transform, "Text")!;
        UiNode.Of(caption.GameObject).Stretch(110, 10, 4, 4);
        GrowthRows.Picture(confirm.Child("Icon").Anchor(AnchorPreset.MiddleLeft).Size(64, 64).At(36, 0), null);
    });

    private TextLabel? info;
    private Button? btnConfrim;
    private Image? costIcon;
    private Button? btnExit;
    private ContentsType contentsType;

    public ContentsType Type => contentsType;

    protected override void Created()
    {
        info = ChildPath.Get<TextLabel>(Transform, "Panel/Text_Info");
        btnConfrim = ChildPath.Get<Button>(Transform, "Panel/Button_Confirm");
        costIcon = ChildPath.Get<Image>(Transform, "Panel/Button_Confirm/Icon");
        btnExit = ChildPath.Get<Button>(Transform, "Panel/Button_Exit");
        btnConfrim?.OnClick.AddListener(() =>
        {
            Confirm();
            UiKit.PlayButtonSound();
        });
        btnExit?.OnClick.AddListener(() =>
        {
            Hide(false);
            UiKit.PlaySound(UiKit.PopupCloseSound);
        });
    }

    protected override void RefreshTexts()
    {
        if (btnExit is not null) GrowthRows.Set(UiKit.ChildText(btnExit), UiKit.Text("TEXT_CANCEL"));
        SetData(contentsType);
    }

    /// <summary>Prepares the popup for a skill or a medal reset; the opener then shows it.</summary>
    public void SetData(ContentsType type)
    {
        contentsType = type;
        if (Player.Instance is not { } player || Texts(type) is not { } texts) return;
        CommonData tables = player.Services.Tables();
        GrowthRows.Set(info, UiKit.Text(texts.Info));
        if (btnConfrim is not null) GrowthRows.Set(UiKit.ChildText(btnConfrim), ((long)tables.GetRuleServer(texts.CostRule)).ToMoneyString());
        if (costIcon is not null && tables.GetGroceryData(JadeAlias) is { } jade) costIcon.Sprite = DataGame.Instance?.GetItemIconSprite(ItemType.GROCERY, jade.Id);
    }

    private static (string Info, string CostRule)? Texts(ContentsType type) => type switch
    {
        ContentsType.SKILL => ("TEXT_SKILL_RESET_INFO", SkillCostRule),
        ContentsType.MEDAL => ("TEXT_MEDAL_RESET_INFO", MedalCostRule),
        _ => null,
    };

    /// <summary>Refuses with a toast when the jade falls short of the price; otherwise resets and closes.</summary>
    public void Confirm()
    {
        if (Player.Instance is not { } player || Texts(contentsType) is not { } texts) return;
        CommonData tables = player.Services.Tables();
        long held = player.GetItemCount(tables.GetGroceryData(JadeAlias)?.Id ?? 0);
        long cost = (long)tables.GetRuleServer(texts.CostRule);
        if (held < cost)
        {
            Popup.Notification(UiKit.Text("TEXT_NOTIFICATION_NOT_ENOUGH_GROCERY"), ToastSeconds, false);
            return;
        }
        if (contentsType == ContentsType.SKILL) Popup.Notification(UiKit.Text(NothingResetAlias), ToastSeconds, false);
        else player.ResetMedal();
        Hide(false);
    }
}
