/*
 * Fills one CharaResourceCache per battle image id with the pose textures from that character's
 * asset bundle. LoadCharaTextures registers the entry, then runs LoadTexture for one pose after
 * another, each callback storing its texture in the entry. BattleLoader runs these routines and
 * reads charaResourceCaches directly.
 */
namespace MIRLAK.SceneBattle.Loader;

/// <summary>Loads the pose pictures of each battle image id once.</summary>
public sealed class CharacterLoader
{
    /// <summary>
    /// Pads the id to seven digits and is the stem of the asset names: id 12 gives "ch0000012", and
    /// its wait pose is "ch0000012_wait".
    /// </summary>
    public const string charaIdFormatter = "ch{0:0000000}";
    public const string normalDanceAssetName = "_dance011_1";
    public const string groovyDanceAssetName = "_dance011_2";
    public const string nicePoseAssetName = "_critical1";
    public const string greatPoseAssetName = "_critical2";
    public const string skillPoseAssetName = "_critical3";
    public const string waitAssetName = "_wait";
    public const string winPoseAssetName = "_win";
    public const string losePoseAssetName = "_lose";

    public Dictionary<int, CharaResourceCache> charaResourceCaches { get; } = [];

    /// <summary>Calls back only when the picture was found.</summary>
    public static IEnumerator LoadTexture(string charaName, string assetName, Action<Texture?> callback, string tag)
    {
        var operation = AssetBundles.Manager.LoadAsset(AssetBundle.Utility.GetBattleCharaAssetBundleName(charaName), assetName, tag: tag);
        yield return operation;
        // On an error the routine still ends normally, so the pose keeps its initial value and
        // loading goes on with the next one.
        if (operation.Error == AssetBundles.AssetBundleError.None)
        {
            callback(operation.GetAsset<Texture>());
        }
    }

    /// <summary>Id 0, a position without a card, has only its wait pose; an enemy has no great and no skill pose.</summary>
    public IEnumerator LoadCharaTextures(int charaId, string charaName, bool isPlayer)
    {
        if (charaResourceCaches.ContainsKey(charaId))
        {
            yield break;
        }

        // Registered before the first yield, so a second request for the id returns at once, even
        // while poses are still loading or after some failed. Finding an entry therefore does not
        // mean that its poses are there.
        var entry = charaResourceCaches[charaId] = new CharaResourceCache();
        if (charaId == 0)
        {
            yield return LoadTexture(charaName, charaName + waitAssetName, texture => entry.waitPoseTex = texture, "");
            yield break;
        }

        yield return LoadTexture(charaName, charaName + normalDanceAssetName, texture => entry.NormalTex = texture, "");
        yield return LoadTexture(charaName, charaName + groovyDanceAssetName, texture => entry.GroovyTex = texture, "");
        yield return LoadTexture(charaName, charaName + nicePoseAssetName, texture => entry.NicePoseTex = texture, "");
        // Only the first request for an id counts: if an enemy asked first, a later player request
        // stops at the check above and adds no poses.
        if (isPlayer)
        {
            yield return LoadTexture(charaName, charaName + greatPoseAssetName, texture => entry.GreatPoseTex = texture, "");
            yield return LoadTexture(charaName, charaName + skillPoseAssetName, texture => entry.SkillPoseTex = texture, "");
        }

        yield return LoadTexture(charaName, charaName + waitAssetName, texture => entry.waitPoseTex = texture, "");
        yield return LoadTexture(charaName, charaName + winPoseAssetName, texture => entry.winPoseTex = texture, "");
        yield return LoadTexture(charaName, charaName + losePoseAssetName, texture => entry.losePoseTex = texture, "");
    }
}
