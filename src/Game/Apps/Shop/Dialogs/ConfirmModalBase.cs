using EngineUtil.Animation;
using MIRLAK.Common.Item;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Localize;
using MIRLAK.Util.Sound;
using UI;

namespace MIRLAK.Shop.Modal;

/// <summary>
/// A question before a trade: its own canvas, an OK and a Cancel button, the back key as Cancel, and one answer only; the icons of
/// what a collection reward gives.
/// </summary>
public abstract class ConfirmModalBase : ModalBase
{
    [Bound] protected Canvas? canvas;
    [Bound] protected AnimationInOut? animInOut;
    [Bound] protected TextButton? okButton;
    [Bound] protected TextButton? closeButton;

    private Action? answerOk;
    private Action? answerCancel;

    public Canvas? Canvas => canvas;

    protected override Canvas? DialogCanvas => canvas;

    protected override Action? BackAction => OnClick_Cancel;

    public void OnClick_Ok()
    {
        if (Finished.IsGiven)
        {
            return;
        }

        answerOk?.Invoke();
        Finished.Give();
    }

    public void OnClick_Cancel()
    {
        if (Finished.IsGiven)
        {
            return;
        }

        answerCancel?.Invoke();
        Finished.Give();
    }

    public override IEnumerator _Finish() => PlayOut(animInOut);

    /// <summary>Labels and arms both buttons for one answer, and shows the dialog.</summary>
    protected void Ask(string okKey, string cancelKey, Action ok, Action cancel)
    {
        okButton?.SetText(LocalizeManager.Get(okKey));
        okButton?.SetButtonListener(OnClick_Ok, bOneShot: true);
        if (closeButton != null)
        {
            closeButton.SetText(LocalizeManager.Get(cancelKey));
            closeButton.SeId = SeId.Cancel;
            closeButton.SetButtonListener(OnClick_Cancel, bOneShot: true);
        }

        (answerOk, answerCancel) = (ok, cancel);
        Finished.Ask();
        SetActive(SceneObject, true);
    }

    /// <summary>The icon of a collection reward under <paramref name="parent"/>: a costume by its own cell, anything else as an item.</summary>
    protected static UIBase? AddCollectionIcon(int collectionId, Transform? parent, ItemCostumesUI? costumeTemplate, ItemSUI? itemTemplate)
    {
        if (ResponseCache.MetaGetData?.GetCollection(collectionId) is not { } collection)
        {
            return null;
        }

        if (collection.CollectionType is CollectionType.Costume or CollectionType.RhythmGameCostume)
        {
            if (costumeTemplate != null)
            {
                var costume = Instantiate(costumeTemplate, parent);
                costume.Init(collectionId);
                SetActive(costume, true);
                return costume;
            }
        }
        else if (itemTemplate != null)
        {
            var icon = Instantiate(itemTemplate, parent);
            icon.Init(collectionId);
            icon.IsEnableViewItemInfo = false;
            SetActive(icon, true);
            return icon;
        }

        return null;
    }

    protected override void OnDestroy()
    {
        (answerOk, answerCancel) = (null, null);
        base.OnDestroy();
    }
}
