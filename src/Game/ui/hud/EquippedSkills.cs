using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Battle;
using Game.Frame;
using Game.PlayerModel;
using Game.Records;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;
using BattleObject = Game.Battle.Battle;

namespace Game.UI.Hud;

/// <summary>
/// The row of nine skill buttons of the battle screen: the active deck's icons, the slots still locked by hero
/// level, the running marker and the cooldown fill and seconds read from the hero unit every frame. A tap on a
/// ready slot makes the hero use that skill at once; the two auto buttons switch automatic skill use, stored in
/// the client settings record.
/// </summary>
public sealed class EquippedSkills : Behaviour
{
    public const int SlotCount = 9;
    public const int AlwaysOpenSlots = 4;
    public const string IconAtlas = "UI_SkillIcon";

    /// <summary>The nine slot objects, in slot order.</summary>
    public GameObject[] objList = [];

    [NonSerialized] private ItemWiget[] itemList = [];

    /// <summary>Shown while automatic use is on; a tap switches it off.</summary>
    public Button? autoSkillOn;

    /// <summary>Shown while automatic use is off; a tap switches it on.</summary>
    public Button? autoSkillOff;

    /// <summary>The player's hero unit; while unset, the battle's first hero.</summary>
    public BattleUnit? character;

    public IReadOnlyList<ItemWiget> Slots => itemList;

    /// <summary>One slot's widgets, found once by child path.</summary>
    public sealed class ItemWiget(GameObject slot)
    {
        public readonly Image? iconImg = ChildPath.Get<Image>(slot.Transform, "IconImg");
        public readonly Image? mask = ChildPath.Get<Image>(slot.Transform, "Mask");
        public readonly TextLabel? remainedTime = ChildPath.Get<TextLabel>(slot.Transform, "Mask/Cooltime");
        public readonly Image? lockImg = ChildPath.Get<Image>(slot.Transform, "Mask/Lock");
        public readonly TextLabel? levelLimit = ChildPath.Get<TextLabel>(slot.Transform, "Mask/LevelLimit");
        public readonly GameObject? activation = ChildPath.Object(slot.Transform, "Activation");
        public readonly Button? actionBtn = slot.GetComponent<Button>();
    }

    protected override void Awake()
    {
        Player.SkillDeckChangedEvent += updateList;
        Player.SkillSlotChangedEvent += updateList;
        Player.SpecialReleaseEvent += newSlotOpen;
        BattleObject.BattleChangedEvent += battleChanged;
        itemList = [.. objList.Select(o => new ItemWiget(o))];
        for (int i = 0; i < itemList.Length; i++)
        {
            int index = i;
            itemList[i].actionBtn?.OnClick.AddListener(() => useSkill(index));
        }
        autoSkillOn?.OnClick.AddListener(() => tapAuto(false));
        autoSkillOff?.OnClick.AddListener(() => tapAuto(true));
        changeAutoMode(StoredSettings.Record.AutoSkill);
        updateList();
    }

    /// <summary>
    /// Stores the choice in the settings record, saves it at once when it changed (the bar's building shows the
    /// stored choice without writing the file again) and shows the button that switches it back.
    /// </summary>
    public void changeAutoMode(bool autoMode)
    {
        if (StoredSettings.Record.AutoSkill != autoMode)
        {
            StoredSettings.Record.AutoSkill = autoMode;
            ClientStoredDataOwner.Current?.SaveClientStoredData();
        }
        autoSkillOn?.GameObject.SetActive(autoMode);
        autoSkillOff?.GameObject.SetActive(!autoMode);
    }

    /// <summary>Redraws the nine slots from the active deck: icons, and the locks of the slots the hero's level has not opened.</summary>
    public void updateList()
    {
        if (activeDeck() is not { } deck)
            return;
        int level = RecordLinks.Player?.propStorage?.UserProp?.Level ?? 0;
        CommonData? tables = FrameLookups.Tables();
        for (int i = 0; i < itemList.Length; i++)
        {
            ItemWiget slot = itemList[i];
            slot.lockImg?.GameObject.SetActive(false);
            setText(slot.levelLimit, string.Empty);
            int openLevel = openingLevel(tables, i + 1);
            if (level < openLevel)
            {
                slot.lockImg?.GameObject.SetActive(true);
                setText(slot.levelLimit, UiKit.Level(openLevel));
            }
            int skillId = i < deck.SkillIdList.Length ? deck.SkillIdList[i] : 0;
            if (skillId != 0)
            {
                SkillData? row = tables?.GetSkillData(CreatureType.DUALIST, skillId);
                if (slot.iconImg is not null)
                {
                    slot.iconImg.Sprite = row is null ? null : UiKit.Sprite(IconAtlas, row.IconImg);
                    slot.iconImg.GameObject.SetActive(row is not null);
                }
                continue;
            }
            slot.iconImg?.GameObject.SetActive(false);
            if (slot.mask is not null)
                slot.mask.FillAmount = 0;
            setText(slot.remainedTime, string.Empty);
            slot.activation?.SetActive(false);
        }
    }

    /// <summary>A tap on slot <paramref name="index"/> (from 0): the hero uses the slot's skill unless the slot is empty, running or cooling down.</summary>
    public void useSkill(int index)
    {
        if (activeDeck() is not { } deck || (uint)index >= (uint)itemList.Length || index >= deck.SkillIdList.Length)
            return;
        int skillId = deck.SkillIdList[index];
        ItemWiget slot = itemList[index];
        if (skillId == 0 || slot.activation is { ActiveSelf: true } || slot.mask is { FillAmount: > 0 })
            return;
        if (hero() is { } unit)
            unit.UseSkill(skillId);
    }

    public void newSlotOpen(string text, NotificationType type) => updateList();

    public void battleChanged(BattleContentsType type) => updateList();

    protected override void Update()
    {
        if (hero() is not { } unit || activeDeck() is not { } deck)
            return;
        for (int i = 0; i < itemList.Length && i < deck.SkillIdList.Length; i++)
        {
            if (deck.SkillIdList[i] == 0 || unit.GetSkillInfo(deck.SkillIdList[i]) is not { } skill)
                continue;
            showCooldown(itemList[i], skill.skillData, skill.passedTime);
        }
    }

    /// <summary>The running marker while the skill lasts; then the share of the cooldown left as the mask's fill and its whole seconds (none in the last second).</summary>
    public static void showCooldown(ItemWiget slot, SkillData row, float passedTime)
    {
        if (passedTime < row.Duration)
        {
            slot.activation?.SetActive(true);
            if (slot.mask is not null)
                slot.mask.FillAmount = 0;
            setText(slot.remainedTime, string.Empty);
            return;
        }
        slot.activation?.SetActive(false);
        float remaining = row.Cooltime - (passedTime - row.Duration);
        if (slot.mask is not null)
            slot.mask.FillAmount = remaining > 0 ? remaining / row.Cooltime : 0;
        int seconds = (int)MathF.Max(remaining, 0);
        setText(slot.remainedTime, seconds == 0 ? string.Empty : string.Format(CultureInfo.InvariantCulture, "{0:D0}s", seconds));
    }

    private void tapAuto(bool autoMode)
    {
        changeAutoMode(autoMode);
        UiKit.PlayButtonSound();
    }

    private BattleUnit? hero()
    {
        BattleUnit? unit = character is not null && character ? character : BattleObject.Instance?.GetCharacter()?.Unit;
        return unit is not null && unit ? unit : null;
    }

    private static ActionSkillDeckProperty? activeDeck() =>
        RecordLinks.Player?.propStorage is { UserProp: { } user } storage ? storage.GetActionSkillDeck(user.ActionSkillDeckIndex) : null;

    private static int openingLevel(CommonData? tables, int slotNo)
    {
        if (slotNo <= AlwaysOpenSlots || tables is null)
            return 0;
        string rule = string.Format(CultureInfo.InvariantCulture, "SKILL_SLOT_{0}_OPEN_LEVEL_LIMIT", slotNo);
        return tables.ruleServer is not null && tables.ruleServer.TryGetValue(rule, out double value) ? (int)value : 0;
    }

    private static void setText(TextLabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
