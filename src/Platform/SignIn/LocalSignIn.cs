namespace Hexmoor.Platform;

/// <summary>Offers two made-up accounts. They are the same on every device, so that one can carry a game to another.</summary>
public sealed class LocalSignIn : ISocialSignIn
{
    private bool started;

    public bool IsInitialized => started && !PhoneServices.Failing.Contains(Service.SignIn);

    public bool IsLoggedIn { get; private set; }

    public void Initialize(string appId, string locale) => started = true;

    public void LogIn(Action<string?> answered)
    {
        PhoneSheet.Ask(
            "PHONE_SIGNIN_TITLE",
            PhoneSheet.Translate("PHONE_SIGNIN_TEXT"),
            ("PHONE_CANCEL", () => Answer(null)),
            ("PHONE_SIGNIN_FIRST", () => Answer("local-heather")),
            ("PHONE_SIGNIN_SECOND", () => Answer("local-bracken")));

        void Answer(string? accountId)
        {
            IsLoggedIn = accountId is not null;
            answered(accountId);
        }
    }

    public void LogOut() => IsLoggedIn = false;
}
