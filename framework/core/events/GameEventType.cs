namespace Korvo;

/// <summary>The notifications between the game and its screens; a comment names the parameter that one carries.</summary>
public enum GameEventType
{
    // The app and the legacy storage
    OnApplicationResume = 0,
    ChangeCharacter = 1,
    ChangeCoin = 2,
    ClickInvenCharacter = 4,

    // The run as the screens see it
    GamePause = 5,
    GamePauseRelease = 6,
    StartNextStage = 7,
    OnChangeGetCoin = 8, // the coins of one pickup
    ChangeDistance = 9, // the distance run
    OnEndCountDown = 10,

    // The on-screen buttons, before the pause filters them
    OnPressJump = 11,
    OnReleaseJump = 12,
    OnPressingJump = 13,
    OnPressRoll = 14,
    OnReleaseRoll = 15,

    // The hero and the score
    ActorDie = 16,
    OnCreatePlayer = 17, // the hero
    OnStageClear = 18,
    OnIncrScoreByItem = 19, // the new score
    OnIncrScoreByAttack = 20, // the new score
    OnIncrScoreByDistance = 21, // the new score

    // Menus, costumes and results
    OnSceneTitle = 22,
    OnClick_StageSelect = 23, // the stage's table row
    OnClick_StageRetry = 24,
    OnChangeCurCharacter = 25, // the costume id
    OnClick_CharacterBuyCoin = 26, // the costume's table row
    OnCompleteAdForBuyingCharacter = 27, // the costume's table row
    OnClick_ExitToLobby = 28,
    OnClick_GameStart = 29,
    OnClick_TutorialSkip = 30,
    OnNoReceiveCharacter = 31,
    OnCloseNewCostumePurchased = 32,
    OnClosePanelJumpAndRollDesc = 33,
    TransitionFadeIn = 34,
    TransitionFadeOut = 35,
    OnArriveGlimmetToGauge = 36,
    OnShowAniJumpRoll = 37,

    // The stage's start and the hero's controls
    OnInitCore = 38, // the stage core
    OnPressBtn_Jump = 39,
    OnReleaseBtn_Jump = 40,
    OnPressingBtn_Jump = 41,
    OnPressBtn_Roll = 42,
    OnReleaseBtn_Roll = 43,
    ShowGameUI = 44,
    OnGameStart = 45,
    OnGameStageOpeningStart = 46, // the hero
    OnTutorialOpeningEnd = 47, // the hero

    // What the hero touches
    OnHitFloor = 48, // the controller's hit
    OnHitFlatform = 49, // the controller's hit
    OnHitCoin = 50, // the item
    OnHitBigCoin = 51, // the item
    OnHitGlimmet = 52, // the item
    OnHitObstacle = 53, // the collider touched
    OnHitStageClearTrigger = 54,
    OnHitBalloonNoticeTrigger = 55,
    OnDamageObstacle = 56, // the obstacle id
    OnDamageObstacleByRoll = 57, // the obstacle id
    OnHitWeakpoint = 58, // the position of the strike

    // Death and revival
    OnFall = 59,
    OnOutOfScreen = 60,
    OnDeathStateEnter = 61,
    OnDeath = 62,
    OnDeathByObstacle = 63,
    OnRevive = 64,

    // Movers, stored totals and pickups
    OnMoveTrigger = 65, // the trigger's record
    OnIncreaseGlimmet = 66, // the new crystal total
    OnChangeCoin = 67, // the new coin total
    OnCompleteAdForCharacter = 68,
    OnAddCharacter = 69, // the costume id
    OnGetCoin = 70, // the item
    OnGetBigCoin = 71, // the item
    OnGetGlimmet = 72, // the item
    OnActEndGetGlimmet = 73, // any object

    // The end of a stage
    OnClearCeremonyStart = 74,
    OnClearCeremonyEnd = 75,
    OnClearExitEnd = 76,
    OnReviveToGameByTimeOut = 77,

    // Moves that have an effect; all but OnRollingOnFlatform carry the position
    OnJumpStart = 78,
    OnHitFloorRolling = 79,
    OnHitFlatformRolling = 80,
    OnRollingOnFlatform = 81,
    OnStartRoll = 82,

    // The tutorial
    OnTutorialMissionStart = 83,
    OnTutorialMissionStepSuccess = 84,
    OnTutorialMissionSuccess = 85,
    OnTutorialMissionFail = 86,
    OnTutorialObstacleHit = 87,
    OnTutorialEnd = 88,
    OnTutorialClearActStart = 89,
    OnTutorialStartShortJump = 90,
    OnTutorialStartHighJump = 91,
    OnTutorialStartRoll = 92,
    OnTutorialStartJumpAndRoll_1 = 93,
    OnTutorialStartJumpAndRoll_2 = 94,
}
