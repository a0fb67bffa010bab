namespace LocalServer.Inquiry;

/// <summary>How the inquiry service answers; everything but <see cref="Answer"/> is a test switch.</summary>
public enum InquiryBehaviour
{
    /// <summary>Answers with the game server's "host:port".</summary>
    Answer,

    /// <summary>Takes the version text and never answers.</summary>
    Silent,

    /// <summary>Answers with a text that is not "host:port".</summary>
    Malformed,

    /// <summary>Answers correctly after the configured delay.</summary>
    Delayed,
}
