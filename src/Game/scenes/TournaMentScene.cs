using System.Numerics;
using Quillot.Platform.Ui.Tree;
using static Quillot.Platform.Ui.Tree.UiTree;
using static Quillot.Game.Palette;

namespace Quillot.Game;

/// <summary>
/// The championship screen: the selection carousel of the four cards, the bracket of fourteen slots
/// with its six match markers and notices, and the fight panel. Every button calls a handler of
/// <see cref="TournaMentHandler"/>.
/// </summary>
public static class TournaMentScene
{
    private static readonly UiAtlas Faces = new(AssetPaths.Tour.Folder);

    /// <summary>Every back button of the screen's panels sits here, top left, clear of the cards and of the banner strip.</summary>
    private static readonly Rect BackPlace = new(12, 4, 52, 52);

    public static void Build(Scene scene)
    {
        SceneSound.Create(scene, AssetPaths.Sounds.Music2, jingles: true);

        var root = scene.CreateObject("UI Root");
        var screen = root.AddComponent<TournaMentHandler>();
        UiTree.Build(root, screen,
            Picture("Background", AssetPaths.Tour.Background, Full),
            Selection(),
            Bracket(),
            Fight());
    }

    private static UiNode Selection() =>
        Panel("Panel- SelectTournaMent",
            Label("Title", "Championships", new Rect(200, 40, 400, 50), 32, TextAlign.Center, Cream),
            Card(1).At(0, 0),
            Card(2).At(0, TournaMentHandler.CardAway),
            Card(3).At(0, TournaMentHandler.CardAway),
            Card(4).At(0, TournaMentHandler.CardAway),
            Button("LeftArrow", AssetPaths.Tour.ArrowLeft, new Rect(120, 198, 64, 64), nameof(TournaMentHandler.LeftArrowclick)),
            Button("RightArrow", AssetPaths.Tour.ArrowRight, new Rect(616, 198, 64, 64), nameof(TournaMentHandler.RightArrowClick)),
            Button("Button - Back", AssetPaths.Menu.Back, BackPlace, nameof(TournaMentHandler.TourBackClick)));

    /// <summary>A championship card; its clips move it out of view upward or downward and back.</summary>
    private static UiNode Card(int n)
    {
        var area = new Rect(220, 120, 360, 240);
        static AnimationClip Move(string name, float from, float to) => new(name, (0, new Vector2(0, from)), (0.4f, new Vector2(0, to)));
        float away = TournaMentHandler.CardAway;
        var card = Button($"T_{n}", $"{AssetPaths.Tour.CardPrefix}{n}", area, $"T_Click_{n}")
            .Clips(Move("Up_Anim", 0, -away), Move("Down_Anim", away, 0), Move("Up_Anim_1", -away, 0), Move("Down_Anim_1", 0, away));
        return n == 1 ? card : card.Holding([Picture($"Lock_{n}", AssetPaths.Tour.Lock, area)]);
    }

    // Slot centres: the first stage down the left, the semi-finals and the final to the right.
    private static readonly float[] FirstStage = [96, 138, 180, 222, 264, 306, 348, 390];
    /// <summary>
    /// Each y is the midpoint of the two slots feeding it: 96 and 138 give 117, then 117 and 201
    /// give 159. Moving a slot means recomputing the ones after it.
    /// </summary>
    private static readonly (float X, float Y)[] Later = [(230, 117), (230, 201), (230, 285), (230, 369), (420, 159), (420, 327)];

    /// <summary>
    /// Takes s from 0 to 13: 0 to 7 are the first stage, 8 to 11 the next and 12 to 13 the last.
    /// Only Y is a centre; Slot uses X as the plate's left edge.
    /// </summary>
    private static (float X, float Y) SlotCentre(int s) => s < 8 ? (40, FirstStage[s]) : Later[s - 8];

    private static UiNode Bracket() =>
        Panel("Panel - TournaMent",
            Picture("Board", AssetPaths.Tour.Bracket, new Rect(20, 60, 760, 360))
            .Holding(Enumerable.Range(0, 14).Select(Slot))
            .Holding([
                Marker("User_99", 208, 117), Marker("User_100", 208, 201), Marker("User_111", 208, 285), Marker("User_122", 208, 369),
                Marker("User_133", 398, 159), Marker("User_144", 398, 327),
            ]),
            // The notices take the free band along the board's bottom right, under the final's lower slot.
            Label("NoticeBoardText", TournaMentHandler.Fetching, new Rect(396, 352, 372, 44), 12, TextAlign.Center, Ink),
            Label("NoticeBoardText2", "Out in the first round.", new Rect(598, 262, 166, 30), 12, TextAlign.Center, Ink).Hidden(),
            Label("NoticeBoardText3", "So close to the title!", new Rect(598, 262, 166, 30), 12, TextAlign.Center, Ink).Hidden(),
            Button("GOButton", AssetPaths.Tour.Go, new Rect(628, 300, 130, 60), nameof(TournaMentHandler.OnGoClick)).Hidden(),
            // The two never show together once the screen has started.
            Button("BackConnectionLoss", AssetPaths.Menu.Back, BackPlace, nameof(TournaMentHandler.BackConnectionLoss)),
            Button("BacktoselectTour", AssetPaths.Menu.Back, BackPlace, nameof(TournaMentHandler.DisplayTourBackClick)).Hidden());

    /// <summary>
    /// Slot s: its plate "User_" + (s + 1), with the icon and name of whoever holds it, and its share of
    /// the bracket's lines, so that a hidden slot hides its lines too: the line in from the match it
    /// came from, and its half of the joint to the next stage's slot. The last slot also carries the
    /// line up to the trophy.
    /// </summary>
    private static UiNode Slot(int s)
    {
        var (x, y) = SlotCentre(s);
        int k = s + 1;
        return Picture($"User_{k}", AssetPaths.Tour.Slot, new Rect(x, y - 22, 150, 44),
            Sprite($"Icon_{k}", Faces, AssetPaths.SpriteName(AssetPaths.Tour.UnknownPlayer), new Rect(x + 6, y - 17, 34, 34)),
            Label($"Name_{k}", "Awaiting...", new Rect(x + 44, y - 22, 104, 44), 13, TextAlign.Left, Ink))
            .Holding(Lines(s, x, y));
    }

    private static readonly Rgba LineColour = new(0.165f, 0.612f, 0.58f, 0.55f);

    private static IEnumerable<UiNode> Lines(int s, float x, float y)
    {
        const float w = 3, plate = 150, reach = 18, joint = 22;
        var lines = new List<Rect>();
        // In from the previous stage's joint, which stands a plate's reach to the left.
        if (s >= 8)
            lines.Add(new Rect(x - joint, y - w / 2, joint, w));
        // Out to the joint, then half the way to the pair's other slot: down for the upper one, up for the lower.
        float half = s < 8 ? 21 : s < 12 ? 42 : 84;
        float jx = x + plate + reach;
        lines.Add(new Rect(x + plate, y - w / 2, reach + w / 2, w));
        // Every stage starts on an even slot, so even slots are the upper of their pair.
        lines.Add(s % 2 == 0 ? new Rect(jx - w / 2, y - w / 2, w, half + w / 2) : new Rect(jx - w / 2, y - half, w, half + w / 2));
        if (s == 13)
        {
            // From the final's joint to the trophy's foot.
            float mid = y - half, trophy = 680;
            lines.Add(new Rect(jx, mid - w / 2, trophy - jx + w / 2, w));
            lines.Add(new Rect(trophy - w / 2, 210, w, mid - 210 + w / 2));
        }
        return lines.Select((r, i) => Fill($"Line_{i + 1}", LineColour, r));
    }

    private static UiNode Marker(string name, float x, float y) => Picture(name, AssetPaths.Tour.Marker, Box(28, 28)).At(x, y);

    private static UiNode Fight() =>
        Panel("Panel- Fight",
            Picture("Card", AssetPaths.Tour.FightCard, new Rect(100, 70, 600, 340)),
            // In the card's title tab.
            Label("TournaMentName", "", new Rect(124, 76, 302, 44), 15, TextAlign.Center, Cream),
            Sprite("PlayerIcon_1", Faces, "10", new Rect(172, 170, 96, 96)),
            Label("PlayerName_1", "", new Rect(120, 276, 200, 30), 18, TextAlign.Center, Ink),
            Sprite("PlayerIcon_2", Faces, AssetPaths.SpriteName(AssetPaths.Tour.UnknownPlayer), new Rect(532, 170, 96, 96)),
            Label("PlayerName_2", "", new Rect(480, 276, 200, 30), 18, TextAlign.Center, Ink),
            Label("ServerConnection", "Loading.", new Rect(300, 350, 200, 30), 18, TextAlign.Center, Ink),
            Button("Button - FightBack", AssetPaths.Menu.Back, BackPlace, nameof(TournaMentHandler.FightBack)));
}
