namespace Hexmoor.Platform;

/// <summary>Signing in with an account of a social network.</summary>
public interface ISocialSignIn
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    void Initialize(string appId, string locale);

    /// <summary>Answers once, with the account's id, or with null when the player cancels or the sign-in fails.</summary>
    void LogIn(Action<string?> answered);

    void LogOut();
}
