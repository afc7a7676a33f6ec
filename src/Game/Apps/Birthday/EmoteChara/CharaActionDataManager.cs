/*
 * Turns the rows of the birthday CSV into a lookup by character id, and keeps the ids in the order
 * of the rows. Init passes the loaded rows and the saved language to Build, which refills both
 * collections on the singleton; the lookups read only what the last build left, so a build must
 * come first. A change of language shows only after another build, since just one language's lines
 * are stored.
 */
using System.Globalization;
using Tuple3 = MathUtil.Tuple<string, string[], string[]>;
using MIRLAK.Data;
using MIRLAK.SceneBirthday.Loader;

namespace MIRLAK.SceneBirthday.EmoteChara;

/// <summary>Each character's motion set, two lines in the player's language and two voices, from the greetings' table.</summary>
public sealed class CharaActionDataManager : BehaviourSingleton<CharaActionDataManager>
{
    private const string IdHeader = "キャラクターID";
    private const string Voice1Header = "ボイス1";
    private const string Voice2Header = "ボイス2";
    private const string MotionSetHeader = "モーションセットID";
    private const string LineHeader = "セリフテキスト1";
    private const int EnglishGroup = 1;

    private readonly Dictionary<int, Tuple3> characterActionsTable = [];
    /// <summary>
    /// Grows only together with the table, so each id here has a row there and appears once, in
    /// file order.
    /// </summary>
    private readonly List<int> charaIDs = [];

    public static Dictionary<int, Tuple3> CharacterActionsTable => Instance.characterActionsTable;

    public static List<int> CharaIDs => Instance.charaIDs;

    public static void Init() => Build(UserBirthdayCSVLoader.CSVData, (int)SaveData.Instance.userData.LanguageId);

    /// <summary>
    /// An unknown id and a blank motion cell both give an empty string.
    /// </summary>
    public static string MotionSetID(int id) => CharacterActionsTable.TryGetValue(id, out var row) ? row.Item1 : "";

    /// <summary>The character's lines without the empty ones; an error text when the table is empty or lacks the id.</summary>
    public static string[]? Words(int id)
    {
        if (CharacterActionsTable.Count == 0)
        {
            return ["※ERROR※\n NULL characterActionsTable"];
        }

        if (!CharacterActionsTable.TryGetValue(id, out var row))
        {
            return ["※ERROR※\n指定されたキャラID【" + id.ToString(CultureInfo.InvariantCulture) + "】はテーブル内に存在しません。"];
        }

        // Rebuild stores two entries even when cells are missing, so a character with both lines
        // blank gives an empty array, not null.
        return row.Item2 is { Length: > 0 } lines ? [.. lines.Where(line => line.Length > 0)] : null;
    }

    public static string[]? VoicePath(int id)
    {
        if (!CharacterActionsTable.TryGetValue(id, out var row))
        {
            // Unlike Words, an unknown id gives no error text here, as the entries are voice paths
            // and not text to show.
            return [];
        }

        return row.Item3 is { Length: > 0 } voices ? [.. voices.Where(voice => voice.Length > 0)] : null;
    }

    /// <summary>The line columns belong to the languages in order; a language past them reads the second, English. A short line reads its missing cells as empty.</summary>
    public static void Build(List<string[]> lines, int languageId) => Instance.Rebuild(lines, languageId);

    private void Rebuild(List<string[]> lines, int languageId)
    {
        characterActionsTable.Clear();
        charaIDs.Clear();
        if (lines.Count == 0)
        {
            return;
        }

        var (id, voice1, voice2, motion) = (-1, -1, -1, -1);
        var lineColumns = new List<int>();
        var header = lines[0];
        for (var i = 0; i < header.Length; i++)
        {
            var cell = header[i];
            // Matched by part of the header, as several columns carry this text, one for each
            // language; the other headers must match exactly.
            if (cell.Contains(LineHeader, StringComparison.Ordinal))
            {
                lineColumns.Add(i);
                continue;
            }

            switch (cell)
            {
                case IdHeader:
                    id = i;
                    break;
                case Voice1Header:
                    voice1 = i;
                    break;
                case Voice2Header:
                    voice2 = i;
                    break;
                case MotionSetHeader:
                    motion = i;
                    break;
            }
        }

        // Language ids count from 1. With line columns at 4, 6 and 8, language 3 reads column 8,
        // while language 5 falls back to index 1, column 6.
        var group = languageId - 1;
        if (group < 0 || group >= lineColumns.Count)
        {
            group = EnglishGroup;
        }

        foreach (var row in lines.Skip(1))
        {
            // A missing or unreadable id becomes 0, so of all such rows only the first is kept.
            var charaId = int.TryParse(Cell(row, id), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
            var column = group < lineColumns.Count ? lineColumns[group] : -1;
            // The second line is taken from the cell just right of the first, so those two columns
            // must stay adjacent.
            string[] words = [Cell(row, column), Cell(row, column < 0 ? -1 : column + 1)];
            string[] voices = [Cell(row, voice1), Cell(row, voice2)];
            // A repeated character keeps the first of its lines: the loop shows each character once.
            if (characterActionsTable.TryAdd(charaId, new(Cell(row, motion), words, voices)))
            {
                charaIDs.Add(charaId);
            }
        }
    }

    private static string Cell(string[] row, int column) => column >= 0 && column < row.Length ? row[column] : "";
}
