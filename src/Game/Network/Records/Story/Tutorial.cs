using MIRLAK.Tutorial;

namespace MIRLAK.Network.Response;

/// <summary>The step that each tutorial has reached.</summary>
public sealed class Tutorial : ResponseBase
{
    public List[]? list;

    public override void Cache() => TutorialManager.Set(this);

    public sealed class List
    {
        public int type;
        public int step;
    }
}
