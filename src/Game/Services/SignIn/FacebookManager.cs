using Hexmoor.Platform;
using MIRLAK.App;

namespace MIRLAK.Util.SNS;

/// <summary>Signs in with the social network, to tie the player's data to an account there.</summary>
public sealed class FacebookManager : BehaviourSingleton<FacebookManager>
{
    private const float StartLimitSeconds = 10;

    private static ISocialSignIn Network => PhoneServices.SignIn;

    /// <summary>Reports once, with the account's id, or with an empty one after any failure.</summary>
    public static void Login(Action<string> onResult) => StartRoutineByInstance(LogIn(onResult));

    public static void Logout(Action? didLogout) => StartRoutineByInstance(LogOut(didLogout));

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!Network.IsInitialized)
        {
            Network.Initialize(Settings.SocialNetworkAppId, "en_US");
        }
    }

    private static IEnumerator LogIn(Action<string> onResult)
    {
        yield return WaitForStart();
        var id = Network.IsInitialized ? null : "";
        if (id is null)
        {
            Network.LogIn(accountId => id = accountId ?? "");
            yield return new WaitUntil(() => id is not null);
        }

        onResult(id ?? "");
    }

    private static IEnumerator LogOut(Action? didLogout)
    {
        yield return WaitForStart();
        if (Network is { IsInitialized: true, IsLoggedIn: true })
        {
            Network.LogOut();
        }

        didLogout?.Invoke();
    }

    // Callers block taps meanwhile, so a service that never starts must not keep them waiting.
    private static WaitUntil WaitForStart()
    {
        var limit = Time.Real + StartLimitSeconds;
        return new WaitUntil(() => Network.IsInitialized || Time.Real >= limit);
    }
}
