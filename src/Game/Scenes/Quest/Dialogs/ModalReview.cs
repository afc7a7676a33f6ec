using System.Globalization;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace MIRLAK.SceneQuest.UI;

/// <summary>
/// One sentence and two answers. On the map it asks for a review in the store after certain parts, until the player has agreed once;
/// the messenger asks with it whether to spend an invitation ticket on a call.
/// </summary>
public sealed class ModalReview : ModalBase
{
    private static readonly string[] reviewPartCodes = ["1001007007", "1001013001", "1001020008", "1001023007", "1001029008", "1001034008"];

    [Bound] private Label textSentence = null!;
    [Bound] private Button? buttonLater;
    [Bound] private Button? buttonOk;

    private static Network.Response.User.List? Player => ResponseCache.UserLogin?.user.list?.FirstOrDefault();

    public static bool IsNeedReview(int partId) =>
        Player is { is_review: 0 } && reviewPartCodes.Contains(MasterQuestDataManager.GetPartCode(partId));

    /// <summary>Marked at once, so that a failed request does not bring the question back before the next sign-in.</summary>
    public static IEnumerator CallViewReviewAPI()
    {
        Player?.is_review = 1;
        LoadingManager.SetSimpleLoading(true);
        yield return new InfoViewReview { IsDisplayModalIfFailed = true }.Send(QueueType.SyncQueue);
        LoadingManager.SetSimpleLoading(false);
    }

    public override IEnumerator Open()
    {
        textSentence.Text = LocalizeManager.Get("QUEST_REVIEWMODAL_TEXT");
        buttonLater?.Init(LocalizeManager.Get("QUEST_REVIEWMODAL_LATER"), () => StartRoutine(OnLater()), true);
        buttonOk?.Init(LocalizeManager.Get("QUEST_REVIEWMODAL_ANSWER"), () => StartRoutine(OnOk()), true);
        yield return base.Open();
        BackButtonManager.SetBackAction(OnBackButton);
    }

    public override IEnumerator Close()
    {
        BackButtonManager.DelBackAction(OnBackButton);
        yield return base.Close();
        Destroy(SceneObject);
    }

    public void OnBackButton() => StartRoutine(OnLater());

    public IEnumerator OnLater() => Close();

    public IEnumerator OnOk()
    {
        yield return CallViewReviewAPI();
        if (ServerSettingManager.StoreUrl != "")
        {
            WebAddress.Open(ServerSettingManager.StoreUrl);
        }

        yield return Close();
    }

    /// <summary>
    /// Waits for an answer; the back key declines. The question names the ticket that the call uses, when it is known. Its answers are
    /// armed first: a question that cannot be written goes at once, declined, rather than stand with nothing that answers it.
    /// </summary>
    public IEnumerator OpenForInviteTicket(Action? onOk, Action? onCancel, string ticket = "")
    {
        var answered = new Answer(this, "the question of the ticket");
        BackButtonManager.SetBackAction(Cancel);
        buttonLater?.Init(LocalizeManager.Get("LINE_MODALUSETICKET_CANCEL"), Cancel, true);
        buttonOk?.Init(LocalizeManager.Get("LINE_MODALUSETICKET_OK"), () =>
        {
            onOk?.Invoke();
            answered.Give();
        }, true);
        try
        {
            textSentence.Text = string.Format(CultureInfo.CurrentCulture, LocalizeManager.Get("LINE_MODALUSETICKET_TEXT"),
                ticket != "" ? ticket : LocalizeManager.Get("LINE_MODALUSETICKET_ANY"));
        }
        catch (FormatException exception)
        {
            Log.Exception(exception, this);
            Cancel();
        }

        if (!answered.IsGiven)
        {
            yield return base.Open();
            yield return answered;
        }

        BackButtonManager.DelBackAction(Cancel);
        yield return base.Close();
        Destroy(SceneObject);

        void Cancel()
        {
            if (!answered.IsGiven)
            {
                onCancel?.Invoke();
                answered.Give();
            }
        }
    }
}
