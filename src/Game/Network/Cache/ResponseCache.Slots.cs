/*
 * Keeps API responses in public static fields, one for each response type, so that other code can
 * read them without passing them along. A field takes the name of the API class whose ResponseData
 * it holds, starts as null and keeps its value until someone assigns it again. Assigning is all
 * there is: no event, lock or merge, and no field changes another. The master lookups of this
 * class read only MetaGetData.
 */
using MIRLAK.Network.Api;

namespace MIRLAK.Network;

public static partial class ResponseCache
{
    /// <summary>
    /// Inside this class the bare name means the field in an expression and the API class in a
    /// type. To reach a static member of the API class here, qualify it, as in Api.MetaGetInfo.
    /// </summary>
    public static MetaGetInfo.ResponseData? MetaGetInfo;
    /// <summary>
    /// The GetMaster lookups read this field, and GetBattleStage too. While it is null they answer
    /// null; assigning a new object switches them all at once, but rows that a caller has already
    /// taken still come from the old one.
    /// </summary>
    public static MetaGetData.ResponseData? MetaGetData;
    /// <summary>
    /// Not part of the master lookups, despite the like name: filling this leaves them answering
    /// null until MetaGetData is set.
    /// </summary>
    public static CdnGetData.ResponseData? CdnGetData;
    public static CdnSetCdnVersion.ResponseData? CdnSetCdnVersion;

    /// <summary>
    /// Each field has its own nested type, so storing one call's response in a neighbour's field
    /// does not compile, even where the names are close.
    /// </summary>
    public static SystemGetUrl.ResponseData? SystemGetUrl;
    public static SystemGetAssetPath.ResponseData? SystemGetAssetPath;
    public static SystemNgWordCheck.ResponseData? SystemNgWordCheck;
    public static SystemPostLog.ResponseData? SystemPostLog;
    public static SystemStepTutorial.ResponseData? SystemStepTutorial;
    public static SystemSetTutorialCard.ResponseData? SystemSetTutorialCard;
    public static SystemReceiveTutorialCard.ResponseData? SystemReceiveTutorialCard;
    public static TestGetStatus.ResponseData? TestGetStatus;
    public static TestPostLog.ResponseData? TestPostLog;

    /// <summary>
    /// Connecting and disconnecting have a field each. Filling UserDisconnectPf does not empty this
    /// one, so a value here tells that a response was stored, not that the connection still stands.
    /// </summary>
    public static UserConnectPf.ResponseData? UserConnectPf;
    public static UserLogin.ResponseData? UserLogin;
    public static UserDisconnectPf.ResponseData? UserDisconnectPf;
    public static UserGetDebugUser.ResponseData? UserGetDebugUser;
    /// <summary>
    /// UserGetConfig and UserSetConfig are apart: storing the answer to a change leaves the
    /// configuration read earlier as it was, so a reader of this field sees the older object until
    /// it is assigned again.
    /// </summary>
    public static UserGetConfig.ResponseData? UserGetConfig;
    public static UserSetConfig.ResponseData? UserSetConfig;
    public static UserViewTerm.ResponseData? UserViewTerm;
    public static UserDeleteUser.ResponseData? UserDeleteUser;
    public static UserImport.ResponseData? UserImport;
    public static UserGetTakeoverCodeOther.ResponseData? UserGetTakeoverCodeOther;
    public static UserInputTakeoverCode.ResponseData? UserInputTakeoverCode;
    public static UserUpdateTakeoverCode.ResponseData? UserUpdateTakeoverCode;
    public static UserUpdateTakeoverPassword.ResponseData? UserUpdateTakeoverPassword;
    public static UserSetAge.ResponseData? UserSetAge;
    public static UserSetDeviceToken.ResponseData? UserSetDeviceToken;
    public static UserShare.ResponseData? UserShare;
    public static UserRecoveryAp.ResponseData? UserRecoveryAp;

    public static UserSetUserName.ResponseData? UserSetUserName;
    public static UserSetUserIntroduction.ResponseData? UserSetUserIntroduction;
    public static UserGetIconList.ResponseData? UserGetIconList;
    public static UserSetIcon.ResponseData? UserSetIcon;
    public static UserSetIconFrame.ResponseData? UserSetIconFrame;

    /// <summary>
    /// The friend fields are snapshots of separate calls. Storing UserAddFriend or UserDeleteFriend
    /// does not add to or take from this list; a screen that needs the new state must have this
    /// field assigned again or change the object itself.
    /// </summary>
    public static UserGetFriendList.ResponseData? UserGetFriendList;
    public static UserSearchFriend.ResponseData? UserSearchFriend;
    public static UserRequestFriend.ResponseData? UserRequestFriend;
    public static UserAddFriend.ResponseData? UserAddFriend;
    public static UserRejectionFriend.ResponseData? UserRejectionFriend;
    public static UserAwaitingApprovalFriend.ResponseData? UserAwaitingApprovalFriend;
    public static UserViewRequestCount.ResponseData? UserViewRequestCount;
    public static UserDeleteFriend.ResponseData? UserDeleteFriend;
    public static UserSendFriendAp.ResponseData? UserSendFriendAp;
    public static UserGetFriendAp.ResponseData? UserGetFriendAp;

    /// <summary>
    /// The movie calls of this group share no field with the Info movie calls below, though the
    /// names match: TiktokStartMovie and InfoStartMovie are two types and two fields.
    /// </summary>
    public static TiktokGetList.ResponseData? TiktokGetList;
    public static TiktokGetComment.ResponseData? TiktokGetComment;
    public static TiktokGetMovieInfo.ResponseData? TiktokGetMovieInfo;
    public static TiktokStartMovie.ResponseData? TiktokStartMovie;
    public static TiktokEndMovie.ResponseData? TiktokEndMovie;
    public static TiktokBreakMovie.ResponseData? TiktokBreakMovie;
    /// <summary>
    /// On and off can both be filled at once, for example after a favourite was set and then
    /// removed. Which came last cannot be read from the two fields being non-null.
    /// </summary>
    public static TiktokOnFavorite.ResponseData? TiktokOnFavorite;
    public static TiktokOffFavorite.ResponseData? TiktokOffFavorite;
    public static TiktokSendComment.ResponseData? TiktokSendComment;

    public static EventGetRevivalList.ResponseData? EventGetRevivalList;
    /// <summary>
    /// There is one field, not one for each event: the detail of a second event replaces the first,
    /// so a reader must know which event was stored last.
    /// </summary>
    public static EventGetRevivalDetail.ResponseData? EventGetRevivalDetail;
    public static EventStartRevivalEvent.ResponseData? EventStartRevivalEvent;
    public static EventSelectRevival.ResponseData? EventSelectRevival;
    public static EventViewRevival.ResponseData? EventViewRevival;
    public static RankingGetList.ResponseData? RankingGetList;
    public static RankingViewPopup.ResponseData? RankingViewPopup;

    public static WidgetGetList.ResponseData? WidgetGetList;
    public static WidgetViewBanner.ResponseData? WidgetViewBanner;
    public static InfoGetHomeData.ResponseData? InfoGetHomeData;
    public static InfoGetTitleInfo.ResponseData? InfoGetTitleInfo;
    public static InfoViewInfo.ResponseData? InfoViewInfo;
    public static InfoViewPopup.ResponseData? InfoViewPopup;
    public static InfoClosePopup.ResponseData? InfoClosePopup;
    public static InfoViewRotationBanner.ResponseData? InfoViewRotationBanner;
    public static InfoSetToast.ResponseData? InfoSetToast;
    public static InfoViewToast.ResponseData? InfoViewToast;
    public static InfoViewSale.ResponseData? InfoViewSale;
    public static InfoViewEventUrl.ResponseData? InfoViewEventUrl;
    public static InfoSetLocalNotification.ResponseData? InfoSetLocalNotification;
    public static InfoViewLocalNotification.ResponseData? InfoViewLocalNotification;
    public static InfoViewReview.ResponseData? InfoViewReview;
    public static InfoGetTargetAccess.ResponseData? InfoGetTargetAccess;

    public static SuggestionStart.ResponseData? SuggestionStart;
    public static SuggestionTouch.ResponseData? SuggestionTouch;
    public static SuggestionRetire.ResponseData? SuggestionRetire;

    public static QuestGetChapter.ResponseData? QuestGetChapter;
    public static QuestStartPart.ResponseData? QuestStartPart;
    public static QuestEndPart.ResponseData? QuestEndPart;
    public static QuestRetirePart.ResponseData? QuestRetirePart;
    public static QuestOpenPart.ResponseData? QuestOpenPart;
    public static QuestSetTeam.ResponseData? QuestSetTeam;
    public static QuestGetBattleInfo.ResponseData? QuestGetBattleInfo;
    public static QuestResetBattleCount.ResponseData? QuestResetBattleCount;
    public static QuestRecoveryApByAd.ResponseData? QuestRecoveryApByAd;
    /// <summary>
    /// A value here does not mean that a battle is running. QuestEndBattle, QuestRetireBattle and
    /// QuestQuickBattle fill their own fields and leave this one; it stays until the next start is
    /// stored or someone sets it to null.
    /// </summary>
    public static QuestStartBattle.ResponseData? QuestStartBattle;
    public static QuestEndBattle.ResponseData? QuestEndBattle;
    public static QuestRetireBattle.ResponseData? QuestRetireBattle;
    public static QuestContinueBattle.ResponseData? QuestContinueBattle;
    public static QuestQuickBattle.ResponseData? QuestQuickBattle;

    public static ScenarioOpen.ResponseData? ScenarioOpen;
    /// <summary>
    /// As with battles, the start, resume, break and end of a scenario each have a field, and older
    /// ones stay filled. Take the field that belongs to the call just made, rather than looking for
    /// the first that is not null.
    /// </summary>
    public static ScenarioStart.ResponseData? ScenarioStart;
    public static ScenarioResume.ResponseData? ScenarioResume;
    public static ScenarioBreak.ResponseData? ScenarioBreak;
    public static ScenarioEnd.ResponseData? ScenarioEnd;
    public static ScenarioSelect.ResponseData? ScenarioSelect;
    public static ScenarioSkip.ResponseData? ScenarioSkip;
    public static ScenarioLpPoint.ResponseData? ScenarioLpPoint;
    public static ScenarioRetire.ResponseData? ScenarioRetire;
    public static ScenarioBuy.ResponseData? ScenarioBuy;
    public static ScenarioBuyPhoto.ResponseData? ScenarioBuyPhoto;
    public static ScenarioBuyMovie.ResponseData? ScenarioBuyMovie;
    public static ScenarioGetReadCategory.ResponseData? ScenarioGetReadCategory;

    public static CardGet.ResponseData? CardGet;
    /// <summary>
    /// Responses are kept by kind of call and not by card, so a second CardGetTree response
    /// replaces the first, whichever card it was for.
    /// </summary>
    public static CardGetTree.ResponseData? CardGetTree;
    public static CardOpenNode.ResponseData? CardOpenNode;
    public static CardGetExceed.ResponseData? CardGetExceed;
    public static CardUnlockExceed.ResponseData? CardUnlockExceed;
    public static CardSelect.ResponseData? CardSelect;
    public static CardUpLv.ResponseData? CardUpLv;
    public static CardUpSkillLv.ResponseData? CardUpSkillLv;
    public static CardSetImage.ResponseData? CardSetImage;
    public static CardGetLvInfo.ResponseData? CardGetLvInfo;
    public static CardComposeFragment.ResponseData? CardComposeFragment;
    public static CardSetGoodCount.ResponseData? CardSetGoodCount;
    public static CardOnStoryFavorite.ResponseData? CardOnStoryFavorite;
    public static CardOffStoryFavorite.ResponseData? CardOffStoryFavorite;
    public static CardViewStory.ResponseData? CardViewStory;
    public static CardNoticeStory.ResponseData? CardNoticeStory;

    public static CharacterGetCollection.ResponseData? CharacterGetCollection;
    public static CharacterSetCollection.ResponseData? CharacterSetCollection;
    public static CharacterSelectCollection.ResponseData? CharacterSelectCollection;
    public static CharacterSetCharacter.ResponseData? CharacterSetCharacter;
    public static CharacterSelectCallCollection.ResponseData? CharacterSelectCallCollection;
    public static CharacterGetCardStory.ResponseData? CharacterGetCardStory;
    public static CharacterGetChat.ResponseData? CharacterGetChat;
    public static CharacterGetLine.ResponseData? CharacterGetLine;
    public static CharacterGetPhone.ResponseData? CharacterGetPhone;
    public static CharacterSetCurrentChat.ResponseData? CharacterSetCurrentChat;
    public static CharacterInsertChat.ResponseData? CharacterInsertChat;
    public static CharacterGetRoomDate.ResponseData? CharacterGetRoomDate;
    public static CharacterPresentRoomDate.ResponseData? CharacterPresentRoomDate;

    /// <summary>
    /// The week quests do not use the Quest fields above: WeekQuestStart and QuestStartPart are
    /// filled apart, so code shared by both has to be told which to read.
    /// </summary>
    public static WeekQuestGetList.ResponseData? WeekQuestGetList;
    public static WeekQuestStart.ResponseData? WeekQuestStart;
    public static WeekQuestEnd.ResponseData? WeekQuestEnd;
    public static WeekQuestRetire.ResponseData? WeekQuestRetire;
    public static WeekQuestQuickClear.ResponseData? WeekQuestQuickClear;
    public static WeekQuestResetCount.ResponseData? WeekQuestResetCount;
    public static WeekQuestViewUnlock.ResponseData? WeekQuestViewUnlock;

    public static InfoGetLoginBonusList.ResponseData? InfoGetLoginBonusList;
    public static InfoReceiveLoginBonusList.ResponseData? InfoReceiveLoginBonusList;
    public static InfoGetPresent.ResponseData? InfoGetPresent;
    public static InfoGetPresentData.ResponseData? InfoGetPresentData;
    public static InfoGetRewardHistory.ResponseData? InfoGetRewardHistory;
    public static InfoReceiveCelebrateBirthdayEventReward.ResponseData? InfoReceiveCelebrateBirthdayEventReward;
    public static InfoReceiveHuntEventReward.ResponseData? InfoReceiveHuntEventReward;

    public static InfoGetMissionTabList.ResponseData? InfoGetMissionTabList;
    public static InfoGetMissionList.ResponseData? InfoGetMissionList;
    public static InfoReceiveMission.ResponseData? InfoReceiveMission;
    public static InfoReceiveMissionTimeLimit.ResponseData? InfoReceiveMissionTimeLimit;
    public static InfoViewMission.ResponseData? InfoViewMission;

    public static InfoGetJobList.ResponseData? InfoGetJobList;
    public static InfoSetJob.ResponseData? InfoSetJob;
    public static InfoReceiveJob.ResponseData? InfoReceiveJob;

    public static InfoGetMovieList.ResponseData? InfoGetMovieList;
    public static InfoGetMovieInfo.ResponseData? InfoGetMovieInfo;
    public static InfoViewMovie.ResponseData? InfoViewMovie;
    public static InfoStartMovie.ResponseData? InfoStartMovie;
    public static InfoBreakMovie.ResponseData? InfoBreakMovie;
    public static InfoEndMovie.ResponseData? InfoEndMovie;

    public static ShopGetList.ResponseData? ShopGetList;
    /// <summary>
    /// A stored purchase response stays here after it has been dealt with. Code that acts on it
    /// should do so once for each assignment, not whenever it finds a value.
    /// </summary>
    public static ShopBuy.ResponseData? ShopBuy;
    public static ShopSubscriptionBuy.ResponseData? ShopSubscriptionBuy;
    public static ShopSubscriptionRestore.ResponseData? ShopSubscriptionRestore;
    public static ShopSetReceipt.ResponseData? ShopSetReceipt;
    public static ShopCheck.ResponseData? ShopCheck;
    public static ShopGetEventTradeList.ResponseData? ShopGetEventTradeList;
    public static ShopSelect.ResponseData? ShopSelect;
    public static ShopSupply.ResponseData? ShopSupply;
    public static ShopTrade.ResponseData? ShopTrade;

    /// <summary>
    /// The gacha calls and the box calls are kept in separate fields: GachaBuy is untouched when
    /// GachaBuyBox is stored, and storing GachaResetBox does not empty GachaGetBoxList or
    /// GachaViewBox.
    /// </summary>
    public static GachaGetList.ResponseData? GachaGetList;
    public static GachaBuy.ResponseData? GachaBuy;
    public static GachaView.ResponseData? GachaView;
    public static GachaGetBoxList.ResponseData? GachaGetBoxList;
    public static GachaViewBox.ResponseData? GachaViewBox;
    public static GachaBuyBox.ResponseData? GachaBuyBox;
    public static GachaResetBox.ResponseData? GachaResetBox;
}
