using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;
using UI;

namespace MIRLAK.Shop.Modal;

/// <summary>Says that a purchase would pass the monthly limit of the player's age bracket, or confirms the bracket just chosen.</summary>
public sealed class ModalAgeError : ModalBase
{
    [Bound] private Canvas? canvas;
    [Bound] private AnimationInOut? animInOut;
    [Bound] private PointerRelay? eventTrigger;
    [Bound] private TextButton? closeButton;
    [Bound] private Label? title;
    [Bound] private Label? message;
    [Bound] private Label? info;

    private Action? closeAct;

    protected override Canvas? DialogCanvas => canvas;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneManager.RegisterCanvas(canvas, false);
        canvas.SetCanvasCamera(SceneObject.Layer);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        BackButtonManager.BackStop = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        BackButtonManager.DelBackAction(closeAction);
    }

    protected override void OnDestroy()
    {
        SceneManager.UnRegisterCanvas(canvas);
        base.OnDestroy();
    }

    public void Init(Action? closeAct, bool isConfirmation)
    {
        (isAutoFinish, isFinished) = (true, false);
        this.closeAct = closeAct;
        SetText(title, ModalAgeConfirmation.Format(LocalizeManager.Get(isConfirmation ? "SHOP_MODAL_AGE_CONFIRM_SETTING_TITLE" : "SHOP_MODAL_AGE_ERROR_TITLE")));
        SetText(message, ModalAgeConfirmation.Format(LocalizeManager.Get("SHOP_MODAL_AGE_ERROR_MESSAGE")));
        SetActive(message, !isConfirmation);
        SetText(info, InfoText(ResponseCache.ShopGetList?.shop?.age_id ?? 0, ResponseCache.MetaGetData?.master_age.list));
        SetEventTriggerOnClick(eventTrigger, closeAction);
        closeButton?.Init(LocalizeManager.Get("SHOP_MODAL_AGE_ERROR_CANCEL_BTN"), closeAction, true);
        BackButtonManager.SetBackAction(closeAction);
        BackButtonManager.BackStop = false;
    }

    /// <summary>The bracket and its limit; a bracket that the table lacks is bracket 0 with no limit.</summary>
    public static string InfoText(int ageId, MasterAge.List[]? ages)
    {
        var row = Array.Find(ages ?? [], age => age.age_id == ageId) ?? new MasterAge.List();
        var format = LocalizeManager.Get(row.age_id == ShopBuyController.AgeIdNeverAsked ? "SHOP_MODAL_AGE_ERROR_INFO_NO_LIMIT" : "SHOP_MODAL_AGE_ERROR_INFO");
        return string.Format(format, LocalizeManager.Get("SHOP_MODAL_AGE_CHOICE_" + row.age_id), row.limited_pay.ToString("#,0"));
    }

    public void closeAction()
    {
        if (isFinished)
        {
            return;
        }

        SePlayer.PlaySE(SeId.Cancel);
        closeAct?.Invoke();
        isFinished = true;
    }

    public override IEnumerator _Finish() => PlayOut(animInOut);
}
