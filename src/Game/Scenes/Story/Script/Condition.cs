namespace MIRLAK.Adv;

/// <summary>The tests of the last "if", of which one must hold.</summary>
public sealed class Condition
{
    private readonly List<Data> datas = [];
    private int jumpId;

    public void Init(int jumpId)
    {
        datas.Clear();
        this.jumpId = jumpId;
    }

    public void Add(int currentNum, IfCondition cond, int num) => datas.Add(new Data(currentNum, cond, num));

    public void Execute(ScriptData? script)
    {
        if (!datas.Exists(test => test.Result))
        {
            script?.JumpById(jumpId);
        }
    }

    /// <summary>One test, with the value that its parameter had when it was added.</summary>
    public sealed record Data(int currentNum, IfCondition cond, int num)
    {
        public bool Result => cond switch
        {
            IfCondition.None => currentNum != 0,
            IfCondition.Equal => currentNum == num,
            IfCondition.Greater => currentNum > num,
            IfCondition.Less => currentNum < num,
            IfCondition.GEQ => currentNum >= num,
            IfCondition.LEQ => currentNum <= num,
            _ => false,
        };
    }
}
