using Engine.UI;

namespace Game.UI.Kit;

/// <summary>
/// The base of the content result panels: the main display activates a panel and calls its <c>SetData</c>; OK
/// returns the battle to the normal hunt with no delay, hides the panel and plays the button sound. OK grants
/// nothing: a reward the server or the battle decided is granted when the result arrives, so quitting before OK
/// loses nothing. The panel's OK button is its child "Button_OK" unless <see cref="OkPath"/> says otherwise.
/// </summary>
public abstract class ResultPanel : ScreenBase
{
    [NonSerialized] private Button? btnOk;

    /// <summary>The child path of the OK button.</summary>
    protected virtual string OkPath => "Button_OK";

    protected Button? OkButton => btnOk;

    protected sealed override void Created()
    {
        btnOk = ChildPath.Get<Button>(Transform, OkPath);
        btnOk?.OnClick.AddListener(() =>
        {
            confirm();
            UiKit.PlayButtonSound();
        });
        PanelCreated();
    }

    /// <summary>The panel's own creation step: find its labels by child path.</summary>
    protected virtual void PanelCreated() { }

    public void confirm()
    {
        ContentBattle.Current?.GoHunting(0);
        GameObject.SetActive(false);
    }
}
