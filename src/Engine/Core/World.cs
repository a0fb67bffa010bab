using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Routines;
using Engine.Scenes;

namespace Engine.Core;

/// <summary>
/// Everything one running game holds: scenes and their objects, the per-phase behaviour lists, routines,
/// time, random source, input of the frame, main-thread queue, render passes, frame hooks and per-world
/// services. An <see cref="EngineHost"/> makes one and it becomes <see cref="Current"/>, which the static
/// fronts (<see cref="Time"/>, <see cref="GameRandom"/>, <see cref="MainThread"/>, <see cref="SceneManager"/>,
/// <see cref="FrameInput"/>) read. All of it belongs to the main thread except <see cref="MainThread.Post"/>.
/// </summary>
public sealed partial class World
{
    private static volatile World? current;

    private readonly BehaviourList fixedList = new(Phase.Fixed);
    private readonly BehaviourList updateList = new(Phase.Update);
    private readonly BehaviourList lateList = new(Phase.Late);
    private readonly List<Behaviour> pendingStarts = new();
    private readonly List<Behaviour> startBatch = new();
    private readonly List<IRenderPass> renderPasses = new();
    private readonly List<Action>[] frameHooks = [new(), new(), new(), new()];
    private readonly Dictionary<Type, object> services = new();
    private readonly InputQueue inputQueue;
    private readonly DrawList drawList;
    private bool inFrame;

    internal World(InputQueue inputQueue, DrawList drawList, int? randomSeed, string dataDirectory)
    {
        this.inputQueue = inputQueue;
        this.drawList = drawList;
        DataDirectory = dataDirectory;
        Random = randomSeed is { } seed ? new RandomSource(seed) : new RandomSource();
        Routines = new RoutineScheduler(Clock);
        Scenes = new SceneCollection(this);
    }

    /// <summary>The running world, or null when no host is alive.</summary>
    public static World? Current => current;

    public FrameClock Clock { get; } = new();

    public RandomSource Random { get; }

    public MainThreadQueue MainThreadQueue { get; } = new();

    public string DataDirectory { get; }

    /// <summary>Set by <see cref="Application.Quit"/>; the host's loop ends after the frame.</summary>
    public bool QuitRequested { get; internal set; }

    internal InputState Input { get; } = new();

    internal RoutineScheduler Routines { get; }

    internal SceneCollection Scenes { get; }

    internal static World Require() =>
        current ?? throw new InvalidOperationException("no engine world is running: create an EngineHost (or HeadlessHost) first");

    internal static void SetCurrent(World? world) => current = world;

    /// <summary>Adds a pass that draws into the frame's draw list; lower <see cref="IRenderPass.Order"/> draws first, equal orders in the order added.</summary>
    public void AddRenderPass(IRenderPass pass)
    {
        ArgumentNullException.ThrowIfNull(pass);
        int i = renderPasses.Count;
        while (i > 0 && renderPasses[i - 1].Order > pass.Order) i--;
        renderPasses.Insert(i, pass);
    }

    public bool RemoveRenderPass(IRenderPass pass)
    {
        return renderPasses.Remove(pass);
    }

    /// <summary>Runs <paramref name="hook"/> at <paramref name="point"/> of every frame, after the hooks added before it.</summary>
    public void AddFrameHook(FramePoint point, Action hook) => frameHooks[(int)point].Add(hook);

    public bool RemoveFrameHook(FramePoint point, Action hook) => frameHooks[(int)point].Remove(hook);

    /// <summary>The world's one instance of <typeparamref name="T"/>, made on first use; disposed with the world when disposable.</summary>
    public T GetService<T>() where T : class, new()
    {
        if (!services.TryGetValue(typeof(T), out object? service))
        {
            service = new T();
            services.Add(typeof(T), service);
        }
        return (T)service;
    }

    /// <inheritdoc cref="DrawList.PutOnDeviceAhead"/>
    public void PutOnDeviceAhead(Texture2D texture) => drawList.PutOnDeviceAhead(texture);

    /// <summary>One whole frame; see <see cref="EngineHost.RunFrame"/> for the order.</summary>
    internal void RunFrame(float unscaledDeltaSeconds)
    {
        if (inFrame) throw new InvalidOperationException("a frame can't be run from inside a frame");
        inFrame = true;
        try { RunFrameSteps(unscaledDeltaSeconds); }
        finally { inFrame = false; }
    }

    private void RunFrameSteps(float unscaledDeltaSeconds)
    {
        Clock.BeginFrame(unscaledDeltaSeconds);
        MainThreadQueue.Drain();
        Scenes.Step();
        Input.BeginFrame(inputQueue);
        RunHooks(FramePoint.AfterInput);

        RunStarts();
        int fixedSteps = Clock.TakeFixedSteps();
        for (int i = 0; i < fixedSteps; i++)
        {
            Clock.InFixedStep = true;
            RunPass<FixedInvoker>(fixedList);
            RunHooks(FramePoint.AfterFixedStep);
            Clock.InFixedStep = false;
        }

        RunStarts();
        RunPass<UpdateInvoker>(updateList);
        Routines.Tick(endOfFrame: false);
        RunHooks(FramePoint.AfterRoutines);
        RunPass<LateInvoker>(lateList);
        RunHooks(FramePoint.AfterLateUpdate);
        Routines.Tick(endOfFrame: true);
        ProcessDestroys();

        drawList.Clear();
        for (int i = 0; i < renderPasses.Count; i++)
        {
            IRenderPass pass = renderPasses[i];
            try { pass.Render(drawList); }
            catch (Exception e) { Log.Error($"render pass {pass.GetType().Name} failed", e); }
        }
    }

    /// <summary>Destroys every object of every scene (with their callbacks) and drops the world's services.</summary>
    internal void Shutdown()
    {
        Scenes.DestroyAll();
        ProcessDestroys();
        foreach (object service in services.Values)
        {
            if (service is not IDisposable disposable) continue;
            try { disposable.Dispose(); }
            catch (Exception e) { Log.Error($"service {service.GetType().Name} failed to close", e); }
        }
        services.Clear();
        fixedList.Clear();
        updateList.Clear();
        lateList.Clear();
        pendingStarts.Clear();
        renderPasses.Clear();
        foreach (List<Action> hooks in frameHooks) hooks.Clear();
    }

    private void RunHooks(FramePoint point)
    {
        List<Action> hooks = frameHooks[(int)point];
        for (int i = 0; i < hooks.Count; i++)
        {
            try { hooks[i](); }
            catch (Exception e) { Log.Error($"frame hook at {point} failed", e); }
        }
    }

    private static void RunPass<TInvoker>(BehaviourList list) where TInvoker : struct, IPhaseInvoker
    {
        list.BeginPass();
        Behaviour?[] items = list.Items;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            Behaviour? b = items[i];
            if (b is null) continue;
            try { default(TInvoker).Invoke(b); }
            catch (Exception e) { LogCallbackFailure(b, default(TInvoker).Name, e); }
        }
        list.EndPass();
    }

    private void RunStarts()
    {
        for (int round = 0; pendingStarts.Count > 0; round++)
        {
            if (round == 100)
            {
                Log.Error("first-frame steps keep making new behaviours; the rest start next frame");
                return;
            }
            startBatch.AddRange(pendingStarts);
            pendingStarts.Clear();
            startBatch.Sort(BehaviourOrder.Comparison);
            for (int i = 0; i < startBatch.Count; i++)
            {
                Behaviour b = startBatch[i];
                b.startQueued = false;
                if (b.destroyed || b.started || !b.effective) continue;
                b.started = true;
                try { b.Start(); }
                catch (Exception e) { LogCallbackFailure(b, nameof(Behaviour.Start), e); }
                if (b.effective && !b.destroyed) AddToPhases(b);
            }
            startBatch.Clear();
        }
    }

    private void AddToPhases(Behaviour b)
    {
        bool[] overrides = b.typeInfo.Overrides;
        if (overrides[(int)Phase.Fixed]) fixedList.Add(b);
        if (overrides[(int)Phase.Update]) updateList.Add(b);
        if (overrides[(int)Phase.Late]) lateList.Add(b);
    }

    private void RemoveFromPhases(Behaviour b)
    {
        fixedList.Remove(b);
        updateList.Remove(b);
        lateList.Remove(b);
    }

    internal static void LogCallbackFailure(Behaviour b, string callback, Exception e) =>
        Log.Error($"{b.GetType().Name}.{callback} on \"{b.GameObject.Name}\" failed", e);

    private interface IPhaseInvoker
    {
        string Name { get; }
        void Invoke(Behaviour b);
    }

    private readonly struct FixedInvoker : IPhaseInvoker
    {
        public string Name => nameof(Behaviour.FixedUpdate);
        public void Invoke(Behaviour b) => b.FixedUpdate();
    }

    private readonly struct UpdateInvoker : IPhaseInvoker
    {
        public string Name => nameof(Behaviour.Update);
        public void Invoke(Behaviour b) => b.Update();
    }

    private readonly struct LateInvoker : IPhaseInvoker
    {
        public string Name => nameof(Behaviour.LateUpdate);
        public void Invoke(Behaviour b) => b.LateUpdate();
    }
}

/// <summary>Points in the frame where engine systems (tweens, UI layout, physics) hook in.</summary>
public enum FramePoint
{
    /// <summary>After the frame's input is taken, before any first-frame step or fixed step.</summary>
    AfterInput,
    /// <summary>After each fixed step's FixedUpdate pass.</summary>
    AfterFixedStep,
    /// <summary>After Update and the routines, before LateUpdate.</summary>
    AfterRoutines,
    /// <summary>After LateUpdate, before end-of-frame routines, destroys and drawing.</summary>
    AfterLateUpdate,
}
