using Engine.Core;

namespace Game.Battle;

// The battle's static events. Listeners of destroyed objects never run; a world reset empties every event.
public sealed partial class Battle
{
    public delegate void BattleChangedHandler(BattleContentsType type);

    private static readonly StaticEvent<BattleChangedHandler> battleChanged = new();

    /// <summary>Raised at the end of a content's set-up, with the new current content.</summary>
    public static event BattleChangedHandler BattleChangedEvent
    {
        add => battleChanged.Add(value);
        remove => battleChanged.Remove(value);
    }

    /// <summary>Tells every listener that <paramref name="type"/> is now the current content.</summary>
    public static void RaiseBattleChanged(BattleContentsType type) => battleChanged.Raise(type, static (handler, t) => handler(t));
}
