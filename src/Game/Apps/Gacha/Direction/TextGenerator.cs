using System.Text;

namespace MIRLAK.Gacha.Direction;

/// <summary>
/// Makes the letters that the planchette spells: distinct random letters, one for each prize, and for a multi-draw a sin's name framed by
/// two marks hidden among them. The letters say nothing of what was drawn.
/// </summary>
public static class TextGenerator
{
    private const string Letters = "abcdefghijklmnopqrstuvwxyz";

    public static readonly Dictionary<int, List<string>> WordsDictionary = new()
    {
        [1] = ["PRIDE"],
        [2] = ["GREED"],
        [3] = ["ENVY"],
        [4] = ["WRATH"],
        [5] = ["LUST"],
        [6] = ["GLUTTONY"],
        [7] = ["SLOTH"],
    };

    public static string Generate(int cnt)
    {
        var text = new StringBuilder();
        if (cnt < 1)
        {
            return "";
        }

        var pool = new StringBuilder(Letters);
        for (var i = 0; i < cnt && pool.Length > 0; i++)
        {
            var index = Randomness.Range(0, pool.Length - 1);
            text.Append(pool[index]);
            pool.Remove(index, 1);
        }

        if (cnt == 1)
        {
            return text.ToString();
        }

        var key = Randomness.Range(1, WordsDictionary.Count - 1);
        var words = WordsDictionary[key];
        var word = words[Randomness.Range(0, words.Count - 1)].ToLowerInvariant();
        string marked;
        if (word.Length >= 11)
        {
            return text.ToString();
        }
        else if (word.Length == 10)
        {
            marked = word;
        }
        else if (word.Length == 9)
        {
            var atEnd = Randomness.Range(0, 100) < 51;
            var mark = Randomness.Range(0, 100) > 50 ? "1" : "2";
            marked = atEnd ? word + mark : mark + word;
        }
        else
        {
            var head = Randomness.Range(0, 100) > 50 ? "1" : "2";
            var tail = Randomness.Range(0, 100) > 50 ? "1" : "2";
            marked = head + word + tail;
        }

        if (marked.Length > text.Length)
        {
            // Too few letters to hide the word in: the letters alone.
            return text.ToString();
        }

        var position = Math.Max(0, Randomness.Range(0, text.Length - marked.Length - 1));
        text.Remove(position, marked.Length).Insert(position, marked);
        return text.ToString();
    }

    /// <summary>The positions of the second and later occurrences of every character that repeats, in order.</summary>
    public static List<int> GetDuplicateIndex(string text)
    {
        var seen = new HashSet<char>();
        var repeats = new List<int>();
        for (var i = 0; i < text.Length; i++)
        {
            if (!seen.Add(text[i]))
            {
                repeats.Add(i);
            }
        }

        return repeats;
    }

    /// <summary>Makes ten single and ten ten-draw texts and lets them go: a check by hand that the generator runs.</summary>
    public static void TestCall()
    {
        var listing = new StringBuilder();
        for (var i = 0; i < 10; i++)
        {
            listing.AppendLine(Generate(1));
        }

        for (var i = 0; i < 10; i++)
        {
            listing.AppendLine(Generate(10));
        }

        _ = listing.ToString();
    }
}
