/*
 * Checks how a still picture's action, idle and lip animations share time, using the rig and clock
 * of the base class. One test queues them by hand, the other lets a routine cycle through a list.
 */
using Hexmoor.Engine;
using static MIRLAK.Util.Still.StillUtil;

namespace Hexmoor.Game.Tests.Characters;

public sealed class StillTests : RigTest
{
    [Fact]
    public void AnActionStopsTheLipsUntilTheIdleIsBack()
    {
        var view = Show<RigView>();
        SetAnimation(view, AnimationKind.Lip, bLoop: true);
        SetAnimation(view, AnimationKind.A, bLoop: false);
        AddAnimation(view, AnimationKind.Wait, bLoop: true);
        Assert.Equal("calm", view.Animator!.Pose().Option("mouth"));
        Assert.Null(SetAnimation(view, AnimationKind.Lip, bLoop: true));

        // The action lasts 0.5 seconds, so by now the queued idle has taken over and lips are
        // accepted again.
        Pass(0.6f);
        Assert.NotNull(SetAnimation(view, AnimationKind.Lip, bLoop: true));
        Assert.Equal("wide", view.Animator.Pose().Option("mouth"));
    }

    [Fact]
    public void AListPlaysRoundAndRoundUntilItsViewGoes()
    {
        // The routine runs on a second view, so destroying the first doesn't stop it from outside;
        // it has to end by itself.
        var (view, host) = (Show<RigView>(), Show<RigView>());
        var played = new List<RigTrackEntry>();
        var loop = SetLoopAnimation(view, [AnimationKind.Wait, AnimationKind.A]);
        host.StartRoutine(loop);
        Pass(2, () => played.Add(view.Animator!.Current(1)!));
        // Distinct compares the entries, not their names, so the second round's "wait01" counts as
        // a new one.
        Assert.Equal(["wait01", "action_A", "wait01"], played.Distinct().Select(entry => entry.Name));

        EngineObject.DestroyImmediate(view.SceneObject);
        Pass(0.1f);
        Assert.False(loop.MoveNext());
    }
}
