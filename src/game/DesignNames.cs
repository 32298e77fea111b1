using System.Diagnostics.CodeAnalysis;

// The names that the game's design fixes against the house's rules for fields and constants, which the build holds
// everywhere else. The code keeps the design's names, so that what it says of each can be found in the code. A line
// that names nothing that exists fails the build, so none outlives the name that it exempts.
//
// The members of the stored records are fixed by the design as well: each field of a record that is written to disk
// or read from the game's files (the save, `GameStorage.Data`, and every record that it holds; the records kept among
// the preferences; the cloud save's envelope and contents; the level files, the editor's levels and the config files)
// is named as it is written there, misspellings included. Renaming one loses players' saves or the game's content, so
// none is ever renamed. Each is public, which the rules leave alone, or private under a house name that `[Stored]`
// maps to the stored one, so none needs a line of its own below.

// The one instance of a service or a facade, as the design calls it in each.
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.AdjustTracker.sInstance")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.AndroidCloudSavePlatform._instance")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.AndroidEmberSupport.m_instance")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.AppContext.sInstance")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.CloudSavePlatform._instance")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.ContinualCheckInReward.sInstance")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.GameDataConfig._instance")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.GameOnlineSystem.sInstance")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.GameStorage.sInstance")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.GameSystemManager._instance")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.Morva_CodelessIAPStoreListener.instance")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.OnlineParamManager.sInstance")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.PlatformSupport._instance")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.RateController.sInstance")]

// Tables that the design gives name for name: the physics layers, and the statistics service's events and parameters.
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.GameObjectLayer.s_ballInTopBucketLayerName")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.GameObjectLayer.s_ballLayerName")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.GameObjectLayer.s_blockEffectorLayerName")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.GameObjectLayer.s_blockLayerName")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.GameObjectLayer.s_collisionTestLayerName")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.GameObjectLayer.s_dropLayerName")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.GameObjectLayer.s_floorLayerName")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.GameObjectLayer.s_inputColliderLayerName")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.GameObjectLayer.s_miniWorldBallLayerName")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.GameObjectLayer.s_miniWorldColliderLayerName")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.GameObjectLayer.s_onBoardBubbleLayerName")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.GameObjectLayer.s_onBoardPenetrableBubbleLayerName")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.GameObjectLayer.s_rewardBlockLayerName")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.GameObjectLayer.s_rewardObjectLayerName")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.GameObjectLayer.s_topBucketLayerName")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.GameObjectLayer.s_topWallLayerName")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.GameObjectLayer.s_tutorialBallLayerName")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.GameObjectLayer.s_tutorialColliderLayerName")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.GameObjectLayer.s_wallLayerName")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.StatisticsNames.EventLevelEnd")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.StatisticsNames.EventLevelStart")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.StatisticsNames.EventLevelUp")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.StatisticsNames.EventPostScore")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.StatisticsNames.EventPurchase")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.StatisticsNames.EventShare")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.StatisticsNames.ParameterCharacter")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.StatisticsNames.ParameterItemName")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.StatisticsNames.ParameterLevel")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.StatisticsNames.ParameterLevelName")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.StatisticsNames.ParameterScore")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.StatisticsNames.ParameterSource")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.StatisticsNames.ParameterSuccess")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.StatisticsNames.ParameterValue")]

// Constants that the design names: records' versions, names of files and settings, bounds of a list.
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.BoundGrid`1.INVALID_Y")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.BubbleEditorNS.BubbleStorage.sMaxBubbleInRow")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.BubbleEditorNS.BubbleStorage.sMaxBubbleInRowHalf")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.BubbleGameNS.BubbleGameBoosters.FirstIndex")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.BubbleGameNS.BubbleGameBoosters.LastIndex")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.GameItemName.firstIndex")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.GameOnlineSystem.s_folderName")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.GameSettings.s_volumeOfMusicName")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.GameSettings.s_volumeOfSfxName")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.MilestoneInfoPanel.TL_key_congratution")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.MilestoneInfoPanel.TL_key_levelRequired")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.PlatformSupport.s_defaultPageName")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.StarChestSystem.s_unlockLevel")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.SummerPackSystem.Version")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.SummerPartyNS.SummerPartySystem.Version")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.UIPanel.s_defaultHideName")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.UIPanel.s_defaultShowName")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.ValentinesTreasureNS.ValentinesTreasureUI.maxWatchCount")]

// Fields that the design names where it tells what they hold and when they change.
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.AdjustTracker.currentDaySaveFile")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.AdjustTracker.currentDaySaveFileName")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.AdjustTracker.defaultSaveFile")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.AudioSourcePlayer.AudioState.node")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.BubbleGameNS.BubbleSpring.m_C")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.BubbleGameNS.DontGiveUpOffer.sLastShowTime")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.FakeCloudSavePlatform.busyCount")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.FakeCloudSavePlatform.cachedCloudSave")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.GameOnlineSystem.fileToSave")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.LevelMapNS.LevelMap.sTrackFirstTimeEnterLevel")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.LevelMapNS.LevelSettingPanel._termOfServiceButton")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.LevelStartPanel.m_preWarBoosterTutorialIsShow")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.ListPool`1.s_ListPool")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.Morva_CodelessIAPStoreListener.catalog")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.Morva_CodelessIAPStoreListener.emberPurchasingInitialized")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.MorvaFirebase.isInitedWithError")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.MorvaFirebase.isInitializing")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.ObjectPool`1.m_ActionOnGet")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.ObjectPool`1.m_ActionOnRelease")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.ObjectPool`1.m_Stack")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.PlatformSupport._platform")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.ShuffleBag`1._index")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:Morva.ShuffleBag`1._items")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member",
    Target = "~F:Morva.SummerPartyNS.SummerPartyPanel.m_UI")]
[assembly: SuppressMessage("Naming", "IDE1006", Scope = "member", Target = "~F:UVMove.render")]

// Signatures that the design dictates with a parameter that the body has no use for, such as the loading overlay's
// hide, which is instant whatever it is asked: the parameter stays, as its callers pass it.
[assembly: SuppressMessage("Style", "IDE0060", Scope = "member",
    Target = "~M:Morva.ScreenTransitionSystem.SetupRenderer(Morva.Engine.Camera,Morva.Engine.WorldSprite)")]
[assembly: SuppressMessage("Style", "IDE0060", Scope = "member", Target = "~M:Morva.UILoading.Hide(System.Boolean)")]
[assembly: SuppressMessage("Style", "IDE0060", Scope = "member",
    Target = "~M:Morva.MorvaIAP.MorvaProductRecord.Init(Morva.MorvaIAP)")]
[assembly: SuppressMessage("Style", "IDE0060", Scope = "member",
    Target = "~M:Morva.MorvaIAP.CanBuyProduct(System.String)")]
[assembly: SuppressMessage("Style", "IDE0060", Scope = "member",
    Target = "~M:Morva.BubbleGameNS.BoardManager.LoadLevel_RandomGenerate(Morva.BubbleGameNS.BubbleLevelDef,Morva.BubbleGameNS.ShootBubbleQueue)")]
[assembly: SuppressMessage("Style", "IDE0060", Scope = "member",
    Target = "~M:Morva.BubbleGameNS.BubbleSystem.OnTriggerBubbleWillBeDestroy(Morva.BubbleGameNS.OnBoardBubble,Morva.BubbleGameNS.BubbleSystem.TriggerBubbleInfo)")]
[assembly: SuppressMessage("Style", "IDE0060", Scope = "member",
    Target = "~M:Morva.BubbleGameNS.BubbleSystem.OnBoardModifierStart(Morva.BubbleGameNS.BubbleSystem.BoardModifier)")]
[assembly: SuppressMessage("Style", "IDE0060", Scope = "member",
    Target = "~M:Morva.BubbleGameNS.BubbleSystem.OnBubbleOverlapByPlayerBubbleWhileMove(Morva.BubbleGameNS.BubbleView,Morva.BubbleGameNS.OnBoardBubble)")]
[assembly: SuppressMessage("Style", "IDE0060", Scope = "member",
    Target = "~M:Morva.BubbleGameNS.BubbleHud.Tick(System.Boolean,System.Boolean)")]
[assembly: SuppressMessage("Style", "IDE0060", Scope = "member",
    Target = "~M:Morva.ATTSystem.ShouldShowUI1(System.Int32)")]
[assembly: SuppressMessage("Style", "IDE0060", Scope = "member",
    Target = "~M:Morva.BubbleEditorNS.BubbleEditorScene.OnBoardDragBegin(System.Numerics.Vector2)")]
[assembly: SuppressMessage("Style", "IDE0060", Scope = "member",
    Target = "~M:Morva.BubbleEditorNS.BubbleEditorScene.OnCreateBubble(Morva.BubbleEditorNS.Bubble)")]
[assembly: SuppressMessage("Style", "IDE0060", Scope = "member",
    Target = "~M:Morva.BubbleEditorNS.BoardInput.OnClick(Morva.Engine.PointerEvent)")]
[assembly: SuppressMessage("Style", "IDE0060", Scope = "member",
    Target = "~M:Morva.BubbleEditorNS.BoardInput.OnBeginDrag(Morva.Engine.PointerEvent)")]
[assembly: SuppressMessage("Style", "IDE0060", Scope = "member",
    Target = "~M:Morva.BubbleEditorNS.BoardInput.OnDrag(Morva.Engine.PointerEvent)")]
[assembly: SuppressMessage("Style", "IDE0060", Scope = "member",
    Target = "~M:Morva.BubbleEditorNS.BoardInput.OnEndDrag(Morva.Engine.PointerEvent)")]
[assembly: SuppressMessage("Style", "IDE0060", Scope = "member",
    Target = "~M:Morva.BubbleEditorNS.BoardInput.EnableInput(System.Boolean)")]
[assembly: SuppressMessage("Style", "IDE0060", Scope = "member",
    Target = "~M:Morva.LevelMapNS.GoldPassRewardActivityNS.GoldPassFlyer.OnStartFly(Morva.GoldPassCollectionActivity,System.Int32,System.Int32)")]

// A field of a template that the design gives and that nothing reads.
[assembly: SuppressMessage("Style", "IDE0052", Scope = "member", Target = "~F:Morva.EntryScene.m_welcomeCanvasGroup")]
