using Engine.Assets;
using Engine.Core;
using Engine.Text;
using Engine.UI;
using Game.Frame;

namespace Game.UI.Kit;

/// <summary>What every screen reaches for: texts by alias, the feedback sounds, atlas sprites and labels under a node.</summary>
public static class UiKit
{
    public const string ButtonSound = "SOUND_SFX_BUTTON";
    public const string PopupCloseSound = "SOUND_EFFECT_POPUP";
    public const string GetItemSound = "SOUND_EFFECT_GET_ITEM";
    public const string EquipSound = "SOUND_SFX_EQUIP";

    /// <summary>The alias's text in the chosen language; the alias itself before the texts exist.</summary>
    public static string Text(string alias) => DataText.Instance is { } texts ? texts.GetText(alias) : alias;

    /// <summary>The alias's text with "@n" replaced by the values; the alias itself before the texts exist.</summary>
    public static string TextValue(string alias, params object?[] values) =>
        DataText.Instance is { } texts ? texts.GetTextValue(alias, values) : alias;

    public const string LevelAlias = "TEXT_LEVEL_NUMBER";

    /// <summary>A level as the chosen language writes it ("Lv.12", "Nv. 12").</summary>
    public static string Level(long level) => TextValue(LevelAlias, level);

    /// <summary>
    /// Writes what <see cref="TextValue"/> answers for plain text values into <paramref name="buffer"/>, without a
    /// string: the values stand one after the other in <paramref name="values"/>, value n ending before
    /// <c>valueEnds[n]</c>.
    /// </summary>
    public static ReadOnlySpan<char> WriteTextValue(string alias, scoped ReadOnlySpan<char> values, scoped ReadOnlySpan<int> valueEnds, ref char[] buffer) =>
        DataText.Instance is { } texts ? texts.WriteTextValue(alias, values, valueEnds, ref buffer) : alias;

    /// <summary>Text written by players or the server (names, chat, notices), escaped so it shows exactly as typed.</summary>
    public static string PlayerText(string? text) => RichText.Escape(text);

    public static void PlaySound(string alias) => SoundManager.Instance?.PlaySFX(alias);

    public static void PlayButtonSound() => PlaySound(ButtonSound);

    /// <summary>The sprite of that name in the atlas, or null when either is missing.</summary>
    public static Sprite? Sprite(string atlas, string name) => ResourceManager.Instance?.GetSpriteFromAtlas(atlas, name);

    /// <summary>The atlas of the icons screens share: package boxes, buff badges, medals, padlocks, stars.</summary>
    public const string CommonIconAtlas = "UI_CommonIcon";

    /// <summary>A sprite of <see cref="CommonIconAtlas"/>.</summary>
    public static Sprite? CommonIcon(string name) => Sprite(CommonIconAtlas, name);

    /// <summary>A sprite of the generated UI kit atlas ("UI").</summary>
    public static Sprite? KitSprite(string name) => Sprite("UI", name);

    /// <summary>The label of a node's child "Text" (the label of a button or a tab).</summary>
    public static TextLabel? ChildText(Component owner) => ChildPath.Get<TextLabel>(owner.Transform, "Text");
}
