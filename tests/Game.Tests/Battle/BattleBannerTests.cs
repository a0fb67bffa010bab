/*
 * Exercises the boss warning, the duel banner and the speed lines as time passes. The constructor
 * registers the templates before any test instantiates one, and every banner is placed under the
 * canvas made there. Tests step the world with Frames, where 50 frames make one second, and read
 * positions, alpha and whether the object still exists. The frame counts sit just before and just
 * after each expected moment.
 */
using Engine.Core;
using Engine.UI;
using Game.Battle;

namespace Game.Tests.Battle;

public sealed class BattleBannerTests : BattleWorld
{
    private readonly UiNode canvas;

    public BattleBannerTests()
    {
        BattleEffectTemplates.Register();
        canvas = UiNode.Canvas("Canvas Main");
    }

    private BossWarning Warning() =>
        Templates.Instantiate(BattleEffectTemplates.BossWarningTemplate, canvas.GameObject.Transform).GetComponent<BossWarning>()!;

    private static float X(GameObject? node) => ((RectTransform)node!.Transform).AnchoredPosition.X;

    /// <summary>
    /// The two checks bracket 0.7 s: 34 frames are 0.68 s, where the warning still lives, and 36
    /// are 0.72 s, where it is gone. The flag is set before the banner is made.
    /// </summary>
    [Fact]
    public void WithAutomaticChallengesTheWarningGoesAfterSevenTenthsBeforeItsTextsFinishSliding()
    {
        Field.autoBossChallenge = true;
        BossWarning warning = Warning();
        float start = X(warning.WarningTextTop);

        Frames(34);
        Assert.True(warning);
        float slid = start - X(warning.WarningTextTop);
        Assert.InRange(slid, 200, 300);
        Frames(2);

        Assert.False(warning);
    }

    /// <summary>
    /// The running totals are 76, 101, 113 and 117 frames, or 1.52, 2.02, 2.26 and 2.34 s, each
    /// close to one of the moments in the name.
    /// </summary>
    [Fact]
    public void OtherwiseTheTextsSlideForOneAndAHalfSecondsFadeByTwoAndTheBannerGoesAtTwoPointThree()
    {
        BossWarning warning = Warning();
        float top = X(warning.WarningTextTop), bottom = X(warning.WarningTextBottom);
        var group = warning.GetComponent<CanvasGroup>()!;

        // A tween's time counts from the frame after it was made.
        Frames(76);
        Assert.Equal(top - BossWarning.Slide, X(warning.WarningTextTop), 1);
        Assert.Equal(bottom + BossWarning.Slide, X(warning.WarningTextBottom), 1);
        Assert.Equal(1, group.Alpha, 2);
        Frames(25);
        Assert.Equal(0, group.Alpha, 2);
        Frames(12);
        Assert.True(warning);
        Frames(4);

        Assert.False(warning);
    }

    /// <summary>
    /// Alpha is still 1 at 2.0 s, 0 at 2.6 s, and the object is gone by 3.04 s.
    /// </summary>
    [Fact]
    public void TheDuelBannerReadsReadyFadesFromTwoSecondsAndGoesAtThree()
    {
        var banner = Templates.Instantiate(BattleEffectTemplates.DuelStartTemplate, canvas.GameObject.Transform).GetComponent<DuelStart>()!;
        var group = banner.GetComponent<CanvasGroup>()!;

        Assert.Equal(DuelStart.ReadyAlias, banner.readyText!.Text);
        Frames(100);
        Assert.Equal(1, group.Alpha, 2);
        Frames(30);
        Assert.Equal(0, group.Alpha, 2);
        Frames(22);

        Assert.False(banner);
    }

    [Fact]
    public void SpeedLinesStreakLeftWhileScrollingAndHideEffectClearsThemAll()
    {
        // The lines must end up parented to this canvas, which is made under the expected name
        // before the effect exists.
        UiNode nearest = UiNode.Canvas(MovingLineEffect.CanvasName, 35);
        var lines = new GameObject("SpeedLines").AddComponent<MovingLineEffect>();
        Frames(1);
        lines.Scrolling = true;

        Frames(50);

        Assert.InRange(lines.Lines.Count, 4, 10);
        RectTransform first = (RectTransform)lines.Lines[0].Transform;
        Assert.Equal(400 - 1200, first.AnchoredPosition.X, 1);
        Assert.InRange(first.SizeDelta.X, 400, 599);
        Assert.All(lines.Lines, l => Assert.Same(nearest.GameObject.Transform, l.Transform.Parent));

        lines.HideEffect();
        Frames(6);

        Assert.Empty(lines.Lines);
        Assert.Equal(0, nearest.GameObject.Transform.ChildCount);
    }
}
