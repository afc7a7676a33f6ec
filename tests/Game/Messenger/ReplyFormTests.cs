using MIRLAK.Chat.Room;

namespace Hexmoor.Game.Tests.Messenger;

public sealed class ReplyFormTests : EngineTest
{
    static ReplyFormTests() => Templates.Add("""
        <Library>
          <Template path="Test/ReplyForm" view="Chat.Room.InputForm" size="800,300">
            <Node field="viewMessage" view="Chat.Room.Select.Text.View" active="false"/>
            <Shape field="buttonSend" name="Send" with="PushButton" size="150,60">
              <Node field="goSendOn" name="SendOn" active="false"/>
            </Shape>
            <Node field="goFilter" name="Filter"/>
          </Template>
        </Library>
        """);

    // The send button is dark and cannot be pressed whenever there is nothing to send: before the first choice of a chat, and once a
    // reply has gone and the chat runs on to its end with no choice open.
    [Fact]
    public void TheSendButtonIsPressableOnlyWhileAChoiceIsPicked()
    {
        var form = Templates.Instantiate<InputForm>("Test/ReplyForm");
        var send = form.Transform.Find("Send")!.GetComponent<PushButton>()!;
        var view = form.GetComponentInChildren<MIRLAK.Chat.Room.Select.Text.View>(includeInactive: true)!;

        form.Init();
        Assert.False(send.Interactable);

        form.SetTextSelect(2);
        form.StartSelect(() => { });
        Assert.False(send.Interactable);

        view.DidChangeSelect!(true);
        Assert.True(send.Interactable);
        Assert.True(form.Transform.Find("Send/SendOn")!.SceneObject.ActiveSelf);

        form.EndSelect();
        Assert.False(send.Interactable);
        Assert.False(form.Transform.Find("Send/SendOn")!.SceneObject.ActiveSelf);
    }
}
