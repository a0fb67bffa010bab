/*
 * Checks that a message body can be taken only once, first between two listeners of the same event
 * and then between the built-in failure handler and a listener that runs after it.
 */
using GameStruct;
using Game.Net.Protocol;
using Quillon;

namespace Game.Tests.Net.Dispatch;

/// <summary>A body is read once: the second reader of a message gets nothing, whoever the first was.</summary>
[Collection(DispatchCollection.Name)]
public sealed class ReadOnceTests : DispatchTest
{
    [Fact]
    public void TheFirstListenerOfAnEventOnlyIdReadsTheBodyAndTheNextOneGetsNothing()
    {
        var reads = new List<(bool Read, StageRankingSuccessResPacket Body)>();
        // Both listeners are identical and run in the order added, so reads[0] belongs to the
        // first and only the position explains the different results.
        for (int i = 0; i < 2; i++)
        {
            OnSuccess((_, msg) =>
            {
                bool read = msg.TryPop(out StageRankingSuccessResPacket body);
                reads.Add((read, body));
            });
        }

        Receive(Message(PROTOCOL.STAGE_RANKING_RES, new StageRankingSuccessResPacket { Ranking = [new StageRankingUser { UserName = "hero" }], MyRank = 3 }));

        Assert.True(reads[0].Read);
        Assert.Equal("hero", reads[0].Body.Ranking![0]!.UserName);
        Assert.False(reads[1].Read);
    }

    [Fact]
    public void AfterAFailureHandlerReadItsRecordAListenerHasOnlyTheCode()
    {
        var heard = new List<PACKET_RESULT>();
        OnFail(heard.Add);
        CPacket msg = Message(PROTOCOL.CREATE_USER_FAIL, new CreateUserFailResPacket { Result = PACKET_RESULT.CREATE_USER_WRONG_NAME });

        Receive(msg);

        Assert.Equal([PACKET_RESULT.CREATE_USER_WRONG_NAME], heard);
        // The handler took the record to learn its code; the listener got that code as an argument
        // instead.
        Assert.False(msg.TryPop(out CreateUserFailResPacket _));
    }
}
