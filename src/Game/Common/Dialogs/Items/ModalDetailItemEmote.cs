/*
 * Adds a character wearing the offered costume to the product dialog. InitByLineup fills the
 * inherited dialog, makes the player transparent and starts LoadCharacter, which plays the entry
 * clip once loading is done. OnDestroy unloads the character again if the load was completed.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Modal;

/// <summary>A costume on offer, worn by its character.</summary>
public sealed class ModalDetailItemEmote : ModalDetailItem
{
    [Bound] private RigPlayer emotePlayer = null!;
    [Bound] private ClipPlayer? animEmoteIn;

    private bool bEmoteLoaded;
    private int charaId;

    public void InitByLineup(MasterShop.List.Lineup? masterLineup)
    {
        InitByLineup(masterLineup, false);
        // Alpha 0 keeps the figure out of sight while its data is still loading.
        emotePlayer.Color = emotePlayer.Color.WithAlpha(0);
        StartRoutine(LoadCharacter(masterLineup?.reward_collection?.FirstOrDefault()?.collection_id ?? 0));
    }

    protected override void OnDestroy()
    {
        if (bEmoteLoaded)
        {
            Emote.Loader.UnloadCharacter(charaId);
        }

        base.OnDestroy();
    }

    private IEnumerator LoadCharacter(int collectionId)
    {
        // An id without a master entry loads nothing: the flag stays false and OnDestroy has
        // nothing to unload.
        if (ResponseCache.MetaGetData?.GetCollection(collectionId) is { } costume)
        {
            DressupSetManager.GetCostumePathByCostumeCode(costume.collection_code, out charaId, out _);
            yield return Emote.Loader.LoadCharacterByCollectionData(emotePlayer, charaId, costume.collection_code, "");
            bEmoteLoaded = true;
            animEmoteIn?.Play("In");
        }
    }
}
