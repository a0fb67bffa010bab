using Engine.Core;
using Engine.Motion.Tweens;
using Engine.UI;
using Game.PlayerModel;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Main;

/// <summary>
/// The pulsing pointer of a tutorial step: shown by the main canvas once the player's own information was
/// checked; a press reports the step's progress (which leads on to the stage map) and hides the pointer. Its
/// pulse is made on the first frame and stops when the pointer is first hidden.
/// </summary>
public sealed class TutorialQuestPopup : ScreenBase
{
    public const string Key = "TutorialQuestPopup";
    public const float PulseScale = 1.2f;
    public const float PulseStepSeconds = 0.3f;
    public const float PulsePauseSeconds = 0.5f;

    public static readonly ScreenDefinition<TutorialQuestPopup> Definition = new(Key, CanvasLayer.Popup, root =>
    {
        root.Child("Button_Action").Stretch().Button(null, color: new Engine.Rendering.Color32(0, 0, 0, 120));
        UiNode arrow = root.Child("Arrow").Anchor(AnchorPreset.MiddleCenter).Size(180, 180).At(0, 160);
        if (UiKit.KitSprite("icon_back") is { } sprite) arrow.Image(sprite, color: root.Theme.TextHighlight, raycastTarget: false);
        else arrow.Image(root.Theme.TextHighlight, raycastTarget: false);
        // the arrow points at the place to press, over the full-screen button that takes the press
        arrow.Mark(LayoutMark.Overlay).Rect.LocalRotationZ = 90;
        root.Child("Text").Anchor(AnchorPreset.MiddleCenter).Size(800, 80).At(0, 10).Label("", root.Theme.BodySize, root.Theme.TextHighlight);
    });

    private Button? btnAction;
    private GameObject? arrow;
    private TextLabel? hint;
    private AchievementDataId currentAchievementId;
    [NonSerialized] private Sequence? pulse;

    /// <summary>The step the pointer serves.</summary>
    public AchievementDataId CurrentAchievementId => currentAchievementId;

    /// <summary>Whether the pointer still pulses.</summary>
    public bool Pulsing => pulse is { IsActive: true };

    protected override void Created()
    {
        btnAction = ChildPath.Get<Button>(Transform, "Button_Action");
        arrow = ChildPath.Object(Transform, "Arrow");
        hint = ChildPath.Get<TextLabel>(Transform, "Text");
        btnAction?.OnClick.AddListener(() =>
        {
            tutorialAction();
            UiKit.PlayButtonSound();
        });
    }

    protected override void RefreshTexts()
    {
        if (hint is not null) hint.Text = UiKit.Text("TEXT_TUTORIAL_TAP_TO_CONTINUE");
    }

    protected override void FirstFrame()
    {
        if (arrow is null) return;
        Transform pointer = arrow.Transform;
        pulse = Tweens.Sequence()
            .Append(pointer.ScaleTo(PulseScale, PulseStepSeconds).SetEase(Ease.InQuad))
            .Append(pointer.ScaleTo(1, PulseStepSeconds).SetEase(Ease.OutQuad))
            .AppendInterval(PulsePauseSeconds)
            .SetLoops(-1);
    }

    protected override void Hidden()
    {
        if (World.Current is not null) pulse?.Kill();
    }

    /// <summary>Shows the pointer for a tutorial step.</summary>
    public void Show(AchievementDataId id)
    {
        currentAchievementId = id;
        GameObject.SetActive(true);
    }

    /// <summary>Reports the progress of the step checking the player's information, then hides the pointer.</summary>
    public void tutorialAction()
    {
        if (currentAchievementId == AchievementDataId.TUTORIAL_CHECK_MY_INFO) Player.Instance?.TutorialProgress(currentAchievementId);
        GameObject.SetActive(false);
    }
}
