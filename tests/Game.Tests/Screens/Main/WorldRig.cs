using Engine.Core;
using Engine.UI;
using Game.Battle;
using Game.Tests.Screens.Collection;
using Game.UI.Hud;
using Game.UI.Kit;
using Game.UI.Main;
using BattleObject = Game.Battle.Battle;

namespace Game.Tests.Screens.Main;

/// <summary>
/// The world display as the main scene lays it out (the battle's displays, the main canvas and the display over a
/// battle that runs no content), driven by the battle's events and stepped frame by frame.
/// </summary>
public sealed class WorldRig : IDisposable
{
    /// <param name="attendanceTaken">Today's attendance taken, so that no attendance popup opens on the first frame.</param>
    public WorldRig(PlayerState? state = null, bool attendanceTaken = true)
    {
        state ??= new PlayerState().Level(60).Promotion(1);
        World = new ScreenWorld(attendanceTaken ? state.AttendanceTaken() : state);
        try
        {
            // the toasts' templates are registered with the scenes in the game
            ItemToastTemplates.Register();
            Battle = new GameObject("Battle").AddComponent<BattleObject>();
            UiNode canvas = World.Canvas(CanvasLayer.Main);
            BattleHud.Build(canvas.GameObject.Transform);
            CanvasMain main = CanvasMainTemplate.Build(canvas, World.Tables);
            main.battle = Battle;
            World.Host.RunFrames(1);
            main.Init();
            Battle.battleContentsType = BattleContentsType.HUNTING_NORMAL;
            Battle.mapId = 1;
            Battle.detailData = World.Tables.GetBattleContentsDetailData(2);
            World.Host.RunFrames(2);
            Display = main.uiWorld!;
        }
        catch
        {
            World.Dispose();
            throw;
        }
    }

    public ScreenWorld World { get; }

    public BattleObject Battle { get; } = null!;

    public UIWorld Display { get; } = null!;

    public void Frames(int count, float seconds = 0.1f) => World.Host.RunFrames(count, seconds);

    public static bool Shown(Component? widget) => widget is not null && widget.GameObject.ActiveInHierarchy;

    public static bool Shown(GameObject? widget) => widget is not null && widget.ActiveInHierarchy;

    /// <summary>A shortcut shown: also not holding its cell unseen, as a shortcut hidden while the columns show does.</summary>
    public static bool ShortcutShown(Button? shortcut) => Shown(shortcut) && shortcut!.GetComponent<CanvasGroup>() is not { Alpha: 0 };

    public void Dispose() => World.Dispose();
}
