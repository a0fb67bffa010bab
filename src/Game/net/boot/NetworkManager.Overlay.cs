using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.UI;
using Game.Frame;
using Game.UI.Kit;
using GameStruct;

namespace Game.Net.Boot;

public sealed partial class NetworkManager
{
    /// <summary>The loading overlay, set by the scene; its child "Image" is the spinner.</summary>
    public Canvas? loadingScreen;

    /// <summary>The table download label, set by the scene.</summary>
    public TextLabel? dataDownloadingText;

    private Routine? procCircle;

    /// <summary>Switches the overlay by message id: requests of the table on, their answers off (the first also ends the wait for the server's first answer).</summary>
    public void NetworkLoading(PROTOCOL protocol)
    {
        if (LoadingOverlayTable.TurnsOn.Contains(protocol))
        {
            Loading(true);
        }
        else if (LoadingOverlayTable.TurnsOff.Contains(protocol))
        {
            Loading(false);
            noResoponse = false;
        }
    }

    /// <summary>Shows the overlay and turns its spinner, or hides it; nothing without an overlay.</summary>
    public void Loading(bool onoff)
    {
        if (!loadingScreen) return;
        loadingScreen!.Enabled = onoff;
        if (onoff)
        {
            DressSpinner();
            PlayCircle();
        }
        else
        {
            StopCircle();
        }
    }

    // The overlay is made before the atlases are read: its spinner takes the kit's image the first time it shows.
    private void DressSpinner()
    {
        if (ChildPath.Get<Image>(loadingScreen!.Transform, "Image") is not { Sprite: null } spinner) return;
        if (ResourceManager.Instance?.GetSpriteFromAtlas("UI", SpinnerSprite) is not { } sprite) return;
        spinner.Sprite = sprite;
        spinner.Color = Engine.Rendering.Color32.White;
    }

    public const string SpinnerSprite = "loading_spinner";

    public bool IsLoadingShown => loadingScreen && loadingScreen!.Enabled;

    public void PlayCircle()
    {
        if (procCircle is null) procCircle = StartCoroutine(ProcCircle());
    }

    public void StopCircle()
    {
        if (procCircle is null) return;
        StopCoroutine(procCircle);
        procCircle = null;
    }

    private IEnumerator ProcCircle()
    {
        Transform? spinner = loadingScreen ? ChildPath.Find(loadingScreen!.Transform, "Image") : null;
        if (spinner is null) yield break;
        while (true)
        {
            spinner.LocalRotationZ += -360f * Time.FixedDeltaTime;
            yield return null;
        }
    }

    public void SetVisibleDownloadText(bool visible)
    {
        if (dataDownloadingText) dataDownloadingText!.GameObject.SetActive(visible);
    }
}
