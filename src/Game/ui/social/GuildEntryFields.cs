using Engine.Core;
using Engine.UI;

namespace Game.UI.Social;

/// <summary>The widgets of a one-entry page (<see cref="GuildLayout.EntryPage"/>): its description, hint, input and confirm button.</summary>
internal sealed class GuildEntryFields
{
    public readonly TextLabel? descText;
    public readonly TextLabel? placeholderText;
    public readonly InputField? inputField;
    public readonly Button? confirmBtn;

    /// <summary>Finds the widgets; the confirm button runs <paramref name="confirm"/>, then its sound.</summary>
    public GuildEntryFields(Transform page, Action confirm)
    {
        descText = Kit.ChildPath.Get<TextLabel>(page, "Text_Desc");
        placeholderText = Kit.ChildPath.Get<TextLabel>(page, "InputField/Placeholder");
        inputField = Kit.ChildPath.Get<InputField>(page, "InputField");
        confirmBtn = Kit.ChildPath.Get<Button>(page, "Button_Confirm");
        GuildLayout.BindThenSound(confirmBtn, confirm);
    }

    public string Text
    {
        get => inputField?.Text ?? "";
        set
        {
            if (inputField is not null) inputField.Text = value;
        }
    }

    public void SetTexts(string descAlias, string placeholderAlias, string confirmAlias)
    {
        GuildLayout.SetText(descText, descAlias);
        GuildLayout.SetText(placeholderText, placeholderAlias);
        GuildLayout.SetText(GuildLayout.ChildLabel(confirmBtn, "Text"), confirmAlias);
    }
}
