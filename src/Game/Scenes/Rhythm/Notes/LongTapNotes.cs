/*
 * Builds and moves a note whose bar stretches from a start head to an end head. Init spaces the
 * end and the points by their times and leaves the object inactive. Move slides the whole note,
 * and during a hold it keeps the start head and the line at the hit point, so that the bar
 * shortens. The judging half of the class changes isStartLongTap and counts the points that Init
 * put in comboUpNotesList.
 */
using static RhythmGame.NotesManager;

namespace RhythmGame;

/// <summary>A note that is held from one head to the other. The points on its bar count by themselves.</summary>
public sealed partial class LongTapNotes : NotesObject
{
    private readonly List<ComboPoint> comboUpNotesList = [];

    [Bound] private ComboUpNotes? prefabComboUpNotes;
    [Bound] private RectTransform rootLine = null!;
    [Bound] private RectTransform rootTapStartNotes = null!;
    [Bound] private RectTransform rootTapEndNotes = null!;
    [Bound] private RectTransform? rootHitLineOnEndNotes;
    [Bound] private RectTransform rootComboUpNotes = null!;
    [Bound] private RectTransform rootEndNotesShadow = null!;

    private NotesData endNotesData = new();

    public bool isStartLongTap { get; private set; }

    public override NotesData? CurrentNotesData => isStartLongTap ? endNotesData : notesData;

    /// <summary>
    /// Points enter the list as Init makes their views, so the count is complete only when Init has
    /// run to its end.
    /// </summary>
    public override int TheoreticalComboCount =>
        ComboCountOf(notesData) + ComboCountOf(endNotesData) + comboUpNotesList.Sum(point => ComboCountOf(point.Data));

    private float HoldSeconds => endNotesData.time - notesData!.time;

    public override IEnumerator Init(NotesInitializeParam param)
    {
        var hold = (LongTapNotesParam)param;
        Adopt(hold);
        endNotesData = hold.endNotes;
        initPos = Transform.Position;

        // The end trails by the distance covered during the hold: 900 units in 1.5 seconds make
        // 600 a second, so a hold of 2 seconds puts it 1,200 to the right.
        var speed = MathF.Abs(Target.X - initPos.X) / MoveRequiredTime;
        rootTapEndNotes.Position = rootTapEndNotes.Position with { X = initPos.X + (speed * HoldSeconds) };
        // Read back in local space, because the shadow, the hit line, the bar and the points are
        // all laid out there.
        var length = rootTapEndNotes.LocalPosition.X;
        SetLocalX(rootEndNotesShadow, length);
        SetLocalX(rootHitLineOnEndNotes, length);
        rootLine.Width = length;

        foreach (var data in hold.comboUpNotesList)
        {
            var template = prefabComboUpNotes;
            if (template == null && hold.notesManager is { } manager)
            {
                yield return manager.LoadNotesPrefabAsync(data, 0, false, 0, loaded => template = loaded as ComboUpNotes, false);
            }

            // A point for which no template was found is left out, and so adds nothing to the
            // combo.
            if (template != null)
            {
                var view = Instantiate(template, rootComboUpNotes);
                // With heads at 10 and 14, a point at 11 sits at (14 - 11) / 4 = 0.75 of the bar.
                // UpdateHold counts it by the same difference, 3 seconds after the head, so the
                // two formulas must change together.
                SetLocalX(view.Transform, (endNotesData.time - data.time) / HoldSeconds * length);
                comboUpNotesList.Add(new ComboPoint(data, view));
            }
        }

        ResetShadowPosition();
        SetOptions();
        SceneObject.SetActive(false);
    }

    public override void ResetShadowPosition()
    {
        base.ResetShadowPosition();
        LowerToGround(rootEndNotesShadow);
    }

    public override void Move()
    {
        Transform.Position = CalcPositionMoveStraight(false);
        if (isStartLongTap && !isEnded)
        {
            // The note has just moved as a whole, so the head is put back in world space. Its
            // local X grows by as much, and the distance left to the end becomes the width, which
            // stops at 0.
            rootTapStartNotes.Position = rootLine.Position = Target;
            var head = rootTapStartNotes.LocalPosition.X;
            SetLocalX(rootShadow, head);
            rootLine.Width = MathF.Max(rootTapEndNotes.LocalPosition.X - head, 0);
        }

        ResetPositionZ();
    }

    public override void SetEnableDebugNotesLine(bool enable)
    {
        base.SetEnableDebugNotesLine(enable);
        rootHitLineOnEndNotes?.SceneObject.SetActive(enable);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetEnableDebugNotesLine(false);
    }

    private static void SetLocalX(Transform? target, float x) => target?.LocalPosition = target.LocalPosition with { X = x };

    /// <summary>Adds the end of the hold and the points on its bar.</summary>
    public sealed class LongTapNotesParam : NotesInitializeParam
    {
        public required NotesData endNotes;
        public List<NotesData> comboUpNotesList = [];
    }

    private sealed record ComboPoint(NotesData Data, ComboUpNotes View)
    {
        public bool IsCounted { get; set; }
    }
}
