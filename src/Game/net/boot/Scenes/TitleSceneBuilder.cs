using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Records;
using Game.Tables;
using Game.UI.Main;
using Game.UI.Social;

namespace Game.Net.Boot.Scenes;

/// <summary>
/// The start scene "Title": one object per manager, the back-key dispatcher, the boot object, the title screen, the parent of the
/// first-run screens ("TempCanvas"), the popup root and, under their managers so that they survive scene changes,
/// the network loading overlay and the desktop's ad overlay.
/// </summary>
public static class TitleSceneBuilder
{
    public const string Name = "Title";
    public const string PopupCanvas = "Canvas Top";
    public const string LoadingOverlay = "Loading Canvas";

    /// <summary>The manager classes of the start scene, in the order their objects are made.</summary>
    public static readonly IReadOnlyList<Type> Managers =
    [
        typeof(ResourceManager), typeof(ObjectPool), typeof(ParticleEffectManager), typeof(SoundManager),
        typeof(PopupManager), typeof(DataText), typeof(DataGame), typeof(BinaryLog), typeof(ClientLogging),
        typeof(DataServer), typeof(DataPlay), typeof(NetworkManager), typeof(Player), typeof(ContentsNotification),
        typeof(Guild), typeof(AnalyticsInit), typeof(RewardedAdManager), typeof(SocialManager), typeof(ServiceInitGate),
    ];

    public static void Register() => SceneRegistry.Register(Name, _ => Build());

    private static void Build()
    {
        foreach (Type manager in Managers)
        {
            var holder = new GameObject(manager.Name);
            holder.AddComponent(manager);
            if (manager == typeof(NetworkManager)) AddLoadingOverlay(holder);
            if (manager == typeof(RewardedAdManager)) AdOverlay.Build(holder.Transform);
        }
        new GameObject(nameof(AndroidBackButton)).AddComponent<AndroidBackButton>();
        new GameObject(nameof(InitScene)).AddComponent<InitScene>();
        TitleScreen.Build();
        UiNode.Canvas(DataPlay.TempCanvas, 10);
        UiNode.Canvas(PopupCanvas, 50);
    }

    private static void AddLoadingOverlay(GameObject networkObject)
    {
        UiNode overlay = UiNode.Canvas(LoadingOverlay, 200);
        overlay.Image(new Engine.Rendering.Color32(0, 0, 0, 120));
        overlay.Child("Image").Size(120, 120).Image(new Engine.Rendering.Color32(240, 240, 240), raycastTarget: false);
        overlay.GameObject.Transform.SetParent(networkObject.Transform, worldPositionStays: false);
        Canvas canvas = overlay.Get<Canvas>();
        canvas.Enabled = false;
        NetworkManager network = networkObject.GetComponent<NetworkManager>()!;
        network.loadingScreen = canvas;
    }
}
