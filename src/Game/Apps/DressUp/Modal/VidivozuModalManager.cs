/*
 * Keeps the profile dialog of the wardrobe and starts the routine that shows how to get an item.
 * Other code reaches it through Instance; OpenProfileModal does nothing while there is no manager
 * or no dialog.
 */
using MIRLAK.Localize;
using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneVidivozu.Modal;

/// <summary>Holds the profile dialog, and opens it and the ways to get an item that the player lacks.</summary>
public sealed class VidivozuModalManager : UIBase
{
    [Bound] private ProfileModal? profileModal;
    [Bound] private Transform? root;

    public static VidivozuModalManager? Instance { get; private set; }

    /// <summary>Nothing to prepare: the dialogs set themselves up.</summary>
    public static void Initialize()
    {
    }

    public static void OpenProfileModal()
    {
        if (Instance?.profileModal is { } profile)
        {
            profile.Set(ResponseCache.GetMasterCharacterFromId(VidivozuSystem.CharacterType));
        }
    }

    public IEnumerator OpenHowToGetReward(MasterCollection.List collection, int chara_id)
    {
        // For a collection that passes this check a toast takes the dialog's place, and
        // SelectRewardInfo keeps its former value.
        if (DressupCollectionManager.IsHaveInviteDateCollection(collection.collection_id))
        {
            ToastCommonManager.SetToastCommon(LocalizeManager.Get("VIDIVOZU_INVEITEDATE_GET_UNCLEAR_TOAST"));
            yield break;
        }

        // SceneVidivozu.RestoreState reads this, so the item is carried along when the scene is
        // restored.
        VidivozuSystem.SelectRewardInfo = collection;
        yield return TargetAccessManager.WaitRequest(SceneType.Vidivozu);
        // Get is called only after the request has been waited for. The dialog runs on
        // SceneManager's host, so this routine ends without waiting for it.
        SceneManager.StartRoutineByInstance(ModalManager.OpenHowToGetReward(collection.collection_id, TargetAccessManager.Get(SceneType.Vidivozu),
            root, bDestroyBySelect: false, sortingOrder: 0, charaId: chara_id));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = Instance != null ? Instance : this;
    }

    protected override void OnDestroy()
    {
        Instance = ReferenceEquals(Instance, this) ? null : Instance;
        base.OnDestroy();
    }
}
