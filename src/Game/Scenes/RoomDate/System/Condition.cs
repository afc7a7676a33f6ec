/*
 * Init empties the list and sets the target, Add then appends comparisons with the numbers as they
 * stand at that moment, and Execute tests them; an Init after Add drops what was added.
 */
namespace RoomDate;

/// <summary>The comparisons of one "if" block, joined by or: when none holds, the script moves to the block's jump target.</summary>
public class Condition
{
    public List<Data> datas = [];
    public int jumpId;

    public void Init(int jumpId)
    {
        datas.Clear();
        this.jumpId = jumpId;
    }

    public void Add(int currentNum, IfCondition cond, int num) => datas.Add(new Data { currentNum = currentNum, cond = cond, num = num });

    public void Execute(ScriptData? script)
    {
        // With no comparisons added, Exists gives false and the jump is taken.
        if (script == null || datas.Exists(data => data.Result))
        {
            return;
        }

        script.JumpById(jumpId);
    }

    public class Data
    {
        public int currentNum;
        public IfCondition cond;
        public int num;

        /// <summary>
        /// None ignores num, so -1 holds and 0 fails; an undefined operator counts as false.
        /// </summary>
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
