/*
 * Builds one fragment icon from a template and, on a tap, runs a routine that lasts as long as the
 * fragment's detail dialog. Init comes first: it stores the data that the tap's routine reads, and
 * without that data the routine ends at once.
 */
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.Util.Sound;

namespace MIRLAK.Gacha.UI;

/// <summary>Drawn card fragments, with their count.</summary>
public sealed class ResultCardPartsInfo : UIBase
{
    [Bound] private Transform? partsTrans;
    [Bound] private SceneObject? partsSTemplate;

    private CardDataManager.CardFragmentData? cardFragmentData;

    public void Init(CardDataManager.CardFragmentData? cardFragmentData, int getCount)
    {
        // Null data, or data without a master row, adds no icon and keeps the stored data.
        if (cardFragmentData?.master_fragment is not { } master)
        {
            return;
        }

        this.cardFragmentData = cardFragmentData;
        if (partsSTemplate != null && Instantiate<CardPartsSUI>(partsSTemplate, partsTrans) is { } parts)
        {
            parts.Init(master.item_id, On_ClickIcon, null, null, getCount, -1, -1, false, false, "", bReuse: false, isMovieStillMark: true);
            SetActive(parts, true);
        }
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
        // The modal manager hosts the wait, not this entry.
        Modal.Manager.StartRoutineByInstance(OpenCardPartsInfoModal());
        SePlayer.PlaySE(SeId.Select);
    }
}
