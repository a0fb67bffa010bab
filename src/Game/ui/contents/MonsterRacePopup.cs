using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Motion.Tweens;
using Engine.Rendering;
using Engine.Routines;
using Engine.Text;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Contents;

/// <summary>
/// The monster race itself: after a short start banner the three racers run right from x -420 to the finish at
/// 580, each physics step by its speed (with its map bonus), slowed to a tenth during a mental breakdown; the first
/// to cross ends the race and the racers are ranked by how far they got. The rank of the monster bet on decides the
/// diamonds, granted on confirming.
/// <para>The race runs on the racers and the bet it was started with, so a race rolled anew meanwhile (the daily
/// refill) changes nothing here. The entry is paid before the race: the back key is refused while the race runs and
/// confirms the result once it is shown, and a race cut short by the popup going away is run to its end and paid.</para>
/// </summary>
public sealed class MonsterRacePopup : PopupScreen
{
    public const string Key = "MonsterRacePopup";
    public const float StartX = -420;
    public const float FinishX = 580;
    public const float CountdownSeconds = 0.8f;
    public const float FirstCalmCheck = 0.5f;
    public const float CalmCheckInterval = 1.0f;
    public const float AfterBreakdown = 0.7f;
    public const float BreakdownPace = 0.1f;
    public const int ShortestBreakdownMs = 900;
    public const int LongestBreakdownMs = 1200;
    public const float LaneGap = 190;
    public const float TrackScale = 0.85f;

    /// <summary>A race cut short is run to its end in at most this many steps (racers that can't move end it there).</summary>
    public const int MaxStepsToEnd = 100_000;

    public static readonly ScreenDefinition<MonsterRacePopup> Definition = new(Key, CanvasLayer.Popup, Layout);

    /// <summary>Where the race stands.</summary>
    public enum RacePhase
    {
        Idle,
        Countdown,
        Running,
        Result,
    }

    /// <summary>One racer of the running race, in the order of its lane.</summary>
    public sealed class RaceInfo
    {
        public MonsterRaceData data = null!;
        public float mapBonus;
        public float mentalBreakdownTime;
        public float mentalInvincibleTime;
        public float distance;
    }

    private Image? mapImg;
    private GameObject? startText;
    private readonly RectTransform?[] monsters = new RectTransform?[Player.RaceLaneCount];
    private readonly GameObject?[] monstersMentalBreakdowns = new GameObject?[Player.RaceLaneCount];
    private readonly TextLabel?[] monsterRankTexts = new TextLabel?[Player.RaceLaneCount];
    private readonly Image?[] monsterRankImgs = new Image?[Player.RaceLaneCount];
    private GameObject? resultFrame;
    private TextLabel? rewardValue;
    private Button? confirmBtn;
    private readonly List<RaceInfo> _raceInfoList = [];
    private bool _gameStart;
    private int _rankIdx;
    private int betMonsterId;
    private Routine? countdown;

    public RacePhase Phase { get; private set; }

    /// <summary>The 0-based rank of the monster bet on in the last finished race.</summary>
    public int RankIndex => _rankIdx;

    /// <summary>The racers of the race, in lane order.</summary>
    public IReadOnlyList<RaceInfo> Racers => _raceInfoList;

    public int BetMonsterId => betMonsterId;

    private static CommonData? Tables => DataGame.Instance?.CommonData;

    public static void Layout(UiNode root)
    {
        UiNode panel = ContentsLayout.Popup(root, 1040, 1200);
        UiNode map = panel.Child("MapImg").Anchor(AnchorPreset.TopCenter).Size(1000, 760).At(0, -20).Image(new Color32(70, 110, 70), raycastTarget: false);
        // the track's 1000 units and a racer's width, scaled to fit inside the map
        UiNode track = map.Child("Track").Anchor(AnchorPreset.MiddleCenter).Size(1000, 760).At(-50, 0);
        track.GameObject.Transform.LocalScale = new Vector3(TrackScale);
        track.Child("FinishLine").Anchor(AnchorPreset.MiddleCenter).Size(8, 700).At(FinishX + 60, 0).Image(Color32.White, raycastTarget: false);
        for (int i = 0; i < Player.RaceLaneCount; i++)
        {
            UiNode racer = track.Child($"Monster_{i}").Anchor(AnchorPreset.MiddleCenter).Size(120, 120).At(StartX, LaneGap - LaneGap * i)
                .Image(ContentsLayout.IconColour, raycastTarget: false);
            UiNode marker = racer.Child("Breakdown").Anchor(AnchorPreset.TopCenter).Size(56, 56).At(0, 40).Image(new Color32(220, 60, 60), raycastTarget: false).Active(false);
            marker.Child("Text").Stretch().Label("!", 40);
        }
        ContentsLayout.Text(panel.Child("StartText").Anchor(AnchorPreset.TopCenter).Size(800, 160).At(0, -320), 96, colour: root.Theme.TextGold);

        UiNode result = panel.Child("ResultFrame").Stretch().Image(ContentsLayout.CoverColour).Active(false);
        for (int k = 0; k < Player.RaceLaneCount; k++)
        {
            UiNode rank = result.Child($"Rank_{k}").Anchor(AnchorPreset.TopCenter).Size(820, 170).At(0, -120 - 190 * k).Image(ContentsLayout.RowColour, raycastTarget: false);
            ContentsLayout.Text(rank.Child("Text").Anchor(AnchorPreset.MiddleLeft).Pivot(0, 0.5f).Size(300, 100).At(40, 0), 44, HorizontalTextAlignment.Left, root.Theme.TextGold);
            rank.Child("Img").Anchor(AnchorPreset.MiddleRight).Size(140, 140).At(-100, 0).Image(ContentsLayout.IconColour, raycastTarget: false);
        }
        UiNode reward = result.Child("Reward").Anchor(AnchorPreset.BottomCenter).Size(600, 100).At(0, 210);
        reward.Child("Icon").Anchor(AnchorPreset.MiddleLeft).Size(90, 90).At(60, 0).Image(ContentsLayout.IconColour, raycastTarget: false);
        ContentsLayout.Text(reward.Child("Value").Anchor(AnchorPreset.MiddleLeft).Pivot(0, 0.5f).Size(400, 90).At(170, 0), 48, HorizontalTextAlignment.Left);
        KitWidgets.Button(result, "Button_Confirm", "green", 360, 120, 0, 50);
    }

    protected override void Created()
    {
        Transform panel = ChildPath.Find(Transform, "Panel")!;
        mapImg = ChildPath.Get<Image>(panel, "MapImg");
        startText = ChildPath.Object(panel, "StartText");
        for (int i = 0; i < Player.RaceLaneCount; i++)
        {
            monsters[i] = ChildPath.Get<RectTransform>(panel, $"MapImg/Track/Monster_{i}");
            monstersMentalBreakdowns[i] = ChildPath.Object(panel, $"MapImg/Track/Monster_{i}/Breakdown");
            monsterRankTexts[i] = ChildPath.Get<TextLabel>(panel, $"ResultFrame/Rank_{i}/Text");
            monsterRankImgs[i] = ChildPath.Get<Image>(panel, $"ResultFrame/Rank_{i}/Img");
        }
        resultFrame = ChildPath.Object(panel, "ResultFrame");
        rewardValue = ChildPath.Get<TextLabel>(panel, "ResultFrame/Reward/Value");
        confirmBtn = ChildPath.Get<Button>(panel, "ResultFrame/Button_Confirm");
        ContentsLayout.SetSprite(ChildPath.Get<Image>(panel, "ResultFrame/Reward/Icon"), DataGame.Instance?.GetItemIconSprite(ItemType.DIAMOND, 0));
        confirmBtn?.OnClick.AddListener(() =>
        {
            UiKit.PlayButtonSound();
            getReward();
        });
    }

    protected override void RefreshTexts()
    {
        for (int i = 0; i < Player.RaceLaneCount; i++) ContentsLayout.Set(monsterRankTexts[i], UiKit.TextValue("TEXT_RANK", i + 1));
        if (startText?.GetComponent<TextLabel>() is { } banner) ContentsLayout.Set(banner, UiKit.Text("TEXT_MONSTER_RACE_GO"));
        ContentsLayout.Label(confirmBtn, ContentsTexts.Ok);
    }

    /// <summary>While the race runs the back key is refused; on the result it confirms, as the button does.</summary>
    protected override bool OnBackKey()
    {
        switch (Phase)
        {
            case RacePhase.Countdown or RacePhase.Running:
                return true;
            case RacePhase.Result:
                getReward();
                return true;
            default:
                return false;
        }
    }

    protected override void Hidden()
    {
        stopMotion();
        if (Phase is RacePhase.Countdown or RacePhase.Running) runToEnd();
        if (Phase == RacePhase.Result) grant();
    }

    /// <summary>
    /// Sets the race up from the player's race (its map, its racers, the one bet on) and starts the countdown. A race
    /// without three racers or a bet closes the popup.
    /// </summary>
    public void ReadyToRace()
    {
        if (Player.Instance is not { } player || Tables is not { } tables) return;
        MonsterRaceInfo info = player.MonsterRaceInfo;
        if (info.MonsterIdList.Count < Player.RaceLaneCount || info.SelectedIndex < 0 || info.SelectedIndex >= info.MonsterIdList.Count
            || monsters.Any(m => m is null))
        {
            Log.Warning("monster race: no race to run");
            Phase = RacePhase.Idle;
            Hide(false);
            return;
        }
        betMonsterId = info.MonsterIdList[info.SelectedIndex];
        ContentsLayout.SetSprite(mapImg, UIContentsMonsterRace.MapSprite(tables, info.MapId));

        stopMotion();
        _gameStart = false;
        resultFrame?.SetActive(false);
        startText?.SetActive(true);
        if (startText is not null)
        {
            startText.Transform.LocalScale = Vector3.One;
            Tweens.Sequence()
                .Append(startText.Transform.ScaleTo(1.3f, 0.1f).SetEase(Ease.InQuad))
                .Append(startText.Transform.ScaleTo(1f, 0.2f).SetEase(Ease.OutQuad))
                .SetTarget(startText.Transform);
        }

        _raceInfoList.Clear();
        for (int i = 0; i < Player.RaceLaneCount; i++)
        {
            MonsterRaceData? row = tables.GetMonsterRaceData(info.MonsterIdList[i]);
            if (row is null)
            {
                Log.Warning($"monster race: racer {info.MonsterIdList[i]} is not in the race table");
                _raceInfoList.Clear();
                Phase = RacePhase.Idle;
                Hide(false);
                return;
            }
            RectTransform racer = monsters[i]!;
            ContentsLayout.SetSprite(racer.GameObject.GetComponent<Image>(), UiKit.Sprite(UIContentsMonsterRace.RacerAtlas, row.MonsterImg));
            monstersMentalBreakdowns[i]?.SetActive(false);
            racer.AnchoredPosition = racer.AnchoredPosition with { X = StartX };
            _raceInfoList.Add(new RaceInfo { data = row, mapBonus = UIContentsMonsterRace.MapBonus(tables, row, info.MapId), mentalInvincibleTime = FirstCalmCheck });
            shake(racer);
        }
        Phase = RacePhase.Countdown;
        if (GameObject.ActiveInHierarchy) countdown = StartCoroutine(startGame());
    }

    private IEnumerator<object?> startGame()
    {
        yield return new WaitForSeconds(CountdownSeconds);
        countdown = null;
        startText?.SetActive(false);
        _gameStart = true;
        Phase = RacePhase.Running;
    }

    protected override void FixedUpdate()
    {
        if (_gameStart) Step(Time.FixedDeltaTime);
    }

    /// <summary>One physics step of the race: each racer in lane order moves by its step; the first to cross ends the race.</summary>
    public void Step(float dt)
    {
        for (int i = 0; i < _raceInfoList.Count; i++)
        {
            RaceInfo racer = _raceInfoList[i];
            float step = StepLength(racer);
            bool brokenDown = racer.mentalBreakdownTime > 0;
            monstersMentalBreakdowns[i]?.SetActive(brokenDown);
            racer.mentalInvincibleTime -= dt;
            racer.mentalBreakdownTime -= dt;
            if (racer.mentalInvincibleTime <= 0 && racer.mentalBreakdownTime <= 0) calmCheck(racer);

            RectTransform image = monsters[i]!;
            float x = image.AnchoredPosition.X + step;
            image.AnchoredPosition = image.AnchoredPosition with { X = x };
            if (x >= FinishX)
            {
                _gameStart = false;
                finishRace();
                return;
            }
        }
    }

    /// <summary>The distance a racer moves in one step: its speed with its map bonus, a tenth of it during a breakdown.</summary>
    public static float StepLength(RaceInfo racer)
    {
        float step = racer.data.Speed;
        if (racer.mapBonus > 0) step *= (float)(1 + racer.mapBonus * 0.01);
        if (racer.mentalBreakdownTime > 0) step *= BreakdownPace;
        return step;
    }

    // A calm check: a roll of Mental or more out of 100 starts a breakdown of 0.9 to 1.2 s, followed by 0.7 s without checks.
    private static void calmCheck(RaceInfo racer)
    {
        IPlayerRandom random = Player.Instance!.Services.Random;
        if (random.Range(0, 100) >= racer.data.Mental)
        {
            float breakdown = random.Range(ShortestBreakdownMs, LongestBreakdownMs + 1) / 1000f;
            racer.mentalBreakdownTime = breakdown;
            racer.mentalInvincibleTime = breakdown + AfterBreakdown;
        }
        else racer.mentalInvincibleTime = CalmCheckInterval;
    }

    /// <summary>Ranks the racers by how far they got and shows the result with the reward of the bet's rank.</summary>
    public void finishRace()
    {
        resultFrame?.SetActive(true);
        for (int i = 0; i < _raceInfoList.Count; i++) _raceInfoList[i].distance = monsters[i]!.AnchoredPosition.X;
        List<RaceInfo> ranked = [.. _raceInfoList.OrderByDescending(r => r.distance)];
        for (int k = 0; k < ranked.Count; k++)
            ContentsLayout.SetSprite(monsterRankImgs[k], UiKit.Sprite(UIContentsMonsterRace.RacerAtlas, ranked[k].data.MonsterImg));
        _rankIdx = Math.Max(0, ranked.FindIndex(r => r.data.MonsterId == betMonsterId));
        ContentsLayout.Set(rewardValue, UIUtil.ToCommaString(UIContentsMonsterRace.RankReward(Tables, _rankIdx + 1)));
        Phase = RacePhase.Result;
    }

    /// <summary>The confirm button: the reward of the bet's rank, then the popup closes.</summary>
    public void getReward()
    {
        if (Phase != RacePhase.Result) return;
        grant();
        Hide(false);
    }

    private void grant()
    {
        Phase = RacePhase.Idle;
        Player.Instance?.GiveMonsterRaceReward(_rankIdx + 1);
    }

    private void runToEnd()
    {
        for (int steps = 0; Phase != RacePhase.Result && steps < MaxStepsToEnd; steps++) Step(Time.FixedDeltaTime);
        if (Phase != RacePhase.Result) finishRace();
    }

    // Each racer shakes about its vertical axis without end (drawn flat, as its width).
    private static void shake(RectTransform racer)
    {
        float angle = 0;
        Tweens.Shake(() => angle, v =>
            {
                angle = v;
                racer.LocalScale = racer.LocalScale with { X = MathF.Cos(v * MathF.PI / 180f) };
            }, 0.3f, 15f, 10f, 0f, fadeOut: true)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(racer);
    }

    private void stopMotion()
    {
        if (countdown is { IsRunning: true }) StopCoroutine(countdown);
        countdown = null;
        _gameStart = false;
        if (startText is not null)
        {
            startText.Transform.KillTweens();
            startText.Transform.LocalScale = Vector3.One;
        }
        foreach (RectTransform? racer in monsters)
        {
            if (racer is null) continue;
            racer.KillTweens();
            racer.LocalScale = Vector3.One;
        }
    }
}
