using MIRLAK.Data;

namespace MIRLAK.Gacha;

/// <summary>Loads the gachas' banners, logos and marks, the first gacha's ahead of the others.</summary>
public sealed class GachaLoader : BehaviourSingleton<GachaLoader>
{
    private const string vuzazTextSpriteFormat = "Vuzaz_Text_{0}";
    private const string attributeSpriteFormat = "icon_attribute_L_{0:D2}";
    private const string attributeItemSpriteName = "icon_attribute_L_item";

    private SpriteAtlas? vuzazTextAtlas;
    private SpriteAtlas? attributeLAtlas;

    /// <summary>The word-mark letter of a character; a letter's case does not matter.</summary>
    public static Sprite? GetVuzazTextSprite(char c) =>
        Find(ref Instance.vuzazTextAtlas, "Gacha/Vuzaz_Text_Atlas", string.Format(vuzazTextSpriteFormat, char.ToUpperInvariant(c)));

    /// <summary>The large mark of a sin, pride being 1.</summary>
    public static Sprite? GetAttributeSprite(int sin) =>
        Find(ref Instance.attributeLAtlas, "Icon/Atlas/attribute_L_Atlas", string.Format(attributeSpriteFormat, sin));

    /// <summary>The large mark of an item.</summary>
    public static Sprite? GetAttributeItemSprite() => Find(ref Instance.attributeLAtlas, "Icon/Atlas/attribute_L_Atlas", attributeItemSpriteName);

    public static void RequestLoadAttributeIcons() => NotBuilt.Yet("Gacha app");

    public static void RequestLoadImages(List<GachaDataManager.GachaData> gachas, int firstGachaId) => NotBuilt.Yet("Gacha app");

    public static bool IsLoadingByGachaId(int gachaId) => NotBuilt.Yet("Gacha app", false);

    public static void AddImage(List<GachaDataManager.GachaData> gachas) => NotBuilt.Yet("Gacha app");

    public static void Cleanup() => NotBuilt.Yet("Gacha app");

    private static Sprite? Find(ref SpriteAtlas? atlas, string path, string name) => (atlas ??= Resources.Load<SpriteAtlas>(path))?.GetSprite(name);
}
