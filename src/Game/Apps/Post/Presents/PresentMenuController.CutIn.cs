using MIRLAK.CardCutin;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI;

namespace MIRLAK.ScenePost.UI;

// The card cut-in of received cards, which the player may skip, and the history of receipts.
public sealed partial class PresentMenuController
{
    private bool cutInFinished = true;
    private bool cutInSkipped;

    /// <summary>Ends the card cut-in at once, from the skip button or the back key. The receipt that waits for it then goes on.</summary>
    public void SkipCutIn()
    {
        if (CutInRoutine is { } running)
        {
            StopRoutine(running);
        }

        CutInRoutine = null;
        if (cutInFinished)
        {
            return;
        }

        cutInSkipped = true;
        Destroy(CutInObj);
        ShowResultToast();
        FinishCutIn();
        IsReceiving = false;
    }

    private IEnumerator PlayCutInCardResult(CardResult[] results)
    {
        (cutInFinished, cutInSkipped) = (false, false);
        BackButtonManager.SetBackAction(SkipCutIn);
        SetButtonListener(skipButton, SkipCutIn);
        SetActive(skipButton, true);
        SetActive(HeaderUI.instance, false);
        Launcher.Launcher.Enable = false;
        PhoneUIManager.Instance?.IsActiveUI = false;
        CutInObj = new SceneObject("PresentCutIn");
        CutInRoutine = StartRoutine(CardCutinController.Proc(results, CutInObj.Transform));
        yield return CutInRoutine;
        CutInRoutine = null;
        FinishCutIn();
    }

    /// <summary>Gives back what the cut-in took, once, whether it played to its end or was skipped.</summary>
    private void FinishCutIn()
    {
        if (cutInFinished)
        {
            return;
        }

        cutInFinished = true;
        BackButtonManager.DelBackAction(SkipCutIn);
        Launcher.Launcher.Enable = true;
        SetActive(HeaderUI.instance, true);
        PhoneUIManager.Instance?.IsActiveUI = true;
        SetActive(skipButton, false);
        Destroy(CutInObj);
        CutInObj = null;
    }

    private IEnumerator DispHistoryProc()
    {
        LoadingManager.SetSimpleLoading(true);
        var api = new InfoGetRewardHistory();
        yield return api.Send(false);
        if (api.Status == Status.Success && historyTemplate != null)
        {
            Instantiate<PresentHistoryModal>(historyTemplate, null)?.Init(null);
        }

        LoadingManager.SetSimpleLoading(false);
    }
}
