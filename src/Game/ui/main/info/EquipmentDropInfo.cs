using Engine.Assets;
using Engine.Core;
using Engine.Motion.Tweens;
using Engine.UI;
using Game.Frame;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Main;

/// <summary>
/// The toast of an obtained piece of equipment: its grade frame with icon, grade and count, the obtained-item
/// text, and for high grades an enchant glow. Each piece obtained makes its own toast, which is gone after 2.5 s.
/// </summary>
public sealed class EquipmentDropInfo : Behaviour, IEquipmentDropNotice
{
    public const string GlowRed = "UIEffect/MagicEnchantRed";
    public const string GlowYellow = "UIEffect/MagicEnchantYellow";
    public const int RedGlowGrade = 20;
    public const int YellowGlowGrade = 16;

    public GameObject? bg;
    public GameObject? iconPos;
    public TextLabel? nameText;
    [NonSerialized] private Sequence? sequence;

    /// <summary>The grade frame made for the piece, null before <see cref="Show"/>.</summary>
    public GameObject? Frame { get; private set; }

    /// <summary>The enchant glow of the grade: red from grade 20, yellow from 16, none below.</summary>
    public static string? GlowOf(ItemGrade grade) => (int)grade >= RedGlowGrade ? GlowRed : (int)grade >= YellowGlowGrade ? GlowYellow : null;

    protected override void Start() => UiKit.PlaySound(UiKit.GetItemSound);

    protected override void OnDisable()
    {
        if (World.Current is not null) sequence?.Kill();
        sequence = null;
    }

    public void Show(int id, int count, bool bgVisible)
    {
        if (DataGame.Instance is not { } game) return;
        EquipmentData piece = game.CommonData.GetEquipmentData(id);
        if (iconPos is not null && ResourceManager.Instance?.GetResource<ObjectTemplate>(game.GetItemPrefabName(piece.Grade)) is { } frameTemplate)
        {
            Frame = frameTemplate.Instantiate(iconPos.Transform);
            Frame.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            // drawn over the battle as the rest of the toast is
            if (Frame.GetComponent<Graphic>() is { } frame) frame.Mark |= LayoutMark.Overlay;
            string icon = piece.GearIconList is { Count: > 0 } icons ? icons[0] : string.Empty;
            if (ChildPath.Get<Image>(Frame.Transform, "ItemIcon") is { } image)
                image.Sprite = icon.Length == 0 ? null : ResourceManager.Instance.GetSpriteFromAtlas(ItemAtlases.Equipment, icon);
            SetText(Frame, "Grade", game.GetItemGradeChar(piece.Grade));
            SetText(Frame, "Count", "x" + count.ToMoneyString());
            ChildPath.Object(Frame.Transform, "Count")?.SetActive(true);
            if (GlowOf(piece.Grade) is { } glow && ResourceManager.Instance.GetResource<ObjectTemplate>(glow) is { } glowTemplate)
            {
                GameObject effect = glowTemplate.Instantiate(Frame.Transform);
                effect.Transform.LocalPosition = System.Numerics.Vector3.Zero;
                Destroy(effect, DropToastMotion.Lifetime);
            }
        }
        if (nameText is not null) nameText.Text = UiKit.TextValue("TEXT_GETTING_ITEM", UiKit.Text(piece.PartsNameAlias ?? string.Empty));
        if (bgVisible) bg?.SetActive(true);
        GameObject.SetActive(true);
        if (Transform is RectTransform rect && GetComponent<CanvasGroup>() is { } group) sequence = DropToastMotion.Play(rect, group);
        Destroy(GameObject, DropToastMotion.Lifetime);
    }

    private static void SetText(GameObject frame, string child, string text)
    {
        if (ChildPath.Get<TextLabel>(frame.Transform, child) is { } label) label.Text = text;
    }
}
