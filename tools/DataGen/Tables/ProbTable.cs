/*
 * Lists the rewards of the event draw box with their chances, in the order of their reward group.
 */
namespace DataGen.Tables;

/// <summary>The named percentages of the event draw, as the draw screens list them.</summary>
public static class ProbTable
{
    public static Table Build()
    {
        var table = new Table("prob_ui_data", 2);
        int id = RandomBoxTable.EventDrawBox;
        foreach (RandomRewardTable.Reward reward in RandomRewardTable.Group(id))
        {
            string name = reward.Type == GameStruct.ItemType.GROCERY
                ? "TEXT_" + GroceryTable.Items.First(item => item.Id == reward.Id).Alias
                : "TEXT_" + reward.Type;
            // Weights are out of 10000, so 1500 becomes 15 percent.
            table.Row(("id", id), ("name_alias", name), ("percent", reward.Prob / 100.0));
            // Only the first row carries the box id; the rows after it have 0.
            id = 0;
        }
        return table;
    }
}
