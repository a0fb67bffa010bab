/*
 * Builds and runs the set of guild fields that a holder places in its own panel. The static Layout
 * creates the widgets under fixed names, and the constructor finds them again by the same names
 * and binds the buttons. Option clicks go through SelectOpenType and SelectJoinType, which keep
 * the shades and the stored values in step. The emblem is different: its button only opens the
 * holder's chooser, ChosenMark reads the choice from there, and the holder must call ShowMark to
 * draw it. Checking and sending the values is also left to the holder.
 */
using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Social;

/// <summary>
/// The guild's form, shared by the creation popup and the guild info page: the emblem with its select button (and
/// the holder's own chooser "GuildMarkPopup"), the name, the introduction and the open and join options.
/// </summary>
internal sealed class GuildForm
{
    /// <summary>The form's fields under <paramref name="parent"/>, the first caption <paramref name="top"/> below its top edge.</summary>
    public static void Layout(UiNode parent, float top)
    {
        // Offsets run down from top, so the block moves as a whole. With top = -170 the last
        // options sit at -1260 and, being 100 high, end at -1360; the holder's panel needs 1190
        // below top.
        GuildLayout.Caption(parent, "Text_Mark", top);
        // The icon starts clear, so no blank square shows before an emblem is drawn; ShowMark
        // turns it white once there is a sprite.
        parent.Child("Image_Mark").Anchor(AnchorPreset.TopLeft).Size(200, 200).At(60, top - 70).Image(parent.Theme.Field)
            .Child("Icon").Stretch(16, 16, 16, 16).Image(Engine.Rendering.Color32.Clear, raycastTarget: false);
        GuildLayout.Option(parent, "Button_SelectMark", 300, top - 110, 380);
        GuildLayout.Caption(parent, "Text_GuildName", top - 300);
        // The input stops at the longest allowed name, so in normal typing only a name that is too
        // short is left for the holder to refuse.
        parent.Child("InputField_GuildName").Anchor(AnchorPreset.TopCenter).Size(880, 100).At(0, top - 370).InputField("", GuildListPopup.MaxNameLength);
        GuildLayout.Caption(parent, "Text_Introduction", top - 500);
        // The limit of 100 is above MaxIntroductionLength (80), so this input does not enforce the
        // rule; the holder has to check the length.
        UiNode introduction = parent.Child("InputField_Introduction").Anchor(AnchorPreset.TopCenter).Size(880, 220).At(0, top - 570).InputField("", 100);
        // An introduction can be wider than one line of the 880 wide field, so it wraps within the
        // 220 height.
        introduction.Get<InputField>().TextComponent!.Wrap = true;
        GuildLayout.Caption(parent, "Text_OpenType", top - 820);
        GuildLayout.Option(parent, "Button_OpenPublic", 60, top - 890, 420);
        GuildLayout.Option(parent, "Button_OpenPrivate", 520, top - 890, 420);
        GuildLayout.Caption(parent, "Text_JoinType", top - 1020);
        GuildLayout.Option(parent, "Button_JoinFree", 60, top - 1090, 420);
        GuildLayout.Option(parent, "Button_JoinPermission", 520, top - 1090, 420);
    }

    public readonly TextLabel? markText;
    public readonly TextLabel? guildNameText;
    public readonly TextLabel? guildIntroductionText;
    public readonly TextLabel? openTypeText;
    public readonly TextLabel? joinTypeText;
    public readonly InputField? guildNameInputField;
    public readonly InputField? introductionInputField;
    public readonly Image? markIcon;
    public readonly Button? selectMarkBtn;
    public readonly Button? openPublicBtn;
    public readonly Button? openPrivateBtn;
    public readonly Button? joinFreeBtn;
    public readonly Button? joinPermissionBtn;
    public readonly GameObject? guildMarkPopup;

    /// <summary>Finds the fields under <paramref name="fields"/> and the chooser under <paramref name="holder"/>; binds the buttons.</summary>
    public GuildForm(Transform fields, Transform holder)
    {
        // These paths must match the names given in Layout. The fields are nullable and the
        // GuildLayout helpers skip a null widget, so a renamed child shows up as a dead control
        // rather than an exception.
        markText = ChildPath.Get<TextLabel>(fields, "Text_Mark");
        guildNameText = ChildPath.Get<TextLabel>(fields, "Text_GuildName");
        guildIntroductionText = ChildPath.Get<TextLabel>(fields, "Text_Introduction");
        openTypeText = ChildPath.Get<TextLabel>(fields, "Text_OpenType");
        joinTypeText = ChildPath.Get<TextLabel>(fields, "Text_JoinType");
        guildNameInputField = ChildPath.Get<InputField>(fields, "InputField_GuildName");
        introductionInputField = ChildPath.Get<InputField>(fields, "InputField_Introduction");
        markIcon = ChildPath.Get<Image>(fields, "Image_Mark/Icon");
        selectMarkBtn = ChildPath.Get<Button>(fields, "Button_SelectMark");
        openPublicBtn = ChildPath.Get<Button>(fields, "Button_OpenPublic");
        openPrivateBtn = ChildPath.Get<Button>(fields, "Button_OpenPrivate");
        joinFreeBtn = ChildPath.Get<Button>(fields, "Button_JoinFree");
        joinPermissionBtn = ChildPath.Get<Button>(fields, "Button_JoinPermission");
        // Searched under the holder, because the chooser is nested beside the panel and not among
        // the fields.
        guildMarkPopup = ChildPath.Object(holder, "GuildMarkPopup");
        GuildLayout.Bind(selectMarkBtn, () => guildMarkPopup?.SetActive(true));
        GuildLayout.Bind(openPublicBtn, () => SelectOpenType(GuildOpenType.OPEN_PUBLIC));
        GuildLayout.Bind(openPrivateBtn, () => SelectOpenType(GuildOpenType.OPEN_PRIVATE));
        GuildLayout.Bind(joinFreeBtn, () => SelectJoinType(GuildJoinType.JOIN_FREE));
        GuildLayout.Bind(joinPermissionBtn, () => SelectJoinType(GuildJoinType.JOIN_PERMISSION));
    }

    /// <summary>
    /// Written only by SelectOpenType; until the holder calls that, it has the enum's default value
    /// and the shades do not reflect it.
    /// </summary>
    public GuildOpenType OpenType { get; private set; }

    public GuildJoinType JoinType { get; private set; }

    /// <summary>
    /// The text as typed, without trimming, so spaces count towards its length; a missing input
    /// reads as an empty name.
    /// </summary>
    public string Name => guildNameInputField?.Text ?? "";

    public string Introduction => introductionInputField?.Text ?? "";

    /// <summary>The chooser's choice; 0 while none is chosen.</summary>
    public int ChosenMark => guildMarkPopup?.GetComponent<GuildMarkSelectionPopup>()?.SelectedMark ?? 0;

    /// <summary>The option not chosen shows its shade; a value other than public counts as private.</summary>
    public void SelectOpenType(GuildOpenType openType)
    {
        bool open = openType == GuildOpenType.OPEN_PUBLIC;
        // For OPEN_PRIVATE, open is false, so the public button gets the shade and the private one
        // loses it.
        GuildLayout.Choose(openPublicBtn, openPrivateBtn, open);
        // Stores the result of the test, not the argument, so an unexpected value can't reach the
        // request.
        OpenType = open ? GuildOpenType.OPEN_PUBLIC : GuildOpenType.OPEN_PRIVATE;
    }

    /// <summary>The option not chosen shows its shade; a value other than free counts as permission.</summary>
    public void SelectJoinType(GuildJoinType joinType)
    {
        bool free = joinType == GuildJoinType.JOIN_FREE;
        GuildLayout.Choose(joinFreeBtn, joinPermissionBtn, free);
        // Normalised in the same way as the open type, so the stored value agrees with the button
        // shown as chosen.
        JoinType = free ? GuildJoinType.JOIN_FREE : GuildJoinType.JOIN_PERMISSION;
    }

    /// <summary>Shows emblem <paramref name="emblemId"/>; an emblem the tables lack changes nothing and answers false.</summary>
    public bool ShowMark(int emblemId)
    {
        // 0 is what ChosenMark gives while nothing is chosen, so the picture already shown stays.
        // Absent tables also answer false.
        if (emblemId <= 0 || FrameLookups.Tables()?.GetGuildEmblemData(emblemId) is null) return false;
        GuildLayout.ShowMark(markIcon, FrameLookups.Tables(), emblemId);
        return true;
    }

    public static void Clear(InputField? input)
    {
        if (input is not null) input.Text = "";
    }

    public void RefreshTexts()
    {
        // Only captions and hints are set, never the inputs' own text, so refreshing the texts
        // keeps what the player has typed.
        GuildLayout.SetText(markText, "TEXT_GUILD_MARK");
        GuildLayout.SetText(guildNameText, "TEXT_GUILD_NAME");
        GuildLayout.SetText(guildIntroductionText, "TEXT_GUILD_INTRODUCTION");
        GuildLayout.SetText(openTypeText, "TEXT_OPEN_TYPE");
        GuildLayout.SetText(joinTypeText, "TEXT_JOIN_TYPE");
        GuildLayout.SetText(GuildLayout.ChildLabel(selectMarkBtn, "Text"), "TEXT_SELECT_MARK");
        GuildLayout.SetText(GuildLayout.ChildLabel(openPublicBtn, "Text"), "TEXT_OPEN_PUBLIC");
        GuildLayout.SetText(GuildLayout.ChildLabel(openPrivateBtn, "Text"), "TEXT_OPEN_PRIVATE");
        GuildLayout.SetText(GuildLayout.ChildLabel(joinFreeBtn, "Text"), "TEXT_JOIN_FREE");
        GuildLayout.SetText(GuildLayout.ChildLabel(joinPermissionBtn, "Text"), "TEXT_JOIN_PERMISSION");
        GuildLayout.SetText(GuildLayout.ChildLabel(guildNameInputField, "Placeholder"), "TEXT_GUILD_NAME_RULE");
        // Set apart from the others because this text takes a number: the hint is given the 80
        // that is checked, not the 100 the input accepts.
        if (GuildLayout.ChildLabel(introductionInputField, "Placeholder") is { } introductionHint)
            introductionHint.Text = UiKit.TextValue("TEXT_GUILD_INTRODUCTION_RULE", GuildCreationPopup.MaxIntroductionLength);
    }
}
