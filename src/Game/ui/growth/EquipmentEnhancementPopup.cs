/*
 * Builds and runs the popup for one piece of gear. The Definition lays out the node tree, Created
 * finds its parts again by path, and Show picks the piece and builds its two icons. After that
 * updateUi redraws everything that depends on the step from the player's record and the tables. It
 * runs after Show, after a burst of tries, on a text refresh and on the player's enhancement
 * event. The tries themselves go through the player model, so this class holds only the piece id,
 * the last drawn stone count and a success counter.
 */
using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Growth;

/// <summary>
/// The popup that raises one piece's enhancement step: the piece and its copies, the worn and owned effects now
/// and after the next step, the chance, the grinding stones a try costs and those held. Its action button runs
/// one try per press and more while held; each success plays the pillar effect on the piece with a toast.
/// </summary>
public sealed class EquipmentEnhancementPopup : PopupScreen
{
    public const string Key = "EquipmentEnhancementPopup";
    public const string ActionAlias = "TEXT_ENHANCEMENT";
    public const string SuccessAlias = "TEXT_ENHANCEMENT_SUCCESS";
    public const string SuccessEffect = "UIEffect/MagicPillarBlastBlue";
    public const float SuccessEffectSeconds = 2.1f;
    public const float SuccessToastSeconds = 0.5f;
    private const string GrindingStoneAlias = "ITEM_GRINDING_STONE";
    private static readonly Color32 Red = new(255, 0, 0);

    /// <summary>
    /// The node names given here are the paths that Created looks up, so a renamed or moved node
    /// must be changed in both places. Labels start empty because RefreshTexts, Show and updateUi
    /// fill them later.
    /// </summary>
    public static readonly ScreenDefinition<EquipmentEnhancementPopup> Definition = new(Key, CanvasLayer.Popup, root =>
    {
        root.Image(root.Theme.Cover);
        UiNode panel = root.Child("Panel").Size(960, 1300);
        KitWidgets.Panel(panel);
        panel.Child("Text_Name").Anchor(AnchorPreset.TopCenter).Size(880, 80).At(0, -30).Label("", 40);
        // Only a mounting point: GearPieces.Frame puts the grade frame at this node's origin, so
        // its small size does not limit the icon. MaterialIconPos serves the second icon in the
        // same way.
        panel.Child("IconPos").Anchor(AnchorPreset.TopCenter).Size(10, 10).At(0, -310);
        panel.Child("Text_AbilityType").Anchor(AnchorPreset.TopCenter).Size(880, 60).At(0, -520).Label("", 32, root.Theme.TextGold);
        Heading(panel, "Text_EquipEffect", -600);
        panel.Child("Text_EquipValue").Anchor(AnchorPreset.TopCenter).Size(880, 60).At(0, -660).Label("", 34);
        Heading(panel, "Text_HoldingEffect", -730);
        panel.Child("Text_HoldingValue").Anchor(AnchorPreset.TopCenter).Size(880, 60).At(0, -790).Label("", 34);
        panel.Child("Text_Prob").Anchor(AnchorPreset.TopCenter).Size(880, 60).At(0, -870).Label("", 32);
        Heading(panel, "Text_CostTitle", -925);
        panel.Child("MaterialIconPos").Anchor(AnchorPreset.TopCenter).Size(10, 10).At(-220, -1050);
        UiNode cost = panel.Child("Cost").Anchor(AnchorPreset.TopCenter).Size(360, 70).At(100, -985);
        UiNode stone = cost.Child("Icon_GrindingStone").Anchor(AnchorPreset.MiddleLeft).Size(60, 60).At(0, 0);
        Stone(stone);
        cost.Child("Text_Cost").Stretch(70, 0, 0, 0).Label("", 34, horizontal: HorizontalTextAlignment.Left);
        UiNode held = panel.Child("Held").Anchor(AnchorPreset.TopCenter).Size(360, 60).At(100, -1060);
        Stone(held.Child("Icon").Anchor(AnchorPreset.MiddleLeft).Size(50, 50).At(5, 0));
        held.Child("Text_Count").Stretch(70, 0, 0, 0).Label("", 30, horizontal: HorizontalTextAlignment.Left);

        UiNode action = panel.Child("Button_Action").Anchor(AnchorPreset.BottomCenter).Size(360, 110).At(190, 30);
        action.Add<EventTrigger>();
        // Without the kit sprite the button falls back to a plain green fill; with it no colour is
        // passed.
        Engine.Assets.Sprite? green = UiKit.KitSprite("button_green_normal");
        action.Button(null, sprite: green, color: green is null ? new Color32(60, 160, 80) : null);
        action.Add<UIButton>();
        action.Child("Text").Stretch(8, 8, 4, 4).Label("", 34);
        KitWidgets.Button(panel, "Button_Exit", "grey", 360, 110, -190, 30);
    });

    private Button? btnAction;
    private UIButton? btnActionRepeat;
    private Button? btnExit;
    private GameObject? iconPos;
    private GameObject? equipmentIcon;
    private TextLabel? equipmentCount;
    private TextLabel? nameText;
    private TextLabel? abilityTypeText;
    private TextLabel? equipEffectText;
    private TextLabel? holdingEffectText;
    private TextLabel? enhancementCostText;
    private TextLabel? enhancementActionText;
    private TextLabel? exitText;
    private TextLabel? equipValue;
    private TextLabel? holdingValue;
    private TextLabel? enhancementProb;
    private TextLabel? enhancementCost;
    private GameObject? enhancementItemIcon;
    private GameObject? materialEquipmentIconPos;
    private GameObject? materialEquipmentIcon;
    private TextLabel? grindingStoneCount;
    private int equipmentId;
    /// <summary>
    /// The stone count last written to the label. It starts at -1 so that a first count of 0 still
    /// differs and gets drawn.
    /// </summary>
    private long prevItemCount = -1;

    public int EquipmentId => equipmentId;

    /// <summary>The piece's icon, where the success effect plays.</summary>
    public GameObject? EquipmentIcon => equipmentIcon;

    /// <summary>How many success effects this popup has started.</summary>
    public int SuccessEffects { get; private set; }

    /// <summary>
    /// Binds the fields to the nodes of the Definition. Button and UIButton sit on the same node:
    /// the first carries the interactable state that updateUi sets, the second calls enhancement
    /// with the number of tries to run.
    /// </summary>
    protected override void Created()
    {
        btnAction = ChildPath.Get<Button>(Transform, "Panel/Button_Action");
        btnActionRepeat = ChildPath.Get<UIButton>(Transform, "Panel/Button_Action");
        btnExit = ChildPath.Get<Button>(Transform, "Panel/Button_Exit");
        iconPos = ChildPath.Object(Transform, "Panel/IconPos");
        nameText = ChildPath.Get<TextLabel>(Transform, "Panel/Text_Name");
        abilityTypeText = ChildPath.Get<TextLabel>(Transform, "Panel/Text_AbilityType");
        equipEffectText = ChildPath.Get<TextLabel>(Transform, "Panel/Text_EquipEffect");
        holdingEffectText = ChildPath.Get<TextLabel>(Transform, "Panel/Text_HoldingEffect");
        enhancementCostText = ChildPath.Get<TextLabel>(Transform, "Panel/Text_CostTitle");
        enhancementActionText = ChildPath.Get<TextLabel>(Transform, "Panel/Button_Action/Text");
        exitText = ChildPath.Get<TextLabel>(Transform, "Panel/Button_Exit/Text");
        equipValue = ChildPath.Get<TextLabel>(Transform, "Panel/Text_EquipValue");
        holdingValue = ChildPath.Get<TextLabel>(Transform, "Panel/Text_HoldingValue");
        enhancementProb = ChildPath.Get<TextLabel>(Transform, "Panel/Text_Prob");
        enhancementCost = ChildPath.Get<TextLabel>(Transform, "Panel/Cost/Text_Cost");
        enhancementItemIcon = ChildPath.Object(Transform, "Panel/Cost/Icon_GrindingStone");
        materialEquipmentIconPos = ChildPath.Object(Transform, "Panel/MaterialIconPos");
        grindingStoneCount = ChildPath.Get<TextLabel>(Transform, "Panel/Held/Text_Count");

        Player.EquipmentEnhancementChangedEvent += updateUi;
        btnActionRepeat?.SetAction(enhancement, false);
        btnExit?.OnClick.AddListener(() =>
        {
            UiKit.PlaySound(UiKit.PopupCloseSound);
            Hide(false);
        });
    }

    protected override void FirstFrame()
    {
        // opened on its own, without a piece: it shows the first weapon
        if (equipmentId == 0)
        {
            int id = Player.EquipmentId(EquipmentType.WEAPON_R, ItemGrade.GRADE_1);
            Show(id, Player.Instance?.propStorage.GetEquipment(EquipmentType.WEAPON_R, id)?.Count ?? 0);
        }
    }

    protected override void RefreshTexts()
    {
        if (equipEffectText is not null) equipEffectText.Text = UiKit.Text("TEXT_EQUIPMENT_ENHANCEMENT_EQUIP_EFFECT");
        if (holdingEffectText is not null) holdingEffectText.Text = UiKit.Text("TEXT_EQUIPMENT_ENHANCEMENT_HOLDING_EFFECT");
        if (enhancementCostText is not null) enhancementCostText.Text = UiKit.Text("TEXT_ENHANCEMENT_COST");
        if (exitText is not null) exitText.Text = UiKit.Text("TEXT_ENHANCEMENT_CLOSE");
        // The action caption and the chance line are localised inside updateUi, so a text refresh
        // has to run it too. It is skipped while there is no piece to look up.
        if (equipmentId != 0) updateUi();
    }

    /// <summary>Shows the piece of data id <paramref name="id"/>, whose copies the caller counted as <paramref name="count"/>.</summary>
    public void Show(int id, int count)
    {
        // The id is stored before the tables are checked, so it is kept even when there is no
        // player and nothing can be drawn yet.
        equipmentId = id;
        if (tables() is not { } data) return;
        EquipmentData piece = data.GetEquipmentData(id);

        // The popup can be shown again for another piece, so the old frame is destroyed first;
        // otherwise frames would pile up under the slot.
        if (equipmentIcon) EngineObject.Destroy(equipmentIcon!);
        equipmentIcon = icon(piece, iconPos, 2);
        // The count label belongs to the new frame, not to the popup's own tree, so it must be
        // fetched again after each rebuild.
        equipmentCount = equipmentIcon is null ? null : ChildPath.Get<TextLabel>(equipmentIcon.Transform, "Count");
        if (equipmentCount is not null) equipmentCount.Text = "x" + count.ToMoneyString();

        if (materialEquipmentIcon) EngineObject.Destroy(materialEquipmentIcon!);
        materialEquipmentIcon = icon(piece, materialEquipmentIconPos, 1);
        if (materialEquipmentIcon is not null && ChildPath.Get<TextLabel>(materialEquipmentIcon.Transform, "Count") is { } one) one.Text = "x1";

        // Written here and not in updateUi because the ability type depends on the piece alone and
        // not on its step.
        if (abilityTypeText is not null)
            abilityTypeText.Text = UiKit.TextValue("TEXT_EQUIPMENT_ENHANCEMENT_ABILITY_TYPE", AbilityText.Name(piece.AbilityType));
        refreshStones();
        // This last call also rewrites the copies label from the player's own record, which
        // replaces the count passed in.
        updateUi();
    }

    /// <summary>Runs <paramref name="count"/> tries; only the last of them lets the gear list refresh.</summary>
    public void enhancement(int count)
    {
        if (Player.Instance is not { } player || tables() is not { } data) return;
        EquipmentData piece = data.GetEquipmentData(equipmentId);
        // A try that does not succeed moves on to the next one, so the loop makes all the
        // requested tries. The flag is true for the final index alone: with a count of 10 that is
        // i = 9. A count of 0 makes no try and just redraws.
        for (int i = 0; i < count; i++)
        {
            if (!player.UpdateEquipmentntStep(piece.EquipmentType, piece.Id, i == count - 1)) continue;
            // Counted before the icon check, so a success is recorded and announced even when no
            // frame could be built to play the effect on.
            SuccessEffects++;
            if (equipmentIcon is { } target)
                DataGame.Instance?.CreateEffectFromObjectPool(target, SuccessEffect, SuccessEffectSeconds, target.Transform.Position, 1);
            Popup.Notification(UiKit.Text(SuccessAlias), SuccessToastSeconds, false);
        }
        updateUi();
    }

    /// <summary>Rewrites the step, the copies, the effects, the chance, the cost and the action button.</summary>
    public void updateUi()
    {
        if (Player.Instance is not { } player || tables() is not { } data) return;
        EquipmentData piece = data.GetEquipmentData(equipmentId);
        EquipmentProperty? record = player.propStorage.GetEquipment(piece.EquipmentType, piece.Id);
        // A piece the player has no record of is drawn as step 0 with no copies, which also leaves
        // the action button disabled below.
        int step = record?.EnhancementStep ?? 0;
        int copies = record?.Count ?? 0;
        if (nameText is not null) nameText.Text = GearPieces.StepName(step, piece);
        if (equipmentCount is not null) equipmentCount.Text = "x" + copies.ToMoneyString();

        // Above step 0 the effects come from the upgrade row. Without one the method stops here:
        // name and copies are already new, while effects, chance, cost and button keep their
        // previous state.
        if (step > 0 && data.GetEquipmentUpgradeAbility(piece.Id) is null) return;
        // Now and after the next step, as the gear list and the hero's stats read them (the top step has no next).
        (double e0, double h0) = GearPieces.Effects(data, piece, step);
        (double e1, double h1) = GearPieces.Effects(data, piece, Math.Min(step + 1, Player.MaxEnhancementStep));

        string probAlias = UiKit.Text("TEXT_EQUIPMENT_ENHANCEMENT_PROB");
        // At the top step the cost parts are hidden and the chance reads 0.0%. The other branch
        // switches the icons back on, since the same popup may next show a lower piece.
        if (step >= Player.MaxEnhancementStep)
        {
            enhancementItemIcon?.SetActive(false);
            materialEquipmentIcon?.SetActive(false);
            if (enhancementActionText is not null) enhancementActionText.Text = "MAX";
            if (enhancementCost is not null) enhancementCost.Text = string.Empty;
            if (btnAction is not null) btnAction.Interactable = false;
            if (enhancementProb is not null) enhancementProb.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1:N1}%", probAlias, 0);
        }
        else
        {
            // The price grows linearly with the current step: a base of 10 and a level-up cost of
            // 5 give 25 at step 3. The cast makes the multiplication 64-bit.
            long cost = piece.BaseCost + (long)step * piece.LevelUpCost;
            long stones = stoneRecord(player, data)?.Count ?? 0;
            enhancementItemIcon?.SetActive(true);
            materialEquipmentIcon?.SetActive(true);
            // The record is tested apart from the amount because a missing one counts as 0 stones,
            // which would still satisfy a cost of 0.
            if (btnAction is not null) btnAction.Interactable = stoneRecord(player, data) is not null && copies > 0 && stones >= cost;
            if (enhancementActionText is not null) enhancementActionText.Text = UiKit.Text(ActionAlias);
            // The chance is keyed by the step being aimed at, hence step + 1. Prob is in tenths of
            // a percent, so 255 shows as 25.5%; a missing row shows 0.0%.
            double chance = data.equipmentEnhancementProbData.GetValueOrDefault(step + 1)?.Prob * 0.1 ?? 0;
            if (enhancementProb is not null) enhancementProb.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1:N1}%", probAlias, chance);
            if (enhancementCost is not null)
            {
                enhancementCost.Text = "x" + cost.ToMoneyString();
                // Red signals a lack of stones only; a lack of copies shows in the disabled button
                // and the x0 count.
                enhancementCost.Color = stones >= cost ? Color32.White : Red;
            }
        }
        if (equipValue is not null) equipValue.Text = arrow(e0, e1);
        if (holdingValue is not null) holdingValue.Text = arrow(h0, h1);
    }

    protected override void Update() => refreshStones();

    /// <summary>
    /// Runs every frame from Update, so it compares with the last drawn count and leaves the label
    /// alone when nothing changed. The button and the cost colour are set in updateUi, not here.
    /// </summary>
    private void refreshStones()
    {
        if (Player.Instance is not { } player || tables() is not { } data) return;
        long stones = stoneRecord(player, data)?.Count ?? 0;
        if (stones == prevItemCount) return;
        prevItemCount = stones;
        if (grindingStoneCount is not null) grindingStoneCount.Text = stones.ToMoneyString();
    }

    /// <summary>
    /// Null when the tables have no such grocery or the player has no record of it; callers read
    /// both cases as 0 stones.
    /// </summary>
    private static ItemProperty? stoneRecord(Player player, CommonData data) =>
        data.GetGroceryData(GrindingStoneAlias) is { } stone ? player.propStorage.GetItem(ItemType.GROCERY, stone.Id) : null;

    /// <summary>
    /// Fills a new grade frame with the piece's sprite and grade letters. It returns null when
    /// GearPieces.Frame cannot build one, and callers then go on without an icon.
    /// </summary>
    private static GameObject? icon(EquipmentData piece, GameObject? slot, float scale)
    {
        GameObject? frame = GearPieces.Frame(piece.Grade, slot, scale);
        if (frame is null) return null;
        if (ChildPath.Get<Image>(frame.Transform, "ItemIcon") is { } image) image.Sprite = GearPieces.Icon(piece);
        if (ChildPath.Get<TextLabel>(frame.Transform, "Grade") is { } grade) grade.Text = GradePresentation.Letters(piece.Grade);
        return frame;
    }

    private static string arrow(double now, double next) =>
        $"{now.ToMoneyString()}% -> <color=yellow>{next.ToMoneyString()}%</color>";

    /// <summary>
    /// Null while there is no player. Methods that need the tables return early on it, leaving the
    /// labels as they were.
    /// </summary>
    private static CommonData? tables() => Player.Instance?.Services.Tables();

    private static void Heading(UiNode panel, string name, float y) =>
        panel.Child(name).Anchor(AnchorPreset.TopCenter).Size(880, 50).At(0, y).Label("", 28, new Color32(190, 190, 190));

    private static void Stone(UiNode node)
    {
        // A missing sprite gives a grey-blue square instead. The image takes no raycasts, so it
        // does not catch presses.
        Engine.Assets.Sprite? sprite = UiKit.Sprite(ItemAtlases.Item, "icon_grinding_stone");
        node.Image(sprite, color: sprite is null ? new Color32(150, 160, 180) : null, raycastTarget: false);
    }
}
