using System.Globalization;
using MIRLAK.Network;
using MIRLAK.Util.Still;
using BundleNames = MIRLAK.AssetBundle.Utility;
using Bundles = AssetBundles.Manager;
using Operation = AssetBundles.Operation;

namespace MIRLAK.Adv;

/// <summary>Fetches a play's assets ahead of the reader, and loads them for its commands.</summary>
public sealed partial class AssetLoader
{
    /// <summary>Takes the device's copy, if there is one, without checking its version.</summary>
    public Operation LoadAsset(string bundle, string asset, string tag) => Bundles.LoadAsset(bundle, asset, null, tag, Bundles.IsExistFile(bundle));

    public Operation LoadScript(string scenarioCode) => Load(BundleNames.GetScriptAssetBundleName(scenarioCode), scenarioCode);

    public Operation LoadBg(string bgId) => Load(BundleNames.GetBgAssetBundleName(bgId), bgId);

    /// <summary>A picture that is on screen stays there.</summary>
    public void UnloadBg(string bgId) => Bundles.UnloadAsset(BundleNames.GetBgAssetBundleName(bgId));

    public IEnumerator LoadBgm(string soundId) => CueSoundManager.LoadBGMQueSheet(soundId);

    public Operation LoadSe(string soundId) => Load(BundleNames.GetSeAssetBundleName(soundId), soundId);

    public IEnumerator LoadVoice(string soundId) => CueSoundManager.LoadVoiceQueSheet(soundId);

    public IEnumerator LoadVoiceMessageSound(string voiceMsgId) => LoadVoice(voiceMsgId);

    public Operation LoadVoiceMessageSubtitle(string voiceMsgId, LanguageId languageId) =>
        Load(BundleNames.GetSnsVoiceMsgAssetBundleName(voiceMsgId), $"subtitle_{languageId}");

    public IEnumerator LoadStill(string cardCode, int imageNo, StillObjL? stillObj, ImageStillObjL? imageStillObj) =>
        StillUtil.LoadStillDataCharaAndBGL(
            cardCode, stillObj, imageStillObj, imageNo, Manager.AssetTag, bAnimation: true, bActive: false, bForceStill: true);

    /// <summary>The card's code and the number of its picture in a still's name ("card_1"); a name without "_" names no card.</summary>
    public static (string CardCode, int ImageNo) ParseStillName(string stillName) => stillName.Split('_') is [var code, var number, ..]
        ? (code, int.TryParse(number, CultureInfo.InvariantCulture, out var imageNo) ? imageNo : 0)
        : ("", 0);

    /// <param name="stillName">The name that showed it, read as <see cref="ParseStillName"/> reads it, so that the bundle let go is the one loaded.</param>
    public IEnumerator UnloadStill(string stillName)
    {
        var (cardCode, imageNo) = ParseStillName(stillName);
        Bundles.UnloadAsset(BundleNames.GetStillAssetBundleName(cardCode, imageNo));
        yield return Resources.UnloadUnusedAssets();
    }

    public Operation LoadCollectionBg(string collectionCode) => Load(BundleNames.GetCollectionBgAssetBundleName(collectionCode), collectionCode);

    private Operation Load(string bundle, string asset) => LoadAsset(bundle, asset, Manager.AssetTag);
}
