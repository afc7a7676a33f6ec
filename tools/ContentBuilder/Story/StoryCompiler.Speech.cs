/*
 * Compiles spoken lines and narration. CompileSpeech splits a line at its colon into a head and
 * words, fills a Speech from the head through AddSpeaker and ReadManner, and hands it to
 * EmitSpeech. That method picks the command by lineCommand, which earlier commands of the source
 * have set, and by whether anyone of the troupe speaks. Places and poses in the head are emitted
 * while it is read, so they come before the line itself. Voice numbers the cues and records the
 * lines to be voiced, and PlaceCast runs once before all of this to give the cast their places.
 */
using System.Text.RegularExpressions;
using Hexmoor.ContentBuilder.Sound;
using MIRLAK.Adv;
using static MIRLAK.Adv.CommandList;

namespace Hexmoor.ContentBuilder.Story;

internal sealed partial class StoryCompiler
{
    private const string Player = "You";

    /// <summary>The character numbers behind the ids that set_custom_chara has made.</summary>
    private readonly Dictionary<string, int> customIds = [];

    /// <summary>The command that a spoken line becomes where the source has got to: on stage, over a still, in a chat or in a call.</summary>
    private string lineCommand = kCommandName_Text;

    private static CharaDisplayPos? PlaceOf(string word) => word switch
    {
        "left" => CharaDisplayPos.Left,
        "center" => CharaDisplayPos.Center,
        "right" => CharaDisplayPos.Right,
        "small" => CharaDisplayPos.CenterSmall,
        _ => null,
    };

    /// <summary>A character cannot appear before it has a place, so each gets one first, whichever branch brings it on.</summary>
    private void PlaceCast(List<StoryLine> body)
    {
        // Puts each line before its children, which is the order of the source, so that TakeWhile
        // and SkipWhile below can cut at a chat or a call.
        static IEnumerable<StoryLine> Flatten(List<StoryLine> lines) => lines.SelectMany(line => Flatten(line.Children).Prepend(line));

        var before = Flatten(body).TakeWhile(line => line.Keyword is not (kCommandName_SnsStart or kCommandName_PhoneStart));
        // Starts at the first end of a chat or call and runs to the end of the story, so those who
        // speak only inside that first one get no place. Without any chat or call, "before"
        // already holds every line and this is empty.
        var after = Flatten(body).SkipWhile(line => line.Keyword is not (kCommandName_SnsEnd or kCommandName_PhoneEnd));
        // A chara_ command names its character in the first word after it. In a spoken line the
        // capitalised words of the head count, so "Mei & Ren smile:" gives Mei and Ren. Words that
        // find no member are dropped by OfType.
        var names = before.Concat(after).SelectMany(line => line.Keyword.StartsWith("chara_", StringComparison.Ordinal)
            ? StoryLine.Words(line.Rest).Take(1)
            : StoryLine.Words(SpeechPattern().Match(line.Text).Groups["who"].Value).Where(word => word is [>= 'A' and <= 'Z', ..]));
        foreach (var member in names.Select(troupe.Find).OfType<Troupe.Member>().Distinct())
        {
            Prefetch(AssetData.AssetType.AssetBundle, MIRLAK.AssetBundle.Utility.GetEmoteAssetBundleName($"chara{member.No:000}"));
            Emit(kCommandName_CharaPos, member.No, (int)CharaDisplayPos.Center);
        }
    }

    private void CompileSpeech(string text)
    {
        if (text is ['>', .. var narration])
        {
            EmitNarration(StoryText.None, StoryText.Parse(narration, at), 0);
            return;
        }

        if (SpeechPattern().Match(text) is not { Success: true, Groups: var parts })
        {
            throw at.Error("Write a line as 'Mei smile: English // Japanese'.");
        }

        var head = StoryLine.Words(parts["who"].Value);
        var speech = new Speech(StoryText.Parse(parts["words"].Value, at));
        // The quote is looked for in the raw text because Words drops it. A quoted name is only
        // shown, not looked up, so such a line has no speaker and no voice.
        if (text[0] == '"' || head[0] == Player)
        {
            speech.Name = head[0] == Player ? StoryText.PlayerName : StoryText.Parse(head[0], at);
        }
        else
        {
            AddSpeaker(speech, head[0]);
        }

        ReadManner(speech, new Queue<string>(head.Skip(1)));
        EmitSpeech(speech);
    }

    private void AddSpeaker(Speech speech, string who)
    {
        // A custom id stays the id used on stage, while the number of the character behind it is
        // used for the voice.
        var member = customIds.TryGetValue(who, out var no) ? troupe.Find(no)! : Performer(who);
        speech.Speakers.Add((CharacterId(who), member.No));
        speech.Name = speech.Speakers.Count == 1
            ? member.Name
            : new StoryText($"{speech.Name.English} & {member.Name.English}", $"{speech.Name.Japanese}・{member.Name.Japanese}");
    }

    /// <summary>
    /// Words apply in the order written, and places and poses go to the speaker named last: in "Mei
    /// left &amp; Ren right", Ren gets "right". "as" replaces the whole name, but a later "&amp;"
    /// still adds to it, so "Mei as X &amp; Ren" shows "X &amp; Ren".
    /// </summary>
    private void ReadManner(Speech speech, Queue<string> words)
    {
        string Next(string after) => words.TryDequeue(out var word) ? word : throw at.Error($"Something is missing after '{after}'.");

        while (words.TryDequeue(out var word))
        {
            switch (word)
            {
                // The guard limits a line to two speakers; a third "&" falls through to the error.
                case "&" when speech.Speakers.Count == 1:
                    AddSpeaker(speech, Next(word));
                    break;
                case "as":
                    speech.Name = StoryText.Parse(Next(word), at);
                    break;
                // Only a line without a speaker can have a duration, because only the message
                // command takes one.
                case "for" when speech.Speakers.Count == 0:
                    speech.Seconds = Positive(Next(word));
                    break;
                case "shout":
                    speech.Frame = FrameType.Shout;
                    break;
                case "silent":
                    speech.IsVoiced = false;
                    break;
                case ['!', .. var feeling] when speech.Speakers.Count == 1:
                    speech.Feeling = Member(typeof(FeelingType), feeling);
                    break;
                case var _ when speech.Speakers.Count > 0 && PlaceOf(word) is { } place:
                    Emit(kCommandName_CharaPos, speech.Speakers[^1].Id, (int)place);
                    break;
                case var _ when speech.Speakers.Count > 0 && troupe.IsPose(word):
                    Emit(kCommandName_CharaMotion, speech.Speakers[^1].Id, word);
                    speech.IsPosed = true;
                    break;
                default:
                    throw at.Error($"'{word}' is no place, pose or manner of this speaker.");
            }
        }
    }

    private void EmitSpeech(Speech speech)
    {
        // Number 0 stands for a line that nobody in the troupe speaks, such as the player's.
        var (id, no) = speech.Speakers is [var first, ..] ? first : ("0", 0);
        var (name, words) = (speech.Name.Packed, speech.Words.Packed);
        // Chats and calls are tested before the lack of a speaker, because there the player's
        // lines are still sent as text. On stage or over a still they become messages.
        if (lineCommand == kCommandName_SnsText)
        {
            Emit(kCommandName_SnsText, no, "", name, words);
        }
        else if (lineCommand == kCommandName_PhoneText)
        {
            Emit(kCommandName_PhoneText, no, "", name, words, "", Voice(speech, no));
        }
        else if (speech.Speakers.Count == 0)
        {
            EmitNarration(speech.Name, speech.Words, speech.Seconds);
        }
        else if (lineCommand == kCommandName_StillText)
        {
            Emit(kCommandName_StillText, id, speech.IsVoiced, name, words, "", Voice(speech, no));
        }
        else
        {
            EmitOnStage(speech);
        }
    }

    private void EmitOnStage(Speech speech)
    {
        // A line plays its speaker's recorded gesture, which would otherwise come again with every later line.
        var (id, no) = speech.Speakers[0];
        // After a pose such as "smile/wave" this emits "smile" alone. That becomes the last pose
        // and has no second part, so the next line adds nothing. A line that sets its own pose is
        // left as it is.
        if (!speech.IsPosed && LastPose(id) is [var face, not "", ..])
        {
            Emit(kCommandName_CharaMotion, id, face);
        }

        var (command, partner) = speech.Speakers is [_, var second] ? (kCommandName_Text2character, second.Id) : (kCommandName_Text, "");
        // With two speakers, the voice is that of the first.
        Emit(command, id, partner, speech.Name.Packed, speech.Words.Packed, (int)speech.Frame, Voice(speech, no));
        if (speech.Feeling is { } feeling)
        {
            Emit(kCommandName_CharaEffect, id, feeling);
        }
    }

    /// <summary>
    /// Searches back through the commands emitted so far, whichever branch they are in. A character
    /// that has no pose yet gives an empty array.
    /// </summary>
    private string[] LastPose(string id) =>
        story.Script.commands.FindLast(cmd => cmd.commandName == kCommandName_CharaMotion && cmd.Arg(0) == id)?.Arg(1).Split('/') ?? [];

    private void EmitNarration(StoryText name, StoryText words, int seconds)
    {
        if (lineCommand == kCommandName_SnsText)
        {
            Emit(kCommandName_SnsMessage, words.Packed);
        }
        else
        {
            Emit(kCommandName_Message, name.Packed, words.Packed, seconds);
        }
    }

    /// <summary>Has the line murmured, and gives its cue. Thoughts, silences and the player's words have none.</summary>
    private string Voice(Speech speech, int character)
    {
        if (character == 0 || !speech.IsVoiced)
        {
            return "";
        }

        // The number counts the voiced lines of the whole story, not of one character: the third,
        // spoken by character 7, ends in "_003" and starts with "VO007". Adding a voiced line
        // therefore renumbers the cues after it.
        var cue = $"VO{character:000}_{story.Code}_{story.Voices.Count + 1:000}";
        story.Voices.Add(new VoiceLine(cue, character, speech.Words.Spoken, speech.Words.Japanese, at));
        // Callers evaluate Voice as an argument of Emit, so the cue is tied to the very command
        // that plays it.
        Prefetch(AssetData.AssetType.CueVoice, cue);
        return cue;
    }

    /// <summary>
    /// The head ends at the first colon outside quotes, so a quoted name may contain one, and later
    /// colons belong to the words.
    /// </summary>
    [GeneratedRegex("""^(?<who>(?:[^:"]|"[^"]*")+):\s*(?<words>.*)$""")]
    private static partial Regex SpeechPattern();

    /// <summary>A spoken line, as it is being read.</summary>
    private sealed class Speech(StoryText words)
    {
        public StoryText Words { get; } = words;

        public List<(string Id, int No)> Speakers { get; } = [];

        public StoryText Name { get; set; } = StoryText.None;

        /// <summary>
        /// A later "shout" replaces even the frame of a thought.
        /// </summary>
        public FrameType Frame { get; set; } = words.IsThought ? FrameType.Psychological : FrameType.Normal;

        /// <summary>
        /// Needs at least one letter, so a line of only "..." gets no cue.
        /// </summary>
        public bool IsVoiced { get; set; } = !words.IsThought && words.Spoken.Any(char.IsLetter);

        public bool IsPosed { get; set; }

        public int? Feeling { get; set; }

        public int Seconds { get; set; }
    }
}
