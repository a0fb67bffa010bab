/*
 * Checks loading, replacing, adding and unloading scenes through SceneManager. The constructor
 * registers three scenes as builder functions, and a scene's objects come into being when its
 * builder runs during a load. Loads and unloads are requests that are carried out in a later
 * frame, so the tests call Frames before looking at the result. Recorder.Calls collects the
 * lifecycle calls of the objects and is cleared before the step under test.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.Tests.Core;

namespace Engine.Tests.Scenes;

public sealed class SceneLoadingTests : WorldTest
{
    /// <summary>
    /// Leaves its scene in Start, not when it is built, so a frame has to run Start before another
    /// load if the object is to survive it.
    /// </summary>
    private sealed class Manager : Recorder
    {
        protected internal override void Start()
        {
            base.Start();
            DontDestroyOnLoad(this);
        }
    }

    public SceneLoadingTests()
    {
        SceneRegistry.Register("Start", () =>
        {
            new GameObject("Manager").AddComponent<Manager>();
            new GameObject("Title").AddComponent<Recorder>();
        });
        SceneRegistry.Register("Main", () => new GameObject("Battle").AddComponent<Recorder>());
        SceneRegistry.Register("Popup", () => new GameObject("Layer").AddComponent<Recorder>());
    }

    [Fact]
    public void ASingleLoadReplacesTheOpenScenesButKeepsTheSurvivors()
    {
        SceneManager.LoadSceneAsync("Start");
        Frames(1);
        Scene start = SceneManager.ActiveScene;
        GameObject title = GameObject.Find("Title")!;
        Recorder.Calls.Clear();

        SceneOperation load = SceneManager.LoadSceneAsync("Main");
        Frames(1);

        Assert.True(load.IsDone);
        Assert.Equal("Main", SceneManager.ActiveScene.Name);
        Assert.False(start.IsLoaded);
        // The reference itself isn't null; a destroyed object counts as false when used as a
        // condition.
        Assert.False(title);
        Assert.NotNull(GameObject.Find("Manager"));
        Assert.Equal(SceneManager.SurvivorsSceneName, GameObject.Find("Manager")!.Scene.Name);
        Assert.Contains("Title.OnDestroy", Recorder.Calls);
        Assert.DoesNotContain("Manager.OnDestroy", Recorder.Calls);
        // The scene that holds the survivors isn't included in the count.
        Assert.Equal(1, SceneManager.SceneCount);
    }

    [Fact]
    public void AnAdditiveLoadWithoutActivationHoldsAtNinetyPercentUntilAllowed()
    {
        SceneManager.LoadSceneAsync("Main");
        Frames(1);
        int completions = 0;
        SceneOperation load = SceneManager.LoadSceneAsync("Popup", LoadSceneMode.Additive);
        // Set before a frame runs, so the load finds it when it is processed. Until it is turned
        // back on, progress stops at 0.9 and the builder's object doesn't exist.
        load.AllowSceneActivation = false;
        load.Completed += _ => completions++;

        Assert.Equal(0f, load.Progress);
        Frames(5);
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);
        Assert.Null(GameObject.Find("Layer"));

        load.AllowSceneActivation = true;
        Frames(1);
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal(1, completions);
        Assert.NotNull(GameObject.Find("Layer"));
        Assert.NotNull(GameObject.Find("Battle"));
        // An additive load leaves the active scene as it was.
        Assert.Equal("Main", SceneManager.ActiveScene.Name);
        Assert.Equal(2, SceneManager.SceneCount);

        // A handler added after completion is called at once, without a frame, so late subscribers
        // aren't left waiting.
        load.Completed += _ => completions++;
        Assert.Equal(2, completions);
    }

    [Fact]
    public void UnloadingDestroysTheSceneObjectsAndAnUnknownSceneIsRefused()
    {
        SceneManager.LoadSceneAsync("Main");
        SceneManager.LoadSceneAsync("Popup", LoadSceneMode.Additive);
        Frames(1);
        Recorder.Calls.Clear();

        bool unloaded = false;
        SceneManager.UnloadSceneAsync("Popup").Completed += _ => unloaded = true;
        Frames(1);

        Assert.True(unloaded);
        Assert.Contains("Layer.OnDestroy", Recorder.Calls);
        Assert.Null(SceneManager.GetSceneByName("Popup"));
        // Unloading a scene that is no longer loaded still gives an operation, not yet done,
        // instead of null or an exception. Loading an unregistered name throws within the call
        // itself.
        Assert.True(SceneManager.UnloadSceneAsync("Popup") is { IsDone: false });
        Assert.Throws<ArgumentException>(() => SceneManager.LoadSceneAsync("Nowhere"));
    }
}
