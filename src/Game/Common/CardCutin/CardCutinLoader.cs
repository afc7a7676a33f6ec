/*
 * Hands out the pictures of the cut-in through static methods that work on the singleton's fields.
 * Card textures go through one CutInLoader, made at the first load request, while attribute,
 * rarity and letter marks come from sprite atlases in Resources, each loaded when first asked for.
 * Cleanup lets go of the atlases but not of the CutInLoader.
 */
using MIRLAK.SceneBattle.Loader;

namespace MIRLAK.CardCutin.Loader;

/// <summary>Supplies the cut-in's pictures: the cards', which it keeps for good, and the marks in its three atlases.</summary>
public sealed class CardCutinLoader : BehaviourSingleton<CardCutinLoader>
{
    /// <summary>The rarity number of a UR+ card.</summary>
    public const int URPlus = 6;

    /// <summary>
    /// D2 pads to two digits: sin 3 gives "icon_attribute_L_03".
    /// </summary>
    private const string attributeSpriteFormat = "icon_attribute_L_{0:D2}";
    private const string raritySpriteFormat = "icon_rarity_L_{0}";
    private const string vuzazTextSpriteFormat = "Vuzaz_Text_{0}";

    /// <summary>
    /// Indexed by rarity minus one, so 1 is "N" and 6 is "UR+". The length has to match URPlus, the
    /// upper bound that guards the index.
    /// </summary>
    private static readonly string[] RarityNames = ["N", "R", "SR", "SSR", "UR", "UR+"];

    private SpriteAtlas? attributeLAtlas;
    private SpriteAtlas? rarityAtlas;
    private SpriteAtlas? vuzazTextAtlas;
    private CutInLoader? cutInLoader;

    /// <summary>Calls <paramref name="onLoaded"/> only if the picture was not asked for before.</summary>
    public static IEnumerator LoadCutInData(string cardCode, int imageId, Action? onLoaded = null) =>
        (Instance.cutInLoader ??= new CutInLoader()).LoadCutInCardTextures(cardCode, imageId, onLoaded);

    /// <summary>
    /// Looks up only what LoadCutInData has put in the cache and starts no load itself. The key is
    /// the code with the image id straight after it.
    /// </summary>
    public static CutInResourceCache? GetCutInCardResource(string cardCode, int imageId) =>
        Instance.cutInLoader?.cutInCardResourceCaches.GetValueOrDefault(cardCode + imageId);

    public static Sprite? GetAttributeSprite(int sin) =>
        Find(ref Instance.attributeLAtlas, "Icon/Atlas/attribute_L_Atlas", string.Format(attributeSpriteFormat, sin));

    public static Sprite? GetRaritySprite(int rarity) => rarity is < 1 or > URPlus
        ? null
        : Find(ref Instance.rarityAtlas, "Icon/Atlas/attribute_L_rarity", string.Format(raritySpriteFormat, RarityNames[rarity - 1]));

    public static Sprite? GetVuzazTextSprite(char c) =>
        Find(ref Instance.vuzazTextAtlas, "Gacha/Vuzaz_Text_Atlas", string.Format(vuzazTextSpriteFormat, char.ToUpperInvariant(c)));

    public static void Cleanup()
    {
        var self = Instance;
        Destroy(self.rarityAtlas);
        self.attributeLAtlas = self.rarityAtlas = self.vuzazTextAtlas = null;
    }

    /// <summary>
    /// The ref parameter lets the loaded atlas land in the singleton's field, so later calls reuse
    /// it. When the load gives null, the field stays null and the next call tries again.
    /// </summary>
    private static Sprite? Find(ref SpriteAtlas? atlas, string path, string name) => (atlas ??= Resources.Load<SpriteAtlas>(path))?.GetSprite(name);
}
