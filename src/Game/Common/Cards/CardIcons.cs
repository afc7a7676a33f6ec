/*
 * Loads the small attribute and rarity pictures from Resources by number, and returns null for
 * numbers below 1.
 */
namespace MIRLAK.Common;

/// <summary>The small built-in pictures that mark a card's attribute and rarity.</summary>
public static class CardIcons
{
    private const string AttributePath = "Contacts/icon_attribute/icon_attribute_s_{0:D2}";
    private const string URPlusPath = "Contacts/icon_rarity/icon_rarity_s_UR+";

    /// <summary>
    /// Indexed by the rarity itself, so the empty entry only fills place 0 and is not loaded.
    /// </summary>
    private static readonly string[] rarePath =
    [
        "",
        "Contacts/icon_rarity/icon_rarity_s_N",
        "Contacts/icon_rarity/icon_rarity_s_R",
        "Contacts/icon_rarity/icon_rarity_s_SR",
        "Contacts/icon_rarity/icon_rarity_s_SSR",
        "Contacts/icon_rarity/icon_rarity_s_UR",
    ];

    public static Texture? Attribute(int sin) => sin < 1 ? null : Resources.Load<Texture>(string.Format(AttributePath, sin));

    /// <summary>
    /// The range is checked before the flag: rarity 5 with isURPlus gives the UR+ picture, while 6
    /// gives null even with it.
    /// </summary>
    public static Texture? Rarity(int rarity, bool isURPlus) =>
        rarity < 1 || rarity >= rarePath.Length ? null : Resources.Load<Texture>(isURPlus ? URPlusPath : rarePath[rarity]);
}
