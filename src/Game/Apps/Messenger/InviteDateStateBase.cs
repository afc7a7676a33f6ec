using MIRLAK.Network.Response;

namespace SNS;

/// <summary>What an invitation leaves for the messenger's next preparation.</summary>
public class InviteDateStateBase
{
    /// <summary>A step of the messenger.</summary>
    public int state;
    public MasterInviteDate.List? masterInviteDate;
}
