using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Growth;

/// <summary>
/// The nine slots of the active skill deck, to place the chosen skill: an empty slot takes it and the popup
/// closes; an occupied slot is emptied and the popup stays, so the player can fill it next. Slots after the
/// fourth open by hero level and ignore taps until then.
/// </summary>
public sealed class EquipSkillPopup : PopupScreen
{
    public const string Key = "EquipSkillPopup";
    public const int SlotCount = 9;
    public const int AlwaysOpenSlots = 4;
    private const float ToastSeconds = 0.5f;

    public sealed class ItemWiget(Transform slot)
    {
        public readonly Image? iconImg = ChildPath.Get<Image>(slot, "IconImg");
        public readonly GameObject? removeIcon = ChildPath.Object(slot, "RemoveFrame");
        public readonly GameObject? lockImg = ChildPath.Object(slot, "Locked");
        public readonly TextLabel? levelLimit = ChildPath.Get<TextLabel>(slot, "Locked/LevelLimit");
        public readonly Button? actionBtn = slot.GameObject.GetComponent<Button>();
    }

    public static string SlotPath(int slot) => $"Panel/Slots/Slot_{slot}";

    public static readonly ScreenDefinition<EquipSkillPopup> Definition = new(Key, CanvasLayer.Popup, root =>
    {
        root.Image(root.Theme.Cover);
        // tall enough that the close button stays clear of the last row of slots
        UiNode panel = root.Child("Panel").Size(900, 1060);
        KitWidgets.Panel(panel);
        panel.Child("Text_Title").Anchor(AnchorPreset.TopCenter).Size(800, 90).At(0, -30).Label("", root.Theme.TitleSize);
        UiNode slots = panel.Child("Slots").Anchor(AnchorPreset.TopCenter).Size(720, 720).At(0, -140)
            .Grid(new System.Numerics.Vector2(220, 220), new System.Numerics.Vector2(30, 30), columns: 3);
        for (int s = 1; s <= SlotCount; s++)
        {
            Engine.Assets.Sprite? frame = UiKit.KitSprite(KitWidgets.SkillSlotFrame);
            UiNode slot = slots.Child($"Slot_{s}").Button(null, sprite: frame, color: frame is null ? new Color32(0, 0, 0, 120) : null);
            if (frame is not null) slot.Get<Image>().Type = ImageType.Sliced;
            GrowthRows.Picture(slot.Child("IconImg").Stretch(14, 14, 14, 14), null).Active(false);
            UiNode remove = slot.Child("RemoveFrame").Anchor(AnchorPreset.TopRight).Size(60, 60).At(-4, -4).Image(new Color32(200, 50, 50), raycastTarget: false).Active(false);
            remove.Child("Text").Stretch().Label("\u2716", 36);
            UiNode locked = slot.Child("Locked").Stretch().Image(new Color32(0, 0, 0, 190), raycastTarget: false).Active(false);
            locked.Child("LevelLimit").Stretch(6, 6, 6, 6).Label("", 36, root.Theme.TextGold);
        }
        KitWidgets.Button(panel, "Button_Exit", "grey", 320, 110, 0, 40);
    });

    private RowList<ItemWiget> itemList = null!;
    private TextLabel? title;
    private Button? btnExit;
    private int selectedSkillId;

    public int SelectedSkillId => selectedSkillId;

    protected override void Created()
    {
        itemList = RowList<ItemWiget>.Fixed("objList", Enumerable.Range(1, SlotCount).Select(s => ChildPath.Object(Transform, SlotPath(s))), slot => new ItemWiget(slot));
        title = ChildPath.Get<TextLabel>(Transform, "Panel/Text_Title");
        btnExit = ChildPath.Get<Button>(Transform, "Panel/Button_Exit");
        Player.SkillSlotChangedEvent += updateList;
        Player.SpecialReleaseEvent += newSlotOpen;
        btnExit?.OnClick.AddListener(() =>
        {
            Hide(false);
            UiKit.PlaySound(UiKit.PopupCloseSound);
        });
        for (int i = 0; i < itemList.Count; i++)
        {
            int index = i;
            itemList[i].actionBtn?.OnClick.AddListener(() => changeSkill(index));
        }
    }

    protected override void RefreshTexts()
    {
        GrowthRows.Set(title, UiKit.Text("TEXT_EQUIP_SKILL"));
        if (btnExit is not null) GrowthRows.Set(UiKit.ChildText(btnExit), UiKit.Text("TEXT_CANCEL"));
    }

    /// <summary>Remembers the skill to place and redraws the slots.</summary>
    public void Show(int skillId)
    {
        selectedSkillId = skillId;
        updateList();
    }

    public void newSlotOpen(string text, NotificationType type) => updateList();

    /// <summary>Redraws the slots of the active deck: its icons, and the locks of the slots the hero's level has not opened.</summary>
    public void updateList()
    {
        if (Player.Instance is not { } player || activeDeck(player) is not { } deck) return;
        CommonData tables = player.Services.Tables();
        for (int i = 0; i < itemList.Count; i++)
        {
            ItemWiget slot = itemList[i];
            GrowthRows.Show(slot.lockImg, false);
            GrowthRows.Set(slot.levelLimit, string.Empty);
            int limit = i >= AlwaysOpenSlots ? OpenLevel(tables, i + 1) : 0;
            if (player.UserProperty.Level < limit)
            {
                GrowthRows.Show(slot.lockImg, true);
                GrowthRows.Set(slot.levelLimit, UiKit.Level(limit));
            }
            int skillId = i < deck.SkillIdList.Length ? deck.SkillIdList[i] : 0;
            if (skillId != 0 && slot.iconImg is not null && tables.GetSkillData(CreatureType.DUALIST, skillId) is { } skill)
                slot.iconImg.Sprite = UiKit.Sprite(UISkillSkill.IconAtlas, skill.IconImg);
            GrowthRows.Show(slot.iconImg?.GameObject, skillId != 0);
            GrowthRows.Show(slot.removeIcon, skillId != 0);
        }
    }

    /// <summary>
    /// A tap on slot <paramref name="index"/> (from 0): a locked slot ignores it; an empty one takes the chosen
    /// skill, with a toast, and closes the popup; an occupied one is emptied.
    /// </summary>
    public void changeSkill(int index)
    {
        if (Player.Instance is not { } player || activeDeck(player) is not { } deck) return;
        if (index >= AlwaysOpenSlots && player.UserProperty.Level < OpenLevel(player.Services.Tables(), index + 1)) return;
        int current = index < deck.SkillIdList.Length ? deck.SkillIdList[index] : 0;
        if (current < 1)
        {
            player.ChangeSkillSlot(selectedSkillId, index);
            Popup.Notification(UiKit.Text("TEXT_NOTIFICATION_EQUIP_SKILL"), ToastSeconds, false);
            Hide(false);
            return;
        }
        player.ChangeSkillSlot(0, index);
    }

    /// <summary>The hero level that opens slot <paramref name="slotNo"/> (from 1), by its rule.</summary>
    public static int OpenLevel(CommonData tables, int slotNo) =>
        (int)tables.GetRuleServer(string.Format(CultureInfo.InvariantCulture, "SKILL_SLOT_{0}_OPEN_LEVEL_LIMIT", slotNo));

    private static ActionSkillDeckProperty? activeDeck(Player player) => player.propStorage.GetActionSkillDeck(player.UserProperty.ActionSkillDeckIndex);
}
