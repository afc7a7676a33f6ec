/*
 * Gets a journey into account and screen states by sending the game's own requests, editing the
 * server's player record, or setting switches and templates directly. Each verb is a static method
 * that takes the running journey and its parsed line, and reports a wrong word or setup by
 * throwing JourneyFailure. The two transfer verbs depend on order: other-device leaves the code in
 * a file that type-transfer-code later reads. The two social verbs share one lookup, which insists
 * on the practice network.
 */
using Hexmoor.Platform;
using Hexmoor.Server;
using MIRLAK.Common;
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace Hexmoor.Dev;

/// <summary>The verbs that prepare what a journey cannot reach by tapping: a second device, a switch of the build, a lone panel.</summary>
internal static class AccountVerbs
{
    [Verb("other-device PASSWORD", "Gives the account that transfer password, then starts again as a new device of the same server.")]
    public static void MoveToOtherDevice(Journey journey, JourneyLine line)
    {
        var request = new UserUpdateTakeoverPassword { post_data = { password = line.Word(0) } }.Send(false);
        journey.WaitUntil(() => request.IsDone && !NetworkManager.IsConnecting, "the password to be set", line.Patience);
        // The code comes from the cached login answer, not from the request just sent, so a login
        // must have come before. It is written to a file because the new device has to type it.
        File.WriteAllText(CodeFile(journey), ResponseCache.UserLogin!.takeover.GetCodeByType(TakeoverType.TakeoverCode));
        // The old device's data is kept under a new name, which leaves the path empty for the new
        // one. The move throws if a "-before" folder already exists.
        Directory.Move(Application.DataPath, Application.DataPath + "-before");
        journey.IsRestarting = true;
    }

    [Verb("link-social ACCOUNT", "Ties the account to a practice social account (local-heather or local-bracken), as the options would.")]
    public static void LinkSocial(Journey journey, JourneyLine line)
    {
        // The token is looked up while the request is being built, so with another network in use
        // the verb fails before anything is sent.
        var request = new UserUpdateTakeoverCode
        {
            post_data = { takeover_type = (int)TakeoverType.Facebook, takeover_code = SignIn.TokenFor(line.Word(0)) },
        }.Send(false);
        journey.WaitUntil(() => request.IsDone && !NetworkManager.IsConnecting, "the account to be linked", line.Patience);
    }

    /// <summary>
    /// Only the exact word "off" ends the forging; no word, or another one, starts it.
    /// </summary>
    [Verb("forge-sign-in [off]", "Has the practice social network answer with bare account ids, which prove nothing, as a forger would send them.")]
    public static void ForgeSignIn(Journey journey, JourneyLine line) => SignIn.Forges = line.Count == 0 || line.Word(0) != "off";

    private static LocalSignIn SignIn =>
        PhoneServices.SignIn as LocalSignIn ?? throw new JourneyFailure("The game signs in through another network than the practice one.");

    [Verb("type-transfer-code", "Types the transfer code of the account that other-device left behind.")]
    public static void TypeTransferCode(Journey journey, JourneyLine line)
    {
        journey.Hands.Type(File.ReadAllText(CodeFile(journey)));
        journey.Step();
    }

    [Verb("offer-languages", "Switches the two further languages on, and with them the title's language dialog.")]
    public static void OfferLanguages(Journey journey, JourneyLine line) =>
        SettingValue.IsLanguage_ChineseTraditional = SettingValue.IsLanguage_Korean = true;

    [Verb("new-terms terms|privacy|both", "Has the server publish a new terms of service, privacy policy or both, which the player has not read.")]
    public static void PublishTerms(Journey journey, JourneyLine line)
    {
        var which = line.Word(0);
        // Without this check a misspelt word would raise both flags below, as it differs from each
        // of the words compared there.
        if (which is not ("terms" or "privacy" or "both"))
        {
            throw new JourneyFailure($"new-terms takes terms, privacy or both, not \"{which}\".");
        }

        journey.Game.Server!.Edit(NetworkManager.PlayerId, player =>
        {
            var profile = player.Get<Profile>();
            // Each flag is raised unless the word names the other document: "terms" raises only
            // this one, "both" raises the two. A flag already raised stays so.
            profile.TermsChanged |= which != "privacy";
            profile.PolicyChanged |= which != "terms";
        });
    }

    [Verb("panel TEMPLATE [ground=night]", "Lays a template over the running scene, which ground=none leaves in sight.")]
    public static void ShowPanel(Journey journey, JourneyLine line)
    {
        var holder = Templates.Instantiate("Debug/PanelHolder", null);
        holder.GetComponent<Canvas>().SetCanvasCamera();
        // Only "none" hides the holder's first shape; other values leave it on.
        holder.GetComponentInChildren<Shape>()!.Enabled = line.Option("ground") != "none";
        Templates.Instantiate(line.Word(0), holder.Transform);
        journey.Step();
    }

    private static string CodeFile(Journey journey) => Path.Combine(journey.Options.DataPath!, "transfer-code.txt");
}
