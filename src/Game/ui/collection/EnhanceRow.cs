using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.UI.Kit;

namespace Game.UI.Collection;

/// <summary>
/// A row of a chance level-up that turns into an extraction at the maximum level (the artifact and emblem rows):
/// icon, copies and level in "IconFrame", "Name", "Desc", "Ability", and the action button "Button_Action" with
/// "Text_Name", "Text_Value" (the chance) and "Text_Max".
/// </summary>
public class EnhanceRow(Transform row)
{
    public const string EnhanceAlias = "TEXT_ENHANCEMENT";
    public const string ExtractAlias = "TEXT_EXTRACTION";
    public const string ChanceAlias = "TEXT_SUCCESS_PROB";
    public const string MaxAlias = "TEXT_MAX";
    public const string SuccessAlias = "TEXT_ENHANCEMENT_SUCCESS";
    public const string FailureAlias = "TEXT_ENHANCEMENT_FAILURE";
    public const string SuccessEffect = "UIEffect/MagicPillarBlastYellow";
    public const float SuccessEffectSeconds = 2.1f;

    public readonly GameObject obj = row.GameObject;
    public readonly GameObject? iconFrame = ChildPath.Object(row, "IconFrame");
    public readonly Image? icon = ChildPath.Get<Image>(row, "IconFrame/Icon");
    public readonly TextLabel? count = ChildPath.Get<TextLabel>(row, "IconFrame/Count");
    public readonly TextLabel? name = ChildPath.Get<TextLabel>(row, "Name");
    public readonly TextLabel? desc = ChildPath.Get<TextLabel>(row, "Desc");
    public readonly TextLabel? ability = ChildPath.Get<TextLabel>(row, "Ability");
    public readonly Button? actionBtn = ChildPath.Get<Button>(row, "Button_Action");
    public readonly TextLabel? actionText = ChildPath.Get<TextLabel>(row, "Button_Action/Text_Name");
    public readonly TextLabel? actionProb = ChildPath.Get<TextLabel>(row, "Button_Action/Text_Value");
    public readonly TextLabel? actionMax = ChildPath.Get<TextLabel>(row, "Button_Action/Text_Max");

    /// <summary>Below the maximum: the enhancement with its chance (per mille in the tables), usable while a copy is spare.</summary>
    public void ShowGrowing(int copies, double chancePerMille)
    {
        SetActive(actionMax, false);
        SetActive(actionText, true);
        SetActive(actionProb, true);
        if (actionText is not null) actionText.Text = UiKit.Text(EnhanceAlias);
        if (actionProb is not null) actionProb.Text = Chance(chancePerMille);
        if (actionBtn is not null) actionBtn.Interactable = copies > 0;
    }

    /// <summary>At the maximum: the extraction of the spare copies, or only the max label while there are none.</summary>
    public void ShowComplete(int copies)
    {
        bool extract = copies > 0;
        SetActive(actionMax, !extract);
        SetActive(actionText, extract);
        SetActive(actionProb, extract);
        if (extract && actionText is not null) actionText.Text = UiKit.Text(ExtractAlias);
        if (extract && actionProb is not null) actionProb.Text = "100%";
        if (actionBtn is not null) actionBtn.Interactable = extract;
    }

    /// <summary>"Success chance 97.0%": a per-mille chance shown as a percentage with one decimal.</summary>
    public static string Chance(double perMille) =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1:N1}%", UiKit.Text(ChanceAlias), perMille * 0.1);

    /// <summary>"cur% -> next%" while growing ("0% -> next%" before anything is owned), "cur%" at the maximum.</summary>
    public static string Ability(string current, string next, bool complete, bool nothingYet) =>
        complete ? current + "%" : (nothingYet ? "0" : current) + "% -> " + next + "%";

    /// <summary>Entry <paramref name="index"/> of a value list, 0 outside it.</summary>
    public static double Entry(IReadOnlyList<double>? values, int index) =>
        values is not null && index >= 0 && index < values.Count ? values[index] : 0;

    public static string OneDecimal(double value) => value.ToString("N1", CultureInfo.InvariantCulture);

    /// <summary>The row's tree; <paramref name="hold"/> makes the action a hold-to-repeat button, <paramref name="level"/> adds "IconFrame/Level".</summary>
    public static UiNode Layout(UiNode parent, bool hold, bool level)
    {
        UiNode row = parent.Child("Row").LayoutSize(preferredHeight: 190).Image(CollectionLayout.RowColour);
        // the level over the art and the copies under it, never on it (the art carries the item's own number)
        UiNode frame = row.Child("IconFrame").Anchor(AnchorPreset.MiddleLeft).Size(150, 176).At(20, 0).Image(new Color32(0, 0, 0, 90), raycastTarget: false);
        frame.Child("Icon").Stretch(20, 20, 33, 33).Image((Engine.Assets.Sprite?)null, raycastTarget: false).Mark(LayoutMark.Picture);
        frame.Child("Count").Anchor(AnchorPreset.StretchBottom).Size(-8, 32).At(0, 1).Label("", 26).Shrink(18);
        if (level) frame.Child("Level").Anchor(AnchorPreset.StretchTop).Size(-8, 32).At(0, -1).Label("", 26).Shrink(18);
        row.Child("Name").Anchor(AnchorPreset.TopLeft).Size(520, 50).At(190, -14).Label("", 28, null, HorizontalTextAlignment.Left).Shrink(20).Get<TextLabel>().Wrap = false;
        CollectionLayout.Text(row.Child("Desc").Anchor(AnchorPreset.MiddleLeft).Size(520, 60).At(190, 4), 26, HorizontalTextAlignment.Left);
        row.Child("Ability").Anchor(AnchorPreset.BottomLeft).Size(520, 50).At(190, 12).Label("", 30, new Color32(255, 216, 76), HorizontalTextAlignment.Left);
        UiNode button = row.Child("Button_Action").Anchor(AnchorPreset.MiddleRight).Size(250, 140).At(-24, 0);
        if (hold)
        {
            CollectionLayout.HoldButton(button, new Color32(60, 160, 80));
            UiNode.Of(ChildPath.Object(button.GameObject.Transform, "Text_Value")!).Anchor(AnchorPreset.StretchBottom).Size(0, 50).At(0, 14).Label("", 26);
            ChildPath.Object(button.GameObject.Transform, "Icon")!.SetActive(false);
        }
        else
        {
            button.Button(null, color: new Color32(60, 160, 80));
            button.Child("Text_Name").Anchor(AnchorPreset.StretchTop).Size(0, 50).At(0, -14).Label("", 30);
            button.Child("Text_Value").Anchor(AnchorPreset.StretchBottom).Size(0, 50).At(0, 14).Label("", 26);
        }
        button.Child("Text_Max").Stretch().Label("", 40).Active(false);
        return row;
    }

    private static void SetActive(TextLabel? label, bool active)
    {
        if (label is not null && label.GameObject.ActiveSelf != active) label.GameObject.SetActive(active);
    }
}
