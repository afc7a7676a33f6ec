using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.Network;

namespace MIRLAK.Util.SNS;

/// <summary>Signs in with the device vendor's account, on a web page that sends the result back as a message.</summary>
public sealed class SignInWithAppleManager : BehaviourSingleton<SignInWithAppleManager>
{
    private const string MessagePrefix = "//siwa/?";

    private Action<string, string>? onResultCallback;
    private bool bExecResult;

    /// <summary>Reports once, with the user id and the authorisation code; both are empty when the player did not sign in.</summary>
    public static void Login(Action<string, string>? onResult) => Instance.OpenPage(onResult);

    private static string Parameter(string[] parts, string prefix) =>
        parts.LastOrDefault(part => part.StartsWith(prefix, StringComparison.Ordinal))?[prefix.Length..] ?? "";

    private void OpenPage(Action<string, string>? onResult)
    {
        (onResultCallback, bExecResult) = (onResult, false);
        LoadingManager.UnblockTouch();
        var url = ServerSettingManager.GetUrl(ServerSettingType.SignInWithApple);
        if (url == "" || ModalManager.OpenWebView(url, true) is not { } page)
        {
            Report("", "");
            return;
        }

        page.OnMessage = message => Receive(page, message);
        page.OnClose = () => Report("", "");
    }

    private void Receive(ModalWebView page, string message)
    {
        if (message.StartsWith(MessagePrefix, StringComparison.Ordinal))
        {
            var parts = message[MessagePrefix.Length..].Split('&');
            Report(Parameter(parts, "user_id="), Parameter(parts, "code="));
            page.SetClose();
        }
    }

    private void Report(string userId, string code)
    {
        if (!bExecResult)
        {
            bExecResult = true;
            onResultCallback?.Invoke(userId, code);
        }
    }
}
