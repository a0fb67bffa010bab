namespace LocalServer.Game;

/// <summary>A test's crash between a grant's commit and its answer.</summary>
internal enum GrantAnswerCrash
{
    None,

    /// <summary>The answer is dropped with every connection, and the server runs on: a kill played in-process.</summary>
    DropConnections,

    /// <summary>The process kills itself (SIGKILL): nothing after the commit runs, not even the stop's backup.</summary>
    KillProcess,
}
