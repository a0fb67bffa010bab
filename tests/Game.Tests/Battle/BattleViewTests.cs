/*
 * Tests how the battle is shown: the camera that follows the hero within the map's bounds, and the
 * background pieces that are hidden, shown and put back in line. The camera's step is checked both
 * by calling Follow directly and by running frames. Positions are compared with a small tolerance
 * through Vector3Comparer.
 */
using System.Numerics;
using Engine.Core;
using Engine.World2D;
using Game.Battle;

namespace Game.Tests.Battle;

public sealed class BattleViewTests : BattleWorld
{
    /// <summary>
    /// The offset of 1 in y means the camera aims one unit above the hero, with bounds wide enough
    /// that only the right one matters.
    /// </summary>
    private BattleCameraController Camera(float rate, float right = 100)
    {
        var camera = new GameObject("Battle Camera").AddComponent<BattleCameraController>();
        camera.GameObject.AddComponent<Engine.World2D.Camera>();
        camera.cameraMoveSpeed = rate;
        camera.cameraPosition = new Vector3(0, 1, 0);
        camera.mapBoundaryLeft = new Vector2(-100, 0);
        camera.mapBoundaryRight = new Vector2(right, 0);
        camera.mapBoundaryTop = new Vector2(0, 100);
        camera.mapBoundaryBottom = new Vector2(0, -100);
        return camera;
    }

    /// <summary>
    /// The share is rate × 0.02 and at most 1: rate 5 closes 0.1 of the way, rate 100 would give 2
    /// and so just arrives. In the last row the hero at 30 is held to the bound of 12.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f, 100f, 0.1f, 0.1f)]
    [InlineData(100f, 10f, 100f, 10f, 1f)]
    [InlineData(100f, 30f, 12f, 12f, 1f)]
    public void APhysicsStepClosesItsShareOfTheWayWithinTheBounds(float rate, float heroX, float right, float expectedX, float expectedY)
    {
        BattleCameraController camera = Camera(rate, right);

        Vector3 next = camera.Follow(new Vector3(0, 0, -10), new Vector3(heroX, 0, 0), 0.02f);

        Assert.Equal(new Vector3(expectedX, expectedY, -10), next, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void TheCameraFollowsTheHeroOnThePhysicsStepUpToTheBound()
    {
        TestUnit hero = Unit(Game.Battle.Battle.CharacterTag, GameStruct.CreatureType.DUALIST, 30);
        BattleCameraController camera = Camera(100, right: 12);
        camera.character = hero;

        Frames(3);

        Assert.Equal(new Vector3(12, 1, -10), camera.Transform.Position, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void TheCameraTakesTheFieldOfViewOnItsFirstFrame()
    {
        BattleCameraController camera = Camera(5);
        camera.maxFieldOfView = 90;
        camera.zPos = -4;

        Frames(1);

        // Half the view's height at distance 4 with a 90 degree angle: 4 × tan(45°) = 4.
        Assert.Equal(4, camera.GetComponent<Engine.World2D.Camera>()!.OrthographicSize, 3);
    }

    [Fact]
    public void AnEmptySpriteNameHidesEveryPieceAndANamedOneShowsThemBackInPlace()
    {
        var scroll = new GameObject("Background").AddComponent<BackgroundScroll>();
        GameObject[] pieces = [.. Enumerable.Range(0, 3).Select(i => new GameObject("BG" + i, typeof(SpriteRenderer)))];
        for (int i = 0; i < pieces.Length; i++)
        {
            pieces[i].Transform.SetParent(scroll.Transform);
            pieces[i].Transform.LocalPosition = new Vector3(i * 10.8f, 0, 0);
        }
        scroll.backgrounds = pieces;

        Frames(1);
        Assert.All(pieces, p => Assert.False(p.ActiveSelf));

        // Moved out of line on purpose: showing the pieces must bring the third back to 2 × 10.8 =
        // 21.6.
        pieces[2].Transform.LocalPosition = new Vector3(50, 0, 0);
        scroll.AtlasName = "Map_Island";
        scroll.BgImageName = "island_bg_1";
        scroll.Scrolling = true;
        scroll.UpdateBG();

        Assert.All(pieces, p => Assert.True(p.ActiveSelf));
        Assert.Equal(21.6f, pieces[2].Transform.LocalPosition.X, 3);
        Assert.Equal(21.6f, scroll.NextPosX, 3);
        Assert.False(scroll.Scrolling);
    }
}

internal sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    /// <summary>
    /// Vectors within the tolerance count as equal and must share a hash code, which a constant
    /// guarantees.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
