/*
 * Compares the gem total with the last one shown on each frame, and rewrites the label only when
 * they differ; the button opens the gem shop.
 */
using System.Globalization;
using MIRLAK.Data;
using MIRLAK.Network;

namespace MIRLAK.Adv.Menu;

/// <summary>The gem balance, shown beside choices that cost some.</summary>
public sealed class HaveMoney : UIBase
{
    public Action? OnShop;
    public Action? OnReturnAdv;

    [Bound] private Label? textHaveMoney;
    [Bound] private PushButton? buttonShop;

    /// <summary>
    /// No real balance is -1, so the first frame writes the label even for 0 gems.
    /// </summary>
    private long gemCardCountOld = -1;

    protected override void OnCreate()
    {
        base.OnCreate();
        SetButtonListener(buttonShop, OpenShop);
    }

    protected override void OnFrame()
    {
        if (ItemDataManager.GemCardTotalCount is var gems && gems != gemCardCountOld)
        {
            gemCardCountOld = gems;
            SetText(textHaveMoney, gems.ToString("#,0", CultureInfo.InvariantCulture));
        }
    }

    private void OpenShop()
    {
        // Set before the shop starts; OnReturnAdv is read only when this runs, so a handler
        // assigned meanwhile is used.
        SceneShop.SceneShop.option.OnFinish = () => OnReturnAdv?.Invoke();
        OnShop?.Invoke();
        SceneShop.SceneShop.PlayShopScene(ShopType.GemCard, bFromAdv: true);
    }
}
