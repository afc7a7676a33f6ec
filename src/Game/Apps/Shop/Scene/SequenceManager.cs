using MIRLAK.Util.Sequence;

namespace MIRLAK.SceneShop.Sequence;

/// <summary>The shop's opening: the setting step, then the main step that settles the store and builds the tabs.</summary>
public sealed class SequenceManager : SequenceManagerBase<SceneShop>
{
    public const int Setting = 0;
    public const int Main = 1;

    public override void Start(SceneShop scene)
    {
        seqs[Setting] = () => new ShopSettingSequence();
        seqs[Main] = () => new ShopMainSequence();
        Start(scene, Setting, null);
    }
}
