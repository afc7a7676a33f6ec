using MIRLAK.Relation;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneTouch.Sequence;

/// <summary>Shows what the bond has gained.</summary>
public sealed class ResultSequence : TouchSequence
{
    public static IEnumerator TutorialCommand()
    {
        if (RelationInfoUI.Instance == null)
        {
            yield break;
        }

        var filter = TutorialManager.CreateFilter()!;
        filter.SetUnmask(RelationInfoUI.Instance.IconBaseRect);
        var arrow = TutorialManager.CreateArrow(filter.Transform)!;
        // The bond stands in the screen's top left corner: a hand pointing down to the right would stand above and left of it,
        // under the bond's own panel, so it points up to the left from below.
        arrow.SetDir(ArrowDir.TopLeft);
        arrow.SetTarget(RelationInfoUI.Instance.IconBaseRect);
        yield return TutorialManager.Say("TUTORIAL_MESSAGE_23_18_3_0", "TUTORIAL_MESSAGE_23_18_3_1", "TUTORIAL_MESSAGE_23_18_3_2");
        TutorialManager.RemoveAll();
    }

    public override IEnumerator Execute()
    {
        TouchSystem.CheckMinusTotalRelationPoint();
        TouchSystem.AddBondParams();
        var before = TouchSystem.Character._RelationAllInfo;
        var toast = RelationInfoUI.Create(SceneTouch.CharaID, TouchSystem.TotalRelationPoint, before.relationGaugeValue, before.relationLevel);
        if (toast != null && SceneTouch.IsPlayingProlpgueTutorial())
        {
            toast.routines.Add(TutorialCommand);
        }

        yield return new WaitWhile(() => toast != null);
        Next(SequenceType.END);
    }
}
