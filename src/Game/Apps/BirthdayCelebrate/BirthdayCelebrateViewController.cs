/*
 * Prepares and runs the party's screen around one entry, celebrateBirthday, read from DataManager
 * by eventId. Prepare comes first: it reads the entry, starts the picture loads, builds the reward
 * items, wires the buttons, calls UpdateViews and returns once every picture is answered.
 * PlayAnimation, ShowCharaMessage, PlayCompleteIfNeed and StartCheckEventRewardEnd then work on
 * that state. UpdateViews redraws after a change and restarts the routine that follows the
 * periods. The two static flags outlive the instance and carry what a story left to the next
 * opening.
 */
using EngineUtil;
using EngineUtil.Animation;
using MIRLAK;
using MIRLAK.Common;
using MIRLAK.Common.Effect;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneContacts;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneQuest.UI.Event;
using MIRLAK.Util.Sound;

namespace BirthdayCelebrate;

/// <summary>
/// The party's screen: its pictures and dates, a line in the character's balloon, the rewards, and the buttons to the quests, the hunt,
/// the contacts and the boost gacha. The routines of its periods, of the celebration and of the rules are in the other parts of the class.
/// </summary>
public sealed partial class BirthdayCelebrateViewController : UIBase
{
    /// <summary>
    /// Both the length of bImageLoaded and the number of answers LoadImages waits for. The slots
    /// are 0 background, 1 banner, 2 logo, 3 gacha appeal, 4 item icon and 5 gacha icon; a new
    /// picture needs a slot and a higher count.
    /// </summary>
    private const int PictureCount = 6;
    private const string EffectFolder = "Effect/";
    private const string OpeningSe = "adv_se_0041";

    [Bound] private SceneObject? eventRuleModalTemplate;
    [Bound] private SceneObject[] effectTypeTemplates = [];
    [Bound] private ClipPlayer? animRoot;
    [Bound] private ClipPlayer? animComplete;
    [Bound] private SceneObject? goComplete;
    [Bound] private AnimationEventFunc? animCompleteFunc;
    [Bound] private RawImage? imageBg;
    [Bound] private RawImage? imageBgBanner;
    [Bound] private RawImage? imageLogo;
    [Bound] private RawImage? imageGachaIcon;
    [Bound] private RawImage? imageGachaAppeal;
    [Bound] private RawImage[] imageItemIcons = [];
    [Bound] private RawImage? imagegEventIcon;
    [Bound] private SceneObject? goEventEndRoot;
    [Bound] private Label? textEventEnd;
    [Bound] private SceneObject? goEventPrereleaseRoot;
    [Bound] private Label? textPrerelease;
    [Bound] private Label? textPrereleaseTime;
    [Bound] private Label? textCountdown;
    [Bound] private SceneObject? goHukidashiRoot;
    [Bound] private Label? textCharaMessage;
    [Bound] private Label? textCharaName;
    [Bound] private SceneObject? goGachaRoot;
    [Bound] private PushButton? buttonGacha;
    [Bound] private Label? textEventDates;
    [Bound] private Transform? transEffectRoot;
    [Bound] private PushButton? buttonHelp;
    [Bound] private MIRLAK.Modal.Button? buttonQuest;
    [Bound] private MIRLAK.Modal.Button? buttonEvent;
    [Bound] private MIRLAK.Modal.Button? buttonAddress;
    [Bound] private DiscountMark? discountMark;
    [Bound] private ScrollView? scrollReward;
    [Bound] private RewardItemUI? rewardItem;
    [Bound] private TotalSetUI? totalSet;
    [Bound] private CelebrateButton? buttonCelebrate;

    /// <summary>
    /// Filled by SetItems in the order of the steps; UpdateViews only refreshes these items and
    /// does not rebuild them.
    /// </summary>
    private readonly List<RewardItemUI> rewards = [];

    /// <summary>
    /// Voice cues by character id, looked up after a successful celebration; an id that is not
    /// listed plays nothing.
    /// </summary>
    private readonly Dictionary<int, string> voiceCelebrate = new()
    {
        [1] = "VO001_meeting035",
        [2] = "VO002_meeting036",
        [3] = "VO003_meeting022",
        [4] = "VO004_meeting021",
        [5] = "VO005_meeting035",
        [6] = "VO006_meeting038",
        [7] = "VO007_meeting037",
        [8] = "VO008_rhythmgame011_03",
        [9] = "VO009_meeting022",
        [10] = "VO010_menu014",
        [11] = "VO011_meeting021",
        [12] = "VO012_meeting003",
    };

    private CelebrateBirthday.List? celebrateBirthday;
    private int eventId;

    /// <summary>The party shown, read by the checks of what its steps show.</summary>
    public int EventId => eventId;

    /// <summary>What holds the steps, one item each.</summary>
    public Transform? RewardRow => scrollReward?.Content;
    /// <summary>
    /// Stays 0 until SetEventButton first finds a hunt, and OnEvent does nothing while it is 0.
    /// </summary>
    private int currentHuntEventId;
    private bool[] bImageLoaded = [];
    private bool bDiscountOpen;
    private bool bOpenExpire;
    private Routine? coTimeCheck;
    /// <summary>
    /// The running watch for the end of the rewards, or null when stopped; the dialogs, the
    /// celebration and the ways out stop it so that the expiry dialog does not cut in.
    /// </summary>
    private FrameWatch? rewardEndCheck;

    /// <summary>The completion is owed in full at the next opening: a story completed the party.</summary>
    private static bool bPlayComplete;

    /// <summary>The next opening starts at its final pose: the app comes back from a story.</summary>
    private static bool bSkipInAnim;

    public IEnumerator Prepare(int eventId)
    {
        this.eventId = eventId;
        celebrateBirthday = DataManager.Get(eventId);
        // The home data is fetched only when the boost gacha's icon data is missing. This must
        // come before LoadImages, which looks up the same data and shows no gacha icon without it.
        if (celebrateBirthday is { card_boost_gacha_id: not 0 and var gachaId } && EventIconManager.GetIconDataByGachaID(gachaId) is not { Data: not null })
        {
            yield return MIRLAK.SceneHome.SceneHome.CallGetHomeDataApi();
        }

        SetActive(rewardItem, false);
        SetActive(goHukidashiRoot, false);
        // Started at once, whether or not the screen shows yet, and waited for once the screen is posed.
        var images = EngineUtil.Scene.SceneManager.StartRoutineByInstance(LoadImages());
        SetEffect();
        yield return SetItems();

        if (buttonCelebrate != null)
        {
            buttonCelebrate.OnCelebrate = OnCelebrate;
            buttonCelebrate.SetBadgeSize();
        }

        SetButtonListener(buttonHelp, OnHelp);
        buttonQuest?.Init(LocalizeManager.Get("BIRTHDAYCELEBRATE_QUESTBUTTON"), OnQuest);
        buttonEvent?.Init(LocalizeManager.Get("BIRTHDAYCELEBRATE_EVENTBUTTON"), OnEvent);
        buttonAddress?.Init(LocalizeManager.Get("BIRTHDAYCELEBRATE_ADDRESSBUTTON"), OnAddress);
        SetButtonListener(buttonGacha, OnGacha);
        // The entry was read at the top of this method, so it is not read again; this call also
        // starts CheckTime.
        UpdateViews(false);

        if (animCompleteFunc != null)
        {
            // The completion clip raises these events: 0 and 1 each choose a sound, and other
            // values are silent.
            animCompleteFunc.OnEvent = value =>
            {
                if (value == 0)
                {
                    Sound.Manager.PlaySE(OpeningSe);
                }
                else if (value == 1)
                {
                    SePlayer.PlaySE(SeId.AdvMessage);
                }
            };
        }

        if (animRoot != null)
        {
            // One frame of play applies the clip's pose before the screen is shown; PlayAnimation
            // later rewinds and runs it in full.
            animRoot.Play();
            yield return null;
            animRoot.Stop();
        }

        // Holds the caller until LoadImages has had an answer for every picture.
        yield return images;
    }

    public void UpdateViews(bool bUpdateData)
    {
        // Pass true after a request that may have changed the stored entry; false redraws from the
        // entry already held.
        if (bUpdateData)
        {
            celebrateBirthday = DataManager.Get(eventId);
        }

        foreach (var item in rewards)
        {
            if (celebrateBirthday is not null)
            {
                item.UpdateView(celebrateBirthday);
            }
        }

        totalSet?.UpdateView(celebrateBirthday);
        buttonCelebrate?.UpdateView(celebrateBirthday);
        // Cleared along with hiding the mark, so that UpdateCampaignButton sees a change and shows
        // it again if a campaign is open.
        bDiscountOpen = false;
        SetActive(discountMark, false);
        // The old routine is stopped first, or two would drive the same buttons; the new one
        // starts from an unknown state and so redraws the period.
        StopRoutine(coTimeCheck);
        coTimeCheck = StartRoutine(CheckTime());
    }

    public void PlayAnimation()
    {
        if (animRoot == null)
        {
            return;
        }

        foreach (var state in animRoot.States)
        {
            // A normalized time of 1 puts each clip at its end, so a return from a story does not
            // replay the entrance.
            state.NormalizedTime = bSkipInAnim ? 1 : 0;
        }

        // Used up by this opening, so the next one animates unless another story sets it.
        bSkipInAnim = false;
        animRoot.Play();
    }

    public void ShowCharaMessage()
    {
        // Hidden first, so an entry without messages leaves no balloon from an earlier call.
        SetActive(goHukidashiRoot, false);
        if (celebrateBirthday?.message is not { Length: > 0 } messages)
        {
            return;
        }

        var message = messages[Randomness.Range(0, messages.Length)];
        // The message's own character speaks if it names one that can be found; otherwise the
        // party's character does, and with neither the name is left empty.
        var speaker = message.character_id != 0 && CharacterManager.GetById(message.character_id)?.MasterCharacter is { } said
            ? said
            : CharacterManager.GetById(celebrateBirthday.character_id)?.MasterCharacter;
        SetText(textCharaName, speaker?.title ?? "");
        SetText(textCharaMessage, message.message_text);
        SetActive(goHukidashiRoot, true);
    }

    public void PlayCompleteIfNeed()
    {
        if (celebrateBirthday is { IsComplete: true })
        {
            SetActive(goComplete, true);
            // A completion owed after a story plays from the start; for a party completed earlier
            // the clip starts at its end, so the seal is not played through again.
            PlayComplete(bPlayComplete ? 0 : 1);
            StartRoutine(HideCompleteWhenPlayed());
        }

        // Cleared even when the party is not complete, so the flag cannot carry over to a later
        // opening.
        bPlayComplete = false;
    }

    // The seal is a moment, not a state of the page: it covers the steps and the buttons, so it goes once its clip has played, and
    // the totals' "all claimed" and the greyed Celebrate go on saying it.
    private IEnumerator HideCompleteWhenPlayed()
    {
        // Also ends when the clip player is gone or the seal has been hidden by other means, so
        // CelebrateProc, which waits on this with input off, is not held up.
        while (animComplete != null && animComplete.IsPlaying && goComplete is { ActiveInHierarchy: true })
        {
            yield return null;
        }

        SetActive(goComplete, false);
    }

    public void StartCheckEventRewardEnd()
    {
        // Stopping first keeps a single watch however often this is called, which lets nested
        // routines each restart it.
        StopCheckEventRewardEnd();
        rewardEndCheck = WhileShown(CheckEventRewardEnd);
    }

    public void StopCheckEventRewardEnd()
    {
        // May be called with no watch running, as the routines that overlap do.
        rewardEndCheck?.Stop();
        rewardEndCheck = null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textEventEnd, LocalizeManager.Get("BIRTHDAYCELEBRATE_EVENTEND"));
        SetText(textPrerelease, LocalizeManager.Get("BIRTHDAYCELEBRATE_EVENT_PRERELEASE_TEXT"));
        SetText(textCountdown, LocalizeManager.Get("BIRTHDAYCELEBRATE_EVENT_RELEASE_TIME_TEXT"));
    }

    /// <summary>
    /// Takes 0 for the start of the clip and 1 for its end, applied to each state before playing.
    /// </summary>
    private void PlayComplete(float normalizedTime)
    {
        if (animComplete == null)
        {
            return;
        }

        foreach (var state in animComplete.States)
        {
            state.NormalizedTime = normalizedTime;
        }

        animComplete.Play();
    }

    // Each picture's load is answered, with a picture or none, and counted off: the routine ends when every one has been.
    private IEnumerator LoadImages()
    {
        // Everything is hidden before the loads begin, so a picture that does not arrive stays
        // hidden instead of showing an empty frame.
        SetEnable(imageBg, false);
        SetEnable(imageLogo, false);
        SetActive(imageBgBanner, false);
        SetActive(imageGachaAppeal, false);
        SetActive(imageGachaIcon, false);
        foreach (var icon in imageItemIcons)
        {
            SetActive(icon, false);
        }

        bImageLoaded = new bool[PictureCount];
        if (celebrateBirthday is not { } entry || ResponseCache.GetMasterEvent(entry.id) is not { } master)
        {
            // Without an entry or its master nothing is requested, so the slots are all marked
            // done and Prepare does not wait.
            Array.Fill(bImageLoaded, true);
            yield break;
        }

        // Shared by the callbacks below, which may come in any order. Each picture must lower it
        // exactly once, whether loaded, failed or skipped, or the wait at the end would not
        // finish.
        var left = PictureCount;
        var folder = "EventBanner/" + master.code + "/";
        GeneralImageManager.Load(folder + master.CelebrateBirthday_BG_Path, texture =>
        {
            left--;
            ShowPicture(0, texture, imageBg, drawn: true);
        });
        GeneralImageManager.Load(folder + master.CelebrateBirthday_Banner_Path, texture =>
        {
            left--;
            ShowPicture(1, texture, imageBgBanner, drawn: false);
        });
        GeneralImageManager.Load(folder + master.CelebrateBirthday_Logo_Path, texture =>
        {
            left--;
            ShowPicture(2, texture, imageLogo, drawn: true);
        });
        GeneralImageManager.Load(folder + master.CelebrateBirthday_GachaAppeal_Path, texture =>
        {
            left--;
            ShowPicture(3, texture, imageGachaAppeal, drawn: false);
        });

        // A picture that the party does not have is counted off at once. With neither an item nor
        // a gacha icon, left drops from 6 to 4 and only the four banner pictures are waited for.
        if (entry.ItemId == 0 || ItemDataManager.Get(entry.ItemId)?.MasterData is not { } item)
        {
            bImageLoaded[4] = true;
            left--;
        }
        else
        {
            GeneralImageManager.Load(item.ItemIconPath, texture =>
            {
                left--;
                ShowItemIcons(texture);
            });
        }

        if (entry.card_boost_gacha_id == 0 || EventIconManager.GetIconDataByGachaID(entry.card_boost_gacha_id) is not { Data: not null } gachaIcon)
        {
            bImageLoaded[5] = true;
            left--;
        }
        else
        {
            AppIconCreator.SetTexture(imageGachaIcon, gachaIcon.EventID, loaded =>
            {
                left--;
                bImageLoaded[5] = true;
                SetActive(imageGachaIcon, loaded);
            });
        }

        yield return new WaitUntil(() => left == 0);
    }

    private void ShowPicture(int flag, Texture? texture, RawImage? image, bool drawn)
    {
        // Marked even when no texture came, since the flag means answered, not shown.
        bImageLoaded[flag] = true;
        if (texture == null || image == null)
        {
            return;
        }

        SetTexture(image, texture);
        // The background and the logo are hidden by disabling the image, the banner and the appeal
        // by deactivating the object, so each is shown by the matching call.
        if (drawn)
        {
            SetEnable(image, true);
        }
        else
        {
            SetActive(image, true);
        }
    }

    private void ShowItemIcons(Texture? texture)
    {
        bImageLoaded[4] = true;
        if (texture == null)
        {
            return;
        }

        for (var i = 0; i < imageItemIcons.Length; i++)
        {
            SetTexture(imageItemIcons[i], texture);
            // The last icon gets the texture but is not activated here: of three icons, the first
            // two are shown and the third keeps its state.
            if (i < imageItemIcons.Length - 1)
            {
                SetActive(imageItemIcons[i], true);
            }
        }
    }

    private void SetEffect()
    {
        // effect_type counts from 1, so 1 picks template 0; 0 or a number above the template count
        // gives no effect, as does the player's setting when effects are off.
        if (!SaveData.Instance.userData.IsEffect || transEffectRoot == null || effectTypeTemplates.Length == 0
            || celebrateBirthday is null || ResponseCache.GetMasterEvent(celebrateBirthday.id) is not { } master
            || master.effect_type < 1 || master.effect_type > effectTypeTemplates.Length)
        {
            return;
        }

        if (Instantiate<ParticleSystem>(effectTypeTemplates[master.effect_type - 1], transEffectRoot) is not { } effect)
        {
            return;
        }

        // Kept inactive until its texture is loaded, so no particles appear with the template's
        // own texture.
        SetActive(effect, false);
        EffectLoader.LoadTexture(effect, EffectFolder + master.texture, () => SetActive(effect, true));
    }

    /// <summary>The steps in order; the one before the next to claim is the first in sight, and with every step claimed the list ends in sight.</summary>
    private IEnumerator SetItems()
    {
        // Items of an earlier call are destroyed before the list is cleared, or they would stay in
        // the row beside the new ones.
        foreach (var item in rewards)
        {
            if (item != null)
            {
                Destroy(item.SceneObject);
            }
        }

        rewards.Clear();
        if (celebrateBirthday is not { reward: { } steps } entry || rewardItem == null || scrollReward?.Content is not { } content)
        {
            yield break;
        }

        foreach (var step in steps)
        {
            if (Instantiate<RewardItemUI>(rewardItem.SceneObject, content) is not { } made)
            {
                continue;
            }

            SetActive(made, true);
            made.Init(entry, step, PlayAdv);
            rewards.Add(made);
        }

        // The new items need a frame to be laid out before the content's width and the scroll
        // position can be relied on.
        yield return null;
        if (entry.GetNextReward() is { } next)
        {
            var place = Array.FindIndex(steps, step => step.id == next.id);
            // When the content is exactly as wide as the viewport there is nothing to scroll.
            if (Math.Abs(content.Width - scrollReward.Viewport.Width) > float.Epsilon)
            {
                // With the next step at index 3 the content moves left by two spacings, which puts
                // index 2 first in sight; index 0 or 1 leaves it at the start.
                content.AnchoredPosition = new Vector2(-RewardItemUI.Spacing * Math.Max(place - 1, 0), content.AnchoredPosition.Y);
                // Near the end of the list the offset can run past the last item; clamping the
                // normalized position brings it back to the edge.
                scrollReward.HorizontalNormalizedPosition = Maths.Clamp01(scrollReward.HorizontalNormalizedPosition);
            }
        }
        else
        {
            scrollReward.HorizontalNormalizedPosition = 1;
        }
    }
}
