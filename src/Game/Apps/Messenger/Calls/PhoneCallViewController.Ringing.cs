/*
 * Runs a call from its first picture to the moment it is answered, ignored or missed. StartCalling
 * loads the background, resets the controls, slides the screen in and then waits for
 * bCallinFinished, which the answer button, the hang-up command, WaitAnswer and WaitAutoClose set.
 * The routine can outlive the view, so it checks IsGone after its waits before touching anything
 * bound.
 */
using AssetBundles;
using MIRLAK.Common.Loading;
using MIRLAK.Localize;
using MIRLAK.Util.Sound;

namespace MIRLAK.Phone;

// Until somebody picks up: the picture, the ring, and who may hang up.
public sealed partial class PhoneCallViewController
{
    /// <summary>
    /// Shows the call ringing, and ends when it is answered, ignored or, with <paramref name="bAutoClose"/>, missed. A view that goes while
    /// it rings, as the messenger's does when the player leaves it, ends the call unanswered and stops its ring.
    /// </summary>
    public IEnumerator StartCalling(PhoneType type, int charaNo, string charaName, bool bBlockIgnore, bool bAutoClose, Action? didOpen)
    {
        IsStarted = true;
        bHangingUp = false;
        IsIgnore = false;
        Type = type;
        this.bBlockIgnore = bBlockIgnore;
        yield return LoadBg(charaNo);
        if (IsGone)
        {
            yield break;
        }

        SetText(textState, LocalizeManager.Get(type == PhoneType.Call ? "PHONE_CALL" : "PHONE_INCOMING"));
        SetText(textCharaName, charaName);
        SetActive(messagePartner, false);
        SetActive(messageMine, false);
        SetActive(selectView, false);
        SetActive(buttonAnswer, type == PhoneType.Incoming);
        SetRaycastTarget(imageBg, true);
        SetActive(goIgnoreNormal, !bBlockIgnore);
        SetActive(goIgnoreDisabled, bBlockIgnore);
        SetButtonInteractable(buttonIgnore, !bBlockIgnore);
        // SetIgnoreCommand sets this later, so the blocked hang-up promises a skip by the back key
        // only once such a command is bound.
        bSkipByBackKey = false;
        SetButtonListener(buttonIgnoreBlocked, TellIgnoreBlocked);
        foreach (var (button, image) in new[] { (buttonAnswer, imageAnswer), (buttonIgnore, imageIgnore) })
        {
            button?.Transform.LocalScale = Vector3.One;
            SetColor(image, Color.White);
        }

        yield return null;
        if (IsGone)
        {
            yield break;
        }

        SceneObject.SetActive(true);
        if (anmTalkStart != null)
        {
            // The clip gets a single frame here; PlayTalkStart plays it again when the call is
            // answered.
            anmTalkStart.Play();
            yield return null;
            if (IsGone)
            {
                yield break;
            }

            anmTalkStart.Stop();
        }

        // A ring that is already sounding goes on, so it doesn't start over or double.
        if (!SePlayer.IsPlaying(SeId.PhoneCall))
        {
            SePlayer.PlaySE(SeId.PhoneCall, true);
        }

        if (anmInOut != null)
        {
            yield return anmInOut.In();
        }

        if (IsGone)
        {
            yield break;
        }

        didOpen?.Invoke();
        // Must come before the answer and hang-up are armed below, or an early finish would be
        // wiped and the wait would not end.
        bCallinFinished = false;
        if (type == PhoneType.Call)
        {
            StartRoutine(WaitAnswer());
        }
        else
        {
            // A call that can't be ignored can't be missed either: bAutoClose true with
            // bBlockIgnore true arms no timeout.
            ArmAnswer(bAutoClose && !bBlockIgnore);
        }

        if (!bBlockIgnore)
        {
            SetIgnoreCommand(null);
        }

        yield return new WaitUntil(() => bCallinFinished || IsGone);
        if (IsGone)
        {
            yield break;
        }

        billing?.SetBuyListener(() => SceneShop.SceneShop.PlayShopScene(Network.ShopType.GemCard, Adv.Manager.IsSceneAdv));
    }

    private IEnumerator LoadBg(int charaNo)
    {
        var name = GetBgAssetName(charaNo);
        var load = AssetBundles.Manager.LoadAsset(AssetBundle.Utility.GetPhoneBgAssetBundleName(name), name, typeof(Texture));
        // Shows a loading view only when none is up. A null resource is allowed in using, and a
        // view shown here stays until the load ends.
        using (LoadingManager.IsViewSimpleLoading ? null : LoadingManager.ShowSimpleLoading())
        {
            yield return load;
        }

        if (load.Error == AssetBundleError.None && load.GetAsset<Texture>() is { } texture)
        {
            SetTexture(imageBg, texture);
            SetColor(imageBg, Color.White);
            // Tells OnCreate, which may run only when the view is first shown, not to paint the
            // picture black.
            hasCallerPicture = true;
        }
    }

    private void ArmAnswer(bool bAutoClose)
    {
        co = bAutoClose ? StartRoutine(WaitAutoClose()) : null;
        SetButtonListener(buttonAnswer, () =>
        {
            SePlayer.StopSE(SeId.PhoneCall);
            SePlayer.PlaySE(SeId.Select);
            PlayTalkStart();
            bCallinFinished = true;
            // Without this the timeout would still fire after its ten seconds and report an
            // answered call as ignored.
            StopRoutine(co);
            co = null;
            OnAnswer?.Invoke();
        }, bOneShot: true);
    }
}
