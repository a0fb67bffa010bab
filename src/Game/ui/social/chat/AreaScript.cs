using Engine.Core;
using Engine.UI;
using Game.UI.Growth;

namespace Game.UI.Social;

/// <summary>One chat row or date separator: its parts, the minute of its line and its sender label.</summary>
public sealed class AreaScript : Behaviour
{
    public RectTransform? AreaRect;
    public RectTransform? BoxRect;
    public RectTransform? TextRect;
    public GameObject? Tail;
    public TextLabel? TimeText;
    public TextLabel? UserText;
    public TextLabel? DateText;
    public Image? UserImage;
    public UICharacterAppearance? CharacterAppearance;
    public Button? ReportBtn;
    public string Time = "";
    public string User = "";
}
