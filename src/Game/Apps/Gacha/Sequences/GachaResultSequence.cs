/*
 * Opens the result panel and waits until it closes, starts the header's return, runs any pending
 * sales, then requests Main. Toast notices are switched off as Execute begins and on again in
 * Exit.
 */
using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Util.Sequence;

namespace MIRLAK.SceneGacha.Sequence;

/// <summary>Shows what a draw gave, then any sale that the draw brought, and goes back to the top screen.</summary>
public sealed class GachaResultSequence : SequenceBase<SceneGacha>
{
    public override IEnumerator Execute()
    {
        NoticeWidManager.SetEnableNoticeToastImmediate(false);
        if (scene.ResultTop is { } result)
        {
            yield return result.Enter();
            yield return new WaitWhile(() => result.IsOpen);
        }

        if (scene.Header is { } header)
        {
            // Started but not waited on, so the header comes in while the sales or the next step
            // go ahead.
            SceneManager.StartRoutineByInstance(header.HeaderIn());
        }

        if (GuerillaSaleDataManager.Get(SaleType.GuerillaGacha) is { Count: > 0 } sales)
        {
            yield return Sale.GuerillaSaleController.Execute([.. sales.Select(sale => sale.Data).OfType<GuerillaSale.List>()]);
            // Reached only once the sale screens have ended; the blank sale replaces those just
            // shown, so a later draw does not repeat them.
            GuerillaSaleDataManager.Set(new GuerillaSale());
        }

        NextSeq((int)Sequence.Main);
    }

    public override void Exit()
    {
        option = null!;
        NoticeWidManager.SetEnableNoticeToastImmediate(true);
    }
}
