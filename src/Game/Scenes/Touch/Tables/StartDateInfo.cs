/*
 * Turns the kind and date cells of a suggestion's row into a typed date condition, where the kind
 * decides how many numbers are read from the date.
 */
namespace MIRLAK.SceneTouch.Suggestion;

/// <summary>The days to which a suggestion is tied. What its kind does not use is 0.</summary>
public readonly record struct StartDateInfo(StartDateType startDateType, int startMonth = 0, int startDay = 0, int endMonth = 0, int endDay = 0, int dayOfWeek = 0)
{
    public static StartDateInfo Parse(string kind, string value)
    {
        var (isDate, isBirthday) = (kind.Contains('/'), kind.Contains("b-day"));
        // With a kind holding both '/' and '-', "12/24-12/26" gives 12, 24, 12, 26. Kinds no
        // earlier arm takes are read as month and day.
        return kind switch
        {
            "" => new(StartDateType.NONE),
            _ when isDate && kind.Contains('-') => new(StartDateType.TERM_DATE, Number(0), Number(1), Number(2), Number(3)),
            _ when !isDate && isBirthday && kind.Contains("player") => new(StartDateType.PLAYER_BIRTHDAY),
            _ when !isDate && isBirthday && kind.Contains("chara") => new(StartDateType.CHARA_BIRTHDAY),
            _ when !isDate && !isBirthday && kind.Contains("day_of_week") => new(StartDateType.DAY_OF_WEEK, dayOfWeek: Number(0)),
            _ => new(StartDateType.SPECIFIC_DATE, Number(0), Number(1)),
        };

        // Missing or non-numeric parts throw, which TouchTable.Read catches, dropping the row's
        // entry.
        int Number(int index) => int.Parse(value.Split('/', '-')[index]);
    }
}
