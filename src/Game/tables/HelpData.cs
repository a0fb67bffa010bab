using GameStruct;

namespace Game.Tables;

/// <summary>One entry of a help topic.</summary>
public sealed class HelpData
{
    public string Contents = null!;
    public string NameAlias = null!;
    public string DescAlias = null!;
    public ItemType IconImgType;
    public int IconImgDataId;
}
