using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.Util.Sound;

namespace MIRLAK.Gacha.UI;

/// <summary>Drawn card fragments, with their count.</summary>
public sealed class ResultCardPartsInfo : UIBase
{
    [Bound] private CardPartsSUI? partsS;

    private CardDataManager.CardFragmentData? cardFragmentData;

    public void Init(CardDataManager.CardFragmentData? cardFragmentData, int getCount)
    {
        if (cardFragmentData?.master_fragment is not { } master)
        {
            return;
        }

        this.cardFragmentData = cardFragmentData;
        partsS?.Init(master.item_id, On_ClickIcon, getCount: getCount);
        SetActive(partsS, true);
    }

    /// <summary>Shows where more of the fragment are found and what it makes.</summary>
    public IEnumerator OpenCardPartsInfoModal()
    {
        if (cardFragmentData != null && ModalManager.OpenCardPartsDetail(cardFragmentData, () => { }, true, 0) is { } dialog)
        {
            while (dialog != null)
            {
                yield return null;
            }
        }
    }

    private void On_ClickIcon()
    {
        Modal.Manager.StartRoutineByInstance(OpenCardPartsInfoModal());
        SePlayer.PlaySE(SeId.Select);
    }
}
