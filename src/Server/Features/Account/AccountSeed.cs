namespace Hexmoor.Server;

/// <summary>What a freshly made account is to be like.</summary>
/// <param name="Kind">How far along it is.</param>
/// <param name="Step">Places a new account at this step of the guided opening.</param>
/// <param name="PrologueType">101 or 201; when it is null, the server setting decides for a new account, and others have played 201.</param>
/// <param name="WithoutItem">An item that the account holds none of at first, whatever its kind or step would give it; 0 for none.</param>
public sealed record AccountSeed(AccountKind Kind, int Step = 0, int? PrologueType = null, int WithoutItem = 0)
{
    /// <summary>The step of the guided opening that the account stands at, whatever its kind.</summary>
    public int OpeningStep => Kind == AccountKind.New ? Step : TutorialProgress.End;
}
