/*
 * Checks that tweens made from widgets write the widget's own properties and can be found by
 * widget or by owning object.
 */
using System.Numerics;
using Engine.Core;
using Engine.Motion.Tweens;
using Engine.Tests.Core;
using Engine.UI;

namespace Engine.Tests.Motion;

public sealed class UiTweenTests : WorldTest
{
    [Fact]
    public void WidgetTweensMoveAnchoredPositionAndFadeGroupsAndTheirTargetIsTheWidget()
    {
        var panel = new GameObject("panel");
        var rect = panel.AddComponent<RectTransform>();
        var group = panel.AddComponent<CanvasGroup>();
        rect.AnchoredPosition = new Vector2(0, 100);
        rect.AnchoredMoveY(130, 1f).SetEase(Ease.Linear);
        group.FadeTo(0f, 0.5f).SetEase(Ease.Linear);

        Frames(1 + 5, 0.1f);

        Assert.Equal(115f, rect.AnchoredPosition.Y, 0.01f);
        Assert.Equal(0f, group.Alpha, 0.001f);
        Assert.True(Tweens.IsTweening(rect));
        // The fade ended at 0.5 s, so one tween is left to kill; it is found through the panel
        // although its target is the RectTransform.
        Assert.Equal(1, Tweens.KillOwnedBy(panel));
    }
}
