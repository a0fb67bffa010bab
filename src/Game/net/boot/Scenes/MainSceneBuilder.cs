using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Game.Battle;
using Game.Frame;
using Game.Tables;
using Game.UI.Hud;
using Game.UI.Kit;
using Game.UI.Main;
using Game.UI.Main.Settings;
using BattleObject = Game.Battle.Battle;

namespace Game.Net.Boot.Scenes;

/// <summary>
/// The game scene "Main": the starter (<see cref="FieldManager"/>, made first so the main canvas hears the
/// battle's first content), the battle world and its camera, and the canvases in their drawing order: the
/// effect texts over the world ("Canvas Nearest"), the main canvas with the battle's displays, its frames and
/// the main menu, whose tab panels host the menu screens ("Canvas Main"), the content screens ("Canvas Content"),
/// the popups the main canvas opens (hidden until shown) and those made at run time ("Canvas Popup"), the power-saving screen ("Canvas LowMode", off) and the
/// overlay of toasts and common popups ("Canvas Top").
/// </summary>
public static class MainSceneBuilder
{
    public const string ContentCanvas = "Canvas Content";
    public const string NearestCanvas = "Canvas Nearest";

    /// <summary>Sort orders, lowest drawn first.</summary>
    public const int NearestOrder = 5, MainOrder = 10, ContentOrder = 20, PopupOrder = 30, TopOrder = 50;

    public static void Register() => SceneRegistry.Register(DataPlay.MainScene, _ => Build());

    private static void Build()
    {
        var starter = new GameObject(nameof(FieldManager)).AddComponent<FieldManager>();
        starter.GameObject.AddComponent<CollectorTrim>();
        (BattleObject battle, BattleCameraController camera) = MainSceneBattle.Build();

        UiNode nearest = UiNode.Canvas(NearestCanvas, NearestOrder);
        battle.effectParent = nearest.Get<Canvas>();

        UiNode mainCanvas = UiNode.Canvas(CanvasMain.ObjectName, MainOrder);
        BattleHud.Build(mainCanvas.GameObject.Transform);
        CanvasMain main = CanvasMainTemplate.Build(mainCanvas, DataGame.Instance?.CommonData);
        main.battle = battle;
        main.lobbyCamera = camera.GetComponent<Engine.World2D.Camera>();

        main.contentCnv = UiNode.Canvas(ContentCanvas, ContentOrder).Get<Canvas>();
        Transform popups = UiNode.Canvas(CanvasLayer.Popup.ObjectName(), PopupOrder).GameObject.Transform;
        main.popupTutorial = Hidden(TutorialQuestPopup.Key, popups);
        main.popupItemAcquisition = Hidden(ItemAcquisitionPopup.Key, popups);
        main.popupInventory = Hidden(ItemInfoPopup.Key, popups);
        main.popupSetting = Hidden(SettingPopup.Key, popups);
        (main.lowmodeCnv, main.lowmodeCam) = CanvasLowModeTemplate.Build();
        UiNode.Canvas(TitleSceneBuilder.PopupCanvas, TopOrder);
        starter.canvasMain = main;
    }

    // the popups the main canvas opens are objects of the scene, inactive until shown
    private static GameObject Hidden(string key, Transform parent)
    {
        GameObject popup = Templates.Instantiate(key, parent);
        popup.SetActive(false);
        return popup;
    }
}
