using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Adv;
using MIRLAK.Common.Loading;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.ScenePrologue;
using MIRLAK.Tutorial;

namespace MIRLAK.Phone;

// The flow that every call ends in: ring, answer, play the call's script, mark it read, hang up.
public sealed partial class PhoneManager
{
    public const string ViewTemplatePath = "Phone/Phone_Call_Root";

    private const float MusicFade = 0.5f;
    private const float ScreenFadeIn = 0.5f;
    private const int LoadingSteps = 3;

    private IEnumerator _StartCall(
        PhoneType type, int charaNo, string charaName, string execScenarioCode, Transform? parent, PhoneCallViewController? overwriteVC,
        MenuManager? menu, bool bBlockIgnore, bool bRegisterNotification, Action? willClose, bool bFirstSibling, Action? didOpen,
        MasterInviteDate.List? masterInviteDate, Action? willInviteDateAdv)
    {
        var answered = false;
        var backStop = BackButtonManager.BackStop;
        BackButtonManager.BackStop = true;
        var isScripted = execScenarioCode != "";
        var download = isScripted ? AssetBundles.Manager.DownloadAsset(AssetBundle.Utility.GetScriptAssetBundleName(execScenarioCode)) : null;
        if (overwriteVC != null)
        {
            phoneVC = overwriteVC;
        }

        yield return Sound.Manager.PauseBGM(MusicFade);
        if (overwriteVC is not null && overwriteVC == null)
        {
            // The screen that handed its view in closed while the music faded: the call ends before it rings, rather than ring on a view
            // of its own over the next screen, with a story menu that went with the screen.
            BackButtonManager.BackStop = backStop;
            phoneVC = null;
            yield return Sound.Manager.UnPauseBGM(MusicFade);
            NoticeMissed(bRegisterNotification, answered: false);
            yield break;
        }

        if (phoneVC == null)
        {
            yield return CreateView(parent, bFirstSibling);
        }

        if (phoneVC is not { } view)
        {
            BackButtonManager.BackStop = backStop;
            yield break;
        }

        var isTutorial = TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.LinePhone);
        var isInviteDate = masterInviteDate is not null;
        bBlockIgnore |= isTutorial || isInviteDate;
        if (menu != null)
        {
            menu.OverwriteEventTrigger(view.eventTrigger);
        }

        BackButtonManager.BackStop = backStop;
        view.OnAnswer = () => answered = true;
        view.OnIgnore = () => answered = false;
        view.WillClose = willClose;

        backStop = BackButtonManager.BackStop;
        if (bBlockIgnore)
        {
            BackButtonManager.BackStop = true;
        }

        yield return view.StartCalling(type, charaNo, charaName, bBlockIgnore, bRegisterNotification, didOpen);
        if (view.IsGone)
        {
            // The screen that the call rang on has closed under it: nobody picked up, and nothing is left to hang up. The music and the
            // back key come back; the input is the next screen's.
            BackButtonManager.BackStop = backStop;
            phoneVC = null;
            yield return Sound.Manager.UnPauseBGM(MusicFade);
            NoticeMissed(bRegisterNotification, answered: false);
            yield break;
        }

        answered |= isTutorial || isInviteDate;
        if (!isScripted)
        {
            BackButtonManager.BackStop = backStop;
            // Yielding the flag costs the frame before the notice, and leaves it as the routine's last value.
            yield return answered;
            NoticeMissed(bRegisterNotification, answered);
            yield break;
        }

        if (answered)
        {
            yield return PlayScript(view, execScenarioCode, download!, menu, willClose, isTutorial, masterInviteDate);
            if (view.IsGone)
            {
                // The screen that the call played on closed under it, as when the player went to another app: the call is over, and an
                // invitation's date does not start over the next screen, whose opening its scene would cut short.
                BackButtonManager.BackStop = backStop;
                phoneVC = null;
                yield return Sound.Manager.UnPauseBGM(MusicFade);
                yield break;
            }
        }

        BackButtonManager.BackStop = backStop;
        if (isInviteDate)
        {
            willInviteDateAdv?.Invoke();

            // The scene change that the date's story starts ends this routine, with the call's view that goes with the screen; a date
            // whose story is not known starts no scene, and the call closes as any other.
            if (Manager.PlayInviteDate(masterInviteDate!.adv_scenario_id, SceneId.SceneSNS))
            {
                BackButtonManager.backActions.Clear();
                yield return new WaitUntil(() => false, about: view);
            }
        }

        if (isTutorial)
        {
            TutorialManager.SetTutorialStep(TutorialManager.prologueType, TutorialStep.PushNotification, true);
            yield return ScenePrologue.ScenePrologue.TutorialPushNotification();

            // The prologue's scene, which that loads, ends this routine with the call's view, which goes with the screen.
            yield return new WaitUntil(() => false, about: view);
        }

        EventSystemInstance.Enabled = false;
        yield return view.Close();
        LoadingManager.SetSimpleLoading(false, false, true, false);
        global::UI.Fade.In(ScreenFadeIn);
        if (!isTutorial)
        {
            yield return Sound.Manager.UnPauseBGM(MusicFade);
        }

        if (overwriteVC == null)
        {
            EngineObject.Destroy(view.SceneObject);
            phoneVC = null;
        }

        NoticeMissed(bRegisterNotification, answered);
    }

    private static void NoticeMissed(bool bRegisterNotification, bool answered)
    {
        if (bRegisterNotification && !answered)
        {
            NoticeWidManager.AddNotice(ToastType.Phone, 0, 0);
        }
    }

    private IEnumerator CreateView(Transform? parent, bool bFirstSibling)
    {
        var load = Resources.LoadAsync<SceneObject>(ViewTemplatePath);
        yield return load;
        if (load.Result is not { } template || BehaviourBase.Instantiate<PhoneCallViewController>(template, parent) is not { } view)
        {
            yield break;
        }

        phoneVC = view;
        if (bFirstSibling)
        {
            view.Transform.SetAsFirstSibling();
        }
    }

    private static IEnumerator PlayScript(
        PhoneCallViewController view, string scenarioCode, AssetBundles.Operation download, MenuManager? menu, Action? willClose, bool isTutorial,
        MasterInviteDate.List? masterInviteDate)
    {
        if (isTutorial)
        {
            TutorialManager.RemoveAll();
        }

        SetReadStatus(scenarioCode, reading: true);
        LoadingManager.SetProgressMax(LoadingSteps);
        LoadingManager.SetProgressCurrent(0);
        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_PHONE_ASSET"));
        LoadingManager.SetSimpleLoading(true, false, true, true);
        yield return download;

        var isInviteDate = masterInviteDate is not null;
        var setting = new PlaySetting { IsPhone = true, scenarioCode = scenarioCode, phoneObj = view, menuManager = menu, IsInviteDate = isInviteDate };
        view.WillClose = () =>
        {
            SetReadStatus(scenarioCode, reading: false);
            willClose?.Invoke();
            if (isInviteDate)
            {
                LoadingManager.StartScreenCaptureLoading();
            }
        };
        if (isInviteDate)
        {
            view.SetIgnoreCommand(() => menu?.IsSkip = true);
            BackButtonManager.BackStop = false;
        }

        yield return Manager.Play(setting);
    }

    /// <summary>Marks the call being read, or read, in the messenger's lines; the server hears of it when the script ends.</summary>
    private static void SetReadStatus(string scenarioCode, bool reading)
    {
        if (ResponseCache.MetaGetData is not { } master
            || master.GetScenarioByScenarioCode(scenarioCode) is not { } scenario
            || master.GetPhoneByScenarioId(scenario.scenario_id) is not { } phone
            || Data.LineDataManager.Cache?.GetColleciton(phone.collection_id) is not { } collection)
        {
            return;
        }

        collection.status = (int)(reading ? ChapterStatus.Reading : ChapterStatus.AlreadyRead);
        if (!reading)
        {
            collection.is_clear = 1;
        }
    }
}
