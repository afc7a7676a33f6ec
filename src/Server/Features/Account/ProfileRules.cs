/*
 * Writes the player's Profile from requests and turns it into answers. Seed fills the record once,
 * when AccountCreated is announced during sign-in; after that each rule takes one request, checks
 * what it brings and changes the record that player.Get<Profile>() hands out. Values that break a
 * rule end in a Refusal. The two Fill methods only read: they copy the record, with rank and
 * collection data, into the shop and user parts of an answer.
 */
using System.Globalization;

namespace Hexmoor.Server;

/// <summary>The player's name, birthday, introduction and age bracket, and the user record.</summary>
internal static class ProfileRules
{
    private const int MaxNameLength = 10;
    /// <summary>
    /// Tied to the filter's own limit, so an introduction is never allowed to be longer than the
    /// filter handles.
    /// </summary>
    private const int MaxIntroductionLength = WordFilter.LongestText;
    private const int FriendCodeLength = 10;
    /// <summary>
    /// This limit and the next go to the device in the user row, so the app shows the numbers that
    /// the server holds.
    /// </summary>
    internal const int MaxFriends = 30;
    internal const int MaxStaminaFromFriends = 20;

    [Hears(Order = -1)]
    public static void Seed(AccountCreated created, Player player)
    {
        var profile = player.Get<Profile>();
        profile.CreatedAt = player.Now;
        profile.LogId = Guid.NewGuid().ToString();
        // The code is issued in the player store under the kind "friend"; the profile keeps it so
        // that Fill can send it without a lookup.
        profile.FriendCode = player.Call.Store.Players.IssueCode(player.Id, "friend", FriendCodeLength);
        profile.Introduction = SettingRow.TextOf(player.World, ServerSettingType.DefaultIntroduction);
        // Returning and Veteran accounts stand at the end of the opening, so both flags start true
        // for them. A New account at step 0 starts with both false, and SignIn then reports it as
        // created until a request sets HasPlayed.
        profile.HasPlayed = profile.HasViewedTerms = created.Seed.OpeningStep > 0;
        // The device gets this value with its configuration, so it has to start out equal to the
        // profile's flag.
        player.Get<UserSettings>().Values[ConfigTypeId.TermAgreeFlag] = profile.HasViewedTerms.ToFlag();
        // An account placed exactly at name entry keeps its empty name, since the player is still
        // to type one; only later steps need a ready-made name.
        if (created.Seed.OpeningStep > TutorialProgress.NameInput)
        {
            var sample = SampleAccount.Of(player.World, created.Seed.Kind);
            profile.Name = sample.name;
            profile.Birthday = GameTime.Parse(sample.birthday);
        }
    }

    [Rule]
    public static void SetName(UserSetUserName api, Player player)
    {
        var profile = player.Get<Profile>();
        var name = WordFilter.Require(player.World, api.post_data.name, MaxNameLength);
        // Tested on what the filter returned rather than on what was sent.
        Refusal.Unless(name.Length > 0, "A name is not empty.");
        profile.Name = name;
        // A missing or empty birthday leaves the stored one as it is; text that does not parse is
        // refused.
        if (!string.IsNullOrEmpty(api.post_data.birthday))
        {
            profile.Birthday = GameTime.Parse(api.post_data.birthday) ?? throw new Refusal("The birthday is no date.");
        }
    }

    [Rule]
    public static void SetIntroduction(UserSetUserIntroduction api, Player player) =>
        player.Get<Profile>().Introduction =
            WordFilter.Require(player.World, api.post_data.introduction, MaxIntroductionLength, refuseAddresses: true);

    [Rule]
    public static void SetAge(UserSetAge api, Player player)
    {
        var ageId = api.post_data.age_id;
        // The bracket must be in the master data, and this is checked before either field is
        // written, so the id and its time change together.
        Refusal.Unless(player.Master.master_age.list!.Any(age => age.age_id == ageId), $"There is no age bracket {ageId}.");
        player.Get<Profile>().AgeId = ageId;
        player.Get<Profile>().AgeSetAt = player.Now;
    }

    [Rule]
    public static void ViewTerms(UserViewTerm api, Player player)
    {
        // Viewing accepts both documents at once, which turns both view flags on in the user row.
        var profile = player.Get<Profile>();
        (profile.HasViewedTerms, profile.TermsChanged, profile.PolicyChanged) = (true, false, false);
    }

    [Rule]
    public static void ViewReview(InfoViewReview api, Player player) => player.Get<Profile>().WasAskedForReview = true;

    /// <summary>
    /// Nothing is stored here; the announcement lets other features react to the share.
    /// </summary>
    [Rule]
    public static void Share(UserShare api, Player player) => player.Announce(new Shared());

    [Fills(Order = -1)]
    public static void Fill(Shop shop, Player player)
    {
        shop.age_id = player.Get<Profile>().AgeId;
        // Empty until the player has picked a bracket.
        shop.age_update = player.Get<Profile>().AgeSetAt?.ToWire() ?? "";
    }

    /// <summary>The player is the first and only row; later fillers may add to that row.</summary>
    [Fills(Order = -1)]
    public static void Fill(User user, Player player)
    {
        var profile = player.Get<Profile>();
        var home = player.Collections.HomeCharacter;
        user.list =
        [
            new()
            {
                // Day and month are read in the birthday's own offset, and are 0 when there is
                // none. Each document counts as viewed only if the terms were viewed and that
                // document has not changed since: with TermsChanged set and PolicyChanged clear,
                // the terms flag is off and the policy flag on.
                id = player.Id,
                name = profile.Name,
                level = player.Rank.Level,
                rp = player.Rank.Points,
                birth_day = profile.Birthday?.ToString(StringExtension.ServerDateFormat, CultureInfo.InvariantCulture) ?? "",
                birth_day_date = profile.Birthday?.Day ?? 0,
                birth_day_month = profile.Birthday?.Month ?? 0,
                max_ap = player.Rank.MaxStamina,
                max_friend = MaxFriends,
                max_friend_ap = MaxStaminaFromFriends,
                friend_code = profile.FriendCode,
                set_character_id = home,
                set_icon_collection_id = player.Collections.Chosen(Collections.ThePlayer, CollectionType.Icon),
                set_frame_collection_id = player.Collections.Chosen(Collections.ThePlayer, CollectionType.Frame),
                introduction = profile.Introduction,
                is_term_view = (profile.HasViewedTerms && !profile.TermsChanged).ToFlag(),
                is_restore = profile.WasRestored.ToFlag(),
                is_privacy_policy_view = (profile.HasViewedTerms && !profile.PolicyChanged).ToFlag(),
                is_review = profile.WasAskedForReview.ToFlag(),
                create_datetime = profile.CreatedAt.ToWire(),
                prologue_type = (int)player.Get<TutorialProgress>().Prologue,
                log_uuid = profile.LogId,
            },
        ];
    }
}
