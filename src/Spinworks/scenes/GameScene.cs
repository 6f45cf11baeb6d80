using System.Numerics;
using Spinworks.Ads;
using Spinworks.Economy;
using Spinworks.Platform;
using Spinworks.Playfield;

namespace Spinworks.Scenes;

/// <summary>The game scene of a level (build index 2 for the first level, 3 for the second).</summary>
public static class GameScene
{
    public static void Build(Engine engine)
    {
        var looks = new FieldLooks();
        var camera = engine.CreateObject("Main Camera");
        camera.AddComponent(new Camera { fieldOfView = 60f, backgroundColor = Color.FromHex("#141B2B") });
        var (position, pitch) = FieldGeometry.CameraPoses[0];
        camera.transform.position = position;
        camera.transform.rotation = FieldGeometry.CameraRotation(pitch);
        // The shop's two display spinners ride with the camera, above the buy buttons at the right, clear of the shop button.
        var best = SpinnerTemplates.Preview(engine, looks, "ShotSpinner", camera.transform, new Vector3(0.42f, -0.98f, 3f));
        var nextBest = SpinnerTemplates.Preview(engine, looks, "ShotSpinnerTwo", camera.transform, new Vector3(0.76f, -0.98f, 3f));

        // The wheel manager starts before the economy, so a first run's spinner is placed once the saved slots are read.
        var field = FieldLayout.Build(engine, looks);
        // The panel starts before the wheel manager, so the first balls already get the operator's colour.
        TuningPanelLayout.Build(engine, camera, field, engine.Find("Field/Floor")!, looks.BallStandard.color);
        var fieldObject = engine.CreateObject("WheelManager");
        fieldObject.AddComponent(field);
        fieldObject.AddComponent<FieldCounts>();

        var hud = engine.CreateObject("Hud");
        var canvas = hud.AddComponent(new Image { color = Color.Clear });
        canvas.Stretch();

        var economy = EconomyHud.Build(engine, hud.transform);
        economy.shotSpinner = best;
        economy.shotSpinnerTwo = nextBest;
        engine.CreateObject("UIManager").AddComponent(economy);
        BindBuyButtons(economy);
        BuyTooltips.Build(economy);
        SpecialShopLayout.Build(engine, hud.transform);

        var (experience, nextLevel) = ExperienceHud.Build(engine, hud.transform);
        engine.CreateObject("EXPManager").AddComponent(experience);
        engine.CreateObject("NextLevel").AddComponent(nextLevel);
        TutorialHud.Build(engine, hud.transform);
        OffersHud.Build(engine, hud.transform);
        PublisherHud.Build(engine, hud.transform);
        NextLevelDialogLayout.Build(engine, hud.transform, nextLevel);
        engine.CreateObject("SelectiveHandler").AddComponent(CardsLayout.Build(engine));
        WelcomeBackLayout.Build(engine, economy.offlineIncome.GetComponent<Button>()!);
        GameMenuLayout.Build(engine, economy);

        // The advert controller outlives the scene; a later scene's copy removes itself.
        var ads = engine.CreateObject("GorvinAdManager");
        ads.AddComponent<GorvinAdManager>();
        ads.AddComponent<InterstitialGate>();
    }

    private static void BindBuyButtons(UIManager economy)
    {
        Bind(economy.addSpinner, economy.AddSpinner);
        Bind(economy.addBall, economy.AddBall);
        Bind(economy.mergeSpinner, economy.MergeSpinner);
        Bind(economy.addWheel, economy.AddWheel);
        Bind(economy.offlineIncome, economy.OfflineIncome);
    }

    private static void Bind(GameObject buttonObject, Action purchase) => buttonObject.GetComponent<Button>()!.onClick.Add(purchase);
}
