/*
 * Fills in a room header once through Init, which must come first because SetTitle does nothing
 * until the Sns is stored, and leaves both back buttons hidden until SetBackForAdv shows one of
 * them.
 */
using MIRLAK.Adv.Data;
using MIRLAK.Common;
using MIRLAK.Common.Header;

namespace MIRLAK.Chat.Room;

/// <summary>A chat room's own header in a story: the chat's title, the gems with their shop, and the back button at the chat's end.</summary>
public sealed class HeaderForAdv : UIBase
{
    [Bound] private SceneObject? goNozoki;
    [Bound] private Label? textTitle;
    [Bound] private Billing? billing;
    [Bound] private PushButton? buttonBack;
    [Bound] private PushButton? buttonTapBack;

    private Sns? snsData;

    public Action? OnShop { get; set; }

    public Action? OnReturnAdv { get; set; }

    public void Init(Sns sns)
    {
        snsData = sns;
        SetActive(goNozoki, sns.rightCharaId != 0);
        SetTitle();
        billing?.SetBuyListener(OpenShop);
        SetActive(buttonBack, false);
        SetActive(buttonTapBack, false);
    }

    public void SetTitle()
    {
        if (textTitle == null || snsData == null)
        {
            return;
        }

        // Pending layout is applied first, since the ellipsis is cut to the label's measured box;
        // a stale size would cut the name at the wrong place.
        LayoutSystem.Flush();
        var box = textTitle.RectTransform.Rect.Size;
        textTitle.Text = MessageUtility.GetEllipsis(snsData.headerName, textTitle, box.X, box.Y, 1, false, snsData.RoomUserCountString);
        textTitle.Overflow = TextOverflow.Truncate;
    }

    public void SetBackForAdv(Action action)
    {
        SetActive(buttonBack, true);
        SetButtonListener(buttonBack, action, true);
    }

    private void OpenShop()
    {
        // OnFinish is set before the shop scene starts, and reads OnReturnAdv only when the shop
        // finishes, so a handler assigned meanwhile still runs.
        SceneShop.SceneShop.option.OnFinish = () => OnReturnAdv?.Invoke();
        OnShop?.Invoke();
        SceneShop.SceneShop.PlayShopScene(Network.ShopType.GemCard, true);
    }
}
