/*
 * Sends failure answers through the dispatcher and watches the nickname field. The first has to
 * empty it; the second comes after the screen is destroyed and must leave the text alone, which
 * shows that the screen no longer reacts.
 */
using Engine.Core;
using Game.Tests.Net.Dispatch;
using Game.UI.Main.FirstRun;
using GameStruct;

namespace Game.Tests.FirstRun;

/// <summary>A failure answer reaches the nickname screen through the dispatcher's failure event.</summary>
[Collection(FirstRunCollection.Name)]
public sealed class CreateUserNameFailureTests : DispatchTest
{
    [Fact]
    public void AFailureAnswerEmptiesTheFieldOnlyWhileTheScreenExists()
    {
        using var world = new FirstRunWorld();
        InstallFakes();
        GameObject screen = world.Open(FirstRunScreens.CreateUserNameKey);
        CreateUserName nickname = screen.GetComponent<CreateUserName>()!;
        nickname.inputField.Text = "taken";

        Receive(Message(PROTOCOL.CREATE_USER_FAIL, new CreateUserFailResPacket { Result = PACKET_RESULT.CREATE_USER_CONFLICT_NAME }));
        Assert.Equal("", nickname.inputField.Text);

        nickname.inputField.Text = "again";
        EngineObject.Destroy(screen);
        // The frame lets the destruction take effect before the second answer arrives.
        world.Host.RunFrames(1);
        Receive(Message(PROTOCOL.CREATE_USER_FAIL, new CreateUserFailResPacket { Result = PACKET_RESULT.CREATE_USER_WRONG_NAME }));
        Assert.Equal("again", nickname.inputField.Text);
    }
}
