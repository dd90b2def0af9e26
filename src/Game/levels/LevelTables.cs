/*
 * Holds the boards as plain data: each field is a LevelTable built when the class is initialised,
 * and its Layout stays text until LayoutNotation.Parse turns it into 6 by 10 LayoutCell values. A
 * mistyped token therefore goes unnoticed here and throws only when that level is parsed. The
 * counters are written by hand beside the layout and Parse does not compare them, so both must be
 * edited together. Levels 1 to 5 have only a G start tile, House2 at 0 and no shared deliveries;
 * from Level6 on there is also a g, and House2 equals House1.
 */
namespace Quillot.Game;

/// <summary>
/// The 25 level layouts, one row of cell tokens per board row (see <see cref="LayoutNotation"/>),
/// with each level's delivery counters and time budget. Both visual modes play these same tables.
/// </summary>
internal static class LevelTables
{
    /// <summary>
    /// Rows and columns count from 0. X1+Y at row 2, column 3 reads as a crossing at 90 degrees,
    /// nothing under it, and the yellow delivery code; C1/C2 at row 4, column 5 is a curve at 90
    /// over one at 180. A crossing's digit points to its house: none is up, 1 right, 2 down, 3
    /// left. So Y1 stands right of X1+Y, and R stands above X+R. In every table the house repeats
    /// its crossing's digit, and House1 equals the number of crossings, here two.
    /// </summary>
    public static readonly LevelTable Level1 = new(
        House1: 2, House2: 0, SetTimer: 30, Train2SharesDeliveries: false,
        Layout: """
            C3      S1      S1      S1      S1      S1      S1      S1      S1      C
            S       .3      .       C3      S1      C       .1      .       .1      S
            S       .       .       X1+Y    Y1      S       .       .       .3      S
            S       .       .       S       .3      S       .       .       .       S
            S       R       .1      C2      S1      C1/C2   C       .1      .1      S
            C2      X+R     S1      S1      S1      S1      C1      .1      .1      G2
            """);

    /// <summary>
    /// R/C2 at row 4, column 5 puts a house over a curve in one cell; the house belongs to X+R
    /// directly below it. The last column is empty in every row, but its dots must stay, since a
    /// row of nine tokens makes Parse throw.
    /// </summary>
    public static readonly LevelTable Level2 = new(
        House1: 2, House2: 0, SetTimer: 40, Train2SharesDeliveries: false,
        Layout: """
            C3      S1      S1      S1      S1      S1      S1      S1      C       .
            S       .       C3      S1/C    S1      X2+Y    S1      C       S       .
            S       .       S       C2      C       Y2      C3      C/S     S       .
            C2      S1      C1      C3      S1/C2   S1      C1/C    C2      C1      .
            .       .       .       S       .       R/C2    S       .       .       .
            G3      S1      S1      C1/C2   S1      X+R     C1      .       .       .
            """);

    /// <summary>
    /// The .1 tokens in row 5 are empty cells turned by 90 degrees, which parse to a different
    /// TopAngle than a plain dot. C3/C3 at row 4, column 6 is no duplicate to shorten: it fills
    /// both layers with the same curve.
    /// </summary>
    public static readonly LevelTable Level3 = new(
        House1: 3, House2: 0, SetTimer: 40, Train2SharesDeliveries: false,
        Layout: """
            G3      S1      S1/C3   S1      C       C3      C       C3      C       .
            .       .       C2      C/C3    C1/C2   C1      C2      C1      S       .
            .       .       .       S       B       .       C3      S1/C3   C1      .
            C3      S1      S1      C1/C2   X+B     C/C3    C1      X1+R    R1      .
            S       Y       .       C3      S1      C1      C3/C3   C2/C1   C       .
            C2      X+Y     S1      C1      .1      .1      C2      S1      C1      .
            """);

    /// <summary>
    /// The three crossings use two directions: X+Y and X+R have their houses above, X2+B has B2
    /// below. Level6 repeats most of this board as its own text, so an edit here does not reach it.
    /// </summary>
    public static readonly LevelTable Level4 = new(
        House1: 3, House2: 0, SetTimer: 60, Train2SharesDeliveries: false,
        Layout: """
            G3      S1/C3   S1      S1/C    S1      S1      S1/C3   S1      S1      C
            .       S       Y       S       .       .       S       .       R       S
            .       C2/S    X+Y     C1      .       .       C2      S1      X+R     C1/S
            .       C3/S    S1      S1      S1      S1      S1      S1      X2+B    C/S
            .       S       .       .       .       .       .       .       B2      S
            .       C2      S1      S1      S1      S1      S1      S1      S1      C1
            """);

    /// <summary>
    /// R2 and B stand side by side in row 4 but are served from opposite sides: R2 from X2+R above
    /// it, B from X+B below it. When moving a house, go by the crossing's digit and not by the
    /// nearest track.
    /// </summary>
    public static readonly LevelTable Level5 = new(
        House1: 3, House2: 0, SetTimer: 30, Train2SharesDeliveries: false,
        Layout: """
            G3      S1      S1/C    C/S1    S1      S1      C3/S1   C3/S1   C       .
            .       .       S       C2      S1      S1      C1      S       S       .
            .       .       C2      S1      S1      S1      S1      C1      S       .
            .       C3      C/S1    S1      X2+R    S1      S1      C3/S1   C1      .
            Y3      X3+Y    S       .       R2      B       .       S       .2      .
            .       C2      C2/S1   S1      S1      X+B     S1      C1      .1      .1
            """);

    /// <summary>
    /// Level4's board with a second train: g3 is added at row 5, column 0, and C1 is laid over the
    /// C2 next to it. At row 0, column 3 the two layers are also swapped, C/S1 instead of S1/C. The
    /// budget is 40 seconds against 60 there.
    /// </summary>
    public static readonly LevelTable Level6 = new(
        House1: 3, House2: 3, SetTimer: 40, Train2SharesDeliveries: true,
        Layout: """
            G3      S1/C3   S1      C/S1    S1      S1      S1/C3   S1      S1      C
            .       S       Y       S       .       .       S       .       R       S
            .       C2/S    X+Y     C1      .       .       C2      S1      X+R     C1/S
            .       C3/S    S1      S1      S1      S1      S1      S1      X2+B    C/S
            .       S       .       .       .       .       .       .       B2      S
            g3      C1/C2   S1      S1      S1      S1      S1      S1      S1      C1
            """);

    /// <summary>
    /// Eight cells carry a plus here, but only three name a house, and House1 counts those three.
    /// The four +C cells in row 4 and the +S on the start tile give train 1 the codes turny and
    /// straighty instead. g3/S1+S reads as train 2's start at 270, a straight at 90 under it, and
    /// straighty as the delivery. S1/.2 is allowed because the empty under cell is turned; S1/.
    /// would throw.
    /// </summary>
    public static readonly LevelTable Level7 = new(
        House1: 3, House2: 3, SetTimer: 80, Train2SharesDeliveries: true,
        Layout: """
            .       .       C3      S1      S1      S1      S1      S1      S1      G1/S1
            .       C3      X/C1    C/C3    S1      C3/C    S1      C/C3    S1      C
            .       S       .       S       .       S       .       S       R3      X3+R
            B3      X3+B    .       S       Y3      X3+Y    .       S       .       S
            .       C2      S1/C    C2/C1+C S1/C    C2/C1+C S1/C    C1/C2+C S1/C3+C C1
            g3/S1+S S1      S1/C2   S1      S1/C1   S1/.2   S1/C1   S1/.2   C1      .
            """);

    /// <summary>
    /// Only the letter's case tells the start tiles apart, so G at row 4, column 7 is train 1 and
    /// g3 in the bottom left corner is train 2. G has no digit and therefore angle 0; writing G0
    /// would throw.
    /// </summary>
    public static readonly LevelTable Level8 = new(
        House1: 3, House2: 3, SetTimer: 60, Train2SharesDeliveries: true,
        Layout: """
            .       C3      C/C3    C/C3    C/C3    C/C3    S1      S1      C/C3    C
            .       S       S       S       S       C3/S    S1      X2+R    C/S     S
            Y3      X3+Y    S       S       S       S       .       R2      S       S
            .       S       S       S       S       X1+B    B1      .       S       S
            .       S       S       S       S       S       .       G       S       S
            g3      C1/C2   C2/C1   C2/C1   C2/C1   C2/C1   S1      C1/S1   C1/C2   C1
            """);

    /// <summary>
    /// The /.1 endings in row 5 add no tile but set UnderAngle to 90. Dropping them would still
    /// parse, yet the angle would quietly become 0.
    /// </summary>
    public static readonly LevelTable Level9 = new(
        House1: 3, House2: 3, SetTimer: 40, Train2SharesDeliveries: true,
        Layout: """
            .       Y       .       .       C3      S1      S1      S1      S1      C
            C3      X+Y     S1      S1      S1/C1   C       .       R       .       S
            S       .       .       .       .       C3/C2   S1      X+R     S1      C1
            C2      S1/C3   S1      S1      C       S       .       B       .       G
            .       S       .       .       S       C2      S1      X+B     S1      C1/C
            g3      S1/C2   S1      S1      C1/S1   S1/.1   S1/.1   S1/.1   S1/.1   C1/.1
            """);

    /// <summary>
    /// Level3's board opened for train 2: g1 stands in the top right corner with C3/C beside it,
    /// and further straights are added in row 5. The houses and their crossings are in the same
    /// cells as in Level3; the budget is ten seconds longer.
    /// </summary>
    public static readonly LevelTable Level10 = new(
        House1: 3, House2: 3, SetTimer: 50, Train2SharesDeliveries: true,
        Layout: """
            G3      S1      S1/C3   S1      C       C3      C       C3      C3/C    g1
            .       .       C2      C/C3    C1/C2   C1      C2      C1      S       .
            .       .       .       S       B       .       C3      S1/C3   C1      .
            C3      S1      S1      C1/C2   X+B     C/S1    C1      X1+R    R1      .
            S       Y       .       C3      S1      C1      C3/C3   C2/C1   C       .
            C2      X+Y     S1      C1/S1   S1/.1   S1/.1   C2/S1   S1      C1      .
            """);

    /// <summary>
    /// Level5's board with g1 and C3/C added at the top right, still at 30 seconds. Row 0, column 3
    /// is S1/C where Level5 has C/S1; the order matters, because the token before the slash becomes
    /// Top and the one after it Under.
    /// </summary>
    public static readonly LevelTable Level11 = new(
        House1: 3, House2: 3, SetTimer: 30, Train2SharesDeliveries: true,
        Layout: """
            G3      S1      S1/C    S1/C    S1      S1      C3/S1   C3/S1   C3/C    g1
            .3      .1      S       C2      S1      S1      C1      S       S       .
            .       .       C2      S1      S1      S1      S1      C1      S       .
            .       C3      C/S1    S1      X2+R    S1      S1      C3/S1   C1      .
            Y3      X3+Y    S       .       R2      B       .       S       .2      .
            .       C2      C2/S1   S1      S1      X+B     S1      C1      .1      .1
            """);

    /// <summary>
    /// Level2's board with its first four rows unchanged. Train 2 is added at the end of row 4,
    /// where g1 joins through two straights to C3/S at column 6. Both counters are 2, one for each
    /// of X2+Y and X+R.
    /// </summary>
    public static readonly LevelTable Level12 = new(
        House1: 2, House2: 2, SetTimer: 50, Train2SharesDeliveries: true,
        Layout: """
            C3      S1      S1      S1      S1      S1      S1      S1      C       .
            S       .       C3      S1/C    S1      X2+Y    S1      C       S       .
            S       .       S       C2      C       Y2      C3      C/S     S       .
            C2      S1      C1      C3      S1/C2   S1      C1/C    C2      C1      .
            .       .       .       S       .       R/C2    C3/S    S1      S1      g1
            G3      S1      S1      C1/C2   S1      X+R     C1/.1   .       .       .
            """);

    /// <summary>
    /// G3 and g3 stand directly above each other in column 0. The crossings lie in the top and
    /// bottom rows, so they have to point inwards: X2+R down to R2, X+Y up to Y. Another digit
    /// could leave the house without a cell.
    /// </summary>
    public static readonly LevelTable Level13 = new(
        House1: 2, House2: 2, SetTimer: 60, Train2SharesDeliveries: true,
        Layout: """
            .       C3      X2+R    S1/C3   S1      S1      S1      S1      C       .
            .       S       R2      C2/C3   C       C3      C       C3      C1/C    .
            G3      C1/C2   S1/C3   C1      C2      C1      C2      C1      S       .
            g3      S1/C3   S1/C2   C       C3      C       C3      C       S       .
            .       S       Y       C2/C3   C1      C2      C1      C2      C1/C    .
            .       C2      X+Y     S1/C2   S1      S1      S1      S1      C1      .
            """);

    /// <summary>
    /// The bottom row is empty but has to be written out with ten dots, because Parse skips blank
    /// lines and demands exactly six rows. S3 at row 2, column 6 is stored as 270 degrees; the
    /// parser does not reduce it to 90.
    /// </summary>
    public static readonly LevelTable Level14 = new(
        House1: 2, House2: 2, SetTimer: 40, Train2SharesDeliveries: true,
        Layout: """
            C3      X2+R    S1      C       C3      G1      C3      S1      S1      C
            S       R2      .       C2      C2/S1   S1      C1      .       .       S
            C2/C3   S1      S1      S1/C    S1      S1      S3/C3   S1      S1      C1/C
            S       .       .       C2/C3   S1      C/.1    S       .       Y       S
            C2      S1      S1      C1      g3      C1      C2      S1      X+Y     C1
            .       .       .       .       .       .       .       .       .       .
            """);

    /// <summary>
    /// Both crossings have a curve under them. X3/C3+R gives crossing 270, curve 270 and the red
    /// code, in that fixed order: X3+R/C3 would throw, because the slash is only looked for before
    /// the plus.
    /// </summary>
    public static readonly LevelTable Level15 = new(
        House1: 2, House2: 2, SetTimer: 30, Train2SharesDeliveries: true,
        Layout: """
            G       C3      S1      S1/C    S1      S1      S1/C3   S1      C       .
            S       S       R3      X3/C3+R S1      S1      C1/C    C3      C1/S    .
            S       S       C3      S/S1    S1      S1      S/S1    C1/C    C2/S    C
            C2      C1/S    C2/C3   S/S1    S1      S1      S/S1    C1      S       S
            .       S/C3    C1      C2/C3   S1      S1      X1/C+Y  Y1      S       S
            .       C2      S1      S1/C1   S1      S1      S1/C1   S1      C1      g2
            """);

    /// <summary>
    /// The double curve D takes a digit like the other tiles and may lie in either layer: D1/C2 has
    /// it on top, C1/D2 has it under. From the two middle rows X+R points up and X2+Y points down,
    /// so the houses lie outside them.
    /// </summary>
    public static readonly LevelTable Level16 = new(
        House1: 2, House2: 2, SetTimer: 40, Train2SharesDeliveries: true,
        Layout: """
            .       .       C3      S1      S1      S1      S1      C       .       .
            .       C3      C1      .       R       .       .       C2      C       .
            G3      D1/C2   S1      S1      X+R     S1      S1      S1      C1/D2   C
            g3      D/C3    S1      S1      S1      X2+Y    S1      S1      C/D3    C1
            .       C2      C       .       .       Y2      .       C3      C1      .
            .       .       C2      S1      S1      S1      S1      C1      .       .
            """);

    /// <summary>
    /// D/.2 and D1/.3 in row 3 have an empty under cell turned by 180 and 270 degrees. Y and B in
    /// row 4 belong to the crossings below them, while R2 in row 2 belongs to the one above it.
    /// </summary>
    public static readonly LevelTable Level17 = new(
        House1: 3, House2: 3, SetTimer: 80, Train2SharesDeliveries: true,
        Layout: """
            C3      C/C3    S1/C3   S1/C    S1      S1/C3   S1/C    C/C3    C       G
            S       S       S       S/C3    X2+R    S/C     S       S       S/C3    S/C
            S       S       S       S       R2      S       S       S       S       S
            S       S       C2      D/.2    S1      D1/.3   C1      S       S       S
            S/C2    S/C1    Y       C2      C/C3    C1      B       S       S       S
            g2      C2      X+Y     S1      C1/C2   S1      X+B     C1      C2      C1
            """);

    /// <summary>
    /// Two houses with 120 seconds, four times the budget of Level15 with the same counters, so the
    /// time does not follow from the delivery count. X2+R and X2+Y mirror each other in columns 2
    /// and 7, each with its house one row below.
    /// </summary>
    public static readonly LevelTable Level18 = new(
        House1: 2, House2: 2, SetTimer: 120, Train2SharesDeliveries: true,
        Layout: """
            C3      S1      S1      S1      C/S1    C3/S1   S1      S1      S1      C
            S       C3      X2+R    C       S       S       C3      X2+Y    C       S
            S/C2    S/C     R2      S       S       S       S       Y2      S/C3    S/C1
            S       S/C2    C       S       S       S       S       C3      S/C1    S
            S       S       C2      C1/C2   S/C     S/C3    C2/C1   C1      S       S
            G2      C2      S1      S1      C1      C2      S1      S1      C1      g2
            """);

    /// <summary>
    /// All three houses lie beside their crossings: B1 and R1 follow X1 to the right, and Y3 comes
    /// before X3 on the left. Within a row, swapping a house with its crossing therefore also means
    /// changing both digits.
    /// </summary>
    public static readonly LevelTable Level19 = new(
        House1: 3, House2: 3, SetTimer: 60, Train2SharesDeliveries: true,
        Layout: """
            G3      S1      S1/C3   S1      S1      S1/C3   S1/C    S1      S1      C
            .       .       X1+B    B1      C3      S/C1    C2      C       .       S
            .       .       S       C3      C1      X1+R    R1      S/C2    C       S
            .       .       S/C3    C1      .       S       Y3      X3+Y    C2      S/C1
            .       C3      C1      .       .       C2      C       S       .       S
            g3      C1      .2      .1      .1      .1      C2      S1/C1   S1      C1
            """);

    /// <summary>
    /// R1, Y2 and B stand next to each other in row 3, each served from another side: R1 from the
    /// left, Y2 from above, B from below. The dots in column 0 keep g2 at column 1; leaving one out
    /// throws instead of shifting the row.
    /// </summary>
    public static readonly LevelTable Level20 = new(
        House1: 3, House2: 3, SetTimer: 40, Train2SharesDeliveries: true,
        Layout: """
            G3      S1/C3   S1      S1      S1      S1      S1      S1      S1      C
            .       S       C3      S1      S1      S1      S1      S1      C       S
            .       S       S       C3      S1      X2+Y    S1      C       S       S
            .       S       S       X1+R    R1      Y2      B       S       S       S
            .       S       S       C2      S1      S1      X+B     S1/C1   C1      S
            .       g2      C2      S1      S1      S1      S1      S1      S1      C1
            """);

    /// <summary>
    /// Both trains start inside the outer ring, G2 at row 2, column 2 and g at row 3, column 7. In
    /// X1/C+R the digit belongs to the crossing alone, so the curve under it has angle 0.
    /// </summary>
    public static readonly LevelTable Level21 = new(
        House1: 2, House2: 2, SetTimer: 70, Train2SharesDeliveries: true,
        Layout: """
            C3      S1/.3   S1      S1      C/C3    C/C3    S1      S1/C    S1      C
            S       C3      C/S1    C       S       S       C3      S1/C1   C       S
            S       S       G2      S/C3    S/S1    S/S1    X1/C+R  R1      S       S
            S       S       Y3      X3+Y    S       S       S       g       S       S
            S       C2      S1/C    C1      S       S       C2      C1/S1   C1      S
            C2      S1      S1/C1   S1      C1/C2   C1/C2   S1      S1      S1      C1
            """);

    /// <summary>
    /// R3 and Y3 take column 0, which is why their X3 crossings stand in column 1. Row 3 turns its
    /// empty under cells by 90 degrees in S1/.1 but by 180 in S1/.2, so these tokens are not
    /// interchangeable.
    /// </summary>
    public static readonly LevelTable Level22 = new(
        House1: 3, House2: 3, SetTimer: 70, Train2SharesDeliveries: true,
        Layout: """
            .       G3      S1      S1      S1/C3   C/S1    S1      S1      S1      C
            .       C3      S1      S1      S/C     S/C3    S1      X2+B    C       S
            R3      X3+R    .       .       S       S       .       B2      S       S
            .       C2/C3   S1/.1   S1/.1   S/C1    C2/S    S1/.1   S1/.2   C1/C    S
            Y3      X3+Y    .       .       S/C3    S/C     .       .2      S       S
            .       C2      S1      S1      C1/C2   C1/C2   S1      S1      C1      g2
            """);

    /// <summary>
    /// X/C+B at row 4, column 2 has no digits: crossing and curve are both at 0, and its house B
    /// lies directly above. Train 2's g1 starts in the middle of the bottom row, not in a corner.
    /// </summary>
    public static readonly LevelTable Level23 = new(
        House1: 3, House2: 3, SetTimer: 50, Train2SharesDeliveries: true,
        Layout: """
            G       C3      S1      S1      S1/C3   S1      S1/C3   X2+R    S1      C
            C2/C3   C1/S1   C/C3    S1      S1/C1   S1      C/C1    R2      .       S
            S       C3      S1/C1   S1/C    S1      S1      S1/C1   S1/C3   S1/.1   C/S
            C2/C3   C1/C    B       C2      S1      C       Y3      X3+Y    .       S
            S       C2      X/C+B   S1      S1/C3   S1/C1   S1      C1/C2   S1      C1/S
            C2      S1      S1/C1   g1      C2      S1      S1      S1      S1      C1
            """);

    /// <summary>
    /// X2/C2+Y nearly fills its column and is followed by a single space. That is enough, since
    /// Parse splits on any run of whitespace; the alignment only helps the reader.
    /// </summary>
    public static readonly LevelTable Level24 = new(
        House1: 3, House2: 3, SetTimer: 150, Train2SharesDeliveries: true,
        Layout: """
            G       C3      S1      S1/C3   S1      X2+R    S1/C    S1      C/C3    C
            S/C3    X2/C2+Y C       S       .       R2      S       C3      C1      S
            S       Y2      C2/C3   C1/C2   S1      S1      C1/C2   C1/C    B3      X3+B
            S       C3      C1/C2   C       .       .       C3      C1/C2   C/S1    C1
            S       C2      C       C2      C       C3      C1      C3      C1      .
            C2      S1      S1/C2   S1      C1/S1   C2/S1   S1      S1/C1   S1      g1
            """);

    /// <summary>
    /// The start tiles stand within the top and bottom rows, G3 at column 6 and g3 at column 4.
    /// X/C3+R points up to R in row 0, while X2+Y and X2+B point down to Y2 and B2. With Level24 it
    /// has the longest budget, 150 seconds.
    /// </summary>
    public static readonly LevelTable Level25 = new(
        House1: 3, House2: 3, SetTimer: 150, Train2SharesDeliveries: true,
        Layout: """
            C3      S1      C       R       C3      C       G3      C/C3    S1      C
            S       C3      C1/S1   X/C3+R  C1      C2      C       C2      C       S
            S/C3    S1/C2   S1      S1/C1   S1      S1      S1/C2   X2+Y    C1/S1   S/C
            S       C3      X2+B    C       C3      S1      C       Y2      C3      C1/S
            S       S       B2      S       C2      S1      S1/C2   S1      C1      S
            C2      S1/C1   S1      C1      g3      S1      S1      S1      S1      C1
            """);
}
