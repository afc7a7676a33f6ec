/*
 * Fetches replacement pictures for characters in coroutines and caches them by character id.
 * LoadCharaTextures walks the ids it is given and, for each one not yet cached, loads the looks
 * named in changeId one after another. Frog and zombie pictures come through LoadTexture, the
 * scarecrow from BattleLoader's resource for character 0. A failed load leaves its field null, so
 * readers of charaResourceCaches must allow for that.
 */
using static MIRLAK.Data.CardDataManager;

namespace MIRLAK.SceneBattle.Loader;

/// <summary>Loads the frog, zombie and scarecrow looks of the characters once each; all share one scarecrow.</summary>
public sealed class CharacterSkillChangeLoader
{
    public const string flogDanceAsset = "frog";
    public const string zombiesDanceAsset = "zombie";
    /// <summary>
    /// The id is padded to three digits: character 7 gives "ch007_frog".
    /// </summary>
    public const string flogDanceAssetName = "ch{0:D3}_frog";
    public const string zombiesDanceAssetName = "ch{0:D3}_zombie";

    public Dictionary<int, CharaSkillChangeResourceCache> charaResourceCaches { get; } = [];

    /// <summary>The placeholder's wait pose, loaded the first time a scarecrow is asked for.</summary>
    public Texture? scarecrowTex { get; private set; }

    /// <summary>Calls back only when the picture was found.</summary>
    public static IEnumerator LoadTexture(string pathName, string assetName, Action<Texture?> callback, string tag)
    {
        var operation = AssetBundles.Manager.LoadAsset(AssetBundle.Utility.GetBattleCharaSkillChangeAssetBundleName(pathName), assetName, tag: tag);
        yield return operation;
        if (operation.Error == AssetBundles.AssetBundleError.None)
        {
            callback(operation.GetAsset<Texture>());
        }
    }

    public IEnumerator LoadCharaTextures(int[] changeId, int[] charaIds)
    {
        foreach (var charaId in charaIds)
        {
            if (charaResourceCaches.ContainsKey(charaId))
            {
                continue;
            }

            // Stored before the first yield, so an overlapping call for this id skips it rather
            // than loading twice. An entry in the cache may therefore still be waiting for its
            // pictures.
            var entry = charaResourceCaches[charaId] = new CharaSkillChangeResourceCache();
            if (changeId.Contains((int)PassiveSkillType.frog))
            {
                yield return LoadTexture(flogDanceAsset, string.Format(flogDanceAssetName, charaId), texture => entry.flogTex = texture, "");
            }

            if (changeId.Contains((int)PassiveSkillType.zombies))
            {
                yield return LoadTexture(zombiesDanceAsset, string.Format(zombiesDanceAssetName, charaId), texture => entry.zombiesTex = texture, "");
            }

            if (changeId.Contains((int)PassiveSkillType.scarecrow))
            {
                // The test is on the picture itself, so when a load brought none, the next
                // character that needs a scarecrow tries again.
                if (scarecrowTex is null)
                {
                    yield return BattleLoader.Load([0], []);
                    scarecrowTex = BattleLoader.GetCharaResource(0)?.waitPoseTex;
                }

                entry.scarecrowTex = scarecrowTex;
            }
        }
    }
}
