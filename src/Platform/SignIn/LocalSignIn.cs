using System.Security.Cryptography;
using System.Text;

namespace Hexmoor.Platform;

/// <summary>
/// Offers two made-up accounts. They are the same on every device, so that one can carry a game to another. Like a real network it
/// answers with a token that proves the account, its id signed under the key that it shares with the game's server.
/// </summary>
public sealed class LocalSignIn : ISocialSignIn
{
    private bool started;

    /// <summary>The key that it shares with the server; without one its answers prove nothing, and the server refuses them.</summary>
    public string? Key { get; init; }

    /// <summary>Answers with the bare account id, as a client that only knows someone's id would send it.</summary>
    public bool Forges { get; set; }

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
            answered(accountId is null ? null : Forges ? accountId : TokenFor(accountId));
        }
    }

    public void LogOut() => IsLoggedIn = false;

    /// <summary>The id, a dot, and the id's HMAC-SHA256 under the key in lower-case hex.</summary>
    public string TokenFor(string accountId) => Key is null
        ? accountId
        : $"{accountId}.{Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(Key), Encoding.UTF8.GetBytes(accountId)))}";
}
