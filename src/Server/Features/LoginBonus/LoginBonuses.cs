namespace Hexmoor.Server;

/// <summary>How far the player has come in each login bonus, the bonuses a new account was signed up for, and the last day anything was claimed.</summary>
public sealed class LoginBonuses : PlayerState
{
    public Dictionary<int, Progress> Bonuses = [];
    public List<int> Enrolled = [];
    public DateTimeOffset? LastClaimDay;

    public Progress Of(int bonusId) => Bonuses.GetValueOrDefault(bonusId) ?? new Progress();

    /// <summary>The step last claimed, on which day, and on how many days in all.</summary>
    public sealed class Progress
    {
        public int Step;
        public DateTimeOffset? Day;
        public int Days;
    }
}
