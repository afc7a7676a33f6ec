namespace Hexmoor.Server.Tests;

public sealed class FairTurnTests
{
    /// <summary>A wait given up, before or after its key's turn came round, is never handed the turn, and the next takes its place.</summary>
    [Fact]
    public void AWaitGivenUpLeavesItsPlaceToTheNext()
    {
        var turn = new FairTurn();
        Assert.True(turn.Enter("holder").IsCompletedSuccessfully);
        using var givingUp = new CancellationTokenSource();
        var given = turn.Enter("greedy", givingUp.Token);
        var next = turn.Enter("greedy");
        var other = turn.Enter("other", givingUp.Token);

        givingUp.Cancel();
        turn.Leave();

        Assert.True(given.IsCanceled);
        Assert.True(other.IsCanceled);
        Assert.True(next.IsCompletedSuccessfully);
        turn.Leave();
        Assert.True(turn.Enter("late").IsCompletedSuccessfully);
    }
}
