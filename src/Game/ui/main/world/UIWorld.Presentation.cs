using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Motion.Tweens;
using Engine.Routines;
using Engine.UI;
using Game.Battle;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Main;

// The frame of each content: its entry (warning or duel banner, then its panels and the time bar), its victory
// (effect and title, the boss-kill banner), its result panel, and on the way back to the hunt the new stage's title
// or the promotion celebration. Every routine keeps its own arguments and runs to its end even when the content
// changes meanwhile.
public sealed partial class UIWorld
{
    public const float EntryWait = 1.8f;
    public const float RepeatedBossEntryWait = 0.8f;
    public const float VictoryEffectSeconds = 2f;
    public const float RepeatedVictoryEffectSeconds = 0.9f;
    public const float TitleDelay = 0.4f;
    public const float TitleSeconds = 1.6f;
    public const float BossTitleDelay = 0.3f;
    public const float BossTitleSeconds = 2.1f;
    public const float RepeatedBossTitleSeconds = 0.9f;
    public const float ResultDelay = 1.2f;
    public const float PopPause = 0.15f;
    public const float PopScale = 1.25f;
    public const float PopSeconds = 0.1f;
    public const float StageTitleFadeIn = 1.5f;
    public const float StageTitleHold = 0.5f;
    public const float StageTitleFadeOut = 1f;

    /// <summary>The title of a newly reached stage: "@0" the map's name, "@1" the boss rank, "@2" the boss number.</summary>
    public const string NewStageTitleAlias = "TEXT_NEW_STAGE_TITLE";

    // The entry banners stand in the battle area, under the top menu's backing (the buttons at their sides fade out while they play).
    public static readonly Vector3 DuelStartPlace = new(0, 390, 0);
    public static readonly Vector3 BossWarningPlace = new(0, 340, 0);
    public static readonly Vector3 VictoryEffectPlace = new(0, 638, 0);

    private bool RepeatingBoss => battle is { autoBossChallenge: true };

    /// <summary>The battle switched content: the entry sequence of the new one, or the hunt's panel and what a cleared fight earned.</summary>
    public void BattleChanged(BattleContentsType type)
    {
        prevBattleContentsType = battleContentsType;
        battleContentsType = type;
        if (type == BattleContentsType.HUNTING_NORMAL)
        {
            backToHunt();
            return;
        }
        bossClear = false;
        Show(uiHunting, false);
        Show(uiBoss, false);
        Show(sliderBossChallengeTimeLimit?.GameObject, false);
        Show(stageTitle?.GameObject, false);
        if (type == BattleContentsType.HUNTING_BOSS && toggleBossRepeatInBoss is not null && battle is not null)
            toggleBossRepeatInBoss.IsOn = battle.autoBossChallenge;
        Show(toggleBossRepeatInBoss?.GameObject, false);
        ClearForBanner(true);
        if (type == BattleContentsType.DUEL)
        {
            placeEffect(duelStartEffect, DuelStartPlace);
            StartCoroutine(ShowDuelUi());
            return;
        }
        placeEffect(bossWarning, BossWarningPlace);
        StartCoroutine(type switch
        {
            BattleContentsType.PROMOTION => ShowPromotionUi(),
            BattleContentsType.RAID => ShowRaidUi(),
            BattleContentsType.TOWER => ShowTowerUi(),
            BattleContentsType.DEVILS_WORLD => ShowDevilsWorldUi(),
            BattleContentsType.DIMENSION_PLUNDER => ShowDimensionPlunderUi(),
            _ => ShowBossUi(type),
        });
    }

    private void backToHunt()
    {
        ClearForBanner(false);
        Show(uiHunting, true);
        Show(uiBoss, false);
        Show(uiDuel, false);
        Show(uiRaid, false);
        Show(uiTower, false);
        Show(toggleBossRepeatInBoss?.GameObject, false);
        Show(sliderBossChallengeTimeLimit?.GameObject, false);
        if (toggleBossRepeat is not null && battle is not null)
            toggleBossRepeat.IsOn = battle.autoBossChallenge;
        if (!bossClear)
            return;
        bossClear = false;
        if (prevBattleContentsType == BattleContentsType.PROMOTION)
            promotionCelebration?.SetData();
        else if (prevBattleContentsType == BattleContentsType.HUNTING_BOSS)
            showStageTitle();
    }

    // "[New] map rank-number" (in the player's language) fades in over 1.5 s, holds 0.5 s and fades out over 1 s; it stays at alpha 0 until the next content hides it.
    private void showStageTitle()
    {
        if (stageTitle is null || battle is null || DataGame.Instance?.CommonData is not { } tables)
            return;
        string map = UiKit.Text(tables.GetMapData(battle.mapId).NameAlias ?? "");
        stageTitle.SetRegionName(UiKit.TextValue(NewStageTitleAlias, map, battle.detailData.BossRank, battle.detailData.BossNo));
        CanvasGroup group = stageTitle.GetComponent<CanvasGroup>() ?? stageTitle.GameObject.AddComponent<CanvasGroup>();
        Tweens.Kill(group);
        group.Alpha = 0;
        stageTitle.GameObject.SetActive(true);
        Tweens.Sequence()
            .Append(group.FadeTo(1, StageTitleFadeIn))
            .AppendInterval(StageTitleHold)
            .Append(group.FadeTo(0, StageTitleFadeOut))
            .SetTarget(group);
    }

    public IEnumerator ShowBossUi(BattleContentsType type)
    {
        yield return new WaitForSeconds(RepeatingBoss ? RepeatedBossEntryWait : EntryWait);
        ClearForBanner(false);
        Show(uiBoss, true);
        Show(sliderBossChallengeTimeLimit?.GameObject, true);
        if (type == BattleContentsType.HUNTING_BOSS)
            Show(toggleBossRepeatInBoss?.GameObject, true);
    }

    public IEnumerator ShowPromotionUi() => afterEntry(uiBoss);

    public IEnumerator ShowDuelUi() => afterEntry(uiDuel);

    public IEnumerator ShowRaidUi() => afterEntry(uiBoss, uiRaid);

    public IEnumerator ShowTowerUi() => afterEntry(uiTower);

    public IEnumerator ShowDevilsWorldUi() => afterEntry(uiBoss, uiRaid);

    public IEnumerator ShowDimensionPlunderUi() => afterEntry(uiBoss);

    private IEnumerator afterEntry(GameObject? panel, GameObject? second = null)
    {
        yield return new WaitForSeconds(EntryWait);
        ClearForBanner(false);
        Show(panel, true);
        Show(second, true);
        Show(sliderBossChallengeTimeLimit?.GameObject, true);
    }

    /// <summary>A fight won: the victory effect, every panel and the time bar hidden, and the title of the content.</summary>
    public void BattleVictory(BattleContentsType type, bool bossClear_)
    {
        if (placeEffect(victoryEffect, VictoryEffectPlace) is { } effect)
        {
            // behind the title
            if (victoryTitle is not null)
                effect.Transform.SetSiblingIndex(victoryTitle.Transform.GetSiblingIndex());
            Destroy(effect, RepeatingBoss ? RepeatedVictoryEffectSeconds : VictoryEffectSeconds);
        }
        Show(uiHunting, false);
        Show(uiBoss, false);
        Show(uiDuel, false);
        Show(uiRaid, false);
        Show(uiTower, false);
        Show(sliderBossChallengeTimeLimit?.GameObject, false);
        bossClear = bossClear_;
        StartCoroutine(ShowVictoryTitle(type));
    }

    public IEnumerator ShowVictoryTitle(BattleContentsType type)
    {
        switch (type)
        {
            case BattleContentsType.PROMOTION or BattleContentsType.DUEL or BattleContentsType.ASSIST
                or BattleContentsType.EVENT_DUNGEON or BattleContentsType.DIMENSION_PLUNDER:
                yield return new WaitForSeconds(TitleDelay);
                Show(victoryTitle, true);
                yield return new WaitForSeconds(TitleSeconds);
                Show(victoryTitle, false);
                break;
            case BattleContentsType.HUNTING_BOSS:
                yield return new WaitForSeconds(BossTitleDelay);
                Show(victoryTitle, true);
                Show(bossKillReward?.GameObject, true);
                yield return new WaitForSeconds(RepeatingBoss ? RepeatedBossTitleSeconds : BossTitleSeconds);
                Show(victoryTitle, false);
                Show(bossKillReward?.GameObject, false);
                break;
        }
    }

    public void ShowDuelWinningReward(int prevRank, int curRank, long rewardDiamond) =>
        StartCoroutine(showDuelWinningReward(prevRank, curRank, rewardDiamond));

    public void ShowRaidReward(double damage, long rewardDiamond) => StartCoroutine(showRaidReward(damage, rewardDiamond));

    public void ShowTowerReward(long killCount, RewardData reward) => StartCoroutine(showTowerReward(killCount, reward));

    public void ShowDungeonReward(int clearStage, RewardData reward) => StartCoroutine(showDungeonReward(clearStage, reward));

    public void ShowDevilsWorldReward(double damage, RewardData? reward) => StartCoroutine(showDevilsWorldReward(damage, reward));

    private IEnumerator showDuelWinningReward(int prevRank, int curRank, long rewardDiamond) =>
        showResult<IDuelWinningReward>(duelWinningReward, WorldPopups.DuelWinningReward, panel => panel.SetData(prevRank, curRank, rewardDiamond));

    private IEnumerator showRaidReward(double damage, long rewardDiamond) =>
        showResult<IRaidReward>(raidReward, WorldPopups.RaidReward, panel => panel.SetData(damage, rewardDiamond));

    private IEnumerator showTowerReward(long killCount, RewardData reward) =>
        showResult<ITowerReward>(towerReward, WorldPopups.TowerReward, panel => panel.SetData(killCount, reward));

    private IEnumerator showDungeonReward(int clearStage, RewardData reward) =>
        showResult<IDungeonReward>(dungeonReward, WorldPopups.DungeonReward, panel => panel.SetData(clearStage, reward));

    private IEnumerator showDevilsWorldReward(double damage, RewardData? reward) =>
        showResult<IDevilsWorldReward>(devilsWorldReward, WorldPopups.DevilsWorldReward, panel => panel.SetData(damage, reward));

    // After 1.2 s the panel shows and is filled, then pops: a 0.15 s pause, full opacity at once, up to 1.25 and back
    // in 0.1 s each. A content whose panel is not in the display would wait for an OK that never comes, so a battle
    // still in a content returns to the hunt instead.
    private IEnumerator showResult<TPanel>(GameObject? panel, string key, Action<TPanel> fill) where TPanel : class
    {
        yield return new WaitForSeconds(ResultDelay);
        if (panel is null || !panel || panel.GetComponent<TPanel>() is not { } filled)
        {
            Log.Info($"result panel \"{key}\" is not available yet; the battle returns to the hunt");
            if (ContentBattle.Current is { CurrentType: not BattleContentsType.HUNTING_NORMAL } waiting)
                waiting.GoHunting(0);
            yield break;
        }
        panel.SetActive(true);
        fill(filled);
        CanvasGroup group = panel.GetComponent<CanvasGroup>() ?? panel.AddComponent<CanvasGroup>();
        Tweens.Kill(panel.Transform);
        Tweens.Sequence()
            .AppendInterval(PopPause)
            .AppendCallback(() => group.Alpha = 1)
            .Append(panel.Transform.ScaleTo(PopScale, PopSeconds).SetEase(Ease.InQuad))
            .Append(panel.Transform.ScaleTo(1, PopSeconds).SetEase(Ease.OutQuad))
            .SetTarget(panel.Transform);
    }

    /// <summary>
    /// While a content's entry banner plays across the screen, the shortcut columns and the buttons on the left
    /// fade out of its way (and take no presses), so the banner reads whole; they come back with the content's panels.
    /// Out of view, the columns close up over the buttons hidden meanwhile.
    /// </summary>
    public void ClearForBanner(bool clear)
    {
        if (clear)
            shortcutPlaces.SetInView(false);
        foreach (GameObject? node in (GameObject?[])[shortcuts, btnBuffItem?.GameObject, offlineReward?.GameObject])
        {
            if (node is null) continue;
            CanvasGroup group = node.GetComponent<CanvasGroup>() ?? node.AddComponent<CanvasGroup>();
            group.Alpha = clear ? 0 : 1;
            group.Interactable = group.BlocksRaycasts = !clear;
        }
    }

    // A copy of an effect template under the display at a local place; none while the template is not registered.
    private GameObject? placeEffect(string key, Vector3 place)
    {
        if (!Templates.Contains(key))
        {
            Log.Warning($"world display: no template \"{key}\"");
            return null;
        }
        GameObject copy = Templates.Instantiate(key, Transform);
        PlaceAt(copy, place);
        return copy;
    }

    /// <summary>Puts a copy's pivot at a point of its parent's space (origin at the parent's centre), unturned, whatever anchors its template gave it.</summary>
    public static void PlaceAt(GameObject copy, Vector3 place)
    {
        if (copy.Transform is RectTransform rect)
        {
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            rect.AnchoredPosition = new Vector2(place.X, place.Y);
        }
        else
        {
            copy.Transform.LocalPosition = place;
        }
        copy.Transform.LocalRotationZ = 0;
    }
}
