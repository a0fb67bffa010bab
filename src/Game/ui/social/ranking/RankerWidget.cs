using Engine.Core;
using Engine.UI;

namespace Game.UI.Social;

/// <summary>One of the three top places of a board: the player's name over the hero figure.</summary>
public sealed class RankerWidget : Behaviour
{
    [NonSerialized] public TextLabel? txtUserName;

    protected override void Awake() => txtUserName = Transform.Find("Text_Name")?.GameObject.GetComponent<TextLabel>();

    /// <summary>Draws one place (<paramref name="rank"/> is not used; <paramref name="cloudId"/> is the vehicle).</summary>
    public void UpdateInfo(int rank, string userName, int weaponId, int weaponSkinId, int costumeId, int cloudId, int petId)
    {
        if (txtUserName is not null) txtUserName.Text = Kit.UiKit.PlayerText(userName);
    }
}
