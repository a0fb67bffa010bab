/*
 * Checks the speech bubbles that a SpeechBubbleManager shows when the battle content changes:
 * which line comes next, when none appears and how a bubble ends. The constructor registers the
 * effect templates and sets the settings owner before it creates the manager on a canvas. Tests
 * then raise the battle-changed event, run frames and read the manager's index, the stored index
 * and the bubbles under the canvas.
 */
using Engine.UI;
using Game.Battle;
using Game.Frame;
using Game.Tests.Frame;
using GameStruct;

namespace Game.Tests.Battle;

public sealed class SpeechBubbleTests : BattleWorld
{
    private readonly RecordOwner settings;
    private readonly SpeechBubbleManager manager;
    private readonly UiNode canvas;

    public SpeechBubbleTests()
    {
        BattleEffectTemplates.Register();
        settings = new RecordOwner();
        ClientStoredDataOwner.Current = settings;
        canvas = UiNode.Canvas("Canvas Main");
        manager = canvas.Child("SpeechBubbleManager").Add<SpeechBubbleManager>();
    }

    private SpeechBubble[] Bubbles() => canvas.GameObject.GetComponentsInChildren<SpeechBubble>();

    private void StageStart(BattleContentsType type = BattleContentsType.HUNTING_NORMAL)
    {
        Game.Battle.Battle.RaiseBattleChanged(type);
        Frames(40);
    }

    [Fact]
    public void EachNormalStageBringsTheNextHeroLineAndTheFirstComesTwiceAtTheWrap()
    {
        // Without a hero to follow, the bubble would be removed at once.
        Unit(Game.Battle.Battle.CharacterTag, CreatureType.DUALIST, 0);
        var shown = new List<int>();
        for (int stage = 0; stage < 13; stage++)
        {
            StageStart();
            shown.Add(manager.TextIndex);
        }

        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 0, 0], shown);
        Assert.Equal(1, ClientStoredDataStore.Load().HeroSpeechIndex);
        Assert.Equal("TEXT_HERO_TALK_0", Bubbles()[^1].speechText!.Text);
    }

    [Fact]
    public void TheLineGoesOnFromTheStoredIndexAfterARestart()
    {
        Unit(Game.Battle.Battle.CharacterTag, CreatureType.DUALIST, 0);
        settings.StoredData.HeroSpeechIndex = 7;
        settings.SaveClientStoredData();
        // A new owner takes the place of the one that saved, so the 7 can only come from the saved
        // settings and not from the old object.
        ClientStoredDataOwner.Current = new RecordOwner();

        StageStart();

        Assert.Equal(7, manager.TextIndex);
        Assert.Equal("TEXT_HERO_TALK_7", Assert.Single(Bubbles()).speechText!.Text);
    }

    [Fact]
    public void ABubbleWithoutAUnitToFollowIsRemovedAtOnce()
    {
        StageStart();

        // The line index still moves on, although its bubble is gone.
        Assert.Equal(0, manager.TextIndex);
        Assert.Empty(Bubbles());
    }

    [Fact]
    public void ABossFightShowsNoBubble()
    {
        // A unit is present, so its absence cannot be why no bubble shows; the index stays at its
        // starting -1.
        Unit(Game.Battle.Battle.MonsterTag, CreatureType.MONSTER, 0);
        StageStart(BattleContentsType.HUNTING_BOSS);
        Frames(150);

        Assert.Empty(Bubbles());
        Assert.Equal(-1, manager.TextIndex);
    }

    [Fact]
    public void AContentChangeEndsTheFollowingButTheBubbleStillFadesAndGoesOnTime()
    {
        TestUnit hero = Unit(Game.Battle.Battle.CharacterTag, CreatureType.DUALIST, 0);
        Game.Battle.Battle.RaiseBattleChanged(BattleContentsType.HUNTING_NORMAL);
        Frames(36);
        SpeechBubble bubble = Assert.Single(Bubbles());
        Frames(10);
        var rect = (RectTransform)bubble.Transform;
        // The hero moves once while followed and once after the change, to opposite sides, so a
        // bubble still following would visibly shift.
        hero.Transform.LocalPosition = new System.Numerics.Vector3(2, 0, 0);
        Frames(1);
        System.Numerics.Vector2 followed = rect.AnchoredPosition;

        Game.Battle.Battle.RaiseBattleChanged(BattleContentsType.HUNTING_BOSS);
        hero.Transform.LocalPosition = new System.Numerics.Vector3(-2, 0, 0);
        Frames(1);
        Assert.True(bubble.Duration <= 0);
        Assert.Equal(followed, rect.AnchoredPosition);

        Frames(60);
        float alpha = bubble.GetComponent<CanvasGroup>()!.Alpha;
        // Strictly between 0 and 1 means the bubble is in the middle of its fade; 24 frames later
        // it is removed.
        Assert.InRange(alpha, 0.01f, 0.99f);
        Frames(24);
        Assert.Empty(Bubbles());
    }
}
