using MIRLAK.Util.Sequence;

namespace MIRLAK.SceneCardStory.Data;

/// <summary>Where the card-story browser stood when the player left it to read a story.</summary>
public static class ResumeData
{
    public static Data? data;

    public sealed class Data
    {
        public int selectedTab;
        public SequenceData? sequenceData;
        public float scrollPos;
    }

    /// <summary>A step of the browser, with what it was started with.</summary>
    public sealed class SequenceData
    {
        public int seq;
        public SequenceOptionBase? option;
    }
}
