namespace Hexmoor.Engine;

/// <summary>The registry of cue sheets. Sheets are read inside <see cref="Add"/>, so none is ever half loaded.</summary>
public static class CueSheets
{
    private static readonly Dictionary<string, CueSheet> Sheets = [];

    /// <summary>The key that sheets are read with.</summary>
    public static ulong Key { get; set; }

    public static CueSheet? Find(string? name) => name == null ? null : Sheets.GetValueOrDefault(name);

    /// <exception cref="IOException">A file cannot be read.</exception>
    /// <exception cref="InvalidDataException">A file is damaged.</exception>
    public static CueSheet Add(string name, string sheetPath, string? waveBankPath = null)
    {
        var sheet = new CueSheet(name, CueFile.Read(sheetPath, Key), Key);
        if (waveBankPath != null)
        {
            sheet.AttachWaveBank(name, waveBankPath);
        }

        return Sheets[name] = sheet;
    }

    public static CueSheet Add(string name, Cue[] cues) => Sheets[name] = new CueSheet(name, cues, Key);

    /// <summary>Sounds that were started from the sheet play to their end.</summary>
    public static void Remove(string name) => Sheets.Remove(name);

    internal static void Clear() => Sheets.Clear();
}
