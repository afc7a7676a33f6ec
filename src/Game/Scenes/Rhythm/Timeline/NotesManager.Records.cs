using MIRLAK.Network;
using static RhythmGame.MusicScoreSO;

namespace RhythmGame;

public sealed partial class NotesManager
{
    /// <summary>One note of the running chart.</summary>
    public sealed class NotesData
    {
        public int id;
        public NotesLaneType lane;
        public NotesType notesType;

        /// <summary>Seconds of play time at which the note reaches its hit point.</summary>
        public float time;
        public MoveType moveType;
        public int barrageCount;
        public float speed;
        public SinsType attribute;
        public VelocityNotesType velocity;
    }

    /// <summary>The running chart.</summary>
    public sealed class MusicalScore
    {
        public readonly List<NotesData> notesDataList = [];
        public bool isBigBoss;
        public int stage;
        public int bossCharacter;
    }

    /// <summary>One report of a lane's button.</summary>
    public sealed class TapStatus(NotesLaneType targetLane = NotesLaneType.Top, TapStatusType type = TapStatusType.None)
    {
        public NotesLaneType targetLane = targetLane;
        public TapStatusType type = type;
    }

    /// <summary>How many taps a barrage asks for, and how many have landed.</summary>
    public sealed class BarrageStatus(int targetCount = 0, int currentCount = 0)
    {
        public int targetCount = targetCount;
        public int currentCount = currentCount;
    }

    /// <summary>One cue of a tutorial chart.</summary>
    public sealed class TutorialData
    {
        public float sec;
        public TutorialCommand cmd;
        public TutorialMessageCommand msgCmd;
        public TutorialMessageAnimationCommand msgAnimCmd;
        public TutorialArrowCommand arrowCmd;
        public bool processed;
    }

    /// <summary>The boss's warning before an attack.</summary>
    public sealed record PlayBossCutInInfo(NotesData notesData, string msg);

    /// <summary>A line of the boss, and what its bubble follows.</summary>
    public sealed record PlayBossMessageInfo(RectTransform trackingObj, string msg);
}
