/*
 * Keeps one skill id as its state and redraws the popup from the tables and the player's records
 * for that id. Show sets the id and writes what depends on the skill alone, then updateUi writes
 * what depends on the record, handing the enhancement and plate sections to their own methods and
 * finishing with the equip buttons. The buttons call the player model and do not redraw; the skill
 * and slot events subscribed in Created bring the refresh. The arrows look for the nearest held
 * skill and go back through Show.
 */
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
/// One hero skill in detail: icon, grade, level and stars, its description at the current level, cooldown, the
/// amulets and level cap of its enhancement (a hold-to-repeat button), the treasure plates its next
/// transcendence takes, equip or unequip, and arrows to the previous or next skill the player holds.
/// </summary>
public sealed class SkillDetailPopup : PopupScreen
{
    public const string Key = "SkillDetailPopup";
    public const string AmuletAlias = "ITEM_AMULET";
    public const string PlateAtlas = "UI_TreasurePlate";
    public const int PlateWidgets = 3;
    public const int FirstSkill = 1;
    public const int LastSkill = 35;
    /// <summary>
    /// Highest transcendence level from which another step is offered. At 9 the button and plates
    /// still show, for step 10; at 10 they are hidden.
    /// </summary>
    private const int LastTranscendence = 9;
    private const float ToastSeconds = 0.5f;

    public sealed class TranscendenceWidget(Transform plate)
    {
        public readonly GameObject obj = plate.GameObject;
        public readonly Image? picecIcon = ChildPath.Get<Image>(plate, "Icon");
        public readonly TextLabel? currentCountText = ChildPath.Get<TextLabel>(plate, "Count");
    }

    public static readonly ScreenDefinition<SkillDetailPopup> Definition = new(Key, CanvasLayer.Popup, SkillDetailPopupTemplate.Layout);

    private Image? skillIcon;
    private TextLabel? gradeText;
    private TextLabel? levelText;
    private GameObject?[] stars = [];
    private TextLabel? titleText;
    private TextLabel? descText;
    private TextLabel? cooltimeText;
    private Image? enhancementItemIcon;
    private TextLabel? enhancementItemCurrentCountText;
    private TextLabel? enhancementItemRequiredText;
    private TextLabel? enhancementLevelText;
    /// <summary>
    /// The plate objects by position, nulls included, used only to show or hide the whole set;
    /// transcendenceList below holds widgets for those that exist.
    /// </summary>
    private GameObject?[] transcendenceObjList = [];
    private TranscendenceWidget[] transcendenceList = [];
    private TextLabel? transcendenceItemRequiredText;
    private Button? leftArrowBtn;
    private Button? rightArrowBtn;
    private UIButton? enhancementBtn;
    private Button? transcendenceBtn;
    private Button? equipBtn;
    private TextLabel? equipBtnText;
    private Button? unequipBtn;
    private TextLabel? unequipBtnText;
    private Button? exitBtn;
    private EquipSkillPopup? equipSkillPopup;
    /// <summary>
    /// Starts at a valid id so that FirstFrame has a skill to show. If Show ran earlier with
    /// another id, FirstFrame repeats that one instead of going back to the first.
    /// </summary>
    private int skillId = 1;
    /// <summary>
    /// Set while moveSkill is working, so a nested call made during the step returns without moving
    /// a second time.
    /// </summary>
    private bool moveAction;

    public int SkillId => skillId;

    /// <summary>The slot popup, once equipping has made it.</summary>
    public EquipSkillPopup? SlotPopup => equipSkillPopup;

    /// <summary>The enhancement and transcendence effects played so far.</summary>
    public int EffectsPlayed { get; private set; }

    protected override void Created()
    {
        skillIcon = ChildPath.Get<Image>(Transform, "Panel/ItemIcon");
        gradeText = ChildPath.Get<TextLabel>(Transform, "Panel/Grade");
        levelText = ChildPath.Get<TextLabel>(Transform, "Panel/Level");
        stars = [.. Enumerable.Range(1, UISkillSkill.StarCount).Select(k => ChildPath.Object(Transform, $"Panel/StarFrame/Star_{k}"))];
        titleText = ChildPath.Get<TextLabel>(Transform, "Panel/Text_Title");
        descText = ChildPath.Get<TextLabel>(Transform, "Panel/Text_Desc");
        cooltimeText = ChildPath.Get<TextLabel>(Transform, "Panel/Text_Cooltime");
        enhancementItemIcon = ChildPath.Get<Image>(Transform, "Panel/Enhancement/Icon");
        enhancementItemCurrentCountText = ChildPath.Get<TextLabel>(Transform, "Panel/Enhancement/Text_Count");
        enhancementItemRequiredText = ChildPath.Get<TextLabel>(Transform, "Panel/Enhancement/Text_Required");
        enhancementLevelText = ChildPath.Get<TextLabel>(Transform, "Panel/Enhancement/Text_Level");
        transcendenceObjList = [.. Enumerable.Range(1, PlateWidgets).Select(i => ChildPath.Object(Transform, $"Panel/Transcendence/Plate_{i}"))];
        // OfType drops plates that were not found, so this list can be shorter than PlateWidgets;
        // code that walks it must test its Length and not the constant.
        transcendenceList = [.. transcendenceObjList.OfType<GameObject>().Select(o => new TranscendenceWidget(o.Transform))];
        transcendenceItemRequiredText = ChildPath.Get<TextLabel>(Transform, "Panel/Transcendence/Text_Required");
        leftArrowBtn = ChildPath.Get<Button>(Transform, "Panel/Button_Left");
        rightArrowBtn = ChildPath.Get<Button>(Transform, "Panel/Button_Right");
        enhancementBtn = ChildPath.Get<UIButton>(Transform, "Panel/Button_Enhancement");
        transcendenceBtn = ChildPath.Get<Button>(Transform, "Panel/Button_Transcendence");
        equipBtn = ChildPath.Get<Button>(Transform, "Panel/Button_Equip");
        equipBtnText = ChildPath.Get<TextLabel>(Transform, "Panel/Button_Equip/Text");
        unequipBtn = ChildPath.Get<Button>(Transform, "Panel/Button_Unequip");
        unequipBtnText = ChildPath.Get<TextLabel>(Transform, "Panel/Button_Unequip/Text");
        exitBtn = ChildPath.Get<Button>(Transform, "Panel/Button_Exit");

        // These two events are what redraw the popup after an enhancement, a transcendence or a
        // slot change, since the button handlers below only call the player model. The first
        // passes the changed ids and is filtered by updateSkillItem; the second touches only the
        // equip buttons.
        Player.SkillChangedEvent += updateSkillItem;
        Player.SkillSlotChangedEvent += updateEquipState;
        leftArrowBtn?.OnClick.AddListener(() =>
        {
            UiKit.PlayButtonSound();
            moveSkill(false);
        });
        rightArrowBtn?.OnClick.AddListener(() =>
        {
            UiKit.PlayButtonSound();
            moveSkill(true);
        });
        // This button gets its action through SetAction, not a click listener, because Enhance
        // needs the step count that the button passes.
        enhancementBtn?.SetAction(Enhance, false);
        transcendenceBtn?.OnClick.AddListener(() =>
        {
            UiKit.PlayButtonSound();
            Transcend();
        });
        // Both buttons share one handler. Only one of them shows at a time, and EquipOrUnequip
        // decides by the player's current state, not by which button was pressed.
        foreach (Button? button in new[] { equipBtn, unequipBtn })
            button?.OnClick.AddListener(() =>
            {
                UiKit.PlayButtonSound();
                EquipOrUnequip();
            });
        exitBtn?.OnClick.AddListener(() =>
        {
            UiKit.PlaySound(UiKit.PopupCloseSound);
            Hide(false);
        });
    }

    // Opened without a skill (the popup alone), it shows the first.
    protected override void FirstFrame() => Show(skillId);

    protected override void RefreshTexts()
    {
        GrowthRows.Set(equipBtnText, UiKit.Text("TEXT_EQUIP"));
        GrowthRows.Set(unequipBtnText, UiKit.Text("TEXT_UNEQUIP"));
        if (enhancementBtn is not null) GrowthRows.Set(UiKit.ChildText(enhancementBtn), UiKit.Text("TEXT_SKILL_ENHANCE"));
        if (transcendenceBtn is not null) GrowthRows.Set(UiKit.ChildText(transcendenceBtn), UiKit.Text("TEXT_SKILL_TRANSCEND"));
        if (exitBtn is not null) GrowthRows.Set(UiKit.ChildText(exitBtn), UiKit.Text("TEXT_OK"));
        // The fixed captions are written regardless, but the skill part is redrawn only while the
        // popup is active; updateUi may call Hide, and a hidden popup is redrawn by Show in any
        // case.
        if (GameObject.ActiveSelf) updateUi();
    }

    /// <summary>Shows skill <paramref name="id"/>; an id outside the hero's skills, or one the tables lack, hides the popup.</summary>
    public void Show(int id)
    {
        // The id is stored before it is checked, so after a rejected id SkillId returns that id
        // while the popup is hidden. The checks in updateUi rely on this: they test the range
        // again instead of assuming a good id.
        skillId = id;
        // With no player the lookup gives null and is handled like an unknown skill. The range
        // test comes first, so the tables are not asked for an id outside 1 to 35.
        if (id is < FirstSkill or > LastSkill || Player.Instance?.Services.Tables().GetSkillData(CreatureType.DUALIST, id) is not { } skill)
        {
            Hide(false);
            return;
        }
        if (skillIcon is not null) skillIcon.Sprite = UiKit.Sprite(UISkillSkill.IconAtlas, skill.IconImg);
        // Icon and grade depend only on the skill's table row, so they are written here on a
        // change of skill and left alone by updateUi, which also runs on each record change.
        if (gradeText is not null && DataGame.Instance is { } game)
        {
            gradeText.Text = game.GetItemGradeChar(skill.Grade);
            gradeText.Color = game.GetGradeColor(skill.Grade);
        }
        updateUi();
    }

    /// <summary>Refreshes when the changed skills include the one shown.</summary>
    public void updateSkillItem(List<int> collectionIdList)
    {
        if (collectionIdList.Contains(skillId)) updateUi();
    }

    /// <summary>Equip and unequip take presses only for a skill the player holds; the one that applies shows.</summary>
    public void updateEquipState()
    {
        // Holding a record decides whether the buttons take a press; being equipped decides which
        // one is visible. A skill not held and not equipped therefore shows a greyed equip button.
        if (Player.Instance is not { } player) return;
        bool held = player.propStorage.GetSkill(skillId) is not null;
        bool equipped = player.IsEquippedSkill(skillId);
        if (equipBtn is not null) equipBtn.Interactable = held;
        if (unequipBtn is not null) unequipBtn.Interactable = held;
        GrowthRows.Show(unequipBtn?.GameObject, equipped);
        GrowthRows.Show(equipBtn?.GameObject, !equipped);
    }

    /// <summary>Enhances by the count the held button passes; a paid step plays the enchant effect on the icon.</summary>
    public void Enhance(int count)
    {
        // Comparing with true also covers a missing player, where the result is null: no effect
        // plays. The count is handed on unchanged, so whether the step can be paid is decided by
        // the player model.
        if (Player.Instance?.EnhanceSkill(skillId, count) == true) playEffect("UIEffect/MagicEnchantBlue", 1.5f, 1.5f);
    }

    public void Transcend()
    {
        if (Player.Instance?.TranscendSkill(skillId) == true) playEffect("UIEffect/MagicPillarBlastYellow", 2.1f, 1f);
    }

    /// <summary>An equipped skill leaves its slot with a toast; any other opens the slot choice for it.</summary>
    public void EquipOrUnequip()
    {
        if (Player.Instance is not { } player) return;
        if (player.IsEquippedSkill(skillId))
        {
            player.UpequipSkill(skillId);
            Popup.Notification(UiKit.Text("TEXT_NOTIFICATION_UNEQUIP_SKILL"), ToastSeconds, false);
            return;
        }
        // The slot popup is opened once and reused. The second test uses the object's own truth
        // check, so a reference that is not null can still count as gone and lead to a fresh one
        // being opened.
        if (equipSkillPopup is null || !equipSkillPopup)
        {
            GameObject popup = ScreenRegistry.Open(EquipSkillPopup.Key);
            popup.SetActive(false);
            equipSkillPopup = popup.GetComponent<EquipSkillPopup>();
        }
        // The popup is made active before it receives the skill, for a new one just set inactive
        // above as well as for one that was hidden after earlier use.
        equipSkillPopup!.GameObject.SetActive(true);
        equipSkillPopup.Show(skillId);
    }

    /// <summary>
    /// Steps to the next (or previous) skill the player holds a record of; the last skill has no next, and no
    /// held skill past either end changes anything.
    /// </summary>
    public void moveSkill(bool next)
    {
        if (moveAction) return;
        moveAction = true;
        // The pattern lets only a positive id through, so the 0 that neighbour returns for "none"
        // leaves the current skill on screen.
        if (neighbour(next) is > 0 and int id) Show(id);
        moveAction = false;
    }

    // The nearest held skill before or after the one shown, 0 when there is none that way.
    private int neighbour(bool next)
    {
        if (Player.Instance is not { } player) return 0;
        // The highest id tried is the row count less one, and with no rows it is -1, which ends
        // the search at once. With 36 rows the last id is 35.
        int last = (player.Services.Tables().GetSkillDatas(CreatureType.DUALIST)?.Count ?? 0) - 1;
        if (next && skillId >= last) return 0;
        // Walks one id at a time and stops at the first record, so gaps are skipped. From skill 5,
        // holding 2 and 9, going forward tries 6, 7, 8 and returns 9; going back tries 4, 3 and
        // returns 2. Id 0 is outside the walk, which frees it to mean "none".
        for (int id = skillId + (next ? 1 : -1); id > 0 && id <= last; id += next ? 1 : -1)
            if (player.propStorage.GetSkill(id) is not null) return id;
        return 0;
    }

    private void updateUi()
    {
        if (skillId is < FirstSkill or > LastSkill)
        {
            Hide(false);
            return;
        }
        if (Player.Instance is not { } player || player.Services.Tables().GetSkillData(CreatureType.DUALIST, skillId) is not { } skill) return;
        CommonData tables = player.Services.Tables();
        SkillProperty? record = player.propStorage.GetSkill(skillId);
        int level = record?.Level ?? 0;
        // A skill without a record is displayed as level 0 at transcendence 1, so it has one star
        // and its plate section describes transcendence 2.
        int transcendence = record?.TranscendenceLevel ?? 1;

        GrowthRows.Set(levelText, UiKit.Level(level));
        for (int k = 0; k < stars.Length; k++) GrowthRows.Show(stars[k], k < transcendence);
        GrowthRows.Set(titleText, string.Format(CultureInfo.InvariantCulture, "<color=#FFFF00>[{0}]</color> {1} {2}",
            UiKit.TextValue("TEXT_TRANSCENDENCE_LEVEL_INFO", transcendence), UiKit.Text(skill.NameAlias), UiKit.Level(level)));
        // The figure in the description grows linearly with level: a base of 100 and 20 per level
        // gives 200 at level 5, and at level 0 just the base.
        GrowthRows.Set(descText, UiKit.TextValue(skill.DescAlias, (skill.BaseValue + skill.LevelUpValue * level).ToMoneyString()));
        GrowthRows.Set(cooltimeText, UiKit.TextValue("TEXT_COOLTIME_INFO", skill.Cooltime));
        // An arrow with no held skill its way takes no press, so it does not look as if it should do something.
        if (leftArrowBtn is not null) leftArrowBtn.Interactable = neighbour(false) > 0;
        if (rightArrowBtn is not null) rightArrowBtn.Interactable = neighbour(true) > 0;
        // Transcending needs the skill held; without its record the press would do nothing.
        if (transcendenceBtn is not null) transcendenceBtn.Interactable = record is not null;
        writeEnhancement(skill, level, transcendence, player, tables);
        // A false result ends the refresh before the equip buttons, so this call has to stay ahead
        // of updateEquipState.
        if (!writeTranscendence(transcendence, player, tables)) return;
        updateEquipState();
    }

    private void writeEnhancement(SkillData skill, int level, int transcendence, Player player, CommonData tables)
    {
        // The level cap belongs to the current transcendence, so transcending is what raises it. A
        // missing row gives a cap of 0, which no level is below, and the button stays disabled.
        int cap = tables.GetSkillTranscendenceData(skillId, transcendence)?.MaxEnhancementLevel ?? 0;
        // The price of the next single step, worked out from the current level: a base of 10 and 5
        // per level costs 10 at level 0 and 25 at level 3. The cast comes before the
        // multiplication so that the product is computed as a long and cannot overflow an int.
        long cost = skill.BaseCost + (long)skill.LevelUpCost * level;
        GroceryData? amulet = tables.GetGroceryData(AmuletAlias);
        long held = player.GetItemCount(amulet?.Id ?? 0);
        // A skill still locked is not enhanced: the first step would take amulets and buy only a level-0 record.
        bool locked = tables.GetTreasurePlateCollectionData(skillId) is { } collection && UISkillSkill.IsLocked(collection, player.propStorage);
        // Three conditions must hold together: not locked, below the cap, and enough amulets for
        // one step. At level 20 of a cap of 20 the button is off however many amulets are held.
        if (enhancementBtn?.GetComponent<Button>() is { } button) button.Interactable = !locked && level < cap && held >= cost;
        GrowthRows.Set(enhancementItemCurrentCountText, "x" + held.ToMoneyString());
        GrowthRows.Set(enhancementItemRequiredText, string.Format(CultureInfo.InvariantCulture, "{0} x{1}", amulet is null ? string.Empty : UiKit.Text(amulet.NameAlias), cost.ToMoneyString()));
        if (enhancementItemIcon is not null && amulet is not null) enhancementItemIcon.Sprite = DataGame.Instance?.GetItemIconSprite(ItemType.GROCERY, amulet.Id);
        GrowthRows.Set(enhancementLevelText, UiKit.Level(level) + " / " + cap.ToString(CultureInfo.InvariantCulture));
    }

    // The plates of the next transcendence; false when the skill has no plate collection, which leaves the equip
    // buttons as they were.
    private bool writeTranscendence(int transcendence, Player player, CommonData tables)
    {
        bool open = transcendence <= LastTranscendence;
        GrowthRows.Show(transcendenceBtn?.GameObject, open);
        GrowthRows.Show(transcendenceItemRequiredText?.GameObject, open);
        foreach (GameObject? plate in transcendenceObjList) GrowthRows.Show(plate, open);
        // With no row for the following level there is nothing to write, yet the result is true,
        // because the caller should still refresh the equip buttons. Visibility was already set
        // above, so a skill past the last step returns here with its plates hidden.
        if (tables.GetSkillTranscendenceData(skillId, transcendence + 1) is not { } next) return true;
        if (tables.GetTreasurePlateCollectionData(skillId) is not { } collection) return false;

        GrowthRows.Set(transcendenceItemRequiredText, string.Format(CultureInfo.InvariantCulture, "{0} {1}",
            UiKit.Text(collection.NameAlias), UiKit.TextValue("TEXT_SKILL_TRANSCENDENCE_REQUIRED_ITEM", next.TreasurePlateCount)));
        // Counts filled widgets, not list positions, and moves on only when a plate has been
        // written completely. For the ids 0, 7, 8 the 0 hides widget 0, then 7 shows and fills
        // that same widget, and 8 goes to widget 1.
        int widget = 0;
        foreach (int plateId in next.TreasurePlateIdList)
        {
            // Ids beyond the available widgets are not shown.
            if (widget >= transcendenceList.Length) break;
            TranscendenceWidget plate = transcendenceList[widget];
            if (plateId == 0)
            {
                GrowthRows.Show(plate.obj, false);
                continue;
            }
            GrowthRows.Show(plate.obj, true);
            // A plate without a record counts as 0 held. The same required count applies to each
            // plate of the step, and a holding below it is written in red: with 10 needed, 9 is
            // red and 10 is white.
            long held = player.propStorage.GetTreasurePlate(plateId)?.Count ?? 0;
            if (plate.currentCountText is not null)
            {
                plate.currentCountText.Text = "x" + held.ToMoneyString();
                plate.currentCountText.Color = held < next.TreasurePlateCount ? new Color32(255, 0, 0) : Color32.White;
            }
            // A plate the tables do not know leaves the counter where it is, so the next id in the
            // list writes over this widget.
            if (tables.GetTreasurePlateDatas().GetValueOrDefault(plateId) is not { } row) continue;
            if (plate.picecIcon is not null) plate.picecIcon.Sprite = UiKit.Sprite(PlateAtlas, row.IconImg);
            widget++;
        }
        return true;
    }

    /// <summary>
    /// Called only after the player model has accepted a step. The counter goes up before the icon
    /// is looked at, so it counts accepted steps even when there is no icon or DataGame to play the
    /// effect on.
    /// </summary>
    private void playEffect(string effect, float seconds, float scale)
    {
        EffectsPlayed++;
        if (skillIcon is not null) DataGame.Instance?.CreateEffectFromObjectPool(skillIcon.GameObject, effect, seconds, System.Numerics.Vector3.Zero, scale);
    }
}
