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

    /// <summary>
    /// Keys that always wait take their turns in a round; a key that comes new to it goes first, however many wait, and then the one
    /// that was served longest ago.
    /// </summary>
    [Fact]
    public void AKeyNotServedYetGoesBeforeTheRound()
    {
        var turn = new FairTurn();
        var asking = new Dictionary<string, Task>();
        var greedy = Enumerable.Range(0, 100).Select(index => $"greedy {index}").ToArray();
        Assert.True(turn.Enter("holder").IsCompletedSuccessfully);
        foreach (var key in greedy)
        {
            asking[key] = turn.Enter(key);
        }

        // Each greedy key asks again as soon as it is served, as a client that holds a request always open does.
        string Next(bool again)
        {
            turn.Leave();
            var key = asking.Single(ask => ask.Value.IsCompletedSuccessfully).Key;
            asking.Remove(key);
            if (again)
            {
                asking[key] = turn.Enter(key);
            }

            return key;
        }

        Assert.Equal(greedy, greedy.Select(_ => Next(again: true)));
        asking["newcomer"] = turn.Enter("newcomer");
        asking["holder"] = turn.Enter("holder");

        Assert.Equal(["newcomer", "holder", "greedy 0"], Enumerable.Range(0, 3).Select(_ => Next(again: false)));
    }

    /// <summary>
    /// A key that many share, with a long line of its own, takes every other turn among keys that always wait, rather than one a round:
    /// the line of sign-ups moves while those who have signed in ask.
    /// </summary>
    [Fact]
    public void AKeyThatManyShareTakesEveryOtherTurn()
    {
        var turn = new FairTurn();
        Assert.True(turn.Enter("holder").IsCompletedSuccessfully);
        var greedy = Enumerable.Range(0, 50).ToDictionary(index => $"greedy {index}", index => turn.Enter($"greedy {index}"));
        var signUps = Enumerable.Range(0, 20).Select(_ => turn.Enter("sign-ups", shared: true)).ToArray();

        for (var i = 0; i < 40; i++)
        {
            turn.Leave();
            foreach (var (key, _) in greedy.Where(ask => ask.Value.IsCompletedSuccessfully).ToArray())
            {
                greedy[key] = turn.Enter(key);
            }
        }

        Assert.All(signUps, signUp => Assert.True(signUp.IsCompletedSuccessfully));
    }

    /// <summary>
    /// Sessions opened without end, past as many as are known, forget the one that has been quiet longest, and never that of a player
    /// who keeps asking, whose requests would otherwise take the turns of their paths, shared with every session of no one's making.
    /// Before, all were forgotten at once.
    /// </summary>
    [Fact]
    public void SessionsOpenedWithoutEndForgetTheQuietestAndNotThoseAsking()
    {
        using var database = new Database(null);
        var (players, sessions) = (new PlayerStore(database), new SessionStore(database, KeptAnswerBounds.Default, mostKnown: 3));
        var asking = players.Create();
        var session = sessions.Open(asking, "");
        var opened = new List<string>();
        for (var i = 0; i < 10; i++)
        {
            opened.Add(sessions.Open(players.Create(), ""));
            Assert.True(sessions.IsKnown(session), $"The asking player's session was forgotten after {i + 1} others were opened.");
            Assert.NotNull(sessions.Find(session, asking));
        }

        Assert.Equal([false, true], new[] { opened[0], opened[^1] }.Select(sessions.IsKnown));
    }
}
