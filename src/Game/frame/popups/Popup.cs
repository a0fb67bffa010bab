using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Motion.Tweens;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Text;
using Engine.UI;
using Game.UI.Kit;

namespace Game.Frame;

/// <summary>
/// Short feedback on screen: queued toasts released one at a time by <see cref="Process"/>, floating texts and
/// damage numbers over world points, sprite notices and the common OK/Cancel popup. Notices come from their
/// object pools and silently show nothing when a pool is empty.
/// </summary>
public static class Popup
{
    public const string ToastEffect = "UIEffect/MagicCircleBlastYellow";
    public const float ToastSeconds = 1f;
    public const float FloatingSeconds = 0.7f;
    public const float DamageFontSize = 45;

    // a line of text is about this share of its font size tall, a digit at most this share of it wide
    private const float LineHeightShare = 1.2f;
    private const float DigitWidthShare = 0.66f;

    public static readonly Vector2 DefaultSize = new(730, 540);
    public static readonly Vector2 ExpandedSize = DefaultSize * 1.15f;

    private static readonly List<NotificationInfo> notificationList = new();
    private static float notificationInterval;
    private static Transform? canvasTop;
    private static Transform? canvasNearest;

    static Popup()
    {
        PopupTemplates.Register();
        StaticState.RegisterReset(static () =>
        {
            notificationList.Clear();
            notificationInterval = 0;
            canvasTop = null;
            canvasNearest = null;
        });
    }

    /// <summary>One waiting toast: the text as shown, the spacing it asks for, and whether it plays the burst effect.</summary>
    public readonly record struct NotificationInfo(string content, float duration, bool showEffect);

    /// <summary>Toasts waiting to be shown, oldest first.</summary>
    public static int WaitingCount => notificationList.Count;

    /// <summary>Finds the overlay roots "Canvas Top" and "Canvas Nearest", else the root canvas with the highest sorting order.</summary>
    public static void SetCanvas()
    {
        canvasTop = FindOverlay("Canvas Top");
        canvasNearest = FindOverlay("Canvas Nearest");
    }

    /// <summary>Queues a toast unless an equal text is already waiting.</summary>
    public static void Notification(string content, float duration = 0.5f, bool showEffect = false)
    {
        if (notificationList.Exists(info => info.content == content)) return;
        notificationList.Add(new NotificationInfo(content, duration, showEffect));
    }

    /// <summary>The toast pump, once per frame: the next toast waits 0.8 of the last one's duration, less while many wait.</summary>
    public static void Process()
    {
        if (notificationInterval > 0) notificationInterval -= Time.DeltaTime;
        if (notificationList.Count == 0 || notificationInterval > 0) return;

        NotificationInfo next = notificationList[0];
        int waiting = notificationList.Count;
        float duration = next.duration;
        if (waiting >= 3)
        {
            float factor = 1f - 0.1f * waiting;
            if (factor < 0.1f) factor = 0.05f;
            duration = factor * duration;
        }
        ShowNotification(next.content, next.duration, next.showEffect);
        notificationInterval = duration * 0.8f;
        notificationList.RemoveAt(0);
    }

    /// <summary>Shows one toast at once, bypassing the queue; it stays for one second whatever the duration.</summary>
    public static void ShowNotification(string content, float duration = 0.5f, bool showEffect = false)
    {
        GameObject? toast = TakeNotice(PopupTemplates.Notify, canvasTop);
        if (toast is null) return;
        RectTransform rect = UiRects.Of(toast);
        rect.AnchoredPosition = new Vector2(0, 200);
        rect.LocalScale = Vector3.One;
        if (toast.GetComponent<Image>() is { } image) image.Color = Color32.White;
        if (ChildPath.Get<TextLabel>(rect, "Text") is { } label) label.Text = content;
        if (showEffect) FrameLookups.PlayUiEffect(ToastEffect, toast.Transform, 2.1f, 1f);
        ObjectPool.Instance!.ReleaseObject(toast, ToastSeconds);
    }

    // The unit form rounds to whole numbers, so anything under a half (or no number at all) would read "0".
    private static bool ReadsZero(double value) => !(Math.Abs(value) >= 0.5);

    /// <summary>A text floating over a world point for 0.7 s.</summary>
    public static void TextNotify(string content, Vector3 position)
    {
        GameObject? notice = TakeNotice(PopupTemplates.TextNotify, canvasNearest);
        if (notice is null) return;
        TextLabel? label = notice.GetComponent<TextLabel>();
        if (label is not null) label.Text = content;
        PlaceOverWorld(notice, position, label, label?.FontSize ?? 0);
        ObjectPool.Instance!.ReleaseObject(notice, FloatingSeconds);
    }

    /// <summary>
    /// A damage number over a world point that swells, settles and fades; nothing while the damage-number switch is off,
    /// nor for a hit that would read "0" (a unit with no attack, such as a hunting monster's skill on the hero).
    /// </summary>
    public static void DamageNotify(double value, Vector3 position, DamageType damageType, int upperCriticalNo)
    {
        if (!StoredSettings.Record.ReservedBoolValues[2] || ReadsZero(value)) return;
        string template;
        switch (damageType)
        {
            case DamageType.SKILL:
                template = PopupTemplates.SkillDamageNotify;
                position.X += GameRandom.Range(-2, 3) * 0.1f;
                position.Y += GameRandom.Range(-3, 4) * 0.1f;
                break;
            case DamageType.HURT:
                template = PopupTemplates.DamageHurtNotify;
                break;
            case DamageType.CRITICAL_DAMAGE:
                template = upperCriticalNo <= 0 ? PopupTemplates.CriticalDamageNotify : PopupTemplates.DamageHurtNotify;
                position.Y += upperCriticalNo * 0.45f;
                break;
            default:
                template = PopupTemplates.DamageNotify;
                break;
        }

        GameObject? notice = TakeNotice(template, canvasNearest);
        if (notice is null) return;
        TextLabel? label = notice.GetComponent<TextLabel>();
        float swell = 90 + 3 * upperCriticalNo;
        if (label is not null)
        {
            // Opaque again after the last fade, in the template's own colour (the kinds differ only by it).
            label.Color = label.Color.WithAlpha(255);
            label.SetDamageText(value);
            label.FontSize = DamageFontSize;
            notice.GetComponent<DamageNumber>()?.Play(swell, DamageFontSize + 3 * upperCriticalNo);
        }
        PlaceOverWorld(notice, position, label, swell);
        ObjectPool.Instance!.ReleaseObject(notice, FloatingSeconds);
    }

    /// <summary>A sprite at a canvas position that rises 2 units and fades over <paramref name="duration"/>.</summary>
    public static void SpriteNotify(Sprite sprite, Vector3 position, Vector3 size, float duration)
    {
        GameObject? notice = TakeNotice(PopupTemplates.SpriteNotify, canvasNearest);
        if (notice is null) return;
        RectTransform rect = UiRects.Of(notice);
        rect.SizeDelta = new Vector2(size.X, size.Y);
        rect.AnchoredPosition = new Vector2(position.X, position.Y);
        rect.LocalScale = Vector3.One;
        if (notice.GetComponent<Image>() is { } image)
        {
            Tweens.Kill(image);
            Tweens.Kill(rect);
            image.Sprite = sprite;
            image.Color = Color32.White;
            ValueTweener<float> rise = rect.AnchoredMoveY(position.Y + 2, duration).SetEase(Ease.Linear);
            image.ColorTo(new Color32(255, 255, 255, 0), duration).OnComplete(() =>
            {
                image.Color = Color32.White;
                rise.Rewind();
            });
        }
        ObjectPool.Instance!.ReleaseObject(notice, duration);
    }

    /// <summary>
    /// Opens a common popup under "Canvas Top". OK (always shown) and Cancel (shown with a cancel action or
    /// <paramref name="defaultCancelAction"/>) run their action, then close the popup; the back key does what Cancel
    /// does where it is shown, else what OK does (what OK does in any case with <paramref name="backAnswersOk"/>: a
    /// question that only a second press of the key confirms), and closes the popup too. Title and content are passed
    /// already localised; the buttons as aliases.
    /// An <paramref name="error"/> popup tells of a failure the game can't go on from as it is (see <see cref="OpenErrorPopups"/>).
    /// </summary>
    public static GameObject? ShowOKCancel(Vector2 size, string title, string content, HorizontalTextAlignment alignment,
        Action? onClickOK, Action? onClickCancel, string okAlias = "TEXT_OK", string cancelAlias = "TEXT_CANCEL",
        bool defaultCancelAction = false, bool error = false, bool backAnswersOk = false)
    {
        if (canvasTop is null || !canvasTop)
        {
            Log.Error($"common popup \"{title}\" has no overlay root to open on");
            return null;
        }
        GameObject popupObject = Templates.Instantiate(PopupTemplates.CommonPopup, canvasTop);
        popupObject.Name = title;
        UICommonPopup popup = popupObject.GetComponent<UICommonPopup>()!;
        popup.IsError = error;
        Transform root = popupObject.Transform;

        UiRects.Of(ChildPath.Object(root, "BG")!).SizeDelta = size;
        ChildPath.Get<TextLabel>(root, "BG/Top/Text")!.Text = title;
        TextLabel contentLabel = ChildPath.Get<TextLabel>(root, "BG/Content")!;
        contentLabel.Text = content;
        contentLabel.HorizontalAlignment = alignment;

        bool withCancel = onClickCancel is not null || defaultCancelAction;
        SetUpButton(ChildPath.Object(root, "BG/OK")!, okAlias, onClickOK, popup);
        GameObject cancel = ChildPath.Object(root, "BG/Cancel")!;
        SetUpButton(cancel, cancelAlias, onClickCancel, popup);
        cancel.SetActive(withCancel);
        UiRects.Of(ChildPath.Object(root, "BG/OK")!).AnchoredPosition = PopupTemplates.OkPosition(withCancel);
        UiRects.Of(cancel).AnchoredPosition = new Vector2(-110, 72);

        // the back key answers as Cancel does where the popup shows one, else as OK
        popup.BindBackAnswer(withCancel && !backAnswersOk ? onClickCancel : onClickOK);
        return popupObject;
    }

    /// <summary>The titles of the error popups open now, oldest first.</summary>
    public static IReadOnlyList<string> OpenErrorPopups()
    {
        if (canvasTop is null || !canvasTop) return [];
        var titles = new List<string>();
        foreach (UICommonPopup popup in canvasTop.GameObject.GetComponentsInChildren<UICommonPopup>(false))
            if (popup.IsError) titles.Add(popup.GameObject.Name);
        return titles;
    }

    private static void SetUpButton(GameObject buttonObject, string alias, Action? action, UICommonPopup popup)
    {
        if (ChildPath.Get<TextLabel>(buttonObject.Transform, "Text") is { } label)
            label.Text = DataText.Instance?.GetText(alias) ?? alias;
        buttonObject.GetComponent<Engine.UI.Button>()!.OnClick.AddListener(() =>
        {
            action?.Invoke();
            popup.Hide(false);
        });
    }

    private static GameObject? TakeNotice(string pool, Transform? parent)
    {
        if (parent is null || !parent) return null;
        return ObjectPool.Instance?.GetObject(pool, parent, false);
    }

    // Over the world point, moved inside the battle's label area far enough for the text at its largest size.
    private static void PlaceOverWorld(GameObject notice, Vector3 world, TextLabel? label, float largestSize)
    {
        RectTransform rect = UiRects.Of(notice);
        RectTransform canvas = UiRects.Of(canvasNearest!.GameObject);
        Vector2 reach = rect.Size / 2;
        if (label is not null) reach = Vector2.Max(reach, new Vector2(WidestWidth(label.Characters, largestSize), largestSize * LineHeightShare) / 2);
        Vector2 onCanvas = BattleLabelArea.Clamp(FrameLookups.WorldToUI(world, canvas), canvas.Size, reach.X, reach.Y, reach.Y);
        rect.LocalPosition = new Vector3(onCanvas, 0);
        rect.LocalScale = Vector3.One;
    }

    // The most a line draws wide at a font size, a digit at its share of the size and any other character at the whole size, without laying it out: a hit allocates nothing for it.
    private static float WidestWidth(ReadOnlySpan<char> text, float size)
    {
        float ems = 0;
        foreach (char c in text) ems += char.IsAsciiDigit(c) ? DigitWidthShare : 1;
        return ems * size;
    }

    private static Transform? FindOverlay(string name)
    {
        GameObject? named = GameObject.Find(name);
        if (named) return named!.Transform;
        Canvas? highest = null;
        foreach (GameObject root in SceneManager.ActiveScene.GetRootGameObjects())
        {
            if (root.GetComponent<Canvas>() is { } canvas && (highest is null || canvas.SortOrder >= highest.SortOrder)) highest = canvas;
        }
        if (highest is null) Log.Error($"no \"{name}\" and no root canvas in the active scene: notices and popups will not show");
        return highest?.Transform;
    }
}
