using MIRLAK.Network;

namespace MIRLAK.Voice;

/// <summary>One spoken line: who says it, what it says and the motion that goes with it.</summary>
public class VoicePathData
{
    /// <summary>Also the name of its cue and of its sheet.</summary>
    public string voiceID = "";
    public string charaID = "";
    public Dictionary<LanguageId, string> texts = [];
    public string setMotionID = "";
}
