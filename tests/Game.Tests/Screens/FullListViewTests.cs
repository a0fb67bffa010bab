using Engine.Core;
using Game.UI.Kit;

namespace Game.Tests.Screens;

/// <summary>
/// The layout check's full lists reach their state: each view's list shows every row its records give, so the check
/// sees full lists and not empty ones that happen to pass.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class FullListViewTests
{
    [Theory]
    [InlineData("MailPopup/Full", "Panel/Scroll View/Viewport/Content", 12)]
    [InlineData("RankingPopup/BattlePower", "Panel/Scroll View/Viewport/Content", 100)]
    [InlineData("RankingPopup/Stage", "Panel/Scroll View/Viewport/Content", 100)]
    [InlineData("RankingPopup/Duel", "Panel/Scroll View/Viewport/Content", 100)]
    [InlineData("RankingPopup/Raid", "Panel/Scroll View/Viewport/Content", 100)]
    [InlineData("RankingPopup/Guild", "Panel/Scroll View/Viewport/Content", 100)]
    [InlineData("TowerRankingPopup/Full", "Panel/Scroll View/Viewport/Content", 100)]
    [InlineData("GuildListPopup/Full", "Panel/Rows", 5)]
    [InlineData("GuildInvitationPopup/Full", "Panel/Rows", 6)]
    // the seats of the highest guild level, every ring and every promotion past the normal ranks of the tables
    [InlineData("GuildPopup/Members", "Panel/MemberPage/Members/Viewport/Content", 65)]
    [InlineData("UIMagicItemRing/Full", "Grid", 8)]
    [InlineData("UICharacter/PromotionSpecial", "Panel/Frames/Frame_Promotion/Frame_Special/Scroll View/Viewport/Content", 21)]
    [InlineData("GuildManagementPopup/Applicants", "Panel/Contents/Page1", 6)]
    [InlineData("ChatManager/Full", "Panel/WholeChatView/Scroll View/Viewport/Content", 25)]
    [InlineData("ChatManager/GuildFull", "Panel/GuildChatView/Scroll View/Viewport/Content", 25)]
    public void AFullListViewShowsEveryRowItsRecordsGive(string key, string list, int rows)
    {
        ScreenViews.View view = ScreenViews.All[key];
        using var world = new ScreenWorld(AdvancedPlayer.State(ScreenWorld.BuiltIn));
        view.Before?.Invoke(world);
        GameObject screen = world.Open(view.Key);
        view.Show(world, screen);
        world.Host.RunFrames(4);

        Transform node = ScreenWorld.Node(screen, list);
        int shown = Enumerable.Range(0, node.ChildCount).Select(node.GetChild)
            .Count(row => row.GameObject.ActiveSelf && row.Name != EmptyListText.Name && ShowsSomething(row));
        Assert.Equal(rows, shown);
    }

    // a fixed slot counts once something in it shows
    private static bool ShowsSomething(Transform row) =>
        Enumerable.Range(0, row.ChildCount).Select(row.GetChild).Any(child => child.GameObject.ActiveSelf);
}
