/*
 * Checks the life cycle that SingletonObject gives its managers and the counts that
 * SingletonDestroyer keeps of them. The probe managers at the end write each step, with their
 * object's name, into the shared Calls list, so a test can compare the exact order of PreInit,
 * Init and Release. The registry tests call SingletonDestroyer directly with plain objects.
 */
using Engine.Core;
using Engine.Scenes;
using Game.Frame;

namespace Game.Tests.Frame;

public sealed class SingletonTests : FrameWorldTest
{
    /// <summary>
    /// Static so that the nested managers, which the engine creates, can reach it. It outlives each
    /// test instance, which is why the constructor empties it.
    /// </summary>
    private static readonly List<string> Calls = new();

    public SingletonTests() => Calls.Clear();

    [Fact]
    public void EveryPreInitOfASceneRunsBeforeAnyInitAndTheFirstObjectKeepsTheInstance()
    {
        // All three managers are created by one scene, so their first frame is the same one and
        // the order of the two phases across objects can be seen.
        SceneRegistry.Register("Frame test: managers", _ =>
        {
            new GameObject("first").AddComponent<ProbeManager>();
            new GameObject("other").AddComponent<OtherProbeManager>();
            new GameObject("second").AddComponent<ProbeManager>();
        });
        SceneManager.LoadSceneAsync("Frame test: managers");
        Frames(2);

        Assert.Equal(
            ["first.PreInit", "other.PreInit", "second.PreInit", "first.Init", "other.Init", "second.Init"],
            Calls);
        // The second ProbeManager still runs PreInit and Init and is registered as well, which
        // makes the count 3, but it does not take over Instance.
        Assert.Equal("first", ProbeManager.Instance!.Name);
        Assert.True(ProbeManager.Instance.IsInitialized);
        Assert.All(SingletonDestroyer.DontDestroyOnLoadObjects, o => Assert.Equal(SceneManager.SurvivorsSceneName, o.Scene.Name));
        Assert.Equal(3, SingletonDestroyer.ObjectCount);
    }

    [Fact]
    public void DestroyingAManagerReleasesItEmptiesTheInstanceAndCountsTheDestruction()
    {
        ProbeManager manager = Make<ProbeManager>("probe");
        Frames(1);
        Assert.Same(manager, ProbeManager.Instance);

        EngineObject.Destroy(manager.GameObject);
        Frames(1);

        Assert.Equal(["probe.PreInit", "probe.Init", "probe.Release"], Calls);
        Assert.Null(ProbeManager.Instance);
        Assert.Equal(1, SingletonDestroyer.DestroyedCount);
        // One manager was registered and one destroyed, so the counts match.
        Assert.True(SingletonDestroyer.IsAllDestroyed());
    }

    [Fact]
    public void AManagerWithItsOwnFirstFrameStepNeverInitsSurvivesOrRegisters()
    {
        OwnStartManager manager = Make<OwnStartManager>("battle");
        Frames(2);

        Assert.Equal(["battle.PreInit", "battle.OwnStart"], Calls);
        Assert.Same(manager, OwnStartManager.Instance);
        Assert.NotEqual(SceneManager.SurvivorsSceneName, manager.GameObject.Scene.Name);
        Assert.Empty(SingletonDestroyer.DontDestroyOnLoadObjects);

        EngineObject.Destroy(manager.GameObject);
        Frames(1);
        Assert.Equal("battle.Release", Calls[^1]);
        Assert.Null(OwnStartManager.Instance);
    }

    [Fact]
    public void TheRegistryKeepsOneEntryPerObjectAndEachRegistrationStartsANewCount()
    {
        // With nothing registered, the registry already reports everything as destroyed.
        Assert.True(SingletonDestroyer.IsAllDestroyed());
        var a = new GameObject("a");
        var b = new GameObject("b");

        SingletonDestroyer.AddManager(a);
        SingletonDestroyer.OnManagerDestroy();
        // Adding the same object again leaves ObjectCount at 1 but sets DestroyedCount back from 1
        // to 0.
        SingletonDestroyer.AddManager(a);
        Assert.Equal((1, 0), (SingletonDestroyer.ObjectCount, SingletonDestroyer.DestroyedCount));

        // This registration starts the count again, so the single destruction after it gives 1 of
        // 2 and IsAllDestroyed is false.
        SingletonDestroyer.AddManager(b);
        SingletonDestroyer.OnManagerDestroy();
        Assert.Equal((2, 1), (SingletonDestroyer.ObjectCount, SingletonDestroyer.DestroyedCount));
        Assert.False(SingletonDestroyer.IsAllDestroyed());
    }

    [Fact]
    public void ClearingManagersSkipsObjectsAlreadyGoneAndEmptiesTheList()
    {
        var gone = new GameObject("gone");
        var kept = new GameObject("kept");
        SingletonDestroyer.AddManager(gone);
        SingletonDestroyer.AddManager(kept);
        // The object is destroyed without telling the registry, so ClearManagers meets an entry
        // whose object no longer exists.
        EngineObject.Destroy(gone);
        Frames(1);

        SingletonDestroyer.ClearManagers();
        Frames(1);

        Assert.Empty(SingletonDestroyer.DontDestroyOnLoadObjects);
        // The variable still holds a reference, so Assert.Null would fail. The engine's own ==
        // treats a destroyed object as null.
        Assert.True(kept == null);
        // Clearing empties the list but leaves ObjectCount as it was, so the count cannot be taken
        // as the length of the list.
        Assert.Equal(2, SingletonDestroyer.ObjectCount);
    }

    public sealed class ProbeManager : SingletonObject<ProbeManager>
    {
        public override void PreInit() => Calls.Add(Name + ".PreInit");

        public override void Init()
        {
            Calls.Add(Name + ".Init");
            IsInitialized = true;
        }

        public override void Release() => Calls.Add(Name + ".Release");
    }

    /// <summary>
    /// A second manager type, which shows that the PreInit phase covers different types and not
    /// just one singleton class.
    /// </summary>
    public sealed class OtherProbeManager : SingletonObject<OtherProbeManager>
    {
        public override void PreInit() => Calls.Add(Name + ".PreInit");

        public override void Init() => Calls.Add(Name + ".Init");

        public override void Release() { }
    }

    public sealed class OwnStartManager : SingletonObject<OwnStartManager>
    {
        public override void PreInit() => Calls.Add(Name + ".PreInit");

        public override void Init() => Calls.Add(Name + ".Init");

        public override void Release() => Calls.Add(Name + ".Release");

        /// <summary>
        /// Replaces the base Start without calling it. Init, the move to the survivors scene and
        /// the registration all depend on that base step, so this manager gets none of them.
        /// </summary>
        protected override void Start() => Calls.Add(Name + ".OwnStart");
    }
}
