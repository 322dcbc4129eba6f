using System.Numerics;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Services;
using Sidestrike.Game.Ui;
using Sidestrike.Platform;
using static Sidestrike.Game.Ui.UiKit;

namespace Sidestrike.Game.Scenes;

/// <summary>
/// The start-up scene (build index 0): the build flavour, the A/B fetch behind a splash in the game's colours, and
/// the gate that loads the game scene, or in the tester build the tester's panel.
/// </summary>
public static partial class StartupScene
{
    public const int BuildIndex = 0;
    public const string Name = "Startup";

    private static readonly Color SkyTop = Color.FromHex("#4F97E6");
    private static readonly Color SkyHorizon = Color.FromHex("#FCDDBD");

    public static void Register(Runtime runtime, StartupSettings settings) =>
        runtime.Scenes.Register(BuildIndex, Name, () => Build(settings));

    public static void Build(StartupSettings settings)
    {
        TesterKeys.Enabled = settings.Tester;
        // Both survive the load into the game: the second start-up (after a wiped save) finds them and steps aside.
        new SceneObject("Special Build").AddComponent(new SpecialBuildManager { buildType = settings.Build });
        TesterWidgets(settings.Tester);
        LevelTableBuilder.Build(LevelTableTuning.Load());

        var services = new SceneObject("Startup Services");
        var ab = services.AddComponent<ABTestingManagerCustom>();

        var canvasObj = new SceneObject("Splash");
        canvasObj.AddComponent<Canvas>();
        var root = canvasObj.Transform;
        Sky(root);
        Skyline(root);
        var (bar, status) = Splash(root);
        services.AddComponent(new SplashScreenManager { loadingBar = bar, statusText = status, loadsGameScene = !settings.Tester });

        var gate = services.AddComponent(new DebugPanelManagement { showDebugOptions = settings.Tester });
        var abPanel = services.AddComponent<TestABController>();
        if (settings.Tester) TesterPanel(root, gate, ab, abPanel);
    }

    private static void Sky(Transform root)
    {
        var sky = Fill(Stretched(root, "Sky", 0f), SkyTop, 0f);
        sky.GradientBottom = SkyHorizon;
        sky.RaycastTarget = false;
    }

    /// <summary>A row of fogged towers and pastel shop fronts along the bottom, the street the game opens on.</summary>
    private static void Skyline(Transform root)
    {
        var band = Widget(root, "Skyline", BottomCentre, BottomCentre, Vector2.Zero, new Vector2(2600f, 620f));
        string[] back = ["#C9C3D9", "#BFC6DC", "#D3C6D6", "#C4CCDD"];
        string[] front = ["#E3B9A0", "#A9C9C1", "#E4D3AE", "#C6ABBF", "#AEBBD6", "#D9A08A", "#BFD1A6"];
        float[] backHeights = [520f, 430f, 580f, 470f, 540f, 400f, 560f, 450f, 500f, 590f];
        float[] frontHeights = [260f, 330f, 230f, 300f, 360f, 250f, 310f, 280f, 340f, 240f, 320f, 290f, 350f];
        for (int i = 0; i < backHeights.Length; i++)
            Block(band.Transform, "Tower", -1300f + i * 270f, 240f, backHeights[i], Color.FromHex(back[i % back.Length]).WithAlpha(0.85f), 0);
        for (int i = 0; i < frontHeights.Length; i++)
        {
            var shop = Block(band.Transform, "Front", -1300f + i * 205f, 200f, frontHeights[i], Color.FromHex(front[i % front.Length]), 2);
            // Two rows of lit windows on every front.
            for (int row = 0; row < 2; row++)
                for (int col = 0; col < 2; col++)
                {
                    var window = Widget(shop.Transform, "Window", TopLeft, TopLeft, new Vector2(34f + col * 78f, -40f - row * 90f), new Vector2(56f, 56f));
                    Fill(window, row == 0 && (i + col) % 3 == 0 ? Color.FromHex("#FFE3A6") : Color.FromHex("#4E6488"), 8f).RaycastTarget = false;
                }
        }
        var street = Widget(band.Transform, "Street", BottomCentre, BottomCentre, Vector2.Zero, new Vector2(2600f, 70f));
        Fill(street, Color.FromHex("#565C70"), 0f).RaycastTarget = false;
        var kerb = Widget(band.Transform, "Kerb", BottomCentre, BottomCentre, new Vector2(0f, 70f), new Vector2(2600f, 14f));
        Fill(kerb, Color.FromHex("#F0C24A"), 0f).RaycastTarget = false;
    }

    private static SceneObject Block(Transform band, string name, float x, float width, float height, Color color, int outline)
    {
        var block = Widget(band, name, BottomCentre, BottomLeft, new Vector2(x, 70f), new Vector2(width, height));
        var face = Fill(block, color, 6f);
        face.RaycastTarget = false;
        if (outline > 0)
        {
            face.OutlineColor = UiPalette.Ink.WithAlpha(0.35f);
            face.OutlineWidth = outline;
        }
        return block;
    }

    /// <summary>The title, the loading bar and the line saying what the game waits on.</summary>
    private static (Image Bar, Text Status) Splash(Transform root)
    {
        var group = Widget(root, "Splash Title", Centre, Centre, new Vector2(0f, 160f), new Vector2(1000f, 480f));
        var title = Label(group.Transform, "SIDESTRIKE", 170f, TextAnchor.MiddleCenter);
        title.Color = UiPalette.Gold;
        title.OutlineWidth = 10f;
        title.AutoSize = true;
        Place(title, TopCentre, TopCentre, Vector2.Zero, new Vector2(960f, 200f));
        var strap = Label(group.Transform, "STREET BRAWL", 56f, TextAnchor.MiddleCenter);
        Place(strap, TopCentre, TopCentre, new Vector2(0f, -196f), new Vector2(800f, 70f));

        var bar = Widget(group.Transform, "Loading Bar", TopCentre, TopCentre, new Vector2(0f, -330f), new Vector2(640f, 48f));
        var trough = Fill(bar, UiPalette.Trough, 24f);
        trough.OutlineColor = UiPalette.Ink;
        trough.OutlineWidth = 5f;
        trough.Shadow = true;
        trough.RaycastTarget = false;
        var gold = Fill(Stretched(bar.Transform, "Fill", 5f), UiPalette.LevelTop, 19f);
        gold.GradientBottom = UiPalette.LevelBottom;
        gold.Type = ImageType.Filled;
        gold.FillAmount = 0f;
        gold.RaycastTarget = false;
        var status = Label(group.Transform, "STARTING SERVICES...", 40f, TextAnchor.MiddleCenter);
        Place(status, TopCentre, TopCentre, new Vector2(0f, -396f), new Vector2(900f, 60f));
        return (gold, status);
    }

    /// <summary>The frame-rate readout (tester build) and the screenshot key, on their own canvas over every scene.</summary>
    private static void TesterWidgets(bool tester)
    {
        if (CaptureScreenShot.instance != null) return;
        var obj = new SceneObject("Tester Widgets") { SurvivesSceneLoad = true };
        obj.AddComponent(new Canvas { SortOrder = 900 });
        obj.AddComponent<CaptureScreenShot>();
        if (!tester) return;
        var text = Label(obj.Transform, "FPS: 0\nMin: 0", 30f, TextAnchor.UpperLeft);
        // Mid-left edge: the corners hold the pause button, the wallet, the side pads and the menu buttons.
        Place(text, Left, Left, new Vector2(16f, -150f), new Vector2(260f, 90f));
        text.SceneObject.AddComponent(new FPSReporter { fpsText = text });
    }
}
