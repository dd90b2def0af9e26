/*
 * Checks which picture LoadResources gives each field, using tiny PNG files in a temporary folder.
 * Each test writes its files, starts a HeadlessHost on that folder, sets TrainMainMenu.Mode and
 * only then loads; Picture reads the fields by name for comparison with the Set table. The mode is
 * static, so its earlier value is saved on construction and put back by Dispose, which also
 * deletes the folder.
 */
using System.Buffers.Binary;
using Quillot.Platform;
using Quillot.Platform.Backend;

namespace Quillot.Game.Tests.Levels;

/// <summary>LoadResources: which picture each field gets in each mode, through a headless engine.</summary>
[Collection("statics")]
public sealed class TextureSetTests : IDisposable
{
    // field, path in mode 1, path in any other mode
    private static readonly (string Field, string First, string Other)[] Set =
    [
        ("bg", "Mode_1/bg1", "Mode_2/bg1"),
        ("cross", "Mode_1/Cross", "Mode_2/Cross"),
        ("double_turn", "Mode_1/Double-Turn", "Mode_2/Double-Turn"),
        ("straight", "Mode_1/Straight", "Mode_2/Straight"),
        ("turn", "Mode_1/Turn", "Mode_2/Turn"),
        ("blank", "Mode_1/Blank90x90", "Mode_1/Blank90x90"),
        ("go", "Mode_1/Go", "Mode_2/Go"),
        ("textRegTrain", "Mode_1/engine", "Mode_1/engine"),
        ("textRegBlueCoach", "Mode_1/3", "Mode_2/3"),
        ("textRegRedCoach", "Mode_1/2", "Mode_2/2"),
        ("textRegTrain2", "Mode_1/engine", "Mode_1/engine"),
        ("textRegBlueCoach2", "Mode_1/3", "Mode_2/3"),
        ("textRegRedCoach2", "Mode_1/2", "Mode_2/2"),
        ("Blue", "Mode_1/Blue", "Mode_2/Red"),
        ("Yellow", "Mode_1/Yellow", "Mode_2/Yellow"),
        ("Red", "Mode_1/Red", "Mode_2/Blue"),
        ("ChangeTrain", "Mode_1/01", "Mode_1/01"),
        ("ChangeEngine", "Mode_1/engine_1", "Mode_1/engine_1"),
        ("StraightTrack", "White Track/Straight_white", "White Track/Straight_white"),
        ("TurnTrack", "White Track/Turn_white", "White Track/Turn_white"),
        ("DoubleTrack", "White Track/Double-Turn_white", "White Track/Double-Turn_white"),
        ("CrossTrack", "White Track/Cross_white", "White Track/Cross_white"),
    ];

    private static readonly string[] NeverLoaded = ["cross_red", "double_turn_red", "straight_red", "turn_red", "Home"];

    private readonly int savedMode = TrainMainMenu.Mode;
    /// <summary>
    /// xUnit builds a new instance for each test case, so files written by one case cannot satisfy
    /// another.
    /// </summary>
    private readonly string assetRoot = Path.Combine(Path.GetTempPath(), "quillot-textures-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        TrainMainMenu.Mode = savedMode;
        if (Directory.Exists(assetRoot))
            Directory.Delete(assetRoot, recursive: true);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(0)]
    [InlineData(3)]
    public void Mode_picks_the_picture_of_every_field(int mode)
    {
        // Pictures of both columns are written, so a wrong choice shows up as a wrong path. Blue,
        // for example, must be Mode_1/Blue in mode 1 but Mode_2/Red in modes 0, 2 and 3.
        foreach (var path in Set.SelectMany(s => new[] { s.First, s.Other }).Distinct())
            WritePng(path);
        using var host = new HeadlessHost(_ => { }, assetRoot: assetRoot);
        TrainMainMenu.Mode = mode;

        var rm = new ResourcesManager();
        rm.LoadResources();

        Assert.All(Set, s => Assert.Equal(mode == 1 ? s.First : s.Other, Picture(rm, s.Field)?.Path));
        Assert.All(NeverLoaded, f => Assert.Null(Picture(rm, f)));
        // The logical size is what the board and the cars are laid out from.
        Assert.Equal((75, 75), (rm.cross!.Width, rm.cross.Height));
    }

    [Fact]
    public void Missing_pictures_leave_their_fields_empty_and_each_is_logged_once()
    {
        WritePng("Mode_1/Cross");
        // WriteAllText needs the Mode_1 folder, which WritePng has just created. The file exists
        // but is no picture, and must end like an absent one: null field, one log line.
        File.WriteAllText(Path.Combine(assetRoot, "Mode_1", "Turn.png"), "not a picture");
        using var host = new HeadlessHost(_ => { }, assetRoot: assetRoot);
        TrainMainMenu.Mode = 1;

        var rm = new ResourcesManager();
        rm.LoadResources();

        Assert.Equal("Mode_1/Cross", rm.cross?.Path);
        Assert.All(Set.Where(s => s.Field != "cross"), s => Assert.Null(Picture(rm, s.Field)));
        // Fields that share a picture share its one line.
        var missing = Set.Where(s => s.Field != "cross").Select(s => s.First).Distinct().ToList();
        // The 21 fields besides cross share 18 paths, as engine, 3 and 2 each serve two fields.
        // Equal counts also rule out any other log line.
        Assert.Equal(missing.Count, host.LogLines.Count);
        // Without the quotes, Mode_1/engine would also match the line for Mode_1/engine_1.
        Assert.All(missing, path => Assert.Single(host.LogLines, line => line.Contains($"\"{path}\"")));
    }

    /// <summary>
    /// A name that is not a public field makes GetField return null and this throw, so a
    /// misspelling cannot pass for an empty field.
    /// </summary>
    private static Texture? Picture(ResourcesManager rm, string field) =>
        (Texture?)typeof(ResourcesManager).GetField(field)!.GetValue(rm);

    /// <summary>Just enough of a PNG for the loader to read its size: 300 x 300 pixels, 75 x 75 logical.</summary>
    private void WritePng(string assetPath)
    {
        // 8 bytes of signature, then one IHDR chunk: 4 of length, 4 of type, 13 of data and 4 of
        // checksum. Of the data only width and height are set; the rest and the checksum stay
        // zero.
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(8), 13);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), 300);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), 300);
        var file = Path.Combine(assetRoot, assetPath + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }
}
