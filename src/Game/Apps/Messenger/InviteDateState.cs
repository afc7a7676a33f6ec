namespace SNS;

/// <summary>Opens the chat of the invitation's room again.</summary>
public sealed class InviteDateState : InviteDateStateBase;
