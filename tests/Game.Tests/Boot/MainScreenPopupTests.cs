/*
 * Drives the main screen of a new account against a local server, mostly by clicking nodes found
 * by their path, and checks which popup each click opens or closes. The steps share one running
 * scene, so each has to leave the screen clear for the next: the bag is closed before the map
 * button is clicked, and the menu is hidden before the quest is clicked again. The last part
 * writes the quest records directly instead of playing up to them.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Testing;
using Engine.UI;
using Game.PlayerModel;
using GameStruct;
using Game.UI.Main;
using LocalServer.Hosting;
using static Game.Tests.Boot.LocalGameStart;

namespace Game.Tests.Boot;

/// <summary>The main screen's own popups in the real main scene of a new account: the bag and its help, the stage picker behind the map button, the tutorial quest's guide and the pointer after the information step.</summary>
[Collection(BootWorldCollection.Name)]
public sealed class MainScreenPopupTests : IDisposable
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("main-popups-").FullName;

    public void Dispose() => Directory.Delete(dataDirectory, recursive: true);

    [Fact]
    public async Task TheBagTheStagePickerAndTheTutorialQuestsGuideAndPointerAreReachedFromTheMainScreen()
    {
        (LocalGameServer server, HeadlessHost host) = StartInMain(dataDirectory, "Guided1");
        await using LocalGameServer running = server;
        using HeadlessHost game = host;
        host.RunFrames(3, 0.02f);
        CanvasMain main = GameObject.Find(CanvasMain.ObjectName)!.GetComponent<CanvasMain>()!;
        // the day's attendance popups open on the first frame of a new account
        while (Game.Frame.PopupManager.Instance!.GetPopupCount() > 0) Game.Frame.PopupManager.Instance.ClosePopup();
        host.RunFrames(1, 0.02f);

        host.ClickAt((RectTransform)main.btnInventory!.Transform);
        Assert.True(main.popupInventory!.ActiveInHierarchy);
        host.ClickAt((RectTransform)main.popupInventory.Transform.Find("Panel/Button_Help")!);
        host.RunFrames(1, 0.02f);
        Assert.True(GameObject.Find(HelpPopup.Key)!.ActiveInHierarchy);
        host.ClickAt((RectTransform)GameObject.Find(HelpPopup.Key)!.Transform.Find("Panel/Button_Exit")!);
        // The help is closed before the bag; both have a Panel/Button_Exit, so each button is
        // looked up from its own popup.
        host.ClickAt((RectTransform)main.popupInventory.Transform.Find("Panel/Button_Exit")!);
        Assert.False(main.popupInventory.ActiveSelf);

        host.ClickAt((RectTransform)main.uiWorld!.btnMap!.Transform);
        host.RunFrames(1, 0.02f);
        MoveStage picker = GameObject.Find(MoveStage.Key)!.GetComponent<MoveStage>()!;
        // The picker has to start on the stage slot kept in the client's stored data, so
        // confirming at once picks no other stage.
        Assert.Equal(Game.Frame.ClientStoredDataOwner.Current!.StoredData.ReservedIntValues[MoveStage.StageSlot], picker.StageToMove);
        host.ClickAt((RectTransform)picker.Transform.Find("Panel/Button_Confirm")!);
        Assert.False(picker.GameObject.ActiveSelf);

        GameObject quest = main.Transform.Find(TutorialQuest.Key)!.GameObject;
        Assert.Equal(TutorialGuides.FirstQuest, quest.GetComponent<TutorialQuest>()!.CurrentQuestId);
        host.ClickAt((RectTransform)quest.Transform.Find(TutorialQuest.QuestPath)!);
        host.RunFrames(2, 0.02f);
        Assert.True(main.uiMainMenu!.Transform.Find(UIMainMenuTemplate.FramePath((int)UIMainMenu.MenuType.CHARACTER))!.GameObject.ActiveSelf);

        PropertyStorage records = Player.Instance!.propStorage;
        // Puts the player at the information step without playing: quests below 409 become
        // claimed, and those from 409 to the end of the range claimable. A record may be missing,
        // so it is added before its reward state is updated.
        for (int id = TutorialGuides.FirstQuest; id <= (int)AchievementDataId.TUTORIAL_CHECK_MY_INFO; id++)
        {
            if (records.GetAchievement(id) is null) records.AddAchievement(new AchievementProperty { UserNo = Player.Instance.UserNo, Id = id });
            records.UpdateAchievementReward(id, id < 409 ? Player.AchievementClaimed : Player.AchievementClaimable, DateTime.Now);
        }
        main.uiMainMenu.Hide();
        host.RunFrames(2, 0.02f);
        host.ClickAt((RectTransform)quest.Transform.Find(TutorialQuest.QuestPath)!);
        Assert.True(main.popupTutorial!.ActiveInHierarchy);
        Assert.Equal(AchievementDataId.TUTORIAL_CHECK_MY_INFO, main.popupTutorial.GetComponent<TutorialQuestPopup>()!.CurrentAchievementId);
    }
}
