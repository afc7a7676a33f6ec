/*
 * Holds a chart as it is read from JSON and answers questions about it. Reader builds the object
 * from the bytes of an asset, filling paramList with the timed rows. GetMaxCombo then adds up both
 * lanes of each row through GetComboCount, so the rule for what counts towards a combo lives in
 * one place.
 */
namespace RhythmGame;

/// <summary>A chart: timed rows that say what comes on each lane, and the cues of a tutorial.</summary>
public sealed partial class MusicScoreSO
{
    private const string BigBossMark = "大ボス";

    /// <summary>
    /// Compared with the whole name, since none of these contains BigBossMark, which may stand
    /// anywhere in a name.
    /// </summary>
    private static readonly string[] bigBossCheckCharts =
        ["ボスエネミー確認(途中退場無し)", "ボスエネミー確認", "ノーツ確認", "実装済みノーツ確認譜面", "ボスヘルプ確認", "ステージ別ノーツ確認譜面"];

    public string name = "";
    public int soundID;
    public float version;
    public List<Param> paramList = [];

    /// <summary>
    /// A number that NotesType does not define counts as 0.
    /// </summary>
    public static int GetComboCount(int notesType) => GetComboCount((NotesType)notesType);

    /// <summary>
    /// A long tap is worth 2 in all, one at each end, but a barrage only 1, at its end.
    /// </summary>
    public static int GetComboCount(NotesType notesType) => notesType switch
    {
        NotesType.BeginLongTap or NotesType.EndLongTap or NotesType.ComboUp or NotesType.FeverUp or NotesType.EndBarrage
            or NotesType.BossNormal or NotesType.BossAttackRush or NotesType.EndBossAttackBarrage or NotesType.Normal => 1,
        NotesType.MultiTap => 2,
        _ => 0,
    };

    /// <summary>
    /// A row with Normal above and BeginLongTap below adds 2; one with Obstacle above and MultiTap
    /// below also adds 2.
    /// </summary>
    public int GetMaxCombo() => paramList.Sum(row => GetComboCount(row.topLaneNotesType) + GetComboCount(row.bottomLaneNotesType));

    /// <summary>For tools. A battle takes this from its stage.</summary>
    public bool IsBigBoss() => bigBossCheckCharts.Contains(name) || name.Contains(BigBossMark);

    /// <summary>One moment of the chart. Stored charts carry these field names, odd spelling included.</summary>
    public sealed class Param
    {
        public int msec;
        /// <summary>
        /// The type of the note as a NotesType number; 0 is None and leaves the combo as it is.
        /// </summary>
        public int topLaneNotesType;
        public int topLaneNotesMoveType;
        public int topLaneNotesPrefabID;
        public float topLaneNotesSpeed;
        public int topLaneNotesAttrbute;
        public int bottomLaneNotesType;
        public int bottomLaneNotesMoveType;
        public int bottomLaneNotesPrefabID;
        public float bottomLaneNotesSpeed;
        public int bottomLaneNotesAttribute;
        public int barrageCount;
        public VelocityNotesType topLaneNotesVelocity;
        public VelocityNotesType bottomLaneNotesVelocity;
        public TutorialCommand tutorialCmd;
        public TutorialMessageCommand tutorialMsgCmd;
        public TutorialMessageAnimationCommand tutorialMsgAnimCmd;
        public TutorialArrowCommand tutorialArrowCmd;
    }

    private sealed class Reader : AssetReader<MusicScoreSO>
    {
        public override IReadOnlyList<string> Kinds => ["json"];

        public override MusicScoreSO? Read(AssetFile file) => Json.Read<MusicScoreSO>(file.Bytes);
    }
}
