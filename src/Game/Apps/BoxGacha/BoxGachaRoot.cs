/*
 * Runs the box gacha screen of one event, from loading its pictures to drawing from a box. Prepare
 * must come first: it stores the scene and the event, waits for the first pictures and the item
 * icon, then picks a tab. ChangeTab makes one gacha current and refreshes its pictures, draw
 * buttons, skip, effect and the routine that watches its dates. A draw sends its request, stores
 * the answer in BoxGachaDataManager, shows the result and rebuilds the tab through UpdateView. The
 * fields hold entries taken from that store, so they are fetched again after a change.
 */
using EngineUtil;
using EngineUtil.Animation;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Common.Effect;
using MIRLAK.Common.Loading;
using MIRLAK.Common.Tab;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.SceneQuest.UI.Event;
using MIRLAK.Util.Ad.Event;
using MIRLAK.Util.Sound;
using UI;

namespace MIRLAK.SceneBoxGacha;

/// <summary>
/// The box gacha's screen: a tab for each box gacha of the event, its pictures and end date, the current box, the single and multi
/// draws with their cost, the skip, the contents and the rules, the countdown before it opens and the notice once it has closed.
/// </summary>
public class BoxGachaRoot : UIBase
{
    private const int MostDraws = 10;
    /// <summary>
    /// Box 99 is written as 99, and box 100 as 99+.
    /// </summary>
    private const int MostShownBoxNo = 99;
    private const string RulePictureFormat = "{0}_{1:00}_{2}.png";
    private const string RulePicturePrefix = "EventRule/BoxGachaRule_";

    [Bound] private SceneObject? eventRuleModalTemplate;
    /// <summary>
    /// Indexed by the master's effect_type less one; an index past the end gives no effect.
    /// </summary>
    [Bound] private SceneObject?[] effectTemplates = [];
    [Bound] private AnimationInOut? animInOut;
    [Bound] private CanvasGroup? canvasGroup;
    [Bound] private RawImage? imageBg;
    [Bound] private RawImage? imageBanner;
    [Bound] private RawImage? imageLogo;
    [Bound] private Transform? effectRoot;
    [Bound] private Label? textPeriod;
    [Bound] private Label? textCurrentBoxCaption;
    [Bound] private Label? textCurrentBoxNum;
    [Bound] private TextButton? buttonList;
    [Bound] private TextButton? buttonSkip;
    [Bound] private ButtonExecute? buttonExecute1;
    [Bound] private ButtonExecute? buttonExecute10;
    [Bound] private SceneObject? eventEndRoot;
    [Bound] private Label? textEventEnd;
    [Bound] private SceneObject? preReleaseRoot;
    [Bound] private Label? textPreRelease;
    [Bound] private Label? textCountdown;
    [Bound] private Label? textCountdownCaption;
    [Bound] private TextButton? buttonHelp;
    [Bound] private SceneObject? tabRoot;
    [Bound] private TabToggle?[] tabs = [];
    [Bound] private BoxGachaHeader? header;

    /// <summary>
    /// Null until Prepare; without it neither the contents list nor a draw can start.
    /// </summary>
    private SceneBoxGacha? scene;
    private int eventId;
    private EventDataManager.EventData? eventData;
    private BoxGachaDataManager.BoxGachaData? boxGachaData;
    /// <summary>
    /// The position in this list decides which tab stands for which gacha, and which tab name it
    /// gets.
    /// </summary>
    private List<BoxGacha.List> validGachas = [];
    /// <summary>
    /// The gacha of the chosen tab, as last read from the store; null when the store has no entry
    /// for the id.
    /// </summary>
    private BoxGacha.List? currentGacha;
    /// <summary>
    /// Loaded once in LoadImages, then shared by the header, both draw buttons and the dialogs.
    /// </summary>
    private Texture? huntItemIcon;
    private SceneObject? effect;
    /// <summary>
    /// The last result of SetSkip, kept so that the dialogs show the same state as this screen.
    /// </summary>
    private SkipButtonState skipButtonState;
    /// <summary>
    /// The one running WatchPeriod; it is stopped before another tab starts its own.
    /// </summary>
    private Routine? periodRoutine;
    /// <summary>
    /// One entry per box gacha, filled in the background, so that going back to a tab needs no new
    /// load.
    /// </summary>
    private readonly List<BoxGachaImage> images = [];

    /// <summary>Whether the skip button shows, and whether it can be pressed.</summary>
    public enum SkipButtonState
    {
        /// <summary>
        /// Hidden, because no box of the gacha holds a special prize.
        /// </summary>
        Disable = 0,
        Active = 1,
        /// <summary>
        /// Shown but not pressable, unlike Disable, which hides the button.
        /// </summary>
        Deactive = 2,
    }

    public Action? OnReturnApp { get; set; }

    public Action? OnHome { get; set; }

    public Action<BoxGacha.List>? OnSkip { get; set; }

    public IEnumerator Prepare(SceneBoxGacha scene, int eventId, int initBoxGachaId)
    {
        (this.scene, this.eventId) = (scene, eventId);
        boxGachaData = BoxGachaDataManager.Get(eventId);
        eventData = EventDataManager.GetByEventID(eventId);
        validGachas = [.. (boxGachaData?.Data.list).Rows()];
        // Set before the first wait, so that a half-filled screen is not seen while pictures load.
        canvasGroup?.Alpha = 0;
        SetText(textCurrentBoxCaption, LocalizeManager.Get("BOXGACHA_CURRENTBOX"));
        SetText(textPreRelease, LocalizeManager.Get("BOXGACHA_PRERELEASE_TEXT"));
        SetText(textCountdownCaption, LocalizeManager.Get("BOXGACHA_PRERELEASE_COUNTDOWN_TEXT"));
        SetText(textEventEnd, LocalizeManager.Get("BOXGACHA_EVENT_END"));
        buttonHelp?.Init("", OnHelp, false);
        // A missing type, 0 and 1 all give 1, so the clip is BoxGacha_In_Type01; type 3 gives
        // BoxGacha_In_Type03.
        var type = eventData?.MasterData?.animation_type is >= 2 and var kind ? kind : 1;
        animInOut?.SetAnimationName(string.Format("BoxGacha_In_Type{0:00}", type), "BoxGacha_Out");
        // Everything below that uses huntItemIcon depends on this wait having ended.
        yield return LoadImages(initBoxGachaId);

        if (validGachas.Count > 0)
        {
            // An id that the event does not have falls back to the first gacha.
            var first = validGachas.FirstOrDefault(gacha => gacha.box_gacha_id == initBoxGachaId) ?? validGachas[0];
            SetTabs(validGachas.IndexOf(first));
            ChangeTab(first.box_gacha_id);
        }

        header?.Init(() => OnReturnApp?.Invoke(), () => OnHome?.Invoke());
        header?.SetIcon(huntItemIcon);
        header?.SetPoint(boxGachaData?.Data.point ?? 0);
        buttonList?.Init(LocalizeManager.Get("BOXGACHA_LIST_BUTTON_TEXT"), OnList, false);
        buttonSkip?.Init(LocalizeManager.Get("BOXGACHA_SKIP_BUTTON_TEXT"), () =>
        {
            // Reads the current gacha at the press, so this one listener serves whichever tab is
            // open.
            if (currentGacha is not null)
            {
                OnSkip?.Invoke(currentGacha);
            }
        }, false);
        foreach (var button in new[] { buttonExecute1, buttonExecute10 })
        {
            button?.SetIcon(huntItemIcon);
            button?.OnExecute = ExecuteGacha;
        }
    }

    public void PlayInAnimation() => animInOut?.In();

    /// <summary>
    /// Reads the store again and reapplies the open tab, which also rebuilds its effect and
    /// restarts its date watch.
    /// </summary>
    public void UpdateView()
    {
        validGachas = [.. (BoxGachaDataManager.Get(eventId)?.Data.list).Rows()];
        if (currentGacha is not null)
        {
            ChangeTab(currentGacha.box_gacha_id);
        }
    }

    public void ChangeTab(int boxGachaId)
    {
        currentGacha = BoxGachaDataManager.Get(eventId)?.Data.GetData(boxGachaId);
        if (currentGacha is not { } gacha)
        {
            return;
        }

        foreach (var type in new[] { ImageType.Background, ImageType.Banner, ImageType.Logo })
        {
            // Pictures may still be loading, so each is asked for again until SetImage returns
            // true, either because it is up or because another tab was chosen.
            WhileShown(() => !SetImage(gacha.box_gacha_id, type));
        }

        SetText(textPeriod, string.Format(LocalizeManager.Get("BOXGACHA_PERIOD"), DateText.DateAndTime(gacha.End.ToLocalTime())));
        var boxNo = gacha.GetCurrentBoxNum();
        SetText(textCurrentBoxNum, boxNo > MostShownBoxNo ? "99+" : boxNo.ToString());
        // The first cost row sets the price; a gacha without one hides both draw buttons.
        if (gacha.Master?.cost.Rows().FirstOrDefault() is { } price)
        {
            var point = BoxGachaDataManager.Get(eventId)?.Data.point ?? 0;
            var (single, multi, multiEnabled) = Draws(price.need_count, point, gacha.GetCurrentRemainingNum());
            SetActive(buttonExecute1, true);
            SetActive(buttonExecute10, true);
            buttonExecute1?.Init(price.need_count, 1, single);
            buttonExecute10?.Init(price.need_count, multi, multiEnabled);
            // Space and Enter draw as many as can be drawn at once.
            buttonExecute1?.HoldKeys(!multiEnabled);
            buttonExecute10?.HoldKeys(multiEnabled);
        }
        else
        {
            SetActive(buttonExecute1, false);
            SetActive(buttonExecute10, false);
        }

        SetSkip(gacha);
        SetEffect(gacha);
        SetEventPeriod(gacha);
    }

    public IEnumerator OpenHelpModal()
    {
        var data = BoxGachaDataManager.Get(eventId)?.Data;
        // Ends quietly when the event has no rule text, no master data or no dialog template.
        if (data is null || data.TextCount < 1 || ResponseCache.GetMasterEvent(eventId) is not { } master || eventRuleModalTemplate == null)
        {
            yield break;
        }

        if (Instantiate<EventRuleModalUI>(eventRuleModalTemplate) is not { } dialog)
        {
            yield break;
        }

        var language = SaveData.Instance.userData.LanguageId;
        // Leaves out pages outside their period or marked as hidden. The page number is padded to
        // two digits, so page 3 of an event is looked up as its code, then _03_, then the
        // language.
        var pages = data.text.Rows().Where(text => text.IsInPeriod() && text.revival_hide == 0).Select(text => new EventRuleModalUI.Data
        {
            text = text.message,
            imagePath = string.Format(RulePictureFormat, master.code, text.page, language),
        }).ToList();
        // Open lasts as long as the dialog is in use, so the object can be destroyed right after
        // it.
        yield return dialog.Open(pages, RulePicturePrefix);
        Destroy(dialog.SceneObject);
    }

    public void OnHelp() => StartRoutine(OpenHelpModal());

    public void OnList() => EngineUtil.Scene.SceneManager.StartRoutineByInstance(OpenList());

    public void ExecuteGacha(int times) => EngineUtil.Scene.SceneManager.StartRoutineByInstance(_ExecuteGacha(times));

    /// <summary>
    /// The single draw needs the points for one and a prize left; the multi draws as many as the box, the points and ten allow, and
    /// shows ten, disabled, when that is fewer than two.
    /// </summary>
    public static (bool Single, int Multi, bool MultiEnabled) Draws(int cost, int point, int remaining)
    {
        var single = point >= cost && remaining > 0;
        // At cost 50 with 730 points and 30 prizes left, the points allow 14 and the cap makes it
        // 10. With 120 points it is 2. A cost below 1 counts as no draws, which also avoids
        // dividing by zero.
        var n = Math.Min(Math.Min(remaining, cost < 1 ? 0 : point / cost), MostDraws);
        // With 70 points at cost 50, n is 1, so the multi button shows ten, disabled, while the
        // single draw stays open.
        return n > 1 ? (single, n, point >= cost * n) : (single, MostDraws, false);
    }

    /// <summary>The skip is offered only once the current box's specials are all out, and never on a last box that does not loop.</summary>
    public static SkipButtonState SkipStateOf(BoxGacha.List? data, DateTime now)
    {
        // Looks at all boxes of the master, not just the current one, so the button does not come
        // and go from box to box.
        if (data?.Master is not { } master || !master.box.Rows().Any(box => box.ExistSpecial()))
        {
            return SkipButtonState.Disable;
        }

        var current = data.GetCurrentBox();
        var isOpen = ServerDate.IsInPeriod(data.start, data.end, now);
        var isLast = current is not null && current == data.box.Rows().LastOrDefault();
        // The current box holds what has been drawn, and the master's stock what it started with.
        // Each of these cases keeps the button visible but closed: outside the period, no current
        // box, a last box that does not loop, or a box without specials.
        if (!isOpen || current is null || (isLast && !master.IsLoop) || master.GetBox(current.box_id) is not { } stock || !stock.ExistSpecial())
        {
            return SkipButtonState.Deactive;
        }

        // A special with max_count 2 and get_count 1 still blocks the skip. One with no drawn row
        // counts as 0 drawn.
        var specialsOut = stock.reward.Rows().Where(reward => reward.IsSpecial)
            .All(reward => (current.reward.FindRow(drawn => drawn.reward_id == reward.reward_id)?.get_count ?? 0) >= reward.max_count);
        return specialsOut ? SkipButtonState.Active : SkipButtonState.Deactive;
    }

    private void SetSkip(BoxGacha.List? data)
    {
        if (buttonSkip == null)
        {
            return;
        }

        // The state depends on the clock as well as the draws, so it is worked out again after a
        // draw, on a tab change and at the end of the period.
        skipButtonState = SkipStateOf(data, GameTimer.Now);
        SetActive(buttonSkip, skipButtonState != SkipButtonState.Disable);
        buttonSkip.IsEnable = skipButtonState == SkipButtonState.Active;
    }

    private void SetEffect(BoxGacha.List data)
    {
        // The old effect goes first, even when the new gacha has none or effects are turned off.
        if (effect != null)
        {
            Destroy(effect);
        }

        effect = null;
        if (!SaveData.Instance.userData.IsEffect || data.Master is not { } master)
        {
            return;
        }

        // Types 0 and 1 both use the first template, and type 3 the third, at index 2.
        var index = Math.Max(master.effect_type - 1, 0);
        if (index < effectTemplates.Length && effectTemplates[index] is { } template && effectRoot != null)
        {
            effect = Instantiate(template, effectRoot);
            EffectLoader.LoadTexture(effect?.GetComponentInChildren<ParticleSystem>(), "Effect/" + master.texture, null);
        }
    }

    private void SetEventPeriod(BoxGacha.List data)
    {
        // A watcher left over from another tab would go on changing the shared buttons and notices
        // by the wrong dates.
        StopRoutine(periodRoutine);
        SetActive(preReleaseRoot, false);
        SetActive(eventEndRoot, false);
        if (data.start != "" || data.end != "")
        {
            periodRoutine = StartRoutine(WatchPeriod(data));
        }
    }

    /// <summary>
    /// Goes through the wait for the opening, the open time and the end in turn, checking the clock
    /// once a frame. It works on the entry it was given, so a replaced entry needs a new run, which
    /// ChangeTab starts.
    /// </summary>
    private IEnumerator WatchPeriod(BoxGacha.List data)
    {
        if (data.start != "" && GameTimer.Now < data.Start)
        {
            SetActive(preReleaseRoot, true);
            buttonExecute1?.SetEventOpen(false);
            buttonExecute10?.SetEventOpen(false);
            for (var left = data.Start - GameTimer.Now; left >= TimeSpan.Zero; left = data.Start - GameTimer.Now)
            {
                // Under two days the hours run past 24: one day and 23 hours left shows as 47
                // hours.
                SetText(textCountdown, Countdown(left));
                yield return null;
            }

            buttonExecute1?.SetEventOpen(true);
            buttonExecute10?.SetEventOpen(true);
            SetActive(preReleaseRoot, false);
        }

        if (data.end == "")
        {
            yield break;
        }

        while (GameTimer.Now < data.End)
        {
            yield return null;
        }

        buttonExecute1?.SetEventOpen(false);
        buttonExecute10?.SetEventOpen(false);
        SetActive(eventEndRoot, true);
        // Time alone has closed the skip here, with no draw to refresh it.
        SetSkip(data);
    }

    /// <summary>Days from two days before the opening, then hours, minutes and seconds.</summary>
    private static string Countdown(TimeSpan left) => left.TotalDays >= 2
        ? LocalizeManager.FormatPlural("BOXGACHA_PRERELEASE_COUNTDOWN_DAY", (int)left.TotalDays)
        : string.Format(LocalizeManager.Get("BOXGACHA_PRERELEASE_COUNTDOWN_TIME"), (int)Math.Floor(left.TotalHours), left.Minutes, left.Seconds);

    /// <summary>
    /// Waits for the pictures of the gacha that opens first and for the item icon, then starts the
    /// others without waiting, so that they do not delay the screen.
    /// </summary>
    private IEnumerator LoadImages(int initBoxGachaId)
    {
        if (boxGachaData?.Data.list is not { } list)
        {
            yield break;
        }

        if (list.FirstOrDefault(gacha => gacha.box_gacha_id == initBoxGachaId) is { } first)
        {
            yield return LoadImage(first);
        }

        if (eventData is not null && ItemDataManager.Get(eventData.HantItemId)?.MasterData is { } item)
        {
            var loaded = false;
            GeneralImageManager.Load(item.ItemIconPath, texture => (huntItemIcon, loaded) = (texture, true), GeneralImageManager.LoadType.LoadOrDownload);
            // The flag, not the texture, ends the wait, so a callback that brings null still lets
            // the screen go on.
            while (!loaded)
            {
                yield return null;
            }
        }

        foreach (var other in list.Where(gacha => gacha.box_gacha_id != initBoxGachaId))
        {
            StartRoutine(LoadImage(other));
        }
    }

    private IEnumerator LoadImage(BoxGacha.List data)
    {
        if (data.Master is not { } master)
        {
            yield break;
        }

        // The entry is added before its pictures arrive, and a second load for the same gacha
        // fills the same entry.
        var image = images.FirstOrDefault(entry => entry.boxGachaId == data.box_gacha_id);
        if (image is null)
        {
            images.Add(image = new() { boxGachaId = data.box_gacha_id });
        }

        // Loaded one after another; each picture can be used as soon as it is stored, without
        // waiting for the other two.
        foreach (var (path, type) in new[] { (master.BgImagePath, ImageType.Background), (master.LogoImagePath, ImageType.Logo), (master.BannerImagePath, ImageType.Banner) })
        {
            var loaded = false;
            GeneralImageManager.Load(path, texture =>
            {
                image.Set(type, texture);
                loaded = true;
            });
            while (!loaded)
            {
                yield return null;
            }
        }
    }

    // Puts the box's picture up once it has loaded, if the box is still the one shown; true once it need not be asked again.
    private bool SetImage(int boxGachaId, ImageType type)
    {
        // A late picture of a tab that has been left must not cover the one now open.
        if (currentGacha is not { } shown || shown.box_gacha_id != boxGachaId)
        {
            return true;
        }

        if (images.FirstOrDefault(entry => entry.boxGachaId == boxGachaId)?.Get(type) is not { } texture)
        {
            return false;
        }

        SetTexture(type switch { ImageType.Background => imageBg, ImageType.Banner => imageBanner, _ => imageLogo }, texture);
        return true;
    }

    private void SetTabs(int initIndex)
    {
        // A single gacha needs no choice, so the whole tab row is hidden.
        if (validGachas.Count < 2 || tabs.Length == 0)
        {
            SetActive(tabRoot, false);
            return;
        }

        SetActive(tabRoot, true);
        for (var i = 0; i < tabs.Length; i++)
        {
            if (tabs[i] is not { } tab)
            {
                continue;
            }

            SetActive(tab, i < validGachas.Count);
            if (i >= validGachas.Count)
            {
                continue;
            }

            // Declared inside the loop, so each tab's handler keeps its own id.
            var gachaId = validGachas[i].box_gacha_id;
            tab.SetTabName(LocalizeManager.Get(string.Format("BOXGACHA_TYPE_{0}", i)));
            tab.SetOn(i == initIndex, bImmediate: true);
            // The chosen tab cannot be pressed, so it cannot be switched off and leave none
            // chosen.
            tab.IsInteractable = i != initIndex;
            tab.OnToggleChange = isOn =>
            {
                tab.IsInteractable = !isOn;
                if (isOn)
                {
                    ChangeTab(gachaId);
                }
            };
        }
    }

    private IEnumerator OpenList()
    {
        if (scene?.ModalDetailTemplate is not { } template || currentGacha is not { } gacha
            || Instantiate<Modal.Detail.ModalDetail>(template, scene.RootObject.Transform) is not { } dialog)
        {
            yield break;
        }

        var list = BoxGachaDataManager.Get(eventId)?.Data.list.Rows().ToList() ?? [];
        // The dialog gets the gacha that was open when the list was asked for, and its skip acts
        // on that one.
        yield return dialog.Open(gacha, huntItemIcon, scene.GetTagTexture(list.Count, list.FindIndex(entry => entry.box_gacha_id == gacha.box_gacha_id)),
            skipButtonState, () => OnSkip?.Invoke(gacha));
    }

    /// <summary>
    /// Sends one draw and shows its result. The gacha is taken once at the start, so the request,
    /// the tag and the dialog all speak of the same one even if currentGacha changes during the
    /// waits.
    /// </summary>
    private IEnumerator _ExecuteGacha(int times)
    {
        if (currentGacha is not { } gacha || scene is null)
        {
            yield break;
        }

        // Toasts stay off until the result has been shown, so any new way out after this line must
        // allow them again.
        NoticeWidManager.EnableNoticeToast = false;
        SePlayer.PlaySE(SeId.DecideBuy);
        var list = BoxGachaDataManager.Get(eventId)?.Data.list.Rows().ToList() ?? [];
        var tag = scene.GetTagTexture(list.Count, list.FindIndex(entry => entry.box_gacha_id == gacha.box_gacha_id));
        // Kept from before the draw, to tell below whether this draw is the one that opened the
        // skip.
        var skipBefore = skipButtonState;
        LoadingManager.SetSimpleLoading(true);
        // The request names the gacha by box_id, while stored entries are found by box_gacha_id.
        var request = new GachaBuyBox { post_data = { box_id = gacha.box_id, count = times }, IsDisplayModalIfFailed = true };
        yield return request.Send(QueueType.Sync);
        Manager.TurnEventBoxGacha(gacha.box_id);
        LoadingManager.SetSimpleLoading(false);

        // A refused draw took nothing: the stored box and points stay as they were, and toasts are allowed again.
        if (request.Status != Status.Success)
        {
            NoticeWidManager.EnableNoticeToast = true;
            yield break;
        }

        var answer = request.response_data;
        // The store is updated first, as the lines below read the new box and points from it.
        BoxGachaDataManager.Set(eventId, answer.box_gacha);
        currentGacha = BoxGachaDataManager.Get(eventId)?.Data.GetData(gacha.box_gacha_id) ?? currentGacha;
        validGachas = [.. (BoxGachaDataManager.Get(eventId)?.Data.list).Rows()];
        SetSkip(currentGacha);
        var result = answer.box_gacha_result;
        if (result.list is { Length: > 0 } && scene.ModalResultTemplate is { } template
            && Instantiate<Modal.Result.ModalResult>(template, scene.RootObject.Transform) is { } dialog)
        {
            // Drawing again closes this dialog and starts a separate run, which begins from the
            // gacha already refreshed above.
            dialog.OnExecute = count =>
            {
                dialog.OnClose();
                ExecuteGacha(count);
            };
            // The condition on skipBefore is true just when this draw took the last special, so it
            // does not repeat on later draws from the same box.
            yield return dialog.Open(
                answer.box_gacha.GetData(gacha.box_gacha_id), result, tag, huntItemIcon, answer.box_gacha.point, skipButtonState,
                skipButtonState == SkipButtonState.Active && skipBefore != SkipButtonState.Active, scene.OnSkipWithCallback);
        }
        else
        {
            // The result dialog gives toasts back when it closes; without one they come back here.
            NoticeWidManager.EnableNoticeToast = true;
        }

        // A finished box is announced when the gacha has prizes left in its current box; after the
        // last prize of all there is no next box to name.
        if (result.is_finish == 1 && currentGacha?.GetCurrentRemainingNum() > 0)
        {
            ToastCommonManager.SetToastCommon(LocalizeManager.Get("BOXGACHA_NEXTBOX_TOAST"));
        }

        // Read from the store and not from the answer, as a further draw may have changed the
        // points while the dialog was open.
        header?.SetPoint(BoxGachaDataManager.Get(eventId)?.Data.point ?? 0);
        UpdateView();
    }

    private enum ImageType
    {
        Background = 0,
        Banner = 1,
        Logo = 2,
    }

    /// <summary>The pictures of one box gacha, kept as they arrive.</summary>
    private sealed class BoxGachaImage
    {
        public int boxGachaId;
        public Texture? textureBg;
        public Texture? textureBanner;
        public Texture? textureLogo;

        /// <summary>
        /// A picture that has not arrived is null, which SetImage takes as a sign to try again.
        /// </summary>
        public Texture? Get(ImageType type) => type switch { ImageType.Background => textureBg, ImageType.Banner => textureBanner, _ => textureLogo };

        public void Set(ImageType type, Texture? texture)
        {
            switch (type)
            {
                case ImageType.Background:
                    textureBg = texture;
                    break;
                case ImageType.Banner:
                    textureBanner = texture;
                    break;
                default:
                    textureLogo = texture;
                    break;
            }
        }
    }
}
