using Engine.Assets;
using Game.Frame;
using Game.Tests.Screens;
using Game.UI.Growth;
using GameStruct;

namespace Window.Tests.Growth;

/// <summary>The ring collections and the skill screens drawn in a real window, with their icons.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class SkillWindowTests
{
    private static void LoadAtlases(ScreenWorld world, params string[] atlases)
    {
        foreach (string atlas in atlases) ResourceManager.Instance!.Load<SpriteAtlas>(atlas);
        world.Host.RunUntil(() => atlases.All(a => ResourceManager.Instance!.GetResource<SpriteAtlas>(a) is not null), 120);
    }

    private static void AssertDrawn(ScreenShot shot, params string[] texts)
    {
        foreach (string text in texts) Assert.True(shot.Texts.Contains(text), $"\"{text}\" is not drawn; drawn: {string.Join(" | ", shot.Texts)}\n{shot.Dump}");
        Assert.True(shot.PixelsUnlikeTheCorner() > 20000, $"almost nothing is drawn ({shot.Path})");
    }

    [Fact]
    public void TheRingCollectionsDrawTheirRingsLevelsAndEffects()
    {
        PlayerState player = ScreenShot.SeededPlayer().With(s =>
        {
            s.AddRing(new RingProperty { UserNo = 77, DataId = 1, Count = 3 });
            s.AddRing(new RingProperty { UserNo = 77, DataId = 2, Count = 1 });
            s.AddRingCollection(new RingCollectionProperty { UserNo = 77, DataId = 1, Level = 1 });
        });

        ScreenShot shot = ScreenShot.Take(RingCollectionPopup.Key, player, prepare: world => LoadAtlases(world, RingCollectionPopup.RingAtlas));

        AssertDrawn(shot, "Ring collections", "Rings of Island", "Rings of UnderWater", "Lv1", "Lv0", "x3/2", "x1/2",
            "(Owned effect) Damage 5% -> 10%", "(Owned effect) HP 0% -> 5%", "Level up", "OK");
    }
}
