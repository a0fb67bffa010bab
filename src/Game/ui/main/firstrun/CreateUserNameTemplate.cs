/*
 * Builds the nickname screen's widget tree and hands each widget the screen works with to its
 * CreateUserName component, which attaches the click handlers and sends the name. Title, rule,
 * placeholder and OK start without their wording here, because CreateUserName.RefreshTexts writes
 * it.
 */
using Engine.Core;
using Engine.UI;
using Game.UI.Kit;

namespace Game.UI.Main.FirstRun;

/// <summary>The nickname screen: title, rule, the input with its placeholder, OK, and the recover button with its explanation.</summary>
internal static class CreateUserNameTemplate
{
    /// <summary>
    /// Goes to the input field as its limit, which CreateUserName compares with the text length:
    /// seven characters pass silently, the eighth brings up the limit notice.
    /// </summary>
    public const int NameCharacterLimit = 8;

    public static GameObject Build()
    {
        UiNode root = FirstRunKit.Screen(FirstRunScreens.CreateUserNameKey, 1200, out UiNode panel);
        CreateUserName screen = root.Add<CreateUserName>();
        screen.titleText = panel.Child("Title").Anchor(AnchorPreset.TopCenter).Size(860, 120).At(0, -70)
            .Label("", root.Theme.TitleSize).Get<TextLabel>();
        screen.descText = panel.Child("Desc").Anchor(AnchorPreset.TopCenter).Size(820, 180).At(0, -210)
            .Label("", root.Theme.SmallSize, root.Theme.TextMuted).Get<TextLabel>();

        UiNode input = panel.Child("InputField").Anchor(AnchorPreset.TopCenter).Size(720, 120).At(0, -430)
            .InputField("", NameCharacterLimit);
        screen.inputField = input.Get<InputField>();
        screen.placeholderText = ChildPath.Get<TextLabel>(input.Rect, "Placeholder")!;

        UiNode ok = KitWidgets.Button(panel, "OK", "blue", 420, 130, 0, 420);
        screen.confirmBtn = ok.Get<Button>();
        screen.confirmText = ChildPath.Get<TextLabel>(ok.Rect, "Text")!;

        // The explanation and the recover button's caption get their wording here, since
        // RefreshTexts does not touch them; a later text refresh leaves both as built.
        screen.recoverDesc = panel.Child("RecoverDesc").Anchor(AnchorPreset.BottomCenter).Size(820, 100).At(0, 230)
            .Label(UiKit.Text("TEXT_RECOVER_ACCOUNT_DESC"), root.Theme.SmallSize, root.Theme.TextDim).GameObject;
        UiNode recover = KitWidgets.Button(panel, "RecoverBtn", "grey", 420, 110, 0, 90);
        ChildPath.Get<TextLabel>(recover.Rect, "Text")!.Text = UiKit.Text("TEXT_RECOVER_ACCOUNT");
        screen.recoverBtn = recover.Get<Button>();
        return root.GameObject;
    }
}
