/*
 * Chooses the opening messages for one team in up to three passes: VIP, unison, then solo.
 * Candidates keeps the messages whose whole cast is in the team, and each pass appends its picks
 * to drawn. The order matters, because the later passes skip speakers and sets that drawn already
 * covers. Since drawn is not emptied, use one instance for one Draw.
 */
using RhythmGame.Character;
using Message = MIRLAK.Network.Response.MasterBattleStartMessage.List;

namespace MIRLAK.Network.Response;

/// <summary>Draws the lines that open a battle, so that every member of the team speaks where the table allows it.</summary>
internal sealed class StartMessageLottery(Message[] messages, BattleCharacterInfo[] team)
{
    private readonly List<Message> drawn = [];

    private bool IsEndLottery => team.All(member => Speaks(member.charaId));

    public Message[] Draw()
    {
        if (team.Any(member => member.charaId == PlayerCharacter.VipCharacterID))
        {
            DrawForEachMember(Candidates(StartMessageType.Vip));
        }

        LotteryMsg(Candidates(StartMessageType.Unison), isOnceLottery: true);
        LotteryMsg(Candidates(StartMessageType.Solo), isOnceLottery: false);
        return [.. drawn];
    }

    private Message[] Candidates(StartMessageType type) =>
        messages.FindRows(message => message.start_message_type == (int)type && message.character.Rows().All(IsInTeam));

    private bool IsInTeam(Message.Character speaker) =>
        team.Any(member => member.charaId == speaker.id && (speaker.collection_id == 0 || speaker.collection_id == member.costumeId));

    private void DrawForEachMember(Message[] candidates)
    {
        foreach (var member in team)
        {
            var own = candidates.FindRows(message => message.IsContainsCharacter(member.charaId));
            if (own.Length > 0)
            {
                drawn.Add(own[Randomness.Range(0, own.Length)]);
            }
        }
    }

    // A line that is passed over can never become free again, so one walk in a random order within each priority is a fair draw.
    private void LotteryMsg(Message[] targetList, bool isOnceLottery)
    {
        // The random key only breaks ties: a higher GetPriority wins first, then a higher
        // priority_no.
        var inOrder = targetList
            .OrderByDescending(message => message.GetPriority())
            .ThenByDescending(message => message.priority_no)
            .ThenBy(_ => Randomness.Value);
        foreach (var message in inOrder)
        {
            if (IsEndLottery)
            {
                return;
            }

            // One covered speaker rejects the whole message: if 1 has spoken, a message for 1 and
            // 2 is skipped even while 2 is silent.
            if (message.character.AnyRow(IsCovered))
            {
                continue;
            }

            drawn.Add(message);
            if (isOnceLottery)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Set 0 means no set, so it blocks nothing; once a message with set 3 is drawn, other speakers
    /// of set 3 count as covered.
    /// </summary>
    private bool IsCovered(Message.Character speaker) =>
        Speaks(speaker.id) || (speaker.set_no != 0 && drawn.Exists(message => message.IsContainsSetNo(speaker.set_no)));

    private bool Speaks(int charaId) => drawn.Exists(message => message.IsContainsCharacter(charaId));
}
