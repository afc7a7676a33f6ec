using System.Globalization;

namespace EngineUtil.CueSound;

/// <summary>Where cue sheets lie, on the asset server and among the built-in data. The content builder goes by the same names.</summary>
public static class SoundFiles
{
    public const string Folder = "sound";

    // Each is also the name of a built-in sheet.
    public const string MusicFolder = "BGM";
    public const string EffectFolder = "SE";
    public const string VoiceFolder = "Voice";

    /// <summary>What the sheets are scrambled with, put together from two settings of the build.</summary>
    public static ulong Key { get; } = ReadKeyPart("SoundKeyFirst") ^ ReadKeyPart("SoundKeySecond");

    /// <summary>The path under the asset server's address, as the asset list has it.</summary>
    public static string ServedPath(string subFolder, string name, string extension) =>
        subFolder == "" ? $"{Folder}/{name}{extension}" : $"{Folder}/{subFolder}/{name}{extension}";

    public static string BuiltInPath(string name, string extension) => $"{Folder.ToUpperInvariant()}/{name}{extension}";

    /// <summary>Registers a sheet that ships with the game. Null when the game has none of that name.</summary>
    public static CueSheet? AddBuiltIn(string name, bool withWaveBank)
    {
        string sheet = Path.Combine(Application.StreamingAssetsPath, BuiltInPath(name, CueFile.SheetExtension));
        string waveBank = Path.ChangeExtension(sheet, CueFile.WaveBankExtension);
        return File.Exists(sheet) ? TryAdd(name, sheet, withWaveBank && File.Exists(waveBank) ? waveBank : null) : null;
    }

    /// <summary>Null, with a warning, when a file cannot be read.</summary>
    public static CueSheet? TryAdd(string name, string sheetPath, string? waveBankPath)
    {
        CueSheet? sheet = null;
        TryFileWork(() => sheet = CueSheets.Add(name, sheetPath, waveBankPath));
        return sheet;
    }

    public static bool TryFileWork(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"[CueSoundManager] {error.Message}");
            return false;
        }
    }

    private static ulong ReadKeyPart(string setting) => ulong.Parse(BuildSettings.Read(setting), CultureInfo.InvariantCulture);
}
