namespace EngineUtil.Animation;

/// <summary>Hands a clip's numbered events to code: <c>&lt;Event call="Func" value="2"/&gt;</c>.</summary>
public sealed class AnimationEventFunc : Behaviour
{
    public Action<int>? OnEvent { get; set; }

    public void Func(int intValue) => OnEvent?.Invoke(intValue);
}
