using MIRLAK.Util.Sequence;

namespace MIRLAK.SceneVidivozu.Sequence;

/// <summary>The wardrobe's opening: the step that builds the look, then the main step in which the screen drives itself.</summary>
public sealed class SequenceManager : SequenceManagerBase<SceneVidivozu>
{
    public const int Initialize = 0;
    public const int Main = 1;

    public override void Start(SceneVidivozu scene)
    {
        seqs[Initialize] = () => new InitializeSequence();
        seqs[Main] = () => new MainSequence();
        Start(scene, Initialize, null);
    }
}
