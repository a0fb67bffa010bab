using Engine.Diagnostics;
using Engine.Routines;

namespace Engine.Scenes;

/// <summary>
/// The progress of a scene load or unload, advanced once per frame at the start of the frame. A load
/// reaches <see cref="Progress"/> 0.9 on the first frame after the request and holds there while
/// <see cref="AllowSceneActivation"/> is false; it activates (builds the scene) on the first frame
/// start where activation is allowed, then <see cref="IsDone"/> is true and progress 1. Routines can
/// yield it to wait until it is done.
/// </summary>
public sealed class SceneOperation : IRoutineWait
{
    private Action<SceneOperation>? completed;

    internal SceneOperation(string sceneName, LoadSceneMode mode, bool isUnload)
    {
        SceneName = sceneName;
        Mode = mode;
        IsUnload = isUnload;
    }

    public string SceneName { get; }

    public LoadSceneMode Mode { get; }

    public bool IsUnload { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    /// <summary>Whether a finished load may activate; ignored by unloads.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>The scene once a load has activated (or the scene an unload removed).</summary>
    public Scene? Scene { get; internal set; }

    internal bool Loaded { get; set; }

    /// <summary>Runs when the operation is done; a handler added afterwards runs at once.</summary>
    public event Action<SceneOperation> Completed
    {
        add
        {
            if (IsDone) Notify(value);
            else completed += value;
        }
        remove => completed -= value;
    }

    bool IRoutineWait.KeepWaiting => !IsDone;

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        Action<SceneOperation>? handlers = completed;
        completed = null;
        if (handlers is null) return;
        foreach (Delegate d in handlers.GetInvocationList()) Notify((Action<SceneOperation>)d);
    }

    private void Notify(Action<SceneOperation> handler)
    {
        try { handler(this); }
        catch (Exception e) { Log.Error($"a completion handler of the {(IsUnload ? "unload" : "load")} of scene \"{SceneName}\" failed", e); }
    }
}
