namespace Engine.Text;

/// <summary>The writing systems the engine has a font for; each maps to one primary face and its fallbacks.</summary>
public enum FontScript
{
    Latin,
    Korean,
    Japanese,
    ChineseSimplified,
    ChineseTraditional,
}
