namespace SNS;

/// <summary>The timed lines of a voice message's subtitles.</summary>
public sealed class SubtitleData
{
    public List<Data> datas = [];

    public bool Exists => datas.Count > 0;

    /// <summary>The line shown at that second; both ends of a line's span count, and the earlier of two lines wins.</summary>
    public string GetText(double time) => datas.Find(line => line.startSec <= time && time <= line.endSec)?.text ?? "";

    /// <summary>Subtitles are written as content; nothing is made at run time.</summary>
    public static void Create(string inputPath, string outputPath)
    {
    }

    /// <summary>Subtitles come as JSON in the voice message's bundle.</summary>
    private sealed class Reader : AssetReader<SubtitleData>
    {
        public override IReadOnlyList<string> Kinds => ["json"];

        public override SubtitleData? Read(AssetFile file) => Json.Read<SubtitleData>(file.Bytes);
    }

    /// <summary>One line.</summary>
    public sealed class Data
    {
        public double startSec;
        public double endSec;
        public string text = "";
    }
}
