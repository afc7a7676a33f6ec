/*
 * Records a journey's mix and judges it. RecordSound starts the recorder that the measuring verbs
 * reach through RecorderOf, so record-sound has to run before them, while Voice and NoVoice ask
 * the game's voice sources and need no recording. Times are seconds on the recorder's clock, which
 * is why onsets found in a span are shifted by the span's start before use. The measuring verbs
 * print what they heard first and throw a JourneyFailure afterwards, so the figures are in the log
 * either way.
 */
using System.Globalization;

namespace Hexmoor.Dev;

/// <summary>The verbs that listen: what the mix holds, pulled as an audio device would.</summary>
internal static class SoundVerbs
{
    /// <summary>The limiter may press a loud hit for a moment, but a mix that stays pressed this long is too loud.</summary>
    private const double LongestPress = 0.25;

    /// <summary>A press is heard from the frame that takes it in; a frame at 60 per second.</summary>
    private const float OneFrame = 0.017f;

    // An onset found a little before the press belongs to it too: the millisecond windows do not line up with frames.
    private const double EarlyOnset = 0.002;

    /// <summary>
    /// How far HearPresses moves its windows to count chance answers. With the default 0.017, a
    /// press at 1.000 is answered from 0.998 to 1.017 and its chance window runs from 1.058 to
    /// 1.077; from a within of 0.058 upwards the two would overlap.
    /// </summary>
    private const double ChanceOffset = 0.06;

    /// <summary>
    /// Seconds measured from a voice's start, and again just before it; the description of
    /// hear-voice names this length too.
    /// </summary>
    private const float VoiceSpan = 0.5f;

    // The word that no-voice takes for a voice of any cue.
    private const string AnyCue = "any";

    [Verb("record-sound NAME", "Pulls the mix after every frame as an audio device would, and keeps it beside the shots as NAME.wav with a spectrogram.")]
    public static void RecordSound(Journey journey, JourneyLine line) => journey.StartRecording(line.Word(0));

    [Verb("stop-recording", "Ends the recording.")]
    public static void StopRecording(Journey journey, JourneyLine line) => journey.StopRecording();

    [Verb("sound-mark NAME", "Names this moment of the recording, for a span that starts there.")]
    public static void Mark(Journey journey, JourneyLine line) => RecorderOf(journey).Mark(line.Word(0));

    /// <summary>
    /// The options are judged only when given, but the limiter's limit holds for every call. Faults
    /// are gathered rather than thrown one by one, so a single failure names them all.
    /// </summary>
    [Verb("hear [last=SECONDS] [since=MARK] [louder=DB] [quieter=DB] [onsets=N] [rise=DB]",
        "Fails unless the span (all of the recording, the last seconds, or since a mark) is as loud as that in dBFS RMS, that much louder than as long a span before it, has that many onsets, and was never pressed by the limiter for long.")]
    public static void Hear(Journey journey, JourneyLine line)
    {
        var recorder = RecorderOf(journey);
        var (from, to) = SpanOf(recorder, line);
        var span = recorder.Span(from, to);
        var rms = SoundRecorder.Decibels(SoundRecorder.Rms(span));
        var peak = SoundRecorder.Decibels(SoundRecorder.Peak(span));
        var pressed = SoundRecorder.LongestPressed(span);
        var onsets = SoundRecorder.Onsets(span);
        // The span before has the same length: 4 to 6 s is compared with 2 to 4 s. A difference
        // that is not finite is left out of the printed line, but still judged if rise was asked
        // for.
        var rise = rms - SoundRecorder.Decibels(SoundRecorder.Rms(recorder.Span(from - (to - from), from)));
        // Onsets are listed one by one only up to twelve, each moved by the span's start to the
        // recording's own time.
        var heard = FormattableString.Invariant(
            $"{from:0.00}-{to:0.00} s: {rms:0.0} dBFS RMS, peak {peak:0.0} dBFS, pressed by the limiter for {pressed:0.00} s at most, {onsets.Count} onsets")
            + (double.IsFinite(rise) ? FormattableString.Invariant($", {rise:0.0} dB over the span before") : "")
            + (onsets.Count is > 0 and <= 12 ? FormattableString.Invariant($" at {string.Join(", ", onsets.Select(onset => (from + onset).ToString("0.000", CultureInfo.InvariantCulture)))} s") : "");
        var faults = new List<string>();
        // The negated comparison makes a NaN level a fault, where a plain "less than" would let it
        // pass. The option is looked for first because the fallback of 0 would otherwise act as a
        // limit of 0 dBFS.
        if (line.Option("louder") is not null && !(rms >= line.Number("louder", 0)))
        {
            faults.Add($"quieter than {line.Option("louder")} dBFS");
        }

        if (line.Option("quieter") is not null && !(rms <= line.Number("quieter", 0)))
        {
            faults.Add($"louder than {line.Option("quieter")} dBFS");
        }

        if (line.Option("rise") is not null && !(rise >= line.Number("rise", 0)))
        {
            faults.Add($"not {line.Option("rise")} dB louder than before");
        }

        // No check for the option is needed here: without it the limit is 0, and a count cannot be
        // below that.
        if (onsets.Count < line.Number("onsets", 0))
        {
            faults.Add($"fewer than {line.Option("onsets")} onsets");
        }

        if (pressed > LongestPress)
        {
            faults.Add("pressed by the limiter for too long");
        }

        Console.WriteLine($"{line.Place}: heard {heard}");
        if (faults.Count > 0)
        {
            throw new JourneyFailure($"The sound was {string.Join(", ", faults)}: {heard}.");
        }
    }

    [Verb("hear-presses [within=0.017] [since=MARK]", "Fails unless every press since the recording started, or since a mark, is answered by an onset within that many seconds.")]
    public static void HearPresses(Journey journey, JourneyLine line)
    {
        var recorder = RecorderOf(journey);
        var since = line.Option("since") is { } mark ? recorder.MarkOf(mark) : 0;
        var within = line.Number("within", OneFrame);
        // Onsets are counted from the start of the span, presses from the start of the recording;
        // adding since puts both on one clock.
        var onsets = SoundRecorder.Onsets(recorder.Span(since, recorder.Seconds)).Select(onset => since + onset).ToList();
        var presses = recorder.Presses.Where(press => press >= since).ToList();
        var delays = new List<double>();
        var unanswered = new List<double>();
        foreach (var press in presses)
        {
            // NaN stands for no answer, since the usual default of 0 would look like a real time.
            // A press at 2.000 with the default window accepts an onset from 1.998 to 2.017, and
            // one onset may answer several presses that lie close together.
            var answer = onsets.Where(onset => onset >= press - EarlyOnset && onset <= press + within).DefaultIfEmpty(double.NaN).First();
            if (double.IsNaN(answer))
            {
                unanswered.Add(press);
            }
            else
            {
                // An onset may be accepted slightly ahead of its press; it counts as a delay of 0,
                // so it cannot pull the average below what was heard.
                delays.Add(Math.Max(0, answer - press));
            }
        }

        // The same windows a little later tell how often the music alone would have seemed to answer.
        var byChance = presses.Count(press => onsets.Exists(onset => onset >= press + ChanceOffset - EarlyOnset && onset <= press + ChanceOffset + within));
        // The chance count is only reported and never fails the line. A count near the number of
        // presses means that the answers prove little.
        var heard = FormattableString.Invariant(
            $"{presses.Count} presses, {delays.Count} answered within {within * 1000:0} ms; {byChance} of the same windows {ChanceOffset * 1000:0} ms later held an onset")
            + (delays.Count > 0 ? FormattableString.Invariant($" (onsets {delays.Average() * 1000:0.0} ms after the press on average, {delays.Max() * 1000:0.0} ms at most)") : "");
        Console.WriteLine($"{line.Place}: heard {heard}");
        // No presses at all is a failure too, for otherwise a journey that pressed nothing would
        // pass without having tested anything.
        if (presses.Count == 0 || unanswered.Count > 0)
        {
            var first = string.Join(", ", unanswered.Take(8).Select(press => press.ToString("0.000", CultureInfo.InvariantCulture)));
            throw new JourneyFailure(presses.Count == 0 ? "Nothing was pressed while recording." : $"Presses at {first} s went unanswered: {heard}.");
        }
    }

    [Verb("hear-voice [since=MARK] [within=3] [louder=-45]",
        "Waits until a voice sounds that started after this line, or after the mark, and fails unless the half second from its start is that loud in dBFS RMS.")]
    public static void HearVoice(Journey journey, JourneyLine line)
    {
        var recorder = RecorderOf(journey);
        // Without a mark, only voices that start from this moment on count, so the line belongs
        // before the voice is due or needs a mark set earlier.
        var asked = line.Option("since") is { } mark ? recorder.MarkOf(mark) : recorder.Seconds;
        double? start = null;
        var name = "";
        journey.WaitUntil(() =>
        {
            // The story's and the home's voice, and one for each character in a battle.
            foreach (var voice in Enumerable.Range(0, global::CueSoundManager.VoiceNum).Select(global::CueSoundManager.GetVoice))
            {
                // The start is worked out backwards: at 10.0 s with 0.3 s already played, the
                // voice began at 9.7 s. Voices that began before the asked moment are passed over,
                // with one frame of allowance because the playback position and the recorder need
                // not agree exactly.
                if (voice.GetPlayback(voice.GetCurrentCueName(), out var playback) && recorder.Seconds - playback.Position >= asked - OneFrame)
                {
                    (start, name) = (recorder.Seconds - playback.Position, voice.GetCurrentCueName());
                    return true;
                }
            }

            return false;
        }, "a voice", line.Number("within", 3));
        // The recording must hold the whole span before it is measured. A voice that began at 9.7
        // s and was found at 10.0 s needs another 0.2 s; one found later than its span needs no
        // wait.
        journey.Wait((float)Math.Max(0, start!.Value + VoiceSpan - recorder.Seconds));
        var rms = SoundRecorder.Decibels(SoundRecorder.Rms(recorder.Span(start.Value, start.Value + VoiceSpan)));
        // The level before the voice is printed for comparison only; the verdict rests on the
        // level after its start.
        var before = SoundRecorder.Decibels(SoundRecorder.Rms(recorder.Span(start.Value - VoiceSpan, start.Value)));
        var heard = FormattableString.Invariant(
            $"voice {name} from {(start.Value - asked) * 1000:0} ms after the line, {rms:0.0} dBFS RMS over its first {VoiceSpan} s against {before:0.0} dBFS before it");
        Console.WriteLine($"{line.Place}: heard {heard}");
        if (!(rms >= line.Number("louder", -45)))
        {
            throw new JourneyFailure($"The voice was too quiet: {heard}.");
        }
    }

    /// <summary>
    /// The word any is accepted here as well, since IsVoicePlaying treats it as every cue.
    /// </summary>
    [Verb("voice CUE [within=2]", "Waits until a voice plays the cue of that name.")]
    public static void Voice(Journey journey, JourneyLine line) =>
        journey.WaitUntil(() => IsVoicePlaying(line.Word(0)), $"a voice to play {line.Word(0)}", line.Number("within", 2));

    /// <summary>
    /// Fails as soon as a matching voice is seen, so only a passing line takes the whole time.
    /// </summary>
    [Verb("no-voice CUE|any [for=2]", "Fails if a voice plays the cue of that name, or any cue, now or within that many seconds.")]
    public static void NoVoice(Journey journey, JourneyLine line)
    {
        if (journey.TryWaitUntil(() => IsVoicePlaying(line.Word(0)), line.Number("for", 2)))
        {
            throw new JourneyFailure(line.Word(0) == AnyCue ? "A voice plays." : $"A voice plays {line.Word(0)}.");
        }
    }

    private static bool IsVoicePlaying(string cue) =>
        Enumerable.Range(0, global::CueSoundManager.VoiceNum).Select(global::CueSoundManager.GetVoice)
            .Any(source => cue == AnyCue ? source.IsPlaying() : source.IsPlaying(cue));

    private static SoundRecorder RecorderOf(Journey journey) =>
        journey.Recorder ?? throw new JourneyFailure("Nothing is being recorded: record-sound first.");

    /// <summary>
    /// A mark wins over last, and with neither the span is the whole recording. The start is held
    /// at 0: last=5 after 3 s of recording gives 0 to 3.
    /// </summary>
    private static (double From, double To) SpanOf(SoundRecorder recorder, JourneyLine line)
    {
        var to = recorder.Seconds;
        var from = line.Option("since") is { } mark ? recorder.MarkOf(mark) : line.Option("last") is not null ? to - line.Number("last", 0) : 0;
        return (Math.Max(0, from), to);
    }
}
