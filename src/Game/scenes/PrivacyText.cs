namespace Quillot.Game;

/// <summary>The game's own privacy policy and about text, line by line as the pages show them.</summary>
public static class PrivacyText
{
    public const string Title = "Privacy Policy";

    public static readonly string[] Lines =
    [
        "Quillot Train keeps your progress on this computer only:",
        "the levels you have opened, your best scores, your player name",
        "and icon, your sound and vibration choices and championship",
        "brackets, in a settings file in your own data folder.",
        "",
        "The game also keeps a random installation id beside that file.",
        "It is made on the first start and is not a hardware id.",
        "",
        "When an ad-configuration server is set up for this copy of the",
        "game (it is not, unless you start the game with --ad-server),",
        "the game asks it which adverts to show and sends with each",
        "request: the installation id, the game's number and version,",
        "the operating system, the computer model, the system language",
        "and the game's name. Nothing else leaves your computer.",
        "",
        "Adverts in this game are drawn by the game itself; no advert",
        "network is contacted. Deleting the settings file forgets",
        "everything above.",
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
