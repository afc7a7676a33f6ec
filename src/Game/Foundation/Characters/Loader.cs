/*
 * Fetches a character's rig data from an asset bundle or from the resources and hands it to the
 * player through TryLoad. The costume-code overloads resolve a code to a character and body type,
 * then go through LoadCharacter to LoadFromAssetbundle. These loaders are iterators, so nothing
 * happens until a routine steps through them.
 */
using AssetBundles;
using EngineUtil.Emote;
using MIRLAK.Common;
using MIRLAK.Data;

namespace MIRLAK.Emote;

/// <summary>Loads a character in a costume into a player. A failed load is quiet and leaves the player as it was.</summary>
public class Loader : DevedIdaruvBase
{
    private const string BundleBaseNameFormat = "chara{0:000}";
    /// <summary>
    /// Character 12 with body type 3 gives "ch0120003".
    /// </summary>
    private const string DataPathFormat = "ch{0:000}{1:0000}";
    /// <summary>
    /// Character 12 with body type 3 gives "Bundle/emote/chara012/0003/ch0120003".
    /// </summary>
    private const string ResourcePathFormat = "Bundle/emote/chara{0:000}/{1:0000}/ch{0:000}{1:0000}";

    public static IEnumerator LoadCharacter(
        RigPlayer? player, int charaId, int bodyType, bool setDefaultWaitAction = true, bool setDefaultArmMotion = true, string tag = "")
    {
        // Waits for the load to end, so that the timelines below start on the new character and
        // not on the one it replaces.
        yield return LoadFromAssetbundle(player, charaId, bodyType, tag);
        if (setDefaultWaitAction)
        {
            PlayTimeLineByOrderType(player, TimelineType.WAIT, DefaultWaitMotion);
        }

        if (setDefaultArmMotion)
        {
            PlayTimeLineByOrderType(player, TimelineType.CHANGED_ARM, DefaultChangeArmMotion);
        }
    }

    /// <summary>The character is the one that the code names, whatever <paramref name="charaId"/> says.</summary>
    public static IEnumerator LoadCharacterByCollectionData(RigPlayer? player, int charaId, string costumeCode, string tag)
    {
        if (player != null)
        {
            DressupSetManager.GetCostumePathByCostumeCode(costumeCode, out charaId, out int bodyType);
            yield return LoadCharacter(player, charaId, bodyType, setDefaultWaitAction: true, setDefaultArmMotion: true, tag);
        }
    }

    /// <summary>Loads the character in the costume of their dress-up set, if they have one.</summary>
    public static IEnumerator LoadCharacterByCollectionData(RigPlayer? player, int charaId)
    {
        if (DressupSetManager.GetData(charaId) is { } set)
        {
            // The empty tag makes LoadFromAssetbundle generate the home tag.
            yield return LoadCharacterByCollectionData(player, charaId, set.CostumeCode, "");
        }
    }

    /// <summary>Its last value is true after a successful load.</summary>
    public static IEnumerator LoadFromAssetbundle(RigPlayer? player, int charaId, int bodyType, string? tag)
    {
        string bundleName = BundleName(charaId);
        tag = string.IsNullOrEmpty(tag) ? LoadTagGenerator.GenerateTagByHome(currentscene_only: true) : tag;
        var operation = Manager.LoadAsset(bundleName, "", null, tag, bLoadOnly: false);
        yield return operation;
        // Success needs both an operation without error and a bundle registered under this name.
        // Otherwise the routine ends here, and its last value is the operation, not true.
        if (operation.Error != AssetBundleError.None || Manager.GetLoadedAssetbundle(bundleName) is not { } bundle)
        {
            yield break;
        }

        var request = RigPlayer.Request(string.Format(DataPathFormat, charaId, bodyType), bundle);
        yield return request;
        if (TryLoad(player, request))
        {
            yield return true;
        }
    }

    /// <inheritdoc cref="LoadFromAssetbundle"/>
    public static IEnumerator LoadFromResources(RigPlayer? player, int charaId, int bodyType)
    {
        // With no bundle to search, the name has to carry the whole path.
        var request = RigPlayer.Request(string.Format(ResourcePathFormat, charaId, bodyType), null);
        yield return request;
        if (TryLoad(player, request))
        {
            yield return true;
        }
    }

    /// <summary>
    /// The bundle name depends on the character alone, so costumes of one character share a bundle
    /// and are unloaded together. The false flag asks to leave objects already loaded from it
    /// alone.
    /// </summary>
    public static void UnloadCharacter(int charaId) => Manager.UnloadAsset(BundleName(charaId), bUnloadAllLoadedObjects: false);

    private static string BundleName(int charaId) => AssetBundle.Utility.GetEmoteAssetBundleName(string.Format(BundleBaseNameFormat, charaId));
}
