/*
 * Compiles the source lines that call a command by its own name. CompileCommand finds the
 * command's slots, Assign pairs them with the words of the line, and Argument checks each word and
 * converts it to what the script stores. Converting also notes the files and bundles that the word
 * needs, and asks for prefetching, so it has to come before Emit adds the command. Follow then
 * updates what later lines depend on: the custom ids, the check points and the command that a
 * spoken line becomes.
 */
using System.Globalization;
using Hexmoor.ContentBuilder.Sound;
using Hexmoor.Server;
using MIRLAK.Adv;
using static MIRLAK.Adv.AssetData;
using static MIRLAK.Adv.CommandList;
using BundleNames = MIRLAK.AssetBundle.Utility;

namespace Hexmoor.ContentBuilder.Story;

internal sealed partial class StoryCompiler
{
    /// <summary>
    /// Signatures marks this position "_" for each command with a sender, so no word of the source
    /// can fill it.
    /// </summary>
    private const int SenderNameSlot = 2;
    /// <summary>
    /// Must match the position of "cost" in the signatures of both sns_image and sns_movie, since
    /// Follow reads the argument by number.
    /// </summary>
    private const int CostSlot = 4;
    private const int ColourLength = 6;

    /// <summary>
    /// Argument finds a type here by its simple name, so an enumeration used as a kind in
    /// Signatures must be listed, and no two may share a name.
    /// </summary>
    private static readonly Type[] Enumerations =
    [
        typeof(CharaDisplayPos), typeof(FeelingType), typeof(CharaAuraType), typeof(BgSwitchType), typeof(DirectionId), typeof(SceneKind),
        typeof(WindowStillSize), typeof(WindowStillDepth), typeof(WindowStillPos), typeof(SnsReadSpeedType), typeof(global::Sound.BgmFadeType),
        typeof(MIRLAK.Phone.PhoneType),
    ];

    private void CompileCommand(string text)
    {
        var words = StoryLine.Words(text.TrimStart('!'));
        var name = words.FirstOrDefault() ?? "";
        var slots = Signatures.Find(name) ?? throw at.Error($"There is no command '{name}'. A speaker's name starts with a capital.");
        // Counted before any argument is converted, because Argument adds to both lists.
        var (files, bundles) = (story.NeededFiles.Count, story.NeededBundles.Count);

        // Slots that the line leaves out stay "", which Follow reads as "not given".
        var args = Enumerable.Repeat("", Command.ArgNum).ToArray();
        foreach (var (slot, value) in Assign(name, slots, words[1..]))
        {
            args[slot.Index] = Argument(slot.Kind, value);
            if (slot.Kind == "sender")
            {
                // Argument has already refused unknown names, so a value that finds no member here
                // can only be the player.
                args[SenderNameSlot] = (troupe.Find(value)?.Name ?? StoryText.PlayerName).Packed;
            }
        }

        Follow(Emit(name, args));
        if (text[0] == '!')
        {
            // A leading "!" withdraws the needs that this command has just added at the end of
            // both lists. The command itself and its prefetch entries stay.
            story.NeededFiles.RemoveRange(files, story.NeededFiles.Count - files);
            story.NeededBundles.RemoveRange(bundles, story.NeededBundles.Count - bundles);
        }
    }

    /// <summary>A word is "slot=value", the name of a switch, or the value of the next slot that is no switch.</summary>
    private Dictionary<Signatures.Slot, string> Assign(string commandName, List<Signatures.Slot> slots, List<string> words)
    {
        // Used only in error messages, as in "chara_off takes: [who]." or "wait_tap takes:
        // nothing."
        var names = slots.Select(slot => slot.IsOptional ? $"[{slot.Name}]" : slot.Name).DefaultIfEmpty("nothing");
        var usage = $"{commandName} takes: {string.Join(' ', names)}.";
        var values = new Dictionary<Signatures.Slot, string>();
        foreach (var word in words)
        {
            // In "play_bgm theme loop fade=2", "theme" takes the first free slot, music; "loop"
            // names a switch and becomes True; "fade=2" goes to fade by name, and change stays
            // empty. Bare words fill optional slots in order too, so "chara_fade_off 1" would set
            // who and leave fade missing, while "chara_fade_off fade=1" leaves who out.
            var (slot, value) = word.Split('=', 2) is [var key, var given] && NamePattern().IsMatch(key) ? (slots.Find(each => each.Name == key), given)
                : slots.Find(each => each.Kind == "bool" && each.Name == word) is { } flag ? (flag, bool.TrueString)
                : (slots.Find(each => each.Kind != "bool" && !values.ContainsKey(each)), word);
            values[slot ?? throw at.Error($"'{word}' fits no slot. {usage}")] = value;
        }

        return slots.Find(slot => !slot.IsOptional && !values.ContainsKey(slot)) is { } missing
            ? throw at.Error($"'{missing.Name}' is missing. {usage}")
            : values;
    }

    /// <summary>Notes what a command means for the lines after it and for the server.</summary>
    private void Follow(Command cmd)
    {
        switch (cmd.commandName)
        {
            case kCommandName_SetCustomChara:
                // Arg(1) already holds the performer's number as text. The capital C also lets
                // CompileLine take a line that begins with this id as speech.
                customIds[cmd.Arg(0).StartsWith('C') ? cmd.Arg(0) : throw at.Error("A custom id starts with C.")] = Whole(cmd.Arg(1));
                break;
            case kCommandName_SnsImage or kCommandName_SnsMovie:
                var kind = cmd.commandName == kCommandName_SnsImage ? CheckPointKind.Photo : CheckPointKind.Movie;
                // Leaving the cost out makes it free, but a written cost must be above 0.
                AddCheckPoint(cmd, new CheckPoint { kind = kind, gems = cmd.Arg(CostSlot) == "" ? 0 : Positive(cmd.Arg(CostSlot)) });
                break;
            case kCommandName_PhoneStart when cmd.Arg(1) == "":
                cmd.args[1] = troupe.Find(Whole(cmd.Arg(0)))?.Name.Packed ?? "";
                break;
        }

        // The mode follows the order of the source, not the branches, and does not nest: phone_end
        // goes back to plain text even if a still was on before the call.
        lineCommand = cmd.commandName switch
        {
            kCommandName_StillOn => kCommandName_StillText,
            kCommandName_SnsStart => kCommandName_SnsText,
            kCommandName_PhoneStart => kCommandName_PhoneText,
            kCommandName_StillOff or kCommandName_SnsEnd or kCommandName_PhoneEnd => kCommandName_Text,
            _ => lineCommand,
        };
    }

    /// <summary>
    /// Gives the text to store, or throws. Numbers of kind "number" take digits and a decimal point
    /// but no sign: "1.5" passes and "-1" does not. An enumeration member is stored as its integer
    /// value.
    /// </summary>
    private string Argument(string kind, string value) => kind switch
    {
        "word" => value,
        "text" => StoryText.Parse(value, at).Packed,
        "int" => $"{Whole(value)}",
        "number" => Checked(float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out _), value, kind),
        "bool" => Checked(bool.TryParse(value, out _), value, "switch: write true or false"),
        "colour" => Checked(value.Length == ColourLength && value.All(char.IsAsciiHexDigit), value, "colour: write RRGGBB"),
        "pose" => Checked(troupe.IsPose(value), value, kind),
        "who" => CharacterId(value),
        "performer" or "sender" => value.Equals(Player, StringComparison.OrdinalIgnoreCase) ? "0" : $"{Performer(value).No}",
        "picture" => Picture(value),
        "background" => Bundle(value, BundleNames.GetBgAssetBundleName(value)),
        "still" => Bundle(value, BundleNames.GetStillAssetBundleName(value)),
        "collection" => Bundle(value, BundleNames.GetCollectionBgAssetBundleName(value)),
        "script" => Bundle(value, BundleNames.GetScriptAssetBundleName(value), prefetch: false),
        "music" => Needed(value, SoundTargets.Music(value), AssetType.CueBGM),
        "voice" => Needed(value, SoundTargets.Voice(value), AssetType.CueVoice),
        "sound" => Needed(value, SoundTargets.Effect(value)),
        "movie" => Needed(value, Target.Served($"movie/{value}")),
        _ => $"{Member(Enumerations.Single(type => type.Name == kind), value)}",
    };

    private string CharacterId(string who) => customIds.ContainsKey(who) ? who : $"{Performer(who).No}";

    private string Checked(bool isSound, string value, string what) => isSound ? value : throw at.Error($"'{value}' is no {what}.");

    /// <summary>
    /// TryParse also accepts digits, so IsDefined is needed to turn away numbers that no member
    /// has. The cast unboxes, which works only for enumerations based on int.
    /// </summary>
    private int Member(Type enumeration, string name) =>
        Enum.TryParse(enumeration, name, ignoreCase: true, out var member) && Enum.IsDefined(enumeration, member)
            ? (int)member
            : throw at.Error($"'{name}' is none of {string.Join(", ", Enum.GetNames(enumeration))}.");

    private string Picture(string path) => Needed(path, Target.Picture(path), AssetType.GeneralImage);

    /// <summary>
    /// Gives the name back unchanged, so that it can serve directly as the argument. Without
    /// prefetchAs, as for sounds and movies, the file is noted but not prefetched.
    /// </summary>
    private string Needed(string name, Target file, AssetType? prefetchAs = null)
    {
        story.NeededFiles.Add((file, at));
        if (prefetchAs is { } type)
        {
            Prefetch(type, name);
        }

        return name;
    }

    /// <summary>
    /// The need and the prefetch use the bundle's name, while the script keeps the short name from
    /// the source.
    /// </summary>
    private string Bundle(string name, string bundle, bool prefetch = true)
    {
        story.NeededBundles.Add((bundle, at));
        if (prefetch)
        {
            Prefetch(AssetType.AssetBundle, bundle);
        }

        return name;
    }
}
