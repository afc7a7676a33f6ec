using EngineUtil;

namespace Test;

/// <summary>Repeats the percent draw, to be watched in a debugger. It shows nothing.</summary>
public sealed class Test_Probability : Behaviour
{
    public int calcCnt;
    public float percent;

    /// <summary>How many of the draws came out true.</summary>
    public int Calculate() => Enumerable.Range(0, calcCnt).Count(_ => ProbabilityCalc.DetectFromPercent(percent));

    protected override void OnStart() => Calculate();
}
