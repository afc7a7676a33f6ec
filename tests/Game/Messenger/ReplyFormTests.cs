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
            <Shape field="tapGuard" name="Guard" with="PointerRelay" active="false"/>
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

    // The replies rise under the pointer of a player who was tapping the chat on: until they have stood still a moment with no tap, a
    // press lands on the guard over them, and not on a reply that the player has not read. Folding the form takes the guard away at once.
    [Fact]
    public void TheRepliesTakeNoPressUntilTheyHaveSettled()
    {
        var form = Templates.Instantiate<InputForm>("Test/ReplyForm");
        form.Init();
        form.SetTextSelect(2);
        form.StartSelect(() => { });
        Assert.False(form.IsGuarded);

        form.StartRoutine(form.In());
        FrameLoop.Step();
        Assert.True(form.IsGuarded);

        FrameLoop.Step(InputForm.SettleSeconds - 0.1f);
        Assert.True(form.IsGuarded);

        // A tap on the guard, as the next of a run, puts the moment off again.
        form.Transform.Find("Guard")!.GetComponent<PointerRelay>()!.OnPointerDown(new PointerEvent());
        FrameLoop.Step(0.3f);
        Assert.True(form.IsGuarded);

        for (var frame = 0; frame < 10; frame++)
        {
            FrameLoop.Step(0.05f);
        }

        Assert.False(form.IsGuarded);

        form.StartRoutine(form.In());
        FrameLoop.Step();
        Assert.True(form.IsGuarded);
        form.StartRoutine(form.Out(bImmediate: true));
        FrameLoop.Step();
        Assert.False(form.IsGuarded);
    }

    // The chat may be hidden as its replies rise or settle, as it is under a shop opened from it; a hidden form runs no routine, so its
    // settling never began or was cut short. Once the chat shows again the replies must settle and take presses, not stay under the guard.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RepliesHiddenWhileTheyRoseSettleOnceShownAgain(bool hiddenWhileSettling)
    {
        var form = Templates.Instantiate<InputForm>("Test/ReplyForm");
        var host = new SceneObject("Host").AddComponent<BehaviourBase>();
        form.Init();
        form.SetTextSelect(2);
        form.StartSelect(() => { });
        if (hiddenWhileSettling)
        {
            host.StartRoutine(form.In());
            FrameLoop.Step();
            form.SceneObject.SetActive(false);
        }
        else
        {
            form.SceneObject.SetActive(false);
            host.StartRoutine(form.In());
        }

        for (var frame = 0; frame < 20; frame++)
        {
            FrameLoop.Step(0.05f);
        }

        Assert.True(form.IsGuarded);
        form.SceneObject.SetActive(true);
        for (var frame = 0; frame < 20; frame++)
        {
            FrameLoop.Step(0.05f);
        }

        Assert.False(form.IsGuarded);
    }
}
