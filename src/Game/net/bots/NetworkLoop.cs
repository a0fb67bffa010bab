using Engine.Core;
using Game.Net.Boot;
using Game.Tables;

namespace Game.Net.Bots;

/// <summary>A timer that restarts every <see cref="RefreshTime"/> seconds while the connection, the tables and the login flow exist; nothing acts on it.</summary>
public sealed class NetworkLoop : Behaviour
{
    public float timer;
    public float RefreshTime = 5;

    protected override void Update()
    {
        if (!NetworkManager.Instance || !DataGame.Instance || !DataPlay.Instance) return;
        timer += Time.DeltaTime;
        if (timer >= RefreshTime) timer = 0;
    }

    public void RefreshContentQuota() { }
}
