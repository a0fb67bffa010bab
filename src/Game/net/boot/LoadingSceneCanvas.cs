using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;
using GameStruct;

namespace Game.Net.Boot;

/// <summary>
/// The canvas of the scene "Loading": prepares what the pending scene change lists, lets the login flow make
/// the game's pools the first time, loads the target scene hidden, then activates it and removes "Loading".
/// </summary>
public sealed class CanvasLoading : Behaviour
{
    public const string IntroSound = "SOUND_SFX_INTRO";

    public TextLabel progText = null!;
    public Image progBar = null!;
    public GameObject illusteGlobal = null!;
    public GameObject illusteKR = null!;

    private float resourceProgress;
    private float objectPoolProgress;
    private float progress;

    /// <summary>The progress last shown, 0 to 1.</summary>
    public float Progress => progress;

    protected override void Start()
    {
        Log.Info("CanvasLoading");
        Popup.SetCanvas();
        bool korean = ClientStoredDataOwner.Current?.StoredData.Language == Language.KOREAN;
        illusteKR.SetActive(korean);
        illusteGlobal.SetActive(!korean);
        GetComponent<Canvas>()!.Enabled = true;
        SoundManager.Instance?.PlaySFX(IntroSound);
        StartCoroutine(ProcLoading());
    }

    private void Show(float value)
    {
        progress = value;
        progBar.FillAmount = value;
        progText.Text = LoadingSceneProgress.Format(value);
    }

    private IEnumerator ProcLoading()
    {
        LoadReceipt receipt = SceneUtil.CurrentLoadReceipt;
        LoadReceipt resources = receipt.FindAll(LoadSourceType.RESOURCES);
        LoadReceipt pools = receipt.FindAll(LoadSourceType.POOL);
        bool hasResources = resources.Sources is { Count: > 0 };
        bool hasPools = pools.Sources is { Count: > 0 };
        ResourceManager? assets = ResourceManager.Instance;
        ObjectPool? pool = ObjectPool.Instance;
        string label = hasResources ? assets!.GetReceiptLabel(resources) : "";
        if (hasResources) assets!.LoadFromReceipt(resources, label, null);
        if (hasPools) pool!.CreatePoolFromReceipt(pools, null);
        // with nothing asked for, the receipt's share is done in this frame
        if (hasResources || hasPools) yield return null;

        var resourceOperation = new LoadOperation(true, 1);
        var poolOperation = new LoadOperation(true, 1);
        while (true)
        {
            if (hasResources) resourceOperation = assets!.GetReceiptProgress(label);
            if (hasPools) poolOperation = pool!.GetReceiptProgress(pools);
            resourceProgress = LoadingSceneProgress.ReceiptShare(poolOperation.PercentComplete, resourceOperation.PercentComplete);
            Show(LoadingSceneProgress.WhileReceipt(resourceProgress));
            if (resourceOperation.IsDone && poolOperation.IsDone) break;
            yield return null;
        }

        DataPlay? play = DataPlay.Instance;
        if (play is not null && play && !play.IsCreatePool)
        {
            play.CreateObjectPool();
            while (!play.IsCreatePool)
            {
                float p = play.CreatePoolProgress;
                if (p <= 1)
                {
                    objectPoolProgress = p;
                    Show(LoadingSceneProgress.WhileGamePools(p, resourceProgress));
                }
                yield return null;
            }
        }

        SceneUtil.LoadSceneAsync(SceneUtil.LoadSceneName, SceneUtil.LoadMode);
        if (!SceneUtil.TryGetLoadSceneOperationHandle(SceneUtil.LoadSceneName, out SceneOperation? handle) || handle is null)
        {
            Log.Error("invalid scene");
            Application.Quit();
            yield break;
        }
        while (true)
        {
            // The load holds at 0.9 until it may activate; counted as done there.
            float scenePercent = handle.Progress >= 0.9f ? 1 : handle.Progress;
            Show(LoadingSceneProgress.WhileScene(resourceProgress, objectPoolProgress, scenePercent));
            if (handle.Progress >= 0.9f) break;
            yield return null;
        }
        // the login's and the loading's garbage goes before the next scene is made, so the two never stand together
        ResourceManager.Instance?.ReleaseTexts();
        MemoryTrim.Run();
        handle.AllowSceneActivation = true;
        // a single load closes "Loading" with every other open scene; only after an additive one is it still open
        if (SceneUtil.LoadMode == LoadSceneMode.Additive) SceneUtil.UnLoadSceneAsync(SceneUtil.LoadingScene, null);
        SceneUtil.CurrentLoadReceipt.Clear();
    }
}
