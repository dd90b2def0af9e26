/*
 * Holds the wording of the privacy prompt and the about text as fixed strings, already broken into
 * display rows. StartScene puts Title on its start-up prompt and passes Lines through TextLines,
 * which makes one label per element, so array order is the order down the screen.
 */
namespace Quillot.Game;

/// <summary>The game's own privacy policy and about text, line by line as the pages show them.</summary>
public static class PrivacyText
{
    public const string Title = "Privacy Policy";

    /// <summary>
    /// StartScene starts these at y 122 with a pitch of 13.5, so the nineteenth and last row begins
    /// at 122 + 18 * 13.5 = 365 and ends at 378.5, just above the Accept button at 386. A twentieth
    /// row would end at 392 and run into it.
    /// </summary>
    public static readonly string[] Lines =
    [
        "Quillot Train keeps your progress on this computer only: the levels",
        "you have opened, your best scores, your player name and icon, your",
        "sound and vibration choices and championship brackets, in a settings",
        "file in your own data folder, with a random installation id beside it",
        "(made on the first start; it is no hardware id).",
        "",
        "Only when servers are set up for this copy of the game (with",
        "--ad-server or --score-server; none are by default) does anything",
        "leave your computer:",
        "- asking which adverts to show sends the installation id, the game's",
        "  number and version, the system, the computer model and language;",
        "- submitting a score sends your name, icon, total score, stars,",
        "  the installation id and the local date and time;",
        "- the leaderboard sends the game's number and the installation id.",
        "Choosing a championship fetches one public page (--probe-url) only",
        "to see whether you are online; nothing of yours is sent with it.",
        "",
        "Adverts are drawn by the game itself; no advert network is",
        "contacted. Deleting the settings file forgets everything above.",
    ];

    public const string AboutTitle = "About";

    public static readonly string[] AboutLines =
    [
        "Quillot Train",
        "",
        "Swap the track tiles ahead of the trains so that every car",
        "passes its house: the engine the blue house, the blue coach",
        "the yellow house and the red coach the red house.",
        "From level 6 two trains run, and they must never collide.",
        "",
        "25 levels in two looks, Jungle and Desert, each with its own",
        "unlocks, and four championships against other players.",
    ];
}
