namespace SNS;

/// <summary>An invitation replayed from a memory box: the messenger goes back to the chat it was opened from, or to the room's list.</summary>
public sealed class InviteDateStateForMemoryBox : InviteDateStateBase
{
    public int prevState;
    public string mainScenarioCode = "";
    public int roomId;
}
