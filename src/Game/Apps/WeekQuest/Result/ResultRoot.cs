/*
 * Presents the outcome of a game or a skip in two phases. PreloadResources loads the background
 * and the character; Init then fills the texts, rewards and buttons and starts routines for the
 * message, the rewards and the voice. The voice and the motions use characterPlayer, which the
 * preloading sets. Init also works out cost and bNeedUpdate, from which OnTapAgain chooses between
 * another try, the shortage and the reload. The caller acts on the result through the callbacks,
 * which are read at the tap and may be set after Init.
 */
using EngineUtil.Emote;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneTouch.UI;
using MIRLAK.Util.Sound;
using Sound;
using Utility = MIRLAK.AssetBundle.Utility;

namespace MIRLAK.SceneWeekQuest.Result;

/// <summary>
/// The result of a rehearsal or a skip: the performer who asked says how it went, the rewards count in one by one, and the buttons lead
/// to another try (after a game only) or back to the map. A schedule that has changed meanwhile sends "again" through the reload.
/// </summary>
public sealed class ResultRoot : UIBase
{
    private const float AutoScrollTime = 0.2f;
    private const float BetweenRewards = 0.1f;
    private const int RenderTextureSize = 2048;
    private const string Background = "icon_bg_home_39";
    private const int BoostFrom = 100;

    [Bound] private SceneObject? characterPlayerTemplate;
    [Bound] private RawImage? imageBg;
    [Bound] private TouchMessageBoxUI? messageBox;
    [Bound] private Modal.Button? buttonAgain;
    [Bound] private Label? textTicketNum;
    [Bound] private Modal.Button? buttonMap;
    [Bound] private SceneObject? rewardItemTemplate;
    [Bound] private RectTransform? characterPos;
    [Bound] private RectTransform? contentPos;
    [Bound] private SceneObject? emptyRewards;

    private RigPlayer? characterPlayer;
    private readonly List<ResultRewardItem> items = [];
    private int cost;
    private bool bNeedUpdate;
    private float itemSize;
    private float scrollRimitY;

    public Action? OnAgain { get; set; }

    public Action? OnMap { get; set; }

    public Action? OnShortage { get; set; }

    public Action? OnMapUpdate { get; set; }

    /// <summary>Whether the result shown is a skip's, which the quick clear's answer holds, rather than a game's.</summary>
    public bool IsSkip { get; private set; }

    /// <summary>Where the rewards stand, beside their template.</summary>
    public Transform? RewardList => rewardItemTemplate != null ? rewardItemTemplate.Transform.Parent : null;

    public IEnumerator PreloadResources(int charaId)
    {
        // The background is loaded once and kept, while the character below is made anew on each
        // call.
        if (imageBg != null && imageBg.Texture == null)
        {
            var operation = AssetBundles.Manager.LoadAsset(Utility.GetCollectionBgAssetBundleName(Background), Background, typeof(Texture));
            yield return operation;
            // imageBg is checked again, as it can be gone after the wait.
            if (operation.Error == AssetBundles.AssetBundleError.None && operation.GetAsset<Texture>() is { } texture && imageBg != null)
            {
                imageBg.Texture = texture;
            }
        }

        if (characterPlayer != null)
        {
            DevedIdaruvBase.UnLoadEmoteCharacterData(characterPlayer);
            Destroy(characterPlayer.SceneObject);
            characterPlayer = null;
        }

        if (characterPlayerTemplate == null || characterPos == null || Instantiate<RigPlayer>(characterPlayerTemplate, characterPos) is not { } player)
        {
            yield break;
        }

        // Stored before the loading, so that a later call can release a character that is still
        // loading.
        characterPlayer = player;
        player.SceneObject.SetActive(true);
        yield return Emote.Loader.LoadCharacter(player, charaId, 1, true, true, "");
        // The player may have been destroyed or have failed to load during the wait.
        if (player != null && player.IsInitialized)
        {
            DevedIdaruvBase.SetDrawRenderTexture(player, true);
            DevedIdaruvBase.SetRenderTextureSize(player, RenderTextureSize, RenderTextureSize);
        }
    }

    public void Init(
        WeekQuestResult? weekQuestResult, WeekQuestMap? endWeekQuestData, int locationId, int weekQuestId, string strToast, bool bAllQuest, bool bSkip)
    {
        IsSkip = bSkip;
        BackButtonManager.SetBackAction(OnBack);
        Sound.Manager.PlayBGM("weekly_quest_bgm003", BgmFadeType.CrossFade, 0.5f, true);
        items.ForEach(item => Destroy(item.SceneObject));
        items.Clear();
        if (contentPos != null)
        {
            contentPos.AnchoredPosition = contentPos.AnchoredPosition with { Y = 0 };
        }

        SetRewards(weekQuestResult);
        SetActive(emptyRewards, items.Count == 0);
        var quest = endWeekQuestData?.GetWeekQuest(locationId, weekQuestId);
        // A quest missing from the new map costs 1 here, though bNeedUpdate then keeps OnTapAgain
        // from comparing the cost.
        cost = quest?.cost_week_ap ?? 1;
        // Another try needs a reload first in three cases: the server flags a daily update (null
        // and 0 do not count), the game began with the days all open and they no longer are, or
        // the new map lacks the quest.
        bNeedUpdate = weekQuestResult?.is_daily_update is not (0 or null)
            || (bAllQuest && endWeekQuestData?.IsOpenAllQuest(GameTimer.Now) != true)
            || quest is null;
        if (buttonAgain != null)
        {
            buttonAgain.SceneObject.SetActive(true);
            // Comes after the line that shows the button, so that a skip ends with it hidden.
            SetActive(buttonAgain, !bSkip);
            buttonAgain.Init(Localize.LocalizeManager.Get("WEEKQUEST_RESULT_BUTTON_AGAIN"), OnTapAgain);
        }

        SetText(textTicketNum, $"{cost}");
        buttonMap?.Init(Localize.LocalizeManager.Get("WEEKQUEST_RESULT_BUTTON_MAP"), () =>
        {
            // The back action leads to the same place as this button, so it is taken off before
            // leaving.
            BackButtonManager.DelBackAction(OnBack);
            OnMap?.Invoke();
        }, bOneShot: true);
        if (messageBox != null && weekQuestResult is not null)
        {
            var speaker = CharacterManager.GetById(weekQuestResult.character_id);
            messageBox.AutoMessageReset = false;
            messageBox.Initialize();
            messageBox.ResetDrawMessages();
            messageBox.IsPlayMessageSound = false;
            messageBox.MessageLineCount = 3;
            messageBox.DrawName = speaker?.MasterCharacter?.title ?? "";
            messageBox.DrawMessage = weekQuestResult.text;
            StartRoutine(messageBox.DrawMessageProc(true, null, true, false));
        }

        StartRoutine(PlayReward(strToast));
        StartRoutine(PlayVoice(weekQuestResult?.voice_code ?? ""));
        if (weekQuestResult is not null && MotionPathManager.GetMotionPathFromServerType((MotionType)weekQuestResult.motion_type, weekQuestResult.character_id) is { } motion)
        {
            Play(DevedIdaruvBase.TimelineType.FACIAL, motion.fecialPath);
            Play(DevedIdaruvBase.TimelineType.ACTION, motion.actionPath);
            Play(DevedIdaruvBase.TimelineType.POSTURE, motion.posturePath);
            Play(DevedIdaruvBase.TimelineType.CHANGED_ARM, motion.armPattern);
        }
    }

    protected override void OnCreate() => SetActive(rewardItemTemplate, false);

    // The screen can also be left through the schedule's reload, which takes no button of its own; its back action goes with it.
    protected override void OnDisable()
    {
        BackButtonManager.DelItemBackAction(OnBack);
        base.OnDisable();
    }

    /// <summary>
    /// An empty path leaves the track as it is, so a motion need not fill all four.
    /// </summary>
    private void Play(DevedIdaruvBase.TimelineType track, string path)
    {
        if (!string.IsNullOrEmpty(path) && characterPlayer != null)
        {
            DevedIdaruvBase.PlayTimeLineByOrderType(characterPlayer, track, path);
        }
    }

    private void SetRewards(WeekQuestResult? result)
    {
        if (result?.reward is not { } rewards || rewardItemTemplate == null)
        {
            return;
        }

        // The comparison is strict: a rate of 100 is not marked, 101 is.
        var boost = result.boost_rate > BoostFrom;
        foreach (var reward in rewards)
        {
            if (Instantiate<ResultRewardItem>(rewardItemTemplate, rewardItemTemplate.Transform.Parent) is { } item)
            {
                item.SceneObject.SetActive(true);
                item.Init(reward, boost);
                items.Add(item);
                // The cells are taken to be of equal height; the last one's is kept as the scroll
                // step.
                itemSize = item.RectTransform.Rect.Height;
            }
        }
    }

    private IEnumerator PlayReward(string strToast)
    {
        // Waits a frame so that the height read next can include the cells just added.
        yield return null;
        scrollRimitY = contentPos?.Rect.Height ?? 0;
        for (var i = 0; i < items.Count; i++)
        {
            items[i].PlayAnim();
            SePlayer.PlaySE(SeId.BattleResultReward);
            yield return AutoScroll(i, AutoScrollTime);
            yield return new WaitForSeconds(BetweenRewards);
        }

        if (!string.IsNullOrEmpty(strToast))
        {
            ToastCommonManager.SetToastCommon(strToast);
        }
    }

    private IEnumerator AutoScroll(int index, float seconds)
    {
        // Scrolls at index 9, 13, 17 and so on, one cell height at a time; index 8 fails the
        // second test, since 8 % 4 is 0.
        if (index < 8 || index % 4 != 1 || contentPos == null)
        {
            yield break;
        }

        var start = contentPos.AnchoredPosition.Y;
        // Kept between 0 and the content's height, which may itself be 0.
        var target = Math.Clamp(start + itemSize, 0, Math.Max(scrollRimitY, 0));
        for (var t = 0f; ;)
        {
            // At 0.05 s a frame and 0.2 s in total, t runs 0.25, 0.5, 0.75, 1; from 0 to 200 that
            // gives 50, 100, 150, 200. The last step takes target itself, so no rounding is left.
            t += Time.Delta / seconds;
            var y = t >= 1 ? target : start + ((target - start) * Math.Clamp(t, 0, 1));
            contentPos.AnchoredPosition = contentPos.AnchoredPosition with { Y = y };
            if (t >= 1)
            {
                yield break;
            }

            yield return null;
        }
    }

    private IEnumerator PlayVoice(string voiceCode)
    {
        if (string.IsNullOrEmpty(voiceCode))
        {
            yield break;
        }

        Sound.Manager.StopVoice();
        Sound.Manager.PlayVoice(voiceCode);
        // Without lip sync the voice still plays and the routine ends here.
        if (DevedIdaruvBase.SetLipSynchInfo(characterPlayer, null, null) is not { } lipSync)
        {
            yield break;
        }

        // CurrentVoiceSource is read after the loading, so that the wait below follows this voice.
        yield return new WaitWhile(() => Sound.Manager.IsLoadVoice);
        lipSync.IsAutomatic = true;
        var voice = Sound.Manager.CurrentVoiceSource;
        yield return new WaitWhile(() => voice.IsPlaying(), about: voice);
        lipSync.IsAutomatic = false;
    }

    private void OnTapAgain()
    {
        // The update time is checked at the tap as well, because it can pass while the result is
        // open.
        if (!bNeedUpdate && GameTimer.Now < WeekQuestMapDataManager.NextUpdateTime)
        {
            // A missing map counts as 0 tickets, so it leads to the shortage when the cost is
            // above 0.
            if ((WeekQuestMapDataManager.Data?.week_ap ?? 0) < cost)
            {
                OnShortage?.Invoke();
            }
            else
            {
                BackButtonManager.DelBackAction(OnBack);
                OnAgain?.Invoke();
            }

            return;
        }

        OnMapUpdate?.Invoke();
        // Clears the flag in the cached answer; bNeedUpdate stays as Init set it, so further taps
        // on this result ask for the reload again.
        ResponseCache.WeekQuestEnd?.week_quest_result.is_daily_update = 0;
    }

    private void OnBack() => OnMap?.Invoke();
}
