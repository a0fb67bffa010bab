using Engine.UI;
using Game.Tables;
using GameStruct;

namespace Game.UI.Contents;

/// <summary>A reward's icon and name as the contents screens show them.</summary>
public static class RewardLine
{
    public static void Show(RewardData reward, Image? icon, TextLabel? name)
    {
        ContentsLayout.SetSprite(icon, DataGame.Instance?.GetItemIconSprite(reward.ItemType, reward.DataId));
        if (name is not null && DataGame.Instance is { } game) ContentsLayout.Set(name, game.GetItemName(reward.ItemType, reward.DataId));
    }
}
