using Icu;

namespace Hexmoor.Engine;

/// <summary>
/// Where Japanese phrases start, as the system's Unicode library (ICU, with the locale <c>ja@lw=phrase</c>) breaks Japanese lines
/// by phrase, less the places where its dictionary parts one phrase in two (see <see cref="LineBreaks.PartsAPhrase"/>). Where the
/// library cannot be loaded, one line says so in the log and no text has phrases from it: <see cref="LineBreaks"/>' own rules then
/// decide alone, as they do for a text without Japanese.
/// </summary>
internal sealed class JapanesePhrases
{
    private const string Locale = "ja@lw=phrase";

    private readonly Lock gate = new();
    private readonly Func<BreakIterator> open;
    private BreakIterator? iterator;
    private bool failed;

    public JapanesePhrases(Func<BreakIterator> open) => this.open = open;

    /// <summary>The one that every layout asks, over the library that the system has.</summary>
    public static JapanesePhrases Shared { get; } = new(OpenLibrary);

    /// <summary>Whether the library has been loaded, loading it on the first call.</summary>
    public bool IsAvailable
    {
        get
        {
            lock (gate)
            {
                return Iterator() is not null;
            }
        }
    }

    /// <summary>
    /// By plain index, whether the library lets a Japanese phrase start before that character; null where the text has no
    /// Japanese or the library is not there.
    /// </summary>
    public bool[]? StartsOf(string text)
    {
        if (text.Length < 2 || !text.Any(LineBreaks.IsWide))
        {
            return null;
        }

        lock (gate)
        {
            if (Iterator() is not { } breaks)
            {
                return null;
            }

            var starts = new bool[text.Length + 1];
            breaks.SetText(text);
            foreach (var boundary in breaks.Boundaries)
            {
                starts[boundary] = true;
            }

            return starts;
        }
    }

    private BreakIterator? Iterator()
    {
        if (iterator is not null || failed)
        {
            return iterator;
        }

        try
        {
            iterator = open();
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException or TypeInitializationException
            or BadImageFormatException or IOException or ArgumentException or InvalidOperationException)
        {
            failed = true;
            Log.Warning($"Japanese lines break by the engine's own rules alone: the Unicode library could not be loaded ({exception.GetType().Name}: {exception.Message}).");
        }

        return iterator;
    }

    private static RuleBasedBreakIterator OpenLibrary()
    {
        Wrapper.Init();
        var breaks = new RuleBasedBreakIterator(BreakIterator.UBreakIteratorType.LINE, new Locale(Locale));
        breaks.SetText("日本語");
        return breaks;
    }
}
