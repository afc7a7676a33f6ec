/*
 * Checks that friend status 0 or 2 gives an enabled request button, 1 a disabled one marked done,
 * and 3 or 7 no label.
 */
using Rediruv;

namespace Hexmoor.Game.Tests.Rediruv;

public sealed class ProfileTests
{
    [Theory]
    [InlineData(0, "REDIRUV_FRIENDREQUEST_BUTTON", true)]
    [InlineData(2, "REDIRUV_FRIENDREQUEST_BUTTON", true)]
    [InlineData(1, "REDIRUV_FRIENDREQUEST_DONE", false)]
    [InlineData(3, null, false)]
    [InlineData(7, null, false)]
    public void TheRequestButtonFollowsTheFriendStatus(int status, string? label, bool enabled) =>
        Assert.Equal((label, enabled), Profile.RequestButton(status));
}
