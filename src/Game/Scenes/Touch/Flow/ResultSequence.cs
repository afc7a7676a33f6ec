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

        var (bond, gauge) = (RelationInfoUI.Instance.IconBaseRect, RelationInfoUI.Instance.GaugeRect ?? RelationInfoUI.Instance.IconBaseRect);
        var filter = TutorialManager.CreateFilter()!;
        filter.SetUnmask(bond, gauge);
        var arrow = TutorialManager.CreateArrow(filter.Transform)!;
        // The words speak of the gauge that fills, so the hand points at it, up from below: the bond stands in the screen's top left
        // corner, and a hand above it would stand off the screen or over the bond's own panel.
        // It only shows the gauge, which takes no press, so it rests there with no ring.
        arrow.SetAnimation(ArrowAnimationKey.Wait);
        arrow.SetDir(ArrowDir.Top);
        arrow.SetTarget(gauge);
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
