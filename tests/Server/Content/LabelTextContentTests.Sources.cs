using System.Text.RegularExpressions;
using Hexmoor.Engine;

namespace Hexmoor.Server.Tests.Content;

public sealed partial class LabelTextContentTests
{
    private static readonly string Root = Application.InstallPath;

    /// <summary>
    /// The text keys and master columns that the game's code gives each view field: a key named, or a constant that holds one, or a
    /// key begun in an interpolated string, or a column read, in a statement that sets that field's text.
    /// </summary>
    private sealed partial class CodeTexts
    {
        private readonly Dictionary<(string Type, string Field), HashSet<string>> keys = [];
        private readonly Dictionary<(string Type, string Field), HashSet<string>> columns = [];
        private readonly List<string> words = [];
        private readonly HashSet<string> toasts = [];
        private IReadOnlyCollection<string> known = [];

        /// <summary>Every key of the texts.</summary>
        public IReadOnlyCollection<string> Known => known;

        /// <summary>The keys that code names in a toast.</summary>
        public IReadOnlyCollection<string> Toasts => toasts;

        /// <summary>Words in a language that code gives a label as they stand, which then show alike in both languages.</summary>
        public IReadOnlyList<string> Words => words;

        public static CodeTexts Read(IReadOnlyCollection<string> known)
        {
            var knownKeys = known.ToHashSet(StringComparer.Ordinal);
            var codeTexts = new CodeTexts { known = knownKeys };
            // The developers' own tools are labelled in their own words.
            var files = Directory.EnumerateFiles(Path.Combine(Root, "src", "Game"), "*.cs", SearchOption.AllDirectories)
                .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}Debug{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
                .Select(file => (File: file, Code: Uncommented(File.ReadAllText(file)))).ToList();
            var constants = files.SelectMany(file => Constant().Matches(file.Code)).Where(match => knownKeys.Contains(match.Groups[2].Value))
                .ToLookup(match => match.Groups[1].Value, match => match.Groups[2].Value);
            var master = MasterTexts.Read();
            var made = TextsMade(files.Select(file => file.Code), NamedKeys);
            List<(List<string> Types, string Statement)> calls = [];
            foreach (var (file, code) in files)
            {
                var types = TypeDeclaration().Matches(code).Select(match => match.Groups[1].Value).Distinct().ToList();
                foreach (var statement in code.Split(';'))
                {
                    calls.Add((types, statement));
                    if (statement.Contains("SetToastCommon(", StringComparison.Ordinal))
                    {
                        codeTexts.toasts.UnionWith(NamedKeys(statement));
                    }

                    var fields = TextSetter().Matches(statement).Select(match => match.Groups["field"].Value).Where(field => field.Length > 0).Distinct().ToList();
                    if (fields.Count == 0)
                    {
                        continue;
                    }

                    var named = NamedKeys(statement).Concat(MadeBy(statement, types, made)).ToList();
                    codeTexts.words.AddRange(StringLiteral().Matches(statement).Select(literal => literal.Value.Trim('"'))
                        .Where(literal => PlainWords().IsMatch(literal) && !knownKeys.Contains(literal))
                        .Select(literal => $"{Path.GetRelativePath(Root, file)}: \"{literal}\" is given to {string.Join(", ", fields)} as it stands, in every language"));
                    var read = MemberRead().Matches(statement).SelectMany(match => master.TablesRead(match.Groups[1].Value, statement, code)).ToList();
                    foreach (var type in types)
                    {
                        foreach (var field in fields)
                        {
                            Add(codeTexts.keys, (type, field), named);
                            Add(codeTexts.columns, (type, field), read);
                        }
                    }
                }
            }

            codeTexts.GiveThroughHelpers(files.Select(file => file.Code), calls);
            return codeTexts;

            List<string> NamedKeys(string statement) => [.. KeyLiteral().Matches(statement).Select(match => match.Groups[1].Value).Where(knownKeys.Contains)
                .Concat(Word().Matches(statement).SelectMany(match => constants[match.Value]))
                .Concat(KeyBegun().Matches(statement).SelectMany(match => knownKeys.Where(key => Continues(match.Groups["begun"].Value, key))))];
        }

        /// <summary>
        /// The keys that each method returning a string names, by its type and name, so that a label set to what the method
        /// makes (a count of days put into "{0} days to go") is fed the texts that it formats.
        /// </summary>
        private static Dictionary<(string Type, string Method), List<string>> TextsMade(IEnumerable<string> codes, Func<string, List<string>> namedKeys)
        {
            Dictionary<(string, string), List<string>> made = [];
            foreach (var code in codes)
            {
                var types = TypeDeclaration().Matches(code).Select(match => (match.Index, Name: match.Groups[1].Value)).ToList();
                foreach (Match method in StringMethod().Matches(code))
                {
                    var body = BodyAt(code, method.Index + method.Length);
                    var keys = namedKeys(body);
                    var type = types.LastOrDefault(type => type.Index < method.Index).Name;
                    if (keys.Count > 0 && type is not null)
                    {
                        (made.TryGetValue((type, method.Groups[1].Value), out var list) ? list : made[(type, method.Groups[1].Value)] = []).AddRange(keys);
                    }
                }
            }

            return made;
        }

        /// <summary>The keys that the string methods called in a statement name: Type.Method( for another type's, Method( for the file's own.</summary>
        private static IEnumerable<string> MadeBy(string statement, List<string> types, Dictionary<(string Type, string Method), List<string>> made) =>
            MethodCall().Matches(statement).SelectMany(call => call.Groups["type"].Success
                ? made.GetValueOrDefault((call.Groups["type"].Value, call.Groups["method"].Value)) ?? []
                : types.SelectMany(type => made.GetValueOrDefault((type, call.Groups["method"].Value)) ?? []));

        /// <summary>
        /// A helper that sets the text of a label that it is given gives its caller's field, passed in that place, what it gives
        /// the parameter: Show(limit, heading, left) called as Show(limitObj, limit01Text, limit02Text).
        /// </summary>
        private void GiveThroughHelpers(IEnumerable<string> codes, List<(List<string> Types, string Statement)> calls)
        {
            List<(string Type, string Method, int At, HashSet<string>? Keys, HashSet<string>? Columns)> helpers = [];
            foreach (var code in codes)
            {
                var types = TypeDeclaration().Matches(code).Select(match => (match.Index, Name: match.Groups[1].Value)).ToList();
                foreach (Match method in LabelHelper().Matches(code))
                {
                    var type = types.LastOrDefault(type => type.Index < method.Index).Name;
                    var parameters = Arguments(method.Groups["parameters"].Value);
                    for (var at = 0; type is not null && at < parameters.Count; at++)
                    {
                        if (Regex.Match(parameters[at], @"^Label\??\s+(\w+)$") is { Success: true } parameter)
                        {
                            helpers.Add((type, method.Groups["method"].Value, at,
                                keys.GetValueOrDefault((type, parameter.Groups[1].Value)), columns.GetValueOrDefault((type, parameter.Groups[1].Value))));
                        }
                    }
                }
            }

            foreach (var (types, statement) in calls)
            {
                foreach (var helper in helpers.Where(helper => helper.Keys is not null || helper.Columns is not null))
                {
                    foreach (Match call in Regex.Matches(statement, $@"\b(?:{helper.Type}\.)?{helper.Method}\("))
                    {
                        var arguments = Arguments(BodyAt(statement, call.Index + call.Length - 1));
                        if (helper.At < arguments.Count && Regex.Match(arguments[helper.At], @"^(?:this\.)?(\w+)$") is { Success: true } field)
                        {
                            foreach (var type in types)
                            {
                                Add(keys, (type, field.Groups[1].Value), [.. helper.Keys ?? []]);
                                Add(columns, (type, field.Groups[1].Value), [.. helper.Columns ?? []]);
                            }
                        }
                    }
                }
            }
        }

        /// <summary>What follows an opening bracket up to the one that closes it, or an expression body up to its end.</summary>
        private static string BodyAt(string code, int start)
        {
            var open = code.IndexOfAny(['{', '(', ';'], start);
            if (open < 0 || code[open] == ';' || code.AsSpan(start, open - start).Contains("=>", StringComparison.Ordinal))
            {
                var end = code.IndexOf(';', start);
                return code[start..(end < 0 ? code.Length : end)];
            }

            var (close, depth) = (code[open] == '{' ? '}' : ')', 0);
            for (var i = open; i < code.Length; i++)
            {
                if (code[i] == code[open])
                {
                    depth++;
                }
                else if (code[i] == close && --depth == 0)
                {
                    return code[(open + 1)..i];
                }
            }

            return code[(open + 1)..];
        }

        /// <summary>A list of arguments or parameters parted at its own commas, not those inside brackets.</summary>
        private static List<string> Arguments(string list)
        {
            List<string> parts = [];
            var (depth, from) = (0, 0);
            for (var i = 0; i < list.Length; i++)
            {
                depth += list[i] is '(' or '[' or '{' or '<' ? 1 : list[i] is ')' or ']' or '}' or '>' ? -1 : 0;
                if (list[i] == ',' && depth == 0)
                {
                    parts.Add(list[from..i].Trim());
                    from = i + 1;
                }
            }

            parts.Add(list[from..].Trim());
            return parts;
        }

        public IEnumerable<string> KeysOf(Type type, string field) => keys.GetValueOrDefault((type.Name, field)) ?? [];

        public IEnumerable<string> ColumnsOf(Type type, string field) => columns.GetValueOrDefault((type.Name, field)) ?? [];

        /// <summary>
        /// Separators that code writes between words of the texts, which belong in the texts in the form of each language: a
        /// full-width colon outside Japanese words, or a spaced one.
        /// </summary>
        public static IEnumerable<string> LiteralsInTheWrongScript()
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(Root, "src", "Game"), "*.cs", SearchOption.AllDirectories))
            {
                var lines = File.ReadAllLines(file);
                for (var i = 0; i < lines.Length; i++)
                {
                    if (Uncommented(lines[i]) is var line && !line.Contains("Log(", StringComparison.Ordinal) && !line.Contains("$\"", StringComparison.Ordinal)
                        && StringLiteral().Matches(line).FirstOrDefault(literal => (literal.Value.Contains('：') && !literal.Value.Any(IsJapaneseLetter))
                            || literal.Value.Contains(" : ", StringComparison.Ordinal)) is { } found)
                    {
                        yield return $"{Path.GetRelativePath(Root, file)}:{i + 1}: {found.Value} is written in code, not in the texts";
                    }
                }
            }
        }

        private static bool IsJapaneseLetter(char c) => c is (>= '\u3041' and <= '\u30FF') or (>= '\u4E00' and <= '\u9FFF');

        private static void Add(Dictionary<(string, string), HashSet<string>> into, (string, string) at, List<string> items)
        {
            if (items.Count > 0)
            {
                (into.TryGetValue(at, out var set) ? set : into[at] = []).UnionWith(items);
            }
        }

        private static string Uncommented(string code) => LineComment().Replace(code, "");

        [GeneratedRegex(@"(?m)^\s*//.*$|(?<=[;{}),]\s*)//.*$")]
        private static partial Regex LineComment();

        [GeneratedRegex(@"\b(?:class|struct|record)\s+(\w+)")]
        private static partial Regex TypeDeclaration();

        [GeneratedRegex(@"\bstring\??\s+(\w+)\s*\([^)]*\)\s*(?==>|\{)")]
        private static partial Regex StringMethod();

        [GeneratedRegex(@"\bvoid\s+(?<method>\w+)\s*\((?<parameters>[^)]*\bLabel\??\s+\w+[^)]*)\)")]
        private static partial Regex LabelHelper();

        [GeneratedRegex(@"(?:\b(?<type>[A-Z]\w*)\.)?\b(?<method>[A-Z]\w*)\(")]
        private static partial Regex MethodCall();

        [GeneratedRegex(@"const\s+string\s+(\w+)\s*=\s*""([A-Z][A-Z0-9_]+)""")]
        private static partial Regex Constant();

        /// <summary>SetText(field, ...), field.Text = ..., or field?.Text = ..., and the same inside a tuple of texts.</summary>
        [GeneratedRegex(@"SetText\(\s*(?:this\.)?(?<field>\w+)\s*,|\b(?<field>\w+)\??\.Text\s*(?:=[^=>]|,|\))")]
        private static partial Regex TextSetter();

        [GeneratedRegex(@"""([A-Z][A-Z0-9]*_[A-Z0-9_]+)""")]
        private static partial Regex KeyLiteral();

        /// <summary>Whether a key continues a key's beginning by what code adds to it: a number, or after an underscore a word.</summary>
        private static bool Continues(string begun, string key) =>
            key.Length > begun.Length && key.StartsWith(begun, StringComparison.Ordinal)
            && key[begun.Length..].All(c => char.IsAsciiDigit(c) || (begun.EndsWith('_') && char.IsAsciiLetterUpper(c)));

        [GeneratedRegex(@"\$""(?<begun>[A-Z][A-Z0-9]*_[A-Z0-9_]*)\{|""(?<begun>[A-Z][A-Z0-9]*_[A-Z0-9_]*)""\s*\+")]
        private static partial Regex KeyBegun();

        [GeneratedRegex(@"\b[A-Za-z_]\w*\b")]
        private static partial Regex Word();

        [GeneratedRegex(@"\.([a-z][a-z0-9]*(?:_[a-z0-9]+)*)\b")]
        private static partial Regex MemberRead();

        [GeneratedRegex(@"^(?:[A-Z][a-z]+|[ぁ-ヿ一-鿿][ぁ-ヿ一-鿿ー]*)(?: [a-z]+)*[.!?]?$")]
        private static partial Regex PlainWords();

        [GeneratedRegex(@"""(?:[^""\\]|\\.)*""")]
        private static partial Regex StringLiteral();
    }

    /// <summary>The cells of master rows written in both languages ("English // Japanese"), by their column's name.</summary>
    private sealed class MasterTexts
    {
        private readonly List<(string Column, string English, string Japanese)> all = [];
        private readonly List<(string Table, string Column, string English, string Japanese)> cells = [];
        private readonly Dictionary<string, HashSet<string>> tablesOf = [];

        public IReadOnlyList<(string Column, string English, string Japanese)> All => all;

        /// <summary>
        /// The tables, as "table:column", whose column a statement of a file reads: the one table that has it, or of several, those
        /// that the statement names (GetCharacterFromId, master_character), or else those whose row class the file names
        /// (master_gacha's MasterGacha).
        /// </summary>
        public IEnumerable<string> TablesRead(string column, string statement, string code)
        {
            if (!tablesOf.TryGetValue(column, out var tables))
            {
                return [];
            }

            var named = tables.Count == 1 ? tables : tables.Where(table => statement.Contains(WordOf(table), StringComparison.OrdinalIgnoreCase)).ToHashSet();
            if (named.Count == 0)
            {
                named = [.. tables.Where(table => code.Contains(ClassOf(table), StringComparison.Ordinal))];
            }

            return named.Select(table => $"{table}:{column}");
        }

        private static string WordOf(string table) => table.Split('.')[^1].Replace("master_", "").Replace("_", "");

        private static string ClassOf(string table) =>
            string.Concat(table.Split('.')[0].Split('_').Select(part => part.Length == 0 ? "" : char.ToUpperInvariant(part[0]) + part[1..]));

        /// <summary>The texts of a column of a table, named as "table:column".</summary>
        public IEnumerable<(string English, string Japanese)> Of(string column) =>
            cells.Where(cell => $"{cell.Table}:{cell.Column}" == column).Select(cell => (cell.English, cell.Japanese)).Distinct();

        public static MasterTexts Read()
        {
            var texts = new MasterTexts();
            foreach (var file in Directory.EnumerateFiles(Path.Combine(Root, "content"), "*.master", SearchOption.AllDirectories))
            {
                string[]? header = null;
                var table = "";
                foreach (var line in File.ReadLines(file).Select(line => line.Trim()))
                {
                    if (line.Length == 0 || line.StartsWith('#'))
                    {
                        continue;
                    }

                    if (line.StartsWith('['))
                    {
                        (header, table) = (null, line[1..line.IndexOf(']')]);
                        continue;
                    }

                    var cells = Regex.Split(line, @"(?<!\\)\|").Select(cell => cell.Trim()).ToArray();
                    if (header is null)
                    {
                        header = [.. cells.Select(cell => cell.TrimStart('^'))];
                        continue;
                    }

                    for (var i = 0; i < Math.Min(cells.Length, header.Length); i++)
                    {
                        if (cells[i].Split(" // ") is [var english, var japanese] && !cells[i].Contains('{'))
                        {
                            texts.all.Add((header[i], Unescaped(english), Unescaped(japanese)));
                            texts.cells.Add((table, header[i], Unescaped(english), Unescaped(japanese)));
                            (texts.tablesOf.TryGetValue(header[i], out var tables) ? tables : texts.tablesOf[header[i]] = []).Add(table);
                        }
                    }
                }
            }

            return texts;
        }

        /// <summary>The performers' names as the cast's rows write them in English, each of which has a Japanese one.</summary>
        public static HashSet<string> CastNames() =>
            [.. File.ReadLines(Path.Combine(Root, "content", "cast", "cast.master")).Skip(2).Select(line => line.Split('|'))
                .Where(cells => cells.Length > 6 && cells[5].Trim().Length > 0 && cells[6].Trim() != cells[5].Trim()).Select(cells => cells[5].Trim())];

        private static string Unescaped(string cell) => cell.Replace("\\n", "\n").Replace("\\|", "|").Replace("\\s", " ");
    }
}
