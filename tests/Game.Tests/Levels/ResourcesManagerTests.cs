/*
 * Fixes what ResourcesManager looks like right after construction: the names, types and order of
 * its public instance fields, the numbers of its tile codes, and which fields are still empty. The
 * fields are read by reflection and no load method is called, so only the declaration and the
 * constructor are tested. A deliberate change to a field or code has to be repeated in the tables
 * here.
 */
using System.Reflection;
using Quillot.Platform;

namespace Quillot.Game.Tests.Levels;

public class ResourcesManagerTests
{
    /// <summary>The codes other code compares against, and the members in their declared order.</summary>
    [Fact]
    public void Constructor_sets_the_codes_and_members_keep_their_order()
    {
        var rm = new ResourcesManager();
        // These flags leave static fields out, which is why levelNo is missing from the table and
        // is checked by itself at the end.
        var members = typeof(ResourcesManager).GetFields(BindingFlags.Public | BindingFlags.Instance);

        (string, Type)[] expected =
        [
            ("cross", typeof(Texture)), ("cross_red", typeof(Texture)), ("double_turn", typeof(Texture)),
            ("double_turn_red", typeof(Texture)), ("straight", typeof(Texture)), ("straight_red", typeof(Texture)),
            ("turn", typeof(Texture)), ("turn_red", typeof(Texture)), ("blank", typeof(Texture)), ("go", typeof(Texture)),
            ("Home", typeof(Texture)), ("levelCompleted", typeof(int)), ("bg", typeof(Texture)), ("redTracky", typeof(int)),
            ("yellowTracky", typeof(int)), ("blanky", typeof(int)), ("goy", typeof(int)), ("goy2", typeof(int)),
            ("finishy", typeof(int)), ("Homy", typeof(int)), ("turny", typeof(int)), ("turnRedy", typeof(int)),
            ("straighty", typeof(int)), ("straightRedy", typeof(int)), ("crossy", typeof(int)), ("crossRedy", typeof(int)),
            ("doubleTurny", typeof(int)), ("doubleTurnRedy", typeof(int)), ("LEFT", typeof(int)), ("RIGHT", typeof(int)),
            ("TOP", typeof(int)), ("BOTTOM", typeof(int)), ("BlueHouse", typeof(int)), ("RedHouse", typeof(int)),
            ("YellowHouse", typeof(int)), ("onGoClick", typeof(bool)), ("textRegBlueCoach", typeof(Texture)),
            ("textRegRedCoach", typeof(Texture)), ("textRegTrain", typeof(Texture)), ("textRegBlueCoach2", typeof(Texture)),
            ("textRegRedCoach2", typeof(Texture)), ("textRegTrain2", typeof(Texture)), ("trackScene1", typeof(int[,])),
            ("trackScene1_down", typeof(int[,])), ("trackScene1_House1", typeof(int[,])), ("trackScene1_House2", typeof(int[,])),
            ("angle", typeof(float[,])), ("angle_down", typeof(float[,])), ("Blue", typeof(Texture)), ("Red", typeof(Texture)),
            ("Yellow", typeof(Texture)), ("ChangeTrain", typeof(Texture)), ("ChangeEngine", typeof(Texture)),
            ("House_1", typeof(int)), ("House_2", typeof(int)), ("SetTimer", typeof(int)), ("StraightTrack", typeof(Texture)),
            ("TurnTrack", typeof(Texture)), ("DoubleTrack", typeof(Texture)), ("CrossTrack", typeof(Texture)),
        ];
        // Compared as a sequence, so a public field that is added, removed, renamed, retyped or
        // moved fails here even if its value is right.
        Assert.Equal(expected, members.Select(f => (f.Name, f.FieldType)));

        (string, object)[] values =
        [
            ("levelCompleted", 1), ("redTracky", 0), ("yellowTracky", 1), ("blanky", 4), ("goy", 5), ("goy2", 55),
            ("finishy", 6), ("Homy", 1001), ("turny", 7), ("turnRedy", 8), ("straighty", 9), ("straightRedy", 10),
            ("crossy", 11), ("crossRedy", 12), ("doubleTurny", 13), ("doubleTurnRedy", 14), ("LEFT", 17), ("RIGHT", 18),
            ("TOP", 19), ("BOTTOM", 20), ("BlueHouse", 2001), ("RedHouse", 2002), ("YellowHouse", 2003), ("onGoClick", false),
        ];
        // The numbers matter beyond being distinct: Board.IsTrack takes everything from turny (7)
        // to doubleTurnRedy (14) as track, so a code for something else must stay outside that
        // range. A name that no longer exists fails as well, since GetField then gives null.
        Assert.All(values, v => Assert.Equal(v.Item2, typeof(ResourcesManager).GetField(v.Item1)!.GetValue(rm)));

        // Pictures and layout stay empty until they are loaded.
        Assert.All(members.Where(f => f.FieldType == typeof(Texture) || f.FieldType.IsArray), f => Assert.Null(f.GetValue(rm)));
        // Belongs to the class and not to rm, so this reads a value shared by the whole test
        // process.
        Assert.Equal(0, ResourcesManager.levelNo);
    }
}
