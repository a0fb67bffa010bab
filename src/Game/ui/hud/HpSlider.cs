using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Battle;
using Game.Frame;
using Game.Records;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;
using BattleObject = Game.Battle.Battle;

namespace Game.UI.Hud;

/// <summary>
/// An HP bar that reads the battle's unit registry every frame: the hero's bar over the hurt hero, a monster's
/// bar under the monster, the boss panel's bar with the boss's name, or the sum of a promotion trial's monsters.
/// The bar is hidden and shown by scaling its parent; its scale of 100 is the largest maximum HP seen since it
/// was last hidden. A following bar is kept whole inside <see cref="BattleLabelArea"/>; a monster's following bar
/// follows only monsters standing in that area (one beyond it is hidden under the field's frame) and hides in a frame
/// that places it on no monster, so it never stays where its monster was.
/// </summary>
public sealed class HpSlider : Behaviour
{
    public const string SumOfBossHpAlias = "TEXT_SUM_OF_BOSS_HP";
    public const string RankOrderAlias = "TEXT_RANK_ORDER";

    public Slider? slider;

    /// <summary>The object carrying the name label.</summary>
    public GameObject? nameText;

    /// <summary>"Character" or "Monster".</summary>
    public string targetTagName = BattleObject.CharacterTag;

    /// <summary>The boss panel's bar.</summary>
    public bool isBoss;

    /// <summary>The last composed boss name.</summary>
    public string BossName = string.Empty;

    [NonSerialized] private double totalHp;

    public double TotalHp => totalHp;

    /// <summary>True while the parent is scaled to 1.</summary>
    public bool IsShown => Transform.Parent is { } parent && parent.LocalScale.X > 0;

    protected override void Awake() => hide();

    protected override void OnEnable()
    {
        setName(string.Empty);
        hide();
    }

    public void hide()
    {
        if (Transform.Parent is { } parent)
            parent.LocalScale = Vector3.Zero;
        totalHp = 0;
    }

    public void show()
    {
        if (Transform.Parent is { } parent)
            parent.LocalScale = Vector3.One;
    }

    protected override void Update()
    {
        BattleObject? battle = BattleObject.Instance;
        int count = battle?.GetBattleUnitCount(targetTagName) ?? 0;
        if (battle is null || count == 0)
        {
            if (followsMonsters) hide();
            return;
        }
        double sum = 0, total = 0;
        if (targetTagName == BattleObject.CharacterTag)
            visitHeroes(battle, count, ref sum, ref total);
        else
            visitMonsters(battle, count, ref sum, ref total);
        if (total > totalHp)
            totalHp = total;
        float value = sum > 0 && totalHp > 0 ? (float)(sum / totalHp * 100) : 0;
        slider?.SetValueWithoutNotify(value);
    }

    private void visitHeroes(BattleObject battle, int count, ref double sum, ref double total)
    {
        for (int i = 0; i < count; i++)
        {
            if (battle.GetBattleUnit(targetTagName, i) is not { } unit || !unit)
                continue;
            hide();
            if (battle.battleContentsType == BattleContentsType.DUEL || unit.State == CreatureState.DEAD)
                return;
            sum = unit.PlayBattleParam.Hp;
            total = unit.BattleParam.Hp;
            if (sum >= total)
                return;
            Vector2 place = canvasPosition(unit);
            placeBar(place + new Vector2(unit.Dir == Direction.LEFT ? 15 : -15, 240));
            show();
        }
    }

    private void visitMonsters(BattleObject battle, int count, ref double sum, ref double total)
    {
        BattleContentsType content = battle.battleContentsType;
        if (content == BattleContentsType.PROMOTION)
        {
            setName(UiKit.Text(SumOfBossHpAlias));
            show();
            for (int i = 0; i < count; i++)
            {
                if (battle.GetBattleUnit(targetTagName, i) is not { } unit || !unit)
                    continue;
                sum += unit.PlayBattleParam.Hp;
                total += unit.BattleParam.Hp;
            }
            return;
        }
        bool placed = false;
        for (int i = 0; i < count; i++)
        {
            if (battle.GetBattleUnit(targetTagName, i) is not { } unit || !unit)
                continue;
            if (isBoss)
            {
                if (unit.Type == CreatureType.RAID_BOSS)
                    setName(monsterName(unit));
                else if (unit.Type == CreatureType.DEMON)
                    setName(composeBossName());
            }
            else
            {
                if (unit.State is CreatureState.NONE or CreatureState.MOVE or CreatureState.DEAD)
                    continue;
                Vector2 place = canvasPosition(unit);
                if (unit.Type is CreatureType.DUALIST or CreatureType.RAID_BOSS)
                    break;
                // one standing beyond the field is hidden under the frame around it, so its bar would float alone
                if (!inField(place))
                    continue;
                if (unit.Type == CreatureType.DEMON)
                {
                    setName(string.Empty);
                    placeBar(place + new Vector2(5, -60));
                }
                else
                {
                    setName(monsterName(unit));
                    placeBar(place + new Vector2(4, -60));
                }
                placed = true;
            }
            if (content != BattleContentsType.EVENT_DUNGEON || unit.Type == CreatureType.RAID_BOSS)
            {
                sum = unit.PlayBattleParam.Hp;
                total = unit.BattleParam.Hp;
            }
            show();
        }
        if (followsMonsters && !placed)
            hide();
    }

    // The plain monster bar, which follows one monster of the field (not the boss panel's bar).
    private bool followsMonsters => targetTagName == BattleObject.MonsterTag && !isBoss;

    /// <summary>The name of the player's current hunting boss: map, rank order, boss number and the two boss names.</summary>
    private string composeBossName()
    {
        if (FrameLookups.Tables() is not { } tables || RecordLinks.Player?.propStorage?.UserProp is not { } user)
            return BossName;
        BattleContentsDetailData detail = tables.GetBattleContentsDetailData(user.MaxStageNo);
        int maps = tables.GetBattleContentsSimpleDataCount(ContentsType.HUNTING);
        if (maps == 0)
            return BossName;
        int index = detail.Id % maps;
        BattleContentsSimpleData map;
        try
        {
            map = tables.GetBattleContentsSimpleData(ContentsType.HUNTING, index == 0 ? maps : index);
        }
        catch (KeyNotFoundException)
        {
            return BossName;
        }
        BossName = string.Format("{0} {1}{2} {3} {4}", UiKit.Text(map.NameAlias), UiKit.Text(RankOrderAlias), detail.BossNo,
            UiKit.Text(detail.BossNameAlias ?? string.Empty), UiKit.Text(map.BossNameAlias));
        return BossName;
    }

    private string monsterName(BattleUnit unit) =>
        FrameLookups.Tables()?.GetMonsterData(unit.MonsterId) is { } row ? UiKit.Text(row.NameAlias) : string.Empty;

    private void setName(string text)
    {
        if (nameText?.GetComponent<TextLabel>() is { } label)
            label.Text = text;
    }

    private Vector2 canvasPosition(BattleUnit unit)
    {
        Canvas? canvas = GetComponentInParent<Canvas>();
        return canvas is null ? Vector2.Zero : FrameLookups.WorldToUI(unit.Transform.Position, UiRects.Of(canvas.GameObject));
    }

    private bool inField(Vector2 canvasPoint) =>
        Transform.Parent?.Parent is not RectTransform canvas || BattleLabelArea.Holds(canvasPoint, canvas.Size);

    // The bar's container at the point, moved inside the label area with the name over the bar.
    private void placeBar(Vector2 canvasPoint)
    {
        if (Transform.Parent is not RectTransform parent || parent.Parent is not RectTransform canvas)
            return;
        Vector2 bar = parent.Size;
        float halfWidth = bar.X / 2, above = bar.Y / 2;
        if (nameText?.Transform is RectTransform name)
        {
            halfWidth = MathF.Max(halfWidth, name.Size.X / 2);
            above += name.AnchoredPosition.Y + name.Size.Y;
        }
        parent.AnchoredPosition = BattleLabelArea.Clamp(canvasPoint, canvas.Size, halfWidth, bar.Y / 2, above);
    }
}
