/*
 * Runs the life of a shop dialog, from hidden creation to removal. OnCreate registers the canvas
 * and leaves the content transparent, so that a caller can run Initialize and one of the listing
 * methods before In reveals it. Out plays the closing animation and hides the panel but destroys
 * nothing, which is left to the caller. One close delegate serves the close button, the back
 * button and the backdrop. OnDisable and OnDestroy undo the back action and the canvas
 * registration.
 */
using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Shop.UI;
using MIRLAK.Tutorial;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneTouch.UI.ItemMenu.Shop;

/// <summary>A small shop in a dialog: categories of lineups under the player's gems. The caller makes it, lists once, and runs In and Out.</summary>
public sealed partial class ShopModalMenu : UIBase
{
    /// <summary>
    /// The listing methods append to this and LineItemsGuerillaSale alone clears it, so the others
    /// count on finding it empty.
    /// </summary>
    private readonly List<ItemViewUI> itemViews = [];

    [Bound] private PushButton buttonBlackBase = null!;
    [Bound] private Graphic? blackBase;
    [Bound] private Graphic? blackFade;
    [Bound] private Graphic? shadowImage;
    [Bound] private SceneObject? baseImage;
    [Bound] private CanvasGroup canvasGroupModal = null!;
    [Bound] private Canvas canvas = null!;
    [Bound] private AnimationInOut animInOut = null!;
    [Bound] private Label textTitle = null!;
    [Bound] private Label haveWealthTitleText = null!;
    [Bound] private Label haveWealthText = null!;
    [Bound] private global::UI.TextButton buttonClose = null!;
    [Bound] private global::UI.TextButton kpGetButton = null!;
    [Bound] private SceneObject? karma;
    [Bound] private SceneObject? changeItem;
    [Bound] private CategoryUI categoryUI = null!;
    [Bound] private ItemViewUI itemViewUI = null!;
    [Bound] private RectTransform itemIconRoot = null!;
    [Bound] private RectTransform rectViewport = null!;
    [Bound] private GridLayout? gridLayout;
    [Bound] private RectTransform? gridRect;

    /// <summary>
    /// Kept so that OnDisable can withdraw the same delegate that Initialize registered with
    /// BackButtonManager.
    /// </summary>
    private Action? closeAction;

    public Canvas Canvas => canvas;

    public bool EnableBlackFade { set => blackFade?.Enabled = value; }

    public void Initialize(Action? close, bool isKPGetButton)
    {
        closeAction = close;
        BackButtonManager.SetBackAction(close);
        SetButtonListener(buttonBlackBase, () =>
        {
            close?.Invoke();
            SePlayer.PlaySE(SeId.Cancel);
        });
        buttonClose.Init(LocalizeManager.Get("SKINSHIP_ITEMSHOP_BUTTON_CLOSE"), close);
        buttonClose.SeId = SeId.Cancel;
        // The sorting order is read when the button is pressed, not here, so later changes to the
        // canvas count.
        kpGetButton.Init(LocalizeManager.Get("SHOP_HOWTOGETKP_OPEN_BUTTON"), () => StartRoutine(ModalManager.OpenKPCard(close, canvas.SortingOrder)));
        kpGetButton.SeId = SeId.ShowPopup;
        // The button needs both the caller's request and a true answer from the tutorial check for
        // the End step.
        SetActive(kpGetButton, isKPGetButton && TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.End));
    }

    public IEnumerator In()
    {
        if (animInOut == null)
        {
            yield break;
        }

        SetActive(blackBase, true);
        SetActive(baseImage, true);
        SetActive(shadowImage, true);
        // Undoes the zero alpha of OnCreate before the animation starts.
        canvasGroupModal.Alpha = 1;
        yield return animInOut.In();
    }

    public IEnumerator Out()
    {
        if (animInOut == null)
        {
            yield break;
        }

        yield return animInOut.Out();
        // Hidden only after the animation has finished, or the panel would vanish at its start.
        SetActive(baseImage, false);
        SetActive(shadowImage, false);
    }

    /// <summary>Empties the template list, for a caller that lists into it again.</summary>
    public void DestroyItem()
    {
        if (itemViewUI != null)
        {
            itemViewUI.DestroyItem();
            SetActive(itemViewUI, false);
        }
    }

    /// <summary>
    /// Zero shows as 0, and 12500 as 12,500 where the culture groups digits with commas.
    /// </summary>
    public void UpdateGemCardNum() => haveWealthText.Text = $"{ItemDataManager.TotalCountByItemType(ItemType.GemCard):#,0}";

    /// <summary>Draws the dialog with the camera that sees its layer, or else the interface's.</summary>
    public void SetCanvasCamera() => canvas.SetCanvasCamera(SceneObject.Layer, -1);

    protected override void OnCreate()
    {
        SceneManager.RegisterCanvas(canvas, false);
        SetCanvasCamera();
        SetActive(shadowImage, false);
        EnableBlackFade = false;
        canvasGroupModal.Alpha = 0;
        textTitle.Text = LocalizeManager.Get("SKINSHIP_ITEMSHOP_TITLE");
        haveWealthTitleText.Text = LocalizeManager.Get("SKINSHIP_ITEMSHOP_HAVE_GEM_COUNT");
        UpdateGemCardNum();
    }

    protected override void OnDisable() => BackButtonManager.DelBackAction(closeAction);

    protected override void OnDestroy()
    {
        SceneManager.UnRegisterCanvas(canvas);
        base.OnDestroy();
    }
}
