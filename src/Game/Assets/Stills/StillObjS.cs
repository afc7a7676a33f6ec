namespace MIRLAK.Util.Still;

/// <summary>An animated still in the shape of a card.</summary>
public class StillObjS : StillObjBase<RigView>
{
    [Bound] private RigView? bgS;
    [Bound] private RigView? chara;

    public override RigView? StillBG => bgS;

    public override RigView? StillChara => chara;
}
