/*
 * Brings cue sheets into the shared CueSheets registry and takes them out again. The load routines
 * get the files through Fetch, hand the paths to Register, and then bind the sheet to a source if
 * one is given. loadSheet and attachWaveBank record what was added, and UnLoadQueSheet keeps both
 * in step with CueSheets. The order of loadSheet decides which sheet of a full kind gives way.
 * When fetched files cannot be opened, their hash files are deleted, so the next load downloads
 * them again.
 */
using EngineUtil.CueSound;

public sealed partial class CueSoundManager
{
    /// <summary>
    /// Music and voice take the default limit of two sheets each, effects take four. None has no
    /// limit and an empty folder.
    /// </summary>
    private static readonly Dictionary<Kind, Info> InfoList = new()
    {
        [Kind.None] = new(Kind.None, "", bindingMax: -1),
        [Kind.BGM] = new(Kind.BGM, SoundFiles.MusicFolder),
        [Kind.SE] = new(Kind.SE, SoundFiles.EffectFolder, bindingMax: 4),
        [Kind.Voice] = new(Kind.Voice, SoundFiles.VoiceFolder),
    };

    /// <summary>The sheets that the manager registered itself, oldest first.</summary>
    private readonly List<LoadSheetInfo> loadSheet = [];
    private readonly List<AttachWaveBankInfo> attachWaveBank = [];

    public static int LoadSheetNum => Current.loadSheet.Count;

    /// <summary>
    /// None counts just the entries registered under None here, whereas UnLoadQueSheetAll takes it
    /// for every kind.
    /// </summary>
    public static int GetSheetNum(Kind kind) => Current.loadSheet.Count(entry => entry.kind == kind);

    public static bool IsLoadCueSheet(string sheetName) => Current.loadSheet.Exists(entry => entry.sheetName == sheetName);

    public static IEnumerator LoadBGMQueSheet(string sheetName, Action? onSuccess = null, Action? onError = null) =>
        LoadQueSheet(sheetName, onSuccess, onError, BGM, isStreaming: true, Kind.BGM);

    /// <summary>
    /// With no target the sheet is registered but not bound, so the SE source keeps the sheet it
    /// has.
    /// </summary>
    public static IEnumerator LoadSEQueSheet(string sheetName, Action? onSuccess = null, Action? onError = null) =>
        LoadQueSheet(sheetName, onSuccess, onError, target: null, isStreaming: true, Kind.SE);

    public static IEnumerator LoadVoiceQueSheet(string sheetName, Action? onSuccess = null, Action? onError = null) =>
        LoadQueSheet(sheetName, onSuccess, onError, Voice, isStreaming: true, Kind.Voice);

    /// <summary>Fetches and registers a sheet whose files are named like it, and binds it to the target.</summary>
    public static IEnumerator LoadQueSheet(
        string sheetName, Action? onSuccess, Action? onError, SoundSource? target, bool isStreaming, Kind kind, bool replace = false) =>
        LoadQueSheet(sheetName, sheetName, isStreaming ? sheetName : "", onSuccess, onError, target, kind, replace);

    /// <summary>An empty file name skips that file. A sheet whose wave bank alone is missing still counts as loaded.</summary>
    public static IEnumerator LoadQueSheet(
        string sheetName, string? sheetFileName, string? waveBankFileName,
        Action? onSuccess, Action? onError, SoundSource? target, Kind kind, bool replace)
    {
        string? sheetPath = null;
        string? waveBankPath = null;
        if (!string.IsNullOrEmpty(sheetFileName))
        {
            yield return Fetch(sheetFileName, CueFile.SheetExtension, kind, path => sheetPath = path);
        }

        if (!string.IsNullOrEmpty(waveBankFileName))
        {
            yield return Fetch(waveBankFileName, CueFile.WaveBankExtension, kind, path => waveBankPath = path);
        }

        // The sheet's own path decides. If its fetch failed or its file name was empty, the load
        // ends in onError, even when a sheet of that name is already registered.
        bool isRegistered = sheetPath != null && Current.Register(sheetName, sheetPath, waveBankPath, kind, replace);
        if (isRegistered && target != null)
        {
            target.SetQueueSheet(sheetName);
        }

        (isRegistered ? onSuccess : onError)?.Invoke();
    }

    public static void LoadQueBGM() => LoadBuiltIn(SoundFiles.MusicFolder, BGM, Kind.BGM);

    /// <summary>
    /// Clears both records along with the sheet. A stale entry would still count toward the kind's
    /// limit, or make AttachWaveBank report success for a bank that went with the old sheet.
    /// </summary>
    public static void UnLoadQueSheet(string sheetName)
    {
        CueSheets.Remove(sheetName);
        Current.loadSheet.RemoveAll(entry => entry.sheetName == sheetName);
        Current.attachWaveBank.RemoveAll(entry => entry.sheetName == sheetName);
    }

    /// <summary><see cref="Kind.None"/> unloads every kind.</summary>
    public static void UnLoadQueSheetAll(Kind kind) =>
        Current.loadSheet.FindAll(entry => kind == Kind.None || entry.kind == kind).ForEach(entry => UnLoadQueSheet(entry.sheetName));

    /// <summary>Fetches one more wave bank for a sheet that is loaded.</summary>
    public static IEnumerator AttachWaveBank(string sheetName, string waveBankFileName, Action? onSuccess, Action? onError)
    {
        var pair = new AttachWaveBankInfo(sheetName, waveBankFileName);
        // A pair that is already attached succeeds at once, without a fetch.
        if (!Current.attachWaveBank.Contains(pair))
        {
            string? bankPath = null;
            yield return Fetch(waveBankFileName, CueFile.WaveBankExtension, Kind.None, path => bankPath = path);
            // The sheet is looked up after the fetch, as it may have been unloaded during the
            // wait. In that case too the bank's hash file goes, and a later attach downloads the
            // bank again.
            if (bankPath == null
                || CueSheets.Find(sheetName) is not { } sheet
                || !SoundFiles.TryFileWork(() => sheet.AttachWaveBank(waveBankFileName, bankPath)))
            {
                ForgetHash(bankPath);
                onError?.Invoke();
                yield break;
            }

            Current.attachWaveBank.Add(pair);
        }

        onSuccess?.Invoke();
    }

    public static void DetachWaveBank(string sheetName, string waveBankFileName)
    {
        if (Current.attachWaveBank.Remove(new AttachWaveBankInfo(sheetName, waveBankFileName)))
        {
            CueSheets.Find(sheetName)?.DetachWaveBank(waveBankFileName);
        }
    }

    /// <summary>
    /// Goes over a copy, because each detach takes its pair out of the list.
    /// </summary>
    public static void DetachWaveBank() =>
        Array.ForEach(Current.attachWaveBank.ToArray(), pair => DetachWaveBank(pair.sheetName, pair.waveBankFileName));

    /// <summary>
    /// Adds an entry only if CueSheets does not hold the sheet yet, so repeated calls make no
    /// duplicates. The source is bound in either case, even if adding the sheet failed.
    /// </summary>
    private static void LoadBuiltIn(string sheetName, SoundSource source, Kind kind)
    {
        if (CueSheets.Find(sheetName) == null && SoundFiles.AddBuiltIn(sheetName, withWaveBank: true) != null)
        {
            Current.loadSheet.Add(new LoadSheetInfo(kind, sheetName));
        }

        source.SetQueueSheet(sheetName);
    }

    /// <summary>
    /// Returns whether the sheet can be used under its name. One that is already held counts as
    /// success without its files being opened again, unless replace is set.
    /// </summary>
    private bool Register(string sheetName, string sheetPath, string? waveBankPath, Kind kind, bool replace)
    {
        if (CueSheets.Find(sheetName) != null && !replace)
        {
            if (loadSheet.Find(entry => entry.sheetName == sheetName) is { } held)
            {
                // Moving the entry to the end makes it the newest. With music sheets A and B held,
                // asking for A again gives the order B, A, so a third sheet C pushes out B.
                loadSheet.Remove(held);
                loadSheet.Add(held);
            }

            return true;
        }

        // Unloading the old copy before counting frees its own place: replacing B while A and B
        // fill the limit of two leaves a count of 1, and A stays.
        UnLoadQueSheet(sheetName);
        Info info = InfoList[kind];
        if (info.bindingMax > 0 && GetSheetNum(kind) >= info.bindingMax)
        {
            UnLoadQueSheet(loadSheet.First(entry => entry.kind == kind).sheetName);
        }

        // The old copy and any sheet pushed out are gone by now, and a failure here does not bring
        // them back.
        if (SoundFiles.TryAdd(sheetName, sheetPath, waveBankPath) == null)
        {
            // A damaged file must not pass for current, or it would never be fetched again.
            ForgetHash(sheetPath);
            ForgetHash(waveBankPath);
            return false;
        }

        loadSheet.Add(new LoadSheetInfo(info.kind, sheetName));
        return true;
    }

    /// <param name="tag">The kind's sub-folder on the asset server.</param>
    /// <param name="bindingMax">The most sheets of the kind that stay registered; -1 for no limit.</param>
    private sealed record Info(Kind kind, string tag, int bindingMax = 2);

    private sealed record LoadSheetInfo(Kind kind, string sheetName);

    /// <summary>
    /// Compared by value, so a newly made pair finds the stored one in Contains and Remove.
    /// </summary>
    private sealed record AttachWaveBankInfo(string sheetName, string waveBankFileName);
}
