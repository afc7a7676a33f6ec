using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI;

namespace MIRLAK.SceneBoxGacha;

/// <summary>
/// The box gacha of an event: its box gachas under tabs, the draws, the result and contents dialogs, and the skip past the rest of a box
/// once its special prizes are out.
/// </summary>
public sealed class SceneBoxGacha : AppSceneBase
{
    [Bound] private BoxGachaRoot? boxGachaRoot;
    [Bound] private SceneObject? modalResultTemplate;
    [Bound] private SceneObject? modalDetailTemplate;
    [Bound] private SceneObject? modalSkipTemplate;
    [Bound] private Texture?[] textureTagJapanese = [];
    [Bound] private Texture?[] textureTagEnglish = [];

    /// <summary>The event whose box gachas are shown.</summary>
    public static int eventId { get; private set; }

    /// <summary>The box gacha whose tab is chosen first.</summary>
    public static int boxGachaId { get; private set; }

    public override string LocalizeLabel => "";

    public override SceneId SceneID => SceneId.SceneBoxGacha;

    public override string BgmPath => DressupSetManager.GetBgmPathByHomeChara();

    public SceneObject? ModalResultTemplate => modalResultTemplate;

    public SceneObject? ModalDetailTemplate => modalDetailTemplate;

    /// <summary>Opens the box gacha of an event, on one of its box gachas.</summary>
    public static void PlayBoxGachaScene(int eventId, int boxGachaId)
    {
        (SceneBoxGacha.eventId, SceneBoxGacha.boxGachaId) = (eventId, boxGachaId);
        AppSceneManager.LoadAppScene(SceneId.SceneBoxGacha, null, AppSceneManager.LoadOption.None);
    }

    /// <summary>Opens the box gacha of that box, with its event taken from the master data.</summary>
    public static void PlayBoxGachaScene(int boxGachaId) =>
        PlayBoxGachaScene(ResponseCache.MetaGetData?.GetBoxGacha(boxGachaId)?.event_id ?? 0, boxGachaId);

    public override IEnumerator Prepare()
    {
        if (BoxGachaDataManager.Get(eventId) is null)
        {
            var request = new GachaGetBoxList { post_data = { event_id = eventId }, IsDisplayModalIfFailed = true };
            yield return request.Send(QueueType.Sync);
            if (request.Status == Status.Success)
            {
                BoxGachaDataManager.Set(eventId, request.response_data.box_gacha);
            }
        }

        if (boxGachaRoot != null)
        {
            yield return boxGachaRoot.Prepare(this, eventId, boxGachaId);
            boxGachaRoot.OnReturnApp = SetReturnPrevApp;
            boxGachaRoot.OnHome = SetReturnHome;
            boxGachaRoot.OnSkip = OnSkip;
        }

        if (PhoneUIManager.Instance is { } phone)
        {
            phone.CurrentRenderType = PhoneUIManager.RenderType.TypeUI;
        }
    }

    public override IEnumerator Intro()
    {
        boxGachaRoot?.PlayInAnimation();
        if (BoxGachaDataManager.Get(eventId)?.Data is { is_page_view: 0 } record && boxGachaRoot != null)
        {
            yield return boxGachaRoot.OpenHelpModal();
            new GachaViewBox { post_data = { event_id = eventId } }.Send(QueueType.Less);
            record.is_page_view = 1;
        }

        Launcher.Launcher.Enable = true;
    }

    public override IEnumerator Release()
    {
        Gacha.Modal.Manager.StopAllRoutinesByInstanceIfExist();
        Gacha.Modal.Manager.DestroySingleton();
        yield return base.Release();
    }

    public void OnSkip(BoxGacha.List data) => StartRoutine(SkipGacha(data, null));

    public void OnSkipWithCallback(BoxGacha.List data, Action<bool>? didSkip) => StartRoutine(SkipGacha(data, didSkip));

    /// <summary>The tag of a tab: the first picture for an event with one box gacha or an index past the pictures, else the tab's own.</summary>
    public Texture? GetTagTexture(int gachaNum, int gachaIndex) =>
        TagOf(SaveData.Instance.userData.LanguageId == LanguageId.Japanese ? textureTagJapanese : textureTagEnglish, gachaNum, gachaIndex);

    public static T? TagOf<T>(T?[] tags, int gachaNum, int gachaIndex)
    {
        if (tags.Length == 0)
        {
            return default;
        }

        var i = gachaIndex + 1;
        return gachaNum == 1 || i < 1 || i >= tags.Length ? tags[0] : tags[i];
    }

    private IEnumerator SkipGacha(BoxGacha.List data, Action<bool>? didSkip)
    {
        if (modalSkipTemplate == null || Instantiate<ModalCommon>(modalSkipTemplate, RootObject.Transform) is not { } dialog)
        {
            yield break;
        }

        bool? skip = null;
        dialog.Init2Button(
            null, LocalizeManager.Get("BOXGACHA_SKIPMODAL_TEXT"), LocalizeManager.Get("BOXGACHA_SKIPMODAL_CANCEL"), () => skip = false,
            LocalizeManager.Get("BOXGACHA_SKIPMODAL_SKIP"), () => skip = true, bOneShotNegative: true, bOneShotPositive: true);

        // The rest of the box is left behind for good: the keys stay, and only a click goes on.
        dialog.KeysAnswerNegative();
        dialog.SetBgButtonListener(() => skip ??= false, bOneShot: true);
        // A question that goes unanswered, with its screen, skips nothing.
        while (skip is null && dialog != null)
        {
            yield return null;
        }

        if (skip != true)
        {
            didSkip?.Invoke(false);
            yield break;
        }

        didSkip?.Invoke(true);
        LoadingManager.SetSimpleLoading(true);
        var request = new GachaResetBox { post_data = { box_id = data.box_id }, IsDisplayModalIfFailed = true };
        yield return request.Send(QueueType.Sync);
        LoadingManager.SetSimpleLoading(false);

        // A refused skip moved nothing: the stored box stays as it was.
        if (request.Status == Status.Success)
        {
            BoxGachaDataManager.Set(eventId, request.response_data.box_gacha);
        }

        boxGachaRoot?.UpdateView();
    }
}
