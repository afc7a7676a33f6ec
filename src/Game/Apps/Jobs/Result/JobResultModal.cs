/*
 * Plays back the result of a collected job as one timed sequence and then hands control back to
 * whoever opened it. Open runs OpenProc on a host, which builds the reward rows, plays the opening
 * clip, shows the bond gains, fades the rewards in, counts the crowns and opens the rewards, each
 * step waiting for the one before. The close button and the back action both lead to CloseProc,
 * which hides the dialog and fires widClosedAction. Initialize must come first, as it wires the
 * button and hides the row template.
 */
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Relation;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneJOBS.UI.Modal.Result;

/// <summary>What a collected job earned: the workers' bond gains, the crowns counted up, and the other rewards, one after another.</summary>
public sealed class JobResultModal : JobsDialog<JobResultModal>
{
    private const string InClip = "Result_In";
    private const string OutClip = "Result_Out";

    [Bound] private float goldUpperCountTime = 0.7f;
    [Bound] private float viewRewardItemInterval = 0.05f;
    [Bound] private SceneObject? rewardTemplate;
    [Bound] private ClipPlayer? animResult;
    [Bound] private Label? textCoinNum;
    [Bound] private Graphic? imageCoinNum;
    [Bound] private SceneObject? particleUp;
#pragma warning disable CS0169 // Laid out by the template: no step changes them.
    [Bound] private SceneObject? imageCollision;
    [Bound] private SceneObject? iconResultBase;
    [Bound] private SceneObject? particleFxCoin;
    [Bound] private SceneObject? rootCoin;
    [Bound] private SceneObject? iconCoin;
    [Bound] private ClipPlayer? animButtonClose;
#pragma warning restore CS0169
    [Bound] private SceneObject? rootItem;
    [Bound] private RectTransform? rootLayoutItem;
    [Bound] private SceneObject? rootButtonClose;
    [Bound] private PushButton? buttonClose;
    [Bound] private Label? textButton;
    [Bound] private SceneObject? rootVip;
    [Bound] private SceneObject? goItemUseRoot;
    [Bound] private SceneObject? goItemUse02Root;

    private readonly List<RewardItem> rewardItems = [];
    /// <summary>
    /// Index 0 holds the crown picture's colour and index 1 the crown label's.
    /// </summary>
    private readonly Color[] originalColors = new Color[2];
    private readonly Color useItemColor = new(1, 45 / 255f, 242 / 255f, 1);
    private bool bSetColors;

    /// <summary>Run once after the dialog has closed, then forgotten.</summary>
    public Action? widClosedAction { get; set; }

    public IReadOnlyList<RewardItem> RewardItems => rewardItems;

    /// <summary>Where the rewards but the crowns stand, which count up beside them.</summary>
    public Transform? RewardRow => rootLayoutItem;

    public void Initialize()
    {
        Register();
        SetText(textButton, LocalizeManager.Get("JOBS_JOBSRESULT_BUTTON_CLOSE"));
        SetButtonListener(buttonClose, () =>
        {
            SePlayer.PlaySE(SeId.Cancel);
            StartRoutine(CloseProc());
        });
        SetActive(rewardTemplate, false);
    }

    public void Open(BehaviourBase? host, JobResult result)
    {
        // The host carries the routine because this dialog is switched on only inside OpenProc;
        // without a host nothing opens.
        if (host != null)
        {
            host.StartRoutine(OpenProc(result));
        }
    }

    public void Close() => StartRoutine(CloseProc());

    public void ResetStatus()
    {
        SetText(textCoinNum, "0");
        SetActive(rootItem, false);
    }

    public IEnumerator OpenProc(JobResult result)
    {
        if (animResult == null)
        {
            yield break;
        }

        // Closing leaves the rows in place, so those of the last result are cleared here before
        // new ones are made.
        rewardItems.ForEach(item => Destroy(item.SceneObject));
        rewardItems.Clear();
        if (SceneJOBS.Instance is { } scene)
        {
            scene.StartRoutine(scene._PlayFadeInBlurCamera3D(null));
        }

        SetActive(this, true);
        // Taken on the first opening only. A later opening may find the buff tint still on both,
        // and reading it then would make the tint the normal colour.
        if (!bSetColors)
        {
            originalColors[0] = imageCoinNum?.Color ?? Color.White;
            originalColors[1] = textCoinNum?.Color ?? Color.White;
            bSetColors = true;
        }

        SetActive(rootVip, UserManager.IsVipUser());
        SetActive(rootButtonClose, false);
        var master = ResponseCache.MetaGetData;
        // Virtual entries are left out because the crowns are counted up separately below; an
        // entry whose id has no master row is dropped too. Two known items and one Virtual entry
        // therefore give two rows.
        var items = (result.list ?? []).Where(entry => master?.GetItem(entry.item_id) is { } row && row.item_type != (int)ItemType.Virtual).ToArray();
        if (items.Length > 0)
        {
            CreateRewardItems(items);
        }

        var buffUsed = result.used_item is { Length: > 0 };
        SetActive(goItemUseRoot, buffUsed);
        SetActive(goItemUse02Root, buffUsed);
        SetColor(imageCoinNum, buffUsed ? useItemColor : originalColors[0]);
        SetColor(textCoinNum, buffUsed ? useItemColor : originalColors[1]);
        yield return animResult.PlayToEnd(InClip);

        foreach (var bond in result.character ?? [])
        {
            // The earlier bond values come from the snapshot that SceneJOBS.CallJobResultApi takes
            // before it sends the request. A character without one is skipped, as there is nothing
            // to count up from.
            if (CharacterManager.GetById(bond.character_id) is not null && JobDataManager.GetBeforeCharaData(bond.character_id) is { } before)
            {
                RelationInfoUI.Create(bond.character_id, bond.reward_lp, before.RelativeLp, before.Ll, buffUsed);
            }
        }

        yield return FadeInRewardItemsProc();
        // The first Virtual entry supplies the amount; when there is none the count is skipped.
        if ((result.list ?? []).FirstOrDefault(entry => master?.GetItem(entry.item_id) is { item_type: (int)ItemType.Virtual }) is { } coins)
        {
            yield return UpperGoldCount(coins.get_count);
        }

        if (rewardItems.Count > 0)
        {
            yield return OpenRewardItems();
        }

        // The close button and the back action arrive only here, so neither can cut into the
        // running sequence.
        SetActive(rootButtonClose, true);
        PushBackAction();
    }

    public void CreateRewardItems(JobResult.List[] items)
    {
        if (rewardTemplate == null || rootLayoutItem == null)
        {
            return;
        }

        // The rows are remembered in order, since the fade-in and the opening both walk this list
        // and the next OpenProc destroys what it holds.
        foreach (var entry in items)
        {
            if (Instantiate<RewardItem>(rewardTemplate, rootLayoutItem) is { } reward)
            {
                SetActive(reward, true);
                reward.Set(entry.item_id, entry.get_count);
                rewardItems.Add(reward);
            }
        }
    }

    public IEnumerator FadeInRewardItemsProc()
    {
        if (rewardTemplate == null || rootLayoutItem == null || rewardItems.Count == 0)
        {
            yield break;
        }

        SetActive(rootItem, true);
        foreach (var reward in rewardItems)
        {
            reward.PlayRewardIn();
            // The wait staggers the starts and does not follow the clip to its end. At 0.05
            // seconds three rewards start at about 0, 0.05 and 0.1, frame timing aside. A negative
            // setting counts as 0.
            yield return new WaitForSeconds(Math.Max(0, viewRewardItemInterval));
        }
    }

    public IEnumerator OpenRewardItems()
    {
        foreach (var reward in rewardItems)
        {
            reward.PlayRewardOpen();
            yield return new WaitForSeconds(Math.Max(0, viewRewardItemInterval));
        }
    }

    /// <summary>Counts the crowns up from 0, ending exactly on the amount.</summary>
    public IEnumerator UpperGoldCount(int amount)
    {
        var current = 0f;
        // The tween writes into the captured local and the loop below reads it once a frame, so
        // the label changes at most once per frame.
        var tween = FloatTween.Begin(SceneObject, 0, amount, Math.Max(0, goldUpperCountTime), value => current = value);
        SePlayer.PlaySE(SeId.menu048);
        SetActive(particleUp, true);
        tween.EndIfInstant();
        while (tween != null && tween.IsPlaying)
        {
            // The cast drops the fraction, so 1249.8 is shown as 1,249, and the format still
            // prints 0 as a digit.
            SetText(textCoinNum, string.Format("{0:#,0}", (int)current));
            yield return null;
        }

        // The loop ends with the tween and may leave an older value in the label, so the amount
        // itself is written last.
        SetText(textCoinNum, string.Format("{0:#,0}", amount));

        SetActive(particleUp, false);
    }

    public IEnumerator CloseProc()
    {
        if (animResult == null)
        {
            yield break;
        }

        if (SceneJOBS.Instance is { } scene)
        {
            // Started on the scene and not waited for, so the blur clears while the closing clip
            // plays.
            scene.StartRoutine(scene._PlayFadeOutBlurCamera3D(null));
        }

        yield return animResult.PlayToEnd(OutClip);

        SetActive(rootButtonClose, false);
        SetActive(this, false);
        // Taken out before the call, so the action runs once and may set a new widClosedAction
        // without losing it.
        var closed = widClosedAction;
        widClosedAction = null;
        closed?.Invoke();
        // Puts the count back to 0 and hides the reward row, ready for the next opening.
        ResetStatus();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        BackAction = () =>
        {
            SePlayer.PlaySE(SeId.Cancel);
            StartRoutine(CloseProc());
        };
    }
}
