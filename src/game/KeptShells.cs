using Morva;
using Morva.BubbleGameNS;
using Morva.LevelMapGeneration2NS;
using Morva.LevelMapGenerationNS;
using Morva.ShopNS;
using Morva.SpinWheelNS;
using Morva.UINS;
using MrvGame;

// The public types that the game's design names and that nothing in the game calls: components that its content would
// place on a scene, records that no flow makes, and helpers that nothing uses. They stay, as the design has them, and
// each is listed here, so that a type that nothing calls and that is missing here is one that has lost its caller.
// KeptShellTests hold the list to that both ways.

// Components that nothing adds.
[assembly: KeptShell(typeof(AudioClipPlayer))]
[assembly: KeptShell(typeof(AutoRunLevel))]
[assembly: KeptShell(typeof(BrickLevelPreviewMask))]
[assembly: KeptShell(typeof(BubbleBlocker))]
[assembly: KeptShell(typeof(ButtonClickSound))]
[assembly: KeptShell(typeof(CanvasSortingLayerOffset))]
[assembly: KeptShell(typeof(CanvasSortingOrder))]
[assembly: KeptShell(typeof(CheckIapRestoreAvailable))]
[assembly: KeptShell(typeof(DisableIfAdIsRemoved))]
[assembly: KeptShell(typeof(GameSpriteAtlasManager))]
[assembly: KeptShell(typeof(GameTipsView))]
[assembly: KeptShell(typeof(LegecyAnimationHelper))]
[assembly: KeptShell(typeof(LevelPreview))]
[assembly: KeptShell(typeof(LevelSetup))]
[assembly: KeptShell(typeof(MatchTransformScale))]
[assembly: KeptShell(typeof(NativeUIFrame))]
[assembly: KeptShell(typeof(NumberAddedInfoEffect))]
[assembly: KeptShell(typeof(RandomSprite))]
[assembly: KeptShell(typeof(RandomTips))]
[assembly: KeptShell(typeof(SafeArea_TopPadding))]
[assembly: KeptShell(typeof(ScreenTransitionSystem))]
[assembly: KeptShell(typeof(ShareButton))]
[assembly: KeptShell(typeof(ShopDef))]
[assembly: KeptShell(typeof(ShowScaleFactor))]
[assembly: KeptShell(typeof(SpatialLayout))]
[assembly: KeptShell(typeof(TestGrid))]
[assembly: KeptShell(typeof(UIImageAnimation))]
[assembly: KeptShell(typeof(UIImageFillEffect))]
[assembly: KeptShell(typeof(UILightningRotation))]
[assembly: KeptShell(typeof(UIPanelAnimation))]
[assembly: KeptShell(typeof(UIPlayablePanel))]
[assembly: KeptShell(typeof(UIRandomImage))]
[assembly: KeptShell(typeof(UIStarBar))]
[assembly: KeptShell(typeof(UVMove))]
[assembly: KeptShell(typeof(VibrationButton))]

// Records, settings and layouts that no flow makes.
[assembly: KeptShell(typeof(AudioData))]
[assembly: KeptShell(typeof(BoosterItem))]
[assembly: KeptShell(typeof(BubbleEditorStartContext))]
[assembly: KeptShell(typeof(BubbleGame.ReviveRewardInfo))]
[assembly: KeptShell(typeof(BubbleGameEntryParam))]
[assembly: KeptShell(typeof(BubbleGameLevelResult))]
[assembly: KeptShell(typeof(DualSpinWheel_Layout))]
[assembly: KeptShell(typeof(FloatVariable))]
[assembly: KeptShell(typeof(GameConfigOld))]
[assembly: KeptShell(typeof(GameItemIcon))]
[assembly: KeptShell(typeof(KeyValue<>))]
[assembly: KeptShell(typeof(KeyValueFloat))]
[assembly: KeptShell(typeof(KeyValueInt))]
[assembly: KeptShell(typeof(KeyValueString))]
[assembly: KeptShell(typeof(RewardVideoResult))]
[assembly: KeptShell(typeof(ShopDef.BundleDef))]
[assembly: KeptShell(typeof(ShopDef.BundleItemDef))]

// Annotations for the content's editor, which nothing applies.
[assembly: KeptShell(typeof(BoosterNameAttribute))]
[assembly: KeptShell(typeof(PredefineStringFilterAttribute))]

// Containers, platforms and tools that nothing in the game uses; the tests try some of them.
[assembly: KeptShell(typeof(BoundGrid<>))]
[assembly: KeptShell(typeof(CircularBuffer<>))]
[assembly: KeptShell(typeof(DummyLayoutGroup))]
[assembly: KeptShell(typeof(EName))]
[assembly: KeptShell(typeof(EditorPlatformSupport))]
[assembly: KeptShell(typeof(FakeCloudSavePlatform))]
[assembly: KeptShell(typeof(GameOnlineSystem))]
[assembly: KeptShell(typeof(LevelMapGeneration))]
[assembly: KeptShell(typeof(LevelMapGeneration2))]
[assembly: KeptShell(typeof(ShuffleBag<>))]

namespace Morva;

/// <summary>Marks a type that the design names and that nothing calls as kept on purpose.</summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class KeptShellAttribute(Type type) : Attribute
{
    public Type Type { get; } = type;
}
