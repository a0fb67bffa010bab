/*
 * Shows one equipment type at a time in a fixed set of rows laid out by UIEquipmentTemplate.
 * Created finds the rows by name and binds each to its grade, FirstFrame draws the kept type, and
 * later redraws come through UpdateItemList, called directly or by the player's equipment event.
 * The shown type is shared state: the button handlers read it when pressed, so one set of rows
 * serves all types. Equip and synthesis requests go to Player, and the rows are not redrawn until
 * the event comes back.
 */
using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Growth;

/// <summary>
/// The gear list of the weapon, helmet and armour tabs: one row per grade of one equipment type, each with its
/// grade frame, name and step, copies, worn and owned effects, and the equip, synthesis and enhancement buttons.
/// A type asked for before the rows exist (a guide that opens the menu on the helmet tab) is kept and shown
/// when they are built.
/// </summary>
public sealed class UIEquipmentList : ScreenBase
{
    /// <summary>
    /// The template builds this many rows and Created looks up the same number, so both sides must
    /// keep using this constant.
    /// </summary>
    public const int RowCount = GradePresentation.GradeCount;
    public const string SynthesisAlias = "TEXT_SYNTHESIS";
    public const string EquipAlias = "TEXT_EQUIP";
    /// <summary>
    /// Highest grade index that can be synthesised. The button state in fill and the check in
    /// SyntheticAndExtract both use it and must agree.
    /// </summary>
    private const int LastSynthesisGrade = 26;

    public sealed class ItemWiget
    {
        public GameObject? itemFrame;
        public Image? icon;
        public TextLabel? grade;
        public TextLabel? count;
        public TextLabel? name;
        public TextLabel? ability;
        public TextLabel? synthesisText;
        public Button? equipBtn;
        public Button? synthesisBtn;
        public Button? enhancementBtn;
        public GameObject? mask;
    }

    private EquipmentType equipmentType = EquipmentType.WEAPON_R;
    private GameObject?[] objList = [];
    /// <summary>
    /// Null until Created has bound the rows; UpdateItemList and RefreshTexts take null to mean
    /// there is nothing to write to yet.
    /// </summary>
    private ItemWiget[]? itemList;
    private EquipmentEnhancementPopup? enhancementPopup;

    public EquipmentType EquipmentType => equipmentType;

    /// <summary>The popup the enhancement buttons open, once one was opened.</summary>
    public EquipmentEnhancementPopup? EnhancementPopup => enhancementPopup;

    protected override void Created()
    {
        objList = [.. Enumerable.Range(0, RowCount).Select(i => ChildPath.Object(Transform, $"{UIEquipmentTemplate.GearRows}/{UIEquipmentTemplate.GearRowName(i)}"))];
        // An event that arrives before the rows are bound does no harm, because UpdateItemList
        // returns while itemList is null.
        Player.EquipmentChangedEvent += EquipmentChanged;
        var rows = new List<ItemWiget>();
        // Stops at the first missing row, so a position in itemList is the same number as the
        // grade. If Row_5 were absent, rows 0 to 4 would be bound and the later ones left out.
        for (int i = 0; i < objList.Length && objList[i] is { } row; i++)
        {
            var grade = (ItemGrade)i;
            rows.Add(bind(row.Transform, grade));
        }
        itemList = [.. rows];
    }

    protected override void FirstFrame()
    {
        // Draws the default type, or the one an earlier UpdateItemList call stored before the rows
        // existed.
        UpdateItemList(equipmentType);
    }

    protected override void RefreshTexts()
    {
        foreach (ItemWiget row in itemList ?? [])
        {
            if (row.synthesisText is not null) row.synthesisText.Text = UiKit.Text(SynthesisAlias);
            if (row.equipBtn is not null && UiKit.ChildText(row.equipBtn) is { } equip) equip.Text = UiKit.Text(EquipAlias);
            if (row.enhancementBtn is not null && UiKit.ChildText(row.enhancementBtn) is { } enhance) enhance.Text = UiKit.Text(EquipmentEnhancementPopup.ActionAlias);
        }
    }

    /// <summary>Shows <paramref name="type"/> and rewrites every row; before the rows exist it only keeps the type.</summary>
    public void UpdateItemList(EquipmentType type)
    {
        // Stored ahead of the guard below, so that a call made too early still decides what
        // FirstFrame draws.
        equipmentType = type;
        if (itemList is null || Player.Instance is not { } player) return;
        CommonData tables = player.Services.Tables();
        int synthesisCount = (int)tables.GetRuleServer("EQUIPMENT_SYNTHESIS_AVAILABLE_COUNT");
        List<EquipmentData> pieces = tables.GetEquipmentData(type) is { } rows ? [.. rows.Values] : [];
        // Pieces and rows are paired by position: the piece at index i is drawn as grade i, so the
        // table must list a type's pieces in grade order. The loop ends with the shorter of the
        // two lists.
        for (int i = 0; i < pieces.Count && i < itemList.Length; i++)
            fill(itemList[i], i, pieces[i], player.propStorage.GetEquipment(type, pieces[i].Id), synthesisCount, tables);
    }

    /// <summary>The equipment event: rewrites the rows when they show that type.</summary>
    public void EquipmentChanged(EquipmentType type)
    {
        if (type == equipmentType) UpdateItemList(type);
    }

    public void Equip(ItemGrade grade)
    {
        // Uses the type shown at the moment of the press. The sound plays whether or not the
        // player accepts the change.
        Player.Instance?.ChangeEquipment(equipmentType, grade);
        UiKit.PlaySound(UiKit.EquipSound);
    }

    public void SyntheticAndExtract(ItemGrade grade)
    {
        // Grade 26 is passed on to the player; grade 27 and above only plays the button sound.
        if ((int)grade <= LastSynthesisGrade) Player.Instance?.SyntheticEquipment(equipmentType, grade);
        UiKit.PlayButtonSound();
    }

    public void ShowEnhancementPopup(ItemGrade grade)
    {
        // The popup takes an equipment id, so the shown type and grade are turned into one first.
        // A piece with no record counts as 0 copies.
        int id = Player.EquipmentId(equipmentType, grade);
        int count = Player.Instance?.propStorage.GetEquipment(equipmentType, id)?.Count ?? 0;
        // Opened on the first press and then reused, so later presses only activate it again and
        // hand it new data.
        if (!enhancementPopup)
            enhancementPopup = ScreenRegistry.Open(EquipmentEnhancementPopup.Key).GetComponent<EquipmentEnhancementPopup>();
        enhancementPopup!.GameObject.SetActive(true);
        enhancementPopup.Show(id, count);
        UiKit.PlayButtonSound();
    }

    /// <summary>
    /// Finds the row's parts by the child names that GearRow in the template gives them. The fields
    /// are nullable, and the code that writes to them checks each one first.
    /// </summary>
    private ItemWiget bind(Transform row, ItemGrade grade)
    {
        var widget = new ItemWiget
        {
            itemFrame = GearPieces.Frame(grade, ChildPath.Object(row, "ItemFrame")),
            name = ChildPath.Get<TextLabel>(row, "Title"),
            ability = ChildPath.Get<TextLabel>(row, "Content/Text"),
            synthesisText = ChildPath.Get<TextLabel>(row, "Button_Compose/Text"),
            equipBtn = ChildPath.Get<Button>(row, "Button_Equip"),
            synthesisBtn = ChildPath.Get<Button>(row, "Button_Compose"),
            enhancementBtn = ChildPath.Get<Button>(row, "Button_Enhancement"),
            mask = ChildPath.Object(row, "Mask"),
        };
        // Icon, grade and count sit inside the item frame, so they can be looked up only once
        // GearPieces.Frame has returned it.
        if (widget.itemFrame is { } frame)
        {
            widget.icon = ChildPath.Get<Image>(frame.Transform, "ItemIcon");
            widget.grade = ChildPath.Get<TextLabel>(frame.Transform, "Grade");
            widget.count = ChildPath.Get<TextLabel>(frame.Transform, "Count");
        }
        // The handlers capture the grade but not the equipment type. They are added once per row
        // and stay right when the list switches type.
        widget.equipBtn?.OnClick.AddListener(() => Equip(grade));
        widget.synthesisBtn?.OnClick.AddListener(() => SyntheticAndExtract(grade));
        widget.enhancementBtn?.OnClick.AddListener(() => ShowEnhancementPopup(grade));
        if (widget.synthesisText is not null) widget.synthesisText.Text = UiKit.Text(SynthesisAlias);
        return widget;
    }

    /// <summary>
    /// Writes one row from its table piece and the player's record. A null record means the piece
    /// is not owned: it is drawn at step 0 with "x0", under the mask and with equip disabled.
    /// </summary>
    private static void fill(ItemWiget row, int grade, EquipmentData piece, EquipmentProperty? record, int synthesisCount, CommonData tables)
    {
        if (row.icon is not null) row.icon.Sprite = GearPieces.Icon(piece);
        if (row.grade is not null) row.grade.Text = GradePresentation.Letters((ItemGrade)grade);

        int step = record?.EnhancementStep ?? 0;
        int count = record?.Count ?? 0;
        bool maxed = record is not null && step >= Player.MaxEnhancementStep;
        // The pattern fails on null, so the button works only for a piece that is owned and not
        // worn.
        if (row.equipBtn is not null) row.equipBtn.Interactable = record is { EquipState: 0 };
        // Synthesis and enhancement share one place in the row, so exactly one is shown: synthesis
        // at the last enhancement step, enhancement before it.
        row.synthesisBtn?.GameObject.SetActive(maxed);
        // With a rule value of 5, a maxed piece of grade 26 needs 5 copies to enable the button.
        // At grade 27 it stays visible but disabled however many copies there are.
        if (row.synthesisBtn is not null) row.synthesisBtn.Interactable = maxed && grade <= LastSynthesisGrade && count >= synthesisCount;
        row.enhancementBtn?.GameObject.SetActive(!maxed);
        row.mask?.SetActive(record is null);

        if (row.name is not null) row.name.Text = GearPieces.StepName(step, piece);
        if (row.count is not null) row.count.Text = "x" + count.ToMoneyString();
        (double equip, double holding) = GearPieces.Effects(tables, piece, step);
        if (row.ability is not null) row.ability.Text = abilityLine(piece, equip, holding);
    }

    private static string abilityLine(EquipmentData piece, double equip, double holding)
    {
        string ability = AbilityText.Name(piece.AbilityType);
        string held = UiKit.Text("TEXT_HOLDING_EFFECT");
        // Two formula types put their amplifier name in brackets before the line; other types add
        // nothing.
        string? amplifier = piece.FormulaType switch
        {
            AbilityFormulaType.AMPLIFIER_10 => "TEXT_AMPLIFIER10",
            AbilityFormulaType.AMPLIFIER_11 => "TEXT_AMPLIFIER11",
            _ => null,
        };
        string line = $"{ability} {equip.ToMoneyString()}% ({held}: {holding.ToMoneyString()}%)";
        return amplifier is null ? line : $"({UiKit.Text(amplifier)}) {line}";
    }
}
