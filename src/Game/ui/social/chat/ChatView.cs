/*
 * Turns chat lines into bubble rows by cloning hidden templates. AddMessage makes room through
 * removeOldest, compares the new line with LastArea to group it, sizes it in fitBubble, puts a
 * separator above it when the day changes and scrolls down where wanted. The row lists, LastArea
 * and the separator map describe the same rows and must be changed together. Clicks on a face
 * leave through a static event shared by the views.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.UI;
using Game.Frame;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Social;

/// <summary>
/// One message list of the chat window: speech bubbles in order of arrival (the player's own on the right),
/// grouped by sender and minute, with a dated separator where the day changes. It keeps the newest 25 rows; a
/// separator goes with the last row it heads. Names and contents are shown exactly as typed.
/// </summary>
public sealed class ChatView : Behaviour
{
    public const int MaxRows = 25;
    public const string EmptyAlias = "TEXT_CHAT_EMPTY";
    public const float BubbleWidth = 600;
    public const float BubblePadding = 42;
    public const float UserLine = 48;

    public delegate void ChatReportHandler(string userName);
    private static readonly StaticEvent<ChatReportHandler> chatReportListeners = new();
    public static event ChatReportHandler ChatReportEvent { add => chatReportListeners.Add(value); remove => chatReportListeners.Remove(value); }

    public GameObject? YellowArea;
    public GameObject? WhiteArea;
    public GameObject? DateArea;
    public RectTransform? ContentRect;
    public TextLabel? EmptyText;
    public Scrollbar? scrollBar;

    /// <summary>
    /// Runs parallel to areaList, oldest first: the same index in both means the same row, so add
    /// and remove in both.
    /// </summary>
    public readonly List<GameObject> areaObjectList = [];
    public readonly List<AreaScript> areaList = [];
    public AreaScript? LastArea;
    /// <summary>
    /// Maps a row to the separator directly above it; rows without one have no entry.
    /// </summary>
    private readonly Dictionary<GameObject, GameObject> separators = [];
    private Routine? scrolling;

    protected override void OnEnable() => EmptyListText.Show(EmptyText, areaObjectList.Count, EmptyAlias);

    /// <summary>
    /// Old rows are removed until 24 are left, so that the new one makes 25 at most.
    /// </summary>
    public void AddMessage(bool isSend, Chat chat)
    {
        while (areaObjectList.Count > MaxRows - 1) removeOldest();
        string content = chat.Content ?? "";
        if (content.Trim().Length == 0) return;
        // Line breaks are taken out without a blank in their place, so "a", a break and "b" become
        // "ab".
        content = content.Replace("\n", "").Replace("\r", "");
        GameObject? template = isSend ? YellowArea : WhiteArea;
        if (template is null || ContentRect is null) return;

        // Read before the row is added, since the new row changes the scroll range. 0 is the
        // bottom, and a missing scrollbar counts as being there.
        float scrollValue = scrollBar?.Value ?? 0;
        GameObject row = EngineObject.Instantiate(template, ContentRect);
        row.SetActive(true);
        AreaScript area = row.GetComponent<AreaScript>()!;
        area.Time = ChatLineText.Minute(chat.ChatTime);
        area.User = ChatLineText.Sender(chat, FrameLookups.Tables());

        // A second line from the same sender in the same minute joins the group: the row above
        // loses its clock, the new row shows it, and the name, tail and face stay on the first row
        // only.
        bool followUp = LastArea is not null && LastArea.Time == area.Time && LastArea.User == area.User;
        if (followUp && LastArea!.TimeText is { } previousTime) previousTime.Text = "";
        if (area.TimeText is not null) area.TimeText.Text = ChatLineText.Clock(chat.ChatTime);
        area.Tail?.SetActive(!followUp);
        area.UserText?.GameObject.SetActive(!followUp);
        if (area.UserText is not null) area.UserText.Text = area.User;
        if (!isSend)
        {
            area.CharacterAppearance?.GameObject.SetActive(!followUp);
            area.UserImage?.GameObject.SetActive(!followUp);
            area.CharacterAppearance?.SetData(chat.CostumeId);
            string name = chat.Name ?? "";
            // Only the first row of a group shows its face, so only that one gets the click
            // handler.
            if (!followUp) area.ReportBtn?.OnClick.AddListener(() =>
            {
                chatReportListeners.Raise(name, static (h, n) => h(n));
                UiKit.PlayButtonSound();
            });
        }
        fitBubble(area, content, followUp, isSend);

        // The first 10 characters of Time stand for the day, so Time must be at least that long or
        // AsSpan throws. The first row of an empty list gets no separator, as there is nothing to
        // compare with.
        if (LastArea is not null && !LastArea.Time.AsSpan(0, 10).SequenceEqual(area.Time.AsSpan(0, 10)) && DateArea is not null)
        {
            GameObject separator = EngineObject.Instantiate(DateArea, ContentRect);
            separator.SetActive(true);
            // Taking the row's own index pushes the row one place down, which leaves the separator
            // right above it.
            separator.Transform.SetSiblingIndex(row.Transform.GetSiblingIndex());
            if (separator.GetComponent<AreaScript>()?.DateText is { } date) date.Text = ChatLineText.Date(chat.ChatTime);
            separators[row] = separator;
        }
        areaObjectList.Add(row);
        LastArea = area;
        areaList.Add(area);
        EmptyListText.Show(EmptyText, areaObjectList.Count, EmptyAlias);
        LayoutRebuilder.ForceRebuildLayoutImmediate(ContentRect);

        // A reader who has scrolled up is left in place unless the line is their own. The pending
        // scroll is stopped first, so only one runs.
        if (scrollValue <= 0.00001f || isSend)
        {
            StopCoroutine(scrolling);
            scrolling = StartCoroutine(scrollToBottom());
        }
    }

    /// <summary>Forces an immediate layout rebuild of <paramref name="rect"/>.</summary>
    public static void Fit(RectTransform rect) => LayoutRebuilder.ForceRebuildLayoutImmediate(rect);

    public void Hide() => GameObject.SetActive(false);

    private void removeOldest()
    {
        // The object is taken out of the lists first but destroyed last, because sameDay still
        // reads its AreaScript.
        GameObject oldest = areaObjectList[0];
        areaObjectList.RemoveAt(0);
        areaList.RemoveAt(0);
        if (separators.Remove(oldest, out GameObject? separator))
        {
            // The separator stays while the next row still belongs to its day.
            GameObject? next = areaObjectList.Count > 0 ? areaObjectList[0] : null;
            if (next is not null && !separators.ContainsKey(next) && sameDay(oldest, next)) separators[next] = separator;
            else EngineObject.Destroy(separator);
        }
        if (LastArea is not null && LastArea.GameObject == oldest) LastArea = null;
        EngineObject.Destroy(oldest);
    }

    private static bool sameDay(GameObject a, GameObject b) =>
        a.GetComponent<AreaScript>() is { } x && b.GetComponent<AreaScript>() is { } y && x.Time.AsSpan(0, 10).SequenceEqual(y.Time.AsSpan(0, 10));

    /// <summary>The bubble takes the text's width (at most the bubble width) plus its padding; the row its height.</summary>
    private static void fitBubble(AreaScript area, string content, bool followUp, bool isSend)
    {
        if (area.TextRect?.GameObject.GetComponent<TextLabel>() is not { } label || area.BoxRect is null || area.AreaRect is null) return;
        label.Text = content;
        // The text gets at most 600 - 42 = 558 units. A preferred width of 700 is cut to 558 and
        // measured for height at that width; one of 100 gives a bubble 142 wide.
        float textWidth = Math.Min(label.PreferredWidth, BubbleWidth - BubblePadding);
        float textHeight = label.GetPreferredHeight(textWidth);
        area.BoxRect.SizeDelta = new System.Numerics.Vector2(textWidth + BubblePadding, textHeight + 24);
        float top = followUp ? 0 : UserLine;
        var place = area.BoxRect.AnchoredPosition;
        area.BoxRect.AnchoredPosition = new System.Numerics.Vector2(place.X, -top);
        if (area.TimeText is { } time)
        {
            float side = isSend ? -1 : 1;
            RectTransform timeRect = time.RectTransform;
            // The clock sits 12 units beside the bubble, left of own lines and right of others.
            // With a text width of 100, an own bubble at -30 puts it at -184, another's at 140
            // puts it at 294.
            timeRect.AnchoredPosition = new System.Numerics.Vector2(place.X + side * (textWidth + BubblePadding + 12), -top - textHeight);
        }
        // For a text 30 high the row takes 48 + 30 + 24 + 12 = 114, or 66 for a follow-up, which
        // has no name line.
        if (area.AreaRect.GameObject.GetComponent<LayoutElement>() is { } element) element.PreferredHeight = top + textHeight + 24 + 12;
    }

    private IEnumerator scrollToBottom()
    {
        yield return new WaitForSeconds(0.03f);
        if (scrollBar is not null) scrollBar.Value = 0;
    }
}
