/*
 * Checks how SceneUtil starts loads, keeps the newest operation handle under a scene's name and
 * drops it on unload. Both tests use one registered scene that creates a TargetRoot object, so
 * finding that object tells whether the scene is active.
 */
using Engine.Core;
using Engine.Scenes;
using Game.Frame;

namespace Game.Tests.Frame;

public sealed class SceneUtilTests : FrameWorldTest
{
    private const string Target = "Frame test: target";

    public SceneUtilTests() => SceneRegistry.Register(Target, _ => new GameObject("TargetRoot"));

    [Fact]
    public void AnAsyncLoadWaitsForActivationWhileAPlainLoadActivatesAtOnce()
    {
        SceneUtil.LoadSceneAsync(Target, LoadSceneMode.Additive);
        // Several frames pass so that the scene would have appeared if the load did not wait for
        // AllowSceneActivation.
        Frames(3);
        Assert.True(SceneUtil.TryGetLoadSceneOperationHandle(Target, out SceneOperation? handle));
        Assert.False(handle!.IsDone);
        Assert.Null(GameObject.Find("TargetRoot"));

        handle.AllowSceneActivation = true;
        Frames(1);
        Assert.NotNull(GameObject.Find("TargetRoot"));

        SceneUtil.LoadScene(Target, LoadSceneMode.Single, isMatching: true);
        Frames(1);
        Assert.True(SceneUtil.IsMatching);
        Assert.True(SceneUtil.TryGetLoadSceneOperationHandle(Target, out SceneOperation? newest));
        Assert.NotSame(handle, newest);
        Assert.True(newest!.IsDone);
    }

    [Fact]
    public void UnloadingDropsTheHandleAndOnlyAKnownSceneReportsCompletion()
    {
        int unknownDone = 0, targetDone = 0;
        Assert.False(SceneUtil.TryGetLoadSceneOperationHandle(Target, out _));
        // No handle exists for the scene yet, so the callback is not run and unknownDone stays 0.
        SceneUtil.UnLoadSceneAsync(Target, () => unknownDone++);

        SceneUtil.LoadScene(Target, LoadSceneMode.Additive, false);
        Frames(1);
        SceneUtil.UnLoadSceneAsync(Target, () => targetDone++);
        // The handle is gone as soon as the call returns, before the frames in which the unload
        // completes.
        Assert.False(SceneUtil.TryGetLoadSceneOperationHandle(Target, out _));
        Frames(2);

        Assert.Equal((0, 1), (unknownDone, targetDone));
        Assert.Null(GameObject.Find("TargetRoot"));
        // The first unload dropped the handle, so this one counts as unknown and targetDone stays
        // 1.
        SceneUtil.UnLoadSceneAsync(Target, () => targetDone++);
        Frames(1);
        Assert.Equal(1, targetDone);
    }
}
