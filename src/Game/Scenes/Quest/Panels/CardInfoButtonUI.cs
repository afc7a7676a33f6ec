using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneQuest.Coma;

/// <summary>The badge on a panel that shows a card whose fragments drop there. It takes no taps.</summary>
public sealed class CardInfoButtonUI : UIBase
{
    [Bound] private RawImage imageCardIcon = null!;
    [Bound] private PushButton? buttonCardInfo;

    /// <summary>The first character card and the first memory card both load into the icon; whichever arrives last stays.</summary>
    public void Initialize(int partId)
    {
        var fragments = (QuestSystem.GetPartMasterData(partId)?.fragment).Rows().Select(drop => CardDataManager.GetCardFragmentByItemId(drop.id)).ToList();
        var chara = fragments.Select(fragment => fragment.master_charaCard?.card_code).FirstOrDefault(code => code is not null);
        var memory = fragments.Select(fragment => fragment.master_memoryCard?.card_code).FirstOrDefault(code => code is not null);
        SetActive(this, chara is not null || memory is not null);
        if (chara is null && memory is null)
        {
            return;
        }

        SetActive(imageCardIcon, false);
        foreach (var code in new[] { chara, memory }.OfType<string>())
        {
            CardLoader.LoadCardSTexture(code, 0, imageCardIcon, () => SetActive(imageCardIcon, true));
        }

        buttonCardInfo?.Interactable = false;
    }
}
