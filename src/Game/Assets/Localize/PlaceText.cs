using System.Globalization;

namespace MIRLAK.Localize;

/// <summary>A place in a ranking as each language writes it: 1st, 2nd, 3rd and 4th in English, where every place in Japanese is the same.</summary>
public static class PlaceText
{
    public static string Of(int place) => string.Format(CultureInfo.InvariantCulture, LocalizeManager.Get(KeyOf(place)), place);

    /// <summary>Eleventh to thirteenth take the plain ending, as every tenth does.</summary>
    private static string KeyOf(int place) => (Math.Abs(place) % 100, Math.Abs(place) % 10) switch
    {
        ( >= 11 and <= 13, _) => "COMMON_PLACE",
        (_, 1) => "COMMON_PLACE_1",
        (_, 2) => "COMMON_PLACE_2",
        (_, 3) => "COMMON_PLACE_3",
        _ => "COMMON_PLACE",
    };
}
