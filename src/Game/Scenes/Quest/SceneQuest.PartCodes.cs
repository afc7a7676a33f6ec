/*
 * Splits a decimal part code into its mode, quest and chapter by division and remainder. The
 * overloads that take text parse it and choose the position to read, then hand over to the numeric
 * ones, which cut the digits out. Nothing is stored, so calls may come in any order.
 */
using System.Globalization;

namespace MIRLAK.SceneQuest;

public sealed partial class SceneQuest
{
    // A part code reads mode (1 digit), quest (3), chapter (3), part (3); the short form has a single digit for the quest.
    // Positions count from the right, starting at 0.
    public partial class SceneOption
    {
        private const int GroupDigits = 3;
        private const int ChapterPosition = 3;
        private const int QuestPosition = 6;
        private const int ModePosition = 9;
        private const int ShortModePosition = 7;
        /// <summary>
        /// A leading mode of 0 is lost when the text is parsed, so nine digits still count as the
        /// long form: 0123004005 becomes 123004005, whose mode reads 0.
        /// </summary>
        private const int LongCodeDigits = 9;
        private const string NoQuestCode = "000";

        public enum GetQuestType
        {
            CHAPTER_NUM = 0,
            MODE_TYPE = 1,
        }

        /// <summary>0 for a text that is no number, -1 for a number below 10.</summary>
        public static int GetNumFromPartCode(string? partCode, GetQuestType type)
        {
            if (!long.TryParse(partCode, CultureInfo.InvariantCulture, out var code))
            {
                return 0;
            }

            return type switch
            {
                GetQuestType.CHAPTER_NUM => GetNumFromPartCode(code, ChapterPosition, GroupDigits),
                GetQuestType.MODE_TYPE => GetNumFromPartCode(code, GetDigit(code) >= LongCodeDigits ? ModePosition : ShortModePosition, 1),
                _ => 0,
            };
        }

        /// <summary>
        /// Drops the digits right of the position, then keeps checkCount of them, at least one:
        /// 1001002003 from position 3 gives 1001002, then 2.
        /// </summary>
        public static int GetNumFromPartCode(long code, int beginCheckDigit, int checkCount) =>
            code < 10 ? -1 : (int)(code / PowerOfTen(beginCheckDigit) % PowerOfTen(Math.Max(1, checkCount)));

        /// <summary>
        /// The short form gives 000 too, although it has a quest digit.
        /// </summary>
        public static string GetNumFromPartCode_QuestCode(string? partCode) =>
            long.TryParse(partCode, CultureInfo.InvariantCulture, out var code) && GetDigit(code) >= LongCodeDigits
                ? GetNumFromPartCode_QuestCode(code, QuestPosition, GroupDigits)
                : NoQuestCode;

        public static string GetNumFromPartCode_QuestCode(long code, int beginCheckDigit, int checkCount) =>
            code < 10 ? NoQuestCode : $"{GetNumFromPartCode(code, beginCheckDigit, checkCount):000}";

        public static int GetDigit(long num) => num < 10 ? 1 : 1 + GetDigit(num / 10);

        private static long PowerOfTen(int exponent) => (long)Math.Pow(10, exponent);
    }
}
