using GameStruct;

namespace Game.Records;

/// <summary>What the local save and the record upload read of the player model, afresh at every use.</summary>
public interface IPlayerRecords
{
    /// <summary>The live record storage; the login merge may replace it.</summary>
    PropertyStorage? propStorage { get; }

    /// <summary>Set as the last step of the game start; the per-second save runs only from then on.</summary>
    bool connectSuccessReceived { get; }
}
