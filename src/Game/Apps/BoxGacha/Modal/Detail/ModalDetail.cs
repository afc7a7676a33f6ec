/*
 * Runs the box detail dialog as one coroutine: Open fills the page, waits until Finish sets
 * bFinished, then closes and destroys the dialog. The close button, the background, the back key
 * and the skip button all end through Finish. BoxSelect reports a choice to OnSelectBox, which
 * rebuilds the rows and totals from data and skipState, so Open stores both before anything is
 * selected.
 */
using MIRLAK.App;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using UI;
using static MIRLAK.SceneBoxGacha.BoxGachaRoot;

namespace MIRLAK.SceneBoxGacha.Modal.Detail;

/// <summary>The contents of one box of a box gacha, a row a prize, with the box selector, its drawn and total draws, and the skip.</summary>
public class ModalDetail : MIRLAK.Modal.ModalBase
{
    [Bound] private Label? textTitle;
    [Bound] private RawImage? imageTag;
    [Bound] private BoxGachaInfo? rowTemplate;
    [Bound] private TextButton? buttonClose;
    [Bound] private SceneObject? goFinished;
    [Bound] private Label? textTotalCount;
    [Bound] private Label? textTotalCaption;
    [Bound] private BoxSelect? boxSelect;
    [Bound] private SceneObject? skipRoot;
    [Bound] private TextButton? buttonSkip;
    [Bound] private RawImage? imagePointIcon;
    [Bound] private Label? textPoint;
    [Bound] private ScrollView? scrollRect;

    private readonly List<BoxGachaInfo> items = [];
    private BoxGacha.List? data;
    private bool bFinished;
    private SkipButtonState skipState;

    public IEnumerator Open(BoxGacha.List data, Texture? textureHuntIcon, Texture? tagTexture, SkipButtonState skipButtonState, Action? onSkip)
    {
        (this.data, skipState) = (data, skipButtonState);
        buttonClose?.Init(LocalizeManager.Get("BOXGACHA_DETAIL_CLOSE"), Finish, true);
        buttonBg?.SetButtonListener(Finish, bOneShot: true);
        buttonSkip?.Init(LocalizeManager.Get("BOXGACHA_DETAIL_SKIP"), () =>
        {
            // Finish only sets a flag, so onSkip runs at once, before the wait in Open notices the
            // flag and closes the dialog.
            Finish();
            onSkip?.Invoke();
        }, true);
        SetText(textPoint, data.point.ToString("#,0"));
        if (boxSelect != null)
        {
            // This is assigned before Init, because Init already selects a box and raises it.
            boxSelect.OnSelect = OnSelectBox;
            boxSelect.Init(data, 0);
        }

        SetTexture(imagePointIcon, textureHuntIcon);
        SetTexture(imageTag, tagTexture);
        SetActive(imageTag, tagTexture != null);
        // This fills the page even without a selector. With one, the rows its Init just made are
        // replaced, not doubled, as OnSelectBox clears them first.
        OnSelectBox(data.box_id);
        StartRoutine(WatchEnd(data));
        yield return base.Open();
        // The back key, held since OnCreate, is released only after the opening has ended, and
        // then leads to Finish.
        BackButtonManager.BackStop = false;
        BackButtonManager.SetBackAction(Finish);
        yield return new WaitUntil(() => bFinished, this);

        BackButtonManager.DelItemBackAction(Finish);
        yield return base.Close();
        Destroy(SceneObject);
    }

    /// <summary>Shows the prizes and draws of a box; only the current box can be skipped.</summary>
    public void OnSelectBox(int boxId)
    {
        items.ForEach(item => Destroy(item.SceneObject));
        items.Clear();
        // The old rows are already gone here, so a box missing from the data or the master leaves
        // an empty list and the earlier totals.
        if (data?.GetBox(boxId) is not { } box || data.Master?.GetBox(boxId) is not { } stock)
        {
            return;
        }

        var order = canvas != null ? canvas.SortingOrder : 0;
        foreach (var reward in box.reward.Rows())
        {
            if (stock.GetReward(reward.reward_id) is not { } master || rowTemplate == null
                || Instantiate<BoxGachaInfo>(rowTemplate.SceneObject, rowTemplate.Transform.Parent) is not { } row)
            {
                continue;
            }

            SetActive(row, true);
            row.Init(reward, master, order);
            items.Add(row);
        }

        scrollRect?.VerticalNormalizedPosition = 1;
        data.GetBoxExecutionCount(boxId, out var drawn, out var total);
        SetText(textTotalCount, string.Format(LocalizeManager.Get("BOXGACHA_DETAIL_INFO_COUNT_NUM"), drawn, total));
        SetActive(goFinished, drawn >= total);
        // Disable hides the skip altogether. In other states it is visible, but it can be pressed
        // only when the state is Active and the current box is selected.
        SetActive(skipRoot, skipState != SkipButtonState.Disable);
        buttonSkip?.IsEnable = skipState == SkipButtonState.Active && boxId == data.box_id;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetActive(rowTemplate, false);
        SetText(textTotalCaption, LocalizeManager.Get("BOXGACHA_DETAIL_TOTAL_COUNT_TITLE"));
        SetText(textTitle, LocalizeManager.Get("BOXGACHA_DETAIL_TITLE"));
        BackButtonManager.BackStop = true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Open removes this action too; doing it here covers a dialog destroyed while it was still
        // waiting.
        BackButtonManager.DelItemBackAction(Finish);
    }

    private void Finish() => bFinished = true;

    private IEnumerator WatchEnd(BoxGacha.List watched)
    {
        if (watched.end == "")
        {
            yield break;
        }

        while (GameTimer.Now < watched.End)
        {
            yield return null;
        }

        // Reached when the end time passes with the dialog still open.
        buttonSkip?.IsEnable = false;
    }
}
