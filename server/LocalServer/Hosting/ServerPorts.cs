namespace LocalServer.Hosting;

/// <summary>The ports a started server listens on.</summary>
public readonly record struct ServerPorts(int InquiryPort, int GamePort);
