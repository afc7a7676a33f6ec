/// <summary>Makes the objects that live for the whole run, as its own children.</summary>
public sealed class BootStrap : SingletonBase<BootStrap>
{
    [Bound] public SceneObject?[] m_agoCreateObject = [];

    protected override void AwakeChild()
    {
        Log.ConsoleLevel = null;
        foreach (var template in m_agoCreateObject)
        {
            if (template != null)
            {
                Instantiate(template, Transform);
            }
        }

        KeepAcrossLoads(SceneObject);
    }
}
