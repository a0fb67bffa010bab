using Engine.Core;
using Engine.UI;
using Game.Tables;
using Game.UI.Kit;
using Game.UI.Shop.Rewards;

namespace Game.UI.Shop;

/// <summary>
/// What the pass screens bind of a <see cref="PassTrackLayout"/> tree under <c>prefix</c>: the pass buttons grown
/// from "SubMenu/Button_SubMenu", the step rows grown from "Scroll View/Viewport/Content/Row", the headings and the
/// foot. It writes a pass's steps, buy area and claim-all button; which passes there are and which one is selected
/// stay the screen's.
/// </summary>
public sealed class PassTrackView<TSub, TRow> where TSub : PassSubMenuCells where TRow : PassRewardCells
{
    private readonly TextLabel? freeHeader;
    private readonly TextLabel? paidHeader;

    public PassTrackView(Transform root, string prefix, int subMenuCount, int rowCount, Func<Transform, TSub> subMenu, Func<Transform, TRow> row)
    {
        SubMenus = Grown(ChildPath.Object(root, prefix + "SubMenu/Button_SubMenu"), subMenuCount, subMenu);
        Rows = Grown(ChildPath.Object(root, prefix + "Scroll View/Viewport/Content/Row"), rowCount, row);
        btnIapPurchase = ChildPath.Get<Button>(root, prefix + "Foot/Button_Purchase");
        iapPrice = ChildPath.Get<TextLabel>(root, prefix + "Foot/Button_Purchase/Text_Value");
        purchaseCompleted = ChildPath.Get<TextLabel>(root, prefix + "Foot/PurchaseCompleted");
        btnAllReceived = ChildPath.Get<Button>(root, prefix + "Foot/Button_AllReceived");
        freeHeader = ChildPath.Get<TextLabel>(root, prefix + "Header/Free");
        paidHeader = ChildPath.Get<TextLabel>(root, prefix + "Header/Paid");
    }

    public TSub[] SubMenus { get; }

    public TRow[] Rows { get; }

    public readonly Button? btnIapPurchase;
    public readonly TextLabel? iapPrice;
    public readonly TextLabel? purchaseCompleted;
    public readonly Button? btnAllReceived;

    /// <summary>
    /// Each pass button selects its pass, each row's free and paid buttons claim their track's current step (not the
    /// row's), the buy button buys, each with the button sound; claim-all claims with the item sound.
    /// </summary>
    public void Bind(Action<int> select, Action<bool> claim, Action claimAll, Action buy)
    {
        for (int i = 0; i < SubMenus.Length; i++)
        {
            int index = i;
            RewardLayout.Bind(SubMenus[i].actionBtn, () => select(index));
        }
        foreach (TRow row in Rows)
        {
            RewardLayout.Bind(row.freeRewardBtn, () => claim(false));
            RewardLayout.Bind(row.paidRewardBtn, () => claim(true));
        }
        RewardLayout.Bind(btnIapPurchase, buy);
        RewardLayout.Bind(btnAllReceived, claimAll, UiKit.GetItemSound);
    }

    /// <summary>The bought label, the claim-all label, the headings and the claimed marks.</summary>
    public void WriteTexts()
    {
        RewardLayout.SetAlias(purchaseCompleted, "TEXT_GUILD_BUFF_PURCHASE_COMPLETED");
        RewardLayout.SetAlias(btnAllReceived is null ? null : UiKit.ChildText(btnAllReceived), "TEXT_RECEIVE_ALL");
        RewardLayout.SetAlias(freeHeader, PassTexts.FreeTrackAlias);
        RewardLayout.SetAlias(paidHeader, PassTexts.PaidTrackAlias);
        foreach (TRow row in Rows)
        {
            RewardLayout.SetAlias(row.freeGetRewardText, PassTexts.ClaimedAlias);
            RewardLayout.SetAlias(row.paidGetRewardText, PassTexts.ClaimedAlias);
        }
    }

    /// <summary>Every pass name white, the selected one yellow.</summary>
    public void Colour(int selected)
    {
        for (int i = 0; i < SubMenus.Length; i++)
            if (SubMenus[i].name is { } name) name.Color = i == selected ? TabColours.Main.Selected : TabColours.Main.Normal;
    }

    /// <summary>
    /// One row per free step (as many as there are rows) with its line, cells and amounts, the rows after them
    /// hidden, the buy area, and claim-all on exactly when a cell is claimable; answers the number of rows shown.
    /// </summary>
    public int Show(PassTrack track, Func<AchievementData, string> line)
    {
        track.ShowProduct(btnIapPurchase, iapPrice, purchaseCompleted);
        int shown = Math.Min(track.FreeSteps.Count, Rows.Length);
        bool claimable = false;
        for (int k = 0; k < Rows.Length; k++)
        {
            RewardLayout.SetActive(Rows[k].obj, k < shown);
            if (k >= shown) continue;
            RewardLayout.SetText(Rows[k].name, line(track.FreeSteps[k]));
            claimable |= track.ShowRow(Rows[k], k);
        }
        RewardLayout.SetInteractable(btnAllReceived, claimable);
        return shown;
    }

    /// <summary>No pass to show: no rows, no buy area, nothing to claim.</summary>
    public void ShowNone()
    {
        foreach (TRow row in Rows) RewardLayout.SetActive(row.obj, false);
        RewardLayout.SetActive(btnIapPurchase, false);
        RewardLayout.SetActive(purchaseCompleted, false);
        RewardLayout.SetInteractable(btnAllReceived, false);
    }

    // The template is the first entry; copies go under its parent.
    private static T[] Grown<T>(GameObject? template, int count, Func<Transform, T> bind) where T : class
    {
        if (template is null) return [];
        RowList<T> list = RowList<T>.FromTemplate(template, bind);
        list.EnsureCount(count);
        return [.. Enumerable.Range(0, count).Select(i => list[i])];
    }
}
