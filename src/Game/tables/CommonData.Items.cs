using System.Xml;
using Engine.Diagnostics;
using GameStruct;

namespace Game.Tables;

// Countable items, random boxes, their reward groups and the named percentages of the draw screens.
public sealed partial class CommonData
{
    private const int MaxGradeColumns = 28;
    private const int RewardRollRange = 10000;

    // The tables come from the server; a box that (through others) contains itself must not recurse for ever.
    private const int MaxNestedBoxDepth = 16;

    public Dictionary<string, GroceryData> groceryData = new();
    public Dictionary<int, RandomBoxData> randomBoxData = new();
    public Dictionary<int, List<RandomRewardData>> randomRewardData = new();
    public Dictionary<int, ProbData> probData = new();

    public int ReadGrocery(XmlDocument document, bool versionOnly)
    {
        groceryData = new Dictionary<string, GroceryData>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            XmlElement alias = GameUtil.GetNode(row, "idalias")
                ?? throw new InvalidDataException("grocery row without an 'idalias' column");
            var data = new GroceryData
            {
                IdAlias = alias.InnerText,
                ItemType = GameUtil.GetEnum<ItemType>(row, "item_type"),
                NameAlias = GameUtil.GetString(row, "namealias"),
                DescAlias = GameUtil.GetString(row, "descalias"),
                Icon = GameUtil.GetString(row, "icon"),
                Id = GameUtil.GetInt(row, "id"),
            };
            groceryData[data.IdAlias] = data;
        }
        return version;
    }

    public int ReadRandomBox(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        randomBoxData = new Dictionary<int, RandomBoxData>(rows.Count);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new RandomBoxData
            {
                Id = GameUtil.GetInt(row, "data_id"),
                RandomRewardGroup = GameUtil.GetInt(row, "random_reward_group_id"),
                NameAlias = GameUtil.GetString(row, "name_alias"),
                DescAlias = GameUtil.GetString(row, "desc_alias"),
                Icon = GameUtil.GetString(row, "icon"),
                DrawType = GameUtil.GetEnum<DrawType>(row, "draw_type"),
                GradeProbs = NumberedRuns.Ints(row, "grade_{0}", MaxGradeColumns),
            };
            randomBoxData[data.Id] = data;
            data.TotalGradeProb = data.GradeProbs.Sum();
        }
        return version;
    }

    public int ReadRandomReward(XmlDocument document, bool versionOnly)
    {
        randomRewardData = new Dictionary<int, List<RandomRewardData>>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            if (GameUtil.GetString(row, "group_id").Length == 0)
            {
                throw new InvalidDataException("random reward row without a 'group_id'");
            }
            int groupId = (int)GameUtil.GetFloat(row, "group_id");
            if (!randomRewardData.TryGetValue(groupId, out List<RandomRewardData>? group))
            {
                group = new List<RandomRewardData>();
                randomRewardData.Add(groupId, group);
            }
            group.Add(new RandomRewardData
            {
                GroupId = groupId,
                RewardType = GameUtil.GetEnum<ItemType>(row, "reward_type"),
                Id = GameUtil.GetInt(row, "id"),
                ValueMin = GameUtil.GetDouble(row, "value_min"),
                ValueMax = GameUtil.GetDouble(row, "value_max"),
                Prob = GameUtil.GetInt(row, "prob"),
            });
        }
        return version;
    }

    /// <summary>Rows with an id above 0 open a group; the rows after it without an id belong to it.</summary>
    public int ReadProb(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        probData = new Dictionary<int, ProbData>(rows.Count);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        int currentId = 0;
        foreach (XmlElement row in rows)
        {
            int id = GameUtil.GetInt(row, "id");
            if (id > 0) currentId = id;
            if (!probData.TryGetValue(currentId, out ProbData data))
            {
                data = new ProbData { Id = currentId, Probs = new List<ProbData.Prob>() };
                probData.Add(currentId, data);
            }
            data.Probs.Add(new ProbData.Prob
            {
                NameAlias = GameUtil.GetString(row, "name_alias"),
                Percent = GameUtil.GetFloat(row, "percent"),
            });
        }
        return version;
    }

    /// <summary>The item of that alias, or null; a null alias throws <see cref="ArgumentNullException"/>.</summary>
    public GroceryData? GetGroceryData(string idAlias)
    {
        ArgumentNullException.ThrowIfNull(idAlias);
        return groceryData.GetValueOrDefault(idAlias);
    }

    /// <summary>The first item in reading order with that numeric id, or null.</summary>
    public GroceryData? GetGroceryData(int id)
    {
        foreach (GroceryData data in groceryData.Values)
        {
            if (data.Id == id) return data;
        }
        return null;
    }

    /// <summary>The box of that id, or a fresh empty row (not stored) when there is none.</summary>
    public RandomBoxData GetRandomBoxData(int id) =>
        randomBoxData.TryGetValue(id, out RandomBoxData? data) ? data : new RandomBoxData();

    /// <summary>The stored reward rows of the box's group, or a new empty list when the group has none.</summary>
    public List<RandomRewardData> GetRandomRewardDatas(int boxId)
    {
        int group = GetRandomBoxData(boxId).RandomRewardGroup;
        if (group >= 0 && randomRewardData.TryGetValue(group, out List<RandomRewardData>? rows)) return rows;
        return new List<RandomRewardData>();
    }

    /// <summary>
    /// Opens the box into <paramref name="rewards"/>: one row of its reward group (nested boxes opened in
    /// turn), or the equipment piece its draw type draws. False when a table error stopped some opening
    /// (a missing box or group, an invalid draw, boxes nested too deep); the error is logged, and the
    /// caller can give back what it charged.
    /// </summary>
    public bool CalcRandombox(int id, List<RandomRewardData> rewards) => OpenBox(id, rewards, 0);

    private bool OpenBox(int id, List<RandomRewardData> rewards, int depth)
    {
        if (depth >= MaxNestedBoxDepth)
        {
            Log.Error($"randomBox nested too deep, id:{id}");
            return false;
        }
        if (!randomBoxData.TryGetValue(id, out RandomBoxData? box))
        {
            Log.Error($"not found randomBox, id:{id}");
            return false;
        }

        if (box.RandomRewardGroup > 0)
        {
            if (!randomRewardData.TryGetValue(box.RandomRewardGroup, out List<RandomRewardData>? group) || group.Count == 0)
            {
                Log.Error($"not found randomBox, id:{id}, group:{box.RandomRewardGroup}");
                return false;
            }
            RandomRewardData chosen = group[WeightedPick.RewardIndex(group, GameUtil.Random(0, RewardRollRange))];
            if (chosen.RewardType != ItemType.RANDOM_BOX)
            {
                rewards.Add(chosen);
                return true;
            }

            int nestedId = randomBoxData.ContainsKey(chosen.Id) ? chosen.Id : 0;
            int count = (int)GameUtil.Random(chosen.ValueMin, chosen.ValueMax);
            bool opened = true;
            for (int i = 0; i < count; i++) opened &= OpenBox(nestedId, rewards, depth + 1);
            return opened;
        }

        if (box.DrawType != DrawType.DRAW_NONE)
        {
            List<EquipmentData> pieces = DrawRandomBoxByGrade(id);
            foreach (EquipmentData piece in pieces)
            {
                rewards.Add(new RandomRewardData
                {
                    GroupId = 0,
                    RewardType = ItemType.EQUIPMENT,
                    Id = piece.Id,
                    ValueMin = 1,
                    ValueMax = 1,
                    Prob = 0,
                });
            }
            // Treasure plates are drawn elsewhere: such a box yields nothing here, and that is no error.
            return pieces.Count > 0 || SlotOf(box.DrawType) is null;
        }

        Log.Error($"invalid draw type, id:{id}");
        return false;
    }

    /// <summary>
    /// Draws one equipment piece of the box's slot by the box's grade weights: a new list holding it. The
    /// list is empty for a box whose draw type names no equipment slot, and also, with the error logged,
    /// when the draw cannot be made: no such box, no weight to draw by, or no piece of the drawn grade.
    /// </summary>
    public List<EquipmentData> DrawRandomBoxByGrade(int randomBoxId)
    {
        var drawn = new List<EquipmentData>();
        if (!randomBoxData.TryGetValue(randomBoxId, out RandomBoxData? box))
        {
            Log.Error($"not found randomBox, id:{randomBoxId}");
            return drawn;
        }
        if (box.TotalGradeProb <= 0 && box.GradeProbs.Count > 0)
        {
            Log.Error($"randomBox has no grade weight to draw by, id:{randomBoxId}");
            return drawn;
        }

        int grade = WeightedPick.Grade(box.GradeProbs, GameUtil.Random(0, box.TotalGradeProb));
        if (SlotOf(box.DrawType) is not EquipmentType slot) return drawn;

        Dictionary<int, EquipmentData>? slotPieces = GetEquipmentData(slot);
        List<EquipmentData> ofGrade = slotPieces is null
            ? new List<EquipmentData>()
            : slotPieces.Values.Where(piece => (int)piece.Grade == grade).ToList();
        if (ofGrade.Count == 0)
        {
            Log.Error($"no {slot} piece of grade {grade} to draw, randomBox id:{randomBoxId}");
            return drawn;
        }
        drawn.Add(ofGrade[GameUtil.Random(0, ofGrade.Count)]);
        return drawn;
    }

    private static EquipmentType? SlotOf(DrawType drawType) => drawType switch
    {
        DrawType.DRAW_WEAPON => EquipmentType.WEAPON_R,
        DrawType.DRAW_HELMET => EquipmentType.HELMET,
        DrawType.DRAW_ARMOR => EquipmentType.ARMOR,
        _ => null,
    };
}
