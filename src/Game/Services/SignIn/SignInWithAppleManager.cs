namespace MIRLAK.Util.SNS;

/// <summary>Signs in with the device maker's account, through the sign-in page of the server's setting.</summary>
public sealed class SignInWithAppleManager : BehaviourSingleton<SignInWithAppleManager>
{
    /// <summary>Answers with the account's id and an authorization code, both empty when there is no sign-in.</summary>
    public static void Login(Action<string, string> onResult)
    {
        NotBuilt.Yet("Vendor sign-in");
        onResult("", "");
    }
}
