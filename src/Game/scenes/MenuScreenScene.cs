using System.Numerics;
using Quillot.Platform.Ui.Tree;
using static Quillot.Platform.Ui.Tree.UiTree;

namespace Quillot.Game;

/// <summary>
/// The main menu: the landscape with its two decorative trains, the main page with the cracked-screen
/// intro, the corner buttons and the settings fly-out, and the pages for play selection, mode, level
/// grid, about, privacy and exit (the exit prompt itself is the shell's). Every button is bound by
/// name to a handler of <see cref="TrainMainMenu"/>.
/// </summary>
public static partial class MenuScreenScene
{
    private static readonly UiAtlas MenuAtlas = new(AssetPaths.Menu.Folder);
    private static readonly UiAtlas DecoAtlas = new(AssetPaths.Deco.Folder);

    public static void Build(Scene scene)
    {
        SceneSound.Create(scene, AssetPaths.Sounds.Music1, tap: true, jingles: true);

        var root = scene.CreateObject("UI Root");
        var menu = root.AddComponent<TrainMainMenu>();
        var offer = root.AddComponent<VideoRewardOffer>();
        menu.Level_Atlas = new UiAtlas(AssetPaths.LevelGrid.Folder);

        UiTree.Build(root, menu,
            Picture("Background", AssetPaths.Menu.Background, Full),
            DecorativeTrains(),
            Panel("Panel - Main",
                Panel("Window",
                    // A returning player's menu opens under the start-up splash: the intro waits for
                    // the splash to go, so that it is seen.
                    Picture("FrontBackground", AssetPaths.Menu.Foreground, Full)
                        .SlideFrom(0, 220, 0.6f, delay: norvane_engine.SplashLeft, onFinished: nameof(TrainMainMenu.Startcrackingeffect)),
                    Panel("ButtonAppears",
                        Picture("Title", AssetPaths.Menu.Title, new Rect(230, 76, 340, 98)).SlideFrom(0, -160, 0.35f),
                        Button("Button - Play", AssetPaths.Menu.Play, Box(150, 150), nameof(TrainMainMenu.PlayClick))
                            .At(400, 282).GrowFrom(0.1f, 0.35f, 0.1f),
                        RewardOffer.OfferButton(offer))),
                // The cracks spread from the title sign.
                Sprite("BlackBackground", MenuAtlas, TrainMainMenu.CrackSprites[0], new Rect(0, -75, DesignScreen.Width, DesignScreen.Height))),
            CornerButtons(),
            PlaySelectionPage(),
            ModePage(),
            LevelPage(),
            AboutPage(),
            PrivacyPage(),
            Panel("Panel - Exit"));

        RewardOffer.Prompt(root, offer);
    }

    private static UiNode CornerButtons() =>
        Panel("Panel_Corner",
            Button("Button - About", AssetPaths.Menu.About, new Rect(12, 12, 56, 56), nameof(TrainMainMenu.AboutClick)),
            Button("Button - Privacy", AssetPaths.Menu.Privacy, new Rect(74, 12, 56, 56), nameof(TrainMainMenu.privacy_ok)),
            Button("Button - More", AssetPaths.Menu.More, new Rect(136, 12, 56, 56), nameof(TrainMainMenu.MoreClick)),
            Button("Button - Rate", AssetPaths.Menu.Rate, new Rect(546, 12, 56, 56), nameof(TrainMainMenu.RateClick)),
            Button("Button - Share", AssetPaths.Menu.Share, new Rect(608, 12, 56, 56), nameof(TrainMainMenu.ShareClick)),
            Button("Button - Score", AssetPaths.Menu.Score, new Rect(670, 12, 56, 56), nameof(TrainMainMenu.ScoreClick)),
            // The online score table: the scene link lives here, in the scene, as the screen has no loader of its own.
            Picture("Button - WorldRanking", AssetPaths.Menu.WorldRanking, new Rect(670, 74, 56, 56))
                .Clicks(LeaderboardLink.Open),
            Button("Button - Options", AssetPaths.Menu.Options, new Rect(732, 12, 56, 56), nameof(TrainMainMenu.OptionsClick)),
            Panel("SettingButtonAppears",
                Picture("Strip", AssetPaths.Menu.FlyoutStrip, new Rect(724, 64, 72, 140)),
                Sprite("SoundButton", MenuAtlas, AssetPaths.SpriteName(AssetPaths.Menu.SoundOn), new Rect(732, 76, 56, 56))
                    .Clicks(nameof(TrainMainMenu.SoundClick)).SlideFrom(0, -30, 0.2f),
                Sprite("VibrateButton", MenuAtlas, AssetPaths.SpriteName(AssetPaths.Menu.VibrationOn), new Rect(732, 138, 56, 56))
                    .Clicks(nameof(TrainMainMenu.VibrateClick)).SlideFrom(0, -60, 0.25f)));

    /// <summary>Two small trains on the landscape's two lines; each marker they touch repaints them.</summary>
    private static UiNode DecorativeTrains()
    {
        const float lower = 381, upper = 106;
        static AnimationClip Run(string name, float y, float fromX, float toX) =>
            new(name, (0, new Vector2(fromX, y)), (TrainClips.Seconds[name], new Vector2(toX, y)));
        var clips = new[]
        {
            Run("New Animation", lower, -110, 300),
            Run("New Animation_1", lower, 300, 910),
            Run("New Animation_2", upper, -110, 300),
            Run("New Animation_4", upper, 300, 910),
        };
        return Panel("Trains",
            Marker(AssetPaths.Deco.RedSprite, 180, lower - 24),
            Marker(AssetPaths.Deco.BlueSprite, 520, lower - 24),
            Marker(AssetPaths.Deco.GreenSprite, 150, upper - 24),
            Marker(AssetPaths.Deco.ArrowSprite, 600, upper - 24),
            Sprite("Train_1", DecoAtlas, AssetPaths.SpriteName(AssetPaths.Deco.WhiteTrain), Box(96, 44)).At(-110, lower).Clips(clips).Touches(Box(84, 36))
                .With(o => o.AddComponent<CollisionDetection_1>()),
            Sprite("Train_2", DecoAtlas, AssetPaths.SpriteName(AssetPaths.Deco.WhiteTrain1), Box(96, 44)).At(-110, upper).Clips(clips).Touches(Box(84, 36))
                .With(o => o.AddComponent<CollisionDetection_2>()),
            Panel("TrainLoops").With(o =>
            {
                o.AddComponent<TrainMove>();
                o.AddComponent<TrainMove2>();
            }));
    }

    private static UiNode Marker(string path, float x, float y) =>
        Picture(AssetPaths.SpriteName(path), path, Box(28, 28)).At(x, y).Touches(Box(24, 24));
}
