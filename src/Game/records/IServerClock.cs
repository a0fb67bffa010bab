namespace Game.Records;

/// <summary>The server clock that every time member of the records holds.</summary>
public interface IServerClock
{
    DateTime GetServerTime();
}
