/*
 * Fills the rows of one wardrobe list, for the costume type held in currentType. The row handling
 * sits in the WardrobeList base, and the overrides here supply what differs: the pieces to list,
 * the widget for a row, the event that refreshes the list, and the binding of a piece's picture
 * and ability lines. currentType decides both the table that is read and the sprite group, so it
 * has to be set before the list is filled.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Growth;

/// <summary>The outfit or weapon-skin list of the costume tab (<see cref="currentType"/> set by the template), with up to three ability lines a piece.</summary>
public sealed class UIEquipmentCostume : WardrobeList<UIEquipmentCostume.ItemWiget>
{
    public const int AbilityLines = 3;
    private const int OffsetWeaponSkin = 1005;
    /// <summary>
    /// Sits 6 further left and 42 lower than the place of the other weapon skins.
    /// </summary>
    private static readonly Vector2 OffsetWeaponSkinPlace = new(-200, 5);
    private static readonly Vector2 WeaponSkinPlace = new(-194, 47);
    private static readonly AbilityFormulaType[] Amplifiers = [AbilityFormulaType.AMPLIFIER, AbilityFormulaType.AMPLIFIER_2];

    public sealed class ItemWiget(Transform row) : Item(row)
    {
        /// <summary>
        /// Looks up HoldingAbility1 to HoldingAbility3; a missing label stays as null, so index k
        /// still means ability k.
        /// </summary>
        public readonly TextLabel?[] abilityList = [.. Enumerable.Range(1, AbilityLines).Select(i => ChildPath.Get<TextLabel>(row, $"HoldingAbility{i}"))];
    }

    public CostumeType currentType = CostumeType.COSTUME;

    /// <summary>Carried by the template for the shop's costume screens; this list does not read it.</summary>
    public ShopType currentShopType;

    protected override CostumeType ListType => currentType;

    protected override ItemWiget Widget(Transform row) => new(row);

    protected override void ListenChanges() => Player.CostumeChangedEvent += updateItemList;

    /// <summary>
    /// A type without costume data gives an empty list rather than null.
    /// </summary>
    protected override IReadOnlyList<(int Id, string NameAlias)> Pieces(CommonData tables) =>
        [.. (tables.GetCostumeDatas(currentType) ?? []).Select(c => (c.Id, c.NameAlias))];

    protected override void BindPiece(ItemWiget row, CommonData tables)
    {
        // An id that the table does not know leaves the row as it was.
        if (tables.GetCostumeData(currentType, row.dataId) is not { } costume) return;
        if (row.costumeImg is not null)
        {
            row.costumeImg.Sprite = UiKit.Sprite(currentType == CostumeType.WEAPON ? "UI_WeaponSkin" : "UI_Costume", costume.IconImg);
            if (currentType == CostumeType.WEAPON)
            {
                Vector2 place = costume.Id == OffsetWeaponSkin ? OffsetWeaponSkinPlace : WeaponSkinPlace;
                Transform picture = row.costumeImg.Transform;
                // Only x and y are replaced; the picture keeps its own depth.
                picture.LocalPosition = new Vector3(place, picture.LocalPosition.Z);
            }
        }
        List<AbilityInfo> abilities = costume.AbilityList ?? [];
        for (int k = 0; k < row.abilityList.Length; k++)
        {
            if (row.abilityList[k] is not { } label) continue;
            // Spare lines are hidden: with two abilities the third label goes off. A fourth
            // ability would have no label and is not shown.
            label.GameObject.SetActive(k < abilities.Count);
            if (k < abilities.Count) label.Text = WardrobeRows.Line(abilities[k], abilities[k].Value, Amplifiers);
        }
    }
}
