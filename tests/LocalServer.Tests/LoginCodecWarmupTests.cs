using LocalServer.Accounts;
using LocalServer.Game;

namespace LocalServer.Tests;

public sealed class LoginCodecWarmupTests
{
    // The warm-up only logs a failure, so a body of the first login that stops reading back would go unseen there.
    [Fact]
    public void EveryBodyOfANewAccountsCreationAndFirstLoginReadsBack()
    {
        Exception? failure = Record.Exception(() => LoginCodecWarmup.Run(new ServerIdentity()));

        Assert.Null(failure);
    }
}
