namespace MIRLAK.Adv;

/// <summary>One character on the stage.</summary>
public sealed class Character : UIBase
{
    public const float FadeTime = 0.25f;

    public Data.Character.Data? CharaData { get; private set; }

    public bool IsIn { get; private set; }

    public IEnumerator Out(bool bImmediate, float fadeTime) => NotBuilt.Routine("Story characters");
}
