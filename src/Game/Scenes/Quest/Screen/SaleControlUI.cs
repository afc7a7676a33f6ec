/*
 * Builds at most two sale icons from a template, in the order of the cached chapter answer, and
 * destroys those of the previous run first, so Initialize can be called again to refresh them.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneQuest.UI;

/// <summary>The icons of the running sales, on the map: the first two of the chapter's answer that can be shown.</summary>
public sealed class SaleControlUI : UIBase
{
    private const int MaxIconCreateNum = 2;

    [Bound] private SceneObject? buttonSaleQuestTemplate;

    private readonly List<SaleButtonUI> campaignButtonUIs = [];

    public void Initialize()
    {
        if (buttonSaleQuestTemplate is null)
        {
            return;
        }

        ClearIcons();
        foreach (var sale in (ResponseCache.QuestGetChapter?.sale.list).Rows())
        {
            if (campaignButtonUIs.Count >= MaxIconCreateNum)
            {
                break;
            }

            // A skipped sale does not use up a place: if the first of three lacks master data, the
            // second and third are shown.
            if (ResponseCache.MetaGetData?.GetMasterSale(sale.sale_id) is not { } master
                || EventIconManager.GetIconData(EventIconType.Sale, sale.sale_id) is not { IconType: >= 1 }
                || !sale.IsDisplayCampaign())
            {
                continue;
            }

            var icon = Instantiate<SaleButtonUI>(buttonSaleQuestTemplate, Transform)!;
            // An OnEnable here starts no timer, as the icon's flag is still unset; Initialize_Sale
            // starts it.
            SetActive(icon, true);
            icon.Initialize_Sale(sale.Close, master, sale);
            campaignButtonUIs.Add(icon);
        }
    }

    public void ClearIcons()
    {
        campaignButtonUIs.ForEach(icon => Destroy(icon.SceneObject));
        campaignButtonUIs.Clear();
    }
}
