/*
 * Builds a popup for one character title and fills it from the game tables and the player's
 * achievement record. The definition lays out the nodes, Created looks them up by path, and
 * SetData writes the title's figures into them. SetData also remembers the title's id, so
 * RefreshTexts can run it again and redo the composed lines along with the fixed captions. Nothing
 * here changes the player's progress.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Growth;

/// <summary>
/// One character title in detail: its description, the progress within the step being worked on and the effect
/// of the level reached (the level-1 effect before the first).
/// </summary>
public sealed class CharacterTitlePopup : PopupScreen
{
    public const string Key = "CharacterTitlePopup";
    private static readonly AbilityFormulaType[] Amplifiers = [AbilityFormulaType.AMPLIFIER];

    // the labels read "-" until a title fills them
    public static readonly ScreenDefinition<CharacterTitlePopup> Definition = new(Key, CanvasLayer.Popup, root =>
    {
        root.Image(root.Theme.Cover);
        UiNode panel = root.Child("Panel").Size(900, 760);
        KitWidgets.Panel(panel);
        panel.Child("Text_Heading").Anchor(AnchorPreset.TopCenter).Size(800, 80).At(0, -30).Label("", root.Theme.TitleSize);
        panel.Child("Text_Title").Anchor(AnchorPreset.TopCenter).Size(800, 60).At(0, -120).Label("-", 38, root.Theme.TextGold);
        panel.Child("Text_Desc").Anchor(AnchorPreset.TopCenter).Size(820, 100).At(0, -190).Label("-", 30).Get<TextLabel>().Wrap = true;
        // The range is 0 to 1 because SetData writes a fraction, not a count; the bar only
        // displays and takes no input.
        panel.Child("Slider").Anchor(AnchorPreset.TopCenter).Size(760, 40).At(0, -310).Slider(0, 1, 0, interactable: false);
        panel.Child("Text_RepeatCount").Anchor(AnchorPreset.TopCenter).Size(760, 50).At(0, -360).Label("-", 28);
        panel.Child("Text_HoldingEffect").Anchor(AnchorPreset.TopCenter).Size(800, 50).At(0, -430).Label("-", 30, root.Theme.TextDim);
        panel.Child("Text_Ability").Anchor(AnchorPreset.TopCenter).Size(800, 60).At(0, -490).Label("-", 34, root.Theme.TextGold);
        KitWidgets.Button(panel, "Button_Exit", "grey", 320, 110, 0, 40);
    });

    private TextLabel? popupTitleText;
    private TextLabel? characterTitle;
    private TextLabel? desc;
    private TextLabel? holdingEffectText;
    private TextLabel? ability;
    private Slider? slider;
    private TextLabel? repeatCount;
    private Button? btnExit;
    /// <summary>
    /// Stays 0 until the first SetData, and keeps the requested id even when that title is not
    /// found.
    /// </summary>
    private int titleDataId;

    public int TitleDataId => titleDataId;

    /// <summary>
    /// The paths repeat the child names given in the definition, so a node must be renamed in both
    /// places.
    /// </summary>
    protected override void Created()
    {
        popupTitleText = ChildPath.Get<TextLabel>(Transform, "Panel/Text_Heading");
        characterTitle = ChildPath.Get<TextLabel>(Transform, "Panel/Text_Title");
        desc = ChildPath.Get<TextLabel>(Transform, "Panel/Text_Desc");
        holdingEffectText = ChildPath.Get<TextLabel>(Transform, "Panel/Text_HoldingEffect");
        ability = ChildPath.Get<TextLabel>(Transform, "Panel/Text_Ability");
        slider = ChildPath.Get<Slider>(Transform, "Panel/Slider");
        repeatCount = ChildPath.Get<TextLabel>(Transform, "Panel/Text_RepeatCount");
        btnExit = ChildPath.Get<Button>(Transform, "Panel/Button_Exit");
        btnExit?.OnClick.AddListener(() =>
        {
            Hide(false);
            UiKit.PlaySound(UiKit.PopupCloseSound);
        });
    }

    protected override void RefreshTexts()
    {
        GrowthRows.Set(popupTitleText, UiKit.Text("TEXT_HERO_TITLE"));
        if (btnExit is not null) GrowthRows.Set(UiKit.ChildText(btnExit), UiKit.Text("TEXT_OK"));
        // With no title chosen yet the id is 0, and the labels keep their "-" placeholders.
        if (titleDataId > 0) SetData(titleDataId);
    }

    /// <summary>Fills the popup for one title; a title the tables lack hides the popup.</summary>
    public void SetData(int dataId)
    {
        // Stored before the lookup, so a later text refresh retries the same id even if this call
        // hides the popup.
        titleDataId = dataId;
        if (Player.Instance is not { } player || !player.Services.Tables().characterTitleData.TryGetValue(dataId, out CharacterTitleData? title))
        {
            GameObject.SetActive(false);
            return;
        }
        CommonData tables = player.Services.Tables();
        AchievementProperty? record = player.propStorage.GetAchievement(title.AchievementId);
        // Without a record the title counts as being on step 1 with no progress.
        int step = record?.SubId ?? 1, count = record?.RepeatCount ?? 0, level = UICharacterTitle.LevelReached(record);
        // The goal belongs to the current step; a step without an achievement row gives 0, which
        // the slider line below must guard against.
        int target = tables.GetAchievementData(title.AchievementId, step)?.RepeatCount ?? 0;
        GrowthRows.Set(characterTitle, UiKit.Text(title.NameAlias));
        // Only challenge titles have the goal passed into their description text.
        string description = title.TitleType == CharacterTitleType.CHALLENGE ? UiKit.TextValue(title.DescAlias, target) : UiKit.Text(title.DescAlias);
        GrowthRows.Set(desc, string.Format(CultureInfo.InvariantCulture, "[{0}] {1}", UiKit.TextValue("TEXT_TITLE_STEPS_REACHED", level, title.MaxLevel), description));
        GrowthRows.Set(repeatCount, ProgressText.Of(count, target));
        // The cast avoids integer division: 30 of 120 gives 0.25, while 150 of 120 is capped at 1.
        // A zero count or goal gives 0, so there is no division by zero.
        slider?.SetValueWithoutNotify(count > 0 && target > 0 ? Math.Min(1f, (float)count / target) : 0);
        // At level 0 the effect lines preview step 1, while the description line above still
        // reports level 0.
        int shown = Math.Max(level, 1);
        GrowthRows.Set(holdingEffectText, $"{UiKit.TextValue("TEXT_STEP_NUMBER", shown)} {UiKit.Text("TEXT_HOLDING_EFFECT")}");
        // Levels start at 1 and the list at 0, so level 3 reads entry 2; a level past the end of
        // the list shows 0.
        double value = shown - 1 < title.LevelValueList.Count ? title.LevelValueList[shown - 1] : 0;
        GrowthRows.Set(ability, AbilityText.Line(title.AbilityType, title.FormulaType, GrowthRows.General(value), Amplifiers));
    }
}
