using MIRLAK.Util.Sequence;

namespace MIRLAK.SceneShop.Sequence;

/// <summary>The first step, which goes straight on to the main one.</summary>
public sealed class ShopSettingSequence : SequenceBase<SceneShop>
{
    public override IEnumerator Execute()
    {
        NextSeq(SequenceManager.Main);
        yield break;
    }

    public override void Exit()
    {
    }
}
