namespace Hexmoor.Server;

/// <summary>Who the player is.</summary>
public sealed class Profile : PlayerState
{
    public string Name = "";
    public string Introduction = "";
    public string FriendCode = "";

    /// <summary>With the offset of the player's device, so that its day and month are the ones that the player picked.</summary>
    public DateTimeOffset? Birthday;

    public DateTimeOffset CreatedAt;
    public DateTimeOffset LastSignIn;
    public string LogId = "";
    public bool HasViewedTerms;

    /// <summary>A new version of the terms of service, or of the privacy policy, has come out since the player last accepted them.</summary>
    public bool TermsChanged;

    /// <inheritdoc cref="TermsChanged"/>
    public bool PolicyChanged;
    public bool WasAskedForReview;

    /// <summary>The account has been brought back by hand, which each device tells the player once.</summary>
    public bool WasRestored;

    public int AgeId;
    public DateTimeOffset? AgeSetAt;

    /// <summary>False until the first request of a session, so that a sign-in whose answer was lost still reports a new account.</summary>
    public bool HasPlayed;
}
