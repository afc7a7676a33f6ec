/*
 * Runs a celebration's board from opening to removal. Open fetches the home data if the event is
 * unknown, silences the notice toasts, fills the board and waits for bFinished, which closeAction
 * sets; then it closes the board and settles the notices. An event icon leaves by another way: it
 * destroys the board directly, and the waiting routine sees that and stops.
 * HomeSystem.AnniversaryEventId is shared with the home screen: closing clears it, and leaving
 * through an icon on the home screen sets it to this event.
 */
using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Common.Effect;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.MenuIcon;
using MIRLAK.SceneHome.UI.NoticeWid;
using UI;

namespace MIRLAK.Modal;

/// <summary>The decorated board of a celebration, with an icon for each of its events.</summary>
public sealed class ModalAnniversary : BackKeyModal
{
    [Bound] private SceneObject? goFxRoot;
    [Bound] private TextButton buttonClose = null!;
    [Bound] private Transform transButtonRoot = null!;
    [Bound] private Label textPeriod = null!;
    [Bound] private RawImage[] imageStarAs = [];
    [Bound] private RawImage[] imageStarBs = [];
    [Bound] private RawImage imageFlagL = null!;
    [Bound] private RawImage imageFlagR = null!;
    [Bound] private RawImage imageBg = null!;
    [Bound] private SceneObject goBgDefault = null!;
    [Bound] private SceneObject[] effectPrefab = [];
    /// <summary>
    /// Hidden while the home data is fetched, so that an unfilled board is not seen.
    /// </summary>
    [Bound("Frame")] private SceneObject body = null!;

    private ParticleSystem? particle;
    private bool bFinished;

    /// <summary>
    /// Cleared in OnDestroy as well as in Open, since an icon can destroy the board without a
    /// normal close.
    /// </summary>
    public static bool IsOpen { get; private set; }

    /// <param name="bSetNotice">Switches the notices on afterwards, whatever they were before; otherwise the bell and the toasts are
    /// as they were.</param>
    public IEnumerator Open(int eventId, bool bSetNotice)
    {
        ScreenLogManager.SendAnniversary();
        (IsOpen, bFinished) = (true, false);
        SceneObject.RemoveParticlesInChilren();
        buttonClose.Init(LocalizeManager.Get("ANNIVERSARY_BUTTON_CLOSE"), closeAction, true);
        // An event known to neither source may have arrived since the last fetch, so the home data
        // is awaited before Fill looks again.
        if (EventDataManager.GetByEventID(eventId) is null && EventIconManager.GetIconData(eventId) is null)
        {
            yield return AwaitHomeData();
        }

        // Read before the toasts are switched off, or the state to return to would be lost. With
        // bSetNotice false, toasts that were off stay off and toasts that were on come back.
        var (hadToasts, hadBell) = (NoticeWidManager.EnableNoticeToast, NoticeWidManager.Enable);
        NoticeWidManager.SetEnableNoticeToastImmediate(false);
        Launcher.Launcher.RegistOnPressIconEvent(() => HomeSystem.AnniversaryEventId = 0, true, true);
        Fill(eventId);
        yield return Open();
        // The second condition ends the wait when an icon has destroyed the board, in which case
        // closeAction never ran.
        yield return new WaitUntil(() => bFinished || this == null);

        if (this != null)
        {
            IsOpen = false;
            yield return CloseAndDestroy();
            NoticeWidManager.SetEnableNoticeToastImmediate(bSetNotice || hadToasts);
            NoticeWidManager.Enable |= bSetNotice || hadBell;
        }
    }

    /// <summary>
    /// Raises the flag without closing anything itself; Open is waiting for it. The close button,
    /// the back key and the notice of an ended event all come here.
    /// </summary>
    public void closeAction()
    {
        HomeSystem.AnniversaryEventId = 0;
        bFinished = true;
    }

    public IEnumerator LoadImages(MasterEvent.List? master)
    {
        SetActive(goBgDefault, true);
        if (master is null)
        {
            yield break;
        }

        string[] paths =
            [master.Anniversary_BG_Path, master.Anniversary_StarA_Path, master.Anniversary_StarB_Path, master.Anniversary_FlagL_Path, master.Anniversary_FlagR_Path];
        // Must keep the order of paths, as the two are paired by position: the second path, for
        // one, goes to all of imageStarAs.
        RawImage[][] places = [[imageBg], imageStarAs, imageStarBs, [imageFlagL], [imageFlagR]];
        // The pictures are placed together once all five requests are answered, and the default
        // background stands until then.
        yield return DialogPictures.Fetch(paths, textures =>
        {
            foreach (var (images, texture) in places.Zip(textures))
            {
                Array.ForEach(images, image => SetTexture(image, texture));
            }

            SetActive(goBgDefault, false);
        });
    }

    public void SetIcons(EventIconManager.EventIconData? eventIconData, int eventId)
    {
        foreach (var member in (eventIconData?.Data.event_group).Rows())
        {
            // A member that neither the event data nor the master data knows gets no icon.
            if (EventDataManager.GetByEventID(member.id) is not null || ResponseCache.MetaGetData?.GetMasterEvent(member.id) is not null)
            {
                AddIcon(member.id, eventId);
            }
        }
    }

    public void SetPeriod(int eventId, EventDataManager.EventData? eventData)
    {
        var master = ResponseCache.MetaGetData?.GetMasterEvent(eventId);
        // The released event's dates come first and the master data fills in whichever is missing.
        // If either date is still unknown, the period is left blank.
        if ((eventData?.Data.Start ?? master?.Start) is not { } start || (eventData?.Data.End ?? master?.End) is not { } end)
        {
            SetText(textPeriod, "");
            return;
        }

        var (from, to) = (start.ToLocalTime(), end.ToLocalTime());
        // Before the start the text gets the exact opening time; from then on it gets the first
        // and last day. The comparison uses the unconverted start, the texts local time.
        SetText(textPeriod, GameTimer.Now < start
            ? DialogText.LocalDate("ANNIVERSARY_DATETIME_COMMINGSOON", start)
            : DialogText.Format("ANNIVERSARY_DATETIME_NOW", from.Year, from.Month, from.Day, to.Year, to.Month, to.Day));
    }

    public void SetEffect(int effectType, string texName)
    {
        if (!SaveData.Instance.userData.IsEffect)
        {
            return;
        }

        Destroy(particle?.SceneObject);
        // Effect types count from 1: type 1 takes the first prefab, while 0 or a number past the
        // end finds none and shows no effect.
        if (goFxRoot != null && effectPrefab.ElementAtOrDefault(effectType - 1) is { } template)
        {
            particle = Instantiate<ParticleSystem>(template, goFxRoot.Transform);
            SetActive(particle, true);
            EffectLoader.LoadTexture(particle, texName, null);
        }
    }

    protected override void OnBackKey() => closeAction();

    protected override void OnDestroy()
    {
        IsOpen = false;
        // The home screen's own background effect gets its texture again, which matters only when
        // the board lay over that screen.
        if (SceneManager.CurrentSceneId == SceneId.SceneHomeNew)
        {
            HomeUI.AgainSetBackGroundEffectTexture();
        }

        base.OnDestroy();
    }

    private IEnumerator AwaitHomeData()
    {
        SetActive(body, false);
        LoadingManager.SetSimpleLoading(true);
        // If the same request is already queued, its end is awaited rather than sending a second
        // one.
        yield return NetworkManager.ExistQueue<InfoGetHomeData>()
            ? new WaitWhile(NetworkManager.ExistQueue<InfoGetHomeData>)
            : SceneHome.SceneHome.CallGetHomeDataApi();
        LoadingManager.SetSimpleLoading(false);
        SetActive(body, true);
    }

    private void Fill(int eventId)
    {
        var (released, icon) = (EventDataManager.GetByEventID(eventId), EventIconManager.GetIconData(eventId));
        var master = released?.MasterData ?? ResponseCache.MetaGetData?.GetMasterEvent(eventId);
        // Started without waiting, so the board can open while its pictures are still loading.
        StartRoutine(LoadImages(master));
        SetIcons(icon, eventId);
        SetPeriod(eventId, released);
        if (released?.MasterData is { } running)
        {
            SetEffect(running.effect_type, running.texture);
        }

        // With no icon data and the end passed, the player is told that the event is over, and
        // confirming closes the board. An unknown end compares as false, so no notice appears.
        if (icon is null && GameTimer.Now >= master?.End)
        {
            ModalManager.Open1Button(
                Size.S, "", LocalizeManager.Get("REWARD_CONFIRM_MODAL_CAN_BROWSE_TERM_EXCESS_TEXT"),
                LocalizeManager.Get("REWARD_CONFIRM_MODAL_CAN_BROWSE_TERM_EXCESS_OKBUTTON_TEXT"), closeAction, true);
        }
    }

    private void AddIcon(int memberId, int groupId)
    {
        var icon = AppIconCreator.CreateAppIcon(transButtonRoot, AppIconCreator.IconType.ICON_SIZE_L, HomeIcon.Event, AppIconCreator.TexType.TEX_EVENT, memberId, true);
        if (icon == null)
        {
            return;
        }

        var isEventTop = EventIconManager.GetIconData(memberId)?.IconType == (int)EventIconType.EventTop;
        var isOnHome = SceneManager.CurrentSceneId == SceneId.SceneHomeNew;
        icon.EnableLongPress = false;
        // Replaces the board with the icon's page. Keeping the group's id on the home screen is
        // what differs from closeAction, which clears it.
        icon.GoSceneAct = () =>
        {
            if (isEventTop)
            {
                NoticeWidManager.SetEnableNoticeToastImmediate(true, true);
            }

            if (isOnHome)
            {
                HomeSystem.AnniversaryEventId = groupId;
            }

            Destroy(SceneObject);
        };
        if (isEventTop && icon is EventMenuUI eventIcon)
        {
            // The board has been destroyed by the time the event's page closes, so the scene
            // manager runs the routine that opens a new one.
            eventIcon.EventTopCloseAct = () => SceneManager.StartRoutineAcrossScenes(ModalManager.OpenAnniversary(groupId, false));
        }
    }
}
