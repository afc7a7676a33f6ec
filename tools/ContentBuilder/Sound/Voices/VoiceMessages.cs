using System.Collections.Concurrent;
using Hexmoor.Engine;

namespace Hexmoor.ContentBuilder.Sound;

/// <summary>The voices sent as voice messages in chats. Each gets its subtitles, one line for the whole message, in every language.</summary>
public sealed class VoiceMessages(BuildPlan plan)
{
    /// <summary>A subtitle line lasts the whole message, however long its murmur comes out.</summary>
    private const double WholeMessage = 3600;

    private readonly ConcurrentDictionary<string, Location> cues = [];

    public void Add(string cue, Location at) => cues.TryAdd(cue, at);

    internal void Subtitle(IReadOnlyList<VoiceLine> lines)
    {
        foreach (var (cue, at) in cues)
        {
            if (lines.FirstOrDefault(line => line.Cue == cue) is not { } line)
            {
                continue;
            }

            var bundle = MIRLAK.AssetBundle.Utility.GetSnsVoiceMsgAssetBundleName(cue);
            foreach (var (language, text) in new[] { ("English", line.English), ("Japanese", line.Japanese) })
            {
                var subtitles = new SNS.SubtitleData { datas = [new() { startSec = 0, endSec = WholeMessage, text = text == "" ? line.Spoken : text }] };
                plan.Add(Target.Bundle(bundle, $"subtitle_{language}.json"), at, Json.WriteUtf8(subtitles));
            }
        }
    }
}
