using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Social;

/// <summary>
/// The guild buffs of the table, one row each: the bonus, the time it still runs on the server clock (rewritten
/// every frame) and its two prices, guild points (managers) and the player's diamonds (any member); above them
/// the guild's points. Purchases are the guild model's; the new times come with the server's buff message.
/// </summary>
public sealed class GuildBuffPopup : PopupScreen
{
    public const string Key = "GuildBuffPopup";
    public const string PurchasedAlias = "TEXT_GUILD_BUFF_PURCHASE_COMPLETED";

    public static readonly ScreenDefinition<GuildBuffPopup> Definition = new(Key, CanvasLayer.Popup, Layout);

    /// <summary>The popup's tree, also nested by the guild window: one template row, copied per buff row.</summary>
    public static void Layout(UiNode root)
    {
        UiNode panel = GuildLayout.Framed(root, 1000, 1400);
        panel.Child("Title").Anchor(AnchorPreset.TopCenter).Size(700, 100).At(0, -30).Label("", root.Theme.TitleSize);
        panel.Child("GuildPointCaption").Anchor(AnchorPreset.TopLeft).Size(400, 70).At(60, -150)
            .Label("", root.Theme.BodySize, root.Theme.TextMuted, Engine.Text.HorizontalTextAlignment.Left);
        panel.Child("GuildPoint").Anchor(AnchorPreset.TopRight).Size(400, 70).At(-60, -150)
            .Label("", root.Theme.BodySize, root.Theme.TextGold, Engine.Text.HorizontalTextAlignment.Right);
        UiNode rows = panel.Child("Rows").Anchor(AnchorPreset.TopCenter).Size(920, 1100).At(0, -240).VerticalLayout(16, controlHeight: false);
        UiNode row = rows.Child("Row").Size(920, 190).LayoutSize(preferredHeight: 190).Image(root.Theme.Field);
        GuildLayout.RowText(row, "Text_Name", 30, -25, 520, root.Theme.BodySize, root.Theme.TextGold);
        GuildLayout.RowText(row, "Text_LeftTime", 30, -105, 520, root.Theme.SmallSize);
        Priced(GuildLayout.RowButton(row, "Button_Purchase1", "blue", 160, 130, -190, 0), UiKit.CommonIcon(GuildPointIcon), "GP");
        Priced(GuildLayout.RowButton(row, "Button_Purchase2", "green", 160, 130, -15, 0), UiKit.Sprite(ItemAtlases.Item, ItemAtlases.DiamondIcon), "◆");
    }

    /// <summary>The guild points' coin in <see cref="UiKit.CommonIconAtlas"/>.</summary>
    public const string GuildPointIcon = "icon_guild_point";

    // A price button: its currency's icon ("Icon") at the top, or the unit's mark in "Text" where the icons are not loaded, and the amount in "Cost" below.
    private static void Priced(UiNode button, Engine.Assets.Sprite? icon, string unit)
    {
        UiNode text = UiNode.Of(ChildPath.Object(button.GameObject.Transform, "Text")!, button.Theme).Anchor(AnchorPreset.StretchTop).Size(0, 60).At(0, -8);
        if (icon is not null)
        {
            text.Active(false);
            button.Child("Icon").Anchor(AnchorPreset.TopCenter).Size(56, 56).At(0, -8).Image(icon, raycastTarget: false).Mark(LayoutMark.Picture);
        }
        else if (text.GameObject.GetComponent<TextLabel>() is { } label) label.Text = unit;
        button.Child("Cost").Anchor(AnchorPreset.StretchBottom).Size(0, 60).At(0, 10).Label("", button.Theme.SmallSize);
    }

    /// <summary>One buff row's widgets.</summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly GameObject parent = row.GameObject;
        public readonly TextLabel? abilityName = ChildPath.Get<TextLabel>(row, "Text_Name");
        public readonly TextLabel? leftTime = ChildPath.Get<TextLabel>(row, "Text_LeftTime");
        public readonly Button? purchaseBtn1 = ChildPath.Get<Button>(row, "Button_Purchase1");
        public readonly TextLabel? purchaseBtn1Text = ChildPath.Get<TextLabel>(row, "Button_Purchase1/Cost");
        public readonly Button? purchaseBtn2 = ChildPath.Get<Button>(row, "Button_Purchase2");
        public readonly TextLabel? purchaseBtn2Text = ChildPath.Get<TextLabel>(row, "Button_Purchase2/Cost");
    }

    private RowList<ItemWiget>? itemList;
    private List<GuildBuffData> buffRows = [];
    private readonly ChangeCounter prevGuildPoint = new();
    private readonly List<ChangeCounter> prevLeftMinutes = [];
    private TextLabel? guildPoint;
    private TextLabel? titleText;
    private TextLabel? guildPointCaption;
    private Button? exitBtn;

    /// <summary>The guild points last written; -1 before the first refresh.</summary>
    public long PrevGuildPoint => prevGuildPoint.Last;

    protected override void Created()
    {
        Transform panel = ChildPath.Find(Transform, "Panel")!;
        guildPoint = ChildPath.Get<TextLabel>(panel, "GuildPoint");
        titleText = ChildPath.Get<TextLabel>(panel, "Title");
        guildPointCaption = ChildPath.Get<TextLabel>(panel, "GuildPointCaption");
        exitBtn = ChildPath.Get<Button>(panel, "Button_Exit");
        GuildLayout.BindExit(exitBtn, this);
        buffRows = FrameLookups.Tables()?.GetGuildBuffDatas() ?? [];
        if (ChildPath.Object(panel, "Rows/Row") is { } template)
        {
            itemList = RowList<ItemWiget>.FromTemplate(template, row => new ItemWiget(row));
            itemList.Show(buffRows.Count);
            for (int i = 0; i < itemList.Shown; i++)
            {
                prevLeftMinutes.Add(new ChangeCounter());
                int index = i;
                itemList[i].purchaseBtn1?.OnClick.AddListener(() => PurchaseBuffByGuildPoint(index));
                itemList[i].purchaseBtn2?.OnClick.AddListener(() => purchaseBuffByDiamond(index));
                if (itemList[i].purchaseBtn1Text is { } points) points.Text = buffRows[i].GuildPointCost.ToMoneyString();
                if (itemList[i].purchaseBtn2Text is { } diamonds) diamonds.Text = buffRows[i].DiamondCost.ToMoneyString();
            }
        }
        Requests.On(PROTOCOL.GUILD_INFO_NOTIFY, _ => refresh())
            .On(PROTOCOL.GUILD_BUFF_NOTIFY, _ => refresh())
            .On(PROTOCOL.PURCHASE_GUILD_BUFF_RES, _ => GuildLayout.Toast(PurchasedAlias));
    }

    protected override void Shown() => refresh();

    protected override void RefreshTexts()
    {
        GuildLayout.SetText(titleText, "TEXT_GUILD_BUFF");
        GuildLayout.SetText(guildPointCaption, "TEXT_GUILD_POINT");
        foreach (ChangeCounter counter in prevLeftMinutes) counter.Reset();
        if (itemList is null) return;
        for (int i = 0; i < itemList.Shown; i++)
            if (itemList[i].abilityName is { } name)
                name.Text = BuffName(buffRows[i]);
    }

    protected override void Update() => refresh();

    /// <summary>A buff's bonus: the ability's name and the percent, e.g. "Damage 10%".</summary>
    public static string BuffName(GuildBuffData row) => $"{AbilityText.Name(row.BuffAbility)} {row.BuffValue.ToMoneyString()}%";

    public void PurchaseBuffByGuildPoint(int index) => Guild.Instance?.PurchaseGuildBuffByGuildPoint(index + 1);

    public void purchaseBuffByDiamond(int index) => Guild.Instance?.PurchaseGuildBuffByDiamond(index + 1);

    /// <summary>The guild points and every row's time left on the server clock, each written when it changed.</summary>
    public void refresh()
    {
        if (Guild.Instance is not { } guild) return;
        prevGuildPoint.Write(guildPoint, guild.GuildProp.GuildFunds, static funds => funds.ToMoneyString());
        if (itemList is null) return;
        DateTime now = TimeText.Now();
        for (int i = 0; i < itemList.Shown; i++)
        {
            (int hours, int minutes) = GuildBuffTime.Left(now, guild.GetGuildBuff(i + 1)?.BuffExpiredTime);
            if (prevLeftMinutes[i].Changed(hours * 60 + minutes) && itemList[i].leftTime is { } left)
                left.Text = UiKit.TextValue(GuildBuffTime.LeftTimeAlias, hours, minutes);
        }
    }
}
