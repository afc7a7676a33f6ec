/*
 * Opens the phone's share sheet with the default text from the server settings and, if one can be
 * had, a picture. Share downloads the picture into the image cache, WritePlainCopy deciphers it
 * into a second file, and that file's path goes to the sheet. A step that yields no picture gives
 * an empty path, which turns the share into plain text.
 */
using Crypt;
using EngineUtil;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;

namespace MIRLAK.Phone.FriendInvite;

/// <summary>Invites someone to the game through the phone's share sheet, with the server's invitation picture when there is one.</summary>
public sealed class InviteViewController : UIBase
{
    private const string ShareSuffix = "_share";

    [Bound] private Label? textTitle;
    [Bound] private Label? textSentence;
    [Bound] private MIRLAK.Modal.Button? buttonShare;

    /// <summary>
    /// Held through the download, so a second press does not start another share.
    /// </summary>
    private bool bSharing;

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textTitle, LocalizeManager.Get("PHONE_INVITE_TITLE"));
        SetText(textSentence, LocalizeManager.Get("PHONE_INVITE_TEXT"));
        buttonShare?.Init(LocalizeManager.Get("PHONE_INVITE_BUTTON"), () => StartRoutine(Share()));
    }

    private IEnumerator Share()
    {
        if (bSharing)
        {
            yield break;
        }

        bSharing = true;
        var filePath = "";
        var picture = ServerSettingManager.GetTextValue(ServerSettingType.ShareImage);
        if (picture != "")
        {
            LoadingManager.SetSimpleLoading(true);
            var finished = false;
            // Success and failure both end the wait; whether there is a picture is judged
            // afterwards by the cached file.
            GeneralImageManager.Download(picture, _ => finished = true, _ => finished = true);
            yield return new WaitUntil(() => finished);
            filePath = WritePlainCopy(GeneralImageManager.LocalPathOf(picture));
            LoadingManager.SetSimpleLoading(false);
        }

        EngineUtil.Share.Share.ShareExecute(filePath, ServerSettingManager.GetTextValue(ServerSettingType.DefaultShare), filePath != "" ? "image/png" : "text/plain");
        bSharing = false;
    }

    /// <summary>The cache keeps pictures enciphered; the share sheet needs the picture itself, beside it.</summary>
    private static string WritePlainCopy(string cached)
    {
        // No cached file, as after a failed download, means sharing without a picture.
        if (!File.Exists(cached))
        {
            return "";
        }

        try
        {
            // A cached "invite.png" gives "invite_share.png" in the same folder; each share
            // overwrites the copy from the one before.
            var copy = Path.Combine(Path.GetDirectoryName(cached) ?? "", Path.GetFileNameWithoutExtension(cached) + ShareSuffix + Path.GetExtension(cached));
            File.WriteAllBytes(copy, TripleDES.Decrypt(GeneralImageManager.TDESKEY, File.ReadAllBytes(cached)));
            return copy;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or System.Security.Cryptography.CryptographicException)
        {
            // A file or cipher error is logged and costs only the picture; the text is still
            // shared.
            MIRLAK.Util.Ad.Event.Manager.CrashlyticsLogException(exception);
            return "";
        }
    }
}
