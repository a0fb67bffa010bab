using Engine.Core;
using Engine.UI;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Growth;

/// <summary>
/// A wardrobe list of the costume tab: one row per piece of the tables, built on the list's first frame, of which
/// only the owned ones show, each with an equip or unequip button; a hint shows while none is owned.
/// </summary>
public abstract class WardrobeList<TWidget> : ScreenBase where TWidget : WardrobeList<TWidget>.Item
{
    /// <summary>The widgets every wardrobe row has.</summary>
    public class Item(Transform row)
    {
        public readonly GameObject obj = row.GameObject;
        public readonly TextLabel? name = ChildPath.Get<TextLabel>(row, "Title/Text");
        public readonly Image? costumeImg = ChildPath.Get<Image>(row, "CostumeImg");
        public readonly GameObject? mask = ChildPath.Object(row, "Mask");
        public readonly Button? equipBtn = ChildPath.Get<Button>(row, "Button_Equip");
        public readonly Button? unequipBtn = ChildPath.Get<Button>(row, "Button_UnEquip");
        public int dataId;
        public string nameAlias = string.Empty;
    }

    private GameObject? listObj;
    private TextLabel? getInfo;
    private RowList<TWidget>? itemList;

    /// <summary>The kind of piece the list holds.</summary>
    protected abstract CostumeType ListType { get; }

    protected abstract TWidget Widget(Transform row);

    /// <summary>The pieces of the tables in table order, with their name alias.</summary>
    protected abstract IReadOnlyList<(int Id, string NameAlias)> Pieces(CommonData tables);

    /// <summary>Writes what a row shows of its piece beyond its name: the picture and the ability lines.</summary>
    protected abstract void BindPiece(TWidget row, CommonData tables);

    /// <summary>Subscribes <see cref="updateItemList"/> to the list's change event.</summary>
    protected abstract void ListenChanges();

    protected sealed override void Created()
    {
        listObj = ChildPath.Object(Transform, UIEquipmentTemplate.ListRow);
        getInfo = ChildPath.Get<TextLabel>(Transform, "Text_GetInfo");
    }

    protected sealed override void FirstFrame()
    {
        ListenChanges();
        if (listObj is null || Player.Instance is not { } player) return;
        CommonData tables = player.Services.Tables();
        itemList = RowList<TWidget>.FromTemplate(listObj, Widget);
        IReadOnlyList<(int Id, string NameAlias)> pieces = Pieces(tables);
        itemList.EnsureCount(pieces.Count);
        for (int i = 0; i < pieces.Count; i++)
        {
            TWidget row = itemList[i];
            (row.dataId, row.nameAlias) = pieces[i];
            int id = row.dataId;
            BindPiece(row, tables);
            WardrobeRows.OnEquipSound(row.equipBtn, () => Equip(id));
            WardrobeRows.OnEquipSound(row.unequipBtn, UnEquip);
        }
        // a table without pieces leaves the template row unused
        if (pieces.Count == 0) listObj.SetActive(false);
        RefreshTexts();
        updateItemList();
    }

    protected sealed override void RefreshTexts()
    {
        if (getInfo is not null) getInfo.Text = UiKit.Text("TEXT_COSTUME_GET_INFO");
        if (itemList is null) return;
        for (int i = 0; i < itemList.Count; i++)
        {
            TWidget row = itemList[i];
            if (row.name is not null) row.name.Text = UiKit.Text(row.nameAlias);
            WardrobeRows.Caption(row.equipBtn, UIEquipmentList.EquipAlias);
            WardrobeRows.Caption(row.unequipBtn, WardrobeRows.UnequipAlias);
        }
    }

    /// <summary>Shows the owned pieces with the button their state calls for, and the hint when none is owned.</summary>
    public void updateItemList()
    {
        if (itemList is null || Player.Instance is not { } player) return;
        bool any = false;
        for (int i = 0; i < itemList.Count; i++)
        {
            TWidget row = itemList[i];
            CostumeProperty? owned = player.propStorage.GetCostume(ListType, row.dataId);
            if (row.obj.ActiveSelf != owned is not null) row.obj.SetActive(owned is not null);
            if (owned is null) continue;
            any = true;
            row.mask?.SetActive(false);
            row.equipBtn?.GameObject.SetActive(owned.EquipState == 0);
            row.unequipBtn?.GameObject.SetActive(owned.EquipState != 0);
        }
        getInfo?.GameObject.SetActive(!any);
    }

    public void Equip(int costumeId) => Player.Instance?.ChangeCostume(ListType, costumeId);

    public void UnEquip() => Player.Instance?.ChangeCostume(ListType, 0);
}
