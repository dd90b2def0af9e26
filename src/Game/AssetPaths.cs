/*
 * Builds asset paths as plain strings, in one nested class per folder, where a Folder constant
 * heads the group and the other paths are joined onto it. Those joins are done by the compiler, so
 * using such a path costs no work at run time. The two board looks are the exception: they are
 * TileSet objects with the same properties over different folders, so drawing code can hold one
 * set and stay unaware of the look. SpriteName goes the other way and cuts a path after its last
 * forward slash; a path without a slash comes back whole, and a prefix ending in one gives an
 * empty string.
 */
namespace Quillot.Game;

/// <summary>
/// Every picture and sound path the game asks for, below the assets folder and without the file
/// extension. tools/ArtGen compiles this same file in and writes each picture under its constant,
/// so renaming a picture on either side breaks the build instead of leaving a blank on screen.
/// Paths built at run time from a number (level tiles, player faces, crack frames) start from
/// the folder's prefix.
/// </summary>
public static class AssetPaths
{
    /// <summary>One look's board pictures: the jungle set lives in Mode_1, the desert set in Mode_2.</summary>
    public sealed class TileSet(string folder)
    {
        /// <summary>
        /// An instance initialiser cannot read another instance property, so this one and those
        /// below start from the constructor parameter instead of from Folder. Nothing has a setter,
        /// so a set stays fixed once built.
        /// </summary>
        public string Folder { get; } = folder;
        /// <summary>
        /// With the folder "Mode_2" this becomes "Mode_2/bg1"; both folders therefore need the same
        /// file names, and a picture added here has to exist in each.
        /// </summary>
        public string Background { get; } = folder + "/bg1";
        public string Straight { get; } = folder + "/Straight";
        public string Turn { get; } = folder + "/Turn";
        /// <summary>
        /// The file name has a hyphen, which a C# name cannot hold, so the property and the file
        /// are spelled differently.
        /// </summary>
        public string DoubleTurn { get; } = folder + "/Double-Turn";
        public string Cross { get; } = folder + "/Cross";
        public string Go { get; } = folder + "/Go";
        /// <summary>The file named "Blue"; in the desert set it shows the red house.</summary>
        public string Blue { get; } = folder + "/Blue";
        /// <summary>The file named "Red"; in the desert set it shows the blue house.</summary>
        public string Red { get; } = folder + "/Red";
        public string Yellow { get; } = folder + "/Yellow";
        /// <summary>
        /// The coach files carry bare numbers: the jungle set's red coach is "Mode_1/2" and its
        /// blue one "Mode_1/3". The colour is recorded only in the property names, so swapping the
        /// two numbers would still compile.
        /// </summary>
        public string RedCoach { get; } = folder + "/2";
        public string BlueCoach { get; } = folder + "/3";
    }

    /// <summary>
    /// An object cannot be a const, so both sets are created once, when AssetPaths is first
    /// initialised. The folder comes from Shared, which keeps this set and the shared pictures in
    /// the same place if the folder is renamed.
    /// </summary>
    public static readonly TileSet Mode1 = new(Shared.Folder);
    public static readonly TileSet Mode2 = new("Mode_2");

    /// <summary>The pictures both looks take from the Mode_1 folder.</summary>
    public static class Shared
    {
        /// <summary>
        /// Changing this moves the whole jungle set as well as the pictures below, since Mode1 is
        /// built from it.
        /// </summary>
        public const string Folder = "Mode_1";
        public const string Engine = Folder + "/engine";
        public const string DeliveredEngine = Folder + "/engine_1";
        /// <summary>
        /// The leading zero belongs to the name: "Mode_1/01" sits beside the numbered coaches
        /// "Mode_1/2" and "Mode_1/3", and a plainly formatted 1 would not find it.
        /// </summary>
        public const string DeliveredCoach = Folder + "/01";
        public const string Blank = Folder + "/Blank90x90";
    }

    /// <summary>
    /// Covers the four track shapes of a TileSet, but as one set of constants that does not vary
    /// with the look; the houses, the coaches and Go have no counterpart here.
    /// </summary>
    public static class WhiteTrack
    {
        /// <summary>
        /// The space is part of the folder name. SpriteName splits only at slashes, so "White
        /// Track/Cross_white" still gives "Cross_white".
        /// </summary>
        public const string Folder = "White Track";
        public const string Straight = Folder + "/Straight_white";
        public const string Turn = Folder + "/Turn_white";
        public const string DoubleTurn = Folder + "/Double-Turn_white";
        public const string Cross = Folder + "/Cross_white";
    }

    public static class Ui
    {
        public const string Folder = "Ui";
        public const string Pause = Folder + "/Pause";
        public const string PausePanel = Folder + "/PausePanel";
        public const string Button = Folder + "/Button";
    }

    public static class Tutorial
    {
        public const string Folder = "Tutorial";
        public const string Hand = Folder + "/Hand";
        public const string HandText = Folder + "/HandText";
        public const string TutText = Folder + "/TutText";
    }

    public static class Shell
    {
        public const string Folder = "Shell";
        public const string StartBackground = Folder + "/StartBackground";
        public const string PrivacyCard = Folder + "/PrivacyCard";
        public const string Accept = Folder + "/Accept";
    }

    public static class Menu
    {
        public const string Folder = "Menu";
        public const string Background = Folder + "/Background";
        public const string Foreground = Folder + "/Foreground";
        public const string Title = Folder + "/Title";
        public const string Play = Folder + "/Play";
        public const string ButtonWide = Folder + "/ButtonWide";
        public const string QuickPlay = Folder + "/QuickPlay";
        public const string Tournament = Folder + "/Tournament";
        public const string ModeJungle = Folder + "/ModeJungle";
        public const string ModeDesert = Folder + "/ModeDesert";
        public const string TabJungle = Folder + "/TabJungle";
        public const string TabDesert = Folder + "/TabDesert";
        public const string Back = Folder + "/Back";
        public const string About = Folder + "/About";
        public const string Privacy = Folder + "/Privacy";
        public const string Share = Folder + "/Share";
        public const string Rate = Folder + "/Rate";
        public const string More = Folder + "/More";
        public const string Options = Folder + "/Options";
        public const string Score = Folder + "/Score";
        /// <summary>
        /// From here some file names are lower case, unlike their constants. The spelling has to
        /// match the file exactly, because a case-sensitive file system would not find
        /// "Menu/SoundOn".
        /// </summary>
        public const string SoundOn = Folder + "/sound_on";
        public const string SoundOff = Folder + "/sound_off";
        public const string VibrationOn = Folder + "/vibration_on";
        public const string VibrationOff = Folder + "/vibration_off";
        public const string WorldRanking = Folder + "/WorldRanking";
        public const string FlyoutStrip = Folder + "/FlyoutStrip";
        public const string PageCard = Folder + "/PageCard";
        /// <summary>Followed by the frame number, 1 to <see cref="CrackFrames"/>.</summary>
        public const string CrackPrefix = Folder + "/train_game_crack_screen_";
        /// <summary>
        /// Frame numbers start at 1, so a loop counting from 0 must add one: the last picture is
        /// "Menu/train_game_crack_screen_5".
        /// </summary>
        public const int CrackFrames = 5;
    }

    public static class LevelGrid
    {
        public const string Folder = "LevelGrid";
        /// <summary>
        /// Shares its folder with the level pictures, whose prefix is only the folder and a slash;
        /// a name that is not a number keeps it apart from "LevelGrid/7".
        /// </summary>
        public const string Lock = Folder + "/lock";
        /// <summary>Followed by the level number, 1 to <see cref="Levels"/>.</summary>
        public const string LevelPrefix = Folder + "/";
        /// <summary>
        /// More than a picture count: the store benchmark sizes its unlock and score arrays with it
        /// and stops filling them there. Array slots run from 0 to 24 while picture numbers run
        /// from 1 to 25.
        /// </summary>
        public const int Levels = 25;
    }

    public static class Prompt
    {
        public const string Folder = "Prompt";
        public const string GameBackground = Folder + "/game_bg";
        public const string Veil = Folder + "/txt_bg";
        public const string ExitText = Folder + "/txt_exit_text";
        public const string Exit = Folder + "/txt_exit";
        public const string RateUs = Folder + "/txt_rateus";
        public const string Back = Folder + "/txt_back";
        public const string MoreGames = Folder + "/more_games";
        public const string DownloadGames = Folder + "/download_games";
    }

    public static class Result
    {
        public const string Folder = "Result";
        public const string PanelComplete = Folder + "/PanelComplete";
        public const string PanelFailed = Folder + "/PanelFailed";
        public const string Replay = Folder + "/Replay";
        public const string Next = Folder + "/Next";
        public const string MainMenu = Folder + "/MainMenu";
    }

    public static class Deco
    {
        public const string Folder = "Deco";
        public const string WhiteTrain = Folder + "/white_train";
        public const string WhiteTrain1 = Folder + "/white_train1";
        public const string WhiteTrain6 = Folder + "/white_train6";
        public const string BlueTrain = Folder + "/02";
        public const string RedSprite = Folder + "/RedSprite";
        public const string BlueSprite = Folder + "/BlueSprite";
        public const string GreenSprite = Folder + "/GreenSprite";
        public const string ArrowSprite = Folder + "/ArrowSprite";
    }

    public static class Scores
    {
        public const string Folder = "Scores";
        /// <summary>Followed by the face number, 1 to <see cref="Characters"/>.</summary>
        public const string CharacterPrefix = Folder + "/character_";
        /// <summary>
        /// Bounds two sets of pictures, "Scores/character_10" and "Tour/10" being the last of each,
        /// so raising it calls for a new face in both folders.
        /// </summary>
        public const int Characters = 10;
        public const string SubmitCard = Folder + "/SubmitCard";
        public const string PromptCard = Folder + "/PromptCard";
        public const string NameField = Folder + "/NameField";
        public const string NameFieldFocus = Folder + "/NameFieldFocus";
        public const string Edit = Folder + "/Edit";
        public const string Submit = Folder + "/Submit";
        public const string Ok = Folder + "/Ok";
        public const string Close = Folder + "/Close";
        public const string IconFrame = Folder + "/IconFrame";
    }

    public static class Board
    {
        public const string Folder = "Board";
        /// <summary>
        /// Menu and Tour also have a Background, and SpriteName returns the same word for all
        /// three. A sprite name is therefore unique only together with its folder.
        /// </summary>
        public const string Background = Folder + "/Background";
        public const string Card = Folder + "/Card";
        public const string WorldRankingOn = Folder + "/My_world_ranking_on";
        public const string WorldRankingOff = Folder + "/My_world_ranking_off";
        public const string TopTenOn = Folder + "/top_ten_on";
        public const string TopTenOff = Folder + "/top_ten_off";
        public const string TodaySelected = Folder + "/today_selected";
        public const string TodayUnselected = Folder + "/today_unselected";
        public const string WeekSelected = Folder + "/week_selected";
        public const string WeekUnselected = Folder + "/week_unselected";
        public const string MonthSelected = Folder + "/month_selected";
        public const string MonthUnselected = Folder + "/month_unselected";
        public const string StripUnselected = Folder + "/strip_unselected";
        public const string StripSelected = Folder + "/strip_selected";
        public const string StarOn = Folder + "/star_on";
        public const string Ok = Folder + "/Ok";
    }

    public static class Tour
    {
        public const string Folder = "Tour";
        public const string Background = Folder + "/Background";
        /// <summary>Followed by the city number, 1 to 4.</summary>
        public const string CardPrefix = Folder + "/Card_";
        public const string Lock = Folder + "/Lock";
        public const string ArrowLeft = Folder + "/ArrowLeft";
        public const string ArrowRight = Folder + "/ArrowRight";
        public const string Bracket = Folder + "/Bracket";
        public const string Slot = Folder + "/Slot";
        public const string Marker = Folder + "/Marker";
        public const string Go = Folder + "/Go";
        public const string FightCard = Folder + "/FightCard";
        /// <summary>Followed by the face number, 1 to <see cref="Scores.Characters"/>.</summary>
        public const string FacePrefix = Folder + "/";
        /// <summary>
        /// Lies among the numbered faces, but its name is no number, so FacePrefix with a face
        /// number never leads to it.
        /// </summary>
        public const string UnknownPlayer = Folder + "/player_icon";
        public const string ChampionBanner = Folder + "/ChampionBanner";
        public const string WinBanner = Folder + "/WinBanner";
        public const string Continue = Folder + "/Continue";
    }

    public static class Sounds
    {
        public const string Folder = "Sounds";
        public const string Click = Folder + "/Click";
        public const string RightTap = Folder + "/RightTap";
        public const string LevelComplete = Folder + "/LevelComplete";
        public const string LevelFailed = Folder + "/LevelFailed";
        /// <summary>Followed by the mode number: 1 jungle, 2 desert.</summary>
        public const string MusicPrefix = Folder + "/Music_";
        /// <summary>
        /// The digit is a string because joining a number would not be a compile-time constant. The
        /// result equals MusicPrefix followed by mode 1, "Sounds/Music_1", so a path built from the
        /// mode number finds the same track.
        /// </summary>
        public const string Music1 = MusicPrefix + "1";
        public const string Music2 = MusicPrefix + "2";
    }

    /// <summary>The name of a picture inside its folder's atlas: "Menu/sound_on" gives "sound_on".</summary>
    public static string SpriteName(string path) => path[(path.LastIndexOf('/') + 1)..];
}
