/*
 * Checks that FillHelpers.For runs the given pieces once before it returns, and that an exception
 * inside a piece reaches the caller.
 */
namespace Hexmoor.Engine.Tests.Models;

/// <summary>The threads that share out the filling of the figures.</summary>

public sealed class FillHelpersTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(200)]
    public void EveryPieceRunsOnceBeforeItReturns(int pieces)
    {
        var runs = new int[pieces];
        FillHelpers.For(pieces, piece =>
        {
            Thread.SpinWait(200);
            // Pieces may run on several threads at once, so the count is atomic and a repeated run
            // can't be lost.
            Interlocked.Increment(ref runs[piece]);
        });

        Assert.All(runs, count => Assert.Equal(1, count));
    }

    [Fact]
    public void AFailingPieceIsThrownOnTheCallersThreadAndTheHelpersStillServeTheNextCall()
    {
        var failure = Assert.Throws<InvalidOperationException>(() => FillHelpers.For(50, piece =>
        {
            if (piece == 37)
            {
                throw new InvalidOperationException("piece 37");
            }
        }));
        Assert.Equal("piece 37", failure.Message);

        // A second call shows that the failure left the helpers able to finish all 50 pieces.
        var done = 0;
        FillHelpers.For(50, _ => Interlocked.Increment(ref done));
        Assert.Equal(50, done);
    }
}
