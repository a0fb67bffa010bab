using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.UI.Kit;

namespace Game.Battle;

/// <summary>
/// Brings up the hero's lines in the normal hunt: 0.7 s after each normal hunting stage starts, the next of the
/// eleven hero texts (where it left off, across restarts) in a bubble over the hero. The boss-challenge texts
/// are read too, but boss fights show no bubble.
/// </summary>
public sealed class SpeechBubbleManager : Behaviour
{
    public const string BubbleTemplate = "SpeechBubble";
    public const string HeroTalkAlias = "TEXT_HERO_TALK_";
    public const string BossTalkAlias = "TEXT_BOSS_CHALLENGE_TALK_";
    public const int HeroTalkCount = 11;
    public const int BossTalkCount = 60;
    public const float HeroWait = 0.7f;
    public const float BossWaitPerMoveSpeed = 2.45f;

    [NonSerialized] private readonly Dictionary<BattleContentsType, List<string>> speechStartDatas = [];
    [NonSerialized] private float waitingTime;
    [NonSerialized] private int textIndex = -1;
    [NonSerialized] private BattleContentsType contentsType;

    /// <summary>The last boss-victory flag; nothing reads it.</summary>
    public bool bossClear;

    public float WaitingTime => waitingTime;

    /// <summary>The hero text shown last, −1 when none is up.</summary>
    public int TextIndex => textIndex;

    protected override void Awake()
    {
        speechStartDatas[BattleContentsType.HUNTING_NORMAL] = [.. Enumerable.Range(0, HeroTalkCount).Select(n => UiKit.Text(HeroTalkAlias + n))];
        speechStartDatas[BattleContentsType.HUNTING_BOSS] = [.. Enumerable.Range(1, BossTalkCount).Select(n => UiKit.Text(BossTalkAlias + n))];
        Battle.BattleChangedEvent += battleChanged;
        Battle.BattleVictoryEvent += battleWin;
    }

    /// <summary>Makes a bubble under the manager's canvas for the current content and puts it on top.</summary>
    public void showBubble(string speechText)
    {
        Transform parent = GetComponentInParent<Canvas>()?.Transform ?? Transform;
        GameObject bubble = Templates.Instantiate(BubbleTemplate, parent);
        bubble.GetComponent<SpeechBubble>()?.SetData(contentsType, speechText);
        bubble.Transform.SetAsLastSibling();
        bubble.SetActive(true);
    }

    public void checkHeroSpeech(bool stageStart) => waitingTime = HeroWait;

    private void battleChanged(BattleContentsType type)
    {
        contentsType = type;
        if (type == BattleContentsType.HUNTING_NORMAL)
            waitingTime = HeroWait;
        else if (type == BattleContentsType.HUNTING_BOSS)
            waitingTime = (Battle.Instance?.characterMoveSpeed ?? 1) * BossWaitPerMoveSpeed;
    }

    private void battleWin(BattleContentsType type, bool clear)
    {
        if (type == BattleContentsType.HUNTING_BOSS)
            bossClear = clear;
    }

    protected override void Update()
    {
        if (waitingTime <= 0)
            return;
        waitingTime -= Time.DeltaTime;
        if (waitingTime > 0)
            return;
        textIndex = -1;
        if (contentsType != BattleContentsType.HUNTING_NORMAL)
            return;
        ClientStoredData settings = StoredSettings.Record;
        List<string> texts = speechStartDatas[BattleContentsType.HUNTING_NORMAL];
        textIndex = settings.HeroSpeechIndex++;
        if (textIndex >= texts.Count)
            settings.HeroSpeechIndex = textIndex = 0;
        ClientStoredDataOwner.Current?.SaveClientStoredData();
        showBubble(texts[textIndex]);
    }
}
