using Engine.UI;
using Game.Battle;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Contents;

/// <summary>
/// The entry part of a content's detail popup: "Panel/Button_Enter" starts the content, at most once per showing,
/// "Panel/Button_Exit" closes the popup, "Panel/LeftQuota" tells the entries left, and the popup closes as soon as
/// the battle switches to its content.
/// </summary>
public abstract class ContentEntryPopup : PopupScreen
{
    private Button? enterBtn;
    private Button? exitBtn;
    private TextLabel? leftQuota;
    private bool challengeInProgress;

    public bool ChallengeInProgress => challengeInProgress;

    /// <summary>The battle content an entry starts.</summary>
    protected abstract BattleContentsType Content { get; }

    protected static CommonData? Tables => DataGame.Instance?.CommonData;

    protected Button? EnterButton => enterBtn;

    protected sealed override void Created()
    {
        enterBtn = ChildPath.Get<Button>(Transform, "Panel/Button_Enter");
        exitBtn = ChildPath.Get<Button>(Transform, "Panel/Button_Exit");
        leftQuota = ChildPath.Get<TextLabel>(Transform, "Panel/LeftQuota");
        Battle.Battle.BattleChangedEvent += BattleChanged;
        enterBtn?.OnClick.AddListener(() =>
        {
            UiKit.PlayButtonSound();
            Enter();
        });
        exitBtn?.OnClick.AddListener(() =>
        {
            UiKit.PlaySound(UiKit.PopupCloseSound);
            Hide(false);
        });
        PopupCreated();
    }

    /// <summary>The popup's own creation step: find its widgets, subscribe.</summary>
    protected abstract void PopupCreated();

    /// <summary>Starts the content: pays the entry and challenges; answers whether a battle is on its way.</summary>
    protected abstract bool StartBattle();

    /// <summary>The enter button's step: one battle per showing.</summary>
    protected void Enter()
    {
        if (!challengeInProgress && StartBattle()) challengeInProgress = true;
    }

    protected override void RefreshTexts()
    {
        ContentsLayout.Label(enterBtn, ContentsTexts.Enter);
        ContentsLayout.Label(exitBtn, ContentsTexts.Close);
    }

    /// <summary>A new showing, or a return to the hunt that frees the entry: the next press may start a battle again.</summary>
    protected void AllowEntry() => challengeInProgress = false;

    /// <summary>"{alias}" with the entries left of the day's amount of <paramref name="type"/>.</summary>
    protected void ShowQuota(ContentQuotaType type, int subType, string alias)
    {
        if (Tables is not { } tables || Player.Instance is not { } player) return;
        ContentsLayout.Set(leftQuota, QuotaText.Of(player.propStorage, tables, type, subType).Format(alias));
    }

    /// <summary>Closes the popup if it is shown (its content started, or it has nothing to show).</summary>
    protected void Close()
    {
        if (GameObject.ActiveSelf) Hide(false);
    }

    public virtual void BattleChanged(BattleContentsType type)
    {
        if (type == Content) Close();
    }
}
