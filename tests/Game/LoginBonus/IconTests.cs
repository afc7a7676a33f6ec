/*
 * Builds single reward icons through the static LoginBonusIconGenerator and reads back what they
 * show. The constructor has to place a generator with its templates first, and xUnit repeats this
 * for each case. The tests cover unknown card types, the step number and the clip that marks the
 * next step.
 */
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Common;
using MIRLAK.LoginBonus;
using MIRLAK.LoginBonus.Animation;
using Reward = MIRLAK.Network.Response.LoginBonus.List.Reward;

namespace Hexmoor.Game.Tests.LoginBonus;

/// <summary>What the icon of one step shows of its reward.</summary>
public sealed class IconTests : FrameworkTest
{
    public IconTests() => Show<LoginBonusIconGenerator>("""
        <Node view="LoginBonus.LoginBonusIconGenerator" loginIconTemplate="LoginBonus/Icon" cardSTemplate="UI/Card/Card_S" cardPartsSTemplate="UI/Card/CardParts_S"/>
        """);

    // Only memory and character cards have a small card to show; a card of any other type used to show an empty one.
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_card_of_no_known_type_shows_no_card_and_no_amount(int cardType)
    {
        // The reward also carries an item with a count of 3, so the amount is hidden because of
        // the card and not for want of a number.
        var reward = new Reward { reward_no = 1, card_type = cardType, card_result = new() { card_id = 7, card_type = cardType }, reward_item = [new() { item_id = 5, count = 3 }] };

        var icon = LoginBonusIconGenerator.Generate(reward, "", "", "", "", "", null, true)!;

        // Inactive children are searched too, so a card that was made and merely hidden would fail
        // here.
        Assert.Null(icon.cardSTrans!.SceneObject.GetComponentInChildren<CardSUI>(includeInactive: true));
        Assert.False(icon.textNum!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A null text means that the label must be hidden.
    /// </summary>
    [Theory]
    [InlineData(12, true, "12")]
    [InlineData(1000, true, "1,000")]
    [InlineData(3, false, null)]
    public void The_step_number_is_written_with_thousands_or_hidden(int rewardNo, bool isViewRewardNo, string? shown)
    {
        // The count of 1500 differs from every step number, so showing the amount in its place
        // would be noticed.
        var reward = new Reward { reward_no = rewardNo, reward_item = [new() { item_id = 5, count = 1500 }] };

        var icon = LoginBonusIconGenerator.Generate(reward, "", "", "", "", "", null, isViewRewardNo)!;

        Assert.Equal(shown is not null, icon.textNo!.SceneObject.ActiveSelf);
        if (shown is not null)
        {
            Assert.Equal(shown, icon.textNo.Text);
        }
    }

    /// <summary>
    /// The clip changes between 8 and 9 rewards, and 15 checks the upper end of the larger range.
    /// </summary>
    [Theory]
    [InlineData(8, "Login_icon_Next")]
    [InlineData(9, "Login_icon_Next_9-15")]
    [InlineData(15, "Login_icon_Next_9-15")]
    public void The_next_step_is_marked_with_the_clip_of_the_cards_size(int rewardNum, string clip)
    {
        var icon = LoginBonusIconGenerator.Generate(new Reward { reward_no = 2 }, "", "", "", "", "", null, true)!;

        LoginBonusIconAnimationPlayer.PlayLoginBonusIconNext(icon.anim, null, false, rewardNum);

        Assert.True(icon.anim!.Player!.IsPlayingClip(clip));
    }
}
