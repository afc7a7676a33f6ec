using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.SceneContacts;

namespace MIRLAK.Modal;

/// <summary>What a scene does with the dialogs of the ways to get something when the player comes back from one of those ways.</summary>
public static class HowToGetDialogs
{
    /// <summary>
    /// Closes the dialogs of a way to get what has been got meanwhile, and brings the others up to date with the routes of
    /// <paramref name="scene"/>. <paramref name="isGot"/> says whether the entry of the scene's own dialog, <typeparamref name="T"/>,
    /// has been got.
    /// </summary>
    public static IEnumerator Settle<T>(SceneType scene, Func<T, bool> isGot) where T : HowToGetCollectionModal
    {
        var dialogs = ModalManager.ObjectList;
        var card = dialogs.Select(dialog => dialog.GetComponent<ModalHowToGetCard>()).LastOrDefault(found => found is { Controller: not null });
        var fragment = dialogs.Select(dialog => dialog.GetComponent<ConfirmationFragmentModal>()).LastOrDefault(found => found != null);
        var own = dialogs.Select(dialog => dialog.GetComponent<T>()).LastOrDefault(found => found != null);
        if (own != null && isGot(own))
        {
            Close(own);
            Close(card);
            Close(fragment);
            yield break;
        }

        if (card == null && fragment == null)
        {
            yield break;
        }

        if (card?.Controller is { } controller
            && (CardDataManager.GetCharaCardByCardID(controller.CardId) != null || CardDataManager.GetMemoryCardByCardID(controller.CardId) != null))
        {
            Close(card);
            Close(fragment);
            yield return TargetAccessManager.WaitRequest(scene);
            own?.UpdateView(TargetAccessManager.Get(scene));
            yield break;
        }

        yield return TargetAccessManager.WaitRequest(scene);
        card?.Controller?.UpdateView(TargetAccessManager.Get(scene));
        fragment?.UpdateView(TargetAccessManager.Get(scene));
    }

    private static void Close(Component? dialog)
    {
        if (dialog != null)
        {
            EngineObject.Destroy(dialog.SceneObject);
        }
    }
}
