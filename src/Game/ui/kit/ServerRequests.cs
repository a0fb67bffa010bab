using Engine.UI;
using GameStruct;
using Quillon;

namespace Game.UI.Kit;

/// <summary>
/// A screen's exchange with the server: it hears the dispatcher's success and failure events once (through the
/// screen, so the subscription goes with it), runs the handlers of the answer ids it was given, and keeps a
/// button that sent a request off until one of that request's answers or any failure arrives, so repeated taps
/// send nothing twice.
/// </summary>
public sealed class ServerRequests
{
    private readonly Dictionary<PROTOCOL, List<Action<CPacket>>> handlers = new();
    private readonly List<Action<PACKET_RESULT>> failureHandlers = new();
    private readonly List<(Selectable Button, PROTOCOL[] Answers)> waiting = new();

    /// <summary>Runs <paramref name="handler"/> for every answer or notify of id <paramref name="answer"/>, after the buttons it releases.</summary>
    public ServerRequests On(PROTOCOL answer, Action<CPacket> handler)
    {
        if (!handlers.TryGetValue(answer, out List<Action<CPacket>>? list)) handlers[answer] = list = new();
        list.Add(handler);
        return this;
    }

    /// <summary>Runs <paramref name="handler"/> for every failure code, after the waiting buttons are released.</summary>
    public ServerRequests OnFailure(Action<PACKET_RESULT> handler)
    {
        failureHandlers.Add(handler);
        return this;
    }

    /// <summary>True while <paramref name="button"/> waits for an answer.</summary>
    public bool IsWaiting(Selectable button) => waiting.Exists(w => ReferenceEquals(w.Button, button));

    /// <summary>
    /// Turns <paramref name="button"/> off and sends; it comes back on when one of <paramref name="answers"/> or a
    /// failure arrives. A button already waiting sends nothing and answers false.
    /// </summary>
    public bool Send(Selectable? button, Action send, params PROTOCOL[] answers)
    {
        if (button is not null)
        {
            if (IsWaiting(button)) return false;
            button.Interactable = false;
            waiting.Add((button, answers));
        }
        send();
        return true;
    }

    internal void Received(PROTOCOL id, CPacket msg)
    {
        Release(w => Array.IndexOf(w.Answers, id) >= 0);
        if (handlers.TryGetValue(id, out List<Action<CPacket>>? list))
            foreach (Action<CPacket> handler in list.ToArray()) handler(msg);
    }

    internal void Failed(PACKET_RESULT result)
    {
        Release(static _ => true);
        foreach (Action<PACKET_RESULT> handler in failureHandlers.ToArray()) handler(result);
    }

    private void Release(Predicate<(Selectable Button, PROTOCOL[] Answers)> match)
    {
        for (int i = waiting.Count - 1; i >= 0; i--)
        {
            if (!match(waiting[i])) continue;
            if (waiting[i].Button) waiting[i].Button.Interactable = true;
            waiting.RemoveAt(i);
        }
    }
}
