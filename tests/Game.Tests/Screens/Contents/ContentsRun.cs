using Engine.Core;
using Engine.Hosting;
using Engine.Testing;
using Game.PlayerModel;
using Game.UI.Contents;
using Game.UI.Main;
using GameStruct;
using static Game.Tests.Boot.LocalGameStart;

namespace Game.Tests.Screens.Contents;

/// <summary>What a player does in the main scene to play a content from the contents menu (the tests and the window tests share it).</summary>
internal static class ContentsRun
{
    /// <summary>Closes the first frame's popups (the day's attendance) and gives the hero the promotion ranks up to <paramref name="promotion"/>.</summary>
    public static Player Ready(HeadlessHost host, int promotion)
    {
        host.RunFrames(2, 0.02f);
        DismissPopups(host);
        Player player = Player.Instance!;
        for (int rank = 1; rank <= promotion; rank++)
            player.propStorage.AddAchievement(new AchievementProperty { UserNo = player.UserProperty.UserNo, Id = 200 + rank, Finished = 2 });
        return player;
    }

    /// <summary>Raises the hero's bought damage and hit point abilities to <paramref name="level"/>, for a hero that beats a content's boss in time.</summary>
    public static void Strengthen(Player player, int level)
    {
        foreach (AbilityType ability in new[] { AbilityType.DAMAGE, AbilityType.HP })
            player.propStorage.AddHeroAbility(new HeroAbilityProperty { UserNo = player.UserProperty.UserNo, DataId = Player.HeroAbilityGroup, AbilityType = (byte)ability, AbilityValue = level });
    }

    /// <summary>The contents menu of the main menu's contents tab, opened by pressing the tab.</summary>
    public static GameObject OpenContents(HeadlessHost host)
    {
        GameObject menu = GameObject.Find(CanvasMain.ObjectName)!.GetComponent<CanvasMain>()!.uiMainMenu!.GameObject;
        host.ClickAt(ScreenWorld.Node(menu, UIMainMenuTemplate.ButtonPath((int)UIMainMenu.MenuType.CONTENTS)));
        host.RunFrames(2, 0.02f);
        return menu.GetComponentInChildren<UIContents>()!.GameObject;
    }

    /// <summary>The first dungeon row's challenge button and the detail popup's enter button, pressed.</summary>
    public static DungeonDetailPopup EnterFirstDungeon(HeadlessHost host)
    {
        GameObject page = OpenContents(host).GetComponentInChildren<UIContentsDungeon>()!.GameObject;
        host.ClickAt(ScreenWorld.Node(page, "List/Row/Button_Challenge"));
        host.RunFrames(1, 0.02f);
        var detail = GameObject.Find(DungeonDetailPopup.Key)!.GetComponent<DungeonDetailPopup>()!;
        host.ClickAt(ScreenWorld.Node(detail.GameObject, "Panel/Button_Enter"));
        return detail;
    }

    /// <summary>The devils world tab, the first devil's challenge button and the detail popup's enter button, pressed.</summary>
    public static void EnterFirstDevil(HeadlessHost host)
    {
        GameObject contents = OpenContents(host);
        host.ClickAt(ScreenWorld.Node(contents, UIContentsTemplate.ButtonPath((int)UIContents.MenuType.DEVIL)));
        host.RunFrames(2, 0.02f);
        GameObject page = contents.GetComponentInChildren<UIContentsDevilsWorld>()!.GameObject;
        host.ClickAt(ScreenWorld.Node(page, "Scroll View/Viewport/Content/Row/Button_Challenge"));
        host.RunFrames(1, 0.02f);
        host.ClickAt(ScreenWorld.Node(GameObject.Find(DevilsWorldDetailPopup.Key)!, "Panel/Button_Enter"));
    }
}
