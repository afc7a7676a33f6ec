/*
 * Reads the lines of a tune into settings, shared tracks and named sections, then has an Arranger
 * turn the sections listed on a form line into a Tune. The constructor's order matters: Read fills
 * the dictionaries and the file list, and the cache key and both calls of Arrange draw on them.
 * Later lines override earlier ones, which is how a tune that takes in another with "from" can
 * change it. Unknown tracks and missing settings or sections throw an error that carries a
 * location.
 */
namespace Hexmoor.ContentBuilder.Sound;

/// <summary>A .tune file as it is written: settings, and sections of tracks. docs/sound.md describes the notation.</summary>
public sealed class Score
{
    private const string Chords = "chords";

    private static readonly string[] SettingNames = ["cues", "song", "tempo", "meter", "steps", "swing", "room", "transpose", "form", "short"];

    private readonly Dictionary<string, ScoreLine> settings = [];
    private readonly Dictionary<string, ScoreLine> sharedTracks = [];
    private readonly Dictionary<string, Dictionary<string, ScoreLine>> sections = [];
    private readonly List<SourceFile> files = [];
    private readonly Orchestra orchestra;

    public Score(SourceFile file, BuildPlan plan)
    {
        orchestra = plan.Shared<Orchestra>();
        At = file.At();
        Read(file, plan.Sources);
        Key = CacheKey.Of(files, orchestra.Source);
        Tune = Arrange("form");
        // A song must have a "short" line, or Setting throws; in any other tune that line has no
        // effect.
        Short = IsSong ? Arrange("short") : null;
    }

    public Location At { get; }

    public CacheKey Key { get; }

    /// <summary>A song is played once, for a battle; every other tune loops.</summary>
    public bool IsSong => settings.ContainsKey("song");

    public IReadOnlyList<string> Cues => Setting(IsSong ? "song" : "cues").Words;

    public Tune Tune { get; }

    /// <summary>The loop that stands for a song before its battle.</summary>
    public Tune? Short { get; }

    private void Read(SourceFile file, SourceTree sources)
    {
        // Without this check a circle of "from" lines would recurse without end. Files stay on the
        // list once read, so a tune can take in each file only once.
        if (files.Contains(file))
        {
            throw file.At().Error("The tune is made from itself.");
        }

        files.Add(file);
        // Lines above the first section head are shared. The variable is local, so sections opened
        // by a file taken in don't change which section is open here.
        Dictionary<string, ScoreLine> tracks = sharedTracks;
        foreach (ScoreLine line in ScoreLine.Read(file))
        {
            if (line.Head[0] == '[')
            {
                tracks = OpenSection(line);
            }
            else if (line is { Head: "from", Words: [var original] })
            {
                // The other file's lines take effect at this point: they replace what stands above
                // and are replaced by what follows.
                Read(sources.Resolve(original + MusicLibrary.Extension, file, line.At), sources);
            }
            else if (SettingNames.Contains(line.Head))
            {
                settings[line.Head] = line;
            }
            else
            {
                SetTrack(tracks, line);
            }
        }
    }

    private Dictionary<string, ScoreLine> OpenSection(ScoreLine line)
    {
        // "[verse like chorus]" arrives as the head "[verse" and the words "like" and "chorus]",
        // so each end sheds its own bracket.
        string name = line.Head.Trim('[', ']');
        if (line.Words is ["like", var model])
        {
            return sections[name] = new(Section(model.TrimEnd(']'), line.At));
        }

        // A known section is opened again for changes. A new one copies the shared tracks as they
        // stand now, so shared lines read later don't reach it.
        return sections.GetValueOrDefault(name) ?? (sections[name] = new(sharedTracks));
    }

    private static void SetTrack(Dictionary<string, ScoreLine> tracks, ScoreLine line)
    {
        bool isPitched = Role.All.ContainsKey(line.Head);
        if ((!isPitched && line.Head != Chords && !Drum.Kit.ContainsKey(line.Head)) || line.Words is [])
        {
            throw line.At.Error($"'{line.Head}' is no setting, track or drum, or nothing follows it.");
        }

        if (line.Words is ["off"])
        {
            tracks.Remove(line.Head);
        }
        else if (isPitched && line.Words is [var instrument] && tracks.TryGetValue(line.Head, out ScoreLine? earlier))
        {
            // A lone word swaps the instrument and keeps the notes: "lute c2 g2" followed by
            // "viol" becomes "viol c2 g2". The slice can't fail, because tracks without words were
            // refused above.
            tracks[line.Head] = line with { Words = [instrument, .. earlier.Words[1..]] };
        }
        else
        {
            tracks[line.Head] = line;
        }
    }

    private Tune Arrange(string formSetting)
    {
        ScoreLine form = Setting(formSetting);
        var arranger = new Arranger(orchestra, (int)Number("meter", 4), (int)Number("steps", 2), Number("swing", 0), (int)Number("transpose", 0));
        foreach (string name in form.Words)
        {
            Dictionary<string, ScoreLine> tracks = Section(name, form.At);
            ScoreLine chords = tracks.GetValueOrDefault(Chords) ?? throw form.At.Error($"Section {name} has no chords.");
            arranger.Add(name, chords, tracks.Values.Where(track => track.Head != Chords));
        }

        return new Tune(Setting("tempo").Number(0), arranger.BeatsPerBar, Number("room", 0.25f), arranger.Sections, arranger.Notes);
    }

    private Dictionary<string, ScoreLine> Section(string name, Location at) =>
        sections.GetValueOrDefault(name) ?? throw at.Error($"There is no section {name}.");

    private ScoreLine Setting(string name) => settings.GetValueOrDefault(name) ?? throw At.Error($"The tune has no '{name}' line.");

    /// <summary>
    /// The fallback serves only when the line is missing; a line with no number after its name
    /// throws.
    /// </summary>
    private float Number(string name, float fallback) => settings.GetValueOrDefault(name)?.Number(0) ?? fallback;
}
