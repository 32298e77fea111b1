/*
 * Builds the node tree of the game scene in code and wires its parts into one BubbleGame.
 * BuildScene passes each part to those that need it, so the order of its statements follows their
 * dependencies. CreatePanelManager sets up the popups in the same way.
 */
using Morva.BubbleGameNS.EffectNS;
using Morva.BubbleGameNS.EffectNS.RewardBubbleNS;
using Morva.ShopNS;

namespace Morva.BubbleGameNS;

// The scene "BubbleGame".
public sealed partial class BubbleGame
{
    public const string kSceneName = "BubbleGame";

    // What lies on these layers is left out of the editor's dark theme.
    public const string kTopBarLayer = "TopBar";
    public const string kTurretEffectLayer = "TurretEffect";

    public static void BuildScene(Node root)
    {
        // These are the Create methods themselves, not their results, so no reward effect is built
        // along with the scene.
        var game = root.AddNode(new BubbleGame
        {
            m_rewardBoosterToPlayerEffectPrefab = RewardBoosterEffect.Create,
            m_rewardBubbleToPlayerEffectPrefab = RewardColorBubbleEffect.Create,
            m_unlockSuperShooterEffectPrefab = RewardSuperShooterEffect.Create,
            m_rewardFireElfEffectPrefab = RewardFireElfEffect.Create,
        });

        BubbleFactory.Create(root);
        // The board manager comes before the bubble system and the turret, which are both created
        // from it.
        game.m_boardManager = BoardManager.Create(root);
        game.m_bubbleSystem = BubbleSystem.Create(root, game.m_boardManager);
        game.m_emitAllBubbleController = root.AddChild(EmitAllBubbleController.Create());
        game.m_stage = root.AddChild(Stage.Create(game.m_board));
        game.m_background = root.AddChild(Background.Create());
        // The dog is not added to the tree here; its node is handed to the turret, so it must
        // exist first.
        game.m_dog = DogCharacter.Create();
        game.m_turret =
            game.m_stage.m_bottomLayoutRect.AddChild(BubbleTurret.Create(game.m_boardManager, game.m_dog.Node));

        // The stage owns the camera that the aim input, the panels and the loading screen share.
        var camera = game.m_stage.m_camera;
        game.m_physicsIndicatorController = root.AddChild(PhysicsIndicatorController.Create());
        // The HUD precedes the aim input, which takes its swap button as the swap area, and the
        // boosters and combo view, which hang under its bottom area.
        game.m_hud = game.m_stage.m_rootRectTransform.AddChild(BubbleHud.Create());
        game.m_aimInput = root.AddChild(PlayerAimInput.Create(camera, swapArea: game.m_hud.m_swapButton.Node));
        game.m_boosterManager = game.m_hud.m_bottomRectTransform.AddChild(BoosterManager.Create());
        game.m_comboView = game.m_hud.m_bottomRectTransform.AddChild(ComboView.Create());
        game.m_tutorialManager = root.AddChild(TutorialManager.Create());
        game.m_scenePanelManager = root.AddChild(CreatePanelManager(camera));
        game.m_blackLoading = BlackLoading.Create(root, camera);
    }

    private static ScenePanelManager CreatePanelManager(Camera camera)
    {
        var node = new Node("Panels");
        // The manager sits on the same node that serves as the root for its panels. Its list holds
        // Create methods, so adding a popup means adding its method here, and none is built at
        // this point.
        return node.Add(new ScenePanelManager
        {
            m_panelRootTransform = node,
            m_cameraForUI = camera,
            m_panelPrefabList =
            [
                TargetInfoPanel.Create,
                SpecialLevelOfferPanel.Create,
                RandomBoosterPanel.Create,
                BubblePausePanel.Create,
                QuitGamePanel.Create,
                BuyBoosterPanel.Create,
                WinPanel.Create,
                RevivePanel.Create,
                DontGiveUpOfferPanel.Create,
                LosePanel.Create,
                ShopPanel.Create,
                BuyPreWarBoosterPanel.Create,
                LivesShopPanel.Create,
                RateRequestPanel.Create,
            ],
        });
    }
}
