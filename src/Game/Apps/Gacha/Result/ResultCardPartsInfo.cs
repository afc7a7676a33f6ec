using MIRLAK.Common;
using MIRLAK.Data;

namespace MIRLAK.Gacha.UI;

/// <summary>Drawn card fragments, with their count.</summary>
public sealed class ResultCardPartsInfo : UIBase
{
    [Bound] private CardPartsSUI? partsS;

    public void Init(CardDataManager.CardFragmentData? cardFragmentData, int getCount)
    {
        if (cardFragmentData?.master_fragment is not { } master)
        {
            return;
        }

        partsS?.Init(master.item_id, getCount: getCount);
        SetActive(partsS, true);
    }
}
