namespace Quillon;

/// <summary>Status events of the client's connection.</summary>
public enum NETWORK_EVENT : byte
{
    connected = 0,
    disconnected = 1,
    end = 2,
}
