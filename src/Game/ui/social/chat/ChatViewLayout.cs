/*
 * Builds the nodes of one chat list and fills the public fields of its ChatView, once for each of
 * the two tabs in ChatManager's Definition. Row and Separator make templates that are never shown
 * themselves; ChatView.AddMessage clones them into the content node, and fitBubble then resizes
 * the clones. Sizes and margins here therefore have to agree with the arithmetic there.
 */
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.UI.Growth;
using Game.UI.Kit;

namespace Game.UI.Social;

/// <summary>The tree of a chat view: the scrolled list and its three hidden row templates.</summary>
internal static class ChatViewLayout
{
    private static readonly Color32 OwnBubble = new(255, 226, 92);
    private static readonly Color32 OtherBubble = new(245, 245, 245);

    public static ChatView Build(UiNode parent, string name, float width, float height, float y)
    {
        UiNode root = parent.Child(name).Anchor(AnchorPreset.TopCenter).Size(width, height).At(0, y);
        UiNode scroll = root.Child("Scroll View").Stretch();
        UiNode content = scroll.ScrollView(spacing: 8, padding: new Padding(10, 10, 10, 10));
        ChatView view = root.Add<ChatView>();
        view.ContentRect = content.Rect;
        view.EmptyText = EmptyListText.Layout(scroll).Get<TextLabel>();
        view.scrollBar = ChildPath.Get<Scrollbar>(scroll.GameObject.Transform, "Scrollbar Vertical");
        // The inactive parent keeps the templates out of sight; clones are placed under the
        // content node instead and so can appear.
        UiNode templates = root.Child("Templates").Active(false);
        // A view 960 wide gives rows of 920, which fit within the 940 left by the list's padding
        // of 10 on each side.
        view.YellowArea = Row(templates, "YellowArea", width - 40, own: true).GameObject;
        view.WhiteArea = Row(templates, "WhiteArea", width - 40, own: false).GameObject;
        view.DateArea = Separator(templates, width - 40).GameObject;
        return view;
    }

    private static UiNode Row(UiNode parent, string name, float width, bool own)
    {
        // The height of 160 is only a start; fitBubble replaces the preferred height for each
        // message.
        UiNode row = parent.Child(name).Size(width, 160).LayoutSize(preferredWidth: width, preferredHeight: 160);
        AreaScript area = row.Add<AreaScript>();
        area.AreaRect = row.Rect;
        AnchorPreset side = own ? AnchorPreset.TopRight : AnchorPreset.TopLeft;
        HorizontalTextAlignment align = own ? HorizontalTextAlignment.Right : HorizontalTextAlignment.Left;
        // Own rows are measured from the right edge, hence the negative value. For others, 140
        // clears the face, which spans 10 to 120, and leaves room for the tail at 124.
        float inset = own ? -30 : 140;
        // Own rows leave the face, report button and appearance fields null; ChatView touches them
        // only for lines from others.
        if (!own)
        {
            UiNode face = row.Child("Face").Anchor(AnchorPreset.TopLeft).Size(110, 110).At(10, 0).Image(new Color32(60, 70, 100));
            area.UserImage = face.Get<Image>();
            area.ReportBtn = face.Button().Get<Button>();
            area.CharacterAppearance = UICharacterAppearance.Add(face.Child("Appearance").Stretch(6, 6, 6, 6));
        }
        // the sender's profile and name keep to one line, drawn smaller when long
        float userSize = row.Theme.SmallSize * 0.9f;
        UiNode user = row.Child("UserText").Anchor(side).Size(width - 150, 44).At(own ? -30 : 140, 0)
            .Label("", userSize, row.Theme.TextGold, align, literal: true).Shrink(userSize * 0.6f);
        area.UserText = user.Get<TextLabel>();
        area.UserText.Wrap = false;
        UiNode box = row.Child("Box").Anchor(side).Size(ChatView.BubbleWidth, 80).At(inset, -ChatView.UserLine).Image(own ? OwnBubble : OtherBubble);
        area.BoxRect = box.Rect;
        // The side margins of 21 + 21 match ChatView.BubblePadding, and 12 + 12 match the 24 that
        // fitBubble adds to the height. Change them together, or the text no longer fits its
        // bubble.
        UiNode text = box.Child("Text").Stretch(21, 21, 12, 12).Label("", row.Theme.SmallSize, row.Theme.TextDark, HorizontalTextAlignment.Left,
            VerticalTextAlignment.Top, literal: true);
        area.TextRect = text.Rect;
        area.Tail = row.Child("Tail").Anchor(side).Size(18, 18).At(own ? -14 : 124, -ChatView.UserLine - 14).Image(own ? OwnBubble : OtherBubble).GameObject;
        // Must be anchored to the same side as the box, because fitBubble works out its position
        // from the box's x.
        UiNode time = row.Child("TimeText").Anchor(own ? AnchorPreset.TopRight : AnchorPreset.TopLeft).Size(130, 34)
            .Label("", row.Theme.SmallSize * 0.75f, row.Theme.TextMuted, own ? HorizontalTextAlignment.Right : HorizontalTextAlignment.Left);
        area.TimeText = time.Get<TextLabel>();
        return row;
    }

    private static UiNode Separator(UiNode parent, float width)
    {
        UiNode row = parent.Child("DateArea").Size(width, 56).LayoutSize(preferredWidth: width, preferredHeight: 56);
        // Shares the row component with the bubbles but fills only AreaRect and DateText.
        AreaScript area = row.Add<AreaScript>();
        area.AreaRect = row.Rect;
        UiNode band = row.Child("Band").Anchor(AnchorPreset.MiddleCenter).Size(420, 46).Image(new Color32(0, 0, 0, 120));
        UiNode date = band.Child("DateText").Stretch().Label("", row.Theme.SmallSize * 0.85f, row.Theme.TextMuted);
        area.DateText = date.Get<TextLabel>();
        return row;
    }
}
