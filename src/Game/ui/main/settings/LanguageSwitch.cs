using Engine.Core;
using Engine.Scenes;
using Engine.Text;
using Engine.UI;
using Game.Frame;
using GameStruct;

namespace Game.UI.Main.Settings;

/// <summary>
/// Switches the game to another language while it runs: the choice is stored and saved, every label that drew in
/// the previous language's font (or the default chain) takes the new language's font, so do the labels built from
/// then on, and the screens write their texts again.
/// </summary>
public static class LanguageSwitch
{
    static LanguageSwitch() => StaticState.RegisterReset(static () => UiTheme.Default.Font = UiFonts.Default);

    public static void Apply(Language language)
    {
        IClientStoredDataOwner owner = ClientStoredDataOwner.Required;
        FontSet from = FrameLookups.Font(owner.StoredData.Language, false);
        FontSet to = FrameLookups.Font(language, false);
        owner.StoredData.Language = language;
        owner.SaveClientStoredData();

        UiTheme.Default.Font = to;
        foreach (TextLabel label in LoadedLabels())
            if (ReferenceEquals(label.Font, from) || ReferenceEquals(label.Font, UiFonts.Default)) label.Font = to;
        DataText.LanguageChanged();
    }

    private static IEnumerable<TextLabel> LoadedLabels()
    {
        var scenes = new List<Scene>();
        for (int i = 0; i < SceneManager.SceneCount; i++) scenes.Add(SceneManager.GetSceneAt(i));
        if (SceneManager.GetSceneByName(SceneManager.SurvivorsSceneName) is { } survivors) scenes.Add(survivors);
        foreach (Scene scene in scenes)
            foreach (GameObject root in scene.GetRootGameObjects())
                foreach (TextLabel label in root.GetComponentsInChildren<TextLabel>(includeInactive: true))
                    yield return label;
    }
}
